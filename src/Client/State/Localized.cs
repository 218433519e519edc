namespace Ironlark.Client;

/// <summary>Imported everywhere, so that any code can say <c>Str(Text.Gold)</c>.</summary>
public static class Localized
{
    public static string Str(int aIndex) => zelGlobalData.Str(aIndex);

    /// <inheritdoc cref="zelGlobalData.Str(int, object[])"/>
    public static string Str(int aIndex, params object?[] aArgs) => zelGlobalData.Str(aIndex, aArgs);

    /// <summary>A count as captions write it: grouped in thousands ("12,500"), no decimals.</summary>
    public static string Grouped(long aValue) => $"{aValue:n0}";
}
