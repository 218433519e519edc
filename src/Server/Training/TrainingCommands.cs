namespace Ironlark.Server;

/// <summary>A pilot's best rating on each training stage, and the plays made in each division on one day.</summary>
[Stored("training")]
internal sealed class TrainingProgress
{
    public Dictionary<int, int> Ratings { get; set; } = [];
    public DateTime Day { get; set; }
    public Dictionary<int, int> Plays { get; set; } = [];
}

/// <summary>A training event of the realm, on one division of the stage table.</summary>
[Table("TrainingEvents", "Rows")]
internal sealed record TrainingEventRow(int Division, int Order, int CoinMax, int Days);

/// <summary>
/// Training. Every daily division is open every day; an event's division is played as an event, from the start of the
/// day for the days of its row.
/// </summary>
[Commands]
internal static class TrainingCommands
{
    private const int PlaysPerDay = 3;

    public static HttpResponse.PlayTrainingDivision Divisions(
        Transaction transaction,
        HttpRequest.PlayTrainingDivision _
    )
    {
        var events = transaction.Tables.Rows<TrainingEventRow>().Select(row => row.Division).ToHashSet();
        var divisions = TrainingStages(transaction.Tables)
            .Select(stage => stage.Division)
            .Distinct()
            .Where(division => !events.Contains(division));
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

    public static HttpResponse.PlayTrainingEvent EventDivisions(
        Transaction transaction,
        HttpRequest.PlayTrainingEvent _
    )
    {
        var today = transaction.Now.Date;
        return new()
        {
            result =
            [
                .. transaction
                    .Tables.Rows<TrainingEventRow>()
                    .OrderBy(row => row.Order)
                    .Select(row => new HttpResponse.PlayTrainingEvent.Result
                    {
                        division = row.Division,
                        order = row.Order,
                        coin_max = row.CoinMax,
                        start_time = Stamp(today),
                        end_time = Stamp(today.AddDays(row.Days)),
                    }),
            ],
        };
    }

    private static string Stamp(DateTime aTime) =>
        aTime.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);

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

    /// <summary>
    /// A division may be played a few times a day. A stage opens at its pilot level, once the stage before it in the
    /// division was rated SS, as the training window shows it.
    /// </summary>
    public static HttpResponse.PlayTrainingStart Start(Pilot pilot, HttpRequest.PlayTrainingStart request)
    {
        ModePlay.RequireOpen(pilot.Tables, StageType.Dungeon_Training);
        var stage = pilot.Tables.Stage(request.stage_idx);
        Require(stage is { Type: StageType.Dungeon_Training }, Code.NONE_EXIST_TRAINING);
        var progress = pilot.Get<TrainingProgress>();
        if (progress.Day < pilot.Now.Date)
            (progress.Day, progress.Plays) = (pilot.Now.Date, []);
        Require(progress.Plays.GetValueOrDefault(stage.Division) < PlaysPerDay, Code.LIMIT_COUNT_TRAINING);
        Require(pilot.Level >= stage.LimitLevel, Code.LACK_CHARACTER_LEVEL_TRAINING);
        var before = TrainingStages(pilot.Tables).Find(row => row.NextIndex == stage.Index);
        Require(
            before is null || progress.Ratings.GetValueOrDefault(before.Index) >= (int)IngameRankGradeType.SS,
            Code.LACK_RANK_TRAINING
        );
        var play = ModePlay.Open(pilot, stage.Index, StageType.Dungeon_Training);
        pilot.Account.Get<ModePlays>().Training = play;
        return new() { result = ModePlay.Describe(pilot, play) };
    }

    /// <summary>Every training play that ends pays, and is rated by the share of the stage's targets destroyed.</summary>
    public static HttpResponse.PlayTrainingEnd End(Account account, HttpRequest.PlayTrainingEnd request)
    {
        Require(request.count >= 0, Code.ERROR_PARAMETER);
        var plays = account.Get<ModePlays>();
        var play = plays.Training ?? throw new Refusal(Code.NOT_START_TRAINING);
        plays.Training = null;
        var pilot = account.Pilot((int)play.Character);
        var stage = account.Tables.Stage(play.StageIndex)!;
        // The targets destroyed, less the bosses, are the normal monsters that the play may report.
        KillReports.Open(account, stage, normalLimit: Math.Max(0, request.count - stage.BossMonCount));
        var progress = pilot.Get<TrainingProgress>();
        if (progress.Day < pilot.Now.Date)
            (progress.Day, progress.Plays) = (pilot.Now.Date, []);
        progress.Plays[stage.Division] = progress.Plays.GetValueOrDefault(stage.Division) + 1;
        int rating = (int)RatingOf(
            request.count,
            account.Tables.Where<TrainingGradeRow>(row => row.StageId == stage.Index)
        );
        progress.Ratings[stage.Index] = Math.Max(rating, progress.Ratings.GetValueOrDefault(stage.Index));
        return new() { result = ModePlay.Settle(account, play, UserAssetType.Drone) };
    }

    /// <summary>The highest grade whose kill count the play reached, as the HUD shows it; B at the least.</summary>
    internal static IngameRankGradeType RatingOf(int aKills, IEnumerable<TrainingGradeRow> aGrades) =>
        aGrades
            .Where(row => row.Rating is >= IngameRankGradeType.B and <= IngameRankGradeType.SS)
            .TakeWhile(row => row.MaxCount <= aKills)
            .Select(row => row.Rating)
            .LastOrDefault(IngameRankGradeType.B);

    private static List<StageRow> TrainingStages(GameTables tables) =>
        tables.Where<StageRow>(stage => stage.Type == StageType.Dungeon_Training);
}

/// <summary>A training stage's grade, reached at its kill count.</summary>
[Table("Table_Stage_Reward_Weekly", "m_StageRewardWeekly")]
internal sealed record TrainingGradeRow(int StageId, IngameRankGradeType Rating, int MaxCount);
