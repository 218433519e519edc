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
