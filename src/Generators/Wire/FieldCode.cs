/*
 * Builds C# source text for one field of a message in the protobuf wire format. The field's type
 * selects among four forms: scalar, enum, byte array and nested record. Measure and Write share
 * Guard and Header, so the emitted size and the emitted bytes cover the same values and tags; a
 * change to one form must be made in both. Read emits only the reading of the value, not of its
 * tag, and Describe emits the log output.
 */
using System.Collections.Generic;
using Microsoft.CodeAnalysis;

namespace Ironlark.Generators;

/// <summary>The statements that measure, write and read one field.</summary>
internal sealed class FieldCode(WireField declared)
{
    private const int Varint = 0;
    private const int LengthDelimited = 2;
    private const int Fixed32 = 5;

    private readonly ITypeSymbol _type = declared.ValueType;

    // The suffix of the coded stream's operations for this type, such as "Int32".
    private string? Scalar =>
        _type.SpecialType switch
        {
            SpecialType.None => null,
            SpecialType.System_Boolean => "Bool",
            SpecialType.System_Single => "Float",
            _ => _type.Name,
        };

    /// <summary>
    /// Enums and arrays have no special type, so Scalar is null for them. Whatever is neither of
    /// these nor a scalar is treated as a nested record.
    /// </summary>
    private bool IsEnum => _type.TypeKind == TypeKind.Enum;
    private bool IsBytes => _type.TypeKind == TypeKind.Array;
    /// <summary>
    /// Inside a list the emitted statements refer to the loop variable that Guard declares.
    /// </summary>
    private string Value => declared.IsList ? "item" : declared.Name;

    public string Measure()
    {
        string size =
            Scalar != null ? $"CodedOutputStream.Compute{Scalar}Size({Value})"
            : IsEnum ? $"CodedOutputStream.ComputeInt32Size((int){Value})"
            : IsBytes ? $"pn_serializer.Delimited({Value}.Length)"
            : $"pn_serializer.Delimited({Value}.Measure())";
        return $"{Guard()}size += {Header().Count} + {size};";
    }

    public string Write()
    {
        // A nested record is preceded by its length, so the emitted code measures it again just
        // before writing it.
        string write =
            Scalar != null ? $"output.Write{Scalar}({Value});"
            : IsEnum ? $"pn_serializer.WriteMember({Value}, output);"
            : IsBytes ? $"output.WriteBytes(UnsafeByteOperations.UnsafeWrap({Value}));"
            : $"output.WriteLength({Value}.Measure()); {Value}.Write(output);";
        // The braces put tag and value together under the guard, which is a bare `if` or `foreach`
        // prefix.
        return $"{Guard()}{{ output.WriteRawTag({string.Join(", ", Header())}); {write} }}";
    }

    public string Read()
    {
        string name = declared.Name;
        if (declared.IsList)
            return Scalar != null
                ? $"reader.Append{Scalar}s({name});"
                : $"{name}.Add(reader.ReadRecord(new {_type.Name}()));";

        // Bytes and records pass the field's current value to the reader; a record is created only
        // where the field is still null.
        return Scalar != null ? $"{name} = reader.Read{Scalar}();"
            : IsEnum ? $"{name} = pn_serializer.Read{_type.Name}(reader);"
            : IsBytes ? $"{name} = reader.AppendBytes({name});"
            : $"{name} = reader.ReadRecord({name} ?? new {_type.Name}());";
    }

    /// <summary>Appends the field for the developer log. A token is masked wherever it occurs.</summary>
    public string Describe()
    {
        string name = declared.Name;
        string label = $"text.Append(\"\\t {name}: \");";
        // This test comes before the list branch, so a list of that name is masked too.
        if (name == "token")
            return $"text.Append(\"\\t {name}: ***\");";
        if (declared.IsList)
        {
            // The separator follows each item, so 1 and 2 are logged as `[1, 2, ]`.
            string each = $"foreach (var item in {name}) {{ {Describe("item")} text.Append(\", \"); }}";
            return $"{label} text.Append('['); {each} text.Append(']');";
        }
        return $"{label} {Describe(name)}";
    }

    private string Describe(string value) =>
        Scalar == "Float" ? $"text.Append({value}.ToString(System.Globalization.CultureInfo.InvariantCulture));"
        : Scalar != null || IsEnum ? $"text.Append({value});"
        : IsBytes ? $"if ({value} != null) text.Append({value}.Length).Append(\" bytes\");"
        : $"if ({value} != null) {{ text.Append('{{'); {value}.Describe(text); text.Append(\" }}\"); }}";

    private string Guard()
    {
        if (declared.IsList)
            return $"foreach (var item in {declared.Name}) ";
        // Zero or an empty string is left out here; without OmitDefault a zero is still written,
        // and only null references are skipped.
        if (declared.OmitDefault)
            return _type.IsValueType ? $"if ({Value} != 0) " : $"if (!string.IsNullOrEmpty({Value})) ";
        return _type.IsValueType ? "" : $"if ({Value} != null) ";
    }

    private List<int> Header()
    {
        int wireType =
            !_type.IsValueType ? LengthDelimited
            : Scalar == "Float" ? Fixed32
            : Varint;
        var bytes = new List<int>();
        // The tag is emitted as a varint, lowest seven bits first, with the high bit set while
        // more follow. Field 1 as a string gives 1 << 3 | 2 = 10, one byte; field 16 as an int
        // gives 128, the bytes 0x80 and 0x01.
        for (int tag = declared.Number << 3 | wireType; tag != 0; tag >>= 7)
            bytes.Add(tag > 0x7F ? tag & 0x7F | 0x80 : tag);
        return bytes;
    }
}
