/*
 * Draws a flat square, level in world space, around its node's position, and leaves the soft look
 * to the material. The node's rotation is ignored.
 */
namespace Ironlark.Engine;

/// <summary>A soft dark patch, level with the ground, that keeps a figure from seeming to float.</summary>
public sealed class ContactShadow : Renderer
{
    /// <summary>
    /// The shader tests depth, so a patch at exactly the ground's height would compete with it;
    /// this raises it slightly.
    /// </summary>
    private const float Lift = 0.02f;

    public float Radius = 0.6f;

    private float WorldRadius => Radius * Node.LocalToWorld.LargestScale;

    public override Bounds Bounds => new(Node.Position, new Vector3(2 * WorldRadius, 2 * Lift, 2 * WorldRadius));

    internal override void AddTo(DrawList list, in Bounds bounds)
    {
        int first = list.QuadVertexCount;
        // The size comes from the bounds passed in, not from Radius again.
        Vector3 half = bounds.Extents;
        list.AddQuad(
            bounds.Center + Vector3.UnitY * Lift,
            Vector3.UnitX * half.X,
            Vector3.UnitZ * half.Z,
            PackedColor.White
        );
        list.AddQuadsFrom(first, this, SharedMaterial ?? RenderSystem.Current.ContactShadowMaterial, bounds);
    }
}
