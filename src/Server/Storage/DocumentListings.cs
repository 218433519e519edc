namespace Ironlark.Server;

/// <summary>
/// The members that lists read of every document of a kind, kept between transactions, so that a list of hundreds
/// reads again only the documents written since. A write marks its document to be read anew, and so does a
/// transaction that was undone, for everything it wrote. Used under the realm's lock only.
/// </summary>
internal sealed class DocumentListings
{
    private readonly Dictionary<(string Kind, string Members), Listing> _listings = [];
    private readonly Dictionary<string, Follower> _followers = [];

    /// <summary>
    /// The rows of a kind and members as last read, and the documents written since; complete once every document
    /// of the kind has been read, and not while only single documents have.
    /// </summary>
    internal sealed class Listing
    {
        public SortedDictionary<(long Owner, int Part), object?[]> Rows { get; } = [];
        public HashSet<(long Owner, int Part)> Stale { get; } = [];
        public bool Complete { get; set; }
    }

    /// <summary>
    /// What a reader made of every document of some kinds, kept between transactions, and the documents of those
    /// kinds written since, by which the reader mends it rather than making it anew.
    /// </summary>
    internal sealed class Follower(string[] kinds)
    {
        public string[] Kinds => kinds;
        public HashSet<(string Kind, long Owner, int Part)> Written { get; } = [];
        public object? Kept { get; set; }

        /// <summary>
        /// What is kept, mended by the owner of each whole document written since; made anew when nothing is kept
        /// yet or what is kept no longer <paramref name="fits"/>.
        /// </summary>
        public T Mended<T>(Func<T, bool> fits, Func<T> make, Action<T, long> mend)
            where T : class
        {
            if (Kept is not T kept || !fits(kept))
            {
                Written.Clear();
                Kept = kept = make();
                return kept;
            }
            foreach (var (_, owner, part) in Written)
                if (part == 0)
                    mend(kept, owner);
            Written.Clear();
            return kept;
        }
    }

    /// <summary>The follower of that name, which is told of the writes of the kinds from now on.</summary>
    public Follower Follow(string name, string[] kinds) =>
        _followers.TryGetValue(name, out var follower) ? follower : _followers[name] = new Follower(kinds);

    /// <summary>The listing of a kind and members, or null when none has been read yet.</summary>
    public Listing? Find(string kind, string[] members) => _listings.GetValueOrDefault((kind, Key(members)));

    public Listing Add(string kind, string[] members) => _listings[(kind, Key(members))] = new Listing();

    /// <summary>A document was written, or its writing undone: every listing of its kind reads it again.</summary>
    public void Touch(string kind, long owner, int part)
    {
        foreach (var ((listed, _), listing) in _listings)
            if (listed == kind)
                listing.Stale.Add((owner, part));
        foreach (var follower in _followers.Values)
            if (follower.Kinds.Contains(kind))
                follower.Written.Add((kind, owner, part));
    }

    private static string Key(string[] members) => string.Join('\n', members);
}
