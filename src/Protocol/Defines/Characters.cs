namespace Ironlark.Protocol;

/// <summary>The playable characters.</summary>
public enum PCType
{
    None = 0,
    Marine = 1,
    Ghost = 2,
    Rory = 3,
    Samurai = 4,
}

/// <summary>The customising slot of a character.</summary>
public enum CustomizingType
{
    None = 0,
    Hair = 1,
    Face = 2,
}

/// <summary>The hair dye colours of the customising table.</summary>
public enum HairColorType
{
    None = 0,
    Hair_1 = 1,
    Hair_2 = 2,
    Hair_3 = 3,
    Hair_4 = 4,
    Hair_5 = 5,
}

/// <summary>The slot category of a skill.</summary>
public enum SkillCategory
{
    None = 0,
    NormalSkill = 1,
    ActionSkill = 2,
    PassiveSkill = 3,
    Buff = 4,
    SpecialSkill = 5,
    PCSupportSkill = 6,
}

/// <summary>The play context of a skill set, sent with the skill list, slot and tab requests.</summary>
public enum SkillPlayType
{
    None = 0,
    Episode = 1,
    Pvp = 2,
    Raid = 3,
}

/// <summary>The research laboratory groups.</summary>
public enum LabGroupType
{
    None = 0,
    Weapon = 1,
    Armor = 2,
    Accessory = 3,
    Drone = 4,
    Character = 5,
    Aunit = 6,
    Ship = 7,
}

/// <summary>The kinds of research skills.</summary>
public enum LabSkillType
{
    None = 0,
    Weapon_Socket = 1,
    Weapon_BaseAttribute = 2,
    Weapon_AddOption = 3,
    Armor_Socket = 101,
    Armor_BaseAttribute = 102,
    Armor_AddOption = 103,
    Accessory_BaseAttribute = 202,
}

/// <summary>The description kind of a skill.</summary>
public enum SkillDesType
{
    None = 0,
    Active = 1,
    Passive = 2,
    Ability = 3,
}
