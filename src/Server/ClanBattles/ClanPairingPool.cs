namespace Ironlark.Server;

/// <summary>
/// The clans that a pairing may take today: open, with members, and with fewer than two matches today, by level.
/// It is kept between commands and mended by the clans and arena entries written since, so that pairing a new clan
/// costs the same in a realm of thousands of clans as in one of a few.
/// </summary>
internal sealed class ClanPairingPool
{
    private const int MostLevels = 100;

    private readonly HashSet<int> _generated;
    private readonly SortedSet<(int Level, int Index)> _free = [];
    private readonly Dictionary<int, int> _levels = [];

    private ClanPairingPool(int day, HashSet<int> generated) => (Day, _generated) = (day, generated);

    /// <summary>The number of the day whose pairings it follows.</summary>
    public int Day { get; }

    /// <summary>Today's pool, mended by what was written since it was last read.</summary>
    public static ClanPairingPool Of(Transaction work, int today) =>
        work
            .Documents.Follow(nameof(ClanPairingPool), typeof(Clan), typeof(ClanArenaEntry))
            .Mended(kept => kept.Day == today, () => Made(work, today), (kept, owner) => kept.Mend(work, (int)owner));

    private static ClanPairingPool Made(Transaction work, int today)
    {
        var made = new ClanPairingPool(today, work.Documents.Get<RivalClanRoster>().Clans.ToHashSet());
        var busy = work
            .Documents.Members<ClanArenaEntry>(ClanArenaEntry.Read)
            .Where(entry => IsBusy(entry.Values, today))
            .Select(entry => (int)entry.Owner)
            .ToHashSet();
        foreach (var (index, clan) in Clans.Listed(work))
            if (clan.Members > 0 && !busy.Contains(index))
                made.Add(index, clan.Level);
        return made;
    }

    /// <summary>
    /// Up to <paramref name="count"/> clans for one of the level: the generated ones first, then the nearest in
    /// level, then the oldest.
    /// </summary>
    public List<int> Pick(int clanIdx, int level, int count)
    {
        List<int> picked =
        [
            .. _generated
                .Where(index => index != clanIdx && _levels.ContainsKey(index))
                .OrderBy(index => Math.Abs(_levels[index] - level))
                .ThenBy(index => index)
                .Take(count),
        ];
        for (int distance = 0; picked.Count < count && distance <= MostLevels; distance++)
        {
            IEnumerable<int> near = distance == 0 ? At(level) : At(level - distance).Concat(At(level + distance));
            picked.AddRange(
                near.Where(index => index != clanIdx && !picked.Contains(index)).Order().Take(count - picked.Count)
            );
        }
        return picked;

        // The first few of a level that are not generated, by index.
        IEnumerable<int> At(int atLevel) =>
            _free
                .GetViewBetween((atLevel, int.MinValue), (atLevel, int.MaxValue))
                .Select(entry => entry.Index)
                .Where(index => !_generated.Contains(index) && index != clanIdx)
                .Take(count);
    }

    private static bool IsBusy(object?[] values, int today)
    {
        var read = new ListedMembers(ClanArenaEntry.Read, values);
        return read.Int(nameof(ClanArenaEntry.Day)) == today
            && read.Int(nameof(ClanArenaEntry.Paired)) >= ClanArena.Opponents;
    }

    private void Mend(Transaction work, int clanIdx)
    {
        if (_levels.Remove(clanIdx, out int before))
            _free.Remove((before, clanIdx));
        if (clanIdx < 1 || clanIdx > work.Documents.Get<ClanRealm>().LastIndex)
            return;
        if (work.Documents.MembersOf<Clan>(clanIdx, 0, ClanListing.Read) is not { } listed)
            return;
        var clan = ClanListing.Of(listed);
        if (clan.Closed || clan.Members == 0)
            return;
        if (
            work.Documents.MembersOf<ClanArenaEntry>(clanIdx, 0, ClanArenaEntry.Read) is { } entry
            && IsBusy(entry, Day)
        )
            return;
        Add(clanIdx, clan.Level);
    }

    private void Add(int clanIdx, int level)
    {
        _free.Add((level, clanIdx));
        _levels[clanIdx] = level;
    }
}
