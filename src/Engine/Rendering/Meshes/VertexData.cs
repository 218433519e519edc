using System.Runtime.InteropServices;

namespace Ironlark.Engine;

/// <summary>Which of a material's three colours multiplies a vertex's colour.</summary>
public enum TintChannel
{
    Main,
    Second,
    Third,
}

/// <summary>How a vertex answers light. The default is matt, unlit from within, and tinted by "_Color".</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Finish(float glow = 0, float gloss = 0, TintChannel tint = TintChannel.Main, float softness = 0)
{
    /// <summary>At full glow the vertex shows its own colour whatever the light.</summary>
    public byte Glow = Color.ToByte(glow);

    public byte Gloss = Color.ToByte(gloss);

    public byte Tint = (byte)tint;

    /// <summary>Turns the hard two-tone edge into a gentle, warm one, as skin and cloth want.</summary>
    public byte Softness = Color.ToByte(softness);
}

/// <summary>The one or two bones that move a vertex.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct BoneWeight(int first, int second = 0, float blend = 0)
{
    public byte First = (byte)first;
    public byte Second = (byte)second;

    /// <summary>The second bone's share, out of <see cref="ushort.MaxValue"/>.</summary>
    public ushort Blend = (ushort)(Math.Clamp(blend, 0, 1) * ushort.MaxValue + 0.5f);
}
