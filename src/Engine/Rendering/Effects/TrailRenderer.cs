namespace Ironlark.Engine;

/// <summary>The fading path that its node has lately taken. It starts at the node and ends where the node was.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    private const int Capacity = 32;

    /// <summary>How many seconds of the path are shown.</summary>
    public float Lifetime = 0.25f;

    // The first point is always the node's own position; the others are fixed.
    private readonly Vector3[] _points = new Vector3[Capacity];
    private readonly float[] _ages = new float[Capacity];
    private int _count;

    public void Clear() => _count = 0;

    private protected override ReadOnlySpan<Vector3> WorldPoints() => _points.AsSpan(0, _count);

    private protected override float Progress(int index) => Math.Min(1, _ages[index] / Lifetime);

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    internal override void Advance()
    {
        // The head is left behind as a fixed point only so often that the points outlast the lifetime.
        if (_count < 2 || _ages[1] >= Lifetime / (Capacity - 2))
        {
            _count = Math.Min(_count + 1, Capacity);
            Array.Copy(_points, 0, _points, 1, _count - 1);
            Array.Copy(_ages, 0, _ages, 1, _count - 1);
        }
        for (int i = 1; i < _count; i++)
            _ages[i] += Time.DeltaTime;
        _points[0] = Node.Position;

        while (_count > 2 && _ages[_count - 2] >= Lifetime)
            _count--;
    }
}
