namespace Ironlark.Journeys;

/// <summary>Objects to an input lock that stays up for longer than any request can take.</summary>
internal sealed class LockWatch
{
    private const float LongestLock = 90;

    private float _lockedFor;

    public static bool IsLocked => Scenes.Find<zelGUILogic_Loading>() is { IsShown: true };

    /// <param name="elapsed">The seconds played since the last look.</param>
    public IEnumerable<string> Faults(float elapsed)
    {
        _lockedFor = IsLocked ? _lockedFor + elapsed : 0;
        return _lockedFor > LongestLock ? [$"The input lock has not lifted for {LongestLock} s."] : [];
    }
}
