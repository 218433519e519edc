namespace Ironlark.Server;

/// <summary>A clan's raids: the division it has reached in each kind, the stages under way, scores and clears.</summary>
[Stored("clan-raid")]
internal sealed class ClanRaidBook
{
    public const int FirstDivision = 1;

    /// <summary>The division reached, by raid kind; a kind not listed stands at the first.</summary>
    public Dictionary<StageType, int> Divisions { get; set; } = [];

    public List<ClanRaidRun> Running { get; set; } = [];
    public List<ClanRaidScore> Scores { get; set; } = [];
    public List<ClanRaidClear> Clears { get; set; } = [];

    public int DivisionOf(StageType kind) => Divisions.GetValueOrDefault(kind, FirstDivision);

    public ClanRaidScore? ScoreOf(ulong userIdx, StageType kind) =>
        Scores.Find(score => score.UserIdx == userIdx && score.Kind == kind);
}

/// <summary>A stage that the clan has under way, with what is left of its boss.</summary>
internal sealed class ClanRaidRun
{
    public StageType Kind { get; set; }
    public int StageIdx { get; set; }
    public int RemainHp { get; set; }
}

internal sealed class ClanRaidScore
{
    public ulong UserIdx { get; set; }
    public StageType Kind { get; set; }
    public int Score { get; set; }
    public int Count { get; set; }
}

/// <summary>A cleared stage, and the members who have taken its reward.</summary>
internal sealed class ClanRaidClear
{
    public StageType Kind { get; set; }
    public int StageIdx { get; set; }
    public List<ulong> Received { get; set; } = [];
}

/// <summary>One kind of clan raid at one division: what creating it costs and what its clear pays.</summary>
[Table("Table_Clan_Raid", "m_ClanRaid")]
internal sealed record ClanRaidRow(
    StageType StageId,
    int StageType,
    int Point,
    int StageClearPoint,
    int StageClearPointRate
)
{
    /// <summary>The clan points that a clear pays each member; the rate is in ten-thousandths.</summary>
    public int ClearPoints => (int)((long)StageClearPoint * StageClearPointRate / 10000);
}

/// <summary>A monster's full HP, for the boss of a stage.</summary>
[Table("Table_Monster", "m_Monster")]
internal sealed record MonsterHpRow(int Id, float Hp);
