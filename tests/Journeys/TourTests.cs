/*
 * Brings the game's windows up one after another, waits until each is shown, pictures it and
 * checks what a picture alone would not prove. The theme test runs on Bench and uses Work to count
 * paints and layouts; the other tests run through Journey.Play and open windows by zelMainSystem
 * calls or by taps. Steps within a test share one running game and the static state in
 * zelGlobalData, so their order matters: a window is usually closed, and its going awaited, before
 * the next one opens.
 */
using SkiaSharp;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

public sealed class TourTests
{
    /// <summary>
    /// The limit on the draws of all the theme sheet's panels together. The check also sets a lower
    /// bound of 1, so a sheet that draws nothing fails too.
    /// </summary>
    private const int MostDraws = 36;

    [WindowFact]
    public void TheThemesBuildingBlocksAreDrawnAtBothSizesInAFewDrawsAndRedoneOnlyWhenTheyChange()
    {
        // A display that has a problem fails here, with that problem in the message, before any
        // picture is taken.
        Assert.Null(Display.Problem);
        Bench.Play(game =>
        {
            game.InstallContent();
            game.Run(zelGUIResManager.Instance.ShowWindow("FrmThemeSheet"));
            game.Screenshot("Theme/Sheet-720", 1280, 720);
            game.Screenshot("Theme/Sheet-1080", 1920, 1080);
            game.Screenshot("Theme/Sheet-960", 1280, 960);
            Assert.InRange(Sight.All<Panel>().Sum(panel => panel.DrawCount), 1, MostDraws);
            // Work steps and paints 30 frames before it reads the running totals. Two equal
            // readings in a row therefore mean that 30 idle frames repainted no panel and laid out
            // no label.
            var work = Work(game);
            Assert.Equal(work, Work(game));
            // The right side is read before anything is assigned, so text keeps the old words for
            // the restoring below. One changed label may cost one paint and one layout over the
            // next 30 frames: totals of (12, 40) must become (13, 41).
            var label = Sight.All<Label>()[0];
            (string text, label.Text) = (label.Text, "Changed");
            Assert.Equal((work.Paints + 1, work.Layouts + 1), Work(game));
            label.Text = text;

            game.Run(zelGUIResManager.Instance.ShowWindow("FrmThemeDialog"));
            // The two scripts, the Shift+Left selection and the hovered button all go into the one
            // picture.
            game.Type("FrmThemeDialog/Input", "WELCOME-파일럿");
            game.Key(Key.Shift, Key.Left);
            game.Hover("FrmThemeDialog/Okay_Btn");
            game.Screenshot("Theme/Dialog");

            // Reads back the file that the 1920 by 1080 screenshot above wrote, so that step must
            // come first. The colour has to occur exactly in at least one pixel; a near shade does
            // not count.
            using var picture = SKBitmap.Decode(Tour.FileOf("Theme/Sheet-1080"));
            Assert.Equal((1920, 1080), (picture.Width, picture.Height));
            Assert.Contains(SKColor.Parse("#EAF3FF"), picture.Pixels);
            // A taller window shows the same screen between its bars.
            using var sixteenByNine = SKBitmap.Decode(Tour.FileOf("Theme/Sheet-720"));
            using var fourByThree = SKBitmap.Decode(Tour.FileOf("Theme/Sheet-960"));
            // At 16:9 a width of 1280 gives a height of 720, which leaves 960 - 720 = 240 rows of
            // the window to the bars. The saved picture holds none of them, so it can be compared
            // with the 720 one pixel by pixel.
            Assert.Equal((1280, 720), (fourByThree.Width, fourByThree.Height));
            Assert.Equal(sixteenByNine.Pixels, fourByThree.Pixels);
        });
    }

