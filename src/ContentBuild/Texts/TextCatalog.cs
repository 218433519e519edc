using Ironlark.Generators;

namespace Ironlark.ContentBuild;

/// <summary>The rows of content/texts.</summary>
internal sealed class TextCatalog
{
    /// <summary>The published list of every text, by id.</summary>
    public const string List = "texts";

    private readonly Dictionary<string, TextRow> _rows = [];

    public IEnumerable<TextRow> Rows => _rows.Values.Distinct();

    public static TextCatalog Load(Job job)
    {
        var sheet = new TextSheet((file, line, reason) => throw new Place(file, line).Error(reason));
        foreach (var file in job.Files("texts", "*.csv"))
            sheet.Read(job.PlaceOf(file).File, job.ReadText(file));

        var catalog = new TextCatalog();
        foreach (var row in sheet.Rows)
        {
            catalog._rows[$"@{row.Id}"] = row;
            if (row.Name.Length > 0)
                catalog._rows[$"@{row.Name}"] = row;
        }
        return catalog;
    }

    public TextRow Find(string reference, Place place) =>
        _rows.GetValueOrDefault(reference) ?? throw place.Unknown("text", reference, _rows.Keys);
}

/// <summary>Gives jobs the ids of texts.</summary>
internal static class JobTexts
{
    /// <summary>The id of "@Name" or "@10002", or a new one for plain English; 0 for no text.</summary>
    public static int TextId(this Job job, string text, Place place)
    {
        if (text.Length == 0)
            return 0;
        if (text[0] == '@')
            return job.Shared(TextCatalog.Load).Find(text, place).Id;

        // The quote keeps the id apart from that of a row named like the text.
        int id = TextRow.DeriveId($"\"{text}");
        job.Publish(TextCatalog.List, $"{id}", job.English(text, place), place);
        return id;
    }

    /// <summary>The words that <see cref="TextId"/> stands for.</summary>
    public static string English(this Job job, string text, Place place) =>
        text.StartsWith('@') ? job.Shared(TextCatalog.Load).Find(text, place).English : text.Replace("\\n", "\n");
}
