namespace Ironlark.Journeys;

public class HudTests
{
    private const int AttackUp = 904;
    private const int Stun = 903;

    [Fact]
    public void SkillsCoolDownAndBuffsShowTheirSeconds() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.ReachEpisodes();
            game.Launch("Stage_1");
            var pilot = zelGameSystem.Instance.m_CenterPC!;
            // The attack button shows her own weapon.
            Assert.Same(pilot.GetAttackIconImage(), game.Find<Picture>("Attack_Icon").Texture);

            // A skill cools down and takes no second press until it is ready again.
            game.Key(Key.K);
            game.WaitUntil(() => game.IsShown("Skill01_Timer"));
            Assert.False(game.CanTap("Skill01_Active"));
            int seconds = int.Parse(game.TextOf("Skill01_Time_Label"));
            Assert.InRange(seconds, 1, 30);
            game.WaitUntil(() => !game.IsShown("Skill01_Timer"), seconds + 5);

            // A buff on the pilot shows its icon and its seconds, and goes when they run out.
            pilot.AddBuff(AttackUp, pilot.Node, Vector3.Up, Vector3.Up);
            game.WaitUntil(() => game.IsShown("Center_Buff_1"));
            Assert.Equal("Buff_Attack", game.Find<Sprite>("Center_Buff_Sprite_1").SpriteName);
            Assert.InRange(int.Parse(game.TextOf("Center_Buff_CoolTime_1")), 1, 8);
            game.Screenshot("Episode/HudBuff");
            game.WaitUntil(() => !game.IsShown("Center_Buff_1"), 12);
        });

    /// <summary>
    /// Outside the raid every skill of the pilot's has its button on the HUD: one that begins without it is an error,
    /// and the journey that meets it unannounced fails.
    /// </summary>
    [Fact]
    public void ASkillThatBeginsWithoutItsButtonOutsideTheRaidFailsTheJourney() =>
        Assert.Contains(
            "The log reports: not find Skill Btn  id: ",
            Assert
                .ThrowsAny<Exception>(() =>
                    Journey.Play(game =>
                    {
                        game.ReachEpisodes();
                        game.Launch("Stage_1");
                        var slot = zelGameSystem.ms_GUIIngame!.m_SkillBtnList[0];
                        var skill = zelTableSkillBase.GetSkillDataByIDAndLevel(slot.m_SkillID, slot.m_SkillLevel)!;
                        slot.Reset();
                        Assert.True(zelGameSystem.Instance.m_CenterPC!.PressSkillButton(skill));
                        game.Wait(2);
                    })
                )
                .Message
        );

    [Fact]
    public void TheActionCameraGoesAlongWhileThePilotIsSteered() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            game.Launch("Stage_1");
            var battle = zelGameSystem.Instance;
            Assert.Equal(SingleInGameCameraType.Action, zelGameSystem.ms_SingleInGameCameraType);
            var pilot = battle.m_CenterPC!.Node;
            var camera = battle.m_PlayCamera_Action!.Node;
            game.Wait(1);
            var start = pilot.Position;
            float before = Vector3.Distance(camera.Position, pilot.Position);
            game.HoldKeys(3, Key.W);
            Assert.True(Vector3.Distance(start, pilot.Position) > 4, "the pilot walked");
            Assert.InRange(Vector3.Distance(camera.Position, pilot.Position), before - 2, before + 2);
        });

    [Fact]
    public void AFakeGamepadWalksWithItsStickAndFightsWithItsButtons() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            game.Launch("Stage_1");
            var pilot = zelGameSystem.Instance.m_CenterPC!;
            var knob = game.Find("Controller");

            // The left stick leans the on-screen stick, which walks the pilot.
            var start = pilot.Node.Position;
            game.Send(input => input.LeftStick = new Vector2(1, 0));
            game.Wait(1);
            Assert.True(knob.LocalPosition.X > 50, "the on-screen stick follows the pad");
            Assert.True(Vector3.Distance(start, pilot.Node.Position) > 1, "the pilot walks with the pad");
            game.Send(input => input.LeftStick = Vector2.Zero);
            game.Wait(1);
            Assert.True(knob.LocalPosition.Length() < 5, "the stick springs back");

            // X uses the first skill, and it cools down as from a touch.
            game.Key(Key.PadX);
            game.WaitUntil(() => game.IsShown("Skill01_Timer"));
            // A held attacks; the hits count on the chain.
            game.HoldKeys(3, Key.PadA);
            game.WaitUntil(() => zelGameSystem.ms_GUIIngame!.m_KillComboCount > 0);
            // The left bumper evades.
            game.Wait(1);
            game.Key(Key.PadLeftBumper);
            game.WaitUntil(() => game.IsShown("Skill04_Timer"));
        });

    /// <summary>
    /// The attack key held down once, with no repeats of it, as some keyboards' drivers send none, keeps the pilot
    /// attacking while the movement keys and the on-screen stick turn her: while she attacks, the stick only aims.
    /// </summary>
    [Fact]
    public void TheAttackKeyHeldKeepsThePilotAttackingThroughEveryMoveOfTheStick() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            game.Launch("Stage_1");
            var pilot = zelGameSystem.Instance.m_CenterPC!;
            zelGameSystem.Instance.SetAutoPlay(AutoPlayMode.Off);
            int attacks = 0;
            pilot.OnSkill += (_, _, _, _, _, _) => attacks++;
            game.WaitForGone("FrmIngame/GameStart");
            game.Send(input => input.PressKey(Key.J));
            game.WaitUntil(() => attacks > 0);
            (string Move, Action Make)[] moves =
            [
                ("W", () => game.HoldKeys(0.8f, Key.W)),
                ("D with S", () => game.HoldKeys(0.8f, Key.D, Key.S)),
                ("the stick to the right", () => game.Drag("Move_Btn", 80, 0)),
                ("the stick up", () => game.Drag("Move_Btn", 0, 80)),
                ("the arrow left", () => game.HoldKeys(0.8f, Key.Left)),
            ];
            foreach (var (move, make) in moves)
            {
                make();
                int before = attacks;
                game.Wait(1.5f);
                Assert.True(attacks - before >= 2, $"she attacked {attacks - before} times after {move}");
            }
            // Let go, the key ends her attacks.
            game.Send(input => input.ReleaseKey(Key.J));
            game.Wait(1.5f);
            int after = attacks;
            game.Wait(1.5f);
            Assert.Equal(after, attacks);
        });

    [Fact]
    public void APadAttackLetGoWhileItsButtonIsLockedStopsAllTheSame() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            game.Launch("Stage_1");
            var pilot = zelGameSystem.Instance.m_CenterPC!;
            var attack = zelGameSystem.ms_GUIIngame!.m_SkillBtnList[4];
            zelGameSystem.Instance.SetAutoPlay(AutoPlayMode.Off);

            // A held attacks; a stun locks the attack button, and A is let go under it.
            game.Send(input => input.PressKey(Key.PadA));
            game.WaitUntil(() => pilot.m_ActorState.IsSkill);
            pilot.AddBuff(Stun, pilot.Node, Vector3.Up, Vector3.Up);
            game.WaitUntil(() => pilot.m_ActorState == zelActor.ActorState.Stun && !attack.m_SkillEnable);
            game.Send(input => input.ReleaseKey(Key.PadA));
            game.WaitUntil(() => !pilot.GetBuff_Debuff_Stun() && attack.m_SkillEnable);

            // Once she is free again, an evade ends in a stand, not in attacks with nothing held.
            game.Key(Key.PadLeftBumper);
            game.WaitUntil(() => pilot.m_ActorState.IsEvade);
            game.WaitUntil(() => !pilot.m_ActorState.IsEvade);
            game.Wait(1);
            Assert.False(pilot.m_ActorState.IsSkill, "she attacks with nothing held");
        });

    [Fact]
    public void TheAutoAndCameraKeysCycleTheirModesAndAChatLinePassesAlongTheTicker() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            game.Launch("Stage_1");
            game.WaitUntil(() => game.CanTap("AutoSkill_Btn"));
            // The start banner connects the controls a moment after it shows.
            game.WaitForGone("GameStart");

            // Each auto button stands for a mode, and its key moves on to the next, which is kept.
            (string Shown, AutoPlayMode Mode)[] cycle =
            [
                ("AutoOFF_Btn", AutoPlayMode.Off),
                ("Auto_Btn", AutoPlayMode.NormalOnly),
                ("AutoSkill_Btn", AutoPlayMode.NormalAndSkill),
            ];
            Dictionary<AutoPlayMode, (string Glyph, bool Lit)> looks = [];
            foreach (var (shown, mode) in cycle)
            {
                game.Key(Key.O);
                game.WaitUntil(() => game.IsShown(shown));
                Assert.Equal(
                    (mode, (int)mode),
                    (zelGameSystem.ms_AutoPlayMode, Preferences.GetInt("_InGame_AutoPlay", -1))
                );
                var sprites = game.Find<Button>(shown).Node.GetAllInChildren<Sprite>().ToList();
                looks[mode] = (
                    sprites
                        .Single(sprite => sprite.SpriteName.StartsWith("Icon_", StringComparison.Ordinal))
                        .SpriteName,
                    sprites.Any(sprite => sprite.SpriteName == "Cut_Line")
                );
                game.Screenshot($"Episode/AutoPlay{mode}");
            }
            // Each mode has a glyph of its own, and the two that fight for her light the button's frame: off reads
            // as off at a glance.
            Assert.Equal(3, looks.Values.Select(look => look.Glyph).Distinct().Count());
            Assert.Equal(
                (false, true, true),
                (
                    looks[AutoPlayMode.Off].Lit,
                    looks[AutoPlayMode.NormalOnly].Lit,
                    looks[AutoPlayMode.NormalAndSkill].Lit
                )
            );

            var camera = zelGameSystem.ms_SingleInGameCameraType;
            game.Key(Key.C);
            game.WaitUntil(() => zelGameSystem.ms_SingleInGameCameraType != camera);
            Assert.True(game.IsShown(camera == SingleInGameCameraType.Normal ? "CameraMin_Btn" : "CameraNormal_Btn"));
            game.Key(Key.C);
            game.WaitUntil(() => zelGameSystem.ms_SingleInGameCameraType == camera);

            zelGameSystem.ms_GUIIngame!.SetChatBG(
                new zelGlobalData.ChattingData
                {
                    m_ChattingType = ChattingType.Clan,
                    m_Message = "Wing two, on your left.",
                }
            );
            game.WaitUntil(() => game.IsShown("Chat"));
            Assert.Equal("Wing two, on your left.", game.TextOf("ChatText"));
            game.WaitForGone("Chat", 7);
        });

    /// <summary>
    /// The auto button comes up with the start banner, lit, but the banner hands it its click only 1.2 seconds on:
    /// a tap or the O key before then leaves the mode as it was, and once connected, with the banner still up, it
    /// moves on.
    /// </summary>
    [Fact]
    public void TheAutoButtonTakesTapsOnlyOnceTheStartBannerHasConnectedIt() =>
        Journey.Play(game =>
        {
            const float Connected = 1.2f;
            game.ReachEpisodes();
            game.Tap("Stage_1");
            game.WaitFor("FrmEpisodePopup");
            game.Tap("Ready_Btn");
            game.WaitForState(GameState.Single_Ingame);
            int saved = Preferences.GetInt("_InGame_AutoPlay", -1);
            game.WaitUntil(() => game.CanTap("AutoSkill_Btn"));
            float shown = Time.Elapsed;
            Assert.True(game.IsShown("GameStart"), "the auto button comes up with the start banner");

            void AssertUnmoved(string aWhen)
            {
                Assert.True(game.IsShown("AutoSkill_Btn") && game.Find<Button>("AutoSkill_Btn").Interactable, aWhen);
                Assert.Equal(
                    (AutoPlayMode.NormalAndSkill, saved),
                    (zelGameSystem.ms_AutoPlayMode, Preferences.GetInt("_InGame_AutoPlay", -1))
                );
            }
            game.Tap("AutoSkill_Btn");
            game.Key(Key.O);
            AssertUnmoved("a tap as the play begins");
            game.Wait(1 - (Time.Elapsed - shown));
            game.Key(Key.O);
            AssertUnmoved("a key a second into the banner");

            game.Wait(Connected - (Time.Elapsed - shown) + Game.FrameTime);
            Assert.True(game.IsShown("GameStart"));
            game.Key(Key.O);
            Assert.Equal(
                (true, AutoPlayMode.Off, (int)AutoPlayMode.Off),
                (game.IsShown("AutoOFF_Btn"), zelGameSystem.ms_AutoPlayMode, Preferences.GetInt("_InGame_AutoPlay", -1))
            );
            game.Tap("AutoOFF_Btn");
            Assert.Equal((true, AutoPlayMode.NormalOnly), (game.IsShown("Auto_Btn"), zelGameSystem.ms_AutoPlayMode));
            Assert.True(game.IsShown("GameStart"), "the controls take taps while the banner is still up");
        });

    /// <summary>
    /// The pilot's own controls as the start banner hands them over: the stick moves her at once; the attack button,
    /// lit with the rest 0.2 seconds into the banner, has its press handler only 1.2 seconds in, so a player's press
    /// on it or its key before then reaches nothing, and once connected both attack.
    /// </summary>
    [Fact]
    public void AtTheStartBannerTheStickMovesAtOnceAndTheLitAttackAnswersOnceConnected() =>
        Journey.Play(game =>
        {
            const float Connected = 1.2f;
            game.ReachEpisodes();
            game.Tap("Stage_1");
            game.WaitFor("FrmEpisodePopup");
            game.Tap("Ready_Btn");
            game.WaitForState(GameState.Single_Ingame);
            game.WaitUntil(() => game.IsShown("GameStart"));
            float shown = Time.Elapsed;
            zelGameSystem.Instance.SetAutoPlay(AutoPlayMode.Off);
            var pilot = zelGameSystem.Instance.m_CenterPC!;
            var states = new HashSet<zelActor.ActorState>();
            bool attacked = false;
            game.Stepped += () =>
            {
                states.Add(pilot.m_ActorState);
                attacked |= pilot.m_InputAttackPress;
            };

            // The key first, as her press waits a second for an answer, longer than the handlers take to connect.
            game.WaitUntil(() => game.CanSee("FrmIngame/Attack_Active"));
            game.Key(Key.J);
            Assert.False(attacked, "the attack key before the handlers are connected");
            var early = game.PressAsPlayer("FrmIngame/Attack_Active");
            Assert.True(early.At - shown < Connected, early.ToString());
            // The clock, which starts on its own a second into the play and ticks as she presses, is no answer.
            Assert.Equal((false, PressMiss.Ignored), (attacked, early.Miss));
            Assert.True(game.Find<Button>("Attack_Active").Interactable, "the attack button is lit as she presses");

            game.Drag("FrmIngame/Move_Btn", 60, 0);
            Assert.Contains(zelActor.ActorState.ContorlMove, states);
            game.Wait(Connected - (Time.Elapsed - shown) + Game.FrameTime);
            Assert.True(game.IsShown("GameStart"));
            game.HoldKeys(0.2f, Key.J);
            Assert.True(attacked, "the attack key once connected");
        });

    [Fact]
    public void AutoPlayCallsAReadyDroneOutButNotWhileACutSceneRuns() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            int[] lent = LendDrones();
            game.Launch("Stage_1");
            var battle = zelGameSystem.Instance;
            var hud = zelGameSystem.ms_GUIIngame!;
            var left = hud.m_SummonsDroneList[0];
            Assert.Equal(zelGUILogic_Ingame.EpisodeDrone.DroneState.Active, left.m_DroneState);

            // The HUD is still up while a boss's entrance loads; the flag alone holds the summons back.
            battle.m_IsSceneEffect = true;
            battle.SetAutoPlay(AutoPlayMode.NormalAndSkill);
            hud.m_SummonDroneAutoSpwanDelay = -1;
            game.WaitForGone("GameStart");
            game.Wait(0.5f);
            Assert.Equal(
                (zelGUILogic_Ingame.EpisodeDrone.DroneState.Active, false),
                (left.m_DroneState, left.m_AutoDroneSpwan)
            );

            battle.m_IsSceneEffect = false;
            game.WaitUntil(() => left.m_DroneState != zelGUILogic_Ingame.EpisodeDrone.DroneState.Active, 2);
            Assert.InRange(hud.m_SummonDroneAutoSpwanDelay, 13, 19);
            GiveBackDrones(lent);
        });

    [Fact]
    public void TheDroneSlotsShowThePilotsDronesAndTheirKeysCallThemOut() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.ReachEpisodes();
            int[] lent = LendDrones();
            game.Launch("Stage_1");
            var slots = zelGameSystem.ms_GUIIngame!.m_SummonsDroneList;
            game.WaitForGone("GameStart");
            Assert.Equal(lent, slots.Select(slot => slot.m_DroneID));
            Assert.False(game.IsShown("DroneL_NotEquip_Label"));
            Assert.True(game.IsShown("DroneL_Icon_Active") && game.IsShown("DroneR_Skill01_ActiveBG"));
            game.Screenshot("Episode/HudDrones");

            // A drone's support skill flashes its slot, and flashes it again each time it fires.
            var hud = zelGameSystem.ms_GUIIngame!;
            hud.ShowSummonsDrone_SkillEffect(lent[0]);
            var flash = game.Find("DroneL_Fx_Skill1");
            var grow = flash.GetAll<TweenScale>().Single();
            game.WaitUntil(() => !grow.Enabled, 5, "the first flash has played");
            hud.ShowSummonsDrone_SkillEffect(lent[0]);
            Assert.True(grow.Enabled && flash.LocalScale.X < 1, $"the flash starts again from {flash.LocalScale.X}");
            game.WaitUntil(() => !grow.Enabled, 5, "the second flash has played");

            // A drone skill's button tells what it does for a few seconds.
            game.Tap("DroneL_Skill01_ActiveBG");
            game.WaitUntil(() => game.IsShown("DroneL_Skil01_Info"));
            game.WaitForGone("DroneL_Skil01_Info", 5);

            // The key calls the drone out: its slot stops taking touches until the drone has come and gone.
            game.Key(Key.D1);
            game.WaitUntil(() => slots[0].m_DroneState != zelGUILogic_Ingame.EpisodeDrone.DroneState.Active);
            Assert.False(game.CanTap("DroneL"));
            Assert.True(game.CanTap("DroneR"));
            // The pad's right stick click calls the right-hand drone.
            game.Key(Key.PadRightStick);
            game.WaitUntil(() => slots[1].m_DroneState != zelGUILogic_Ingame.EpisodeDrone.DroneState.Active);

            GiveBackDrones(lent);
        });

    /// <summary>
    /// Drones are won and placed in screens of their own; here the pilot's episode slots hold two lent ones, to be
    /// given back before the account is compared.
    /// </summary>
    private static int[] LendDrones()
    {
        int[] lent = [50001, 50101];
        zelGlobalData.ms_DroneList.AddRange(
            lent.Select(id => new HttpResponse.DroneList.Result { drone_id = id, level = 1 })
        );
        foreach (
            var (kind, id) in ((EquipKindType, int)[])
                [(EquipKindType.Panel_L, lent[0]), (EquipKindType.Panel_R, lent[1])]
        )
        {
            zelGlobalData.ms_EquipmentListSlots_Episode.RemoveAll(slot => slot.slot_id == (int)kind);
            zelGlobalData.ms_EquipmentListSlots_Episode.Add(new() { slot_id = (int)kind, equip_idx = id.ToString() });
        }
        return lent;
    }

    private static void GiveBackDrones(int[] aLent)
    {
        zelGlobalData.ms_DroneList.RemoveAll(drone => aLent.Contains(drone.drone_id));
        foreach (
            var slot in zelGlobalData.ms_EquipmentListSlots_Episode.Where(s =>
                s.slot_id is (int)EquipKindType.Panel_L or (int)EquipKindType.Panel_R
            )
        )
            slot.equip_idx = "0";
    }

    [Fact]
    public void TheRepeatBannerCountsTheRepeatsAndItsCancelStopsThemAfterAQuestion() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            game.Tap("Stage_1");
            game.WaitFor("FrmEpisodePopup");
            game.Tap("Ready_Btn");
            // The result window starts a series; here the play stands as its repeat start leaves it.
            (zelGlobalData.ms_AutoReplay, zelGlobalData.ms_AutoReplayCount) = (EpisodePlayRepeatType.Repeat, 3);
            game.WaitForState(GameState.Single_Ingame);
            game.WaitFor("Attack_Btn");
            game.WaitForGone("GameStart");
            Assert.Equal(
                (zelGlobalData.ms_AutoReplayCount.ToString(), "Repeat play"),
                (game.TextOf("RepeatPopup_Label"), game.TextOf("RepeatPopup_Label/Label"))
            );
            Assert.False(game.IsShown("AutoSkill_Btn") || game.IsShown("Auto_Btn") || game.IsShown("AutoOFF_Btn"));
            game.Screenshot("Episode/HudRepeat");

            game.Tap("RepeatCancel_Btn");
            game.WaitFor("FrmPopupYesNo");
            // The question that the result window asks too, in the same words.
            Assert.Equal(
                ("Stop repeating", "Stop repeating this stage?"),
                (game.TextOf("FrmPopupYesNo/Title_Label"), game.TextOf("FrmPopupYesNo/Main_Label"))
            );
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitForGone("RepeatPopup");
            Assert.Equal(
                (EpisodePlayRepeatType.None, EpisodePlayRepeatType.Repeat),
                (zelGlobalData.ms_AutoReplay, zelGlobalData.ms_AutoReplayCancel)
            );
            // Repeat play had turned auto play on; it stays on, and its button is back.
            Assert.True(game.IsShown("AutoSkill_Btn"));
        });

    [Fact]
    public void TheSequentialBannerNamesANormalStageByTheActItsTabShows() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(prepare: api => api.ClearStages(10));
            game.Tap("Stage_1");
            game.WaitFor("FrmEpisodePopup");
            zelGlobalData.ms_AutoReplay = EpisodePlayRepeatType.Sequential;
            game.Tap("Ready_Btn");
            game.WaitForState(GameState.Single_Ingame);
            game.WaitFor("Attack_Btn");
            // Normal's first stage lies in the third division; the map, its title and the banner call it act 1.
            var stage = zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex)!;
            Assert.Equal((2, 3), (stage.m_Stage_grade, stage.m_Division));
            Assert.Equal(
                ("ACT1-1", "Sequential play"),
                (game.TextOf("RepeatPopup_Label"), game.TextOf("RepeatPopup_Label/Label"))
            );
            game.Screenshot("Episode/HudSequential");
        });

    [Fact]
    public void TheBossBarShowsTheBossAndFallsWithItsHP() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(prepare: api => api.ClearStages(4));
            game.Launch("Stage_5");
            Assert.False(game.IsShown("BossHP"));
            for (int round = 0; round < 20 && zelGameSystem.Instance.m_BossList.Count == 0; round++)
            {
                game.DefeatTheEnemies();
                game.Wait(2);
            }
            game.WaitUntil(() => game.IsShown("BossHP"));
            var boss = zelGameSystem.Instance.m_BossList[0];
            Assert.Equal(boss.m_MonterTable!.GetNameString(), game.TextOf("BossName_Label"));
            var bar = game.Find<ProgressBar>("BossHP_Slider");
            float full = bar.Value;
            Assert.True(full > 0.9f, $"the bar starts near full: {full}");
            game.Screenshot("Episode/HudBoss");
            for (int round = 0; round < 40 && bar.Value >= full; round++)
                game.HoldKeys(1, Key.J);
            Assert.True(bar.Value < full, "the boss bar falls with the boss's HP");

            var hud = zelGameSystem.ms_GUIIngame!;
            // Hits on the boss raise the chain (auto play fights on); twenty open the special skill, whose use ends it.
            Assert.True(game.IsShown("AutoSkill_Btn"), "auto play of attacks and skills is the default");
            game.WaitUntil(
                () =>
                    hud.m_SpecialSkillComboData is not null
                    || zelMainSystem.Instance.m_GameState != GameState.Single_Ingame,
                120
            );
            Assert.True(
                hud.m_SpecialSkillComboData is not null,
                $"chain {hud.m_KillComboCount}, state {zelMainSystem.Instance.m_GameState}, total {zelGlobalData.ms_KillComboCount}"
            );
            Assert.True(game.IsShown("KillNum"));
            // The number is the total before the latest hit.
            Assert.Equal($"{zelGlobalData.ms_KillComboCount - 1}", game.TextOf("Big_KillNum_Label"));
            Assert.Equal("Hits", game.TextOf("HIT_Icon"));
            Assert.Equal("1", game.TextOf("ComboLevel_Label"));
            game.WaitUntil(() => game.Find<Button>("SkillSpecial_Active").Interactable);
            game.Screenshot("Episode/HudCombo");
            game.WaitUntil(() => game.CanTap("SkillSpecial_Active"));
            int chain = hud.m_KillComboCount;
            game.Key(Key.I);
            game.WaitUntil(() => game.IsShown("SkillSpecial_Timer"));
            Assert.Null(hud.m_SpecialSkillComboData);
            // Auto play fights on, so a new chain may already have begun by the frame the timer shows.
            Assert.InRange(hud.m_KillComboCount, 0, Math.Min(1, chain - 1));
        });
}