    /// <summary>The windows on the way from the launch to the title that no other journey stops at.</summary>
    [Fact]
    public void TheStartUpWindowsLookFinished() =>
        Journey.Play(game =>
        {
            var flow = zelMainSystem.Instance;
            // The start may stop at a yes/no popup or go straight to the title, so the wait takes
            // whichever comes first and the popup is answered only if it is there.
            game.WaitUntil(() => game.IsShown("FrmTitle") || game.IsShown("FrmPopupYesNo"));
            if (game.IsShown("FrmPopupYesNo"))
                game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitFor("FrmWarning");
            game.Screenshot("Startup/Warning");
            game.Tap("Ver1_Btn");
            game.WaitForState(GameState.Title);

            flow.ShowWorldView().Run();
            // The world view's window goes by this name, and it is closed by its own button before
            // the next window opens.
            game.WaitFor("FrmPatchProgressBar");
            game.Screenshot("Startup/WorldView");
            game.Tap("CloseBtn");
            game.WaitForGone("FrmPatchProgressBar");

            flow.Open<zelGUILogic_ServerSelectPopup>(popup => popup.DoShow()).Run();
            game.WaitFor("FrmServerSelectPopup");
            game.Screenshot("Startup/ServerSelect");
            flow.Hide<zelGUILogic_ServerSelectPopup>().Run();
            game.WaitForGone("FrmServerSelectPopup");

            flow.Open<zelGUILogic_LoginWindow>(login => login.DoShow()).Run();
            game.WaitFor("FrmLoginWindow");
            game.Screenshot("Startup/DeveloperLogin");
        });

    /// <summary>The common popups, the covers and the start-up windows that the lobby can open, each over the lobby.</summary>
    [Fact]
    public void TheCommonPopupsLookFinishedOverTheLobby() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            // The alarm that comes with the lobby must be gone first, or the wait for the alarm
            // shown below could be met by the old one.
            game.WaitForGone("FrmItemGetAlarm");
            var flow = zelMainSystem.Instance;

            flow.ShowAlarmPopup("2,000 gold has been added.", 3, UserAssetType.Gold).Run();
            game.WaitFor("FrmItemGetAlarm");
            game.Screenshot("Common/ItemGetAlarm");
            // Nothing taps this alarm: it has to leave by itself within the limit given.
            game.WaitForGone("FrmItemGetAlarm", 10);

            Popups.Ok(Str(Text.Notice), "Your hangar has been restocked.");
            game.WaitFor("FrmPopup");
            game.Screenshot("Common/Popup");
            game.Tap("FrmPopup/Okay_Btn");
            game.WaitForGone("FrmPopup");

            flow.ShowOKCancelPopup(null, Str(Text.Notice), "Leave the room and return to the hangar?", "Leave", "Stay")
                .Run();
            game.WaitFor("FrmPopupOKCancel");
            game.Screenshot("Common/PopupOKCancel");
            game.TapText("Stay");
            game.WaitForGone("FrmPopupOKCancel");

            Popups.AskToPay(Str(Text.Notice), "Refill your energy?", UserAssetType.Mineral, 50, () => { });
            game.WaitFor("FrmPopupYesNo");
            game.Screenshot("Common/PopupYesNo-Price");
            game.Tap("FrmPopupYesNo/Close_Btn");
            game.WaitForGone("FrmPopupYesNo");

            flow.ShowPopupAsset("", 50003, zelGUILogic_PopupAsset.OpenType.Drone_Synthesize).Run();
            game.WaitFor("FrmPopupAsset");
            game.Screenshot("Common/PopupAsset");
            game.Tap("FrmPopupAsset/Close_Btn");
            game.WaitForGone("FrmPopupAsset");

            // The rewards are not passed in the call that shows the popup, so this shared list
            // must be filled before it.
            zelGlobalData.ms_RewardDataList.Add(new() { item_type = (int)UserAssetType.Gold, amount = 2000 });
            zelGlobalData.ms_RewardDataList.Add(new() { item_type = (int)UserAssetType.Mineral, amount = 50 });
            flow.ShowRewardPopup(null, zelGUILogic_RewardAlarmPopup.RewardState.Tutorial, "", "", false).Run();
            game.WaitFor("FrmRewardAlarmPopup");
            game.Screenshot("Common/RewardTutorial");
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");

            zelMainSystem.ShowLock();
            game.WaitFor("FrmLoading");
            game.Wait(1);
            game.Snapshot("Common/Loading");
            // Ends what ShowLock began; a loading window left up would still lie over the lobby in
            // the steps below.
            zelMainSystem.HideLock();

