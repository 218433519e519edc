namespace Ironlark.Client;

/// <summary>The names under which models are stored for each graphics quality.</summary>
internal static class ModelNames
{
    private const string Low = "Low";

    private static bool LowQuality => zelGlobalData.ms_QualityLevel == QualityLevel.Low;

    /// <summary>Four players share the screen in a raid, so it always uses the light models.</summary>
    private static bool LowOrRaid => LowQuality || zelGameSystem.GetCurrentStageType() == StageType.Raid_Real;

    /// <summary>Summoned drones and ships.</summary>
    public static string Plain(string aStem) => $"{aStem}_{zelGlobalData.GetModelquality()}";

    /// <summary>Equipment, hair, faces and costumes.</summary>
    public static string Part(string aStem) => LowOrRaid ? $"{aStem}_{Low}" : Plain(aStem);

    public static string Skeleton(string aStem) => Lightened(Plain(aStem), LowQuality);

    /// <summary>Monsters and arena drones.</summary>
    public static string Fighter(string aStem) => Lightened(Plain(aStem), LowOrRaid);

    public static string SceneEffect(string aStem) => Lightened(aStem, LowQuality);

    private static string Lightened(string aName, bool aLow) => aLow ? $"{aName}_{Low}" : aName;
}
