/*
 * Answers the viewing requests of the clan arena by turning matches, seasons and clan data into
 * reply rows. Requests about the player's own clan find it through her account, and those that
 * also name a clan pass through OwnClan, which refuses a different one. The two battle member
 * lists go on through Side, which picks the pairing and the side, and Ordered, which fixes the row
 * order. Where a reply needs both the day's matches and a season, ClanArena.Today runs before
 * ClanArena.Season, and that order should be kept. The ranking stands apart: it takes a bare
 * transaction, asks for no clan of the caller, and reads listed values instead of whole clans.
 */
namespace Ironlark.Server;

/// <summary>
/// What the clan arena shows: the player's and her clan's season, today's pairings and their battle members, the
/// ranking of clans, the members' shares and the log of closed matches. A clan's own lists are for its members only.
/// </summary>
[Commands]
internal static class ClanArenaCommands
{
    /// <summary>
    /// The last place a ranking request can reach, tied to the clan commands' own depth so that the
    /// two cannot drift apart.
    /// </summary>
    private const int RankDepth = ClanCommands.RankDepth;

    /// <summary>
    /// Combines three sources: the clan's season, the player's share in it, and her own attack
    /// counter. The clan comes from her account, as the request names none.
    /// </summary>
    public static HttpResponse.ClanBattleInfo Info(Account account, HttpRequest.ClanBattleInfo _)
    {
        var (index, _, _) = Clans.Own(account);
        // The returned matches are dropped, so the call counts only for what it does to the
        // arena's state; it has to come before the season is read.
        ClanArena.Today(account.Transaction, index);
        var season = ClanArena.Season(account.Transaction, index);
        // Play sets the counter back to zero on the first call of a new day, so this view can
        // write to the player's stored battle state. Reading the stored value directly would show
        // yesterday's attacks. After two attacks today the reply gives 5 - 2 = 3, and on the next
        // day 5 again.
        var play = ClanBattleCommands.Play(account);
        // A member with no entry in the season's shares is shown an empty one, which is not added
        // to the season.
        var share = season.Shares.GetValueOrDefault(account.UserIdx) ?? new ClanShare();
        return new()
        {
            result = new()
            {
                season = season.Season,
                flag = share.Flag,
                score = share.Score,
                battle_count = ClanBattleCommands.AttacksPerDay - play.Attacks,
                clan_flag = season.Flag,
                clan_score = season.Score,
                win = season.Win,
                draw = season.Draw,
                lose = season.Lose,
                rank = ClanArena.RankOf(account.Transaction, index),
            },
        };
    }

    /// <summary>
    /// Gives one row for each of today's matches, each seen from the player's clan whichever side
    /// of the match it stands on.
    /// </summary>
    public static HttpResponse.ClanBattleMatchList Pairings(Account account, HttpRequest.ClanBattleMatchList _)
    {
        var (index, _, _) = Clans.Own(account);
        var work = account.Transaction;
        return new()
        {
            result =
            [
                .. ClanArena
                    .Today(work, index)
                    .Select(match => (Own: match.SideOf(index)!, Other: match.Opposing(index)!))
                    .Select(pair =>
                    {
                        // An opponent that is not found keeps its row, with an empty name and
                        // zeros for level, skin and symbol.
                        var clan = Clans.Find(work, pair.Other.Clan);
                        var season = ClanArena.Season(work, pair.Other.Clan);
                        // Flags and scores are those of this one match, taken from its two sides,
                        // while the opponent's wins, draws, losses and rank are its standing over
                        // the season.
                        return new HttpResponse.ClanBattleMatchList.Result
                        {
                            flag = pair.Own.Flag,
                            score = pair.Own.Score,
                            clan_flag = pair.Own.Flag,
                            clan_score = pair.Own.Score,
                            vs_clan = new()
                            {
                                clan_idx = pair.Other.Clan,
                                name = clan?.Name ?? "",
                                level = clan?.Level ?? 0,
                                skin = clan?.Skin ?? 0,
                                symbol = clan?.Symbol ?? 0,
                                flag = pair.Other.Flag,
                                score = pair.Other.Score,
                                win = season.Win,
                                draw = season.Draw,
                                lose = season.Lose,
                                rank = ClanArena.RankOf(work, pair.Other.Clan),
                            },
                        };
                    }),
            ],
        };
    }

