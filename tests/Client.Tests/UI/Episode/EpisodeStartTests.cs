namespace Ironlark.Client.Tests;

/// <summary>The stage popup's start request, on the real window.</summary>
public sealed class EpisodeStartTests() : StateStage("episode", "drones", "slots")
{
    /// <summary>
    /// A refused first play of a repeat series ends the series, so that the next press of start asks for a plain
    /// play, which costs no gold, rather than a repeat again. Both refusals are the developers' lines.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefusedRepeatStartEndsTheSeriesSoThatTheNextStartIsPlain(bool developerLog)
    {
        zelGlobalData.ms_WriteLog = developerLog;
        zelTableStage.Instance.m_Stage = [new() { m_Index = 1, m_Type = StageType.Dungeon_Episode }];
        zelGlobalData.ms_SelectStageIndex = 1;
        Answer("/play/episode/repeat/start", (int)HttpResponse.ResultCodeType.NONE_CLEAR_THREE_EPISODE);
        Answer("/play/episode/start", (int)HttpResponse.ResultCodeType.DISABLE_EPISODE);
        Flow.Open<zelGUILogic_EpisodePopup>(_ => { }).Run();
        Run();
        var popup = Client.Windows.Bound<zelGUILogic_EpisodePopup>()!;
        zelGlobalData.ChooseAutoReplay(EpisodePlayRepeatType.Repeat);

        popup.GameStart();
        Run(0.5f);
        Tap("Okay_Btn");
        popup.GameStart();
        Run(0.5f);

        Assert.Equal(
            ["/play/episode/repeat/start", "/play/episode/start"],
            Posts.Select(post => post.Path.Replace(Server, ""))
        );
        Assert.Equal(EpisodePlayRepeatType.None, zelGlobalData.ms_AutoReplay);
        Assert.DoesNotContain(Errors, line => line.Contains("recv Error"));
        Assert.Equal(
            developerLog ? ["PlayEpisodeRepeatStart recv Error: 54", "PlayEpisodeStart recv Error: 52"] : [],
            Notes.Where(note => note.Contains("recv Error"))
        );
    }
}
