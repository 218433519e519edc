/*
 * Plays one raid with two clients side by side: the first callback is Ada, the room's master, and
 * the second is Bea, the guest. Both go through the steps of RaidTests up to the HUD. Ada then
 * leaves by the menu, and Bea's wait for m_Master keeps her report of the boss's death behind that
 * leaving.
 */
namespace Ironlark.Journeys;

/// <summary>The master leaves a raid under way by the HUD's menu; the other member takes over and clears it.</summary>
public class RaidMasterLeavesTests
{
    [Fact]
    public void WhenTheMasterLeavesTheOtherMemberBecomesMasterAndHerReportEndsTheRaid() =>
        Journey.Together(
            new JourneyOptions(),
            game =>
            {
                RaidTests.MakeRoomAndStart(game, "Ada");
                RaidTests.SeeBothLoad(game, "Raid/LeaveLoading");
                game.UsesSkillsUnderTheRaidHud();
                RaidTests.FindBoss(game);
                RaidTests.SeeTheHud(game, "Raid/LeaveHud");
                game.Tap("Menu_Btn");
                game.WaitFor("FrmPopupYesNo");
                game.Screenshot("Raid/Leave");
                game.Tap("FrmPopupYesNo/Okay_Btn");
                game.WaitForState(GameState.RaidReal_Main, 60);
                // Ada left before the end, so no end notice may have reached her.
                Assert.Null(zelGlobalData.ms_Raid_EndNoti);
            },
            game =>
            {
                RaidTests.JoinAndReady(game, "Bea");
                RaidTests.SeeBothLoad(game, "Raid/LeaveLoadingGuest");
                game.UsesSkillsUnderTheRaidHud();
                var boss = RaidTests.FindBoss(game);
                RaidTests.SeeTheHud(game, "Raid/LeaveHudGuest");
                game.WaitUntil(() => zelLocalRealGameServer.Instance.m_Master, 60, "the guest has become master");
                // The 0 HP is sent to the server and ordered on Bea's own boss too, as the master
                // does in RaidTests.
                ClientGameTCPNetwork.Instance!.Send_LBHP(boss.m_ClientID, 0, false, 0, "");
                boss.AddOrder_HP(0, false, 0, "");
                game.WaitForState(GameState.RaidReal_IngameResult, 60);
                game.WaitFor("FrmRaidClear_Popup");
                var end = zelGlobalData.ms_Raid_EndNoti!;
                // The list must hold Bea's index alone, so an entry left for Ada would fail here.
                Assert.Equal([zelGlobalData.ms_UserIdx], end.end_info.Select(entry => entry.user_idx));
                Assert.Single(game.FindAll("FrmRaidClear_Popup/PF_Raid_Clear_User_ListItem(Clone)"));
                game.Screenshot("Raid/ClearAlone");
                game.WaitForState(GameState.RaidReal_UserRoom, 30);
            }
        );
}
