/*
 * Turns the client's episode requests into work on the pilot's records. Single and repeat plays
 * share EpisodePlay and differ here only in the repeat flag at the start and in the null stars at
 * the end. Passing goes another way: Pass checks, charges, rolls and pays within one request, so
 * it neither reads nor replaces an open play.
 */
namespace Ironlark.Server;

/// <summary>Playing and passing episode stages.</summary>
[Commands]
internal static class EpisodeCommands
{
    public static HttpResponse.PlayEpisodeList Cleared(Pilot pilot, HttpRequest.PlayEpisodeList _)
    {
        var stars = pilot.Get<EpisodeProgress>().Stars;
        return new()
        {
            result =
            [
                .. stars.Select(stage => new HttpResponse.PlayEpisodeList.Result
                {
                    episode_idx = stage.Key,
                    star = stage.Value,
                }),
            ],
        };
    }

    public static HttpResponse.PlayEpisodeStart Start(Pilot pilot, HttpRequest.PlayEpisodeStart request) =>
        EpisodePlay.Start<HttpResponse.PlayEpisodeStart>(
            pilot,
            request.episode_idx,
            request.booster_list,
            request.betting,
            repeat: false
        );

    public static HttpResponse.PlayEpisodeEnd End(Account account, HttpRequest.PlayEpisodeEnd request) =>
        EpisodePlay.End<HttpResponse.PlayEpisodeEnd>(account, request.is_win, request.star);

    public static void Revive(Account account, HttpRequest.PlayEpisodeContinue _) => EpisodePlay.Revive(account);

    public static HttpResponse.PlayEpisodeRepeatStart StartRepeat(
        Pilot pilot,
        HttpRequest.PlayEpisodeRepeatStart request
    ) =>
        EpisodePlay.Start<HttpResponse.PlayEpisodeRepeatStart>(
            pilot,
            request.episode_idx,
            request.booster_list,
            request.betting,
            repeat: true
        );

    public static HttpResponse.PlayEpisodeRepeatEnd EndRepeat(
        Account account,
        HttpRequest.PlayEpisodeRepeatEnd request
    ) => EpisodePlay.End<HttpResponse.PlayEpisodeRepeatEnd>(account, request.is_win, stars: null);

    public static void ReviveInRepeat(Account account, HttpRequest.PlayEpisodeRepeatContinue _) =>
        EpisodePlay.Revive(account);

    public static HttpResponse.PlayEpisodePass1 PassOnce(Pilot pilot, HttpRequest.PlayEpisodePass1 request) =>
        new() { result = Pass(pilot, request.episode_idx, request.booster_list, times: 1)[0] };

    public static HttpResponse.PlayEpisodePass5 PassFiveTimes(Pilot pilot, HttpRequest.PlayEpisodePass5 request) =>
        new() { result = Pass(pilot, request.episode_idx, request.booster_list, times: 5) };

    /// <summary>
    /// Returns one reward per pass, in a list as long as times, which is why the single pass can
    /// take element 0. The stage must already hold full stars, so no stars are written here.
    /// </summary>
    private static List<PlayReward> Pass(Pilot pilot, int stageIndex, List<int> boosterIds, int times)
    {
        var stage = pilot.Tables.Stage(stageIndex);
        var progress = pilot.Get<EpisodeProgress>();
        // Refuses an unknown index as well as the tutorial stage, and leaves stage non-null for
        // the lines below.
        Require(stage is { IsEpisode: true }, Code.NONE_ACT_OR_EPISODEID);
        Require(
            progress.Stars.GetValueOrDefault(stageIndex) == EpisodeProgress.MaxStars,
            Code.NONE_CLEAR_THREE_EPISODE
        );
        // Checked ahead of the spend so that a shortage is answered with the pass's own code.
        Require(pilot.Balance(UserAssetType.Material, (int)BoosterType.PASS) >= times, Code.LACK_PASS);
        pilot.RequireEquipmentRoom();
        pilot.Spend(UserAssetType.Material, times, (int)BoosterType.PASS);
        // Each pass costs a play's price as the briefing shows it, a running hot time of the difficulty taken off.
        int price = stage.Coin - HotTimes.EpisodeEnergyDiscount(pilot.Transaction, stage.StageGrade);
        // The discount counts for every pass: a stage of 10 with 2 off costs 8 each, so 40 for
        // five. The product is taken as a long so that it cannot overflow an int.
        pilot.Spend(UserAssetType.Battery, (long)price * times);
        // Each chosen booster is paid once per pass, and then doubles its share in all of them.
        var boosters = PlayBoosters.Spend(pilot, boosterIds, times);

        progress.AddClearPoints(stage.StageGrade, times);
        KillReports.Open(pilot.Account, stage, times);
        pilot.Transaction.AcquiredBy = ItemAcquirePathType.Episode;
        // This query is lazy: nothing is booked or granted until the spread in the return runs it,
        // once. Every pass rolls its own drops, so five passes are five separate draws.
        var passes = Enumerable
            .Range(0, times)
            .Select(_ => new PlayReward
            {
                clear = pilot.BookClear(stage, boosters.ClearOf(stage)),
                drop = pilot.Grant(boosters.Boost(pilot.RollDrops(stage))),
            });
        return [.. passes];
    }
}
