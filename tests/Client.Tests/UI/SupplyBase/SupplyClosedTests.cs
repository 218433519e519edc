/*
 * Feeds a refused PlaySupplyStart answer straight into the reply handler, without a server, and
 * checks the popup that follows. The handler is built by Reply.Locked and extended by
 * TellsClosedBase. A message from the server is shown word for word, while an empty or null one
 * falls back to the ModeClosedNow text.
 */
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client.Tests;

/// <summary>A supply run refused because the server has closed the base, from the base or from a series.</summary>
public sealed class SupplyClosedTests : FlowStage
{
    [Theory]
    [InlineData("", "Closed for now.")]
    [InlineData(null, "Closed for now.")]
    [InlineData("Back after the update.", "Back after the update.")]
    public void AClosedBaseIsToldInTheServersWordsOrAsAnyClosedMode(string? message, string told)
    {
        var language = zelGlobalData.ms_Languagetype;
        // The table rows below fill only the English column, so the language has to be English for
        // their texts to be found.
        zelGlobalData.ms_Languagetype = LanguageType.English;
        Managers.Add<zelLanguage>(table =>
            table.m_Language = [
                new() { m_Index = Text.ModeClosedNow, m_English = "Closed for now." },
                new() { m_Index = Text.Notice, m_English = "Notice" },
            ]
        );
        HttpNetwork.OnResponseEvent callback = Reply.Locked<PlaySupplyStart>(_ => { }).TellsClosedBase();

        callback(
            null!,
            HttpRequest.CommandType.PlaySupplyStart,
            new PlaySupplyStart { result_code = (int)ResultCodeType.OATOOL_PROHIBIT_SUPPLYPLAY, result_msg = message! }
        );
        Run();

        Assert.Equal((told, "Notice"), (TextOf("FrmPopup", "Main_Label"), TextOf("FrmPopup", "Title_Label")));
        // The refusal is logged as an error as well as shown, with the result code as its number.
        Assert.Equal(["PlaySupplyStart recv Error: 171"], Errors);
        Errors.Clear();
        zelGlobalData.ms_Languagetype = language;
    }
}
