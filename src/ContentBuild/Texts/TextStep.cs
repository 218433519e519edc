namespace Ironlark.ContentBuild;

/// <summary>Publishes the written texts, for the language table.</summary>
internal sealed class TextStep : IContentStep
{
    public IEnumerable<JobPlan> Plan(ContentTree content) => [new(Output.None(TextCatalog.List), Build)];

    private static void Build(Job job)
    {
        foreach (var row in job.Shared(TextCatalog.Load).Rows)
            job.Publish(TextCatalog.List, $"{row.Id}", row.English, new Place(row.File, row.Line));
    }
}
