namespace Ironlark.Client;

/// <summary>The kind of fighter that one actor component plays.</summary>
public enum ActorPlayerType
{
    None = 0,
    PC = 1,
    Monster = 2,
    SingleDrone = 3,
    PVPDrone = 4,
    TalkDrone = 5,
    AUnit = 6,
    Ship = 7,
}

/// <summary>The team of an actor; zero is a real team.</summary>
public enum GameTeamType
{
    Red = 0,
    Blue = 1,
    Yellow = 2,
    Green = 3,
    Navy = 4,
    Purple = 5,
    None = 6,
}

/// <summary>Which side a bullet looks for its target on.</summary>
public enum FindActorType
{
    MyTeam = 0,
    OtherTeam = 1,
}

/// <summary>The kind of a monster.</summary>
public enum MonsterType
{
    None = 0,
    NormalMonster = 1,
    EliteMonster = 2,
    BossMonster = 3,
    GimmickMonster = 4,
    RaidMonster = 5,
    Indestructible_Gimmick = 6,
    InvincibleMonster = 7,
}

/// <summary>Melee or ranged attacker.</summary>
public enum MonsterAttackType
{
    None = 0,
    MeleeAttack = 1,
    RangedAttack = 2,
}

/// <summary>The armour class of a monster or A-unit.</summary>
public enum ArmorType
{
    None = 0,
    LightArmor = 1,
    NormalArmor = 2,
    HeavyArmor = 3,
}

/// <summary>How a monster moves.</summary>
public enum MoveType
{
    None = 0,
    Nav = 1,
    Fly = 2,
}
