namespace Ironlark.ContentBuild;

/// <summary>The bones that move a point, by name; none for a rigid mesh.</summary>
internal readonly record struct Binding(string? First, string? Second = null, float Blend = 0);

/// <summary>A corner of a facet.</summary>
internal readonly record struct Vertex(
    Vector3 Position,
    Paint Paint,
    Vector3 Normal = default,
    Vector2 Uv = default,
    Binding Binding = default
);

/// <summary>A triangle of a model in the making.</summary>
internal readonly record struct Facet(Vertex A, Vertex B, Vertex C)
{
    /// <summary>Points out of the front, and is twice as long as the facet is large.</summary>
    public Vector3 Area => Vector3.Cross(B.Position - A.Position, C.Position - A.Position);

    public Vector3 Center => (A.Position + B.Position + C.Position) / 3;

    public Facet Flipped => new(A, C, B);

    public Vertex[] Corners => [A, B, C];

    public Facet Map(Func<Vertex, Vertex> change) => new(change(A), change(B), change(C));
}
