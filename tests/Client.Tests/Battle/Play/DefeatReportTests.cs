using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client.Tests;

/// <summary>The report of a lost episode play and the paid revive after it.</summary>
public sealed class DefeatReportTests : StateStage
{
    public DefeatReportTests()
        : base("hud")
    {
        Managers.Add<zelSoundSystem>();
        Managers.Add<zelLanguage>();
    }

    /// <summary>A refused report of a single play is told, and nothing is counted or opened after it.</summary>
    [Fact]
    public void ARefusedSingleReportIsToldAndOpensNoDefeatWindow()
    {
        Answer("/play/episode/end", (int)ResultCodeType.STAR_COUNT_ERROR_EPISODE);

        Flow.SetIngameDie().Run();
        Run();

        ExpectError("PlayEpisodeEnd recv Error: ");
        Assert.Contains("FrmPopup", Shown);
        Assert.DoesNotContain("FrmIngameDie", Shown);
        Assert.False(IsLocked);
        Assert.Equal((0, false), (ms_EpisodeFailCount, ms_IsSendEpisodeEnd));
    }

    /// <summary>A refused report of a repeated play quits the game, without a word, once the overlay is lifted.</summary>
    [Fact]
    public void ARefusedRepeatReportQuitsTheGame()
    {
        ms_AutoReplay = EpisodePlayRepeatType.Repeat;
        Answer("/play/episode/repeat/end", (int)ResultCodeType.NONE_START_EPISODE);
        try
        {
            Flow.SetIngameDie().Run();
            Run();
        }
        finally
        {
            ms_AutoReplay = EpisodePlayRepeatType.None;
        }

        Assert.True(World.Current.QuitRequested);
        Assert.DoesNotContain("FrmPopup", Shown);
        Assert.DoesNotContain("FrmIngameDie", Shown);
        Assert.False(IsLocked);
    }

    /// <summary>
    /// A refused revive is told in its own words, spends nothing, and counts the play as running again; the overlay
    /// that the revive raised is the only cover shown.
    /// </summary>
    [Theory]
    [InlineData(ResultCodeType.NONE_FAIL_EPISODE, Text.ReviveRefused)]
    [InlineData(ResultCodeType.LACK_CASH, Text.NotEnoughMinerals)]
    public void ARefusedReviveIsToldAndSpendsNothing(ResultCodeType code, int text)
    {
        zelLanguage.Instance!.m_Language =
        [
            new() { m_Index = text, m_English = "Own words" },
            new() { m_Index = Text.EpisodeNotStarted, m_English = "Not started" },
        ];
        zelLanguage.Instance!.InitLevelMap();
        ms_IsSendEpisodeEnd = true;
        ms_WriteLog = true;
        Answer("/play/episode/continue", (int)code);
        try
        {
            Flow.ContinueIngame().Run();
            Run();
        }
        finally
        {
            ms_WriteLog = false;
        }

        ExpectError($"PlayEpisodeContinue recv Error: {(int)code}");
        Assert.Equal("Own words", TextOf("FrmPopup", "Main_Label"));
        Assert.Equal((false, 0), (ms_IsSendEpisodeEnd, ms_ContinueGameCount));
        Assert.DoesNotContain("ShowLock.", Notes);
        Assert.False(IsLocked);
    }
}
