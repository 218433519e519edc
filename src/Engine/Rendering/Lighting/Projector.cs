namespace Ironlark.Engine;

/// <summary>
/// Throws the "_ShadowTex" of its material onto scenery along its node's forward axis. A camera with the same lens
/// and the silhouette shader draws that texture.
/// </summary>
public sealed class Projector : Component
{
    public Material? Material;
    public bool Orthographic = true;
    public float OrthographicSize = 8;
    public float FieldOfView = 60;
    public float Near = 0.1f;
    public float Far = 100;

    public Matrix4x4 ViewProjection =>
        Lens.View(Node)
        * (
            Orthographic
                ? Lens.Orthographic(OrthographicSize, 1, Near, Far)
                : Lens.Perspective(FieldOfView, 1, Near, Far)
        );

    protected override void OnEnable() => RenderSystem.Current.Projectors.Add(this);

    protected override void OnDisable() => RenderSystem.Current.Projectors.Remove(this);
}
