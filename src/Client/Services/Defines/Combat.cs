namespace Ironlark.Client;

/// <summary>The hit-reaction class of a skill.</summary>
public enum Kncok_Immune_Type
{
    None = 0,
    Hit = 1,
    Kncok_back = 2,
    Down = 3,
    Kncok_down = 4,
}

/// <summary>The effect kind of a skill.</summary>
public enum SkillType
{
    None = 0,
    EffectAttack = 1,
    Target_EffectAttack = 2,
    Gimmick_EffectAttack = 3,
    Die_Buff = 10,
    Target_Buff = 14,
    Skill_Upgrade = 15,
    Strike_Buff = 16,
    Hit_Buff = 17,
    PosLock_Attack = 19,
    Teleport = 21,
    Passive_Status = 101,
    Passive_Vampire = 102,
    Passive_TeamBuff = 103,
    Passive_Support = 104,
    Passive_DeadChange = 105,
    Debuff_Stun = 201,
    Debuff_Dot = 202,
    Debuff_Slow = 203,
    Debuff_Damage = 204,
    Debuff_Status = 206,
    Debuff_Recall = 207,
    Debuff_Provoke = 208,
    Buff_Heal = 303,
    Trigger_Buff = 304,
    Buff_Shield = 305,
    Buff_Status = 306,
    Buff_Revial = 307,
    Buff_Invincible = 308,
    Buff_Combo_Gauge = 309,
    Buff_GimmickHeal = 310,
    Buff_RandomGimmick = 401,
    Debuff_Wide_damage = 402,
    buff_Summons = 403,
    Boss_page = 404,
}

/// <summary>What a skill makes its user proof against.</summary>
public enum Skill_InvincibleType
{
    None = 0,
    All = 1,
    Kncok_back_down_Only = 2,
}

/// <summary>The condition that triggers a character support skill.</summary>
public enum PCSupportSkillType
{
    NormalSkill = 1,
    ActionSkill = 2,
    SpecialSkill = 3,
    CriticalAttack = 4,
    ReflectionSuccess = 5,
    EvadeSuccess = 6,
    Remaining_HP = 11,
    Dead = 12,
    Receive_Critical = 13,
}

/// <summary>Normal damage or a finishing blow.</summary>
public enum DamageType
{
    Normal = 0,
    Finish = 1,
}
