/*
 * Hands a mesh to the draw list under its node's world matrix; without a mesh it draws nothing.
 */
namespace Ironlark.Engine;

/// <summary>Draws a mesh where its node is.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh;

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Node.LocalToWorld);

    internal override void AddTo(DrawList list, in Bounds bounds)
    {
        if (Mesh is not null)
            list.AddMesh(this, Mesh, SharedMaterials, Node.LocalToWorld, bounds);
    }
}
