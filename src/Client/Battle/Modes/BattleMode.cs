namespace Ironlark.Client;

/// <summary>
/// What sets a kind of battle apart, in one entry per stage type, for the code that loads a battle, opens its windows,
/// starts it, ends it and shows its result. A new mode is a new entry in <see cref="All"/> and, where it behaves
/// unlike every other, its branches.
/// </summary>
public sealed record BattleMode(StageType Type)
{
    public BattleLoading Loading { get; init; } = BattleLoading.Single;

    /// <summary>Who is created at the start, and from what.</summary>
    public BattleFighters Fighters { get; init; } = BattleFighters.Pilot;

    /// <summary>Whether the stage's row sets how many monsters and bosses must fall.</summary>
    public bool CountsKills { get; init; }

    public BattleHud Hud { get; init; } = BattleHud.Pilots;

    /// <summary>Whether the battle cannot go on without the local pilot's model.</summary>
    public bool NeedsPilot { get; init; }

    public BattleStart Start { get; init; } = BattleStart.AtOnce;

    /// <summary>The game state while the battle plays.</summary>
    public GameState Playing { get; init; } = GameState.Single_Ingame;

    public BattleCamera Camera { get; init; } = BattleCamera.Normal;

    /// <summary>What ends the play, checked by the level script's last step.</summary>
    public BattleGoal Goal { get; init; }

    public BattleClock Clock { get; init; }

    /// <summary>The outcome when the clock runs out.</summary>
    public InGameWinType TimeUp { get; init; } = InGameWinType.Lose;

    /// <summary>How the field is cleared once the play is over.</summary>
    public BattleFinish Finish { get; init; }

    /// <summary>Reports the end and opens the result; null where no result is built yet.</summary>
    public Func<zelGameSystem, Routine>? Result { get; init; }

    /// <summary>What the local pilot's fall leads to; a null routine, or none at all, leaves the battle to go on.</summary>
    public Func<zelGameSystem, Routine?>? PilotDown { get; init; }

    /// <summary>What the defeat window offers when the pilot has fallen.</summary>
    public BattleRevive Revive { get; init; }

    /// <summary>The screen that a battle given up or left after its result goes back to.</summary>
    public GameState? Home { get; init; }

    private static zelMainSystem Flow => zelMainSystem.Instance;

