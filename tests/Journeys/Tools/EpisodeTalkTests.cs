/*
 * Drives the episode-talk editor through its start button and its story list, over content
 * installed at the head of each test. The editor's mode is the thread to follow: Ready, then
 * InGame with the list drawn, Talk while a story runs, and InGame again when it ends. One test
 * lets a table story play out, one closes a dialog story by tapping, and one gives a bad player
 * index, which leaves the mode at None.
 */
using Ironlark.Client;
using Mode = Ironlark.Client.zelToolEpisodeTalk.Mode;

namespace Ironlark.Journeys;

/// <summary>The episode-talk editor, opened as the desktop's developer option opens it, over installed content.</summary>
public class EpisodeTalkTests
{
    private static readonly JourneyOptions EpisodeTalk = new() { FirstScene = ToolScenes.EpisodeTalk };

    [Fact]
    public void A_story_clicked_in_the_list_plays_to_its_end_and_the_list_comes_back() =>
        Journey.Play(
            EpisodeTalk,
            game =>
            {
                game.InstallContent();
                var editor = Scenes.Find<zelToolEpisodeTalk>()!;
                var panel = Scenes.Find<zelToolEpisodeTalkGUI>()!;
                Assert.Equal(Mode.Ready, editor.m_Mode);
                game.Screenshot("Tools/EpisodeTalkReady");

                game.TapText("start");
                game.WaitUntil(() => editor.m_Mode == Mode.InGame, 60);
                Assert.NotEmpty(panel.m_DrawEpisodeStoryList);
                Assert.Equal(PCType.Ghost, zelGameSystem.Instance.m_CenterPC!.m_PCType);
                Assert.True(editor.m_GameCamera!.m_Camera.Enabled, "the scene's camera shows the pilot");
                game.Wait(0.5f);
                game.Screenshot("Tools/EpisodeTalkList");

                var story = panel.m_DrawEpisodeStoryList[0];
                // The spaces after the number belong to the row's text and close it off, so that
                // ID 1 cannot be taken for the start of ID 10.
                game.TapRow($"ID: {story.m_ID}   ");
                game.WaitUntil(() => editor.m_Mode == Mode.Talk);
                game.WaitUntil(() => Client.Windows.Get<zelGUILogic_TutorialIngame>() is { IsShown: true }, 30);
                game.Wait(1);
                game.Screenshot("Tools/EpisodeTalkStory");
                Assert.Equal(story.m_ID, Preferences.GetInt("Edit_Quarn_LastSelectID_EpisodeStory"));
                // Nothing is tapped while the story runs, so it has to reach its end unaided,
                // hence the long limit.
                game.WaitUntil(() => editor.m_Mode == Mode.InGame, 120);
                game.WaitForText(
                    $"ID: {story.m_ID}   Stage: {zelTableStageStory.Instance.GetStageStoryByID(story.m_ID)!.m_Stage_id}\nGroupID: {zelTableStageStory.Instance.GetStageStoryByID(story.m_ID)!.m_Tutorial_Group_Id}"
                );
            }
        );

    [Theory]
    [InlineData(-1, "not find player info index: -1")]
    [InlineData(3, "not find player info index: 3")]
    public void Start_with_a_player_index_outside_the_list_ends_its_set_up_with_nothing_drawn(
        int index,
        string error
    ) =>
        Journey.Play(
            EpisodeTalk,
            game =>
            {
                game.InstallContent();
                game.AllowError(error);
                var editor = Scenes.Find<zelToolEpisodeTalk>()!;
                // Has to be set before start is tapped, since the set-up that start runs looks the
                // pilot up by this index.
                editor.m_PlayerIndex = index;
                game.TapText("start");
                game.Wait(1);
                Assert.Equal(Mode.None, editor.m_Mode);
                // Only labels in sight are read, so a start button that is merely hidden counts as
                // gone.
                Assert.DoesNotContain(
                    "start",
                    Sight.Labels().Where(label => Sight.Shows(label.Node)).Select(Sight.Reading)
                );
                // No pilot was made for the bad index, unlike a good start, which leaves one at
                // the centre.
                Assert.Null(zelGameSystem.Instance.m_CenterPC.OrNull());
            }
        );

    [Fact]
    public void A_story_told_as_a_dialog_returns_to_the_list_when_its_talk_closes() =>
        Journey.Play(
            EpisodeTalk,
            game =>
            {
                game.InstallContent();
                var editor = Scenes.Find<zelToolEpisodeTalk>()!;
                // A story row whose talk is a dialog of the tutorial battle, which ends without the story's call.
                var dialog = zelTableTutorial.Instance.GetIn_TutorialGroupByIndexAndPCType(2, PCType.Ghost)!;
                Assert.Equal(TutorialIngame_ViewType.Dialog, dialog.m_TutoType);
                // Goes into the table before start is tapped, so the row is there when the list is
                // drawn. Its group, 2, is the one whose dialog was looked up above.
                zelTableStageStory.Instance.m_StageStory.Insert(
                    0,
                    new zelTableStageStory.StageStory
                    {
                        m_ID = 99,
                        m_Stage_id = 1,
                        m_Tutorial_Group_Id = 2,
                    }
                );
                game.TapText("start");
                game.WaitUntil(() => editor.m_Mode == Mode.InGame, 60);

                game.TapRow("ID: 99   ");
                game.WaitUntil(() => Client.Windows.Get<zelGUILogic_TutorialIngame>() is { IsShown: true }, 30);
                // Taps the dialog on until the mode leaves Talk, at most 20 rounds. The background
                // is tapped only when it can be, as the talk may close during the wait.
                for (int i = 0; i < 20 && editor.m_Mode == Mode.Talk; i++)
                {
                    game.Wait(1);
                    if (game.CanTap("Tuto_IntervalColliderBG"))
                        game.Tap("Tuto_IntervalColliderBG");
                }
                // Fails the test if the rounds ran out with the talk still open.
                game.WaitUntil(() => editor.m_Mode == Mode.InGame, 10);
                game.WaitForText("ID: 99   Stage: 1\nGroupID: 2");
            }
        );
}
