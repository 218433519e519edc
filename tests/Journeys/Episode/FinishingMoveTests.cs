namespace Ironlark.Journeys;

/// <summary>
/// The finishing move as a newcomer fights for it: auto play off, the attack held from where she stands, the key taken
/// a person's reaction time after it shows.
/// </summary>
public class FinishingMoveTests
{
    /// <summary>A person's time to see the key, let go of the attack and press.</summary>
    private const float ReactionTime = 0.7f;

    /// <summary>How long the elite must still stand under her held attack once the key shows.</summary>
    internal const float TimeToTakeTheKey = 1.5f;

    private const float NoKeyAfter = 60;

    /// <summary>Long enough for the shots already fired to land once the attack is let go.</summary>
    private const float ShotsInFlight = 0.5f;

    private static readonly string[] Difficulties = ["Easy", "Normal", "Hard", "Hell"];

    /// <summary>
    /// On 1-3 and on act 2's first elite, a newcomer who has played the stages before it (or replayed the last a few
    /// times), and put on what they gave, holds her attack until the key shows and takes it 0.7 s later, by E or by a
    /// click: the pilot steps up to the machine for her move, which it is still standing to take.
    /// </summary>
    [Theory]
    [InlineData(3, PCType.Rory, 0, true)]
    [InlineData(3, PCType.Samurai, 5, false)]
    [InlineData(6, PCType.Ghost, 5, false)]
    [InlineData(6, PCType.Rory, 0, true)]
    public void HeldFireLeavesTheLeaderStandingForTheKey(int aStage, PCType aPilot, int aReplays, bool aByKey) =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            var (battle, pilot, leader) = MeetTheLeader(game, aStage, aPilot, aReplays);
            HoldFireUntilTheKeyShows(game, battle, leader);
            HoldFireFor(game, leader, ReactionTime);
            game.Send(input => input.ReleaseKey(Key.J));
            if (aByKey)
                game.Key(Key.E);
            else
                game.Tap("ActionKey_Btn");

