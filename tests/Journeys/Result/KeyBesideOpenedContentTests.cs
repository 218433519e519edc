namespace Ironlark.Journeys;

/// <summary>
/// A supernova key found by the same clear that opened a content, in sequential play: once the notice of the content
/// is put off for later, the key's banner stands over the result, its shade darkening NEXT STAGE behind it so far that
/// it reads as put away. The player touches the banner, or presses Enter; that press is the banner's, which goes, and
/// the result goes on; her next press is NEXT STAGE's own and opens the next stage's briefing.
/// </summary>
public class KeyBesideOpenedContentTests
{
    /// <summary>Easy 2-1, the first stage after the five that a prepared account has cleared: it opens the drones.</summary>
    private const int OpeningStage = 6;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NextStagePressedThroughTheKeysBannerClosesItAndThePressAfterOpensTheBriefing(bool aByKey) =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.ReachEpisodes(prepare: api => api.ClearStages(OpeningStage - 1));
            StartInSequence(game);
            EpisodeLoopTests.WinTheStage(game);
            game.WaitForState(GameState.Single_IngameResult);
            game.WaitFor("FrmIngameResult");
            // The key is found at random; this play finds one.
            zelGlobalData.ms_IsNovaTicketGet = true;

            for (int round = 0; round < 60 && !game.CanSee("FrmEventMissionClearAlarmPopup/Part2/Close_Btn"); round++)
            {
                if (game.CanSee("FrmLevelup/BGSprite"))
                    game.PressAsPlayer("FrmLevelup/BGSprite");
                else
                    game.Wait(0.5f);
            }
            Assert.Equal("Later", game.TextOf("FrmEventMissionClearAlarmPopup/Part2/Close_Label"));
            game.PressAsPlayer("FrmEventMissionClearAlarmPopup/Part2/Close_Btn");
            game.PressAsPlayer("FrmPopup/Okay_Btn");

            // The banner comes up as the note goes, so no press meets NEXT STAGE uncovered before the result is
            // through. Without a move to the map it has no line of its own: she sees NEXT STAGE, dimmed, behind it,
            // too dark to take for live.
            Assert.True(game.IsShown("FrmSuperNovaTicketPopup/Part1"), "the note went and no banner came");
            Assert.False(game.IsShown("FrmSuperNovaTicketPopup/SubLabel"));
            Assert.False(game.CanSee("FrmIngameResult/Next_Btn"), "NEXT STAGE reads as uncovered under the banner");
            var next = game.FindAll("FrmIngameResult/Next_Btn").Single();
            Assert.Contains("is dimmed", Aim.AsSeen(next, aThroughShade: true).Obstacle);
            var first = aByKey
                ? game.KeyAsPlayer(Key.Enter, "FrmSuperNovaTicketPopup/ColliderBG")
                : game.PressAsPlayer("FrmSuperNovaTicketPopup/ColliderBG");
            Assert.Equal("closed FrmSuperNovaTicketPopup", first.Answer);
            Assert.False(zelGlobalData.ms_IsNovaTicketGet, "the key was left to be announced again");

            var second = Press(game, aByKey);
            Assert.True(second.Answered, $"{second}");
            game.WaitForState(GameState.Single_Ready);
            game.WaitFor("FrmEpisodePopup");
            Assert.Equal(OpeningStage + 1, zelGlobalData.ms_SelectStageIndex);
            Assert.True(game.PlayerPresses.TrueForAll(press => press.Answered), string.Join("; ", game.PlayerPresses));
        });

    private static PlayerPress Press(Game game, bool aByKey) =>
        aByKey
            ? game.KeyAsPlayer(Key.Enter, "FrmIngameResult/Next_Btn")
            : game.PressAsPlayer("FrmIngameResult/Next_Btn");

    /// <summary>Starts the next stage from its card in sequential play, as the briefing offers it.</summary>
    private static void StartInSequence(Game game)
    {
        var row = zelTableStage.Instance.GetStageByIndex(OpeningStage)!;
        for (
            int turn = 0;
            turn < 4 && Ironlark.Client.Windows.Bound<zelGUILogic_EpisodeMain>()!.m_ActId < row.m_Division;
            turn++
        )
        {
            game.Tap("FrmEpisodeMain/Forward_Act_Btn");
            game.Settle();
        }
        game.Tap($"FrmEpisodeMain/Stage_{row.m_Stage_id}");
        game.WaitFor("FrmEpisodePopup");
        game.Tap("FrmEpisodePopup/AutoPlay_Btn");
        game.WaitFor("FrmEpisodeRepeatPopup");
        if (!game.IsShown("FrmEpisodeRepeatPopup/Tab02_Active"))
            game.Tap("FrmEpisodeRepeatPopup/Tab02");
        game.Tap("FrmEpisodeRepeatPopup/Okay_Btn");
        game.WaitForState(GameState.Single_Ingame, 60);
        Assert.Equal(EpisodePlayRepeatType.Sequential, zelGlobalData.ms_AutoReplay);
        Assert.Equal(OpeningStage, zelGlobalData.ms_PlayStageIndex);
    }
}
