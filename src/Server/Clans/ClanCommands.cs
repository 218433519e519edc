/*
 * Answers players' requests to look at clans, search for one, found one, and apply to one or
 * withdraw. Methods check the request with Require first, then read or change the documents held
 * by the transaction, and return a wire response; changes are made on the documents themselves,
 * with no separate save step here. A pending application is stored twice, in the player's
 * ClanPlayer and in the Clan, so Apply writes both lists and Cancel clears both. Founding a clan
 * and joining a free one both end in Clans.Admit, which is given the position to hold.
 */
namespace Ironlark.Server;

/// <summary>Reading clans, finding one, founding one, and applying to join.</summary>
[Commands]
internal static class ClanCommands
{
    /// <summary>How many joinable clans one search batch holds.</summary>
    internal const int SearchBatch = 10;

    /// <summary>How far the ranking reaches.</summary>
    internal const int RankDepth = 100;

    public static HttpResponse.ClanBasic Basic(Transaction transaction, HttpRequest.ClanBasic request)
    {
        var clan = Clans.Existing(transaction, request.clan_idx);
        // Clan.Boss searches the members by position, so this relies on the clan having a member
        // in the Boss position and on that member's account being found; a null from either would
        // throw here.
        var boss = transaction.Accounts.Find(clan.Boss.UserIdx)!;
        return new()
        {
            result = new()
            {
                name = clan.Name,
                level = clan.Level,
                exp = clan.Exp,
                contribution_total = clan.ContributionTotal,
                contribution_week = clan.ContributionWeek,
                point_total = clan.PointTotal,
                point_daily = clan.PointDaily,
                join_type = clan.JoinType,
                join_level = clan.JoinLevel,
                skin = clan.Skin,
                symbol = clan.Symbol,
                reg_time = clan.Founded.ToWire(),
                notice = clan.Notice,
                rank = Clans.RankOf(transaction, request.clan_idx),
                pre_rank = Clans.PreRankOf(transaction, request.clan_idx),
                clan_idx = request.clan_idx,
                member_count = clan.Members.Count,
                master_nickname = boss.Nickname,
            },
        };
    }

    public static HttpResponse.ClanMembers Members(Transaction transaction, HttpRequest.ClanMembers request)
    {
        var clan = Clans.Existing(transaction, request.clan_idx);
        return new()
        {
            result = clan.Members.ConvertAll(member =>
            {
                // ClanMember holds only position, dates and contributions, so name, type and level
                // are looked up through the account's selected pilot at each request. The arena
                // score is read from the account, not from the pilot.
                var pilot = transaction.Accounts.Find(member.UserIdx)!.SelectedPilot;
                return new HttpResponse.ClanMembers.Result
                {
                    user_idx = member.UserIdx,
                    nickname = pilot.Account.Nickname,
                    character_type = (int)pilot.Type,
                    level = pilot.Level,
                    position = (int)member.Position,
                    contribution_total = member.ContributionTotal,
                    contribution_week = member.ContributionWeek,
                    pvp_score = pilot.Account.Get<ArenaRecord>().Score,
                    reg_time = member.Joined.ToWire(),
                };
            }),
        };
    }

    /// <summary>The places begin to end of the ranking, which stops at its hundredth place or its last clan.</summary>
    public static HttpResponse.ClanRank Rank(Transaction transaction, HttpRequest.ClanRank request)
    {
        // Only the outer bounds are checked: begin 5 with end 3 passes and gives an empty list,
        // because no rank satisfies both comparisons below. Ranks count from 1 while the list
        // counts from 0, so begin 11 and end 20 take list positions 10 to 19.
        Require(request.begin >= 1 && request.end <= RankDepth, Code.ERROR_PARAMETER);
        var ranked = Clans.Ranked(transaction);
        return new()
        {
            result =
            [
                .. ranked
                    .Select(
                        (entry, place) => new HttpResponse.ClanRank.Result { rank = place + 1, clan_idx = entry.Index }
                    )
                    .Where(row => row.rank >= request.begin && row.rank <= request.end),
            ],
        };
    }

    /// <summary>
    /// A player with no recorded leave time gets an empty string rather than a null.
    /// </summary>
    public static HttpResponse.ClanLeavetime LeaveTime(Account account, HttpRequest.ClanLeavetime request) =>
        new() { result = account.Get<ClanPlayer>().LeftAt?.ToWire() ?? "" };

