namespace Ironlark.Protocol;

/// <summary>The kind of a material item.</summary>
public enum MaterialType
{
    None = 0,
    EquipSocketMat = 2,
    DroneMat = 3,
    Booster_Exp = 4,
    Booster_Gold = 5,
    Booster_Item = 6,
    PassTicket = 7,
    Making_Method = 11,
    AwakenStone = 12,
    Aunit_Item = 13,
    SocketChange_One = 14,
    Event = 15,
    OptionChange_Total = 16,
    SocketChange_Total = 17,
    OptionChange_One = 18,
    Equip_RankUp = 19,
    Drone_Medic = 20,
    Ship_Gacha = 21,
    Transcend_Crystal = 22,
    Transcend_Recipe = 23,
}

/// <summary>An episode booster; each value is the item id of its material.</summary>
public enum BoosterType
{
    None = 0,
    Exp = 10002,
    COIN = 10012,
    ITEM = 10022,
    PASS = 10032,
}

/// <summary>The item ids of the two option-change materials.</summary>
public enum EquipOptionMat
{
    OptionChange_One = 62102,
    OptionChange_Total = 62112,
}

/// <summary>The part kind of a socket material.</summary>
public enum EquipSocketMat_PartType
{
    None = 0,
    WeaponMat = 1,
    ArmorMat = 2,
    AssistanceMat = 3,
    SocketChange_OneMat = 62002,
    SocketChange_TotalMat = 62012,
}

/// <summary>The resource kind of an item.</summary>
public enum Item_Resources_SkinType
{
    None = 0,
    Skin = 1,
    Link = 2,
}

/// <summary>The ways an item can be obtained.</summary>
public enum ItemAcquirePathType
{
    None = 0,
    Episode = 1,
    Training = 2,
    Supply = 3,
    Outpost = 4,
    Shop = 5,
    Rankup = 6,
    Syntesis = 7,
    Beyond = 8,
}
