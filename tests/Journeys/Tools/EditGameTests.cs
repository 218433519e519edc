/*
 * Runs the edit-game tool from its own scene and checks both outcomes of its patch step. When the
 * local server answers, the tool goes from Patch to LoadGame with the bundle loader complete; when
 * the version file is refused, it stays in Patch. Both tests read the tool's mode and the request
 * paths the game's network has recorded.
 */
using System.Net;
using Ironlark.Client;
using ViewMode = Ironlark.Client.zelToolEditGame.ViewMode;

namespace Ironlark.Journeys;

/// <summary>The edit-game tool on a fresh data folder, patching from the local server as the desktop's option opens it.</summary>
public class EditGameTests
{
    private static readonly JourneyOptions EditGame = new() { FirstScene = ToolScenes.EditGame };

    [Fact]
    public void The_tool_fetches_every_bundle_from_the_local_server_and_moves_on_to_loading() =>
        Journey.Play(
            EditGame,
            game =>
            {
                var tool = Scenes.Find<zelToolEditGame>()!;
                // Pins the mode before the wait, so that LoadGame is seen to be reached during the
                // test.
                Assert.Equal(ViewMode.Patch, tool.m_ViewMode);
                game.WaitUntil(() => tool.m_ViewMode == ViewMode.LoadGame);

                var loader = zelAssetbundleLoader.Instance!;
                Assert.Equal(zelAssetbundleLoader.LoadState.DownLoadComplete, loader.m_LoadState);
                Assert.NotEmpty(loader.m_DownList);
                // The default base ends in a slash, and the deployment is joined to it with one more.
                Assert.Equal(game.ServerAddress + "/local/", tool.m_PatchURL);
                Assert.Contains("/local//local_google_1/info.xml", game.Network.Paths);
                Assert.Contains(game.Network.Paths, path => path.EndsWith("/patch.xml"));
            }
        );

    [Fact]
    public void A_version_file_that_cannot_be_had_keeps_the_tool_at_its_patch() =>
        Journey.Play(
            EditGame,
            game =>
            {
                game.AllowError("패치파일을 받을수 없음.");
                // Set before the waiting starts, so the fetch made meanwhile meets the refusal.
                game.Network.Answer("/local//local_google_1/info.xml", "gone", HttpStatusCode.NotFound);
                var tool = Scenes.Find<zelToolEditGame>()!;
                game.Wait(5);
                // Proves the file was asked for; otherwise a tool that never began its fetch would
                // pass too.
                Assert.Contains("/local//local_google_1/info.xml", game.Network.Paths);
                Assert.Equal(ViewMode.Patch, tool.m_ViewMode);
                Assert.DoesNotContain(game.Network.Paths, path => path.EndsWith("/patch.xml"));
            }
        );
}
