namespace Ironlark.Engine;

/// <summary>Collects what the playing clips ask of one node in a frame, and blends it.</summary>
internal sealed class PosedNode
{
    private readonly Node _node;
    private Channel _position;
    private Channel _rotation;
    private Channel _scale;

    public PosedNode(Node node)
    {
        _node = node;
        Renew();
    }

    public Node Node => _node;

    /// <summary>As new: the node's placement now is its rest, and no clip has driven it.</summary>
    public void Renew()
    {
        _position = new(_node.LocalPosition.AsVector4());
        _rotation = new(_node.LocalRotation.AsVector4());
        _scale = new(_node.LocalScale.AsVector4());
    }

    public void Add(PoseTrack track, float time, float weight)
    {
        if (track.Position is { } position)
            _position.Add(Sample(position, time), weight);
        if (track.Scale is { } scale)
            _scale.Add(Sample(scale, time), weight);
        if (track.Rotation is { } rotation)
        {
            var (from, to, blend) = rotation.Around(time);
            _rotation.AddTurn(Quaternion.Lerp(from, to, blend).AsVector4(), weight);
        }
    }

    /// <summary>The layers below get only the weight that those so far have left.</summary>
    public void CloseLayer()
    {
        _position.CloseLayer();
        _rotation.CloseLayer();
        _scale.CloseLayer();
    }

    /// <summary>A clip that no longer moves the node leaves it where it is, not at rest.</summary>
    public void LetGo()
    {
        _position.LetGo();
        _rotation.LetGo();
        _scale.LetGo();
    }

    public void Apply()
    {
        if (_position.Take(isTurn: false) is { } position)
            _node.LocalPosition = position.AsVector3();
        if (_rotation.Take(isTurn: true) is { } rotation)
            _node.LocalRotation = Vector4.Normalize(rotation).AsQuaternion();
        if (_scale.Take(isTurn: false) is { } scale)
            _node.LocalScale = scale.AsVector3();
    }

    private static Vector4 Sample(Keys<Vector3> keys, float time)
    {
        var (from, to, blend) = keys.Around(time);
        return Vector3.Lerp(from, to, blend).AsVector4();
    }

    private struct Channel(Vector4 rest)
    {
        private Vector4 _sum;
        private float _weight;
        private float _takenAbove;
        private bool _wasDriven;

        public void Add(Vector4 value, float weight)
        {
            weight *= 1 - _takenAbove;
            _sum += value * weight;
            _weight += weight;
        }

        public void AddTurn(Vector4 turn, float weight) => Add(Aligned(turn), weight);

        public void CloseLayer() => _takenAbove = MathF.Min(_weight, 1);

        public void LetGo() => _wasDriven = false;

        // A channel that no clip drives is put to rest once and then left to other code.
        public Vector4? Take(bool isTurn)
        {
            var write = _weight > 0 || _wasDriven;
            var value = _weight >= 1 ? _sum / _weight : _sum + (isTurn ? Aligned(rest) : rest) * (1 - _weight);
            _wasDriven = _weight > 0;
            (_sum, _weight, _takenAbove) = (default, 0, 0);
            return write ? value : null;
        }

        // A quaternion and its negative are one rotation; only those on one side can be summed.
        private readonly Vector4 Aligned(Vector4 turn) => Vector4.Dot(turn, _sum) < 0 ? -turn : turn;
    }
}
