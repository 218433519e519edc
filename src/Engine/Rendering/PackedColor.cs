/*
 * Packs a Color into one byte a channel and unpacks it again. The sequential layout fixes the
 * order R, G, B, A in memory, so reordering the fields would change the vertex data.
 */
using System.Runtime.InteropServices;

namespace Ironlark.Engine;

/// <summary>A colour in four bytes, as vertices hold it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct PackedColor(byte r, byte g, byte b, byte a)
{
    public byte R = r;
    public byte G = g;
    public byte B = b;
    public byte A = a;

    public static PackedColor White => new(255, 255, 255, 255);

    public static implicit operator PackedColor(Color color) =>
        new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A));

    public readonly Color ToColor() => Color.FromBytes(R, G, B, A);
}
