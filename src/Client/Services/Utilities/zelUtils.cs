using System.Globalization;

namespace Ironlark.Client;

/// <summary>Small functions that the whole client shares.</summary>
public static partial class zelUtils
{
    /// <summary>The node itself or its first descendant of that name, depth first, inactive ones included.</summary>
    public static Node? GetTransformByName(Node? aTrans, string aName) => aTrans?.FindDeep(aName);

    /// <inheritdoc cref="GetTransformByName"/>
    public static Node? GetGameObjectByName(Node? aObj, string aName) => GetTransformByName(aObj, aName);

    public static string? GetRootGameObjectName(Node? aTrans) =>
        aTrans?.Parent is { } parent ? GetRootGameObjectName(parent) : aTrans?.Name;

    /// <summary>Moves a whole tree to a layer. A node of the ignored name stays, but its children do not.</summary>
    public static void ChangeLayer(Node? aObj, int aLayer, string? aIgnoreObject = null)
    {
        if (aObj == null)
            return;
        if (aObj.Name != aIgnoreObject)
            aObj.Layer = aLayer;
        foreach (Node child in aObj.Children)
            ChangeLayer(child, aLayer, aIgnoreObject);
    }

    /// <summary>Destroys the parts of a model that are marked <see cref="zelNotUsed"/>.</summary>
    public static void RemoveActorBoneMeshRenderer(Node? aTarget)
    {
        foreach (zelNotUsed marker in aTarget?.GetAllInChildren<zelNotUsed>(includeInactive: true) ?? [])
            marker.Node.Destroy();
    }

    /// <summary>One bit for each layer. A name that is no layer sets bit 31.</summary>
    public static int GetLayerMaskByStrings(params IEnumerable<string> aLayers) =>
        aLayers.Aggregate(0, (mask, name) => mask | 1 << Layers.Find(name));

    public static float StrToFloat(string? aValue) =>
        float.TryParse(aValue, CultureInfo.InvariantCulture, out float number) ? number : 0;

    public static int StrToInt(string? aValue) =>
        int.TryParse(aValue, CultureInfo.InvariantCulture, out int number) ? number : 0;

    public static string ColorAToHex(Color aColor) => aColor.ToHex();

    public static string LocalizationString(string aValue) => aValue;

    /// <summary>Packs a version into a number that sorts as versions do.</summary>
    public static long GetVersionString(ushort aMajor, ushort aMinor, ushort aPatch, ushort aInternal) =>
        (long)aMajor << 48 | (long)aMinor << 32 | (long)aPatch << 16 | aInternal;

    /// <summary>The parts count from the right, so "2.3" is 0.0.2.3.</summary>
    /// <exception cref="FormatException">A part is no number from 0 to 65535.</exception>
    public static long GetVersionString(string aVersion) =>
        aVersion
            .Split('.')
            .TakeLast(4)
            .Aggregate(
                0L,
                (packed, part) =>
                    packed << 16
                    | (
                        ushort.TryParse(part, out ushort number)
                            ? number
                            : throw new FormatException($"\"{aVersion}\" is no version.")
                    )
            );
}

/// <summary>Marks a part of a model that is removed whenever the model is made.</summary>
public sealed class zelNotUsed : Component;
