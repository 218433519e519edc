namespace Ironlark.Server;

/// <summary>A pilot's best rating on each training stage, and the plays made in each division on one day.</summary>
[Stored("training")]
internal sealed class TrainingProgress
{
    public Dictionary<int, int> Ratings { get; set; } = [];
    public DateTime Day { get; set; }
    public Dictionary<int, int> Plays { get; set; } = [];
}

/// <summary>Training. Every division is open every day, and there are no event divisions.</summary>
[Commands]
internal static class TrainingCommands
{
    private const int PlaysPerDay = 3;

    public static HttpResponse.PlayTrainingDivision Divisions(
        Transaction transaction,
        HttpRequest.PlayTrainingDivision _
    )
    {
        var divisions = TrainingStages(transaction.Tables).Select(stage => stage.Division).Distinct();
        return new()
        {
            result =
            [
                .. divisions.Select(number => new HttpResponse.PlayTrainingDivision.Result
                {
                    division = number,
                    coin_max = PlaysPerDay,
                }),
            ],
        };
    }

    public static HttpResponse.PlayTrainingEvent EventDivisions(HttpRequest.PlayTrainingEvent _) =>
        new() { result = [] };

    public static HttpResponse.PlayTrainingList Progress(Pilot pilot, HttpRequest.PlayTrainingList request)
    {
        var progress = pilot.Get<TrainingProgress>();
        var stages = TrainingStages(pilot.Tables).FindAll(stage => stage.Division == request.division);
        Require(stages.Count > 0, Code.NONE_EXIST_TRAINING);
        var ratings = progress.Ratings.IntersectBy(stages.Select(stage => stage.Index), rating => rating.Key);
        return new()
        {
            result = new()
            {
                division = request.division,
                count = progress.Day >= pilot.Now.Date ? progress.Plays.GetValueOrDefault(request.division) : 0,
                list =
                [
                    .. ratings.Select(best => new HttpResponse.PlayTrainingList.List
                    {
                        stage_idx = best.Key,
                        rating = best.Value,
                    }),
                ],
            },
        };
    }

    private static List<StageRow> TrainingStages(GameTables tables) =>
        tables.Where<StageRow>(stage => stage.Type == StageType.Dungeon_Training);
}