    /// <summary>
    /// A batch of the clans that have room, in the order they were founded, from the offset that the last batch
    /// gave; after the last clan the offset goes back to the first.
    /// </summary>
    public static HttpResponse.ClanSearchList Search(Pilot pilot, HttpRequest.ClanSearchList request)
    {
        Require(request.clan_offset >= 0, Code.ERROR_PARAMETER);
        var account = pilot.Account;
        Require(Clans.Find(pilot.Transaction, account.Record.ClanIdx) == null, Code.ALREADY_CLAN_REGISTER);

        // The full list is kept beside the filtered one because places are worked out over all
        // listed clans; ranking only those with room would move a clan up past the full ones.
        var listed = Clans.Listed(pilot.Transaction);
        var open = listed.FindAll(entry => !Clans.IsFull(pilot.Tables, entry.Clan));
        // The offset is a position among the clans with room, not a clan index. That list can
        // shrink between two requests, so an offset at or past its end starts again from 0.
        int start = request.clan_offset < open.Count ? request.clan_offset : 0;
        var batch = open.Skip(start).Take(SearchBatch).ToList();
        // With 25 open clans the offsets go 0, 10, 20, and the last batch of 5 reaches 25 and
        // returns 0. With exactly 20, the batch from 10 already returns 0, so no empty batch
        // follows it.
        int next = start + batch.Count >= open.Count ? 0 : start + batch.Count;
        var applied = account.Get<ClanPlayer>().Applications;
        var places = Clans.Places(listed);
        return new()
        {
            clan_offset = next,
            result = batch.ConvertAll(entry => new HttpResponse.ClanSearchList.Result
            {
                clan_idx = entry.Index,
                name = entry.Clan.Name,
                level = entry.Clan.Level,
                contribution_week = entry.Clan.ContributionWeek,
                join_type = entry.Clan.JoinType,
                join_level = entry.Clan.JoinLevel,
                now = entry.Clan.Members,
                skin = entry.Clan.Skin,
                symbol = entry.Clan.Symbol,
                notice = entry.Clan.Notice,
                rank = places.GetValueOrDefault(entry.Index),
                pre_rank = Clans.PreRankOf(pilot.Transaction, entry.Index),
                is_apply = applied.Contains(entry.Index) ? 1 : 0,
            }),
        };
    }

    /// <summary>The index of the clan of this name in any case, its exact spelling first, or 0.</summary>
    public static HttpResponse.ClanSearchName SearchName(Transaction transaction, HttpRequest.ClanSearchName request)
    {
        Clans.CheckName(transaction.Tables, request.name);
        var named = Clans.Listed(transaction).FindAll(entry => Clans.SameName(entry.Clan.Name, request.name));
        var exact = named.Find(entry => entry.Clan.Name == request.name);
        // Find and FirstOrDefault give a default entry when nothing matches, with a null Clan and
        // Index 0. Testing exact.Clan therefore tells a match from a miss, and a name that no clan
        // has ends as 0.
        return new() { result = exact.Clan != null ? exact.Index : named.FirstOrDefault().Index };
    }

    /// <summary>
    /// The price is taken only after the checks on name, notice, level, join type, marks and
    /// waiting time have passed, and the clan's document is touched only after the payment.
    /// </summary>
    public static HttpResponse.ClanCreate Create(Pilot pilot, HttpRequest.ClanCreate request)
    {
        var (account, tables, transaction) = (pilot.Account, pilot.Tables, pilot.Transaction);
        Require(Clans.Find(transaction, account.Record.ClanIdx) == null, Code.ALREADY_CLAN_REGISTER);
        Clans.CheckName(tables, request.name);
        Clans.CheckNotice(tables, request.notice);
        // The founder can't ask more of applicants than the level of the pilot she founds with.
        Require(request.join_level >= 1 && request.join_level <= pilot.Level, Code.ERROR_CLAN_REGISTER_LEVEL);
        // Apply reads these values: 1 admits at once, and 2 queues an application.
        Require(request.join_type is 1 or 2, Code.ERROR_CLAN_REGISTER_CONDIOTION);
        Require(IsFreeMark(tables, request.skin, ClanMarkType.Skin), Code.ERROR_CLAN_SKIN_ID);
        Require(IsFreeMark(tables, request.symbol, ClanMarkType.Symbol), Code.ERROR_CLAN_SYMBOL_ID);
        // Compared through SameName, as in SearchName, so a name that differs from a listed one
        // only by case is refused too.
        Require(
            Clans.Listed(transaction).TrueForAll(entry => !Clans.SameName(entry.Clan.Name, request.name)),
            Code.OVERLAP_CLAN_NAME
        );
        RequireWaited(account);
        pilot.Spend(UserAssetType.Gold, tables.Common.ClanCreatePrice);

        // The new clan is listed from now on; the days and months closed already are ranked without it.
        ClanArena.BeforeClansChange(transaction);
        int index = Clans.NextIndex(transaction);
        var clan = transaction.Documents.Get<Clan>(index);
        clan.Name = request.name;
        clan.Notice = request.notice;
        clan.JoinLevel = request.join_level;
        clan.JoinType = request.join_type;
        clan.Skin = request.skin;
        clan.Symbol = request.symbol;
        clan.Founded = pilot.Now;
        // Starts the day that PointDaily counts at today; left unset it would be DateTime's
        // default, in the year 1.
        clan.PointDay = pilot.Now.Date;
        Clans.Admit(account, index, clan, ClanPositionType.Boss, action: 0);
        return new() { result = index };
    }

