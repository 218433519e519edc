namespace Ironlark.Engine;

/// <summary>Where in a camera's picture a material is drawn. Above <see cref="Sky"/>, far things go first.</summary>
public static class RenderQueue
{
    public const int Solid = 2000;
    public const int Sky = 2500;
    public const int Decal = 2800;
    public const int Transparent = 3000;
    public const int Overlay = 4000;
}

/// <summary>A way of drawing: the backend program to run, its fixed state, and the properties that it reads.</summary>
public sealed class Shader
{
    public required string Name { get; init; }

    /// <summary>The name of the backend's source file.</summary>
    public required string Program { get; init; }

    /// <summary>A symbol that is always defined, for shaders that share a program.</summary>
    public string? Symbol { get; init; }

    public int Queue { get; init; } = RenderQueue.Solid;

    /// <summary>A transparent shader blends, leaves depth alone and shows both sides of a triangle.</summary>
    public bool IsTransparent => Queue >= RenderQueue.Sky;

    public bool TestsDepth { get; init; } = true;

    /// <summary>Whether it reads lights and the shadow projector.</summary>
    public bool IsLit { get; init; }

    /// <summary>Whether what it draws casts a shadow: a camera with a replacement material draws nothing else.</summary>
    public bool CastsShadows { get; init; }

    /// <summary>The keywords that choose between variants of the program; it ignores all others.</summary>
    public string[] Keywords { get; init; } = [];

    /// <summary>Each property with the value that it has until a material sets it.</summary>
    public MaterialProperty[] Properties { get; init; } = [];

    public static Shader? Find(string name) => Shaders.ByName.GetValueOrDefault(name);

    public override string ToString() => Name;
}
