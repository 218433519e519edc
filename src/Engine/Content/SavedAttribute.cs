namespace Ironlark.Engine;

/// <summary>Has a member stored in bundles and copied with its template, as public fields are anyway.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SavedAttribute : Attribute;

/// <summary>
/// Marks a working buffer whose contents mean nothing until they are written, so that a pooled copy keeps it when it
/// is reused instead of growing a new one.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class KeptOnReuseAttribute : Attribute;

/// <summary>Keeps a public field out of bundles and copies; on a class, all but those marked as saved.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class UnsavedAttribute : Attribute;
