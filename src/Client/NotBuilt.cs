namespace Ironlark.Client;

/// <summary>The one call that stands where a feature does not exist yet. Searching for it lists what remains.</summary>
public static class NotBuilt
{
    public static void Reach(string feature) => Log.Warning($"Not built yet: {feature}");
}
