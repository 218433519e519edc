namespace Ironlark.Server;

/// <summary>The clan battle under way: the attacked member.</summary>
[Stored("clan-battle")]
internal sealed class ClanBattlePlay
{
    public ulong? Target { get; set; }
}

/// <summary>
/// Clan battles: a member's drones against a member of another clan. Only players in a clan may fight one, and the
/// attacked member must be in the clan that was named.
/// </summary>
[Commands]
internal static class ClanBattleCommands
{
    private const int DefendingDrones = 3;
    private const int WinPoints = 50;
    private const int LossPoints = 10;

    public static HttpResponse.ClanBattleReady Ready(Account account, HttpRequest.ClanBattleReady request)
    {
        var target = Target(account, request.clan_idx, request.target_user_idx, request.target_clan_idx);
        var defence = target.SelectedPilot.Get<Hangar>().Drones.Take(DefendingDrones);
        return new()
        {
            result = new()
            {
                flag = 0,
                drone_list = [.. defence.Select(Drones.Build<HttpResponse.ClanBattleReady.DroneList>)],
            },
        };
    }

    public static HttpResponse.ClanBattleStart Start(Account account, HttpRequest.ClanBattleStart request)
    {
        var target = Target(account, request.clan_idx, request.target_user_idx, request.target_clan_idx);
        account.Get<ClanBattlePlay>().Target = target.UserIdx;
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

    private static Account Target(Account account, int clan, ulong targetIdx, int targetClan)
    {
        Require(account.Record.ClanIdx != 0 && account.Record.ClanIdx == clan, Code.NONE_CLAN_INFO);
        var target = account.Transaction.Accounts.Find(targetIdx);
        Require(
            target is { Record.Characters.Count: > 0 } && target.Record.ClanIdx == targetClan && targetClan != clan,
            Code.NONE_CLAN_INFO
        );
        return target;
    }
}
