/*
 * Finds the panel and material once at start, then writes the clip's size, corner and edge
 * sharpness to the material each update, so a moving clip is followed.
 */
namespace Ironlark.Client;

/// <summary>Tells the material of the particles on its node where their panel clips, in shares of the screen.</summary>
public sealed class zelUIParticleClipping : Component
{
    private const float HardEdge = 1000;

    private Panel? _panel;
    private Material? _material;

    protected override void OnStart()
    {
        _panel = Panel.Of(Node);
        _material = Node.Get<Renderer>()?.Material;
    }

    protected override void OnUpdate()
    {
        if (_panel is not { Clips: true } || _material is null)
            return;
        var screen = new Vector2(Screen.Width, Screen.Height) / Canvas.PixelScale;
        var (size, softness) = (_panel.ClipSize, _panel.ClipSoftness);
        // The clip centre counts from mid-screen: 400 wide at centre 0 on a 1000 wide screen
        // starts at (500 - 200) / 1000 = 0.3.
        var corner = (screen / 2 + _panel.ClipCenter - size / 2) / screen;
        _material.SetFloat("_PanelSizeX", size.X / screen.X);
        _material.SetFloat("_PanelSizeY", size.Y / screen.Y);
        _material.SetVector(
            "_PanelOffsetAndSharpness",
            new Vector4(corner, Sharpness(size.X, softness.X), Sharpness(size.Y, softness.Y))
        );
    }

    /// <summary>
    /// A length of 400 with softness 20 gives 20; zero softness must not reach the division.
    /// </summary>
    private static float Sharpness(float aLength, float aSoftness) => aSoftness > 0 ? aLength / aSoftness : HardEdge;
}
