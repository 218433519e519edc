namespace Ironlark.Engine;

/// <summary>The named layers that cameras and physics queries select by.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int Water = 4;
    public const int UI = 5;

    /// <summary>The mask of every layer.</summary>
    public const int All = ~0;

    private static readonly string[] s_names =
    [
        "Default",
        "Effects",
        "Scenery",
        "Preview",
        "Water",
        "UI",
        "PN_UIPopup",
        "PN_GLOW",
        "PN_PROJECTOR",
        "PN_Distortion",
        "TARN_PLAYER",
        "TARN_MOB",
        "TARN_DEAD_MONSTER",
        "TARN_Drone",
        "TARN_SINGLEDRONE",
        "TARN_Map_Collision",
        "TARN_Wall",
        "TARN_CameraAction",
        "TARN_TUTOACTOR",
        "TARN_UnUsed",
        "TARN_EPISODE_UI",
        "TARN_EPISODESTORY",
        "TARN_EPISODEDIALOG",
    ];

    /// <summary>The layer's number, or -1 for an unknown name.</summary>
    public static int Find(string name) => Array.IndexOf(s_names, name);

    public static string NameOf(int layer) => (uint)layer < s_names.Length ? s_names[layer] : "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int Mask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            if (Find(name) is >= 0 and var layer)
                mask |= 1 << layer;
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
