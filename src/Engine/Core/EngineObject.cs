using System.Diagnostics.CodeAnalysis;

namespace Ironlark.Engine;

/// <summary>Something whose life the engine ends: a node, a component or an asset.</summary>
public abstract class EngineObject
{
    private static int s_lastId;

    private List<Action>? _whenDestroyed;

    /// <summary>A number that no other object of this run has. A pooled copy takes a new one each time it is reused.</summary>
    public int Id { get; private set; } = Interlocked.Increment(ref s_lastId);

    internal bool Destroyed
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (value)
                EndWhatWasHandedOut();
        }
    }

    /// <summary>
    /// Runs once the object is destroyed (a node or a component after its destruction hooks), or at once if it is
    /// already: for what the object has handed to something that outlives it, such as a listener on the player state.
    /// </summary>
    public void WhenDestroyed(Action aEnd)
    {
        if (Destroyed)
            aEnd();
        else
            (_whenDestroyed ??= []).Add(aEnd);
    }

    /// <summary>Numbers the object as though it had been made just now.</summary>
    internal void Renumber() => Id = Interlocked.Increment(ref s_lastId);

    private void EndWhatWasHandedOut()
    {
        if (_whenDestroyed is not { } ends)
            return;
        _whenDestroyed = null;
        foreach (var end in ends)
        {
            try
            {
                end();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"the end of {this}");
            }
        }
    }
}

/// <summary>The one test that covers both an absent and a destroyed object.</summary>
public static class EngineObjectExtensions
{
    extension([NotNullWhen(true)] EngineObject? target)
    {
        public bool IsAlive => target is { Destroyed: false };
    }

    /// <summary>The object, or null once it is destroyed, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? target)
        where T : EngineObject => target is { Destroyed: false } ? target : null;
}