            Assert.Equal(
                (zelActor.ActorState.ActionKey, zelActor.ActorState.ActionKey),
                (pilot.m_ActorState, leader.m_ActorState)
            );
            game.WaitUntil(() => pilot.m_ActorState != zelActor.ActorState.ActionKey);
            game.Wait(0.3f);
            Assert.True(!leader.IsAlive || leader.IsDie(), $"the move left the elite at {leader.m_CurHP} HP");
        });

    /// <summary>
    /// Every elite that offers the key, met by each pilot at the level that the stages before it bring, and on Easy and
    /// Normal a few levels above with what they gave: under her held attack it still stands a second and a half
    /// after its key shows, wherever she fights it from.
    /// </summary>
    [Theory]
    [MemberData(nameof(Leaders))]
    public void EveryLeaderStandsLongEnoughForTheKey(int aStage, PCType aPilot, int aReplays) =>
        Journey.Play(game =>
        {
            var (battle, _, leader) = MeetTheLeader(game, aStage, aPilot, aReplays);
            HoldFireUntilTheKeyShows(game, battle, leader);
            HoldFireFor(game, leader, TimeToTakeTheKey);
            LetGo(game, leader);
        });

    /// <summary>
    /// An elite that falls under her held attack is named by the check, before the stage's end is booked and the
    /// account compared: one whose bar runs out while she holds the attack (it still stands in its stun, and the next
    /// shot fells it), and one that her last shots bring down after she lets go for the key.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void AnEliteThatFallsUnderTheHeldAttackIsNamed(int aHPLeft, bool aAfterLettingGo) =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            var (battle, _, leader) = MeetTheLeader(game, 3, PCType.Ghost, replays: 0);
            HoldFireUntilTheKeyShows(game, battle, leader);
            HoldFireFor(game, leader, 0.2f);
            leader.m_CurHP = aHPLeft;
            var fault = Assert.ThrowsAny<Exception>(() =>
            {
                if (aAfterLettingGo)
                    LetGo(game, leader);
                else
                    HoldFireFor(game, leader, TimeToTakeTheKey);
            });
            Assert.StartsWith($"the {leader.m_MonterTable!.GetNameString()} of stage 3 fell", fault.Message);
            game.Send(input => input.ReleaseKey(Key.J));
            game.WaitForState(GameState.Single_IngameResult);
            game.WaitFor("FrmIngameResult");
        });

    /// <summary>
    /// Easy 2-4 fought through by auto play, its elite finished by the key: the machines still on their way when the
    /// stage ends never come, and no enemy's HP bar stands over the result screen.
    /// </summary>
    [Fact]
    public void NoEnemyComesOntoTheResultOfAStageFinishedByTheKey() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            var (battle, _, leader) = MeetTheLeader(game, 9, PCType.Ghost, replays: 0, aFightsTheWaves: true);
            HoldFireUntilTheKeyShows(game, battle, leader);
            HoldFireFor(game, leader, ReactionTime);
            game.Send(input => input.ReleaseKey(Key.J));
            game.Key(Key.E);
            game.WaitForState(GameState.Single_IngameResult);
            game.WaitFor("FrmIngameResult");
            game.Wait(10);

            var bars = Scenes.FindAll<zelActorHPBar>().Where(bar => bar.m_HP.Node.ActiveInHierarchy);
            Assert.Empty(bars.Select(bar => bar.m_SelfActor.OrNull()?.Node.Name));
            Assert.DoesNotContain(battle.m_MonsterList, monster => monster.IsAlive);
            game.Screenshot("Episode/FinishedByTheKey");
        });

    public static TheoryData<int, PCType, int> Leaders()
    {
        var cases = new TheoryData<int, PCType, int>();
        // The elites lead stages 3, 4 and 6 to 9 of every difficulty. Easy and Normal, where a newcomer meets them,
        // are met a few levels above as well.
        foreach (int difficulty in Enumerable.Range(0, Difficulties.Length))
        {
            foreach (int stage in ((int[])[3, 4, 6, 7, 8, 9]).Select(stage => difficulty * 10 + stage))
            {
                foreach (var pilot in (PCType[])[PCType.Ghost, PCType.Rory, PCType.Samurai])
                    cases.Add(stage, pilot, 0);
                if (difficulty < 2)
                    cases.Add(stage, PCType.Ghost, 5);
            }
        }
        return cases;
    }

    /// <summary>
    /// A newcomer who has won the stages before this one (and replayed the last of them so many times), put on the
    /// better equipment that the map offers her and launched it; its waves fall at once, or to her auto play, nothing
    /// hurts her, and it ends where its leader stands on the field.
    /// </summary>
    private static (zelGameSystem Battle, zelActor Pilot, zelActor Leader) MeetTheLeader(
        Game game,
        int aStage,
        PCType aPilot,
        int replays,
        bool aFightsTheWaves = false
    )
    {
        game.ReachLobby(
            pilot: aPilot,
            prepare: api =>
            {
                api.ClearStages(aStage - 1);
                for (int replay = 0; replay < replays; replay++)
                    api.WinStage(aStage - 1);
            }
        );
        OpenTheMapAndPutOnWhatItOffers(game);
        TurnTo(game, aStage);
        game.Launch($"Stage_{(aStage - 1) % 5 + 1}");
        Assert.Equal(aStage, zelGlobalData.ms_SelectStageIndex);
        var battle = zelGameSystem.Instance;
        var pilot = battle.m_CenterPC!;
        pilot.m_LockDamage = true;
        return (battle, pilot, AwaitTheLeader(game, battle, aFightsTheWaves));
    }

    /// <summary>
    /// Plays on until the stage's leader stands on the field, its waves falling at once (or to her auto play), and
    /// turns auto play off for her to fight it by hand.
    /// </summary>
    internal static zelActor AwaitTheLeader(Game game, zelGameSystem battle, bool aFightsTheWaves = false)
    {
        for (int round = 0; round < 120; round++)
        {
            if (Leader(battle) is { } leader)
            {
                for (int press = 0; press < 3 && zelGameSystem.ms_AutoPlayMode != AutoPlayMode.Off; press++)
                    game.Key(Key.O);
                return leader;
            }
            foreach (var enemy in battle.m_MonsterList.Where(enemy => !aFightsTheWaves && IsWave(enemy)).ToList())
            {
                enemy.m_CurHP = 0;
                enemy.CheckDie(false, null, "");
            }
            if (aFightsTheWaves || !game.FollowTheRoute())
                game.Wait(1);
        }
        throw new JourneyFailure($"no leader came, step {battle.m_CurrentLevelData?.m_Type}");
    }

    /// <summary>Opens the episode map from the lobby and puts on each better piece that it offers.</summary>
    internal static void OpenTheMapAndPutOnWhatItOffers(Game game)
    {
        game.Tap("Episode_Btn");
        game.WaitForState(GameState.EpisodeMain);
        game.WaitFor("FrmEpisodeMain");
        game.Settle();
        for (int item = 0; item < 20 && game.IsShown("FrmSimpleEquipPopup"); item++)
        {
            game.Tap("FrmSimpleEquipPopup/Okay_Btn");
            game.Settle();
        }
    }

    /// <summary>Turns the map to the stage's difficulty and act, by its tab and its act arrows.</summary>
    private static void TurnTo(Game game, int aStage)
    {
        var (difficulty, act) = ((aStage - 1) / 10, (aStage - 1) % 10 / 5 + 1);
        if (difficulty > 0)
        {
            game.Tap($"{Difficulties[difficulty]}_Btn");
            game.Settle();
        }
        for (int step = 0; step < 2 && game.TextOf("ActNum_Label") != $"ACT {act}"; step++)
        {
            game.Tap(game.TextOf("ActNum_Label") == "ACT 1" ? "Forward_Act_Btn" : "Backward_Act_Btn");
            game.Settle();
        }
    }

    /// <summary>Puts the attack down and keeps it there until the key shows.</summary>
    internal static void HoldFireUntilTheKeyShows(Game game, zelGameSystem battle, zelActor leader)
    {
        game.Send(input => input.PressKey(Key.J));
        for (float held = 0; held < NoKeyAfter; held += game.StepTime)
        {
            if (game.IsShown("SkillSpecial_Icon") && battle.m_ActionKeyActive)
                return;
            Assert.False(
                HasFallen(leader),
                $"{Named(leader)} fell before its key showed, "
                    + $"{leader.DistanceTo(battle.m_CenterPC!.Position):0.0} m away"
            );
            HoldFire(game, battle.m_CenterPC!);
        }
        throw new JourneyFailure(
            $"no key in {NoKeyAfter} s: {Named(leader)} {leader.m_ActorState} {leader.m_CurHP} HP"
        );
    }

    /// <summary>Keeps the attack held so long, the elite standing all the while.</summary>
    internal static void HoldFireFor(Game game, zelActor leader, float seconds)
    {
        float stood = HoldFireWhileItStands(game, leader, seconds);
        Assert.False(
            HasFallen(leader),
            $"{Named(leader)} fell {stood:0.00} s after its key showed, under a held attack"
        );
    }

    /// <summary>Holds the attack until the elite falls or so many seconds pass; gives the seconds held.</summary>
    internal static float HoldFireWhileItStands(Game game, zelActor leader, float seconds)
    {
        float held = 0;
        while (held < seconds && !HasFallen(leader))
        {
            HoldFire(game, zelGameSystem.Instance.m_CenterPC!);
            held += game.StepTime;
        }
        return held;
    }

    /// <summary>
    /// Lets go of the attack, as a player does to press the key, and sees the shots still in flight land: the elite
    /// that they bring down fell to her attack before she could take the key, whatever the stage's end books later.
    /// </summary>
    internal static void LetGo(Game game, zelActor leader)
    {
        game.Send(input => input.ReleaseKey(Key.J));
        for (float waited = 0; waited < ShotsInFlight; waited += game.StepTime)
        {
            game.Step();
            Assert.False(HasFallen(leader), $"{Named(leader)} fell to the shots in flight as she let go for its key");
        }
        Assert.Equal(zelActor.ActorState.ActionKeyReady, leader.m_ActorState);
    }

    /// <summary>
    /// Whether the elite is down. One at no HP still stands in its stun, but the next shot to land fells it: it is gone
    /// before a player's press.
    /// </summary>
    internal static bool HasFallen(zelActor leader) => !leader.IsAlive || leader.IsDie() || leader.m_CurHP <= 0;

    /// <summary>The elite by its name and the stage it leads, for a failure that says which fell.</summary>
    internal static string Named(zelActor leader) =>
        $"the {leader.m_MonterTable?.GetNameString() ?? leader.Node.Name} of stage {zelGlobalData.ms_SelectStageIndex}";

    /// <summary>
    /// One frame with the attack held. A lock of her controls (a knock, a scripted moment) lets go of a held attack,
    /// and a player who sees her pilot stop firing presses again.
    /// </summary>
    internal static void HoldFire(Game game, zelActor pilot)
    {
        if (pilot.m_InputAttackPress)
        {
            game.Step();
            return;
        }
        game.Send(input => input.ReleaseKey(Key.J));
        game.Send(input => input.PressKey(Key.J));
    }

    internal static zelActor? Leader(zelGameSystem battle) =>
        battle.m_MonsterList.Find(monster =>
            monster.IsAlive
            && monster.m_MonsterType == MonsterType.EliteMonster
            && monster.m_ActorState is not (zelActor.ActorState.NotCreate or zelActor.ActorState.Create)
        );

    internal static bool IsWave(zelActor enemy) =>
        enemy.IsAlive && !enemy.IsDie() && enemy.m_MonsterType != MonsterType.EliteMonster;
}
