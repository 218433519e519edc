/*
 * Plays journeys on the episode map: what it draws for an account's progress, how its difficulty
 * buttons and chapter list lead around, which popups it raises on opening, and how it takes up a
 * new day. Each test hands a script to Journey.Play, which first brings the game to the lobby or
 * the map, often with stages cleared through the server's api beforehand. The script then taps
 * nodes by name, waits for a state or lets the game settle, and checks the texts shown or the
 * client's static data. Some tests reach past the screen: they change the loaded tables or the
 * map's m_Grade and m_ActId, and then call SetAct, which redraws the map from them.
 */
using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

public class EpisodeMainTests
{
    /// <summary>
    /// Plays on an account with nothing cleared, so stage 1 is the one stage that can be opened and
    /// stages 2 to 5 are locked.
    /// </summary>
    [Fact]
    public void TheMapShowsTheFirstActAndOpensNoStageAheadOfTheProgress() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            // Five stages with three stars each make the 15; nothing is cleared, hence 0.
            Assert.Equal(("1-1", "0/15"), (game.TextOf("Stage1_StageNum_Label"), game.TextOf("StarNum_Label")));
            Assert.Equal("BG_Episode 1", game.Find<Picture>("Episode_Backbg").Texture?.Name);
            game.Screenshot("Episode/Main");
            game.Screenshot("Episode/Main-1080", 1920, 1080);
            Assert.True(game.IsShown("Stage_1/Present"));
            // A locked card hides its stage number, so the label of stage 2 must be out of sight
            // although stage 1 shows "1-1".
            Assert.False(game.IsShown("Stage2_StageNum_Label"));
            // Each card's face is its own plate of the season, open or locked, with no picture over it but the boss's.
            foreach (int n in Enumerable.Range(1, 5))
            {
                Assert.Equal("Img_StageBtn_object001", game.Find<Sprite>($"Stage{n}_BG").SpriteName);
                // Pictures that are present but hidden are filtered out, since the check is about
                // what covers the plate on screen.
                var pictures = game.Find($"Stage_{n}")
                    .GetAllInChildren<Picture>()
                    .Where(picture => Sight.Shows(picture.Node));
                Assert.Equal(n == 5 ? ["Stage5_Boss_Texture"] : [], pictures.Select(picture => picture.Node.Name));
            }
            // Only the card of the next stage to play moves.
            Assert.Equal(
                [true, false, false, false, false],
                Enumerable.Range(1, 5).Select(n => game.Find($"Stage_{n}").Get<TweenScale>()!.Enabled)
            );
            // A tap on a locked stage must do nothing. Settling first gives a wrong move to the
            // briefing the time to happen, so the unchanged state means something.
            game.Tap("Stage_2");
            game.Settle();
            Assert.Equal(GameState.EpisodeMain, zelMainSystem.Instance.m_GameState);

