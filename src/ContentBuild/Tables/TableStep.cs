using System.Collections;
using System.Text.Json;

namespace Ironlark.ContentBuild;

/// <summary>Compiles and checks the tables: a bundle for the client, and the same rows as JSON for the server.</summary>
internal sealed class TableStep : IContentStep
{
    public const string BundleName = $"restableglobal_1_{zelTableObject.FirstVersion}";

    public IEnumerable<JobPlan> Plan(ContentTree content) => [new(Output.Bundle(BundleName), Build)];

    private static void Build(Job job)
    {
        var tables = TableSet.Load(job);
        var sheets = new Sheets(job);
        if (job.Errors.Count == 0)
            job.Errors.AddRange(TableCheck.Run(tables, sheets));

        foreach (var table in tables.ByName.Values)
        {
            job.Add(table.Node.Name, table.Node);
            job.Publish("tables", table.Node.Name, table.m_Version);
            job.WriteServerTable(table.Node.Name, JsonSerializer.SerializeToUtf8Bytes(Plain(table)));
        }
        ServerSheets.Write(job, sheets);
    }

    /// <summary>The saved fields alone, as maps and lists.</summary>
    private static object? Plain(object? value) =>
        value switch
        {
            null or Asset => null,
            string or Enum or bool or int or float => value,
            ValueType => value.ToString(),
            IList list => list.Cast<object?>().Select(Plain),
            _ => Fields.Of(value.GetType()).Values.ToDictionary(field => field.Name, field => Plain(field.Get(value))),
        };
}
