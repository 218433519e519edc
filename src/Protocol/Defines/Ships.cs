namespace Ironlark.Protocol;

/// <summary>The kind of a ship.</summary>
public enum ShipType
{
    None = 0,
    Attack = 1,
    Defense = 2,
    Collection = 3,
}

/// <summary>The grade of a ship and of a ship offer.</summary>
public enum ShipGrade
{
    None = 0,
    E = 1,
    D = 2,
    C = 3,
    B = 4,
    A = 5,
    S = 6,
}

/// <summary>The state of a ship.</summary>
public enum ShipState
{
    StandBy = 0,
    GatherMoving = 1,
    Gathering = 2,
    Rearrange = 11,
}

/// <summary>What a ship gathers.</summary>
public enum ShipGatherType
{
    None = 0,
    Mineral = 1,
    Gold = 2,
    Energy = 3,
    DronePiece = 4,
    Material = 5,
}

/// <summary>The position of a ship.</summary>
public enum ShipPositionType
{
    UnEquip = -1,
    Gather = 0,
    Attack1 = 1,
    Attack2 = 2,
    Attack3 = 3,
}

/// <summary>What happened to an item in a ship battle.</summary>
public enum ShipItemState
{
    None = 0,
    Acquired = 1,
    Deprived = 2,
}

/// <summary>Attack or defence set-up of a ship battle.</summary>
public enum ShipPlayReadyType
{
    None = 0,
    Attack = 1,
    Defence = 2,
}

/// <summary>The categories of ship passives.</summary>
public enum ShipPassiveCategory
{
    None = 0,
    NormalSkill = 1,
    SpecialSkill = 2,
    ConditionPassive = 3,
    Characteristic = 4,
}

/// <summary>The kinds of ship passives.</summary>
public enum ShipPassiveType
{
    None = 0,
    ProtectResources = 1,
    ObtaineDoublePlunder = 2,
    ObtaineDoubleCollection = 3,
    ReducedMoveTime = 4,
    IncreasePlunderAttack = 5,
    IncreasePlunderDefense = 6,
    IncreasePlunderHP = 7,
    IncreaseDefenseAttack = 8,
    IncreaseDefenseDefense = 9,
    IncreaseDefenseHP = 10,
    NormalSingle = 101,
    NormalAll = 102,
    NormalForward = 103,
    NormalRearward = 104,
    SpecialSingle = 201,
    SpecialAll = 202,
    SpecialForward = 203,
    SpecialRearward = 204,
    IncreaseDamage = 301,
    Evasion = 302,
    Silence = 303,
    ReduseDamage = 304,
    Recovery = 305,
}
