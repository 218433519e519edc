namespace Ironlark.Client;

/// <summary>Shader keywords that come in pairs, of which exactly one is on.</summary>
internal static class KeywordPairs
{
    public static void Choose(this Material material, bool condition, string whenTrue, string whenFalse)
    {
        material.SetKeyword(whenTrue, condition);
        material.SetKeyword(whenFalse, !condition);
    }

    public static void ChooseRangeOf(Camera camera) =>
        Graphics.Globals.Choose(camera.HighDynamicRange, "HDR_ON", "HDR_OFF");
}
