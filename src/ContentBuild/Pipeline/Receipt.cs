using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ironlark.ContentBuild;

/// <summary>What a finished job used and made; kept between builds.</summary>
internal sealed class Receipt
{
    public string Steps { get; set; } = "";
    public Dictionary<string, string> Facts { get; set; } = [];
    public List<Publication> Published { get; set; } = [];

    /// <summary>The fingerprint of each written file, by its path in the output folder.</summary>
    public Dictionary<string, string> Files { get; set; } = [];

    public static Receipt? Load(string path)
    {
        try
        {
            return File.Exists(path)
                ? JsonSerializer.Deserialize(File.ReadAllBytes(path), ReceiptJson.Default.Receipt)
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(this, ReceiptJson.Default.Receipt);
}

[JsonSerializable(typeof(Receipt))]
internal sealed partial class ReceiptJson : JsonSerializerContext;
