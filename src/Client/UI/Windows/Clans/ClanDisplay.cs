using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>A clan's mark: the skin behind, the symbol over it, each drawn from its row of the mark table.</summary>
public static class ClanMarks
{
    /// <summary>Shows both sprites; an id that the table lacks leaves its sprite hidden.</summary>
    public static void Show(Sprite aSkin, Sprite aSymbol, int aSkinId, int aSymbolId)
    {
        ShowOne(aSkin, aSkinId);
        ShowOne(aSymbol, aSymbolId);
    }

    private static void ShowOne(Sprite aSprite, int aMarkId)
    {
        var row = zelTableClanMark.Instance.GetClanMarkInfoByMarkID(aMarkId);
        aSprite.Node.SetActive(row is not null);
        if (row is not null)
            aSprite.SpriteName = row.m_Icon;
    }
}

/// <summary>How a clan's rank and its change since the last weekly reset are written.</summary>
public static class ClanRanks
{
    public readonly record struct Change(string Text, ColorType Color);

    /// <summary>The clan page reads a previous rank below 1 as none.</summary>
    public const int RankedFromOne = 1;

    /// <summary>The list rows and the management pages read only a negative previous rank as none.</summary>
    public const int RankedFromNought = 0;

    /// <summary>
    /// The rank's text, and its change: up in green, down in red, none in grey. A previous rank below
    /// <paramref name="aLowestPreRank"/> is none; each window names its own.
    /// </summary>
    public static (string Rank, Change Change) Describe(int aRank, int aPreRank, int aLowestPreRank)
    {
        var none = new Change("-", ColorType.Gray);
        if (aRank < 1)
            return (Localized.Str(Text.ClanUnranked), none);
        string rank = Localized.Str(Text.RankNth, aRank);
        if (aPreRank < aLowestPreRank || aRank == aPreRank)
            return (rank, none);
        return aRank < aPreRank
            ? (rank, new Change($"▲{aPreRank - aRank}", ColorType.Green))
            : (rank, new Change($"▼{aRank - aPreRank}", ColorType.Red));
    }

    /// <summary>
    /// The change as the clan's own management pages write it beside the rank: nothing for an unranked clan, and a
    /// spaced dash where the rank did not move.
    /// </summary>
    public static string OnManagementPage(int aRank, Change aChange) =>
        aRank < 1 ? ""
        : aChange.Color == ColorType.Gray ? "( - )"
        : $"({aChange.Text})";
}

/// <summary>How long ago something of a clan's happened, as its rows tell it.</summary>
public static class ClanTimes
{
    /// <summary>
    /// The time since a time of the server's, in its largest unit: the server's clock now less that time, the same span
    /// as the device's clock now less that time moved onto the device's clock by the gap.
    /// </summary>
    public static string Since(string? aServerTime) => GetStringTime_One(SocialTimes.Since(aServerTime));
}
