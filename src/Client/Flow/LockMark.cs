namespace Ironlark.Client;

/// <summary>
/// The input lock's counts at one moment, so that a reply can tell what its handler did with the lock. The lock has no
/// count of its own: one lift takes it away, whoever put it up.
/// </summary>
public readonly record struct LockMark(int Shown, int Lifted)
{
    public static LockMark Now => new(zelMainSystem.LocksShown, zelMainSystem.LocksLifted);

    /// <summary>The same moment, with lifts that were not this reply's own taken as not made.</summary>
    public LockMark Besides(int lifts) => this with { Lifted = Lifted + lifts };

    /// <summary>
    /// Whether the lock is still for this reply to lift: nobody has put it up again since, nor lifted it already. With
    /// <paramref name="whoeverPutItUp"/> a lock put up again since is lifted too.
    /// </summary>
    public bool LeftToLift(bool whoeverPutItUp = false) =>
        zelMainSystem.LocksShown == Shown ? zelMainSystem.LocksLifted == Lifted : whoeverPutItUp;
}
