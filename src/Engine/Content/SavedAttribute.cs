namespace Ironlark.Engine;

/// <summary>Has a member stored in bundles and copied with its template, as public fields are anyway.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SavedAttribute : Attribute;

/// <summary>Keeps a public field out of bundles and copies; on a class, all but those marked as saved.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class UnsavedAttribute : Attribute;
