namespace Ironlark.Server;

/// <summary>
/// What the arena shows of the player and of the others: her standing, the opponents on offer (made anew every hour,
/// or at once for minerals), the others' clans and defence drones, and the attacks on her own defence.
/// </summary>
[Commands]
internal static class ArenaListCommands
{
    /// <summary>How long a list of opponents stays before a new one is made for nothing.</summary>
    public static readonly TimeSpan OffersKept = TimeSpan.FromHours(1);

    private const int FewestOffers = 5;
    private const int MostOffers = 8;

    /// <summary>How many of the others nearest her score a list is drawn from.</summary>
    private const int DrawnFrom = 3 * MostOffers;

    /// <summary>The most players that one request may ask about; the rest are passed over.</summary>
    public const int MostAskedAbout = 100;

    public static HttpResponse.PvpInfo Info(Pilot pilot, HttpRequest.PvpInfo _)
    {
        var record = Arena.Enter(pilot.Account);
        Require(Arena.Stands(pilot.Account), Code.EMPTY_PVPINFO);
        var tables = pilot.Tables;
        int league = Arena.LeagueOf(tables, record.Score);
        var (rankAll, percentAll) = Arena.Place(Arena.Ranked(pilot.Transaction), pilot.Account);
        var (rankLeague, percentLeague) = Arena.Place(Arena.RankedInLeague(pilot.Transaction, league), pilot.Account);
        return new()
        {
            result = new()
            {
                season = record.Season,
                point = pilot.Balance(UserAssetType.Drone_PvpPoint),
                score = record.Score,
                league = league,
                rank_all = rankAll,
                rank_all_percent = percentAll,
                rank_league = rankLeague,
                rank_league_percent = percentLeague,
                refresh_time = record.Offers.Count == 0 ? null : record.OffersMade.ToWire(),
            },
        };
    }

    public static HttpResponse.PvpList List(Account account, HttpRequest.PvpList _)
    {
        var record = Arena.Enter(account);
        Require(Arena.Stands(account), Code.NOT_SETTING_DRONEDEFPOSITION);
        if (record.Offers.Count == 0 || record.OffersMade + OffersKept <= account.Now)
            MakeOffers(account, record);
        return new()
        {
            result =
            [
                .. record
                    .Offers.Select(offer => (Offer: offer, Rival: account.Transaction.Accounts.Find(offer.Rival)))
                    .Where(entry => entry.Rival is not null)
                    .Select(entry =>
                    {
                        var row = Describe<HttpResponse.PvpList.Result>(entry.Rival!);
                        row.win = entry.Offer.Beaten ? 1 : 0;
                        return row;
                    }),
            ],
        };
    }

    public static HttpResponse.PvpListRefresh Refresh(Account account, HttpRequest.PvpListRefresh _)
    {
        var record = Arena.Enter(account);
        Require(Arena.Stands(account), Code.NOT_SETTING_DRONEDEFPOSITION);
        account.SelectedPilot.Spend(UserAssetType.Mineral, account.Tables.Common.PVPDroneRefreshPrice);
        MakeOffers(account, record);
        return new()
        {
            result =
            [
                .. record
                    .Offers.Select(offer => account.Transaction.Accounts.Find(offer.Rival))
                    .OfType<Account>()
                    .Select(Describe<HttpResponse.PvpListRefresh.Result>),
            ],
        };
    }

    public static HttpResponse.PvpInfoEnemy Enemies(Transaction transaction, HttpRequest.PvpInfoEnemy request) =>
        new()
        {
            result =
            [
                .. request
                    .user_idx_list.Distinct()
                    .Take(MostAskedAbout)
                    .Select(transaction.Accounts.Find)
                    .OfType<Account>()
                    .Where(other => other.Record.Characters.Count > 0)
                    .Select(other => new HttpResponse.PvpInfoEnemy.Result
                    {
                        user_idx = other.UserIdx,
                        clan_name = Clans.NameOf(transaction, other.UserIdx),
                        drone_list =
                        [
                            .. Arena
                                .Defence(other)
                                .Select(place => new HttpResponse.PvpInfoEnemy.DroneList
                                {
                                    position = place.Position,
                                    drone_id = place.Drone.drone_id,
                                    level = place.Drone.level,
                                }),
                        ],
                    }),
            ],
        };

