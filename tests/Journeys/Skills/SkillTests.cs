using Ironlark.Server;

namespace Ironlark.Journeys;

public class SkillTests
{
    // The first pilot's first main skill: its first two tunings and its first module, and the shared weapon drill.
    private const int PowerTuning = 20101,
        CoolingTuning = 20102,
        Overcharge = 20105;

    /// <summary>Taps through the guide's talk until it frames the control, then taps that.</summary>
    private static void Follow(Game game, string frame, string? clearOf = null)
    {
        string target = frame + "/ClickObj";
        game.WaitUntil(() => game.IsShown(target) || game.IsShown("FrmTutorial/BG_Black"));
        while (!game.IsShown(target))
        {
            game.WaitUntil(() => Ironlark.Client.Windows.Bound<zelGUILogic_Tutorial>()!.m_IsEnableTouch);
            game.Tap("FrmTutorial/BG_Black");
            game.WaitUntil(() => game.IsShown(target) || game.IsShown("FrmTutorial/BG_Black"));
        }
        game.WaitUntil(() => Ironlark.Client.Windows.Bound<zelGUILogic_Tutorial>()!.m_IsEnableTouch);
        if (clearOf is not null)
            TutorialBattleTests.HintLiesClear(game, frame, clearOf);
        // The lobby tour pictures the same frames at the lobby; these are the first visit's own.
        game.Screenshot("Tutorial/FirstSkillVisit-" + frame);
        game.Tap(target);
    }

    private static HttpResponse.SkillList Kept(Game game, int playType = 1)
    {
        using var api = new Api(game.ServerAddress) { Pilot = (int)PCType.Ghost };
        api.SignIn(zelGlobalData.ms_AuthID, zelGlobalData.ms_PrivateKey);
        return api.Ask<HttpResponse.SkillList>(new HttpRequest.SkillList { play_type = playType });
    }

    private static HttpResponse.SkillTabList KeptTabs(Game game)
    {
        using var api = new Api(game.ServerAddress) { Pilot = (int)PCType.Ghost };
        api.SignIn(zelGlobalData.ms_AuthID, zelGlobalData.ms_PrivateKey);
        return api.Ask<HttpResponse.SkillTabList>(new HttpRequest.SkillTabList { play_type = 1 });
    }

    /// <summary>
    /// After the first stage the lessons lead a new pilot into her skills: a tuning is raised, a module fitted, and
    /// she is back in the hangar, with the server holding one point less, the tuning at 1 and the module in its tab.
    /// </summary>
    [Fact]
    public void TheFirstVisitsLessonsRaiseATuningFitAModuleAndReturn() =>
        Journey.Play(game =>
        {
            // The skill lesson takes her out of the lobby before the lotto answers.
            game.AllowError(ExpectedErrors.LottoAnsweredAway);
            game.ReachLobby(
                prepare: api => api.ClearStages(1),
                tutorialsLeft: group =>
                    group >= TutorialGroupState.TU_F_Skill && group <= TutorialGroupState.TU_F_SuperNova
            );
            int points = zelGlobalData.ms_SkillPoint_Episode;
            Follow(game, "Lobby_Skill");
            game.WaitForState(GameState.Skill);
            Follow(game, "Skill_LevelUp");
            Follow(game, "Skill_Module");
            Follow(game, "Skill_Equip");
            // The way back covers none of the skill page's words.
            Follow(game, "Skill_Back", clearOf: "FrmTopMenu/Back_Btn");
            game.WaitForState(GameState.Lobby);

            var kept = Kept(game);
            Assert.Equal(points - 1, kept.skill_point);
            Assert.Equal(1, kept.result.Find(skill => skill.id == PowerTuning)?.level);
            Assert.Equal([(1, 5)], KeptTabs(game).result.Select(tab => (tab.skill_tab, tab.slot_id)));
            foreach (
                var group in (TutorialGroupState[])
                    [
                        TutorialGroupState.TU_F_Skill,
                        TutorialGroupState.TU_F_Skill_LevelUp,
                        TutorialGroupState.TU_F_Skill_Equip,
                    ]
            )
                Assert.True(zelGlobalData.IsDoneTutorial(group), $"{group}");
        });

