/*
 * Shortens SHA-256 to its first 16 bytes, written as 32 hex digits.
 */
using System.Security.Cryptography;
using System.Text;

namespace Ironlark.ContentBuild;

/// <summary>Short fingerprints.</summary>
internal static class Hash
{
    public static string Of(ReadOnlySpan<byte> bytes) => Convert.ToHexString(SHA256.HashData(bytes), 0, 16);

    public static string Of(string text) => Of(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// The separator keeps ["ab", "c"] and ["a", "bc"] apart.
    /// </summary>
    public static string Of(IEnumerable<string> texts) => Of(string.Join('\0', texts));
}