    public static HttpResponse.PvpInfoDrone Drones(Transaction transaction, HttpRequest.PvpInfoDrone request)
    {
        var target = transaction.Accounts.Find(request.target_idx) ?? throw new Refusal(Code.NONE_USERINFO);
        return new()
        {
            result =
            [
                .. Arena
                    .Defence(target)
                    .Select(place => Server.Drones.Build<HttpResponse.PvpInfoDrone.Result>(place.Drone)),
            ],
        };
    }

    public static HttpResponse.PvpHistory History(Account account, HttpRequest.PvpHistory _)
    {
        var record = Arena.Enter(account);
        Require(Arena.Stands(account), Code.NOT_SETTING_DRONEDEFPOSITION);
        return new()
        {
            result =
            [
                .. record
                    .History.AsEnumerable()
                    .Reverse()
                    .Select(attack => (Attack: attack, Attacker: account.Transaction.Accounts.Find(attack.Attacker)))
                    .Where(entry => entry.Attacker is { Record.Characters.Count: > 0 })
                    .Select(entry =>
                    {
                        var attacker = entry.Attacker!.SelectedPilot;
                        return new HttpResponse.PvpHistory.Result
                        {
                            history_id = entry.Attack.Id,
                            user_idx = attacker.UserIdx,
                            character_type = (int)attacker.Type,
                            nickname = entry.Attacker.Nickname,
                            level = attacker.Level,
                            score = entry.Attacker.Get<ArenaRecord>().Score,
                            defence = entry.Attack.Defended ? 1 : 0,
                            revenge = RevengeOf(entry.Attack),
                            reg_date = entry.Attack.Time.ToWire(),
                        };
                    }),
            ],
        };
    }

    /// <summary>
    /// Open (0), taken (1), or neither for a revenge fought and lost or an attack that was a revenge itself (2),
    /// whose row shows no button and no mark.
    /// </summary>
    private static int RevengeOf(ArenaAttack attack) =>
        attack.Avenged ? 1
        : attack.Fought || attack.Revenge ? 2
        : 0;

    /// <summary>
    /// Five to eight of the arena's others, drawn from those whose scores lie nearest hers and listed nearest first.
    /// Whoever is not on the list she has now is drawn before whoever is, so that a renewal, paid or hourly, brings
    /// new opponents while the band holds any.
    /// </summary>
    private static void MakeOffers(Account account, ArenaRecord record)
    {
        int count = account.Dice.Next(FewestOffers, MostOffers + 1);
        var onOffer = record.Offers.Select(offer => offer.Rival).ToHashSet();
        var band = Arena
            .Ranked(account.Transaction)
            .Where(other => other.UserIdx != account.UserIdx)
            .OrderBy(other => Gap(other, record))
            .ThenBy(other => other.UserIdx)
            .Take(DrawnFrom)
            .ToArray();
        account.Dice.Shuffle(band);
        record.Offers =
        [
            .. band.OrderBy(other => onOffer.Contains(other.UserIdx))
                .Take(count)
                .OrderBy(other => Gap(other, record))
                .ThenBy(other => other.UserIdx)
                .Select(other => new ArenaOffer(other.UserIdx, Beaten: false)),
        ];
        record.OffersMade = account.Now;
    }

    private static int Gap(Account other, ArenaRecord record) =>
        Math.Abs(other.Get<ArenaRecord>().Score - record.Score);

    internal static T Describe<T>(Account other)
        where T : ArenaPlayer, new()
    {
        var pilot = other.SelectedPilot;
        return new T
        {
            user_idx = other.UserIdx,
            character_type = (int)pilot.Type,
            nickname = other.Nickname,
            level = pilot.Level,
            score = other.Get<ArenaRecord>().Score,
        };
    }
}
