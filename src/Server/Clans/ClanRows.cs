namespace Ironlark.Server;

/// <summary>The experience that leads from the level before to this one, and how many members it holds.</summary>
[Table("Table_Clan_Exp", "m_ClanExp")]
internal sealed record ClanExpRow(int Level, int NeedExp, int MaxJoin);

/// <summary>One of the day's three donations: what it costs and what it books.</summary>
[Table("Table_Clan_Donate", "m_ClanDonate")]
internal sealed record ClanDonateRow(int Index, int ClanExp, int ClanPoint, int ClanDonate, int PriceType, int Price);

/// <summary>One line of a donation reward step.</summary>
[Table("Table_Clan_Donate_Reward", "m_ClanDonateReward")]
internal sealed record ClanDonateRewardRow(int Index, int Division, int Point, UserAssetType RewardType, int Amount);

/// <summary>A skin or a symbol; give type 1 is free to choose, the others are bought or unlocked.</summary>
[Table("Table_Clan_Mark", "m_ClanMark")]
internal sealed record ClanMarkRow(int Id, ClanMarkType Type, int GiveType, int OpenClanLevel, int Price);

/// <summary>A word that no name may hold or be part of.</summary>
[Table("Table_Filtering_Word", "m_FilteringWord")]
internal sealed record FilteringWordRow(string Nickname)
{
    public bool Catches(string text) => Nickname != "" && (Nickname.Contains(text) || text.Contains(Nickname));
}
