using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The lobby's greeting, over the real lobby and supply base layouts.</summary>
public sealed class LobbyGreetingTests() : StateStage("lobby", "supplybase", "slots")
{
    /// <summary>
    /// The month's supply prize is told and booked once a showing: a package window that closes runs the greeting on
    /// from its offers while the prize's popup may still stand, and building that popup again would book it twice.
    /// </summary>
    [Fact]
    public void TheMonthsSupplyPrizeIsBookedOnceAShowing()
    {
        ms_Userinfo = new() { cash = 1000 };
        ms_SupplyMonthlyReward = new() { item_type = (int)UserAssetType.Mineral, amount = 500 };
        var lobby = Client.Windows.Get<zelGUILogic_Lobby>()!;
        Flow.Open<zelGUILogic_Lobby>(_ => { }).Run();
        Run();

        foreach (var _ in new[] { 1, 2 })
        {
            lobby.SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.SupplyMonthlyReward);
            Run();
        }

        Assert.Contains("FrmSupplyBaseRewardPopup", Shown);
        Assert.Equal(1500, ms_Userinfo.cash);
        Client.Windows.Bound<zelGUILogic_SupplyBaseRewardPopup>()!.DoHide();
    }
}
