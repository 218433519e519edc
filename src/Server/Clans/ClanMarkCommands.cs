/*
 * Lists, sells and puts on clan marks. Only bought symbols are written to the clan's Marks; Owned
 * works out the rest from the mark table and the clan's level at each call, so a level gained
 * unlocks skins with no further step. Any member may list, while buying and wearing go through
 * Clans.Managed and need a boss or manager.
 */
namespace Ironlark.Server;

/// <summary>The clan's marks: those it may wear, buying a symbol with clan points, and wearing a skin and a symbol.</summary>
[Commands]
internal static class ClanMarkCommands
{
    /// <summary>The free marks, the symbols bought, and the skins whose level the clan has reached.</summary>
    public static HttpResponse.ClanMarkList List(Account account, HttpRequest.ClanMarkList request)
    {
        var clan = ClanMemberCommands.OwnClanNamed(account, request.clan_idx);
        return new() { result = Owned(account.Tables, clan) };
    }

    public static HttpResponse.ClanMarkBuy Buy(Account account, HttpRequest.ClanMarkBuy request)
    {
        var (_, clan, _) = Clans.Managed(account);
        var row = account.Tables.Find<ClanMarkRow>(row => row.Id == request.mark_id && row.Type == ClanMarkType.Symbol);
        Require(row != null, Code.ERROR_CLAN_MARK_INDEX);
        Require(row.GiveType != 1 && row.Price > 0, Code.IMPOSSIBLE_BUY_CLAN_MARK);
        Require(!clan.Marks.Contains(row.Id), Code.ALREADY_GET_CLAN_MARK);
        Require(clan.PointTotal >= row.Price, Code.LACK_CLAN_POINT);
        // Points go only after every check, so a refusal costs nothing: 500 points less a price of
        // 300 leave 200, and a price of 500 can still be paid.
        clan.PointTotal -= row.Price;
        clan.Marks.Add(row.Id);
        return new();
    }

    public static HttpResponse.ClanManageMark Wear(Account account, HttpRequest.ClanManageMark request)
    {
        var (_, clan, _) = Clans.Managed(account);
        var tables = account.Tables;
        // Owned mixes skin and symbol ids, so the kind is checked apart; otherwise an owned symbol
        // could be worn as a skin.
        Require(IsMark(tables, request.skin, ClanMarkType.Skin), Code.ERROR_CLAN_SKIN_ID);
        Require(IsMark(tables, request.symbol, ClanMarkType.Symbol), Code.ERROR_CLAN_SYMBOL_ID);
        var owned = Owned(tables, clan);
        Require(owned.Contains(request.skin), Code.NONE_CLAN_SKIN);
        Require(owned.Contains(request.symbol), Code.NONE_CLAN_SYMBOL);
        (clan.Skin, clan.Symbol) = (request.skin, request.symbol);
        return new();
    }

    /// <summary>
    /// A skin that opens at level 3 is included from clan level 3 on; an opening level of 0 never
    /// unlocks by level.
    /// </summary>
    private static List<int> Owned(GameTables tables, Clan clan) =>
        [
            .. tables
                .Rows<ClanMarkRow>()
                .Where(row =>
                    row.GiveType == 1
                    || clan.Marks.Contains(row.Id)
                    || (row.Type == ClanMarkType.Skin && row.OpenClanLevel > 0 && clan.Level >= row.OpenClanLevel)
                )
                .Select(row => row.Id),
        ];

    /// <summary>
    /// An unknown id gives null, which equals no type, so the answer is false.
    /// </summary>
    private static bool IsMark(GameTables tables, int id, ClanMarkType type) =>
        tables.Find<ClanMarkRow>(row => row.Id == id)?.Type == type;
}
