using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

public sealed class LottoResultPopupTests : StateStage
{
    public LottoResultPopupTests()
        : base("lotto") { }

    /// <summary>
    /// The popup opens on the last finished season from what the lotto window holds: the lock goes up as it opens and is
    /// lifted once the tickets are listed, without a request.
    /// </summary>
    [Fact]
    public void TheLastSeasonOpensUnderALockLiftedOnceItsTicketsAreListed()
    {
        ms_LottoHistoryPrev = [new() { auto = 2, values = [1, 2, 3, 4, 5] }];
        ms_LottoHistoryPrevValueList = [1, 2, 40, 41, 42];
        ms_LottoHistoryPrevMoneyList = [new() { order = 4, money = 1500 }];
        int before = zelMainSystem.LocksShown;

        Flow.ShowLottoResultPopup(5).Run();
        Run();

        Assert.Equal(1, zelMainSystem.LocksShown - before);
        Assert.False(IsLocked);
        Assert.Empty(Posts);
        Assert.Equal(
            ("4", "1,500"),
            (TextOf("FrmLottoResultPopup", "Number_Label"), TextOf("FrmLottoResultPopup", "Total_ResultMoney_Label"))
        );
    }

    /// <summary>A ticket's prize order counts each of its numbers that was drawn, place by place.</summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 1)]
    [InlineData(new[] { 1, 20, 30, 31, 32 }, 5)]
    [InlineData(new[] { 20, 21, 22, 23, 24 }, 0)]
    [InlineData(new[] { 3, 3, 20, 21, 22 }, 4)]
    [InlineData(new[] { 1, 1, 2, 3, 4, 5 }, 0)]
    public void AnOrderComesFromTheTicketsDrawnNumbers(int[] aTicket, int aOrder) =>
        Assert.Equal(aOrder, GetLottoOrder(aTicket, number => number <= 5));

    /// <summary>
    /// A season whose tickets won nothing, as the client matches them, has no prize to show and is collected at once:
    /// showing its first prize would read past the end of its empty list.
    /// </summary>
    [Fact]
    public void ASeasonWithoutAWinningTicketIsCollectedAtOnce()
    {
        ms_LottoRewardList = [5];
        Answer(
            "/lotto/history/prev",
            members: """ "result":[{"auto":0,"values":[1,2,3,4,5]}],"money":[],"value_list":[40,41,42,43,44], """
        );
        Answer("/lotto/reward/recv");

        Flow.ShowLottoPrizePopup(5, zelGUILogic_LottoPrizePopup.LottoOpen.Lobby).Run();
        Run();

        Assert.Equal(["/lotto/history/prev", "/lotto/reward/recv"], Posts.Select(post => post.Path));
        Assert.Empty(ms_LottoRewardList);
        Assert.False(IsLocked);
    }

    /// <summary>
    /// A refused claim leaves the season's last prize on screen, with none left to remove: its close asks for the claim
    /// again, as the first close did.
    /// </summary>
    [Fact]
    public void ThePrizeClosedAgainAfterARefusedClaimAsksForTheClaimAgain()
    {
        ms_LottoRewardList = [5];
        Answer(
            "/lotto/history/prev",
            members: """ "result":[{"auto":0,"values":[40,2,3,4,5]}],"money":[],"value_list":[40,41,42,43,44], """
        );
        Answer("/lotto/reward/recv", code: (int)HttpResponse.ResultCodeType.ALREADY_LOTTOREWARDED);
        Flow.ShowLottoPrizePopup(5, zelGUILogic_LottoPrizePopup.LottoOpen.Lobby).Run();
        Run();

        Tap("Close_Btn");
        Run();
        Tap("Okay_Btn");
        Run();
        Tap("Close_Btn");
        Run();

        Assert.Equal(
            ["/lotto/history/prev", "/lotto/reward/recv", "/lotto/reward/recv"],
            Posts.Select(post => post.Path)
        );
        Assert.False(IsLocked);
        Assert.Equal(2, Errors.RemoveAll(line => line == "LottoRewardRecv recv Error: 710"));
    }
}
