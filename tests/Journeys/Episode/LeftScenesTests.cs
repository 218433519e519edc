using System.Runtime.CompilerServices;

namespace Ironlark.Journeys;

/// <summary>
/// A scene that the player has left goes from memory whole: nothing that lasts the session (a listener on the player
/// state, a table of callbacks, a static, a pool) keeps it or what it showed.
/// </summary>
public class LeftScenesTests
{
    private const int Pip = 50003,
        Glint = 50102;

    [Fact]
    public void TheLobbyLeftForAStageGoesOnceThePlayerIsBack() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => game.EquipDrones(api.UserIndex, Pip, Glint));
            game.Settle();
            var lobby = Left.Watch(LobbyMainAndItsNodes);

            game.Tap("Episode_Btn");
            game.WaitForState(GameState.EpisodeMain);
            game.WaitFor("FrmEpisodeMain");
            PlayAndGiveUp(game);
            game.Tap("FrmTopMenu/Back_Btn");
            game.WaitForState(GameState.Lobby);
            game.Settle();

            Assert.Empty(lobby.Kept());
        });

    /// <summary>
    /// Starts the first stage from its briefing, waits for the drone that the start calls out and gives the stage up.
    /// </summary>
    private static void PlayAndGiveUp(Game game)
    {
        game.Launch("Stage_1");
        game.WaitForGone("GameStart");
        game.WaitUntil(() => zelGameSystem.Instance.m_DroneList.Count > 0);
        game.Settle();
        game.Key(Key.P);
        game.WaitFor("FrmIngamePauseMenu");
        game.Tap("EXIT_Btn");
        game.Tap("FrmIngameDie/Okay_Btn");
        game.WaitForState(GameState.EpisodeMain);
        game.WaitFor("FrmEpisodeMain");
    }

    private static IEnumerable<(string, object)> LobbyMainAndItsNodes()
    {
        var main = zelLobbyMain.Instance;
        yield return ("the lobby's main", main);
        foreach (var node in main.Node.Root.SelfAndDescendants())
            yield return ($"the lobby's node {node.Path}", node);
    }

    /// <summary>Objects watched by weak references alone, so that watching them keeps none.</summary>
    private sealed class Left
    {
        private readonly List<(string What, WeakReference Object)> _watched = [];

        // Not inlined, so that no frame of the script holds what the watch lists.
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static Left Watch(Func<IEnumerable<(string, object)>> objects)
        {
            var left = new Left();
            foreach (var (what, item) in objects())
                left._watched.Add((what, new WeakReference(item)));
            return left;
        }

        /// <summary>What a full collection has not taken.</summary>
        public List<string> Kept()
        {
            for (int round = 0; round < 3; round++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }
            return [.. _watched.Where(watched => watched.Object.IsAlive).Select(watched => watched.What).Take(10)];
        }
    }
}
