namespace Ironlark.Client.Tests;

/// <summary>Texts found by id, and interface texts found by their Korean.</summary>
public sealed class LanguageTableTests : LoggedWorld
{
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

    [Theory]
    [InlineData("격납고", LanguageType.English, "Hangar", 20001)]
    [InlineData("격납고", LanguageType.Russia, "Ангар", 20001)]
    [InlineData("격납고", LanguageType.Vietnam, zelLanguage.NotTranslated, 20001)]
    [InlineData("출격", LanguageType.English, zelLanguage.NoSuchText, 0)]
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
}
