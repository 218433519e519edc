namespace Ironlark.Engine;

/// <summary>Values at ascending times, joined by straight lines. Easing is baked into the keys.</summary>
public sealed class Keys<T>
    where T : struct
{
    public float[] Times = [];
    public T[] Values = [];

    public Keys() { }

    public Keys(params IEnumerable<(float Time, T Value)> keys)
    {
        var list = keys.ToList();
        Times = [.. list.Select(key => key.Time)];
        Values = [.. list.Select(key => key.Value)];
    }

    /// <summary>The keys on either side of a time, and how far the time is from the first to the second.</summary>
    public (T From, T To, float Blend) Around(float time)
    {
        var found = Times.AsSpan().BinarySearch(time);
        var next = found >= 0 ? found + 1 : ~found;
        if (next == 0 || next == Times.Length)
            return next == 0 ? (Values[0], Values[0], 0) : (Values[^1], Values[^1], 0);
        return (Values[next - 1], Values[next], (time - Times[next - 1]) / (Times[next] - Times[next - 1]));
    }
}

/// <summary>Moves one node. What it leaves out stays at rest.</summary>
public sealed class PoseTrack
{
    /// <summary>A path below the player's node, or a name at any depth; empty for the player's own node.</summary>
    public string Target = "";
    public Keys<Vector3>? Position;
    public Keys<Quaternion>? Rotation;
    public Keys<Vector3>? Scale;
}

/// <summary>Drives a number, colour or flag of a component, or a node's active switch. These are not blended.</summary>
public sealed class MemberTrack
{
    /// <inheritdoc cref="PoseTrack.Target"/>
    public string Target = "";

    /// <summary>The component's type name; empty to switch the node itself on and off.</summary>
    public string Component = "";

    /// <summary>A public field or property, such as "Enabled".</summary>
    public string Member = "";

    /// <summary>A colour uses all four channels and a number the first. A flag is on from a key whose first is not 0.</summary>
    public Keys<Vector4> Keys = new();
}