    /// <summary>The player's own battle members in a pairing, in the same order as every time.</summary>
    public static HttpResponse.ClanBattleMembers Members(Account account, HttpRequest.ClanBattleMembers request)
    {
        // The opponent's index only selects the pairing here; the rows come from the player's own
        // side of it.
        var side = Side(account, request.clan_idx, request.vs_clan_idx, own: true);
        return new()
        {
            result =
            [
                .. Ordered(side)
                    .Select(member => new HttpResponse.ClanBattleMembers.Result
                    {
                        user_idx = member.UserIdx,
                        nickname = account.Transaction.Accounts.Find(member.UserIdx)?.Nickname ?? "",
                        level = LevelOf(account.Transaction, member.UserIdx),
                        position = (int)member.Position,
                        flag_base = member.FlagBase,
                        flag_now = member.FlagNow,
                    }),
            ],
        };
    }

    /// <summary>The opponent's battle members in a pairing; one that the player's clan has beaten is marked.</summary>
    public static HttpResponse.ClanBattleMatchMembers MatchMembers(
        Account account,
        HttpRequest.ClanBattleMatchMembers request
    )
    {
        // The same lookup as for her own members, but it returns the side of the clan named as
        // opponent.
        var side = Side(account, request.clan_idx, request.vs_clan_idx, own: false);
        return new()
        {
            result =
            [
                .. Ordered(side)
                    .Select(member =>
                    {
                        // May be null, in which case the member stays in the list with an empty
                        // nickname, character 0 and level 0.
                        var other = account.Transaction.Accounts.Find(member.UserIdx);
                        return new HttpResponse.ClanBattleMatchMembers.Result
                        {
                            user_idx = member.UserIdx,
                            nickname = other?.Nickname ?? "",
                            character_type = (int)(other?.Record.SelectedCharacter ?? 0),
                            level = LevelOf(account.Transaction, member.UserIdx),
                            position = (int)member.Position,
                            flag_base = member.FlagBase,
                            flag_now = member.FlagNow,
                            win = member.Beaten ? 1 : 0,
                        };
                    }),
            ],
        };
    }

    /// <summary>A page of the ranking; only the page's clans are read.</summary>
    public static HttpResponse.ClanBattleRank Rank(Transaction transaction, HttpRequest.ClanBattleRank request)
    {
        // A range that begins past its end, such as the page after the hundredth place, holds no places.
        Require(request.begin >= 1, Code.ERROR_PARAMETER);
        // One standing serves the whole page: it gives the clans in order and also the month by
        // which their seasons are read below.
        var standing = ClanArena.Standing(transaction);
        // An end past the depth is cut to it instead of refused, so an overlong request gets a
        // shorter page.
        var page = standing.Clans(request.begin, Math.Min(request.end, RankDepth));
        return new()
        {
            result =
            [
                .. page.Select(
                    (index, n) =>
                    {
                        // Reads just the listed values of the clan, not its whole document. The
                        // null check is waived, so this relies on every ranked index having a
                        // stored clan.
                        var clan = ClanListing.Of(transaction.Documents.MembersOf<Clan>(index, 0, ClanListing.Read)!);
                        // A ranked clan may have no stored season; it then shows the figures of
                        // ClanSeasonListing.None. The month is passed so that the figures belong
                        // to the same season as the standing.
                        var season = transaction.Documents.MembersOf<ClanSeason>(index, 0, ClanSeasonListing.Read)
                            is { } values
                            ? ClanSeasonListing.Of(values, standing.Month)
                            : ClanSeasonListing.None;
                        // Places are counted from the page's start, with n from zero: on a page
                        // that begins at 11, the third clan has n = 2 and rank 13.
                        return new HttpResponse.ClanBattleRank.Result
                        {
                            clan_idx = index,
                            rank = request.begin + n,
                            name = clan.Name,
                            level = clan.Level,
                            skin = clan.Skin,
                            symbol = clan.Symbol,
                            flag = season.Flag,
                            score = season.Score,
                            win = season.Win,
                            draw = season.Draw,
                            lose = season.Lose,
                        };
                    }
                ),
            ],
        };
    }