            game.Tap("Stage_1");
            game.WaitForState(GameState.Single_Ready);
            game.WaitFor("FrmEpisodePopup");
            game.Settle();
            game.Screenshot("Episode/StagePopup");
            // The briefing writes the cost of a start as a negative number: 6 energy for this
            // stage.
            Assert.Equal("-6", game.TextOf("FrmEpisodePopup/Energy_Label"));
        });

    /// <summary>
    /// A new supernova day asks again which missions were rewarded and what the day holds; the first reply frees the
    /// input, and the later requests run without the lock.
    /// </summary>
    [Fact]
    public void ANewSupernovaDayLocksTheInputOnlyTillItsFirstReply() =>
        Journey.Play(game =>
        {
            // Stops in the lobby, so that the map is opened only after the day has changed.
            game.ReachLobby();
            game.SkipTime(TimeSpan.FromDays(1));
            // CountOf is a running total, so the count before the tap is kept and the wait is for
            // a higher one.
            int asked = game.Network.CountOf("/play/episode/nova");
            game.Tap("Episode_Btn");
            game.WaitUntil(() => game.Network.CountOf("/play/episode/nova") > asked);
            // Checked before the game settles: the lock must be gone by the time the nova request
            // is out, not merely once everything has gone quiet.
            Assert.False(LockWatch.IsLocked);
            game.WaitFor("FrmEpisodeMain");
            game.Settle();
        });

    /// <summary>A start pressed on the next day is refused; its notice refreshes the day and leaves the briefing.</summary>
    [Fact]
    public void AStartOnTheNextDayRefreshesTheDayAndLeavesTheBriefing() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            game.Tap("Stage_1");
            game.WaitFor("FrmEpisodePopup");
            game.Settle();
            // The day changes while the briefing is open, so the briefing still belongs to the day
            // before when the start is pressed.
            game.SkipTime(TimeSpan.FromDays(1));
            int asked = game.Network.CountOf("/play/episode/nova");

            game.Tap("FrmEpisodePopup/Ready_Btn");
            // The notice of the new day stands in place of the launch; its OK is what leads back
            // to the map.
            game.Tap("FrmPopup/Okay_Btn");
            game.WaitForState(GameState.EpisodeMain);
            game.WaitForGone("FrmEpisodePopup");
            game.Settle();

            Assert.True(game.Network.CountOf("/play/episode/nova") > asked);
            // No start request was sent at all: the client itself held the start back, so the
            // server had nothing to charge.
            Assert.Equal(0, game.Network.CountOf("/play/episode/start"));
        });

    /// <summary>Each drawing of an act empties the engine's reward place, whatever it held, before it is filled.</summary>
    [Fact]
    public void TheEnginesRewardPlaceHoldsOnlyTheActsReward() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            var root = game.Find("Stage5_MainEngin_RewardItem");
            int filled = root.Children.Length;
            // Fixes the starting point: one reward node. The leftover makes two, so a count of one
            // at the end shows that the place was both emptied and filled again.
            Assert.Equal(1, filled);
            root.AddChild("Leftover");

            // Draws the same act again, without moving to another one, so that any difference
            // comes from the redraw alone.
            Ironlark.Client.Windows.Bound<zelGUILogic_EpisodeMain>()!.SetAct();
            game.Settle();

            Assert.Null(root.Find("Leftover"));
            Assert.Equal(filled, root.Children.Length);
        });

    /// <summary>
    /// Follows the way from the map to the chapter list and back through the chapter's own button.
    /// </summary>
    [Fact]
    public void TheChaptersShowTheirStarsAndLeadBackToTheMap() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(prepare: api => api.ClearStages(2));
            game.Tap("EpisodeZone_Btn");
            game.WaitForState(GameState.EpisodeZone);
            game.WaitFor("FrmEpisodeZone");
            game.Settle();
            // Two cleared stages at three stars each give 6; the chapter's 40 stages at three
            // stars each give 120.
            Assert.Equal(("Chapter 1", "6/120"), (game.TextOf("Title_Label_sub_Title"), game.TextOf("Tex_Star")));
            Assert.False(game.IsShown("Lock"));
            game.Screenshot("Episode/Chapters");
            game.Tap("Zone_Btn");
            game.WaitForState(GameState.EpisodeMain);
            game.WaitFor("FrmEpisodeMain");
            // Choosing the chapter sets the range of stages that the map works with, here stages 1
            // to 40.
            Assert.Equal((1, 40), (zelGlobalData.ms_EpisodeStartID, zelGlobalData.ms_EpisodeEndID));
        });

    /// <summary>
    /// Adds two chapters to the loaded table, one locked behind a stage and one only announced, and
    /// compares their rows with that of the open first chapter.
    /// </summary>
    [Fact]
    public void ALockedChapterNamesTheStageThatOpensItAndShowsItsWorldMap() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            // The new chapters take their ranges from the first one so that they follow it without
            // a gap: with an end at 40, the second runs from 41 to 80 and the third from 81 to
            // 120. The stage needed, 21, is the first after four divisions of five stages.
            var first = zelTableStageChapter.Instance.GetStageChapterByIndex(1)!;
            // The first stage of Hard is the fifth division's first, named as Hard's tab names its act.
            zelTableStageChapter.Instance.m_StageChapter.Add(
                new()
                {
                    m_Index = 2,
                    m_Title_string = first.m_Title_string,
                    m_Sub_title_string = first.m_Sub_title_string,
                    m_Image = first.m_Image,
                    m_Open = 1,
                    m_Start_id = first.m_End_stage + 1,
                    m_End_stage = first.m_End_stage * 2,
                    m_Need_stage_id = 21,
                }
            );
            // A chapter whose open flag is 0 is only announced.
            zelTableStageChapter.Instance.m_StageChapter.Add(
                new()
                {
                    m_Index = 3,
                    m_Image = first.m_Image,
                    m_Start_id = first.m_End_stage * 2 + 1,
                    m_End_stage = first.m_End_stage * 3,
                }
            );
            // The rows must be in the table before this tap, since the chapter list is opened from
            // it.
            game.Tap("EpisodeZone_Btn");
            game.WaitFor("FrmEpisodeZone");
            game.Settle();
            // The rows stand in the order of the table: 0 is the open chapter, 1 the one that
            // needs stage 21, 2 the announced one.
            var rows = game.Find("Page_Grid").Children;
            Assert.Equal("Clear stage Hard 1-1 to open.", Sight.Reading(rows[1].FindDeep("Tex_Open")!.Get<Label>()!));
            Assert.Equal(
                (true, false),
                (
                    rows[0].FindDeep("Zone_Btn")!.Get<Button>()!.Interactable,
                    rows[2].FindDeep("Zone_Btn")!.Get<Button>()!.Interactable
                )
            );
            // A chapter that can't be entered still shows its world map, so the picture is checked
            // on the locked and announced rows too.
            Assert.All(rows.ToArray(), row => Assert.NotNull(row.FindDeep("MainImg")!.Get<Picture>()!.Texture));
        });

    /// <summary>
    /// Ten cleared stages are Easy's two acts of five, so the next stage to play, 11, is the first
    /// of Normal.
    /// </summary>
    [Fact]
    public void EasyClearedOpensNormalAloneAndShowsItsFirstAct() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(prepare: api => api.ClearStages(10));
            string[] grades = ["Normal", "Hard", "Hell"];
            // Each pair reads as button usable, lock shown. Normal must be open without a lock,
            // Hard and Hell closed with one.
            Assert.Equal(
                [(true, false), (false, true), (false, true)],
                grades.Select(grade => (game.Find<Button>($"{grade}_Btn").Interactable, game.IsShown($"{grade}_Lock")))
            );
            Assert.True(game.IsShown("Normal_BG_Select"));
            // Normal's first act is the third division, but its stages and the way back read as its tab does.
            Assert.Equal(
                ("1-1", "ACT1-1", "ACT 1"),
                (game.TextOf("Stage1_StageNum_Label"), game.TextOf("Return_Btn_Label"), game.TextOf("ActNum_Label"))
            );
            game.Screenshot("Episode/MainNormal");
            // Each difficulty's button shows its own grade, at the same place in the acts.
            var map = Client.Windows.Get<zelGUILogic_EpisodeMain>()!;
            // The map stands on Normal at first, so going to Easy and then back makes each tap a
            // real change of difficulty.
            foreach (var (grade, number) in new[] { ("Easy", 1), ("Normal", 2) })
            {
                game.Tap($"{grade}_Btn");
                game.Settle();
                Assert.Equal(number, map.m_Grade);
                Assert.True(game.IsShown($"{grade}_BG_Select"));
            }
        });

    /// <summary>
    /// Back on the map from Easy's last stage, the map shows that stage's act. Normal's button keeps the act's place,
    /// so it shows Normal's second act, every stage still locked, with the arrow and the way back to its first stage.
    /// </summary>
    [Fact]
    public void NormalOpenedFromEasysLastActShowsItsSecondActAndTheWayToItsFirstStage() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            // With nine stages cleared the map opens on Easy's second act, where the fifth card is
            // stage 10. Winning it completes Easy.
            game.ReachEpisodes(prepare: api => api.ClearStages(9));
            game.Launch("Stage_5");
            ActOneTests.WinOnTheWay(game);
            game.WaitFor("FrmIngameResult");
            // The level-up, the raid that the act's end opens and the supernova key found can wait.
            game.WaitUntil(() =>
            {
                // Each poll closes at most one popup, whichever can be tapped at that moment. The
                // popups come one after another and not all of them need appear, so no fixed order
                // of taps would do.
                if (game.CanTap("FrmLevelup/BGSprite"))
                    game.Tap("FrmLevelup/BGSprite");
                else if (game.CanTap("FrmEventMissionClearAlarmPopup/Part2/Close_Btn"))
                    game.Tap("FrmEventMissionClearAlarmPopup/Part2/Close_Btn");
                else if (game.CanTap("FrmEventMissionClearAlarmPopup/Part1/Close_Btn"))
                    game.Tap("FrmEventMissionClearAlarmPopup/Part1/Close_Btn");
                else if (game.CanTap("FrmPopup/Okay_Btn"))
                    game.Tap("FrmPopup/Okay_Btn");
                else if (game.CanTap("FrmSuperNovaTicketPopup/ColliderBG"))
                    game.Tap("FrmSuperNovaTicketPopup/ColliderBG");
                // Both conditions are needed: the result must have gone through its whole list of
                // popups, and none may still be on screen. While no result window is bound, the
                // comparison with null is false and the wait goes on.
                return Client.Windows.Bound<zelGUILogic_IngameResult>()?.CurrentPopupCheckState
                        == zelGUILogic_IngameResult.PopupCheckState.Finish
                    && !zelMainSystem.Instance.IsShowPopup();
            });
            game.LeaveForLobby("GotoEpisode_Btn", GameState.EpisodeMain);
            game.WaitFor("FrmEpisodeMain");
            game.Settle();
            // An item found in the battle can put its offer over the map, which would catch the
            // taps below.
            game.PassOverFoundEquipment();
            // The two labels speak of different places: the map shows act 2 of Easy, just played,
            // while the way back already names Normal's first stage, the next one to play.
            Assert.Equal(("ACT 2", "ACT1-1"), (game.TextOf("ActNum_Label"), game.TextOf("Return_Btn_Label")));
            Assert.True(game.Find<Button>("Normal_Btn").Interactable);

            game.Tap("Normal_Btn");
            game.Settle();
            Assert.Equal("ACT 2", game.TextOf("ActNum_Label"));
            // Normal's second act holds stages 16 to 20 and only stage 11 is open, so no card here
            // may carry the mark of the next stage.
            Assert.All(Enumerable.Range(1, 5), n => Assert.False(game.IsShown($"Stage_{n}/Present")));
            Assert.True(game.IsShown("Backward_Act_Btn"));
            game.Screenshot("Episode/MainNormalSecondAct");

            game.Tap("Return_Btn");
            game.Settle();
            // The way back changes the act but not the difficulty: grade 2 is Normal.
            Assert.Equal(("ACT 1", 2), (game.TextOf("ActNum_Label"), ms_ShowEpisodeGrade));
            Assert.True(game.IsShown("Stage_1/Present"));
        });

    /// <summary>
    /// Puts one strong weapon on the list of best finds and checks that the map works through its
    /// popup before it counts as ready.
    /// </summary>
    [Fact]
    public void TheMapOffersTheBestItemFoundBeforeItsButtonsTakeClicks() =>
        Journey.Play(game =>
        {
            // The server gives the weapon its index when it is added, so the callback hands it out
            // here. It is filled while ReachLobby prepares the account and must not be read before
            // that returns.
            string weapon = "";
            game.ReachLobby(prepare: api =>
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                        weapon = pilot
                            .AddEquipment(
                                pilot
                                    .Tables.Where<ItemRow>(row =>
                                        row.Kind == EquipKindType.Weapon && row.Grade == EquipGrade.S
                                    )[0]
                                    .Id
                            )
                            .Index
                )
            );
            // The weapon was added during the preparation, so the client is expected to hold it by
            // now; the gear score below is taken from its copy.
            var item = GetEquipInfoByIdx(weapon)!;
            // Emptied first, so that the offer can only be the weapon added here.
            m_ObtainBestEquipList.Clear();
            m_ObtainBestEquipList.Add(
                new()
                {
                    m_EquipIdx = weapon,
                    m_EquipID = item.equip_id,
                    m_EquipSlot = (int)EquipKindType.Weapon,
                    m_GearScore = (int)item.m_GearScoreAll,
                }
            );
            game.Tap("Episode_Btn");
            game.WaitFor("FrmSimpleEquipPopup/Close_Btn");
            var map = Client.Windows.Get<zelGUILogic_EpisodeMain>()!;
            // The map stays at this step for as long as the popup is open, and goes on to Finish
            // only when it is closed.
            Assert.Equal(zelGUILogic_EpisodeMain.PopupCheckState.ObtainEquip, map.m_PopupCheckState);

            game.Tap("FrmSimpleEquipPopup/Close_Btn");
            game.WaitForGone("FrmSimpleEquipPopup/Close_Btn");
            Assert.Equal(zelGUILogic_EpisodeMain.PopupCheckState.Finish, map.m_PopupCheckState);
        });

    /// <summary>
    /// Compares the boss of the act being played with that of an act two further on: screen
    /// distortion, brightness and hover.
    /// </summary>
    [Fact]
    public void ABossTwoActsAheadShowsDimBehindABadScreen() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            var map = Client.Windows.Get<zelGUILogic_EpisodeMain>()!;
            var boss = game.Find<Picture>("Stage5_Boss_Texture");
            // The pair is the distortion and the red part of the picture's colour: no distortion
            // and almost full brightness within reach.
            Assert.Equal(
                (0f, 0.99f),
                (boss.Node.Get<zelUIDisplayboardController>()!.m_BadTVDistortion2, boss.Color.R),
                Near
            );
            Assert.NotNull(boss.Texture);
            // Within reach, the boss hovers.
            var hover = boss.Node.Get<AnimationPlayer>()!;
            // The position is kept and compared after half a second, because a player that reports
            // running could still leave the picture where it is.
            var at = boss.Node.LocalPosition;
            game.Wait(0.5f);
            Assert.True(hover.Enabled && hover.IsAnyPlaying, "the hover runs");
            Assert.NotEqual(at, boss.Node.LocalPosition);
            game.Screenshot("Episode/BossInReach");

            (map.m_Grade, map.m_ActId) = (2, 3);
            // Act 3 is Normal's first, two past the act 1 that a new account is on. Grade and act
            // are set together before the redraw, since they have to name the same stages.
            map.SetAct();
            game.Settle();
            // Full distortion and less than half the brightness mark the boss that is far ahead.
            Assert.Equal(
                (100f, 0.41f),
                (boss.Node.Get<zelUIDisplayboardController>()!.m_BadTVDistortion2, boss.Color.R),
                Near
            );
            // Far ahead, it hangs still.
            at = boss.Node.LocalPosition;
            // The same half second that moved the boss within reach must leave this one exactly
            // where it was.
            game.Wait(0.5f);
            Assert.Equal((false, at), (hover.Enabled, boss.Node.LocalPosition));
            game.Screenshot("Episode/BossAhead");
        });

    /// <summary>
    /// Takes the star reward rows away from an act whose first step could be claimed, and expects
    /// the steps to fall back to their plain look.
    /// </summary>
    [Fact]
    public void AnActWithoutStarRewardsOffersNoStepToClaim() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(prepare: api => api.ClearStages(4));
            var map = Client.Windows.Get<zelGUILogic_EpisodeMain>()!;
            // Four stages give 12 stars, enough for the first step. Without this check, the
            // inactive steps below could simply mean too few stars.
            Assert.True(game.IsShown("Bonus_01_Active"));
            zelTableStageRewardStar.Instance.m_StageRewardStar.RemoveAll(row => row.m_Division == map.m_ActId);

            map.SetAct();
            game.Settle();

            Assert.Equal(
                [(true, false), (true, false), (true, false)],
                Enumerable
                    .Range(1, 3)
                    .Select(n => (game.IsShown($"Bonus_0{n}_Normal"), game.IsShown($"Bonus_0{n}_Active")))
            );
            // The step can still be tapped, but with no reward row behind it the tap must open
            // nothing.
            game.Tap("Bonus_01");
            game.Settle();
            Assert.False(game.IsShown("FrmEpisodeStarPopup"));
        });

    /// <summary>
    /// Takes rows away or points the map at an act that has none, one case after another in the
    /// same journey. Each case sets up what it needs, as the changes to the tables stay in force
    /// for those after it.
    /// </summary>
    [Fact]
    public void TheMapDrawsOnlyWhatTheActsRowsHold() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(prepare: api => api.ClearStages(2));
            var map = Client.Windows.Get<zelGUILogic_EpisodeMain>()!;
            Assert.Equal("6/15", game.TextOf("StarNum_Label"));

            // A count handed in from a claim is the act's count from then on.
            map.SetStarReward(7);
            // The two cleared stages add up to 6 stars, so a 7 can only come from the number
            // handed in.
            Assert.Equal(7, map.m_StarCount);

            // An act that has no stages of the difficulty leaves the act drawn before as it was.
            (map.m_Grade, map.m_ActId) = (1, 99);
            // Division 99 has no rows, so this redraw finds nothing to draw and the label must
            // still read as for act 1.
            map.SetAct();
            game.Settle();
            Assert.Equal("6/15", game.TextOf("StarNum_Label"));

            // A stage without a nova reward names none, not the reward that its card showed before.
            (map.m_Grade, map.m_ActId) = (1, 1);
            zelTableStageNovaReward.Instance.m_StageNovaReward.RemoveAll(row => row.m_Stage_index == 1);
            map.SetAct();
            game.Settle();
            Assert.False(game.IsShown("Stage1_RewardRibbon"));
            // Stage 2 keeps its row and its ribbon, which shows that only the card without a
            // reward lost it.
            Assert.True(game.IsShown("Stage2_RewardRibbon"));

            // A step that the act's star rows give no count for opens nothing.
            var stars = zelTableStageRewardStar.Instance.m_StageRewardStar;
            // The lowest count belongs to the first step. Removing every higher one leaves that
            // step its row and the third step none.
            int firstCount = stars.Where(row => row.m_Division == 1).Min(row => row.m_Star_count);
            stars.RemoveAll(row => row.m_Division == 1 && row.m_Star_count > firstCount);
            game.Tap("Bonus_03");
            game.Settle();
            Assert.False(game.IsShown("FrmEpisodeStarPopup"));

            // The lesson's page shows the first act of Easy and leaves the act last viewed alone.
            (map.m_Grade, map.m_ActId) = (2, 3);
            // A value unlike the lesson's act 1, so that a lesson which wrote the act last viewed
            // would be caught. The map goes from (2, 3) to (1, 1) while this stays 3.
            ms_ShowEpisodeAct = 3;
            map.TutorialPageEvent_Tab1();
            Assert.Equal((1, 1, 3), (map.m_Grade, map.m_ActId, ms_ShowEpisodeAct));
        });

    /// <summary>
    /// Calls the day's refresh directly and refuses its two requests in turn, since each refusal
    /// has its own way of being told.
    /// </summary>
    [Fact]
    public void ARefreshOfTheDayPutsUpNoLockAndLeavesTheStagesRefusalsToTheGeneralPopup() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            var map = Client.Windows.Get<zelGUILogic_EpisodeMain>()!;
            map.Send_RefreschNova();
            // Read straight after the call, because a lock put up by it could be gone again once
            // the replies are in.
            Assert.False(LockWatch.IsLocked);
            game.Settle();

            game.Network.Answer("/play/episode/nova", """{"result_code":31}""");
            // This refusal is reported as an error under the name of its code, so the journey has
            // to be told to expect it.
            game.AllowError("PlayEpisodeNova recv Error: ERROR_CHARACTERTYPE");
            map.Send_RefreschNova();
            game.WaitFor("FrmPopup");
            Assert.Equal(Localized.Str(Text.RequestFailed), game.TextOf("FrmPopup/Main_Label"));
            game.Tap("FrmPopup/Okay_Btn");
            // The first popup must be gone before the next refusal, or the wait for the second
            // popup would be met by the first.
            game.WaitForGone("FrmPopup");

            // A pilot the account has no such kind of is told of, and goes to the developers' log only.
            game.Network.Answer("/mission/list/complete/rewarded", """{"result_code":31}""");
            // The line in the log is written for developers only, so the switch is turned on just
            // for this request. It is static and would outlast the test, hence the finally that
            // turns it off even when the wait fails.
            zelGlobalData.ms_WriteLog = true;
            try
            {
                map.Send_RefreschNova();
                game.WaitFor("FrmPopup");
            }
            finally
            {
                zelGlobalData.ms_WriteLog = false;
            }
            // The title is the general one, but the text names the cause, unlike the nova refusal
            // above with its general text.
            Assert.Equal(
                (Localized.Str(Text.Error), Localized.Str(Text.InvalidCharacter)),
                (game.TextOf("FrmPopup/Title_Label"), game.TextOf("FrmPopup/Main_Label"))
            );
            // The log carries the bare number 31, where the nova request's error gave the name of
            // the code.
            Assert.Contains("MissionListCompleteRewarded recv Error: 31", game.LogLines);
        });

    [Fact]
    public void TheMapAnnouncesTheMissionsFinishedOnTheWay() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            var mission = zelTableMission.Instance.GetMissionListByViewType(MissionViewType.Daily)[0];
            ms_QuestCompleteAlarmList.Add(mission);
            game.Tap("Episode_Btn");
            game.WaitForState(GameState.EpisodeMain);
            game.WaitFor("FrmMissionComplete");
            // Nothing is tapped: the notice has to leave by itself within the five seconds.
            game.WaitForGone("FrmMissionComplete", 5);
            // The list is emptied by the announcement, so the same mission is not announced again.
            Assert.Empty(ms_QuestCompleteAlarmList);
        });

    private static readonly NearPair Near = new();

    /// <summary>
    /// Compares pairs of figures with a tolerance, because colours and distortions are floats that
    /// seldom match a written decimal exactly.
    /// </summary>
    private sealed class NearPair : IEqualityComparer<(float, float)>
    {
        /// <summary>
        /// Both halves must be less than 0.01 apart: 0.405 passes for 0.41, while 0.43 does not.
        /// One half that is off fails the pair.
        /// </summary>
        public bool Equals((float, float) a, (float, float) b) =>
            Math.Abs(a.Item1 - b.Item1) < 0.01f && Math.Abs(a.Item2 - b.Item2) < 0.01f;

        /// <summary>
        /// Equal values must share a hash, and with a tolerance no hash taken from the figures
        /// could promise that for two near ones on either side of a rounding step. A constant keeps
        /// the rule and costs only speed in a hashed collection.
        /// </summary>
        public int GetHashCode((float, float) value) => 0;
    }
}
