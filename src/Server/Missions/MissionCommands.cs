namespace Ironlark.Server;

/// <summary>Listing, reporting and claiming missions. Character 0 stands for the account's, seen by the selected pilot.</summary>
[Commands]
internal static class MissionCommands
{
    private const int MaxReportedCount = 10_000;

    public static HttpResponse.MissionListCompleteRewarded Rewarded(
        Account account,
        HttpRequest.MissionListCompleteRewarded request
    ) => new() { result = IdsInState(account, request, MissionState.MissionRewarded) };

    public static HttpResponse.MissionListCompleteUnrewared Unrewarded(
        Account account,
        HttpRequest.MissionListCompleteUnrewared request
    ) => new() { result = IdsInState(account, request, MissionState.MissionUnrewarded) };

    public static HttpResponse.MissionListDoing InProgress(Account account, HttpRequest.MissionListDoing request)
    {
        var board = new MissionBoard(PilotOf(account, request));
        var missions = board.InState(MissionState.MissionDoing, perPilot: request.character_type != 0);
        return new()
        {
            result =
            [
                .. missions.Select(m => new HttpResponse.MissionListDoing.Result
                {
                    id = m.Id,
                    value = board.ValueOf(m),
                }),
            ],
        };
    }

    /// <summary>
    /// A report for a mission that is no longer in progress is taken and changes nothing. The client's list may be a
    /// step behind, and a refusal would keep it from showing the play's result.
    /// </summary>
    public static void Report(Account account, HttpRequest.MissionUpdate request)
    {
        var board = new MissionBoard(PilotOf(account, request));
        var mission = board.Find(request.mission_id);
        Require(mission is { IsReportedByClient: true }, Code.NOT_PROGRESS_MISSION);
        Require(request.count is >= 0 and <= MaxReportedCount, Code.ERROR_PARAMETER);

        // Kills are reported once for each mission, and only those of the last play; everything else once for all
        // that it matches.
        if (mission.MissionType == MissionType.Kill_Monsters)
            board.Advance(mission, account.Get<KillReports>().Take(mission, request.count));
        else
            board.Advance(mission.MissionType, request.count, mission.MissionSubType);
    }

    public static HttpResponse.MissionComplete Claim(Account account, HttpRequest.MissionComplete request)
    {
        var pilot = PilotOf(account, request);
        var board = new MissionBoard(pilot);
        var mission = board.Find(request.mission_id) ?? throw new Refusal(Code.NOT_PROGRESS_MISSION);
        var state = board.StateOf(mission);
        Require(state != MissionState.MissionRewarded, Code.ALREADY_COMPLETE_MISSION);
        Require(state != MissionState.MissionNotDoing, Code.NOT_PROGRESS_MISSION);
        if (mission.MissionType == MissionType.Change)
        {
            // A step handed in without its materials has not met its condition.
            Require(
                pilot.Balance(UserAssetType.Material, mission.MissionSubType) >= mission.MissionValue,
                Code.LACK_CONDITION_MISSION
            );
            pilot.Spend(UserAssetType.Material, mission.MissionValue, mission.MissionSubType);
        }
        else if (mission.ViewType == MissionViewType.Accumulate)
            Require(board.ValueOf(mission) >= mission.MissionValue, Code.LACK_CONDITION_MISSION);
        else
            Require(state == MissionState.MissionUnrewarded, Code.LACK_CONDITION_MISSION);

        var granted = pilot.Grant(RewardsOf(pilot.Tables, mission), Rewards.AllGrouped);
        board.MarkRewarded(mission);
        return new() { result = [.. granted] };
    }

    private static List<Reward> RewardsOf(GameTables tables, MissionRow mission) =>
        tables
            .Where<MissionRewardRow>(row => row.MissionId == mission.Id)
            .ConvertAll(row =>
            {
                // Event points are kept by event, which their line does not name.
                var isEventPoints = row.RewardType == UserAssetType.Event_MissionPoint;
                return new Reward(
                    row.RewardType,
                    isEventPoints ? tables.EventOf(mission) : row.RewardId,
                    row.RewardValue
                );
            });

    private static List<int> IdsInState(Account account, HttpRequest.CharacterRequest request, MissionState state) =>
        [.. new MissionBoard(PilotOf(account, request)).InState(state, request.character_type != 0).Select(m => m.Id)];

    private static Pilot PilotOf(Account account, HttpRequest.CharacterRequest request) =>
        request.character_type == 0 ? account.SelectedPilot : account.Pilot(request.character_type);
}
