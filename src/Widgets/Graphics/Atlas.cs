using System.Collections.Concurrent;

namespace Ironlark.Widgets;

/// <summary>Where one sprite lies in its atlas, in texels from the top left, and its nine-slice border.</summary>
public sealed class SpriteFrame
{
    public string Name = "";
    public int X;
    public int Y;
    public int Width;
    public int Height;
    public int Left;
    public int Top;
    public int Right;
    public int Bottom;
}

/// <summary>Many sprites on one texture. Sprite names are global: a sprite never says which atlas holds it.</summary>
public sealed class Atlas : Asset
{
    private static readonly ConcurrentDictionary<string, (Atlas, SpriteFrame)> Loaded = [];

    public Texture? Texture;

    /// <summary>Texels per canvas unit.</summary>
    public float Density = 1;
    public List<SpriteFrame> Frames = [];

    /// <summary>Rises whenever an atlas is registered, so that sprites look again.</summary>
    internal static int Revision { get; private set; }

    public static IEnumerable<string> SpriteNames => Loaded.Keys;

    public static void Register(Atlas atlas)
    {
        foreach (var frame in atlas.Frames)
            Loaded[frame.Name] = (atlas, frame);
        Revision++;
    }

    public static bool HasSprite(string name) => Loaded.ContainsKey(name);

    internal static (Atlas Atlas, SpriteFrame Frame)? Find(string name) =>
        Loaded.TryGetValue(name, out var found) ? found : null;

    protected override void OnLoaded() => Register(this);
}
