/*
 * Reads the drawings below a folder and indexes them by name and alias. The constructor fills the
 * index and rejects a name drawn twice; Find and Require then look names up. Read can also be
 * called alone for a plain list, which skips that check for duplicates.
 */
namespace Ironlark.ContentBuild;

/// <summary>All the drawings below a folder, by name.</summary>
internal sealed class Gallery
{
    public const string SpriteFolder = "art/sprites";
    public const string PictureFolder = "art/pictures";

    /// <summary>Twice the canvas, so that sprites stay sharp on dense displays.</summary>
    public const float SpriteDensity = 2;

    private readonly Dictionary<string, Drawing> _drawings = [];

    private Gallery(Job job, string folder, float density)
    {
        foreach (var drawing in Read(job, folder, density))
        {
            // TryAdd inside the filter is what fills the index; the loop's body runs only for a
            // name that was already taken, and stops there.
            foreach (string name in drawing.Names.Where(name => !_drawings.TryAdd(name, drawing)))
                throw drawing.Place.Error($"'{name}' is already drawn at {_drawings[name].Place}");
        }
    }

    public static Gallery Sprites(Job job) => new(job, SpriteFolder, SpriteDensity);

    public static Gallery Pictures(Job job) => new(job, PictureFolder, 1);

    public static List<Drawing> Read(Job job, string folder, float density) =>
        [.. job.Files(folder, "*.svg").SelectMany(file => Drawing.ReadSheet(job, file, density))];

    public IEnumerable<string> Names => _drawings.Keys;

    public Drawing? Find(string name) => _drawings.GetValueOrDefault(name);

    /// <summary>
    /// Unlike Find, which returns null, this reports an unknown name at the place that asked for
    /// it.
    /// </summary>
    public Drawing Require(string name, Place place) => Find(name) ?? throw place.Unknown("image", name, Names);
}
