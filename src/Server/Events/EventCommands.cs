/*
 * Lists the events and hot times, lets an account join an event, and pays out point steps.
 * FirstMissions derives the events from the mission tables, and both Running and Join rely on it,
 * so an event that is not listed cannot be joined. What an account has joined, earned and taken is
 * kept in its EventRecord, while hot times come from the realm's plan.
 */
namespace Ironlark.Server;

/// <summary>The events. Every event of the tables runs all the time; hot times run only when planned.</summary>
[Commands]
internal static class EventCommands
{
    public static HttpResponse.EventMissionList Running(Transaction transaction, HttpRequest.EventMissionList _)
    {
        // The order sent is the event's position after filtering, counted from 0.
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
        // An event is entered through its first mission alone; a later mission of the same group
        // is refused.
        Require(first.MissionId == request.mission_id, Code.NOT_FIRSTMISSION_BYGROUP);

        // Joining twice is harmless, and the client does so whenever the first mission is not in the account's lists.
        account.Get<EventRecord>().Joined.Add(request.group_id);
    }

    public static HttpResponse.EventMissionPoint Points(Account account, HttpRequest.EventMissionPoint request) =>
        new() { result = account.Get<EventRecord>().Points.GetValueOrDefault(request.group_id) };

    /// <summary>
    /// The steps already taken, in ascending order because they are kept in a sorted set; an empty
    /// list if there are none.
    /// </summary>
    public static HttpResponse.EventMissionPointList PointSteps(
        Account account,
        HttpRequest.EventMissionPointList request
    ) => new() { result = [.. account.Get<EventRecord>().PointSteps.GetValueOrDefault(request.group_id) ?? []] };

    /// <summary>Pays a point step of an exchange that the points reach, once; the reward comes by mail.</summary>
    public static HttpResponse.EventMissionPointReward TakePointStep(
        Account account,
        HttpRequest.EventMissionPointReward request
    )
    {
        var record = account.Get<EventRecord>();
        // Several rows may share a group and point count; they count as one step, and each row
        // sends its own mail.
        var steps = account.Tables.Where<EventPointStepRow>(row =>
            row.GroupId == request.group_id && row.PointCount == request.point
        );
        var taken = record.PointSteps.GetValueOrDefault(request.group_id) ?? [];
        // Points are compared, not spent: with 120 points, steps at 50 and 100 can both be taken,
        // and one at 150 is refused.
        Require(
            steps.Count > 0
                && !taken.Contains(request.point)
                && request.point <= record.Points.GetValueOrDefault(request.group_id),
            Code.NOT_OPEN_MISSION
        );
        taken.Add(request.point);
        // The set is new when this is the group's first step taken, so it must be put into the
        // record or the step could be taken again.
        record.PointSteps[request.group_id] = taken;
        foreach (var step in steps)
            account.SelectedPilot.SendMail(
                new Reward(step.RewardType, step.RewardId, step.Amount),
                step.RewardTitleString
            );
        return new();
    }

    public static HttpResponse.EventHottimeList HotTimes(Transaction transaction, HttpRequest.EventHottimeList _) =>
        new()
        {
            result =
            [
                .. Server
                    .HotTimes.Running(transaction)
                    .Select(hot => new HttpResponse.EventHottimeList.Result
                    {
                        type = (int)hot.Type,
                        rate = hot.Rate,
                        start = hot.Start.ToWire(),
                        end = hot.End.ToWire(),
                    }),
            ],
        };

    /// <summary>
    /// Keeps the first row of each group, then drops the group if that row's mission is not of the
    /// Event view type. The filter must come second: placed first, it could promote a later mission
    /// to first. Rows (7, 70), (7, 71), (8, 80) give missions 70 and 80.
    /// </summary>
    private static IEnumerable<EventMissionRow> FirstMissions(GameTables tables) =>
        tables
            .Rows<EventMissionRow>()
            .DistinctBy(row => row.GroupId)
            .Where(first =>
                tables.Find<MissionRow>(row => row.Id == first.MissionId)?.ViewType == MissionViewType.Event
            );
}
