namespace Ironlark.Server;

/// <summary>The bonus stage that the keys of all stages of an act open.</summary>
[Commands]
internal static class SupernovaCommands
{
    public static HttpResponse.PlayEpisodeNova Gauges(Pilot pilot, HttpRequest.PlayEpisodeNova _) =>
        new()
        {
            nova_group = pilot.NovaGroup(),
            result = pilot
                .Tables.Where<StageRow>(stage => stage.IsEpisode)
                .ConvertAll(stage => new HttpResponse.PlayEpisodeNova.Result
                {
                    episode_idx = stage.Index,
                    rate = pilot.Nova(stage).Rate,
                    ticket = pilot.Nova(stage).HasKey ? 1 : 0,
                }),
        };

    public static HttpResponse.PlayNovaStart Start(Pilot pilot, HttpRequest.PlayNovaStart request)
    {
        var stage = pilot.Tables.Stage(request.episode_idx);
        Require(stage is { Type: StageType.Super_Nova }, Code.NONE_ACT_OR_EPISODEID);
        var act = ActOf(pilot, stage).FindAll(episode => episode.StageGrade == stage.StageGrade);
        Require(act.Count > 0 && act.All(episode => pilot.Nova(episode).HasKey), Code.LACK_NOVATICKET);
        pilot.RequireEquipmentRoom();

        var play = pilot.Account.Get<OpenPlays>().Supernova = new OpenPlay
        {
            Character = pilot.Type,
            StageIndex = stage.Index,
            Clear = new() { gold = stage.RewardGold, exp = stage.RewardExp },
            Drops = pilot.RollDrops(stage),
            Nova = pilot.SureRewards(stage),
        };
        return new()
        {
            result = play.Drops.ConvertAll(drop => drop.Describe(pilot)),
            nova = play.Nova!.ConvertAll(drop => drop.Describe(pilot)),
        };
    }

    /// <summary>There is no losing a supernova play: however it ends, it pays by its rating.</summary>
    public static HttpResponse.PlayNovaEnd End(Account account, HttpRequest.PlayNovaEnd request)
    {
        var rating = (IngameRankGradeType)request.rating;
        var plays = account.Get<OpenPlays>();
        Require(Enum.IsDefined(rating), Code.STAR_COUNT_ERROR_EPISODE);
        if (plays.Supernova is null && IsTutorialPlay(account.SelectedPilot))
            return EndTutorial(account.SelectedPilot, rating);
        // A lesson flown again, after a restart that came between its paid end and the report that it is done, ends
        // paying nothing: refused, it left the lesson undone, and the client offered it again after every stage.
        if (plays.Supernova is null && IsLessonDue(account.SelectedPilot))
            return EndTutorial(account.SelectedPilot, rating: null);
        var play = plays.Supernova ?? throw new Refusal(Code.NONE_START_EPISODE);
        plays.Supernova = null;

        var pilot = account.Pilot((int)play.Character);
        var stage = account.Tables.Stage(play.StageIndex)!;
        KillReports.Open(account, stage);
        pilot.Transaction.AcquiredBy = ItemAcquirePathType.Episode;
        foreach (var episode in ActOf(pilot, stage))
            pilot.Nova(episode).HasKey = false;
        return new()
        {
            result = new()
            {
                clear = pilot.BookClear(stage, play.Clear.ToWire()),
                supernova = pilot.Grant(RatingRewards(pilot.Tables, stage, rating), UserAssetType.Drone),
                nova = pilot.Grant(play.Nova!, UserAssetType.Drone),
                drop = pilot.Grant(play.Drops, UserAssetType.Drone),
            },
        };
    }

    /// <summary>
    /// The first supernova is flown as a lesson, which the client starts without asking: the end of such a play is paid
    /// once, by its rating and the sure rewards that its popup showed, and takes no keys.
    /// </summary>
    private static bool IsTutorialPlay(Pilot pilot) =>
        IsLessonDue(pilot) && !pilot.Get<TutorialRecord>().SupernovaLessonPaid;

    private static bool IsLessonDue(Pilot pilot) =>
        pilot.Get<EpisodeProgress>().Stars.Count >= LessonAfterStages
        && !pilot.Get<TutorialRecord>().Done.Contains((int)TutorialGroupState.TU_F_SuperNova);

    /// <summary>The lesson's end, paid as a supernova is, or with no rating (flown again) paying nothing.</summary>
    private static HttpResponse.PlayNovaEnd EndTutorial(Pilot pilot, IngameRankGradeType? rating)
    {
        var stage = pilot.Tables.Stage(TutorialSupernova) ?? throw new Refusal(Code.NONE_START_EPISODE);
        pilot.Get<TutorialRecord>().SupernovaLessonPaid = true;
        KillReports.Open(pilot.Account, stage);
        pilot.Transaction.AcquiredBy = ItemAcquirePathType.Episode;
        var clear = rating is null ? new ClearReward() : new() { gold = stage.RewardGold, exp = stage.RewardExp };
        return new()
        {
            result = new()
            {
                clear = pilot.BookClear(stage, clear),
                supernova = rating is { } paid
                    ? pilot.Grant(RatingRewards(pilot.Tables, stage, paid), UserAssetType.Drone)
                    : [],
                nova = rating is null ? [] : pilot.Grant(pilot.SureRewards(stage), UserAssetType.Drone),
                drop = [],
            },
        };
    }

    /// <summary>The client offers the lesson once five stages have been played.</summary>
    private const int LessonAfterStages = 5;

    /// <summary>The supernova stage that the lesson flies.</summary>
    private const int TutorialSupernova = 100001;

    public static void Revive(Account account, HttpRequest.PlayNovaContinue _)
    {
        var plays = account.Get<OpenPlays>();
        plays.Revive(account, plays.Supernova ?? throw new Refusal(Code.NONE_FAIL_EPISODE));
    }

    private static List<StageRow> ActOf(Pilot pilot, StageRow supernova) =>
        pilot.Tables.Where<StageRow>(stage => stage.IsEpisode && stage.Division == supernova.Division);

    /// <summary>
    /// A rating pays the drops of its own grade, and the minerals and gold of each grade up to it that a kill reached:
    /// those the play's counters added up as the grades came. A grade held from the start is reached by no kill, so its
    /// minerals and gold were never counted, and the briefing lists only its drops.
    /// </summary>
    private static List<Reward> RatingRewards(GameTables tables, StageRow stage, IngameRankGradeType rating)
    {
        if (tables.Find<SupernovaRewardRow>(row => row.StageId == stage.Index && row.Rating == rating) is not { } prize)
            return [];
        var counted = tables.Where<SupernovaRewardRow>(row =>
            row.StageId == stage.Index && row.Rating <= rating && row.MaxCount > 0
        );
        List<Reward> lines =
        [
            new(UserAssetType.Mineral, 0, counted.Sum(row => row.RewardDia)),
            new(UserAssetType.Gold, 0, counted.Sum(row => row.RewardGold)),
            .. tables.StageReward(prize.RewardId),
        ];
        return lines.FindAll(line => line.Amount > 0);
    }
}
