using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The follow-up popups of a result on their real layouts.</summary>
public sealed class ResultChainTests() : StateStage("result", "missions", "episode")
{
    /// <summary>
    /// A raid announced as opened that the server then keeps closed: its announcement goes, and a supernova key
    /// found in the same play is shown without taking the player away, as after a "not now".
    /// </summary>
    [Fact]
    public void ARaidThatStaysClosedTakesItsAnnouncementAwayAndTheKeyDoesNotLeadAway()
    {
        Answer("/server/dungeon", 602);
        ms_ShowOpenStage = OpenContentsType.Raid_Real;
        ms_IsNovaTicketGet = true;
        var result = Client.Windows.Get<zelGUILogic_IngameResult>()!;
        result.InitWindow();
        Flow.ShowEventMissionClearAlarmPopup(
                zelGUILogic_EventMissionClearAlarmPopup.PopupType.OpenStage,
                (int)OpenContentsType.Raid_Real
            )
            .Run();
        Run();
        Assert.Contains("FrmEventMissionClearAlarmPopup", Shown);

        result.OpenContentRaid();
        Run();

        Assert.DoesNotContain("FrmEventMissionClearAlarmPopup", Shown);
        Assert.Equal((OpenContentsType.None, false), (ms_ShowOpenStage, ms_IsNovaTicketGet));
        ExpectError("ServerDungeon recv Error: ");
    }
}