    /// <summary>
    /// By hand: two levels of a second tuning and one of the module cost three points; a reset for 50 Minerals gives
    /// back all four spent, the tunings read untrained, the module its base, and the module stays fitted.
    /// </summary>
    /// <summary>A skill that the table lacks is reported to the developers, and nothing is sent.</summary>
    [Fact]
    public void ALevelUpOfASkillThatTheTableLacksIsReportedAndSendsNothing() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
                game.ChangePilot(api.UserIndex, pilot => pilot.Get<SkillBook>().Sets[SkillPlayType.Episode].Points = 2)
            );
            game.Tap("Skill_Btn");
            game.WaitForState(GameState.Skill);
            game.WaitFor("FrmSkill/Part2");
            // The missing row is the developers' line.
            zelGlobalData.ms_WriteLog = true;
            var window = Ironlark.Client.Windows.Get<zelGUILogic_Skill>()!;
            window.m_CurSkillID = 999999;
            window.SkillLevelUp();
            game.Settle();
            Assert.Contains("SkillDesID is None: 999999", game.LogLines);
            Assert.Equal(0, game.Network.CountOf("/skill/inc"));
        });

    [Fact]
    public void PointsBuyLevelsAndAResetGivesThemAllBackForMinerals() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        var set = pilot.Get<SkillBook>().Sets[SkillPlayType.Episode];
                        (set.Points, set.Levels[PowerTuning], set.Tabs[1]) = (4, 1, 5);
                    }
                )
            );
            game.Tap("Skill_Btn");
            game.WaitForState(GameState.Skill);
            game.WaitFor("FrmSkill/Part2");
            game.Screenshot("Skills/Skill-MainSkill");
            game.Screenshot("Skills/Skill-MainSkill-1080", 1920, 1080);
            Assert.True(game.IsShown("MainSkill1_EquipIcon"), "the first main skill stands in a slot");
            Assert.False(game.IsShown("MainSlot_EquipIcon"), "the large slot carries no mark of its own");
            game.Tap("MainSkill_Passive2");
            game.Tap("Info_SkillLevelUP_Btn");
            game.Settle();
            game.Tap("Info_SkillLevelUP_Btn");
            game.Settle();
            Assert.Equal("Lv.3", game.TextOf("MainSkill1_LevelNumber"));

            game.Tap("SubSkill1");
            game.WaitFor("FrmSkill/Sub_Slot");
            Assert.True(game.IsShown("Skill1Active_Label"), "the fitted module is marked");
            game.Tap("Info_SkillLevelUP_Btn");
            game.Settle();
            Assert.Equal("Lv.1", game.TextOf("SubSlot_Skill1_LevelNumber"));
            Assert.Equal("1", game.TextOf("Skill_Point_Number"));
            game.Screenshot("Skills/Skill-SubSkill");

            int minerals = zelGlobalData.ms_Userinfo.cash;
            game.Tap("SkillReset_Btn");
            game.WaitFor("FrmPopupYesNo");
            game.Screenshot("Skills/Skill-ResetQuestion");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.Settle();
            Assert.Equal(minerals - 50, zelGlobalData.ms_Userinfo.cash);
            Assert.Equal("5", game.TextOf("Skill_Point_Number"));
            Assert.Equal("Lv.0", game.TextOf("SubSlot_Skill1_LevelNumber"));
            Assert.True(game.IsShown("Skill1Active_Label"), "the module stays fitted");

            // A refused take-out is a developer error line with its code, and leaves the module fitted.
            game.Network.Answer("/skill/tab/release", """{"result_code":93}""");
            // With the developers' log on, the refusal is a developer error line.
            zelGlobalData.ms_WriteLog = true;
            game.AllowError("SkillTabRelease recv Error: 93");
            game.Tap("Skill1Equip_Btn");
            game.WaitForText(Localized.Str(Text.SkillTabUnknown));
            game.Tap("FrmPopup/Okay_Btn");
            game.Settle();
            Assert.Contains(
                game.LogLines,
                line => line.Contains("SkillTabRelease recv Error: 93, Tab: ", StringComparison.Ordinal)
            );
            zelGlobalData.ms_WriteLog = false;
            Assert.True(game.IsShown("Skill1Active_Label"), "the module stays fitted after a refusal");
            game.Tap("MainSkill1");
            game.Settle();
            Assert.Equal(Localized.Str(Text.SkillNotTrained), game.TextOf("MainSkill_Passive2_LevelNumber"));

            var kept = Kept(game);
            Assert.Equal(5, kept.skill_point);
            Assert.All(
                kept.result.Where(skill => skill.id is PowerTuning or CoolingTuning),
                skill => Assert.Equal(0, skill.level)
            );
            Assert.Equal(1, kept.result.Find(skill => skill.id == Overcharge)?.level);

            game.Tap("Category2_Btn");
            game.WaitFor("FrmSkill/Passive_Page");
            game.Screenshot("Skills/Skill-Passives");
            game.Tap("Mode2_Btn");
            game.WaitForText(Localized.Str(Text.BattleSetLocked));
            Assert.False(game.IsShown("Info_SkillChange_Btn"), "the change waits for the fourth skill");
        });

    /// <summary>
    /// Once all four main skills are open, swapping two slots sends one slot change each, in slot order; the waiting
    /// skill into a slot, one; a cancel, none; and a refused change shows its text and reads the skills again.
    /// </summary>
    [Fact]
    public void TheSkillChangeSendsOneRequestForEachChangedSlot() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => game.ChangePilot(api.UserIndex, pilot => pilot.Record.Level = 8));
            game.Tap("Skill_Btn");
            game.WaitForState(GameState.Skill);
            game.Tap("Info_SkillChange_Btn");
            game.WaitFor("FrmSkillChange/Skill4_Btn");
            game.Tap("Skill1_Btn");
            game.Screenshot("Skills/SkillChange-Picked");
            game.Tap("Skill2_Btn");
            game.Tap("FrmSkillChange/Okay_Btn");
            game.WaitForGone("FrmSkillChange");
            game.Settle();
            Assert.Equal(2, game.Network.CountOf("/skill/slot/equip"));
            Assert.Equal([20200, 20100, 20300], zelGlobalData.ms_SkillSlotList_Episode.Select(slot => slot.skill_id));

            game.Tap("Info_SkillChange_Btn");
            game.WaitFor("FrmSkillChange/Skill4_Btn");
            game.Tap("Skill3_Btn");
            game.Tap("Skill4_Btn");
            game.Tap("FrmSkillChange/Okay_Btn");
            game.WaitForGone("FrmSkillChange");
            game.Settle();
            Assert.Equal(3, game.Network.CountOf("/skill/slot/equip"));
            Assert.Equal(20400, zelGlobalData.ms_SkillSlotList_Episode[2].skill_id);

            game.Tap("Info_SkillChange_Btn");
            game.WaitFor("FrmSkillChange/Skill4_Btn");
            game.Tap("Skill1_Btn");
            game.Tap("Skill2_Btn");
            game.Tap("FrmSkillChange/Close_Btn");
            game.WaitForGone("FrmSkillChange");
            Assert.Equal(3, game.Network.CountOf("/skill/slot/equip"));

            // With the developers' log on, the refusal is a developer error line.
            game.Network.Answer("/skill/slot/equip", """{"result_code":91}""");
            zelGlobalData.ms_WriteLog = true;
            game.AllowError("SkillSlotEquip recv Error: 91");
            game.Tap("Info_SkillChange_Btn");
            game.WaitFor("FrmSkillChange/Skill4_Btn");
            game.Tap("Skill1_Btn");
            game.Tap("Skill2_Btn");
            game.Tap("FrmSkillChange/Okay_Btn");
            game.WaitForText(Localized.Str(Text.SkillSlotUnknown));
            Assert.Contains(
                game.LogLines,
                line => line.EndsWith("SkillSlotEquip recv Error: 91", StringComparison.Ordinal)
            );
            zelGlobalData.ms_WriteLog = false;
            int reloads = game.Network.CountOf("/skill/list");
            game.Tap("FrmPopup/Okay_Btn");
            game.WaitForGone("FrmSkillChange");
            Assert.Equal(reloads + 1, game.Network.CountOf("/skill/list"));
        });

    /// <summary>
    /// The slot changes of one confirmation go one after another under one input lock: between them the popup's OK
    /// cannot start a second round of the same changes.
    /// </summary>
    [Fact]
    public void TheSkillChangesHoldTheInputUntilTheLastReply() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => game.ChangePilot(api.UserIndex, pilot => pilot.Record.Level = 8));
            game.Tap("Skill_Btn");
            game.WaitForState(GameState.Skill);
            game.Tap("Info_SkillChange_Btn");
            game.WaitFor("FrmSkillChange/Skill4_Btn");
            game.Tap("Skill1_Btn");
            game.Tap("Skill2_Btn");
            int sent = game.Network.CountOf("/skill/slot/equip");
            game.Tap("FrmSkillChange/Okay_Btn");
            game.WaitUntil(() => game.Network.CountOf("/skill/slot/equip") == sent + 1);
            game.Network.Silence("/skill/slot/equip");
            game.WaitUntil(() => game.Network.CountOf("/skill/slot/equip") == sent + 2);
            game.Step();
            Assert.Equal(20200, zelGlobalData.ms_SkillSlotList_Episode[0].skill_id);
            Assert.True(game.IsShown("FrmLoading"), "the input waits for the second change");
            game.AllowError("/skill/slot/equip: The request timed out.");
        });

    /// <summary>Character select's skill preview loads its scene, plays a skill at a press, and goes back.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSkillPreviewPlaysASkillAndReturnsToCharacterSelect(bool aByEscape) =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            zelMainSystem.SetGameState(GameState.CharacterSelect, aShowLoading: true);
            game.WaitForState(GameState.CharacterSelect);
            game.Tap("SkillVeiw_Btn");
            game.WaitForState(GameState.PreviewSkill);
            game.WaitFor("FrmPreviewSkill/MainSkill4");
            Assert.False(game.IsShown("MainSkill1_Select"), "nothing is chosen at first");
            var view = zelSkillViewMain.InstanceOrNull!;
            game.WaitUntil(() => view.m_MainActor.IsAlive && !view.IsDressing);
            var pilot = view.m_MainActor!;
            game.Tap("MainSkill1");
            // She plays the skill, not her idle pose, and stands ready again once it is over.
            game.Wait(0.3f);
            Assert.Equal("Skill_1", pilot.m_MotionContorller?.GetCurrentMotionData()?.m_MotionName);
            game.Snapshot("Skills/PreviewSkill");
            game.WaitUntil(() => pilot.m_ActorState == zelActor.ActorState.Idle, 10);
            Assert.True(game.IsShown("MainSkill1_Select"), "the pressed skill is marked");
            // Built anew as another pilot, whose model takes frames to come, she takes the preview's camera along from
            // the pilot before her, who goes meanwhile.
            zelGlobalData.ms_Preview_PCType =
                zelGlobalData.ms_Preview_PCType == PCType.Rory ? PCType.Marine : PCType.Rory;
            game.Key(Key.F7);
            game.WaitUntil(() => view.m_MainActor != pilot && view.m_MainActor.IsAlive && !view.IsDressing);
            game.WaitUntil(() => !pilot.IsAlive);
            Assert.True(view.m_Camera.IsAlive, "the camera outlives the pilot before");
            Assert.Same(view.m_MainActor!.Node, view.m_Camera.Parent);
            if (aByEscape)
                game.Key(Key.Escape);
            else
                game.Tap("FrmPreviewSkill/Back_Btn");
            game.WaitForState(GameState.CharacterSelect);
        });

    /// <summary>Back leaves the skill preview at once, even while the pilot is still being dressed.</summary>
    [Fact]
    public void TheSkillPreviewLeavesWhileItsPilotIsStillDressed() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            zelMainSystem.SetGameState(GameState.CharacterSelect, aShowLoading: true);
            game.WaitForState(GameState.CharacterSelect);
            game.Tap("SkillVeiw_Btn");
            game.WaitForState(GameState.PreviewSkill);
            game.WaitFor("FrmPreviewSkill/MainSkill4");
            var view = zelSkillViewMain.InstanceOrNull!;
            game.WaitUntil(() => view.m_MainActor.IsAlive && !view.IsDressing);
            zelGlobalData.ms_Preview_PCType =
                zelGlobalData.ms_Preview_PCType == PCType.Rory ? PCType.Marine : PCType.Rory;
            game.Key(Key.F7);
            game.WaitUntil(() => view.IsDressing);
            game.Tap("FrmPreviewSkill/Back_Btn");
            game.WaitForState(GameState.CharacterSelect);
            // The dressing cut short leaves nothing behind that goes on, or logs, in the lobby.
            game.Wait(1);
        });
}
