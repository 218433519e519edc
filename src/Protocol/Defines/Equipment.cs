namespace Ironlark.Protocol;

/// <summary>The grade of an equipment item and of an equipment offer.</summary>
public enum EquipGrade
{
    Basic = 0,
    E = 1,
    D = 2,
    C = 3,
    B = 4,
    A = 5,
    S = 6,
    SS = 7,
    SR = 8,
}

/// <summary>The rarity class of an equipment item.</summary>
public enum EquipGradeType
{
    None = 0,
    Normal = 1,
    Rare = 2,
}

/// <summary>The group of an equipment item and the group tabs of the equipment windows.</summary>
public enum EquipGroupType
{
    None = 0,
    Weapon = 1,
    Armor = 2,
    Accessory = 3,
    Drone = 4,
    All = 5,
}

/// <summary>The equipment slot kind of an item.</summary>
public enum EquipKindType
{
    None = 0,
    Weapon = 1,
    Helmet = 2,
    Suit = 3,
    Pants = 4,
    Gloves = 5,
    Panel_L = 6,
    Panel_R = 7,
    Costume = 9,
    Necklace = 11,
    EarringL = 12,
    EarringR = 13,
    RingL = 14,
    RingR = 15,
    Exp = 99,
    Max = 100,
}

/// <summary>The element of an equipment awakening.</summary>
public enum AwakenType
{
    None = 0,
    Fire = 1,
    Ice = 2,
    Lightning = 3,
}

/// <summary>The play context of an equipment set, chosen in the equipment window and sent with the equipment requests.</summary>
public enum EquipmentPlayType
{
    None = 0,
    Episode = 1,
    Battle = 2,
    Raid = 3,
}
