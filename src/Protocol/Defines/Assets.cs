namespace Ironlark.Protocol;

/// <summary>The kind of every price, reward, drop and holding.</summary>
public enum UserAssetType
{
    None = 0,
    Mineral = 1,
    Gold = 2,
    Battery = 3,
    JobPoint = 4,
    Material = 5,
    SocialPoint = 7,
    Equipment = 8,
    GachaTicket = 9,
    GachaTicket_10 = 10,
    Drone = 11,
    DronePiece = 12,
    Drone_PvpTicket = 13,
    Drone_PvpPoint = 14,
    ResearchPoint = 15,
    Costume = 16,
    Episode_ClearPoint = 17,
    Clan_DonatePoint = 18,
    Single_PvpTicket = 19,
    Single_PvpPoint = 20,
    Event_MissionPoint = 21,
    Package_InShop = 22,
    Package_Monthly = 23,
    Package_Level = 24,
    ShipPiece = 25,
    Ship = 26,
    LottoPackage = 27,
    LottoTicket = 28,
    CostumePackage = 29,
    Package_Limit = 30,
    SelectGachaTicket = 31,
    Ship_SummonTicket = 98,
    Cash = 99,
}

/// <summary>The kind of a rechargeable ticket in the player's ticket list.</summary>
public enum TicketType
{
    Battery = 1,
    Raid = 2,
    Pvp = 3,
    PvpVS = 4,
}
