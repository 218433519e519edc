namespace Ironlark.Server;

/// <summary>A class of the arena and its league, by the score that reaches it.</summary>
[Table("Table_Pvp_Class", "m_PvpClass")]
internal sealed record PvpClassRow(int ClassId, int LeagueType, int Min, int Max);

/// <summary>A season award: the class reached, or a band of a league's ranking by place or by share.</summary>
[Table("Table_Pvp_Award", "m_PvpAward")]
internal sealed record PvpAwardRow(int AwardId, int LeagueType, AwardType AwardType, int Min, int Max);

/// <summary>One line of what a season award pays.</summary>
[Table("Table_Pvp_Reward", "m_PvpReward")]
internal sealed record PvpRewardRow(int AwardId, UserAssetType ItemType, int ItemTypeId, int Amount);

/// <summary>What a battle changes by the gap between the rival's score and the player's own.</summary>
[Table("Table_Pvp_Point", "m_PvpPoint")]
internal sealed record PvpPointRow(int GappointMin, int GappointMax, int Winpoint, int Losepoint, int Honorpoint);
