namespace Ironlark.Engine;

/// <summary>A bundle as the patch list names it: its name, its version and its size in bytes.</summary>
public readonly record struct BundleListing(string Name, int Version, long Size);
