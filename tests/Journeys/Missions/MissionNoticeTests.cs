/*
 * Plays the mission-complete notices and the mission clear popup on a test bench, with no lobby or
 * sign-in steps. The notices are driven through the shared list ms_QuestCompleteAlarmList: a test
 * fills it, calls ShowMissionComplete, then reads the labels on screen as time passes.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

public sealed class MissionNoticeTests
{
    [Fact]
    public void NoticesArriveHalfASecondApartNewestFirstAndTheWindowLeavesWithTheLast() =>
        Bench.Play(game =>
        {
            game.InstallContent();
            var missions = zelTableMission.Instance.GetMissionListByViewType(MissionViewType.Daily).Take(3).ToList();
            ms_QuestCompleteAlarmList.AddRange(missions);
            zelMainSystem.ShowMissionComplete();
            game.WaitFor("FrmMissionComplete");
            // Notices starting at about 0, 0.5 and 1.0 s are all up by 1.1 s.
            game.Wait(1.1f);
            var notices = Notices(game);
            Assert.Equal(
                [missions[2].Get_View_name(), missions[1].Get_View_name(), missions[0].Get_View_name()],
                notices
            );
            Assert.Empty(ms_QuestCompleteAlarmList);
            game.Snapshot("Missions/MissionComplete");

            // One that completes meanwhile waits for the next run.
            ms_QuestCompleteAlarmList.Add(missions[0]);
            game.Wait(3);
            // About 4.1 s in, the first notice has expired, while the second, half a second
            // younger, still shows.
            Assert.Equal([missions[2].Get_View_name(), missions[1].Get_View_name()], Notices(game));
            game.WaitForGone("FrmMissionComplete", 1.1f);
            // The mission added during the run is gone from the list too, so the next call has
            // nothing to show and opens no window.
            Assert.Empty(ms_QuestCompleteAlarmList);

            zelMainSystem.ShowMissionComplete();
            game.Wait(0.2f);
            Assert.False(game.IsShown("FrmMissionComplete"));
        });

    [Fact]
    public void TheClearPopupSilencesItsMission() =>
        Bench.Play(game =>
        {
            game.InstallContent();
            var mission = zelTableMission.Instance.GetMissionListByViewType(MissionViewType.Daily)[0];
            zelMainSystem.Instance.ShowMissionClearPopup(mission.m_Id).Run();
            game.WaitFor("FrmMissionClearPopup");
            Assert.Equal(mission.Get_View_des(), game.TextOf("MissionInfo_Label"));
            game.Screenshot("Missions/MissionClearPopup");
            game.Tap("Cancel_Btn");
            game.WaitForGone("FrmMissionClearPopup");
            // Exact equality also requires that the list held no other mission beforehand.
            Assert.Equal([mission.m_Id], ms_MissionNotAlarmList);
        });

    /// <summary>
    /// Reads the notices from top to bottom by height, so the order found in the scene doesn't
    /// matter.
    /// </summary>
    private static List<string> Notices(Game game) =>
        [
            .. game.FindAll("Main_Label")
                .OrderByDescending(label => label.Position.Y)
                .Select(label => label.Get<Label>()!.Text),
        ];
}
