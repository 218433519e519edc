/*
 * Keeps four float channels and converts them to and from bytes, hex text and vectors. Arithmetic
 * runs through Vector4, alpha included, and does not clamp, so sums may pass 1. Clamping waits
 * until ToByte, on which Packed and ToHex rely.
 */
using System.Globalization;

namespace Ironlark.Engine;

/// <summary>A colour whose channels run from 0 to 1; alpha is not premultiplied.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f);
    public static Color Cyan => new(0, 1, 1);
    public static Color Magenta => new(1, 0, 1);

    /// <summary>Four bytes that lie in memory as red, green, blue, alpha.</summary>
    public readonly uint Packed => ToByte(R) | (uint)ToByte(G) << 8 | (uint)ToByte(B) << 16 | (uint)ToByte(A) << 24;

    public static Color FromBytes(int red, int green, int blue, int alpha = 255) =>
        new(red / 255f, green / 255f, blue / 255f, alpha / 255f);

    public static Color FromVector(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without a leading "#".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        var digits = text is ['#', .. var rest] ? rest : text;
        color = default;
        // The hex style refuses signs and spaces, so the length check really counts digits.
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;
        // Six digits carry no alpha, so they move up a byte and become opaque: FF8000 turns into
        // FF8000FF, the layout the shifts below expect.
        if (digits.Length == 6)
            bits = bits << 8 | 0xFF;
        color = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour.");

    /// <summary>
    /// Clamps first because a float outside the byte range has no defined cast. 0.5 gives 127.5,
    /// which rounds to 128.
    /// </summary>
    public static byte ToByte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255);

    /// <summary>
    /// Colour and alpha blend separately: halfway from Clear to White is half-transparent grey, not
    /// half-transparent white.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(t)));

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    /// <summary>
    /// Scales alpha as well, so White * 0.5f is also half transparent.
    /// </summary>
    public static Color operator *(Color color, float factor) => FromVector(color.ToVector() * factor);

    public static Color operator +(Color a, Color b) => FromVector(a.ToVector() + b.ToVector());

    public readonly Vector4 ToVector() => new(R, G, B, A);

    /// <summary>RRGGBBAA in capitals.</summary>
    public readonly string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    public override readonly string ToString() => $"#{ToHex()}";
}