            flow.ShowSkip().Run();
            game.WaitFor("FrmSkip");
            game.Screenshot("Common/Skip");
            flow.Hide<zelGUILogic_Skip>().Run();

            flow.ShowVRMode().Run();
            game.WaitFor("FrmVRMode");
            game.Snapshot("Common/VRMode");
            flow.Hide<zelGUILogic_VRMode>().Run();
            game.WaitForGone("FrmVRMode");

            // Two missions waiting for their rewards give the bell's list something to show.
            zelGlobalData.ms_MissionListCompleteUnrewarded.AddRange(
                zelTableMission.Instance.GetMissionListByViewType(MissionViewType.Daily).Take(2).Select(row => row.m_Id)
            );
            game.Tap("Alarm");
            game.WaitFor("Alarm_List");
            // Only the two missions added above may be listed, so one already waiting in the lobby
            // would make this fail.
            Assert.Equal(2, game.FindAll("Alarm_Grid/PF_AlarmList_ListItem").Count);
            game.Screenshot("Lobby/Alarms-Waiting");
            game.Tap("AlarmCol");
            game.WaitForGone("Alarm_List");

            game.Tap("Menu_Btn");
            game.Tap("NicknameChange_Btn");
            game.WaitFor("FrmNicknameCreate");
            game.Screenshot("Account/NicknameChange");
        });

    /// <summary>Each lesson of the lobby, at the moment it frames the button it points at.</summary>
    [Fact]
    public void EachLobbyLessonFramesItsButton() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            // Each row joins a lesson to its frame in the tutorial window and to the lobby button
            // that the frame must lie on. For the first row, Lobby_Skill/ClickObj has to stand at
            // the position of FrmLobby/Skill_Btn.
            var lessons =
                (ReadOnlySpan<(TutorialGroupState Group, string Frame, string Button)>)
                    [
                        (TutorialGroupState.TU_F_Skill, "Lobby_Skill", "Skill_Btn"),
                        (TutorialGroupState.TU_F_EquipmentDrone, "Lobby_DroneShop", "DroneShop_Btn"),
                        (TutorialGroupState.TU_F_EquipmentDrone_LobbyFirst, "Lobby_Drone", "Drone_Btn"),
                        (TutorialGroupState.TU_F_Mission_Lobby, "Lobby_Mission", "Mission_Progress"),
                        (TutorialGroupState.TU_F_Event_Mission, "Lobby_Event", "Banner01_Btn"),
                    ];
            foreach (var (group, frame, button) in lessons)
            {
                // Declared inside the loop so that each lesson's callback sets a flag of its own.
                // A shared one, still true from the lesson before, would end the last wait at
                // once.
                bool done = false;
                (zelGlobalData.ms_TutorialMainIdx, zelGlobalData.ms_TutorialSubIdx) = (1, 0);
                // The check has to follow the resetting of the two indices, which are static and
                // would otherwise keep what the lesson before left in them.
                zelMainSystem.Instance.TutorialCheck(group, _ => done = true);
                game.WaitFor("FrmTutorial");
                // The guide may speak first; each line takes a touch.
                game.WaitUntil(() => game.IsShown(frame + "/ClickObj") || game.IsShown("BG_Black"));
                // Taps through the guide's lines until the frame appears, and is skipped when the
                // frame is there from the start. Each tap waits until the tutorial takes touches,
                // and afterwards either another line or the frame may come, so both are awaited.
                while (!game.IsShown(frame + "/ClickObj"))
                {
                    game.WaitUntil(() => Ironlark.Client.Windows.Bound<zelGUILogic_Tutorial>()!.m_IsEnableTouch);
                    game.Tap("BG_Black");
                    game.WaitUntil(() => game.IsShown(frame + "/ClickObj") || game.IsShown("BG_Black"));
                }
                TutorialBattleTests.HintLiesClear(game, frame, "FrmLobby/" + button);
                Assert.Equal(game.Find("FrmLobby/" + button).Position, game.Find(frame + "/ClickObj").Position);
                game.WaitUntil(() => Ironlark.Client.Windows.Bound<zelGUILogic_Tutorial>()!.m_IsEnableTouch);
                game.Tap(frame + "/ClickObj");
                // The lesson must have reported its end before the next one resets the indices.
                game.WaitUntil(() => done);
            }
        });

    /// <summary>The invitation to the first lessons, and the announcement of a feature, which the popup keeps.</summary>
    [Fact]
    public void TheTutorialAnnouncementInvitesThenAnnouncesAndKeepsWhatItAnnounced() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            var flow = zelMainSystem.Instance;

            flow.ShowTutorialAlarmPopup(StageType.Dungeon_Episode).Run();
            game.WaitFor("FrmTutorialAlarmPopup");
            game.Screenshot("Tutorial/Invitation");
            game.Tap("FrmTutorialAlarmPopup/Skip_Btn");
            // Skipping the invitation brings up a reward, which has to be closed before the next
            // announcement.
            game.WaitFor("FrmRewardAlarmPopup");
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");

            flow.ShowTutorialAlarmPopup(StageType.Raid_Real).Run();
            game.WaitForText("Raid");
            game.Screenshot("Tutorial/Announcement");
            game.Tap("FrmTutorialAlarmPopup/Skip_Btn");
            game.WaitForGone("FrmTutorialAlarmPopup");
            // The same call gave the invitation at first. After the raid's announcement it must
            // leave the raid's words in the label.
            flow.ShowTutorialAlarmPopup(StageType.Dungeon_Episode).Run();
            game.WaitFor("FrmTutorialAlarmPopup");
            Assert.Contains("Raid", game.TextOf("FrmTutorialAlarmPopup/Main_Label"));
        });

    /// <summary>
    /// An announcement taken up on a stage's result leaves the battle behind at once, and the feature's screen opens
    /// once the lobby's scene has loaded under the loading window.
    /// </summary>
    [Fact]
    public void AnAnnouncementTakenUpOnAResultLeavesTheBattleForTheFeature() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.ReachEpisodes();
            game.Launch("Stage_1");
            // Defeating the enemies present need not end the stage, so it is repeated, with game
            // time between for the stage to move on, until the state changes.
            while (zelMainSystem.Instance.m_GameState == GameState.Single_Ingame)
            {
                game.DefeatTheEnemies();
                game.Wait(1);
            }
            game.WaitForState(GameState.Single_IngameResult);
            game.WaitFor("FrmIngameResult");
            game.WaitFor("FrmLevelup");
            game.Wait(2);
            game.Tap("BGSprite");
            game.Wait(2);
            // Taken while the battle still exists, so that this very node can be examined after
            // the tap.
            var battle = zelGameSystem.Instance.Node;

            zelMainSystem.Instance.ShowTutorialAlarmPopup(StageType.PVP_Drone).Run();
            game.WaitFor("FrmTutorialAlarmPopup/Okay_Btn");
            game.Tap("FrmTutorialAlarmPopup/Okay_Btn");
            // No wait stands between the tap and this check, which is what proves that the battle
            // goes at once. A destroyed node passes as well as an inactive one, and IsAlive comes
            // first so that ActiveSelf is not asked of a destroyed node.
            Assert.False(battle.IsAlive && battle.ActiveSelf, "the battle still runs");
            Assert.Equal(TutorialGroupState.TU_PVPDrone, zelGlobalData.ms_OngoingConditionalTutorialGroup);
            // The longer limit leaves time for the lobby's scene to load before the feature opens.
            game.WaitForState(GameState.PVPDrone_Main, 60);
        });

    /// <summary>How often the screen has been painted and its labels laid out, after some frames.</summary>
    private static (int Paints, int Layouts) Work(Game game)
    {
        // Thirty frames give a change time to work through, and each is painted explicitly after
        // its step.
        for (int frame = 0; frame < 30; frame++)
        {
            game.Step();
            WidgetSystem.Current.Paint();
        }
        // The sums cover the panels and labels found at this moment, so two readings can be
        // compared only while the same windows stay open.
        return (Sight.All<Panel>().Sum(panel => panel.PaintCount), Sight.All<Label>().Sum(label => label.LayoutCount));
    }
}
