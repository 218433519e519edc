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
    public void TheStartUpGoesOnceThePlayerIsInTheLobby() =>
        Journey.Play(game =>
        {
            game.WaitUntil(() => zelPatchMain.InstanceOrNull is not null);
            var startUp = Left.Watch(TheStartUp);
            game.ReachTitle();
            game.Enlist();
            game.SignIn();
            game.Tap("Select_Btn");
            game.WaitForState(GameState.Lobby);
            game.Settle();

            Assert.Empty(startUp.Kept());
        });

    [Fact]
    public void TheLobbyLeftForAStageGoesOnceThePlayerIsBack() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                game.EquipDrones(api.UserIndex, Pip, Glint);
                // Far enough for the events, which the banner opens.
                api.ClearStages(4);
            });
            game.WaitForGone("FrmItemGetAlarm");
            game.WaitUntil(() =>
                Ironlark.Client.Windows.Bound<zelGUILogic_Lobby>()!.m_LobbyShowPopupState
                == zelGUILogic_Lobby.LobbyShowPopupState.Finish
            );
            var lobby = VisitTheEvents(game);

            game.Tap("Episode_Btn");
            game.WaitForState(GameState.EpisodeMain);
            game.WaitFor("FrmEpisodeMain");
            PlayAndGiveUp(game);
            game.Tap("FrmTopMenu/Back_Btn");
            game.WaitForState(GameState.Lobby);
            game.Settle();

            Assert.Empty(lobby.Kept());
        });

    [Fact]
    public void AStageLeftGoesWithItsActorsDronesAndBriefing() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(prepare: api => game.EquipDrones(api.UserIndex, Pip, Glint));
            var stage = PlayAndGiveUp(game);
            game.Settle();

            Assert.Empty(stage.Kept());
            // A picture that is not destroyed keeps its image on the graphics card until the renderer finds it unused.
            Assert.False(stage.Pictures.Any(picture => picture.IsAlive), "the pilot's portrait goes with the battle");
        });

    /// <summary>Opens the events from the lobby's banner and closes them; the lobby and the events are watched.</summary>
    // Not inlined, so that no frame of the script holds the window it tapped.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Left VisitTheEvents(Game game)
    {
        game.Tap("Banner01_Btn");
        game.WaitFor("FrmEvent");
        game.Settle();
        var lobby = Left.Watch(LobbyMainAndItsNodes);
        game.Tap("FrmEvent/Close_Btn");
        game.WaitForGone("FrmEvent");
        return lobby;
    }

    /// <summary>
    /// Starts the first stage from its briefing, waits for the drone that the start calls out and gives the stage up;
    /// the briefing and what the stage had are watched.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Left PlayAndGiveUp(Game game)
    {
        game.Tap("Stage_1");
        game.WaitFor("FrmEpisodePopup");
        var briefing = Left.Watch(TheBriefing);
        game.Tap("Ready_Btn");
        game.WaitForState(GameState.Single_Ingame);
        game.WaitFor("Attack_Btn");
        game.WaitForGone("GameStart");
        game.WaitUntil(() => zelGameSystem.Instance.m_DroneList.Count > 0);
        game.Settle();
        var stage = Left.Watch(TheBattle).And(briefing);
        game.WaitUntil(() => ThePortraits().Any());
        stage.Pictures.AddRange(ThePortraits());
        game.Key(Key.P);
        game.WaitFor("FrmIngamePauseMenu");
        game.Tap("EXIT_Btn");
        game.Tap("FrmIngameDie/Okay_Btn");
        game.WaitForState(GameState.EpisodeMain);
        game.WaitFor("FrmEpisodeMain");
        return stage;
    }

    private static IEnumerable<(string, object)> TheStartUp()
    {
        var main = zelPatchMain.Instance;
        yield return ("the start-up's main", main);
        foreach (var node in main.Node.Root.SelfAndDescendants())
            yield return ($"the start-up's node {node.Path}", node);
    }

    private static IEnumerable<(string, object)> LobbyMainAndItsNodes()
    {
        var main = zelLobbyMain.Instance;
        yield return ("the lobby's main", main);
        foreach (var node in main.Node.Root.SelfAndDescendants())
            yield return ($"the lobby's node {node.Path}", node);
        yield return ("the events window", Ironlark.Client.Windows.Shown<zelGUILogic_Event>()!);
    }

    private static IEnumerable<(string, object)> TheBriefing()
    {
        yield return ("the stage's briefing", Ironlark.Client.Windows.Shown<zelGUILogic_EpisodePopup>()!);
    }

    /// <summary>The pictures that the battle's cameras drew for the HUD: the pilot's portrait.</summary>
    private static IEnumerable<RenderTexture> ThePortraits() =>
        zelGameSystem
            .ms_GUIIngame!.m_Window.Node.GetAllInChildren<Picture>(includeInactive: true)
            .Select(picture => picture.Texture)
            .OfType<RenderTexture>()
            .Distinct();

    private static IEnumerable<(string, object)> TheBattle()
    {
        var battle = zelGameSystem.Instance;
        yield return ("the battle", battle);
        foreach (var actor in battle.GetAllActorList(aDieCheck: false))
            yield return ($"the actor {actor.Node.Path}", actor);
        foreach (var drone in battle.m_DroneList)
            yield return ($"the drone {drone.Node.Path}", drone);
        yield return ("the stage's HUD", zelGameSystem.ms_GUIIngame!);
    }
}
