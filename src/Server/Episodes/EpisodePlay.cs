/*
 * Carries an episode play from its start to its end through the account's OpenPlays. Start checks
 * and charges, then Roll fixes everything the play can pay and stores it, because the end request
 * names no stage. A loss keeps the play open but marked lost, and Revive clears that mark for a
 * price. A win removes the play and Settle pays what was stored, without rolling the drops again.
 */
namespace Ironlark.Server;

/// <summary>The start and the end of an episode play, single or repeated.</summary>
internal static class EpisodePlay
{
    public static TReply Start<TReply>(Pilot pilot, int stageIndex, List<int> boosterIds, int betting, bool repeat)
        where TReply : HttpResponse.EpisodeStartReply, new()
    {
        var stage = pilot.Tables.Stage(stageIndex);
        Require(stage is { Type: StageType.Dungeon_Episode }, Code.NONE_ACT_OR_EPISODEID);
        Require(IsOpen(pilot, stage), Code.DISABLE_EPISODE);
        var stars = pilot.Get<EpisodeProgress>().Stars.GetValueOrDefault(stage.Index);
        // Only repeat play needs full stars; a single play needs just an open stage.
        Require(!repeat || stars == EpisodeProgress.MaxStars, Code.NONE_CLEAR_THREE_EPISODE);
        // With no bet the condition matches no row, so bet stays null even if the table had a row
        // for 0.
        var bet = pilot.Tables.Find<BettingRow>(row => betting > 0 && row.Betting == betting);
        // A betting step that has no row, a negative one included, leaves bet null. The lifted
        // comparison is then false and the start is refused.
        Require(betting == 0 || (!stage.IsTutorial && pilot.Level >= bet?.LimitLevel), Code.ERROR_PARAMETER);
        pilot.RequireEquipmentRoom();

        var plays = pilot.Account.Get<OpenPlays>();
        // The stage popup shows this price, less the running hot time of the difficulty, and books what it showed.
        var battery = stage.IsTutorial
            ? 0
            : stage.Coin * (betting + 1) - HotTimes.EpisodeEnergyDiscount(pilot.Transaction, stage.StageGrade);
        // The bet multiplies the stage's price but the discount comes off once: a stage of 10 with
        // a bet of 2 and 3 off costs 10 * 3 - 3 = 27.
        pilot.Spend(UserAssetType.Battery, battery);
        if (repeat)
            pilot.Spend(UserAssetType.Gold, stage.AutoGold);

        plays.Episode = Roll(pilot, stage, PlayBoosters.Spend(pilot, boosterIds), bet);
        // The revive price grows with this count, so a new episode starts again at the base price.
        plays.Revives = 0;
        pilot.AdvanceMissions(MissionType.Stage_Enter, subType: (int)stage.Type);
        return new TReply
        {
            result = plays.Episode.Drops.ConvertAll(drop => drop.Describe(pilot)),
            nova = plays.Episode.Nova?.ConvertAll(drop => drop.Describe(pilot)),
            nova_fail = plays.Episode.Consolation?.ConvertAll(drop => drop.Describe(pilot)),
        };
    }

    /// <param name="stars">Null in repeat play, which earns none and opens no stage.</param>
    public static TReply End<TReply>(Account account, int isWin, int? stars)
        where TReply : HttpResponse.EpisodeEndReply, new()
    {
        var plays = account.Get<OpenPlays>();
        var play = plays.Episode ?? throw new Refusal(Code.NONE_START_EPISODE);
        Require(isWin is 0 or 1, Code.ERROR_PARAMETER);
        Require(stars is null or (>= 1 and <= EpisodeProgress.MaxStars), Code.STAR_COUNT_ERROR_EPISODE);
        // A loss pays nothing and keeps the play, since Revive needs to find it there.
        if (isWin == 0)
        {
            play.IsLost = true;
            KillReports.Close(account);
            return new TReply();
        }

        // A lost play can be won only after a revive has cleared the mark.
        Require(!play.IsLost, Code.NONE_START_EPISODE);
        // Closed before it is paid, so a second end request finds no play and is refused.
        plays.Episode = null;
        KillReports.Open(account, account.Tables.Stage(play.StageIndex)!);
        return new TReply { result = Settle(account.Pilot((int)play.Character), play, stars) };
    }

