/*
 * Checks what zelGameSystem.UpdatePlayerLight does with the pilot's light and with the way an idle
 * pilot faces. The constructor wires a battle by hand from a light, a map, an action camera, a
 * move point, a pilot and a foe. The components with behaviour of their own are disabled, and each
 * test calls UpdatePlayerLight itself, so that one call accounts for the result. The static camera
 * view decides whether the light follows the map or the camera.
 */
namespace Ironlark.Client.Tests;

/// <summary>The pilot's light behind each battle camera, and an idle pilot who faces the fight.</summary>
public sealed class PlayerLightTests : LoggedWorld
{
    /// <summary>
    /// The map's 15 degrees and the camera's 40 differ, so the light's angle tells which of the two
    /// it was taken from.
    /// </summary>
    private static readonly Quaternion MapAngle = Rotations.Euler(0, 15, 0);

    private readonly zelGameSystem _battle;
    private readonly Node _light;
    private readonly zelActor _pilot;

    public PlayerLightTests()
    {
        _light = new Node("PCLight");
        var camera = new Node("InGameCamera_Action").Add<zelLookAtCamera>(camera => camera.Enabled = false);
        camera.Node.LocalRotation = Rotations.Euler(0, 40, 0);
        var render = new Node("Map").Add<zelMapRender>(render => (render.Enabled, render.m_PCLight) = (false, _light));
        render.m_PCLightRot = MapAngle;
        // Group 1 and index 2 are what the stage step asks for with m_Pos_group_id and m_Pos_id.
        // Seen from the origin the point lies at yaw 180 and the foe at yaw 90, so the yaw names
        // the one that was chosen.
        var point = new Node("Point") { Position = new(0, 0, -10) }.Add<zelMapMovePoint>(point =>
            (point.Enabled, point.m_Group, point.m_Index) = (false, 1, 2)
        );
        var map = new Node("Stage").Add<zelMap>(map => map.m_MapMovePointList = [point]);
        _pilot = new Node("Pilot").Add<zelActor>(pilot =>
            (pilot.Enabled, pilot.m_ActorState, pilot.m_CurHP) = (false, zelActor.ActorState.Idle, 100)
        );
        var foe = new Node("Foe") { Position = new(10, 0, 0) }.Add<zelActor>(foe =>
        {
            foe.Enabled = false;
            (foe.m_GameTeamType, foe.m_ActorState, foe.m_CurHP) = (GameTeamType.Blue, zelActor.ActorState.Idle, 100);
            (foe.m_ActorPlayerType, foe.m_MonsterType) = (ActorPlayerType.Monster, MonsterType.NormalMonster);
        });
        _battle = new Node("Battle").Add<zelGameSystem>(battle =>
        {
            battle.Enabled = false;
            battle.m_CurrentStage = new() { m_Type = StageType.Dungeon_Episode };
            battle.m_GameState = zelGameSystem.GameState.PlayIng;
        });
        (_battle.m_MapRender, _battle.m_PlayCamera_Action, _battle.m_Map) = (render, camera, map);
        _battle.m_CenterPC = _pilot;
        _battle.m_MonsterList.Add(foe);
    }

    public override void Dispose()
    {
        // The view is static and outlives the world, so each test ends with the action view set,
        // whichever it used.
        zelGameSystem.ms_SingleInGameCameraType = SingleInGameCameraType.Action;
        base.Dispose();
    }

    [Fact]
    public void The_light_keeps_the_maps_angle_behind_the_normal_camera_and_turns_with_the_action_camera()
    {
        zelGameSystem.ms_SingleInGameCameraType = SingleInGameCameraType.Normal;
        _battle.UpdatePlayerLight();
        Assert.Equal(MapAngle, _light.LocalRotation);

        zelGameSystem.ms_SingleInGameCameraType = SingleInGameCameraType.Action;
        _battle.UpdatePlayerLight();
        Assert.Equal(40, _light.LocalEulerAngles.Y, 3);
    }

    // The pilot stands at the origin: the move point lies behind her, the foe to her right.
    [Theory]
    [InlineData(LevelDataType.WaveMovePoint, AutoPlayMode.NormalAndSkill, false, 180)]
    [InlineData(LevelDataType.MonsterClear, AutoPlayMode.Off, false, 90)]
    [InlineData(LevelDataType.MonsterClear, AutoPlayMode.NormalAndSkill, false, 0)]
    [InlineData(LevelDataType.WaveMovePoint, AutoPlayMode.Off, true, 0)]
    public void An_idle_pilot_behind_the_action_camera_faces(
        LevelDataType step,
        AutoPlayMode auto,
        bool steered,
        float yaw
    )
    {
        zelGameSystem.ms_SingleInGameCameraType = SingleInGameCameraType.Action;
        _battle.m_CurrentLevelData = new(
            new zelTableStageLevel.Level
            {
                m_Type = step,
                m_Pos_group_id = 1,
                m_Pos_id = 2,
            }
        );
        // Auto play turns her to the move point but not to the foe of a clearing step, whom she
        // faces only with auto play off. Steering by hand leaves her at yaw 0, as she began.
        _pilot.m_ActorAI.m_AutoPlayMode = auto;
        _pilot.m_InputMoveControl = steered;

        _battle.UpdatePlayerLight();

        // A yaw may come back negative; adding 360 before the remainder makes -180 read as 180.
        Assert.Equal(yaw, (_pilot.m_DestRotate.EulerAngles.Y + 360) % 360, 1);
    }
}
