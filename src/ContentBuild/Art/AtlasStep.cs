/*
 * Plans one job per sprite folder, and each job turns that folder's drawings into a single texture
 * with named frames. Build reads the drawings, rasterizes them, lets AtlasPacker place them, and
 * then records a frame for each name before it composes the page. Rasters, corners and drawings
 * share one order, which is what lets them be zipped.
 */
namespace Ironlark.ContentBuild;

/// <summary>Packs each folder of art/sprites into an atlas that ships with the game, and lists the sprites' names.</summary>
internal sealed class AtlasStep : IContentStep
{
    public const string List = "sprites";

    /// <summary>
    /// The third part of the path names the atlas: art/sprites/icons/a.svg goes to Atlas_icons,
    /// while art/sprites/a.svg has too few parts and is an error.
    /// </summary>
    public IEnumerable<JobPlan> Plan(ContentTree content) =>
        content
            .Files(Gallery.SpriteFolder, "*.svg")
            .Select(file =>
                file.Path.Split('/') is [_, _, var page, _, ..]
                    ? page
                    : throw content.PlaceOf(file).Error("sprites belong in a folder, which names their atlas")
            )
            .Distinct()
            .Select(page => new JobPlan(Output.BuiltIn($"Atlas_{page}"), job => Build(job, page)));

    private static void Build(Job job, string page)
    {
        var drawings = Gallery.Read(job, $"{Gallery.SpriteFolder}/{page}", Gallery.SpriteDensity);
        var atlas = new Atlas { Name = $"Atlas_{page}", Density = drawings[0].Density };
        // The atlas stores one density for all its frames, so a drawing that differs from the
        // first cannot be packed with it.
        if (drawings.Find(drawing => drawing.Density != atlas.Density) is { } odd)
            throw odd.Place.Error("the files of one atlas must agree on data-density");

        var packer = new AtlasPacker([.. drawings.Select(drawing => Raster.Of(job, drawing))], drawings[0].Place);
        foreach (var (drawing, (x, y)) in drawings.Zip(packer.Corners))
        {
            // Aliases get frames of their own over the same pixels, so they cost no room on the
            // page.
            foreach (string name in drawing.Names)
            {
                job.Publish(List, name, drawing.Place.ToString(), drawing.Place);
                atlas.Frames.Add(FrameOf(drawing, name, x, y));
            }
        }
        atlas.Texture = packer.Compose().ToTexture(atlas.Name);
        job.Add(atlas.Name, atlas);
    }

    private static SpriteFrame FrameOf(Drawing drawing, string name, int x, int y)
    {
        // Borders are in canvas units but frames are in pixels: a border of 8 at density 2 becomes
        // 16.
        var border = drawing.Border * drawing.Density;
        return new SpriteFrame
        {
            Name = name,
            X = x,
            Y = y,
            Width = drawing.PixelWidth,
            Height = drawing.PixelHeight,
            Left = (int)border.X,
            Top = (int)border.Y,
            Right = (int)border.Z,
            Bottom = (int)border.W,
        };
    }
}
