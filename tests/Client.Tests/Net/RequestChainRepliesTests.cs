using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client.Tests;

public sealed class RequestChainRepliesTests
{
    /// <summary>A reply that comes a second time after the chain has ended finds no step, and does nothing.</summary>
    [Fact]
    public void AReplyThatComesAgainAfterTheEndIsPassedOver()
    {
        HttpNetwork.OnResponseEvent? answer = null;
        int stored = 0,
            finished = 0;
        RequestChain
            .Of(new ChainStep(callback => answer = callback, _ => stored++) { Accepts = _ => true })
            .Start(() => finished++);

        var reply = new ServerTime();
        answer!(null!, HttpRequest.CommandType.ServerTime, reply);
        answer(null!, HttpRequest.CommandType.ServerTime, reply);

        Assert.Equal((1, 1), (stored, finished));
    }

    /// <summary>A reply of another command, heard on a path that another chain shares, is not the step's answer.</summary>
    [Fact]
    public void AReplyOfAnotherCommandIsNotTheStepsAnswer()
    {
        HttpNetwork.OnResponseEvent? answer = null;
        int stored = 0;
        RequestChain
            .Of(ChainStep.Ask<ServerTime>(callback => answer = callback, _ => stored++) with { Accepts = _ => true })
            .Start();

        answer!(null!, HttpRequest.CommandType.TicketList, new TicketList());
        Assert.Equal(0, stored);

        answer(null!, HttpRequest.CommandType.ServerTime, new ServerTime());
        Assert.Equal(1, stored);
    }
}

/// <summary>
/// A refused step of a chain that offers to try again is logged and captioned as its answer would be: a code that the
/// chain explains by its number, unless it is told without a line, under its own title; any other as the general error
/// popup names it, under the general popup's title.
/// </summary>
public sealed class RequestChainRetryLogTests : FlowStage
{
    [Theory]
    [InlineData(
        HttpRequest.CommandType.TicketList,
        ResultCodeType.ERROR_CHARACTERTYPE,
        "TicketList recv Error: 31",
        Text.Error
    )]
    [InlineData(HttpRequest.CommandType.TicketList, ResultCodeType.FAIL, "TicketList recv Error: FAIL", Text.Error)]
    [InlineData(HttpRequest.CommandType.UserNickname, ResultCodeType.DUPLICATE_NICKNAME, null, Text.Notice)]
    public void ARetriedRefusalIsLoggedAndCaptionedAsItsAnswerWouldBe(
        HttpRequest.CommandType command,
        ResultCodeType code,
        string? line,
        int title
    )
    {
        NameTexts(Text.Error, Text.Notice);
        HttpNetwork.OnResponseEvent? answer = null;
        RequestChain
            .Of(new ChainStep(callback => answer = callback, _ => { }))
            .Explain(SignInRefusals.All)
            .RetryOnRefusal()
            .Start(() => { });

        answer!(null!, command, new Response { result_code = (int)code });
        Run();

        Assert.Equal(line is null ? [] : [line], Errors);
        Assert.Equal($"#{title}", TextOf("FrmPopupOKCancel", "Title_Label"));
        Errors.Clear();
    }
}

/// <summary>The input lock at the replies of a chain that lifts it at every one.</summary>
public sealed class RequestChainLockTests : FlowStage
{
    /// <summary>What a reply leads to may put the lock up again: it stays, unless the chain lifts it whoever did.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AReplyLiftsTheLockThatItsFollowUpPutUpOnlyWhereTheChainSaysSo(bool whoever, bool locked)
    {
        HttpNetwork.OnResponseEvent? answer = null;
        RequestChain
            .Of(new ChainStep(callback => answer = callback, _ => { }) { Accepts = _ => true })
            .LiftsLockAtEveryReply(whoever)
            .Start(zelMainSystem.ShowLock);
        zelMainSystem.ShowLock();
        Run();

        answer!(null!, HttpRequest.CommandType.ServerTime, new ServerTime());
        Run();

        Assert.Equal(locked, IsLocked);
    }
}
