namespace Ironlark.Engine;

/// <summary>A named number, colour, vector or texture. A texture's value holds its scale, then its offset.</summary>
public struct MaterialProperty(string name, Vector4 value)
{
    public string Name = name;
    public Vector4 Value = value;
    public Texture? Texture;

    internal static Vector4 PlainTiling => new(1, 1, 0, 0);

    internal static MaterialProperty Number(string name, float value = 0) => new(name, new Vector4(value, 0, 0, 0));

    internal static MaterialProperty Vector(string name, float x = 0, float y = 0, float z = 0, float w = 0) =>
        new(name, new Vector4(x, y, z, w));

    internal static MaterialProperty Tint(string name, float r = 1, float g = 1, float b = 1, float a = 1) =>
        new(name, new Vector4(r, g, b, a));

    internal static MaterialProperty Image(string name) => new(name, PlainTiling);
}
