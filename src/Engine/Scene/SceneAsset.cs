namespace Ironlark.Engine;

/// <summary>A scene as a bundle holds it: the children of the root template become the top-level nodes.</summary>
public sealed class SceneAsset : Asset
{
    public Node Root = null!;
}
