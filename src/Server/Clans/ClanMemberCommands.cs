/*
 * Handles members leaving, being removed and changing rank, and shows the log of such events. Each
 * handler finds the caller's clan through Clans.Own and checks her position itself where one is
 * needed, as leaving and reading the history are open to any member. Leave and Kick hand the work
 * to Clans.Remove, while Position changes the members here and so must call
 * ClanArena.BeforeClansChange itself before touching them.
 */
namespace Ironlark.Server;

/// <summary>Members leaving, being removed and changing position, and the management history.</summary>
[Commands]
internal static class ClanMemberCommands
{
    public static HttpResponse.ClanMemberLeave Leave(Account account, HttpRequest.ClanMemberLeave request)
    {
        var (index, clan, me) = Clans.Own(account);
        // A boss may leave too: Remove picks the heir, or closes the clan when nobody is left. The
        // Leave action also sets LeftAt, from which the wait to rejoin counts.
        Clans.Remove(account.Transaction, index, clan, me, ClanActions.Leave);
        return new();
    }

    /// <summary>A boss removes anyone else, a manager only elites and normal members.</summary>
    public static HttpResponse.ClanMemberKick Kick(Account account, HttpRequest.ClanMemberKick request)
    {
        var (index, clan, me) = Clans.Own(account);
        Require(account.Transaction.Accounts.Find(request.member_idx) != null, Code.ERROR_USER_IDX);
        Require(request.member_idx != account.UserIdx, Code.CLAN_KICK_ME);
        var member = clan.Member(request.member_idx);
        Require(member != null, Code.NONE_CLAN_MEMBER);
        Require(me.Position is ClanPositionType.Boss or ClanPositionType.Manager, Code.NONE_POWER);
        // Lower values rank higher, and equal ranks fail, so a manager can remove neither the boss
        // nor another manager. This line alone would let an elite remove a normal member, which
        // the check above prevents.
        Require(me.Position < member.Position, Code.NONE_POWER);
        Clans.Remove(account.Transaction, index, clan, member, ClanActions.Kick);
        return new();
    }

    /// <summary>The boss sets another member's position; making one boss makes the boss a normal member.</summary>
    public static HttpResponse.ClanMemberPosition Position(Account account, HttpRequest.ClanMemberPosition request)
    {
        var (_, clan, me) = Clans.Own(account);
        Require(me.Position == ClanPositionType.Boss, Code.NONE_POWER);
        var member = clan.Member(request.member_idx);
        Require(member != null, Code.NONE_CLAN_MEMBER);
        // Without this a boss could demote herself and leave the clan with no boss.
        Require(member != me, Code.NONE_CHANGE_ME);
        var position = (ClanPositionType)request.new_position;
        // The cast accepts any number, so the range has to be checked here.
        Require(position is >= ClanPositionType.Boss and <= ClanPositionType.Normal, Code.ERROR_POSITION_TYPE);
        Require(position != member.Position, Code.NONE_CHANGE_POSITION);
        // The member does not hold the new position yet, so the count covers only others: with one
        // manager a second passes, with two a third is refused.
        Require(
            position != ClanPositionType.Manager || Count(clan, position) < Clans.MaxManagers,
            Code.MAXIMUM_MANAGER_MEMBER
        );
        Require(
            position != ClanPositionType.Elite || Count(clan, position) < Clans.MaxElites,
            Code.MAXIMUM_ELITE_MEMBER
        );

        // The generated clans' battles of a closed day take their members' positions as they stood.
        ClanArena.BeforeClansChange(account.Transaction);
        var now = account.Now;
        if (position == ClanPositionType.Boss)
        {
            me.Position = ClanPositionType.Normal;
            clan.Record(new ClanEvent(me.UserIdx, ClanActions.Change(ClanPositionType.Boss, me.Position), now));
        }
        // The event needs the old position, so it is recorded before the assignment below. Handing
        // the clan to an elite logs 21 for the old boss, then 32 for the new one.
        clan.Record(new ClanEvent(member.UserIdx, ClanActions.Change(member.Position, position), now));
        member.Position = position;
        return new();
    }

    /// <summary>The kept events, each member's character, level and nickname looked up once for all her events.</summary>
    public static HttpResponse.ClanHistoryManage History(Account account, HttpRequest.ClanHistoryManage request)
    {
        var clan = OwnClanNamed(account, request.clan_idx);
        clan.TrimHistory();
        var work = account.Transaction;
        // Looked up by account and not by membership, so people who have left still show, with
        // their present level and nickname. Accounts not found or without a character drop out
        // here, and their events are filtered out below. Distinct matters, as ToDictionary throws
        // on a repeated key.
        var concerned = clan
            .Management.Select(entry => entry.UserIdx)
            .Distinct()
            .Select(userIdx => work.Accounts.Find(userIdx))
            .OfType<Account>()
            .Where(other => other.Record.Characters.Count > 0)
            .ToDictionary(other => other.UserIdx, other => other.SelectedPilot);
        return new()
        {
            result =
            [
                .. clan
                    .Management.Where(entry => concerned.ContainsKey(entry.UserIdx))
                    .Select(entry =>
                    {
                        var pilot = concerned[entry.UserIdx];
                        return new HttpResponse.ClanHistoryManage.Result
                        {
                            user_idx = entry.UserIdx,
                            character_type = (int)pilot.Type,
                            level = pilot.Level,
                            nickname = pilot.Account.Nickname,
                            action = entry.Action,
                            reg_time = entry.Time.ToWire(),
                        };
                    }),
            ],
        };
    }

    /// <summary>The player's own clan, when the request names it: nobody reads another clan's books.</summary>
    internal static Clan OwnClanNamed(Account account, int clanIdx)
    {
        // Own already refuses a player without a clan, with the same code as a wrong index gets
        // below. The mark list relies on this check too.
        var own = Clans.Own(account);
        Require(clanIdx == own.Index, Code.NONE_CLAN_REGISTER);
        return own.Clan;
    }

    private static int Count(Clan clan, ClanPositionType position) =>
        clan.Members.Count(member => member.Position == position);
}
