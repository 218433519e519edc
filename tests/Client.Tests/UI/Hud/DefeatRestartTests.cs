using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The automatic restart of a lost stage in a repeat series, sent from behind the defeat window.</summary>
public sealed class DefeatRestartTests() : StateStage("hud")
{
    [Fact]
    public void TheRestartIsSentWithoutLockingTheInputAndItsStartLogsTheEnergy()
    {
        ms_TicketList = [new() { type = (int)TicketType.Battery, amount = 5 }];
        ms_UseBattery = 5;
        ms_AutoReplay = EpisodePlayRepeatType.Repeat;
        LoadEpisodePlayRepeat();
        // No stop condition in force: the series goes on after a defeat.
        foreach (var option in ms_EpisodePlayRepeat!.m_EpisodePlayRepeatOptionList)
            option.m_Value = false;
        Answer("/play/episode/repeat/start", members: "\"result\":[],");
        ms_WriteLog = true;
        try
        {
            Client.Windows.Get<zelGUILogic_IngameDie>()!.ReStartGame();
            Run();
            Assert.DoesNotContain("ShowLock.", Notes);
            Assert.Single(Posts, post => post.Path.EndsWith("/play/episode/repeat/start", StringComparison.Ordinal));
            // Once before the request, and once as the stage starts again.
            Assert.Equal(2, Notes.Count(line => line.Contains("Battery      >>      5", StringComparison.Ordinal)));
            Assert.Equal(0, GetTicketByType(TicketType.Battery)!.amount);
            // This stage has no scene to load the battle into.
            ExpectError("Exception in routine GameStart_SingleInGame");
        }
        finally
        {
            ms_WriteLog = false;
            ms_AutoReplay = EpisodePlayRepeatType.None;
            ms_TicketList = [];
        }
    }

    // A defeat shown again while the last one's wait still runs waits afresh: one lost stage starts again once.
    [Fact]
    public void ADefeatShownTwiceRestartsTheStageOnce()
    {
        ms_TicketList = [new() { type = (int)TicketType.Battery, amount = 10 }];
        ms_UseBattery = 5;
        ms_AutoReplay = EpisodePlayRepeatType.Repeat;
        LoadEpisodePlayRepeat();
        foreach (var option in ms_EpisodePlayRepeat!.m_EpisodePlayRepeatOptionList)
            option.m_Value = false;
        Answer("/play/episode/repeat/start", members: "\"result\":[],");
        try
        {
            var defeat = Client.Windows.Get<zelGUILogic_IngameDie>()!;
            defeat.InitWindow();
            Run();
            defeat.DoShow(true, StageType.Dungeon_Episode);
            Run(3);
            defeat.DoShow(true, StageType.Dungeon_Episode);
            Run(3);
            Assert.DoesNotContain(
                Posts,
                post => post.Path.EndsWith("/play/episode/repeat/start", StringComparison.Ordinal)
            );
            Run(3);
            Assert.Single(Posts, post => post.Path.EndsWith("/play/episode/repeat/start", StringComparison.Ordinal));
            ExpectError("Exception in routine GameStart_SingleInGame");
        }
        finally
        {
            ms_AutoReplay = EpisodePlayRepeatType.None;
            ms_TicketList = [];
        }
    }

    // Giving up loads the lobby's scene at once, with the loading tip over the battle.
    [Fact]
    public void GivingUpLoadsTheLobbysSceneAtOnce()
    {
        ms_WriteLog = true;
        try
        {
            zelGUILogic_IngameDie.GiveUpBattle(GameState.EpisodeMain);
            Assert.Contains("LoadScene>>  ", Notes);
            Assert.Equal(1f, Time.Scale);
        }
        finally
        {
            ms_WriteLog = false;
        }
        ForgetTheLobby();
    }
}
