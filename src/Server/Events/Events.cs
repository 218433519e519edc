namespace Ironlark.Server;

/// <summary>One mission of one event.</summary>
[Table("Table_Mission_Event", "m_MissionEvent")]
internal sealed record EventMissionRow(int GroupId, int MissionId);

/// <summary>The events that an account takes part in, and its points in each.</summary>
[Stored("events")]
internal sealed class EventRecord
{
    public SortedSet<int> Joined { get; set; } = [];
    public Dictionary<int, int> Points { get; set; } = [];

    /// <summary>For each exchange, the point steps whose rewards were taken.</summary>
    public Dictionary<int, SortedSet<int>> PointSteps { get; set; } = [];
}

/// <summary>One point step of an exchange: the points it needs and what it pays.</summary>
[Table("Table_Event_Mission_Feat", "m_EventMissionFeat")]
internal sealed record EventPointStepRow(
    int GroupId,
    int GroupPanel,
    int PointCount,
    UserAssetType RewardType,
    int RewardId,
    int Amount
)
{
    public int RewardTitleString { get; init; }
}

/// <summary>How missions belong to events.</summary>
internal static class Events
{
    /// <summary>The group of the mission's event, or 0.</summary>
    public static int EventOf(this GameTables tables, MissionRow mission) =>
        tables.Find<EventMissionRow>(row => row.MissionId == mission.Id)?.GroupId ?? 0;

    public static bool HasJoinedEventOf(this Account account, MissionRow mission) =>
        account.Get<EventRecord>().Joined.Contains(account.Tables.EventOf(mission));
}
