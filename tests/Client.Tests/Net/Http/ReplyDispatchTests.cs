namespace Ironlark.Client.Tests;

public sealed class ReplyDispatchTests : StateStage
{
    /// <summary>
    /// A reply that is not its command's record is logged in the dispatcher's one line, and the player may ask again.
    /// </summary>
    [Theory]
    [InlineData("<html>")]
    [InlineData("")]
    [InlineData("[1]")]
    public void AReplyThatCannotBeReadIsLoggedInOneLine(string body)
    {
        Files["/server/time"] = System.Text.Encoding.UTF8.GetBytes(body);
        bool answered = false;

        HttpNetwork.Instance.Send_ServerTime((_, _, _) => answered = true);
        Run(1);

        Assert.False(answered);
        Assert.Equal(["알수없는 패킷."], Errors);
        Errors.Clear();
        Assert.Contains("FrmPopupOKCancel", Shown);
    }

    /// <summary>A request that fails is logged in the words of its failure alone.</summary>
    [Fact]
    public void AFailedRequestIsLoggedInTheWordsOfItsFailure()
    {
        HttpNetwork.Instance.Send_ServerTime((_, _, _) => { });
        Run(1);
        Assert.Single(Errors);
        Assert.DoesNotContain("/server/time", Errors[0]);
        Errors.Clear();
        Assert.Contains("FrmPopupOKCancel", Shown);
    }

    /// <summary>
    /// A request that fails asks under the notice caption whether to quit or to try again, in the network's own texts:
    /// quitting on the first button, trying again on the OK button.
    /// </summary>
    [Fact]
    public void AFailedRequestAsksInTheNetworksOwnTexts()
    {
        NameTexts(10003, 10807, 10825, 10826);
        HttpNetwork.Instance.Send_ServerTime((_, _, _) => { });
        Run(1);
        Errors.Clear();

        Assert.Equal(
            ["#10003", "#10807", "#10825", "#10826"],
            ((string[])["Title_Label", "Main_Label", "Cancel_Label", "Okay_Label"]).Select(label =>
                TextOf("FrmPopupOKCancel", label)
            )
        );
    }

    /// <summary>A request sent without a callback takes no reply from an earlier caller on its path.</summary>
    [Fact]
    public void ARequestThatNobodyWaitsForLeavesTheWaitingCallerItsReply()
    {
        Answer("/character/choice");
        int heard = 0;

        HttpNetwork.Instance.Send_CharacterChoice(Pilot, (_, _, _) => heard++);
        HttpNetwork.Instance.Send_CharacterChoice(OtherPilot, null);
        Run(1);

        Assert.NotEqual(0, heard);
    }

    /// <summary>
    /// A listener named for a path takes its next reply only: kept on, it would take every later request's reply from
    /// the caller that waits for it.
    /// </summary>
    [Fact]
    public void AListenerTakesThePathsNextReplyAndLeavesTheRestToTheirCallers()
    {
        Answer("/server/time");
        List<string> heard = [];

        HttpNetwork.Instance.AddOnResponseEvent("/server/time", (_, _, _) => heard.Add("listener"));
        HttpNetwork.Instance.Send_ServerTime((_, _, _) => heard.Add("first"));
        HttpNetwork.Instance.Send_ServerTime((_, _, _) => heard.Add("second"));
        Run(1);

        Assert.Equal(["listener", "second"], heard);
    }

    private static readonly List<string> s_heard = [];

    /// <summary>
    /// Two requests on a path, the second sent before the first is answered, each get their own reply, and each
    /// callback, with all it holds, goes with its reply.
    /// </summary>
    [Fact]
    public void EachOfTwoRequestsOnAPathHasItsOwnCallbackWhichGoesWithItsReply()
    {
        Answer("/server/time");
        s_heard.Clear();
        var callbacks = SendTwice();
        Run(1);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal(["first", "second"], s_heard);
        Assert.DoesNotContain(callbacks, callback => callback.IsAlive);
    }

    // Not inlined, so that no frame of the test holds the callbacks.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference[] SendTwice()
    {
        Hearer first = new("first"),
            second = new("second");
        HttpNetwork.Instance.Send_ServerTime(first.Hear);
        HttpNetwork.Instance.Send_ServerTime(second.Hear);
        return [new(first), new(second)];
    }

    private sealed class Hearer(string aName)
    {
        public void Hear(HttpNetwork aSender, HttpRequest.CommandType aCommand, HttpResponse.Response aReply) =>
            s_heard.Add(aName);
    }

    /// <summary>
    /// Past the title, a request sent again from the popup waits under the lock, and the reply leaves it to its
    /// caller: a caller that never locked has the cover close on its own.
    /// </summary>
    [Fact]
    public void AReplyToARequestSentAgainLeavesTheLockToItsCaller()
    {
        Flow.m_GameState = GameState.Lobby;
        HttpNetwork.Instance.Send_ServerTime((_, _, _) => { });
        Run(1);
        Errors.Clear();
        Answer("/server/time");

        Tap("Okay_Btn");
        Run(1);

        Assert.True(IsLocked);
        Run(zelTableTip.DefaultLoadingCloseTime + 1);
        Assert.False(IsLocked);
    }
}
