namespace Ironlark.Server;

/// <summary>The clan battle under way (the attacked member and her clan), and the attacks started on the day.</summary>
[Stored("clan-battle")]
internal sealed class ClanBattlePlay
{
    public ulong? Target { get; set; }
    public int TargetClan { get; set; }

    /// <summary>The attacked member's position in her clan, which scores the win.</summary>
    public ClanPositionType TargetPosition { get; set; }

    public int Season { get; set; }
    public DateTime Day { get; set; }
    public int Attacks { get; set; }

    /// <summary>The day of the attack day on which the battle under way was started.</summary>
    public DateTime StartedOn { get; set; }

    /// <summary>The player's own clan when she started it.</summary>
    public int StartedFor { get; set; }

    /// <summary>The last day and season whose rewards she has claimed.</summary>
    public DateTime DailyClaimed { get; set; }

    public int MonthlyClaimed { get; set; }
}

/// <summary>
/// Clan battles: a battle member's drones against a battle member of a clan that hers is paired with today, during
/// the attack hours of the server's clock, five attacks a day. A win adds one flag to her clan and scores by the
/// target's position, and takes one of the target's flags if she has one; every battle adds to the clan's and her
/// contribution.
/// </summary>
[Commands]
internal static class ClanBattleCommands
{
    private const int DefendingDrones = 3;

    /// <summary>The attacks of a day, which the opponent list counts down from.</summary>
    public const int AttacksPerDay = 5;
    private const int WinPoints = 50;
    private const int LossPoints = 10;

    /// <summary>The player's battles, with the day's attacks counted afresh on a new day.</summary>
    internal static ClanBattlePlay Play(Account account)
    {
        var play = account.Get<ClanBattlePlay>();
        if (play.Day < account.Now.Date)
            (play.Day, play.Attacks) = (account.Now.Date, 0);
        return play;
    }

    public static HttpResponse.ClanBattleReady Ready(Account account, HttpRequest.ClanBattleReady request)
    {
        var (target, _, _) = Target(account, request.clan_idx, request.target_user_idx, request.target_clan_idx);
        return new()
        {
            result = new() { flag = 0, drone_list = Defence(target) },
        };
    }

    /// <summary>
    /// The member's defence by position, an empty one as drone 0. A member who never saved a defence stands with the
    /// first drones of her pilot, so that nobody is beaten without a fight.
    /// </summary>
    private static List<HttpResponse.ClanBattleReady.DroneList> Defence(Account target)
    {
        var saved = target.Get<ClanFormations>().Defence;
        if (saved.All(id => id == 0))
            return [.. target.SelectedPilot.Get<Hangar>().Drones.Take(DefendingDrones).Select(Build)];
        return [.. saved.Select(id => Lent(target, id) is { } drone ? Build(drone) : new() { drone_id = 0 })];

        static HttpResponse.ClanBattleReady.DroneList Build(HangarDrone drone) =>
            Drones.Build<HttpResponse.ClanBattleReady.DroneList>(drone);
    }

    private static HangarDrone? Lent(Account account, int droneId) =>
        droneId == 0 ? null : account.Pilots.Select(pilot => pilot.FindDrone(droneId)).FirstOrDefault(d => d != null);

    public static HttpResponse.ClanBattleStart Start(Account account, HttpRequest.ClanBattleStart request)
    {
        var (target, own, position) = Target(
            account,
            request.clan_idx,
            request.target_user_idx,
            request.target_clan_idx
        );
        Require(own.Members.Exists(member => member.UserIdx == account.UserIdx), Code.NONE_MYCLANPVP_INFO);
        var play = Play(account);
        Require(play.Attacks < AttacksPerDay, Code.LACK_CLANPVP_COUNT);
        play.Attacks++;
        (play.StartedOn, play.StartedFor) = (account.Now.Date, request.clan_idx);
        (play.Target, play.TargetClan, play.TargetPosition, play.Season) = (
            target.UserIdx,
            request.target_clan_idx,
            position,
            ClanArena.SeasonOf(account.Now)
        );
        return new();
    }

    /// <summary>
    /// A win adds a flag and the target's score to her clan's season whenever it ends, and to the match of the day it
    /// began while that is open; every end books what a battle adds to the clan and to the member, a win more.
    /// </summary>
    public static HttpResponse.ClanBattleEnd End(Account account, HttpRequest.ClanBattleEnd request)
    {
        Require(request.is_win is 0 or 1, Code.ERROR_PARAMETER);
        var play = account.Get<ClanBattlePlay>();
        Require(play.Target != null, Code.NOT_START_CLANPVP);
        var target = play.Target!.Value;
        play.Target = null;
        Require(play.Season == ClanArena.SeasonOf(account.Now), Code.DIFFERENT_CLANPVPSEASON);
        var (index, clan, me) = Clans.Own(account);
        // A battle is her clan's: one who has changed clans since its start books it for neither.
        Require(index == play.StartedFor, Code.NOT_START_CLANPVP);
        var work = account.Transaction;
        bool won = request.is_win == 1;
        if (won)
        {
            var season = ClanArena.Season(work, index);
            var match = ClanArena
                .Today(work, index)
                .Find(m => !m.Closed && m.Day == play.StartedOn && m.SideOf(play.TargetClan) != null);
            // An end held back past ten at night, or to a later day, still wins its flag and score for the clan's
            // season; the match, whose result was logged at its close, is left as it stands.
            if (match?.SideOf(play.TargetClan)!.Members.Find(member => member.UserIdx == target) is { } beaten)
                ClanArena.Win(season, match.SideOf(index)!, account.UserIdx, beaten);
            else
                ClanArena.WinForSeason(season, account.UserIdx, play.TargetPosition);
        }
        int gain = won ? WinPoints : LossPoints;
        clan.ContributionWeek += gain;
        clan.ContributionTotal += gain;
        clan.PointTotal += gain;
        me.ContributionWeek += gain;
        me.ContributionTotal += gain;
        account.SelectedPilot.Add(UserAssetType.Clan_DonatePoint, gain);
        return new();
    }

    /// <summary>Attacks are open from a minute past noon to a minute before ten at night.</summary>
    internal static bool IsAttackTime(DateTime now) =>
        now.TimeOfDay is { Hours: >= 13 and <= 21 } or { Hours: 12, Minutes: >= 1 };

    /// <summary>A member of a clan that the player's is paired with today, in the attack hours; and the player's side.</summary>
    private static (Account Target, ClanSide Own, ClanPositionType Position) Target(
        Account account,
        int clan,
        ulong targetIdx,
        int targetClan
    )
    {
        Require(account.Record.ClanIdx != 0 && account.Record.ClanIdx == clan, Code.NONE_CLAN_INFO);
        Require(IsAttackTime(account.Now), Code.IMPOSSIBLE_ATK_TIME);
        var match = ClanArena
            .Today(account.Transaction, clan)
            .Find(m => targetClan != clan && m.SideOf(targetClan) != null);
        var member = match?.SideOf(targetClan)!.Members.Find(m => m.UserIdx == targetIdx);
        var target = member is null ? null : account.Transaction.Accounts.Find(targetIdx);
        Require(target is { Record.Characters.Count: > 0 }, Code.NONE_ENEMY_INFO);
        return (target!, match!.SideOf(clan)!, member!.Position);
    }
}
