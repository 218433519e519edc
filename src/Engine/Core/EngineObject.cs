using System.Diagnostics.CodeAnalysis;

namespace Ironlark.Engine;

/// <summary>Something whose life the engine ends: a node, a component or an asset.</summary>
public abstract class EngineObject
{
    private static int s_lastId;

    /// <summary>A number that no other object of this run has. A pooled copy takes a new one each time it is reused.</summary>
    public int Id { get; private set; } = Interlocked.Increment(ref s_lastId);

    internal bool Destroyed { get; set; }

    /// <summary>Numbers the object as though it had been made just now.</summary>
    internal void Renumber() => Id = Interlocked.Increment(ref s_lastId);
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
