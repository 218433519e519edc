using System.Runtime.CompilerServices;

namespace Ironlark.Journeys;

/// <summary>Objects watched by weak references alone, so that watching them keeps none.</summary>
internal sealed class Left
{
    private readonly List<(string What, WeakReference Object)> _watched = [];

    /// <summary>Pictures that must be destroyed with their scene, which the watch holds.</summary>
    public List<RenderTexture> Pictures { get; } = [];

    // Not inlined, so that no frame of the script holds what the watch lists.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static Left Watch(Func<IEnumerable<(string, object)>> objects)
    {
        var left = new Left();
        foreach (var (what, item) in objects())
        {
            Assert.True(item is not null, $"{what} is there to watch");
            left._watched.Add((what, new WeakReference(item)));
        }
        return left;
    }

    public Left And(Left other)
    {
        _watched.AddRange(other._watched);
        Pictures.AddRange(other.Pictures);
        return this;
    }

    /// <summary>What a full collection has not taken.</summary>
    public List<string> Kept()
    {
        for (int round = 0; round < 3; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        return [.. _watched.Where(watched => watched.Object.IsAlive).Select(watched => watched.What).Take(10)];
    }
}
