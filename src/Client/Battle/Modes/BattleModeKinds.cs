namespace Ironlark.Client;

/// <summary>How a battle mode loads: the stage's own fighters, two drone teams, or two duelling pilots.</summary>
public enum BattleLoading
{
    Single,
    DroneVersus,
    Duel,
}

/// <summary>Who a battle mode creates at its start, and from which records.</summary>
public enum BattleFighters
{
    /// <summary>The local pilot, at the stage's start point.</summary>
    Pilot,

    /// <summary>The local pilot, in the shooting mode's own craft.</summary>
    ShootingPilot,

    /// <summary>Both players' drones, from the match host.</summary>
    DroneTeams,

    /// <summary>Both duellists, from the match host.</summary>
    Duellists,

    /// <summary>Every member of the raid room, telling the raid server the loading's progress.</summary>
    Raiders,

    /// <summary>Both fleets' ships.</summary>
    Fleets,

    /// <summary>The player's drones, the first leading the others.</summary>
    DroneSquad,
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

/// <summary>The camera that a battle starts with.</summary>
public enum BattleCamera
{
    Normal,

    /// <summary>The view that the player chose last, or the action view in a lesson.</summary>
    Chosen,

    None,
}

/// <summary>What the level script's game-over step waits for.</summary>
public enum BattleGoal
{
    /// <summary>The mode ends by its own rules, not by the script.</summary>
    None,

    /// <summary>The field cleared wins, and the end story plays where the stage has one.</summary>
    ClearFieldWithStory,

    /// <summary>The field cleared ends the play; which side is left says how.</summary>
    ClearField,

    /// <summary>One drone team is gone.</summary>
    LastTeam,

    /// <summary>One duellist is down.</summary>
    LastDuellist,

    /// <summary>The raid's boss, or every raider, is down.</summary>
    RaidBoss,
}

/// <summary>When the stage clock counts down to the end of the play.</summary>
public enum BattleClock
{
    None,

    /// <summary>While the server has accepted the play; the end comes at zero all the same.</summary>
    WhileAccepted,

    /// <summary>Only on a floor with a time limit, while the pilot stands and the play is accepted.</summary>
    WhilePilotStands,

    Always,
}

/// <summary>What the defeat window offers a fallen pilot.</summary>
public enum BattleRevive
{
    /// <summary>Only the way back.</summary>
    None,

    /// <summary>A revive for minerals, with the episode's growth links and its automatic restart.</summary>
    Episode,

    /// <summary>A revive for minerals in the supernova's own popup.</summary>
    Supernova,
}

/// <summary>How the field is cleared once the play is over.</summary>
public enum BattleFinish
{
    /// <summary>The drones fall and every fighter's root goes.</summary>
    Field,

    /// <summary>The arena's drones stay on the stand for a while; the monsters no longer meet the map.</summary>
    Arena,

    /// <summary>The duellists stay for a while.</summary>
    Duel,

    /// <summary>The raiders stay a little longer.</summary>
    Raid,

    /// <summary>The shooting stops and the HUD says why.</summary>
    Shooting,
}
