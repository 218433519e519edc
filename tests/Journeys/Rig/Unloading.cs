namespace Ironlark.Journeys;

/// <summary>Sees that finished copies of the game go, and says what keeps any that stays.</summary>
internal static class Unloading
{
    // A copy that nothing holds any longer is gone after three: one frees its objects, one its loader, one itself.
    private const int Collections = 10;

    // How often the runtime is asked again while work of the copies is still under way, before that counts as a fault.
    private const int Looks = 5;

    /// <summary>
    /// Collects until the copies have gone. Where one stays, the runtime is asked what holds it: work that the thread
    /// pool is still running or has queued ends by itself, and a busy machine runs it late, so the collections go on
    /// while that is all; any other holder fails at once, with what it is.
    /// </summary>
    public static void AssertGone(params IReadOnlyCollection<FinishedCopy> copies)
    {
        int collections = 0;
        for (int look = 0; ; look++)
        {
            for (int round = 0; copies.Any(copy => copy.IsAlive) && round < Collections; round++, collections++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }
            var kept = copies.Where(copy => copy.IsAlive).Select(copy => copy.Name).ToList();
            if (kept.Count == 0)
                return;
            var holders = Holders.Describe(kept);
            if (!holders.WorkUnderWay || look == Looks)
                Assert.Fail(
                    $"{string.Join(", ", kept)} of {copies.Count} finished copies stayed in memory after {collections} "
                        + $"collections.{holders.Text}"
                );
        }
    }
}
