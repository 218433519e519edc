namespace Ironlark.Server;

/// <summary>The clan battle under way (the attacked member), and the attacks started on the day.</summary>
[Stored("clan-battle")]
internal sealed class ClanBattlePlay
{
    public ulong? Target { get; set; }
    public DateTime Day { get; set; }
    public int Attacks { get; set; }
}

/// <summary>
/// Clan battles: a member's drones against a member of another clan. Only players in a clan may fight one, the
/// attacked member must be in the clan that was named, attacks are made in the afternoon and evening only, and each
/// start spends one of the day's attacks.
/// </summary>
[Commands]
internal static class ClanBattleCommands
{
    private const int DefendingDrones = 3;

    /// <summary>The attacks of a day, which the opponent list counts down from.</summary>
    private const int AttacksPerDay = 5;
    private const int WinPoints = 50;
    private const int LossPoints = 10;

    public static HttpResponse.ClanBattleReady Ready(Account account, HttpRequest.ClanBattleReady request)
    {
        var target = Target(account, request.clan_idx, request.target_user_idx, request.target_clan_idx);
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

        static HttpResponse.ClanBattleReady.DroneList Build(HttpResponse.DroneList.Result drone) =>
            Drones.Build<HttpResponse.ClanBattleReady.DroneList>(drone);
    }

    private static HttpResponse.DroneList.Result? Lent(Account account, int droneId) =>
        droneId == 0 ? null : account.Pilots.Select(pilot => pilot.FindDrone(droneId)).FirstOrDefault(d => d != null);

    public static HttpResponse.ClanBattleStart Start(Account account, HttpRequest.ClanBattleStart request)
    {
        var target = Target(account, request.clan_idx, request.target_user_idx, request.target_clan_idx);
        var play = account.Get<ClanBattlePlay>();
        if (play.Day < account.Now.Date)
            (play.Day, play.Attacks) = (account.Now.Date, 0);
        Require(play.Attacks < AttacksPerDay, Code.LACK_CLANPVP_COUNT);
        play.Attacks++;
        play.Target = target.UserIdx;
        return new();
    }

    /// <summary>Every battle adds to the member's clan points, a win more, as the client books them.</summary>
    public static HttpResponse.ClanBattleEnd End(Account account, HttpRequest.ClanBattleEnd request)
    {
        Require(request.is_win is 0 or 1, Code.ERROR_PARAMETER);
        var play = account.Get<ClanBattlePlay>();
        Require(play.Target != null, Code.NOT_START_CLANPVP);
        play.Target = null;
        account.SelectedPilot.Add(UserAssetType.Clan_DonatePoint, request.is_win == 1 ? WinPoints : LossPoints);
        return new();
    }

    /// <summary>The clans that the player's clan is paired with; none while there are no other clans.</summary>
    public static HttpResponse.ClanBattleMatchList Pairings(Account account, HttpRequest.ClanBattleMatchList _)
    {
        Require(account.Record.ClanIdx != 0, Code.NONE_CLAN_REGISTER);
        return new() { result = [] };
    }

    /// <summary>Attacks are open from a minute past noon to a minute before ten at night.</summary>
    internal static bool IsAttackTime(DateTime now) =>
        now.TimeOfDay is { Hours: >= 13 and <= 21 } or { Hours: 12, Minutes: >= 1 };

    private static Account Target(Account account, int clan, ulong targetIdx, int targetClan)
    {
        Require(account.Record.ClanIdx != 0 && account.Record.ClanIdx == clan, Code.NONE_CLAN_INFO);
        Require(IsAttackTime(account.Now), Code.IMPOSSIBLE_ATK_TIME);
        var target = account.Transaction.Accounts.Find(targetIdx);
        Require(
            target is { Record.Characters.Count: > 0 } && target.Record.ClanIdx == targetClan && targetClan != clan,
            Code.NONE_ENEMY_INFO
        );
        return target;
    }
}
