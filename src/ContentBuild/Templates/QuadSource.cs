namespace Ironlark.ContentBuild;

/// <summary>
/// Gives templates the unit square by the name "Quad": what a screen-covering renderer draws, its corners at UV 0 and 1.
/// </summary>
internal sealed class QuadSource : IAssetSource
{
    public const string Name = "Quad";

    public Asset? Find(Job job, Type type, string name) =>
        type == typeof(Mesh) && name == Name ? Mesh.CreateQuad() : null;
}