    public static void Revive(Account account)
    {
        var plays = account.Get<OpenPlays>();
        // Without a lost play there is nothing to revive, so a play still running is not charged.
        Require(plays.Episode is { IsLost: true }, Code.NONE_FAIL_EPISODE);
        plays.Revive(account, plays.Episode);
    }

    /// <summary>
    /// The tutorial's index lies outside the numbered story, so it is open until its tutorial group
    /// is done instead of by the count of stars.
    /// </summary>
    private static bool IsOpen(Pilot pilot, StageRow stage) =>
        stage.IsTutorial
            ? !pilot.Get<TutorialRecord>().Done.Contains((int)TutorialGroupState.TU_Ingame)
            : pilot.Get<EpisodeProgress>().IsOpen(stage);

    private static OpenPlay Roll(Pilot pilot, StageRow stage, PlayBoosters boosters, BettingRow? bet)
    {
        var play = new OpenPlay
        {
            Character = pilot.Type,
            StageIndex = stage.Index,
            Betting = bet?.Betting ?? 0,
            Clear = StageClearPay.From(boosters.ClearOf(stage)),
            Drops = boosters.Boost(pilot.RollDrops(stage)),
        };
        // The bet's share is worked out from the stage's plain reward and added after boosting, so
        // a booster does not double it. With 100 gold, a coin booster and a share of one half, the
        // clear pays 200 + 50 = 250. Share drops any fraction.
        if (bet != null)
        {
            play.Clear.gold += Share(stage.RewardGold, bet.GoldPer);
            play.Clear.exp += Share(stage.RewardExp, bet.ExpPer);
        }

        // Nova and consolation exclude each other, and without a bet a missed nova brings nothing.
        // The consolation rolls the stage's drops once more per betting step, so a bet of 3 adds
        // three draws to the regular one.
        if (stage.IsEpisode && pilot.Dice.Chance(pilot.Nova(stage).Rate + (bet?.NovaRate ?? 0)))
            play.Nova = boosters.Boost(pilot.NovaRewards(stage, play.Betting));
        else if (bet != null)
            play.Consolation = boosters.Boost([
                .. Enumerable.Range(0, bet.Betting).SelectMany(_ => pilot.RollDrops(stage)),
            ]);
        return play;
    }

    // In single precision, as the result window works it out before it subtracts the share again.
    private static int Share(int amount, int rate) => (int)(amount * (rate / (float)Dice.Whole));

    private static HttpResponse.EpisodeEndReply.Result Settle(Pilot pilot, OpenPlay play, int? stars)
    {
        var stage = pilot.Tables.Stage(play.StageIndex)!;
        var progress = pilot.Get<EpisodeProgress>();
        pilot.Transaction.AcquiredBy = ItemAcquirePathType.Episode;
        progress.AddClearPoints(stage.StageGrade, 1);
        // A worse replay cannot lower the record. A first clear adds a key, and the number of keys
        // is what opens the next stage.
        if (stars != null && stage.IsEpisode)
            progress.Stars[stage.Index] = Math.Max(stars.Value, progress.Stars.GetValueOrDefault(stage.Index));
        if (play.Betting > 0)
            pilot.AdvanceMissions(MissionType.Batting_Stage_Clear);

        // The tutorial charges no nova, and default then gives a zero rate and no key.
        var (rateGained, foundKey) = stage.IsEpisode ? pilot.ChargeNova(stage, wasNova: play.Nova != null) : default;
        return new()
        {
            clear = pilot.BookClear(stage, play.Clear.ToWire()),
            drop = pilot.Grant(play.Drops, UserAssetType.Drone),
            nova = play.Nova == null ? null : pilot.Grant(play.Nova, UserAssetType.Drone),
            nova_fail = play.Consolation == null ? null : pilot.Grant(play.Consolation, UserAssetType.Drone),
            nova_rate = rateGained,
            nova_ticket = foundKey ? 1 : 0,
        };
    }
}
