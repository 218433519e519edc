/*
 * Converts ulong indexes to and from JSON without losing digits in readers that hold numbers as
 * doubles. Write picks a number or a digit string by the count of significant bits, and Read takes
 * both forms, so whatever Write puts out can be read back.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ironlark.Protocol;

/// <summary>Writes a 64-bit index as a number while a double holds it exactly, else as a string of digits.</summary>
internal sealed class UserIndexConverter : JsonConverter<ulong>
{
    /// <summary>
    /// A double has 53 bits of significand, counting the implicit leading one.
    /// </summary>
    private const int DoublePrecision = 53;

    public override ulong Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Any token but a string goes to GetUInt64, which throws if the token is no number or does
        // not fit a ulong.
        if (reader.TokenType != JsonTokenType.String)
            return reader.GetUInt64();
        // NumberStyles.None admits digits only, so a sign, a space, an empty string or a value
        // above the ulong range ends in JsonException.
        return ulong.TryParse(reader.GetString(), NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new JsonException();
    }

    public override void Write(Utf8JsonWriter writer, ulong value, JsonSerializerOptions options)
    {
        // Counts the bits from the highest set one to the lowest, because trailing zeros go into
        // the exponent of a double. 2^53 gives 64 - 10 - 53 = 1 and stays a number, 2^53 + 1 gives
        // 64 - 10 - 0 = 54 and becomes a string. Zero gives 64 - 64 - 64 = -64, which also passes
        // as a number.
        var significantBits = 64 - BitOperations.LeadingZeroCount(value) - BitOperations.TrailingZeroCount(value);
        if (significantBits <= DoublePrecision)
            writer.WriteNumberValue(value);
        else
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
    }
}
