/*
 * Checks what CheckBeginStory, DoBeginStory and OnSpawnBeginEvent_Center leave behind in cameras,
 * lights and game state. The constructor builds a battle with two play cameras and dark map
 * lights, and a pilot whose model carries the spawn camera. The battle gets that camera and its
 * target by node name, so the names in the constructor and in the calls must match. Some tests
 * change static settings and put them back in a finally block.
 */
namespace Ironlark.Client.Tests;

/// <summary>The hand-over from the pilot's spawn camera to the play cameras at the end of her entrance.</summary>
public sealed class EntranceTests : LoggedWorld
{
    private readonly zelGameSystem _battle;
    private readonly zelActor _pilot;
    private readonly Node _mapLights;

    public EntranceTests()
    {
        _battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        _battle.m_PlayCamera_Normal = PlayCamera("InGameCamera_Normal");
        _battle.m_PlayCamera_Action = PlayCamera("InGameCamera_Action");
        var map = new Node("Map").Add<zelMapRender>();
        _mapLights = map.Node.AddChild("Lights");
        // Dark from the start, so that the hand-over has to switch them on; the landing test
        // lights them again first.
        _mapLights.SetActive(false);
        map.m_MapLightRoot = _mapLights;
        _battle.m_MapRender = map;

        _pilot = new Node("Pilot").Add<zelActor>(actor => actor.Enabled = false);
        var model = _pilot.Node.AddChild("Model");
        _pilot.m_ModelRoot = model;
        // A depth other than 0 makes the reset to 0 visible after the hand-over.
        model.AddChild("szCamera").Add<Camera>(camera => camera.Depth = 30);
        model.AddChild("szCameraTarget").Position = new(0, 1, 4);
        _pilot.m_ActionLookAt = model.AddChild("ActionLookAt");
        _pilot.m_ActionLookAt.Position = new(1, 2, 3);
        _pilot.m_ActionEye = model.AddChild("ActionEye");
        _pilot.m_ActionEye.LocalPosition = new(0, 0.5f, -3);
        model.AddChild("Glow").Add<Light>();
    }

    [Theory]
    [InlineData(StageType.Dungeon_Episode, 0)]
    [InlineData(StageType.PVP_Drone, 40)]
    [InlineData(StageType.PVP_Single_1VS, 40)]
    [InlineData(StageType.Raid_Real, 40)]
    [InlineData(StageType.ClanDronePvp, 40)]
    public void TheSpawnCameraHandsOverItsLightsAndTheArenasDrawTheirPlayCameraOnTop(StageType aStage, int aDepth)
    {
        _battle.m_CurrentStage = new() { m_Type = aStage };
        _battle.CheckBeginStory(_pilot, "szCamera", "szCameraTarget");

        var spawn = _pilot.m_ModelRoot!.FindDeep("szCamera")!;
        // The spawn camera is put out in three ways: its depth falls from 30 to 0, its component
        // is disabled and its node is switched off.
        Assert.Equal((0, false, false), (spawn.Get<Camera>()!.Depth, spawn.Get<Camera>()!.Enabled, spawn.ActiveSelf));
        Assert.True(_mapLights.ActiveSelf, "the map's lights come back on");
        Assert.False(_pilot.m_ModelRoot.FindDeep("Glow")!.ActiveSelf, "the pilot's own lights go out");
        var action = _battle.m_PlayCamera_Action!;
        Assert.Equal(new Vector3(1, 2, 3), action.m_Lookat!.LocalPosition);
        // The play camera's eye hangs under its look-at, while the pilot's eye hangs under her
        // model. The local numbers are taken over unchanged; measured from the look-at at (1, 2,
        // 3) they would be (-1, -1.5, -6).
        Assert.Equal(new Vector3(0, 0.5f, -3), action.m_Eye!.LocalPosition);
        Assert.Equal(aDepth, _battle.m_PlayCamera_Normal!.m_Camera.Depth);
        Assert.Equal(zelGameSystem.GameState.PlayIng, _battle.m_GameState);
    }

