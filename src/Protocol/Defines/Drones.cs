namespace Ironlark.Protocol;

/// <summary>The grade of a drone and of a drone offer.</summary>
public enum DroneGrade
{
    Basic = 0,
    E = 1,
    D = 2,
    C = 3,
    B = 4,
    A = 5,
    S = 6,
}

/// <summary>The drone makers.</summary>
public enum DroneCompany
{
    None = 0,
    QuantumTech = 1,
    Wargear = 2,
    Pantheon = 3,
}

/// <summary>The drone jobs that a technology applies to.</summary>
public enum DroneApplyType
{
    All = 0,
    Defender = 1,
    Attacker = 2,
    Buffer = 3,
}

/// <summary>The job of a drone.</summary>
public enum JobType
{
    None = 0,
    Defender = 1,
    Attacker = 2,
    Buffer = 3,
}

/// <summary>The element of a drone or monster.</summary>
public enum ElementType
{
    None = 0,
    Fire = 1,
    Water = 2,
    Tree = 3,
}

/// <summary>The tabs of the drone mission window.</summary>
public enum DroneMissionViewType
{
    None = 0,
    Level = 1,
    Rank = 2,
    Skill = 3,
    Collection = 4,
}

/// <summary>The goal kind of a drone mission.</summary>
public enum DroneMissionType
{
    None = 0,
    Level = 1,
    Rank = 2,
    Skill = 3,
    Collection = 4,
}
