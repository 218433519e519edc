namespace Ironlark.Client;

/// <summary>How a battle mode loads: the stage's own fighters, two drone teams, or two duelling pilots.</summary>
public enum BattleLoading
{
    Single,
    DroneVersus,
    Duel,
}

/// <summary>The HUD that a battle mode plays under.</summary>
public enum BattleHud
{
    Pilots,
    Shooting,
    Ship,
    Raid,
}

/// <summary>When the play begins once the local fighters are made.</summary>
public enum BattleStart
{
    AtOnce,

    /// <summary>The match host starts it once every player has loaded.</summary>
    WhenAllLoaded,

    /// <summary>Like <see cref="WhenAllLoaded"/>, telling the raid server the loading's progress.</summary>
    RaidLoaded,
}

/// <summary>
/// What sets a kind of battle apart, in one entry per stage type, for the code that loads a battle, opens its windows
/// and starts it. A new mode is a new entry here and, where it behaves unlike every other, its branches.
/// </summary>
public sealed record BattleMode(StageType Type)
{
    public BattleLoading Loading { get; init; } = BattleLoading.Single;

    /// <summary>Whether the stage's row sets how many monsters and bosses must fall.</summary>
    public bool CountsKills { get; init; }

    public BattleHud Hud { get; init; } = BattleHud.Pilots;

    /// <summary>Whether the battle cannot go on without the local pilot's model.</summary>
    public bool NeedsPilot { get; init; }

    public BattleStart Start { get; init; } = BattleStart.AtOnce;

    private static readonly Dictionary<StageType, BattleMode> All = new BattleMode[]
    {
        new(StageType.Dungeon_Episode) { CountsKills = true, NeedsPilot = true },
        new(StageType.Dungeon_Training) { CountsKills = true, NeedsPilot = true },
        new(StageType.Dungeon_Supply) { CountsKills = true, NeedsPilot = true },
        new(StageType.Dungeon_Outpost) { CountsKills = true, NeedsPilot = true },
        new(StageType.Scenario) { CountsKills = true, NeedsPilot = true },
        new(StageType.Super_Nova) { CountsKills = true, Hud = BattleHud.Shooting },
        new(StageType.AUnit_Real) { CountsKills = true, Hud = BattleHud.Shooting },
        new(StageType.Dungeon_Drone) { CountsKills = true },
        new(StageType.Raid_Real) { Hud = BattleHud.Raid, Start = BattleStart.RaidLoaded },
        new(StageType.Navy) { Hud = BattleHud.Ship },
        new(StageType.PVP_Drone) { Loading = BattleLoading.DroneVersus, Start = BattleStart.WhenAllLoaded },
        new(StageType.ClanDronePvp) { Loading = BattleLoading.DroneVersus, Start = BattleStart.WhenAllLoaded },
        new(StageType.PVP_Single_1VS) { Loading = BattleLoading.Duel, Start = BattleStart.WhenAllLoaded },
    }.ToDictionary(mode => mode.Type);

    /// <summary>The mode of a stage type, or null for a type that no battle plays.</summary>
    public static BattleMode? Of(StageType aType) => All.GetValueOrDefault(aType);
}
