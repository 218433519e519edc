namespace Ironlark.ContentBuild;

/// <summary>Throws a flat drawing onto a shape: straight from one side, or inwards from all around its upright axis.</summary>
internal sealed class Projection
{
    private const int Attempts = 40;

    private readonly FacetTree _tree;
    private readonly Bounds _bounds;
    private readonly Drawn? _plane;
    private readonly float _side;
    private readonly float _radius;
    private readonly Place _place;

    public Projection(Figure host, Bounds bounds, string view, Place place)
    {
        (_tree, _bounds, _place) = (new FacetTree(host.Facets), bounds, place);
        _side = view is "back" or "left" or "bottom" ? -1 : 1;
        _radius = (bounds.Size.X + bounds.Size.Z) / 4;
        _plane = view switch
        {
            "front" or "back" => Drawn.Along("z", place),
            "left" or "right" => Drawn.Along("x", place),
            "top" or "bottom" => Drawn.Along("y", place),
            "around" => null,
            _ => throw place.Unknown("view", view, ["front", "back", "left", "right", "top", "bottom", "around"]),
        };
    }

    /// <summary>Turns the numbers of a drawing into metres: around the shape, the first is in degrees.</summary>
    public Vector2 Unit => new(_plane is null ? _radius * Maths.DegreesToRadians : 1, 1);

    /// <summary>Whether what is anticlockwise in the drawing faces away from the viewer.</summary>
    public bool IsReversed =>
        _plane is { } plane && Vector3.Dot(Vector3.Cross(plane.Across, plane.Up), plane.Axis) * _side < 0;

    /// <summary>The point and normal under a spot of the drawing; beside the shape, the nearest towards its middle.</summary>
    public (Vector3 Point, Vector3 Normal) Onto(Vector2 spot)
    {
        float far = _bounds.Size.Length() + 1;
        for (int attempt = 0; attempt <= Attempts; attempt++)
        {
            var (through, outward) = Aim(spot, attempt * attempt / (float)(Attempts * Attempts));
            if (_tree.Cast(through + outward * far, -outward, 2 * far) is { } hit)
                return (through + outward * (far - hit.Distance), hit.Normal);
        }
        throw _place.Error("this misses the shape that it lies on");
    }

    private (Vector3 Through, Vector3 Outward) Aim(Vector2 spot, float inwards)
    {
        if (_plane is { } plane)
        {
            var through = plane.Point(spot, Vector3.Dot(_bounds.Center, plane.Axis));
            return (Vector3.Lerp(through, _bounds.Center, inwards), plane.Axis * _side);
        }
        var (sin, cos) = MathF.SinCos(spot.X / _radius);
        return (_bounds.Center with { Y = float.Lerp(spot.Y, _bounds.Center.Y, inwards) }, new Vector3(sin, 0, cos));
    }
}
