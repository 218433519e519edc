namespace Ironlark.Server;

/// <summary>The events. Every event of the tables runs all the time, and there are no hot times.</summary>
[Commands]
internal static class EventCommands
{
    public static HttpResponse.EventMissionList Running(Transaction transaction, HttpRequest.EventMissionList _)
    {
        var events = FirstMissions(transaction.Tables)
            .Select(
                (first, order) =>
                    new HttpResponse.EventMissionList.Result
                    {
                        group_id = first.GroupId,
                        order = order,
                        name = "",
                        start_time = "",
                        end_time = "",
                    }
            );
        return new() { result = [.. events] };
    }

    public static void Join(Account account, HttpRequest.MissionEventInit request)
    {
        var first = FirstMissions(account.Tables).FirstOrDefault(row => row.GroupId == request.group_id);
        Require(first != null, Code.NOT_OPEN_MISSION);
        Require(first.MissionId == request.mission_id, Code.NOT_FIRSTMISSION_BYGROUP);

        // Joining twice is harmless, and the client does so whenever the first mission is not in the account's lists.
        account.Get<EventRecord>().Joined.Add(request.group_id);
    }

    public static HttpResponse.EventHottimeList HotTimes(HttpRequest.EventHottimeList _) => new() { result = [] };

    private static IEnumerable<EventMissionRow> FirstMissions(GameTables tables) =>
        tables
            .Rows<EventMissionRow>()
            .DistinctBy(row => row.GroupId)
            .Where(first =>
                tables.Find<MissionRow>(row => row.Id == first.MissionId)?.ViewType == MissionViewType.Event
            );
}
