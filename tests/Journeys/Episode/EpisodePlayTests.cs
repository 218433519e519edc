namespace Ironlark.Journeys;

public class EpisodePlayTests
{
    // The first two drones: Pip, a support drone whose link raises the pilot's HP, and Glint.
    private const int Pip = 50003,
        Glint = 50102;

    [Fact]
    public void TheFirstStageIsFoughtWithKeysAndGivenUpThroughThePauseMenu() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            int energy = zelGlobalData.GetTicketByType(TicketType.Battery)!.amount;
            game.Tap("Stage_1");
            game.WaitFor("FrmEpisodePopup");
            game.Tap("Ready_Btn");
            game.WaitForState(GameState.Single_Ingame);
            game.WaitFor("Attack_Btn");
            game.Wait(2);
            Assert.Equal(energy - 6, zelGlobalData.GetTicketByType(TicketType.Battery)!.amount);
            // The machines of later waves are loaded while the pilot enters, before they are needed.
            var machines = zelTableStageLevel
                .Instance.GetLevelByIndex(zelGlobalData.ms_PlayStageIndex)!
                .Where(row => row.m_Type == LevelDataType.MonsterSpwan)
                .SelectMany(row => zelTableStageLevel.Instance.GetStageSpwanGroupBySpwanID(row.m_Spawn_id))
                .Select(member => zelTableMonster.Instance.GetMonsterByID(member.m_Monster_id)!);
            Assert.All(machines, machine => Assert.NotNull(machine.GetMonsterModel()));

            var pilot = zelGameSystem.Instance.m_CenterPC!;
            var start = pilot.Node.Position;
            game.HoldKeys(1.5f, Key.D, Key.W);
            Assert.True(Vector3.Distance(start, pilot.Node.Position) > 1, "the pilot walks on WASD");
            // Skills and attacks now take their motions' time, and an evade is not taken in the middle of one.
            game.Key(Key.Space);
            game.WaitUntil(() => game.IsShown("Skill04_Timer"));
            game.Wait(1);
            game.Key(Key.K);
            game.WaitUntil(() => game.IsShown("Skill01_Timer"));
            // The keys stay readable over the cool-down covers (shown or not), which draw over the buttons themselves.
            foreach (
                var (button, cover) in ((string, string)[])
                    [("Skill01_Btn", "Skill01_Timer"), ("SkillSpecial_Btn", "SkillSpecial_Timer")]
            )
                Assert.True(
                    DrawnAfter(game.Find($"{button}/Keycap"), game.Find(button).FindDeep(cover)!),
                    $"the key of {button} lies under its cover"
                );
            game.HoldKeys(2, Key.J);
            game.Screenshot("Episode/Hud");
            game.WaitForGone("FrmItemGetAlarm");

