namespace Ironlark.Server;

/// <summary>The scenario stages a pilot has cleared.</summary>
[Stored("scenario")]
internal sealed class ScenarioProgress
{
    public List<int> Cleared { get; set; } = [];
}

/// <summary>
/// Scenario chapters: a stage opens at its pilot level, once the episode stage that it names is cleared and the stage
/// before it in its chapter too.
/// </summary>
[Commands]
internal static class ScenarioCommands
{
    public static HttpResponse.PlayScenarioList Cleared(Pilot pilot, HttpRequest.PlayScenarioList _) =>
        new() { result = [.. pilot.Get<ScenarioProgress>().Cleared] };

    public static HttpResponse.PlayScenarioStart Start(Pilot pilot, HttpRequest.PlayScenarioStart request)
    {
        ModePlay.RequireOpen(pilot.Tables, StageType.Scenario);
        var stage = pilot.Tables.Stage(request.stage_idx);
        Require(stage is { Type: StageType.Scenario }, Code.NONE_SCENARIO);
        Require(pilot.Level >= stage.LimitLevel, Code.LIMIT_LEVEL_SCENARIO);
        Require(
            stage.LimitIndex == 0 || pilot.Get<EpisodeProgress>().Stars.ContainsKey(stage.LimitIndex),
            Code.LIMIT_CLEARSTAGE_SCENARIO
        );
        var cleared = pilot.Get<ScenarioProgress>().Cleared;
        var before = pilot.Tables.Find<StageRow>(row => row.Type == StageType.Scenario && row.NextIndex == stage.Index);
        Require(before is null || cleared.Contains(before.Index), Code.NOT_CLEAR_PREVSCENARIO);
        var play = ModePlay.Open(pilot, stage.Index, StageType.Scenario);
        // A scenario stage's coin is the material that admits to it: one is spent on each start.
        pilot.Spend(UserAssetType.Material, 1, stage.Coin);
        pilot.Account.Get<ModePlays>().Scenario = play;
        return new();
    }

    /// <summary>
    /// The server knows which stage was started. A death closes the play with nothing paid and nothing cleared, as
    /// the client books nothing of its reply.
    /// </summary>
    public static HttpResponse.PlayScenarioEnd End(Account account, HttpRequest.PlayScenarioEnd request)
    {
        Require(request.is_win is 0 or 1, Code.ERROR_PARAMETER);
        var plays = account.Get<ModePlays>();
        var play = plays.Scenario ?? throw new Refusal(Code.NOT_START_SCENARIO);
        plays.Scenario = null;
        if (request.is_win == 0)
        {
            KillReports.Close(account);
            return new() { result = ModePlay.Nothing() };
        }
        var stage = account.Tables.Stage(play.StageIndex)!;
        KillReports.Open(account, stage);
        var cleared = account.Pilot((int)play.Character).Get<ScenarioProgress>().Cleared;
        if (!cleared.Contains(play.StageIndex))
        {
            // The chapter window promises the stage's first reward: it comes with the first clear's drops, which the
            // client books and the result lists like any other.
            cleared.Add(play.StageIndex);
            play.Drops.AddRange(account.Tables.StageReward(stage.FirstReward).Where(line => line.Amount > 0));
        }
        return new() { result = ModePlay.Settle(account, play, UserAssetType.Drone) };
    }
}
