namespace Ironlark.Server;

/// <summary>
/// The clan battle ranking of the month under way: the open clans by their season's flags, then score, most first,
/// a tie going to the older clan. It is kept between commands and mended by the clans and seasons written since, so
/// that a clan's place costs the same in a realm of thousands of clans as in one of a few.
/// </summary>
internal sealed class ClanStanding
{
    private static readonly Comparer<Place> Order = Comparer<Place>.Create(
        (one, other) =>
            one.Flag != other.Flag ? other.Flag.CompareTo(one.Flag)
            : one.Score != other.Score ? other.Score.CompareTo(one.Score)
            : one.Index.CompareTo(other.Index)
    );

    private readonly Dictionary<int, Place> _places = [];
    private readonly List<Place> _order = [];

    private ClanStanding(int month) => Month = month;

    private readonly record struct Place(int Flag, int Score, int Index);

    public int Month { get; }

    public int Count => _order.Count;

    /// <summary>The standing of the month under way, mended by what was written since it was last read.</summary>
    public static ClanStanding Of(Transaction work)
    {
        int month = ClanArena.SeasonOf(work.Now);
        return work
            .Documents.Follow(nameof(ClanStanding), typeof(Clan), typeof(ClanSeason))
            .Mended(kept => kept.Month == month, () => Made(work, month), (kept, owner) => kept.Mend(work, (int)owner));
    }

    private static ClanStanding Made(Transaction work, int month)
    {
        var made = new ClanStanding(month);
        foreach (var (index, _, season) in ClanArena.Standing(work, month))
            made.Add(new Place(season.Flag, season.Score, index));
        return made;
    }

    /// <summary>The clan's place from 1, or 0 for a clan that is not open.</summary>
    public int RankOf(int clanIdx) => _places.TryGetValue(clanIdx, out var place) ? Position(place) + 1 : 0;

    /// <summary>The clans of the places from <paramref name="first"/> to <paramref name="last"/>, counted from 1.</summary>
    public List<int> Clans(int first, int last)
    {
        // The ends are compared before the places are counted, since counting them from ends far apart overflowed.
        int start = Math.Max(first, 1);
        int stop = Math.Min(last, Count);
        return start > stop ? [] : [.. _order.GetRange(start - 1, stop - start + 1).Select(place => place.Index)];
    }

    private void Mend(Transaction work, int clanIdx)
    {
        if (_places.Remove(clanIdx, out var before))
            _order.RemoveAt(Position(before));
        if (clanIdx < 1 || clanIdx > work.Documents.Get<ClanRealm>().LastIndex)
            return;
        if (work.Documents.MembersOf<Clan>(clanIdx, 0, ClanListing.Read) is not { } listed)
            return;
        if (ClanListing.Of(listed).Closed)
            return;
        var season = work.Documents.MembersOf<ClanSeason>(clanIdx, 0, ClanSeasonListing.Read) is { } values
            ? ClanSeasonListing.Of(values, Month)
            : ClanSeasonListing.None;
        Add(new Place(season.Flag, season.Score, clanIdx));
    }

    private void Add(Place place)
    {
        int at = _order.BinarySearch(place, Order);
        _order.Insert(at < 0 ? ~at : at, place);
        _places[place.Index] = place;
    }

    private int Position(Place place) => _order.BinarySearch(place, Order);
}