            game.Key(Key.P);
            game.WaitFor("FrmIngamePauseMenu");
            Assert.Equal((0f, "ACT 1/Rustwind"), (Time.Scale, game.TextOf("ActInfo_Label")));
            game.Screenshot("Episode/Pause");
            game.Tap("EXIT_Btn");
            game.WaitFor("FrmIngameDie");
            // The battle stays frozen behind the question, and the pause menu under it.
            Assert.Equal((0f, true), (Time.Scale, game.IsShown("FrmIngamePauseMenu")));
            Assert.False(game.IsShown("Step1") || game.IsShown("End_Popup"));
            Assert.Equal("What you spent on this sortie will not come back.", game.TextOf("Step2/1_Label"));
            game.Screenshot("Episode/GiveUp");
            game.Screenshot("Episode/GiveUp-1080", 1920, 1080);
            // Staying closes the question and leaves the pause menu as it was; asking again brings it back.
            game.Tap("Close_Btn");
            game.WaitForGone("FrmIngameDie");
            Assert.Equal((0f, true), (Time.Scale, game.IsShown("FrmIngamePauseMenu")));
            game.Tap("EXIT_Btn");
            game.WaitFor("FrmIngameDie");
            game.Tap("Okay_Btn");
            // Leaving goes back to the episode map: nothing is reported, and the energy spent stays spent.
            game.WaitForState(GameState.EpisodeMain);
            game.WaitFor("FrmEpisodeMain");
            Assert.Equal(1, Time.Scale);
            Assert.Equal(0, game.Network.CountOf("/play/episode/end"));
            Assert.Equal(energy - 6, zelGlobalData.GetTicketByType(TicketType.Battery)!.amount);
            game.Screenshot("Episode/GiveUpLeadsToTheMap");
            game.Screenshot("Episode/GiveUpLeadsToTheMap-1080", 1920, 1080);
        });

    [Fact]
    public void TheFirstStageIsWonByAttacksAndSkillsAlone() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.ReachEpisodes();
            game.Launch("Stage_1");
            var pilot = zelGameSystem.Instance.m_CenterPC!;
            var hatches = zelGameSystem.Instance.m_Map!.Node.GetAllInChildren<zelActorModelYController>().ToList();
            // The first machines come up through the yard's hatches, and leap clear of them.
            Assert.Equal(5, hatches.Count);
            game.WaitUntil(() => hatches.Any(hatch => hatch.Lifting is { LocalPosition.Y: > 0.5f }));
            game.Snapshot("Episode/Hatch");
            Key[] skills = [Key.K, Key.L, Key.U, Key.Space];
            int enemiesHurt = 0;
            for (int round = 0; round < 120 && zelMainSystem.Instance.m_GameState == GameState.Single_Ingame; round++)
            {
                enemiesHurt = Math.Max(
                    enemiesHurt,
                    zelGameSystem.Instance.m_MonsterList.Count(enemy => enemy.m_CurHP < enemy.GetMaxHP())
                );
                if (game.IsShown("FrmTutorialIngame/Skip_Btn"))
                {
                    game.Tap("FrmTutorialIngame/Skip_Btn");
                    continue;
                }
                // The way on lies past the gate that the first wave's fall opens; the pilot is walked there.
                if (zelGameSystem.Instance.m_CurrentLevelData?.m_Type == LevelDataType.WaveMovePoint)
                {
                    zelGameSystem.Instance.CheckLevel(pilot);
                    game.Wait(1);
                    continue;
                }
                game.Key(skills[round % skills.Length]);
                game.HoldKeys(1, Key.J);
            }
            Assert.True(enemiesHurt > 0, "the pilot's attacks hurt the enemies");
            Assert.True(
                zelMainSystem.Instance.m_GameState != GameState.Single_Ingame,
                $"still fighting: row {zelGameSystem.Instance.m_CurrentLevelData?.m_Type}, "
                    + $"{zelGameSystem.Instance.m_MonsterList.Count(enemy => enemy.IsAlive && !enemy.IsDie())} enemies, "
                    + $"pilot at {pilot.Node.Position} with {pilot.m_CurHP} HP"
            );
            game.WaitForState(GameState.Single_IngameResult);
            game.WaitFor("FrmIngameResult");
            Assert.True(pilot.m_CurHP > 0, "the pilot survives stage 1");
            // She stands on the result stand beside the window, shown by her own camera.
            game.WaitFor("FrmLevelup");
            game.Wait(2);
            game.Tap("BGSprite");
            game.Wait(2);
            var stand = Assert.Single(Camera.All, camera => !camera.Orthographic && camera.Target is null);
            Assert.Equal("Result_Camera", stand.Node.Name);
            // The window lies in the world too, but only the interface's camera may draw it.
            var seen = new DrawList();
            seen.Gather(stand);
            Assert.DoesNotContain(Enumerable.Range(0, seen.Count), i => seen[i].Sheet is not null);
            // The place is taken away: nothing of the stage's scenery shows behind her.
            var own = pilot.Node.GetAllInChildren<MeshRenderer>(includeInactive: true);
            var place = Scenes
                .FindAll<MeshRenderer>(includeInactive: true)
                .Except(own)
                .Select(renderer => renderer.Mesh)
                .ToHashSet();
            Assert.DoesNotContain(
                Enumerable.Range(0, seen.Count),
                i => seen[i].Mesh is { } mesh && place.Contains(mesh)
            );
            game.Screenshot("Result/EpisodeWon");
        });

    /// <summary>
    /// Pip's link raises the pilot's HP by 5%, her maximum and what she has alike: she begins the stage whole, and the
    /// HUD says so.
    /// </summary>
    [Fact]
    public void ADroneThatRaisesThePilotsHPHasHerBeginTheStageWhole() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(prepare: api => game.EquipDrones(api.UserIndex, Pip, Glint));
            game.Launch("Stage_1");
            var pilot = zelGameSystem.Instance.m_CenterPC!;
            Assert.NotNull(pilot.GetBuff_Passive_TeamBuff(OptionType.HP));
            game.Settle();
            float full = pilot.GetMaxHP();
            Assert.Equal(full, pilot.m_CurHP);
            Assert.Equal(
                ($"{full:n0}", $"/ {full:n0}"),
                (game.TextOf("User_HP_Label"), game.TextOf("User_MaxHP_Label"))
            );
            game.Screenshot("Episode/Hud-DroneLink");
        });

    [Fact]
    public void AMonstersAttackHurtsThePilot() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            game.Launch("Stage_1");
            // She only stands and takes it: her shots would bring the first wave down before it comes near.
            zelGameSystem.Instance.SetAutoPlay(AutoPlayMode.Off);
            var pilot = zelGameSystem.Instance.m_CenterPC!;
            // Held fire, or the automatic play clears the first machines before they reach her.
            pilot.m_ActorAI.m_AutoPlayMode = AutoPlayMode.Off;
            float full = pilot.m_CurHP;
            Assert.Equal(pilot.GetMaxHP(), full);
            game.WaitUntil(() => pilot.m_CurHP < full);
        });

    [Fact]
    public void AWonStageIsBookedStarredAndOpensTheNext() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.ReachEpisodes();
            game.Launch("Stage_1");
            while (zelMainSystem.Instance.m_GameState == GameState.Single_Ingame)
            {
                game.DefeatTheEnemies();
                game.Wait(1);
            }
            game.WaitForState(GameState.Single_IngameResult);
            game.WaitFor("FrmIngameResult");
            // The missions have heard of the play's monsters, and its counts are spent.
            var battle = zelGameSystem.Instance;
            Assert.Equal((0, 0), (battle.m_KillNormalMonster, battle.m_KillBossMonster));
            // Stage 1 takes a new pilot to level 2, whose page pays its skill points.
            game.WaitFor("FrmLevelup");
            game.Screenshot("Episode/LevelUp");
            while (game.IsShown("FrmLevelup"))
            {
                game.Wait(1);
                game.Tap("FrmLevelup/BGSprite");
            }
            game.WaitForGone("FrmItemGetAlarm");
            game.Settle();
            game.Screenshot("Episode/Result");
            Assert.Equal(3, zelGlobalData.GetEpisode(1)?.star);
            game.Tap("GotoEpisode_Btn");
            game.WaitForState(GameState.EpisodeMain);
            game.WaitFor("FrmEpisodeMain");
            game.Settle();
            Assert.Equal(("3/15", true), (game.TextOf("StarNum_Label"), game.IsShown("Stage_2/Present")));
        });

    /// <summary>
    /// Whether a widget draws after every widget under the cover, in the order a panel draws: by depth, then as the
    /// nodes come.
    /// </summary>
    private static bool DrawnAfter(Node widget, Node cover)
    {
        var panel = Panel.Of(widget)!.Node;
        List<Node> order =
        [
            .. panel.GetAllInChildren<Widget>(includeInactive: true).OrderBy(w => w.Depth).Select(w => w.Node),
        ];
        return Panel.Of(cover) == Panel.Of(widget)
            && order.IndexOf(widget) > order.FindLastIndex(node => node.IsUnder(cover));
    }
}
