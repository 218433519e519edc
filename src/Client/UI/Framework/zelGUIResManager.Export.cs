/*
 * Turns the registry's in-memory lists into three text sheets: windows, list rows and pictures.
 * Each public method projects its entries into rows joined with "|", and Export writes the header
 * and those rows through zelCSVFile. The rows are built lazily, while Export loops over them.
 */
using System.Text;

namespace Ironlark.Client;

// Writes the registry's names and versions as sheets, for those who keep the version table.
public sealed partial class zelGUIResManager
{
    private const int KoreanCodePage = 949;

    public void SaveToCSVFile_FrmList() =>
        Export(
            "TableUI_Frmdata.csv",
            "frmdata|version",
            m_FrmList.Select(data => $"{data.m_FrmName}|{data.m_Version}")
        );

    public void SaveToCSVFile_ResData() =>
        Export(
            "TableUI_ResData.csv",
            "resdata|version",
            m_UIResDataList.Select(data => $"{data.m_UIResName}|{data.m_Version}")
        );

    public void SaveToCSVFile_TexData()
    {
        (string Name, List<UITextureEntry> Entries)[] groups =
        [
            ("characterseltexture", m_UITextureData.m_UICharacterSelTexture),
            ("etcuitexture", m_UITextureData.m_UIEtcUITexture),
            ("episodebosstexture", m_UITextureData.m_UIEpisodeBossTexture),
            ("trainingtexture", m_UITextureData.m_UITrainingTexture),
            ("episodeworldmaptexture", m_UITextureData.m_UIEpisodeWorldMapTexture),
        ];
        // The first column keeps the group an entry came from, as in "etcuitexture|name|version";
        // an empty group adds no rows.
        var rows = groups.SelectMany(
            group => group.Entries,
            (group, entry) => $"{group.Name}|{entry.m_UITexName}|{entry.m_Version}"
        );
        Export("TableUI_TexData.csv", "group|texdata|version", rows);
    }

    private static void Export(string aFileName, string aHeader, IEnumerable<string> aRows)
    {
        // The divider must match the one that the callers' headers and rows are joined with.
        var sheet = new zelCSVFile { Divider = "|" };
        sheet.AddFieldString(aHeader);
        // A line break inside a name would split its record in two.
        foreach (string row in aRows)
            sheet.AddDataString(row.ReplaceLineEndings(""));
        // Asking the provider directly works without registering it with Encoding first.
        sheet.SaveToCSVFile(aFileName, CodePagesEncodingProvider.Instance.GetEncoding(KoreanCodePage));
    }
}
