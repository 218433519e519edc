namespace Ironlark.Server;

/// <summary>A pilot's drone explorations, running or over and not yet collected, and the drone groups that rest.</summary>
[Stored("chapter-searches")]
internal sealed class ChapterSearches
{
    public List<Search> Running { get; set; } = [];

    /// <summary>When each drone group that came back from an exploration may go again.</summary>
    public Dictionary<int, DateTime> Resting { get; set; } = [];

    internal sealed class Search
    {
        public int Division { get; set; }
        public int DroneId { get; set; }
        public int Type { get; set; }
        public DateTime End { get; set; }
    }
}

/// <summary>
/// The scenario chapters and their drone explorations: a chapter whose stages are all cleared can be explored by one
/// drone at a time, for one of three durations; it can be finished at once for minerals, and its pieces are collected
/// once it is over, after which the drone's group rests.
/// </summary>
[Commands]
internal static class ChapterCommands
{
    private const int Percent = 100;

    /// <summary>Every chapter is open through the current week.</summary>
    public static HttpResponse.PlayChapterOpen Open(Account account, HttpRequest.PlayChapterOpen _)
    {
        var week = account.Now.WeekStart;
        return new()
        {
            result =
            [
                .. Divisions(account.Tables)
                    .Select(division => new HttpResponse.PlayChapterOpen.Result
                    {
                        division = division,
                        start = week.ToWire(),
                        end = week.AddDays(7).ToWire(),
                    }),
            ],
        };
    }

    public static HttpResponse.PlayChapterList List(Pilot pilot, HttpRequest.PlayChapterList _) =>
        new()
        {
            result =
            [
                .. pilot
                    .Get<ChapterSearches>()
                    .Running.Select(search => new HttpResponse.PlayChapterList.Result
                    {
                        division = search.Division,
                        drone_id = search.DroneId,
                        search_type = search.Type,
                        end_time = search.End.ToWire(),
                    }),
            ],
        };

    public static HttpResponse.PlayChapterDrone Resting(Pilot pilot, HttpRequest.PlayChapterDrone _) =>
        new()
        {
            result =
            [
                .. pilot
                    .Get<ChapterSearches>()
                    .Resting.Where(rest => rest.Value > pilot.Now)
                    .Select(rest => new HttpResponse.PlayChapterDrone.Result
                    {
                        drone_group_id = rest.Key,
                        reset_time = rest.Value.ToWire(),
                    }),
            ],
        };

    public static HttpResponse.PlayChapterStart Start(Pilot pilot, HttpRequest.PlayChapterStart request)
    {
        Require(Divisions(pilot.Tables).Contains(request.division), Code.NOT_OPENCHAPTER);
        var row =
            pilot.Tables.Find<StageSearchRow>(row => row.StageDivision == request.division)
            ?? throw new Refusal(Code.NONE_CHAPTERINFO);
        var cleared = pilot.Get<ScenarioProgress>().Cleared;
        Require(StagesOf(pilot.Tables, request.division).All(cleared.Contains), Code.NOT_CLEAR_CHAPTER);
        var searches = pilot.Get<ChapterSearches>();
        Require(searches.Running.TrueForAll(search => search.Division != request.division), Code.ALREADY_START_CHAPTER);
        Require(pilot.FindDrone(request.drone_id) is not null, Code.NONE_DRONEINFO);
        Require(
            searches.Running.TrueForAll(search => search.DroneId != request.drone_id),
            Code.ALREADY_SEARCHING_DRONE
        );
        int group = pilot.Tables.Drone(request.drone_id).Group;
        Require(!(searches.Resting.TryGetValue(group, out var rested) && rested > pilot.Now), Code.WAITTING_DRONE);
        Require(request.search_type is >= 1 and <= 3, Code.ERROR_PARAMETER);

        searches.Running.Add(
            new()
            {
                Division = request.division,
                DroneId = request.drone_id,
                Type = request.search_type,
                End = pilot.Now.AddMinutes(row.Search(request.search_type).Minutes),
            }
        );
        return new();
    }

    /// <summary>
    /// Finishes an exploration at once, for the price that the panel counts down: one step for each ten whole
    /// minutes left, and one more.
    /// </summary>
    public static HttpResponse.PlayChapterClear Clear(Pilot pilot, HttpRequest.PlayChapterClear request)
    {
        var search = RunningIn(pilot, request.division) ?? throw new Refusal(Code.NOT_SEARCHING_CHAPTER);
        Require(search.End > pilot.Now, Code.ALREADY_COMPLETE_CHAPTER);
        pilot.Spend(UserAssetType.Mineral, ChapterPrices.Clear(pilot.Tables.Common, search.End - pilot.Now));
        search.End = pilot.Now;
        return new();
    }

    /// <summary>
    /// Collects an exploration that is over: at the chance that the popup showed, the chapter's drone pieces of the
    /// duration; then the drone's group rests.
    /// </summary>
    public static HttpResponse.PlayChapterReward Reward(Pilot pilot, HttpRequest.PlayChapterReward request)
    {
        var search = RunningIn(pilot, request.division) ?? throw new Refusal(Code.NONE_CHAPTERINFO);
        Require(search.End <= pilot.Now, Code.NOT_COMPLETE_SEARCH);
        var row = pilot.Tables.Find<StageSearchRow>(row => row.StageDivision == search.Division)!;
        var drone = pilot.Tables.Drone(search.DroneId);
        int designated = pilot.ItemOfGroup(row.RewardDronePiece);
        bool found = pilot.Dice.Next(Percent) < row.SuccessPercent(drone, designated, search.Type);

        var searches = pilot.Get<ChapterSearches>();
        searches.Running.Remove(search);
        searches.Resting[drone.Group] = pilot.Now.AddMinutes(row.Waiting);
        Reward[] rewards = found
            ? [new(UserAssetType.DronePiece, row.RewardDronePiece, row.Search(search.Type).Pieces)]
            : [];
        // The client books an exploration's drones and pieces by their item group.
        return new() { result = pilot.Grant(rewards, UserAssetType.Drone, UserAssetType.DronePiece) };
    }

    private static ChapterSearches.Search? RunningIn(Pilot pilot, int division) =>
        pilot.Get<ChapterSearches>().Running.Find(search => search.Division == division);

    private static IEnumerable<int> Divisions(GameTables tables) =>
        tables.Rows<StageRow>().Where(row => row.Type == StageType.Scenario).Select(row => row.Division).Distinct();

    private static IEnumerable<int> StagesOf(GameTables tables, int division) =>
        tables
            .Rows<StageRow>()
            .Where(row => row.Type == StageType.Scenario && row.Division == division)
            .Select(row => row.Index);
}
