namespace Ironlark.Engine;

public enum LightKind
{
    /// <summary>Shines along its node's forward axis. A surface takes only the strongest of these.</summary>
    Directional,

    /// <summary>Shines all around, as far as its range. A surface takes the two that matter most to it.</summary>
    Point,
}

/// <summary>Lights the layers in its mask while it is enabled.</summary>
public sealed class Light : Component
{
    public LightKind Kind;
    public Color Color = Color.White;
    public float Intensity = 1;
    public float Range = 10;
    public int LayerMask = -1;

    internal Vector3 Radiance => new Vector3(Color.R, Color.G, Color.B) * Intensity;

    protected override void OnEnable() => RenderSystem.Current.Lights.Add(this);

    protected override void OnDisable() => RenderSystem.Current.Lights.Remove(this);
}
