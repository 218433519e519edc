/*
 * Checks when the raid failure popup appears and when its countdown text is written.
 * ShowRaidResultFail only hands back a routine, so nothing is shown until that routine is run.
 * Showing the popup again leaves its label alone until the next frame.
 */
namespace Ironlark.Client.Tests;

public sealed class ResultOpenerTests() : StateStage("raid")
{
    [Fact]
    public void TheRaidFailureOpensOnlyWhenItsRoutineRuns()
    {
        var opening = Flow.ShowRaidResultFail();
        Run();
        Assert.DoesNotContain("FrmRaidResult_Fail_Popup", Shown);
        opening.Run();
        Run();
        Assert.Contains("FrmRaidResult_Fail_Popup", Shown);
    }

    /// <summary>The failure's countdown is written by its first frame, not as it opens.</summary>
    [Fact]
    public void TheRaidFailuresCountdownIsFirstWrittenInTheFrameAfterItOpens()
    {
        var language = zelGlobalData.ms_Languagetype;
        zelGlobalData.ms_Languagetype = LanguageType.English;
        Managers.Add<zelLanguage>(table =>
            table.m_Language = [new() { m_Index = Text.RaidResultCountdown, m_English = "Back in {0} s" }]
        );
        Flow.ShowRaidResultFail().Run();
        Run();
        var popup = Client.Windows.Bound<zelGUILogic_RaidResult_Fail_Popup>()!;
        var label = new WindowBinder(popup.m_Window.Node).Label("RaidFail_Label");
        // Emptied so that text found later can only come from the second showing: still "" after
        // DoShow, "Back in 10 s" after a frame.
        label.Text = "";

        popup.DoShow();
        Assert.Equal("", label.Text);
        Run();

        // The language is static, so it is put back before the assertion that may throw.
        zelGlobalData.ms_Languagetype = language;
        Assert.Equal("Back in 10 s", label.Text);
    }
}
