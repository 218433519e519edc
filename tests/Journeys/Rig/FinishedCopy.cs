namespace Ironlark.Journeys;

/// <summary>A copy of the game whose script has ended, and which the runtime should now unload.</summary>
internal sealed record FinishedCopy(string Name, WeakReference Context)
{
    public bool IsAlive => Context.IsAlive;
}
