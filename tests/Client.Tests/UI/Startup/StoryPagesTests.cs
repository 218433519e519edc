namespace Ironlark.Client.Tests;

/// <summary>The story pages behind the download and in the options: three pages of two lines, 4.5 s a line.</summary>
public sealed class StoryPagesTests() : FlowStage("startup")
{
    private const float Line = 4.5f;

    private zelGUILogic_Patch Story => Windows.Get<zelGUILogic_Patch>()!;

    private Node Window => zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmPatchProgressBar")!.Node;

    private string Told => TextOf("FrmPatchProgressBar", "Story_Label");

    private (bool Left, bool Right) Arrows =>
        (Window.FindDeep("LeftArrowBtn")!.ActiveSelf, Window.FindDeep("RightArrowBtn")!.ActiveSelf);

    private string LineOf(int page, int line) =>
        zelGlobalData.Str(Story.m_TextureList[page].m_TextDataList[line].m_StringIdx);

    [Fact]
    public void PagesAreToldLineByLineAndTheArrowsAreSetAsEachPageStarts()
    {
        Flow.ShowWorldView().Run();
        Run(2);
        Assert.Equal(LineOf(0, 0), Told);
        Assert.Equal((false, true), Arrows);

        Run(Line);
        Assert.Equal(LineOf(0, 1), Told);
        // Only a new start of the pages' routine sets the arrows again.
        Assert.Equal((false, true), Arrows);

        // The second line goes, the page fades for a second and the next one starts.
        Run(Line + 1);
        Assert.Equal(LineOf(1, 0), Told);
        Assert.Equal((true, true), Arrows);

        Run(2 * (2 * Line + 1));
        Assert.Equal(LineOf(0, 0), Told);
        Assert.Equal((false, true), Arrows);
    }

    [Fact]
    public void TheLeftArrowOnTheFirstLineDoesNothingAndStepsBackOtherwise()
    {
        Flow.ShowWorldView().Run();
        Run(2);
        Story.OnClick_LeftArrow();
        // The first line keeps its time: the pages did not start over.
        Run(Line - 1);
        Assert.Equal(LineOf(0, 1), Told);

        Story.OnClick_RightArrow();
        Story.OnClick_RightArrow();
        Run(Line / 2);
        Assert.Equal(LineOf(1, 0), Told);

        // Back from the next page's first line: the page before, at its last line.
        Story.OnClick_LeftArrow();
        Run(0.1f);
        Assert.Equal(LineOf(0, 1), Told);
        Assert.Equal((true, true), Arrows);
    }

    [Fact]
    public void TheRightArrowStopsAtTheLastLineOfTheLastPage()
    {
        Flow.ShowWorldView().Run();
        Run(0.1f);
        for (int press = 0; press < 7; press++)
            Story.OnClick_RightArrow();
        Run(0.1f);
        Assert.Equal(LineOf(2, 1), Told);
        Assert.Equal((true, false), Arrows);

        Story.OnClick_RightArrow();
        Run(Line - 0.2f);
        Assert.Equal(LineOf(2, 1), Told);
    }

    [Theory]
    [InlineData(12, 2, 45, "bundle_a", 0.45f, "bundle_a 45% ( 3 / 12 )")]
    [InlineData(0, 0, 0, "", 0f, null)]
    public void TheDownloadShowsItsProgressOnlyBehindThePatch(
        int files,
        int index,
        int percent,
        string file,
        float bar,
        string? text
    )
    {
        Flow.ShowWorldView().Run();
        Run(0.1f);
        Story.OnDownloadingEvent(12, 5, 80, "ignored");
        var gauge = Window.FindDeep("Patch_ProgressBar")!.Get<ProgressBar>()!;
        Assert.Equal(0, gauge.Value);
        Assert.Equal("", TextOf("FrmPatchProgressBar", "Info_Label"));

        Story.DoShow(zelGUILogic_Patch.UIState.Patch);
        Story.OnDownloadingEvent(files, index, percent, file);
        Assert.Equal(bar, gauge.Value, 0.001f);
        Assert.Equal(text ?? zelGlobalData.Str(Text.CheckingContent), TextOf("FrmPatchProgressBar", "Info_Label"));
    }
}
