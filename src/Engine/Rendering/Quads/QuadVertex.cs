using System.Runtime.InteropServices;

namespace Ironlark.Engine;

/// <summary>How a quad is combined with what lies beneath it. Styles mix freely within one draw.</summary>
[Flags]
public enum QuadStyle : ushort
{
    Normal = 0,
    Greyscale = 0x00FF,
    Additive = 0xFF00,
}

/// <summary>One corner of a quad. Texture coordinates run from the top left; the colour is not premultiplied.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct QuadVertex(Vector3 position, Vector2 uv, PackedColor color, QuadStyle style = QuadStyle.Normal)
{
    public Vector3 Position = position;
    public Vector2 Uv = uv;
    public PackedColor Color = color;

    /// <summary>Each style fills a byte, which the shader reads as a weight.</summary>
    public QuadStyle Style = style;

    private ushort _boost;

    /// <summary>Multiplies the colour, from 1 to 2, to make it brighter than its texture.</summary>
    public float Brightness
    {
        readonly get => 1 + _boost / 255f;
        set => _boost = (byte)(Math.Clamp(value - 1, 0, 1) * 255);
    }
}