    /// <summary>Joins a clan of free entry at once, or queues an application to one that takes them.</summary>
    public static HttpResponse.ClanRegisterRequest Apply(Pilot pilot, HttpRequest.ClanRegisterRequest request)
    {
        var (account, transaction) = (pilot.Account, pilot.Transaction);
        RequireWaited(account);
        var clan = Clans.Existing(transaction, request.clan_idx);
        var player = account.Get<ClanPlayer>();
        // Membership in a clan and a repeated application to this one are refused with the same
        // code.
        Require(
            Clans.Find(transaction, account.Record.ClanIdx) == null && !player.Applications.Contains(request.clan_idx),
            Code.ALREADY_CLAN_REGISTER
        );
        Require(!Clans.IsFull(pilot.Tables, clan), Code.MAXIMUM_CLAN_MEMBER);
        bool queues = clan.JoinType != 1;
        // Both queue limits, the player's and the clan's, bind only when an application would be
        // queued; a clan of free entry skips them.
        Require(!queues || player.Applications.Count < Clans.MaxApplying, Code.MAXIMUM_APPLYING_CLAN);
        Require(!queues || clan.Applications.Count < Clans.MaxApplicants, Code.MAXIMUM_APPLYINGLIST_CLAN);
        Require(pilot.Level >= clan.JoinLevel, Code.LIMIT_CLAN_LEVEL);
        if (!queues)
        {
            Clans.Admit(account, request.clan_idx, clan, ClanPositionType.Normal, ClanActions.RegisterFree);
            return new();
        }
        // Both lists must change together: Cancel goes by the player's list, so an entry in the
        // clan's list alone could not be withdrawn there.
        player.Applications.Add(request.clan_idx);
        clan.Applications.Add(new ClanApplication(account.UserIdx, pilot.Now));
        return new();
    }

    public static HttpResponse.ClanRegisterCancel Cancel(Account account, HttpRequest.ClanRegisterCancel request)
    {
        var player = account.Get<ClanPlayer>();
        // Remove both tests and deletes: it returns false when the player has no application to
        // this clan, and the request is refused.
        Require(player.Applications.Remove(request.clan_idx), Code.NONE_CLAN_USER_REGISTER);
        // If the clan isn't found, the player's own entry is still cleared.
        Clans.Find(account.Transaction, request.clan_idx)?.Applications.RemoveAll(a => a.UserIdx == account.UserIdx);
        return new();
    }

    /// <summary>
    /// The spread copies the indexes into a new list, so the response doesn't share the stored one.
    /// </summary>
    public static HttpResponse.ClanRegisterList Applications(Account account, HttpRequest.ClanRegisterList request) =>
        new() { result = [.. account.Get<ClanPlayer>().Applications] };

    /// <summary>
    /// An unknown id matches no row and gives false. The type must match as well, so a symbol's id
    /// sent as a skin is refused.
    /// </summary>
    internal static bool IsFreeMark(GameTables tables, int id, ClanMarkType type) =>
        tables.Find<ClanMarkRow>(row => row.Id == id) is { GiveType: 1 } row && row.Type == type;

    /// <summary>Refuses a player who left a clan less than a day ago.</summary>
    internal static void RequireWaited(Account account) =>
        Require(
            account.Get<ClanPlayer>().LeftAt is not { } left || account.Now - left >= Clans.RejoinWait,
            Code.LIMIT_CLAN_TIME
        );
}
