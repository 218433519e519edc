using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ironlark.ContentBuild;

/// <summary>Publishes the written texts, for the language table, and gives the server every text by its id.</summary>
internal sealed class TextStep : IContentStep
{
    /// <summary>The server's table of texts, which it needs to keep the words of a letter's title.</summary>
    public const string ServerTable = "Texts";

    public IEnumerable<JobPlan> Plan(ContentTree content) =>
        [new(Output.None(TextCatalog.List), Build), new(Output.None("servertexts"), WriteForServer, Stage.Index)];

    private static void Build(Job job)
    {
        foreach (var row in job.Shared(TextCatalog.Load).Rows)
            job.Publish(TextCatalog.List, $"{row.Id}", row.English, new Place(row.File, row.Line));
    }

    /// <summary>The written texts and those that tables and layouts gave in plain English, as the client has them.</summary>
    private static void WriteForServer(Job job)
    {
        var rows = new JsonArray([
            .. job.Published(TextCatalog.List)
                .Select(text => new JsonObject { ["Id"] = int.Parse(text.Key), ["English"] = text.Value }),
        ]);
        job.WriteServerTable(ServerTable, JsonSerializer.SerializeToUtf8Bytes(new JsonObject { ["Rows"] = rows }));
    }
}
