using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client.Tests;

/// <summary>
/// A request that holds the input lock lifts it once on each way its reply goes, also where its handler, its undo or
/// the chain's last step lifts it itself: the lock has no count, so a second lift would take away a lock that the next
/// screen needs.
/// </summary>
public sealed class LockLiftTests : FlowStage
{
    public enum Asker
    {
        Reply,
        Chain,
    }

    /// <param name="aHandlerLifts">What lifts the lock besides the request: "success" (the handler, or the chain's
    /// end), "refusal" (its undo) or "".</param>
    /// <param name="aHandlerLocksAgain">The handler puts the lock up again once it has lifted it, for a next
    /// request.</param>
    [Theory]
    [InlineData(Asker.Reply, ResultCodeType.SUCCESS, "", false, 1)]
    [InlineData(Asker.Reply, ResultCodeType.SUCCESS, "success", false, 1)]
    [InlineData(Asker.Reply, ResultCodeType.SUCCESS, "success", true, 1)]
    [InlineData(Asker.Reply, ResultCodeType.DUPLICATE_NICKNAME, "", false, 1)]
    [InlineData(Asker.Reply, ResultCodeType.DUPLICATE_NICKNAME, "refusal", false, 1)]
    // The general error popup lifts the lock of its own accord, and the reply lifts it as its own answer.
    [InlineData(Asker.Reply, ResultCodeType.EMPTY_NICKNAME, "", false, 2)]
    [InlineData(Asker.Reply, ResultCodeType.EMPTY_NICKNAME, "refusal", false, 2)]
    [InlineData(Asker.Chain, ResultCodeType.SUCCESS, "", false, 1)]
    [InlineData(Asker.Chain, ResultCodeType.SUCCESS, "success", false, 1)]
    [InlineData(Asker.Chain, ResultCodeType.SUCCESS, "success", true, 1)]
    [InlineData(Asker.Chain, ResultCodeType.FAIL, "", false, 1)]
    [InlineData(Asker.Chain, ResultCodeType.FAIL, "refusal", false, 1)]
    public void TheLockIsLiftedOnceWhoeverLiftsIt(
        Asker aAsker,
        ResultCodeType aCode,
        string aHandlerLifts,
        bool aHandlerLocksAgain,
        int aLifts
    )
    {
        void Lift(string path)
        {
            if (path != aHandlerLifts)
                return;
            zelMainSystem.HideLock();
            if (aHandlerLocksAgain)
                zelMainSystem.ShowLock();
        }
        HttpNetwork.OnResponseEvent? answer = null;
        zelGlobalData.ms_WriteLog = true;
        int from = Lines.Count;
        try
        {
            if (aAsker == Asker.Reply)
                answer = Reply
                    .Locked<Response>(_ => Lift("success"))
                    .Explain(Refusals.Of(ResultCodeType.DUPLICATE_NICKNAME))
                    .WhenRefused(() => Lift("refusal"));
            else
                RequestChain
                    .Of(new ChainStep(callback => answer = callback, _ => { }) { Accepts = ChainStep.IsSuccess })
                    .WhenRefused(() => Lift("refusal"))
                    .Silent()
                    .Locked()
                    .Start(() => Lift("success"));
            answer!(null!, HttpRequest.CommandType.ServerTime, new Response { result_code = (int)aCode });
            Run();
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        Errors.RemoveAll(line => line.Contains("recv Error"));
        var lines = Lines.Skip(from).Where(line => line is "ShowLock." or "HideLock.").ToList();
        Assert.Equal(aLifts, lines.Count(line => line == "HideLock."));
        // A lock put up again for a next request stays up.
        Assert.Equal(aHandlerLocksAgain, IsLocked);
    }

    public enum Lifter
    {
        /// <summary>A reply that shows no lock and lifts the one up when it is refused.</summary>
        Reply,

        /// <summary>The same, leaving a refusal that the general popup answers to that popup's lift.</summary>
        ReplyLeavingThePopupItsLift,

        /// <summary>A locked reply that leaves the general popup its lift.</summary>
        LockedReplyLeavingThePopupItsLift,

        /// <summary>A chain that lifts the lock up when a step is refused.</summary>
        Chain,

        /// <summary>The same chain, telling nothing.</summary>
        SilentChain,
    }

    /// <summary>
    /// A request whose refusals lift the lock once lifts it after its own popup, and leaves a refusal that the general
    /// popup answers to that popup, which lifts it itself; a reply that does not say so lifts it after that popup too.
    /// </summary>
    [Theory]
    [InlineData(Lifter.Reply, ResultCodeType.DUPLICATE_NICKNAME, 1)]
    [InlineData(Lifter.Reply, ResultCodeType.EMPTY_NICKNAME, 2)]
    [InlineData(Lifter.ReplyLeavingThePopupItsLift, ResultCodeType.DUPLICATE_NICKNAME, 1)]
    [InlineData(Lifter.ReplyLeavingThePopupItsLift, ResultCodeType.EMPTY_NICKNAME, 1)]
    [InlineData(Lifter.LockedReplyLeavingThePopupItsLift, ResultCodeType.DUPLICATE_NICKNAME, 1)]
    [InlineData(Lifter.LockedReplyLeavingThePopupItsLift, ResultCodeType.EMPTY_NICKNAME, 1)]
    [InlineData(Lifter.Chain, ResultCodeType.DUPLICATE_NICKNAME, 1)]
    [InlineData(Lifter.Chain, ResultCodeType.EMPTY_NICKNAME, 1)]
    [InlineData(Lifter.SilentChain, ResultCodeType.EMPTY_NICKNAME, 1)]
    public void ARefusalLiftsTheLockAsOftenAsItsRequestSays(Lifter aLifter, ResultCodeType aCode, int aLifts)
    {
        var refusals = Refusals.Of(ResultCodeType.DUPLICATE_NICKNAME);
        HttpNetwork.OnResponseEvent? answer = null;
        zelMainSystem.ShowLock();
        Run();
        zelGlobalData.ms_WriteLog = true;
        int from = Lines.Count;
        try
        {
            switch (aLifter)
            {
                case Lifter.Reply:
                    answer = Reply.Unlocked<Response>(_ => { }).Explain(refusals).LiftsLockWhenRefused();
                    break;
                case Lifter.ReplyLeavingThePopupItsLift:
                    answer = Reply
                        .Unlocked<Response>(_ => { })
                        .Explain(refusals)
                        .LiftsLockWhenRefused()
                        .LiftedByGeneralPopup();
                    break;
                case Lifter.LockedReplyLeavingThePopupItsLift:
                    answer = Reply.Locked<Response>(_ => { }).Explain(refusals).LiftedByGeneralPopup();
                    break;
                default:
                    var chain = RequestChain
                        .Of(new ChainStep(callback => answer = callback, _ => { }) { Accepts = ChainStep.IsSuccess })
                        .Explain(refusals)
                        .LiftsLockWhenRefused();
                    (aLifter == Lifter.SilentChain ? chain.Silent() : chain).Start();
                    break;
            }
            answer!(null!, HttpRequest.CommandType.ServerTime, new Response { result_code = (int)aCode });
            Run();
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        Errors.RemoveAll(line => line.Contains("recv Error"));
        Assert.Equal(aLifts, Lines.Skip(from).Count(line => line == "HideLock."));
        Assert.False(IsLocked);
    }
}
