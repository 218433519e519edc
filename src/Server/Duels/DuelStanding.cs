namespace Ironlark.Server;

/// <summary>
/// The running season's places: the players who have played in it, by score, most first, the earlier user first on a
/// tie. It is kept between commands and mended by the duel records written since, so that a place or a page of the
/// ranking costs the same among thousands of records as among a few.
/// </summary>
internal sealed class DuelStanding
{
    private static readonly string[] Read =
    [
        nameof(DuelRecord.Season),
        nameof(DuelRecord.Score),
        nameof(DuelRecord.Win),
        nameof(DuelRecord.Lose),
    ];

    private static readonly Comparer<Place> Order = Comparer<Place>.Create(
        (one, other) => one.Score != other.Score ? other.Score.CompareTo(one.Score) : one.User.CompareTo(other.User)
    );

    private readonly Dictionary<ulong, Place> _places = [];
    private readonly List<Place> _order = [];

    private DuelStanding(int season) => Season = season;

    private readonly record struct Place(int Score, ulong User);

    public int Season { get; }

    /// <summary>The standing of the running season, mended by what was written since it was last read.</summary>
    public static DuelStanding Of(Transaction work)
    {
        int season = DuelSeasons.Current(work);
        var follower = work.Documents.Follow(nameof(DuelStanding), typeof(DuelRecord));
        if (follower.Kept is not DuelStanding kept || kept.Season != season)
        {
            follower.Written.Clear();
            kept = new DuelStanding(season);
            foreach (var (owner, part, values) in work.Documents.Members<DuelRecord>(Read))
                if (part == 0)
                    kept.Mend((ulong)owner, values);
            follower.Kept = kept;
            return kept;
        }
        foreach (var (_, owner, part) in follower.Written)
            if (part == 0)
                kept.Mend((ulong)owner, work.Documents.MembersOf<DuelRecord>(owner, 0, Read));
        follower.Written.Clear();
        return kept;
    }

    /// <summary>The player's place from 1 and its share of the places in percent, or null before she has played.</summary>
    public (int Rank, float Percent)? PlaceOf(ulong user)
    {
        if (!_places.TryGetValue(user, out var place))
            return null;
        int rank = _order.BinarySearch(place, Order) + 1;
        return (rank, 100f * rank / _order.Count);
    }

    /// <summary>The players of the places from <paramref name="first"/> to <paramref name="last"/>, counted from 1.</summary>
    public List<(ulong User, int Rank)> Between(int first, int last)
    {
        int start = Math.Max(first, 1) - 1;
        int count = (int)Math.Max(0, (long)Math.Min(last, _order.Count) - start);
        return count <= 0 ? [] : [.. _order.GetRange(start, count).Select((place, n) => (place.User, start + n + 1))];
    }

    private void Mend(ulong user, object?[]? values)
    {
        if (_places.Remove(user, out var before))
            _order.RemoveAt(_order.BinarySearch(before, Order));
        if (values is not [var season, var score, var win, var lose])
            return;
        if (Whole(season) != Season || Whole(win) + Whole(lose) == 0)
            return;
        var place = new Place(Whole(score), user);
        _order.Insert(~_order.BinarySearch(place, Order), place);
        _places[user] = place;
    }

    private static int Whole(object? value) => value is null ? 0 : Convert.ToInt32(value);
}