    /// <summary>Every member of the clan with her season's flags and score, the most flags first, then score.</summary>
    public static HttpResponse.ClanBattleContribution Contribution(
        Account account,
        HttpRequest.ClanBattleContribution request
    )
    {
        // Rows follow the clan's present members, so a share left by someone no longer among them
        // is not listed.
        var (index, clan, _) = OwnClan(account, request.clan_idx);
        var season = ClanArena.Season(account.Transaction, index);
        return new()
        {
            result =
            [
                .. clan
                    .Members.Select(member =>
                    {
                        var other = account.Transaction.Accounts.Find(member.UserIdx);
                        // A member without a share still gets a row, with the values of a new
                        // ClanShare, and is sorted by them. Equal flags and scores fall back to
                        // the user index, which keeps the order steady between replies.
                        var share = season.Shares.GetValueOrDefault(member.UserIdx) ?? new ClanShare();
                        return new HttpResponse.ClanBattleContribution.Result
                        {
                            user_idx = member.UserIdx,
                            nickname = other?.Nickname ?? "",
                            character_type = (int)(other?.Record.SelectedCharacter ?? 0),
                            level = LevelOf(account.Transaction, member.UserIdx),
                            flag = share.Flag,
                            score = share.Score,
                        };
                    })
                    .OrderByDescending(row => row.flag)
                    .ThenByDescending(row => row.score)
                    .ThenBy(row => row.user_idx),
            ],
        };
    }

    /// <summary>
    /// Lists the season's logged matches in the order the season keeps them, together with the
    /// current day of the month.
    /// </summary>
    public static HttpResponse.ClanBattleHistory History(Account account, HttpRequest.ClanBattleHistory request)
    {
        var (index, _, _) = OwnClan(account, request.clan_idx);
        var work = account.Transaction;
        // Called for its effect alone, before the log is read from the season.
        ClanArena.Today(work, index);
        var season = ClanArena.Season(work, index);
        return new()
        {
            result = new()
            {
                season_daily = work.Now.Day,
                history_list =
                [
                    .. season.History.Select(entry =>
                    {
                        // The log keeps only the opponent's index, so name, skin and symbol are
                        // those the clan has now, not those of the match day; a clan no longer
                        // found leaves them blank.
                        var clan = Clans.Find(work, entry.Opponent);
                        return new HttpResponse.ClanBattleHistory.HistoryList
                        {
                            index = entry.Day,
                            name = clan?.Name ?? "",
                            skin = clan?.Skin ?? 0,
                            symbol = clan?.Symbol ?? 0,
                            result = entry.Result,
                            my_flag = entry.MyFlag,
                            vs_flag = entry.VsFlag,
                        };
                    }),
                ],
            },
        };
    }

    /// <summary>The player's clan, which a request names; another's lists are not hers to read.</summary>
    private static (int Index, Clan Clan, ClanMember Me) OwnClan(Account account, int clanIdx)
    {
        // The clan is taken from the account and the request's index is only compared with it, so
        // a request cannot choose which clan is read.
        var own = Clans.Own(account);
        Require(own.Index == clanIdx, Code.NONE_CLAN_INFO);
        return own;
    }

    /// <summary>A side of today's pairing of the player's clan with another, hers or the opponent's.</summary>
    private static ClanSide Side(Account account, int clanIdx, int vsClanIdx, bool own)
    {
        var (index, _, _) = OwnClan(account, clanIdx);
        // Closed matches are not filtered out, so a pairing that Today still returns can be viewed
        // after its close.
        var match = ClanArena.Today(account.Transaction, index).Find(m => m.SideOf(vsClanIdx) != null);
        // The player's clan is itself a side of each of its matches, so naming it as the opponent
        // would find the first pairing. With clan 7 asking for 7 against 7, her own side would be
        // returned as the enemy's without the second condition.
        Require(match is not null && vsClanIdx != index, Code.NONE_ENEMY_INFO);
        return own ? match!.SideOf(index)! : match!.SideOf(vsClanIdx)!;
    }

    /// <summary>By position, the boss first, then by user index: the same order in every reply.</summary>
    private static IEnumerable<ClanBattleMember> Ordered(ClanSide side) =>
        side.Members.OrderBy(member => member.Position).ThenBy(member => member.UserIdx);

    /// <summary>
    /// The selected pilot's level, or 0 when the account is not found or has no characters; the
    /// count is checked first so that SelectedPilot is read only where there is a pilot to select.
    /// </summary>
    private static int LevelOf(Transaction work, ulong userIdx) =>
        work.Accounts.Find(userIdx) is { Record.Characters.Count: > 0 } other ? other.SelectedPilot.Level : 0;
}
