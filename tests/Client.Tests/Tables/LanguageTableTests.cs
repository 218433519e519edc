/*
 * Checks that the language table yields a text by row index and by Korean wording, the latter for
 * the row marked UI. The constructor gives each test a fresh table of two rows, and the language
 * to show is chosen through a static setting. One test pours a second, downloaded table into the
 * first; another destroys the table and reads the warning from the log.
 */
namespace Ironlark.Client.Tests;

/// <summary>Texts found by id, and interface texts found by their Korean.</summary>
public sealed class LanguageTableTests : LoggedWorld
{
    /// <summary>
    /// The setting is static and outlives a test, so the value found beforehand is kept for Dispose
    /// to put back.
    /// </summary>
    private readonly LanguageType _language = zelGlobalData.ms_Languagetype;
    private readonly zelLanguage _table;

    public LanguageTableTests() =>
        _table = new Node("Texts").Add<zelLanguage>(table =>
            table.m_Language = [
                new()
                {
                    m_Index = 20001,
                    m_Division = "UI",
                    m_Korea = "격납고",
                    m_English = "Hangar",
                    m_Russia = "Ангар",
                },
                new()
                {
                    m_Index = 10001,
                    m_Korea = "출격",
                    m_English = "Sortie",
                },
            ]
        );

    public override void Dispose()
    {
        zelGlobalData.ms_Languagetype = _language;
        base.Dispose();
    }

    /// <summary>
    /// The index and the text are judged apart. Sortie's row sets no division, so its Korean finds
    /// nothing and the index is 0. Hangar's row is found in the other cases: lacking Vietnamese it
    /// reads NotTranslated, and under None it reads NoSuchText, yet both still give 20001.
    /// </summary>
    [Theory]
    [InlineData("격납고", LanguageType.English, "Hangar", 20001)]
    [InlineData("격납고", LanguageType.Russia, "Ангар", 20001)]
    [InlineData("격납고", LanguageType.Vietnam, zelLanguage.NotTranslated, 20001)]
    [InlineData("출격", LanguageType.English, zelLanguage.NoSuchText, 0)]
    [InlineData("격납고", LanguageType.None, zelLanguage.NoSuchText, 20001)]
    public void AnInterfaceTextIsFoundByItsKoreanInEveryLanguageThatTheTableHolds(
        string aKorean,
        LanguageType aLanguage,
        string aShown,
        int aIndex
    )
    {
        zelGlobalData.ms_Languagetype = aLanguage;
        Assert.Equal(aShown, _table.GetStringByKorea(aKorean, out int index));
        Assert.Equal(aIndex, index);
    }

    /// <summary>
    /// The patch's texts go into the rows the table already has, so the Korean a template was built with still finds
    /// its row, now with the new text.
    /// </summary>
    [Fact]
    public void DownloadedTextsGoIntoTheRowsAlreadyThere()
    {
        zelGlobalData.ms_Languagetype = LanguageType.English;
        Assert.Equal("Hangar", _table.GetStringByKorea("격납고", out _));
        var downloaded = Node.CreateTemplate("Language").Add<zelLanguage>();
        downloaded.m_Language =
        [
            new()
            {
                m_Index = 20001,
                m_Division = "UI",
                m_Korea = "격납고2",
                m_English = "Dock",
            },
        ];

        downloaded.UpdateTableLanguage();

        Assert.Equal("Dock", _table.GetString(20001));
        Assert.Equal("Dock", _table.GetStringByKorea("격납고", out int index));
        Assert.Equal(20001, index);
        // The row's Korean was overwritten as well, so the old wording found above can't have come
        // from comparing with the row's present m_Korea.
        Assert.Equal("격납고2", _table.m_Language[0].m_Korea);
    }

    [Fact]
    public void WithoutTheTableItsCallersAreWarnedOf()
    {
        _table.DestroyComponentNow();
        zelGlobalData.ms_WriteLog = true;
        try
        {
            Assert.Null(zelLanguage.Instance);
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }
        Assert.Contains("Failed to get zelLanguage Instance", Lines);
    }
}
