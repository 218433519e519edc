using System.Text;

namespace Ironlark.Client;

/// <summary>A table of delimited text with a header line. The format has no quoting.</summary>
public sealed class zelCSVFile
{
    public const string DefalultDivider = ",";

    private readonly OrderedDictionary<string, int> m_FieldList = [];

    public List<string[]> DataList { get; } = [];

    /// <summary>Its first character splits lines; all of it is written between cells.</summary>
    public string Divider { get; set; } = DefalultDivider;
    public bool Loaded { get; private set; }
    public int Count => DataList.Count;

    public void Clear()
    {
        DataList.Clear();
        m_FieldList.Clear();
        Loaded = false;
    }

    public void AddFieldString(string szValue)
    {
        foreach ((int column, string name) in szValue.Split(Divider[0], StringSplitOptions.RemoveEmptyEntries).Index())
            m_FieldList.Add(name, column);
    }

    public void AddDataString(string szValue) => AddRow(szValue.Split(Divider[0]));

    public string GetFieldString() => Line(m_FieldList.Keys);

    public string GetDataStringByIndex(int iIndex) => Line(DataList[iIndex]);

    public void LoadFromStrings(string[] szLines) => Parse(szLines, Divider[0]);

    /// <summary>The table is emptied first, so a file that cannot be read leaves it empty.</summary>
    public bool LoadFromCSVFile(string szFileName, Encoding? encoding = null)
    {
        Clear();
        return Load(File.ReadAllText(szFileName, encoding ?? Encoding.UTF8), Divider[0]);
    }

    /// <summary>Reads cells copied from a spreadsheet; false, and the table untouched, when it holds no text.</summary>
    public bool LoadFromClipBoard()
    {
        if (Device.Clipboard is not { Length: > 0 } text)
            return false;
        Clear();
        return Load(text, '\t');
    }

    public bool SaveToCSVFile(string szFileName, Encoding? encoding = null)
    {
        File.WriteAllLines(szFileName, [GetFieldString(), .. DataList.Select(Line)], encoding ?? Encoding.UTF8);
        return true;
    }

    /// <summary>The cell, or the empty text when there is no such field, row or cell.</summary>
    public string GetString(string szField, int iIndex) =>
        m_FieldList.TryGetValue(szField, out int column)
            ? DataList.ElementAtOrDefault(iIndex)?.ElementAtOrDefault(column) ?? ""
            : "";

    public string GetStringConvertEnter(string szField, int iIndex) => GetString(szField, iIndex).Replace('@', '\n');

    public float GetFloat(string szField, int iIndex) => zelUtils.StrToFloat(GetString(szField, iIndex));

    public int GetInt(string szField, int iIndex) => zelUtils.StrToInt(GetString(szField, iIndex));

    public int GetInt32(string szField, int iIndex) => GetInt(szField, iIndex);

    public bool GetBool(string szField, int iIndex) => bool.Parse(GetString(szField, iIndex));

    private bool Load(string text, char divider)
    {
        Parse(text.Split('\n'), divider);
        return Loaded = true;
    }

    private void Parse(string[] lines, char divider)
    {
        string[] Cells(string line) => line.Replace("\r", "").Replace("\"", "").Replace("\\n", "\n").Split(divider);

        foreach ((int column, string name) in lines.Take(1).SelectMany(Cells).Index())
            m_FieldList.TryAdd(name, column);
        foreach (string line in lines.Skip(1))
            AddRow(Cells(line));
    }

    private void AddRow(string[] cells)
    {
        if (cells[0] != "")
            DataList.Add(cells);
    }

    private string Line(IEnumerable<string> cells) => string.Concat(cells.Select(cell => cell + Divider));
}
