/*
 * Plans a single job that walks the whole folder and serves its files under their paths within it.
 */
namespace Ironlark.ContentBuild;

/// <summary>Serves content/cdn as it stands, with each SVG drawn to a PNG.</summary>
internal sealed class ServedFilesStep : IContentStep
{
    private const string Folder = "cdn";

    public IEnumerable<JobPlan> Plan(ContentTree content) => [new(Output.None(Folder), Build)];

    private static void Build(Job job)
    {
        foreach (var file in job.Files(Folder, "*"))
        {
            // Drops the folder and its slash: cdn/icons/a.svg becomes icons/a.svg.
            string path = file.Path[(Folder.Length + 1)..];
            if (Path.GetExtension(path) == ".svg")
            {
                // One SVG may hold several drawings; each PNG is named after its drawing, not the
                // file.
                foreach (var drawing in Drawing.ReadSheet(job, file))
                    job.Serve($"{Path.GetDirectoryName(path)}/{drawing.Name}.png", Raster.Of(job, drawing).ToPng());
                continue;
            }

            // The parsed result is not used; the file's own bytes are served.
            if (Path.GetExtension(path) == ".xml")
                job.ReadXml(file);
            job.Serve(path, job.ReadBytes(file));
        }
    }
}