    // The spawn camera's post effects go out with it, with or without a story to tell.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSpawnCameraTakesItsPostEffectsWithIt(bool aStory)
    {
        var quality = zelGlobalData.ms_Quality_Special_Effects;
        // The quality is raised before the effect is added, and the old value is kept because the
        // setting is static and outlives the test.
        zelGlobalData.ms_Quality_Special_Effects = Quality_Special_Effects.Best;
        try
        {
            _battle.m_CurrentStage = new() { m_Type = StageType.Dungeon_Episode };
            var spawn = _pilot.m_ModelRoot!.FindDeep("szCamera")!;
            var effects = spawn.Add<zelPostFx>(effects =>
                (effects.m_EffectCamera, effects.m_DOFTarget) = (spawn.Get<Camera>(), _pilot.m_ActionLookAt)
            );
            // Guards the test itself: if the effect had never been on, finding it off at the end
            // would prove nothing.
            Assert.True(effects.Enabled);
            if (aStory)
            {
                _battle.m_StroyBegin = new() { m_ID = 1 };
                // The story's path is entered directly, so the shutdown of the effect must happen
                // here too and not just in CheckBeginStory.
                _battle.DoBeginStory(_pilot, "szCamera", "szCameraTarget");
            }
            else
            {
                _battle.CheckBeginStory(_pilot, "szCamera", "szCameraTarget");
            }

            Assert.False(effects.Enabled);
        }
        finally
        {
            zelGlobalData.ms_Quality_Special_Effects = quality;
        }
    }

    /// <summary>
    /// The pilot's landing darkens the map and holds the battle in her entrance while the stage loads, in the actor
    /// viewer as in a stage; a raid's landing leaves both alone, and a drone battle's keeps its state.
    /// </summary>
    [Theory]
    [InlineData(zelMainSystem.StartType.CI, StageType.Dungeon_Episode, false, zelGameSystem.GameState.CenterSpwan)]
    [InlineData(zelMainSystem.StartType.ToolActorView, StageType.None, false, zelGameSystem.GameState.CenterSpwan)]
    [InlineData(zelMainSystem.StartType.CI, StageType.Dungeon_Drone, false, zelGameSystem.GameState.PlayIng)]
    [InlineData(zelMainSystem.StartType.CI, StageType.Raid_Real, true, zelGameSystem.GameState.PlayIng)]
    public void TheLandingDarkensTheMapAndHoldsTheBattleInTheEntrance(
        zelMainSystem.StartType aStart,
        StageType aStage,
        bool aLit,
        zelGameSystem.GameState aState
    )
    {
        var start = zelMainSystem.ms_StartType;
        try
        {
            zelMainSystem.ms_StartType = aStart;
            // None stands for having no stage at all, as in the actor viewer, so the landing must
            // cope with a null m_CurrentStage.
            _battle.m_CurrentStage = aStage == StageType.None ? null : new() { m_Type = aStage };
            _battle.m_GameState = zelGameSystem.GameState.PlayIng;
            // Lights on and PlayIng are the values a landing may leave alone, so darkness or
            // CenterSpwan afterwards can come from the call alone.
            _mapLights.SetActive(true);

            _battle.OnSpawnBeginEvent_Center(_pilot);

            Assert.Equal((aLit, aState), (_mapLights.ActiveSelf, _battle.m_GameState));
        }
        finally
        {
            zelMainSystem.ms_StartType = start;
        }
    }

    /// <summary>
    /// Builds the chain that the hand-over writes to: the camera holds the look-at, and the look-at
    /// holds the eye, so the eye's local position is an offset from the look-at.
    /// </summary>
    private static zelLookAtCamera PlayCamera(string aName)
    {
        var camera = new Node(aName).Add<Camera>().Node.Add<zelLookAtCamera>();
        camera.m_Lookat = camera.Node.AddChild("Lookat");
        camera.m_Eye = camera.m_Lookat.AddChild("eye");
        return camera;
    }
}