    private static readonly Dictionary<StageType, BattleMode> All = new BattleMode[]
    {
        new(StageType.Dungeon_Episode)
        {
            CountsKills = true,
            NeedsPilot = true,
            Camera = BattleCamera.Chosen,
            Goal = BattleGoal.ClearFieldWithStory,
            Result = _ => Flow.ShowInGameResult(),
            // Once the boss is down the stage is won, and a last fall changes nothing.
            PilotDown = battle => battle.m_BossDead ? null : Flow.SetIngameDie(),
            Revive = BattleRevive.Episode,
            Home = GameState.EpisodeMain,
        },
        new(StageType.Dungeon_Training)
        {
            CountsKills = true,
            NeedsPilot = true,
            Playing = GameState.Training_Ingame,
            Goal = BattleGoal.ClearField,
            Clock = BattleClock.WhileAccepted,
            Result = battle => Flow.ShowInGameResult_Training(battle.m_InGameWin, battle.m_KillMonsterCount),
            PilotDown = battle => OnFlow(Flow.ShowInGameResult_Training(battle.m_InGameWin, battle.m_KillMonsterCount)),
            Home = GameState.Training_Ready,
        },
        new(StageType.Dungeon_Supply)
        {
            CountsKills = true,
            NeedsPilot = true,
            Playing = GameState.Supply_Ingame,
            Goal = BattleGoal.ClearField,
            Result = battle => Flow.ShowInGameResult_Supply(battle.m_InGameWin),
            PilotDown = _ => Flow.SetIngameDie_Supply(),
            Home = GameState.Supply_Ready,
        },
        new(StageType.Dungeon_Outpost)
        {
            CountsKills = true,
            NeedsPilot = true,
            Playing = GameState.Outpost_Ingame,
            Goal = BattleGoal.ClearField,
            Clock = BattleClock.WhilePilotStands,
            Result = battle => Flow.ShowInGameResult_Outpost(battle.m_InGameWin),
            PilotDown = _ => Flow.SetIngameDie_Outpost(),
            Home = GameState.Outpost_Ready,
        },
        new(StageType.Scenario)
        {
            CountsKills = true,
            NeedsPilot = true,
            Playing = GameState.Scenario_Ingame,
            Goal = BattleGoal.ClearField,
            Result = _ => Flow.ShowInGameResult_Scenario(),
            PilotDown = _ => Flow.SetIngameDie_Scenario(),
            Home = GameState.Scenario_Main,
        },
        new(StageType.Super_Nova)
        {
            CountsKills = true,
            Hud = BattleHud.Shooting,
            Fighters = BattleFighters.ShootingPilot,
            Camera = BattleCamera.Chosen,
            Clock = BattleClock.Always,
            TimeUp = InGameWinType.TimeOver,
            Finish = BattleFinish.Shooting,
            Result = _ => Flow.ShowInGameResult_SuperNova(),
            PilotDown = _ => Flow.ShowInGameResult_SuperNova(),
            Revive = BattleRevive.Supernova,
            Home = GameState.EpisodeMain,
        },
        new(StageType.AUnit_Real)
        {
            CountsKills = true,
            Hud = BattleHud.Shooting,
            Fighters = BattleFighters.ShootingPilot,
            Camera = BattleCamera.Chosen,
            Clock = BattleClock.Always,
            TimeUp = InGameWinType.TimeOver,
            Finish = BattleFinish.Shooting,
            Result = _ => Flow.ShowInGameResult_SuperNova(),
            PilotDown = _ => Flow.ShowInGameResult_SuperNova(),
        },
        new(StageType.Dungeon_Drone)
        {
            CountsKills = true,
            Fighters = BattleFighters.DroneSquad,
            Playing = GameState.Dungeon_Drone_Ingame,
        },
        new(StageType.Raid_Real)
        {
            Hud = BattleHud.Raid,
            Start = BattleStart.RaidLoaded,
            Fighters = BattleFighters.Raiders,
            Playing = GameState.RaidReal_Ingame,
            Goal = BattleGoal.RaidBoss,
            Clock = BattleClock.Always,
            Finish = BattleFinish.Raid,
            Result = battle => RaidResult(battle.m_InGameWin),
        },
        new(StageType.Navy)
        {
            Hud = BattleHud.Ship,
            Fighters = BattleFighters.Fleets,
            Playing = GameState.Navy_Ingame,
            Camera = BattleCamera.None,
            Home = GameState.Navy_Main,
            Result = battle => Flow.ShowInGameResult_Navy(battle.m_InGameWin),
        },
        new(StageType.PVP_Drone)
        {
            Loading = BattleLoading.DroneVersus,
            Start = BattleStart.WhenAllLoaded,
            Fighters = BattleFighters.DroneTeams,
            Playing = GameState.PVPDrone_Ingame,
            Goal = BattleGoal.LastTeam,
            Clock = BattleClock.Always,
            TimeUp = InGameWinType.TimeOver,
            Finish = BattleFinish.Arena,
            Result = battle => Flow.ShowInGameResult_PvpDrone(battle.m_InGameWin),
            Home = GameState.PVPDrone_Main,
        },
        new(StageType.ClanDronePvp)
        {
            Loading = BattleLoading.DroneVersus,
            Start = BattleStart.WhenAllLoaded,
            Fighters = BattleFighters.DroneTeams,
            Playing = GameState.ClanPVPDrone_Ingame,
            Goal = BattleGoal.LastTeam,
            Clock = BattleClock.Always,
            TimeUp = InGameWinType.TimeOver,
            Finish = BattleFinish.Arena,
            Result = battle => Flow.ShowInGameResult_ClanPvp(battle.m_InGameWin),
        },
        new(StageType.PVP_Single_1VS)
        {
            Loading = BattleLoading.Duel,
            Start = BattleStart.WhenAllLoaded,
            Fighters = BattleFighters.Duellists,
            Playing = GameState.PVPRealVS_Ingame,
            Goal = BattleGoal.LastDuellist,
            Clock = BattleClock.Always,
            TimeUp = InGameWinType.TimeOver,
            Finish = BattleFinish.Duel,
            Result = battle => Flow.ShowInGameResult_PVP_Real_1VS(battle.m_InGameWin),
            Home = GameState.PVPRealVS_Main,
        },
    }.ToDictionary(mode => mode.Type);

    /// <summary>The mode of a stage type, or null for a type that no battle plays.</summary>
    public static BattleMode? Of(StageType aType) => All.GetValueOrDefault(aType);

    // A result that opens as the pilot falls outlives the battle's own routines, so the flow controller runs it.
    private static Routine? OnFlow(Routine aRoutine)
    {
        Flow.StartRoutine(aRoutine);
        return null;
    }

    // The shadows come back for the result stand; only the room's master reports the end, the others hear of it.
    private static Routine RaidResult(InGameWinType aWin)
    {
        zelProjectorManager.InstanceOrNull?.TurnProjector(zelGlobalData.ms_Quality_Shadow == Quality_Shadow.On);
        if (zelGlobalData.ms_UserIdx == zelGlobalData.ms_Raid_LeaderIdx)
            yield return Wait.For(Flow.ShowInGameResult_RealRaid(aWin));
    }
}
