namespace Ironlark.Engine;

/// <summary>What image effects draw with, and the settings that all shaders share.</summary>
public static class Graphics
{
    /// <summary>Properties and keywords that every material has unless it sets its own.</summary>
    public static Material Globals => RenderSystem.Current.Globals;

    /// <summary>How many point lights may reach one surface.</summary>
    public static int LampLimit
    {
        get => RenderSystem.Current.LampLimit;
        set => RenderSystem.Current.LampLimit = value;
    }

    /// <summary>Draws an image over a whole target; the material sees it as its source. Only while drawing.</summary>
    public static void Blit(Texture source, RenderTexture target, Material? material = null, int pass = 0) =>
        RenderSystem.Current.Blit(source, target, material, pass);
}
