using System.Collections.Generic;
using System.Linq;
using Microsoft.CodeAnalysis;

namespace Ironlark.Generators;

/// <summary>A socket record as it is declared: its type key, its fields and the enumerations nested in it.</summary>
internal sealed class WireRecord
{
    public WireRecord(INamedTypeSymbol type, int key)
    {
        Type = type;
        Key = key;
        IEnumerable<ISymbol> members = type.BaseType!.GetMembers().Concat(type.GetMembers());
        Fields = [.. members.OfType<IPropertySymbol>().SelectMany(WireField.Of).OrderBy(declared => declared.Number)];
    }

    public INamedTypeSymbol Type { get; }
    public int Key { get; }
    public WireField[] Fields { get; }
    public IEnumerable<INamedTypeSymbol> Enums => Type.GetTypeMembers().Where(type => type.TypeKind == TypeKind.Enum);
}

/// <summary>One numbered property of a socket record.</summary>
internal sealed class WireField
{
    private WireField(IPropertySymbol property, AttributeData attribute)
    {
        Name = property.Name;
        Number = (int)attribute.ConstructorArguments[0].Value!;
        OmitDefault = attribute.NamedArguments.Any(argument => argument.Value.Value is true);
        IsList = property.Type.Name == "List";
        ValueType = IsList ? ((INamedTypeSymbol)property.Type).TypeArguments[0] : property.Type;
    }

    public string Name { get; }
    public int Number { get; }
    public bool OmitDefault { get; }
    public bool IsList { get; }

    /// <summary>The type of the value, or of one element for a list.</summary>
    public ITypeSymbol ValueType { get; }

    public static IEnumerable<WireField> Of(IPropertySymbol property) =>
        property
            .GetAttributes()
            .Where(attribute => attribute.AttributeClass?.Name == "WireFieldAttribute")
            .Select(attribute => new WireField(property, attribute));
}
