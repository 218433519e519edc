namespace Ironlark.Server;

/// <summary>The day on which the player last honoured a ranking's leader.</summary>
[Stored("honour-likes")]
internal sealed class HonourLikes
{
    public DateTime? LikedOn { get; set; }
}

/// <summary>Honouring the leader of one of the rankings, once a day, for gold.</summary>
[Commands]
internal static class HonourLikeCommands
{
    /// <summary>The rankings, as the total ranking's tabs number them.</summary>
    private const int PilotRanking = 1,
        DroneRanking = 2,
        DuelRanking = 11,
        ArenaRanking = 12,
        ClanScoreRanking = 21;

    internal static bool HasLikedToday(Account account) => account.Get<HonourLikes>().LikedOn == account.Now.Date;

    public static void Like(Pilot pilot, HttpRequest.HonorLikeOther request)
    {
        Require(!HasLikedToday(pilot.Account), Code.ALREADY_HONOR);
        Require(Leads(pilot.Transaction, request.honor_type, request.other_idx), Code.ERROR_HONORTYPE);
        int reward = pilot.Tables.Common.WorshipReward;
        Require((long)pilot.Balance(UserAssetType.Gold) + reward <= Balances.Cap, Code.MAXIMUM_GOLD);
        pilot.Add(UserAssetType.Gold, reward);
        pilot.Account.Get<HonourLikes>().LikedOn = pilot.Now.Date;
    }

    /// <summary>
    /// Whether the index names the first row of the ranking; the clan ranking's rows name no player, so its like
    /// names nobody, and it needs a clan ranked. The rankings of the raids and the clan battles are not kept here, so
    /// their leaders cannot be honoured.
    /// </summary>
    private static bool Leads(Transaction transaction, int honourType, ulong other) =>
        honourType switch
        {
            PilotRanking => HonourRanks.ByPilot(transaction).FirstOrDefault()?.User == other && other != 0,
            DroneRanking => HonourRanks.ByDrone(transaction).FirstOrDefault()?.User == other && other != 0,
            DuelRanking => other != 0
                && DuelStanding.Of(transaction).Between(1, 1) is [var (first, _)]
                && first == other,
            ArenaRanking => other != 0 && Arena.Ranked(transaction).FirstOrDefault()?.UserIdx == other,
            ClanScoreRanking => other == 0 && Clans.Ranked(transaction).Count > 0,
            _ => false,
        };
}
