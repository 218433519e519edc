namespace Ironlark.Engine;

/// <summary>What glossy surfaces reflect of their surroundings.</summary>
public sealed class ReflectionProbe : Component
{
    /// <summary>A panorama of the surroundings. Without one, gloss reflects a gradient of the ambient light.</summary>
    public Texture? Panorama;

    public float Intensity = 1;

    protected override void OnEnable() => RenderSystem.Current.ReflectionProbes.Add(this);

    protected override void OnDisable() => RenderSystem.Current.ReflectionProbes.Remove(this);
}
