/*
 * Checks how a battle reads the movement keys, sets up its two play cameras and switches between
 * them, and which stored choices it starts with. PlayCamera builds a camera rig and WithEffects
 * adds an effects chain to it; the tests hand these to a battle that is switched off and call its
 * methods directly. The camera mode, the quality levels and the current effects chain are static
 * and outlive a test, so tests that set them put them back in a finally block.
 */
namespace Ironlark.Client.Tests;

public sealed class BattleCameraTests : LoggedWorld
{
    /// <summary>
    /// When opposite keys are held together, Down wins over Up and Right over Left, so A W S gives
    /// LeftDown and A W D gives RightUp. Letters and arrows count alike and may be mixed.
    /// </summary>
    [Theory]
    [InlineData("A W S", PlayerControlDir.LeftDown)]
    [InlineData("W S", PlayerControlDir.Down)]
    [InlineData("A Up", PlayerControlDir.Up)]
    [InlineData("A W D", PlayerControlDir.RightUp)]
    [InlineData("Left Up Right Down", PlayerControlDir.RightDown)]
    [InlineData("A D", PlayerControlDir.Right)]
    [InlineData("", PlayerControlDir.None)]
    public void The_movement_keys_held_give_one_direction(string aKeys, PlayerControlDir aDirection)
    {
        var input = new InputFrame();
        // Without RemoveEmptyEntries the row with no keys would yield one empty word, and
        // Enum.Parse would throw on it.
        foreach (var key in aKeys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            input.PressKey(Enum.Parse<Key>(key));
        // KeyDirection takes no input of its own, so the frame has to go through a world step
        // before it is asked.
        World.Step(1 / 30f, input);

        Assert.Equal(aDirection, zelGameSystem.KeyDirection());
    }

    [Fact]
    public void The_play_cameras_see_as_far_as_the_graphics_quality_allows()
    {
        var quality = zelGlobalData.ms_QualityLevel;
        try
        {
            zelGlobalData.ms_QualityLevel = QualityLevel.Low;
            new Node("Common").Add<zelTableCommon>(table => table.m_CameraFar_QualityLevel_Low = 120);
            var battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
            var point = new zelMapEvent.StageCameraData
            {
                m_CameraLookAt = new Node("Look"),
                m_CameraEye = new Node("Eye"),
            };
            battle.m_MapStageEvent = new Node("Stage").Add<zelMapEvent>(stage => stage.m_CameraList = [point]);
            battle.m_PlayCamera_Normal = PlayCamera("InGameCamera_Normal");
            battle.m_PlayCamera_Action = PlayCamera("InGameCamera_Action");

            battle.InitInCameraNormalCamera();

            // PlayCamera gives both cameras a far distance of 400, so finding 120 on each shows
            // that the low-quality value from the table reached them.
            foreach (var camera in (zelLookAtCamera[])[battle.m_PlayCamera_Normal, battle.m_PlayCamera_Action])
                Assert.Equal((120f, 0f), (camera.m_Camera.Far, camera.m_LookAtOffset));
        }
        finally
        {
            zelGlobalData.ms_QualityLevel = quality;
        }
    }

    [Fact]
    public void The_normal_camera_given_a_target_follows_it_even_when_it_had_stopped()
    {
        var battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        // Both flags are cleared to stand for a camera that had stopped; setting the target alone
        // has to turn them on again.
        var normal = PlayCamera("InGameCamera_Normal");
        (normal.m_FollowUsed, normal.m_Used) = (false, false);
        battle.m_PlayCamera_Normal = normal;
        var target = new Node("Pilot LookAt");

        battle.SetInGameCamera_Normal_Target(target);

        Assert.Equal((target, true, true), (normal.m_FollowObject, normal.m_FollowUsed, normal.m_Used));
    }

    /// <summary>A new battle holds both cameras inactive and switched off, the action camera in its action view.</summary>
    [Fact]
    public void A_new_battle_holds_both_cameras_off_the_action_camera_in_its_action_view()
    {
        var root = new Node("Battle");
        var normal = PlayCamera("InGameCamera_Normal");
        var action = PlayCamera("InGameCamera_Action");
        normal.Node.SetParent(root);
        action.Node.SetParent(root);

        // The battle is not handed its cameras here, so it has to find them itself as it is added.
        // They must already hang under its node by then.
        root.Add<zelGameSystem>(battle => battle.Enabled = false);

        Assert.Equal(zelLookAtCamera.ControlMode.ActionView, action.m_ControlMode);
        foreach (var camera in (zelLookAtCamera[])[normal, action])
            Assert.Equal((false, false, false), (camera.Node.ActiveSelf, camera.m_Camera.Enabled, camera.m_Used));
    }

    /// <summary>
    /// Below the lowest effects quality a camera switched on keeps its collision and screen-quad helpers off; one that
    /// sits on the rig's own object is switched off alone, since taking its object down would take the camera too.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_camera_switched_on_with_low_effects_keeps_its_helpers_off_and_itself_on(bool aOwnObject)
    {
        var (mode, effects) = (zelGameSystem.ms_SingleInGameCameraType, zelGlobalData.ms_Quality_Special_Effects);
        try
        {
            zelGlobalData.ms_Quality_Special_Effects = Quality_Special_Effects.Low;
            var battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
            var normal = PlayCamera("InGameCamera_Normal");
            // The two cases differ only in where the helpers sit: on the camera's own node, or on
            // a child that can be switched off whole.
            var holder = aOwnObject ? normal.Node : normal.Node.AddChild("Helpers");
            normal.m_CameraCollisionController = holder.Add<zelCameraCollisionController>();
            holder.Add<MeshRenderer>(quad => quad.SharedMaterial = new Material(Shaders.ScreenTint));
            normal.m_ScreenQuadEffect = holder.Add<zelScreenQuadEffect>();
            battle.m_PlayCamera_Normal = normal;

            battle.ChangeSingleInGameCamera(SingleInGameCameraType.Normal);

            // The last value is the holder's state: a separate child goes inactive, while the
            // rig's own node stays active and only the two helper components are off.
            Assert.Equal(
                (true, true, false, false, aOwnObject),
                (
                    normal.Node.ActiveSelf,
                    normal.m_Camera.Enabled,
                    normal.m_CameraCollisionController.Enabled,
                    normal.m_ScreenQuadEffect.Enabled,
                    holder.ActiveSelf
                )
            );
        }
        finally
        {
            (zelGameSystem.ms_SingleInGameCameraType, zelGlobalData.ms_Quality_Special_Effects) = (mode, effects);
        }
    }

    /// <summary>
    /// A camera switched on binds the effects chain to itself even when its own effects were on already: left bound to
    /// the other, the chain would go on focusing through the camera just switched off.
    /// </summary>
    [Fact]
    public void A_camera_switched_on_takes_the_effects_chain_even_when_its_effects_were_on()
    {
        var (mode, effects) = (zelGameSystem.ms_SingleInGameCameraType, zelGlobalData.ms_Quality_Special_Effects);
        try
        {
            // At the best quality the effects stay on, so the switch has to hand the chain over
            // and not merely turn it off.
            zelGlobalData.ms_Quality_Special_Effects = Quality_Special_Effects.Best;
            var battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
            battle.m_PlayCamera_Normal = PlayCamera("InGameCamera_Normal");
            var normalFx = WithEffects(battle.m_PlayCamera_Normal);
            battle.m_PlayCamera_Action = PlayCamera("InGameCamera_Action");
            var actionFx = WithEffects(battle.m_PlayCamera_Action);
            // The chain added last has made itself the current one, so the normal camera starts
            // with its effects on but without being current. That is the state the switch has to
            // put right.
            Assert.Equal((true, true, actionFx), (normalFx.Enabled, actionFx.Enabled, zelPostFx.ms_CurrentPostFx));

            battle.ChangeSingleInGameCamera(SingleInGameCameraType.Normal);

            Assert.Equal((normalFx, false), (zelPostFx.ms_CurrentPostFx, actionFx.Enabled));
        }
        finally
        {
            (zelGameSystem.ms_SingleInGameCameraType, zelGlobalData.ms_Quality_Special_Effects) = (mode, effects);
            // The static field would otherwise keep pointing at a component of this test's world.
            zelPostFx.ms_CurrentPostFx = null;
        }
    }

    /// <summary>A camera switched on focuses on the centre player; a centre that is gone leaves the focus as it was.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_camera_switched_on_focuses_on_the_centre_player_that_is_there(bool aCentreGone)
    {
        var mode = zelGameSystem.ms_SingleInGameCameraType;
        try
        {
            var battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
            battle.m_PlayCamera_Normal = PlayCamera("InGameCamera_Normal");
            var fx = WithEffects(battle.m_PlayCamera_Normal);
            // This is the "Focus" node from WithEffects, which must still be the target when the
            // centre player is gone.
            var earlier = fx.m_DOFTarget;
            var centre = new Node("Pilot").Add<zelActor>(actor => actor.Enabled = false);
            centre.m_LobbyLookAt = centre.Node.AddChild("LobbyLookAt");
            battle.m_CenterPC = centre;
            if (aCentreGone)
            {
                // m_CenterPC keeps its reference after the node is destroyed, so the switch meets
                // an actor that is gone but not null. The step lets the destruction finish first.
                centre.Node.Destroy();
                Step();
            }

            battle.ChangeSingleInGameCamera(SingleInGameCameraType.Normal);

            Assert.Same(aCentreGone ? earlier : centre.m_LobbyLookAt, fx.m_DOFTarget);
        }
        finally
        {
            zelGameSystem.ms_SingleInGameCameraType = mode;
            zelPostFx.ms_CurrentPostFx = null;
        }
    }

    private static zelPostFx WithEffects(zelLookAtCamera aRig) =>
        aRig.Node.Add<zelPostFx>(fx => (fx.m_EffectCamera, fx.m_DOFTarget) = (aRig.m_Camera, new Node("Focus")));

    /// <summary>The mode without a battle camera, the fleet battle's, leaves both cameras as they are.</summary>
    [Fact]
    public void The_mode_without_a_battle_camera_leaves_both_as_they_are()
    {
        var mode = zelGameSystem.ms_SingleInGameCameraType;
        try
        {
            var battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
            battle.m_PlayCamera_Normal = PlayCamera("InGameCamera_Normal");
            battle.m_PlayCamera_Action = PlayCamera("InGameCamera_Action");
            // Switching to Normal first gives a known state, normal on and action off, for the
            // second call to leave alone.
            battle.ChangeSingleInGameCamera(SingleInGameCameraType.Normal);

            battle.ChangeSingleInGameCamera(SingleInGameCameraType.None);

            Assert.Equal(
                (true, false),
                (battle.m_PlayCamera_Normal.m_Camera.Enabled, battle.m_PlayCamera_Action.m_Camera.Enabled)
            );
        }
        finally
        {
            zelGameSystem.ms_SingleInGameCameraType = mode;
        }
    }

    /// <summary>
    /// The camera and the rig share one node, and the camera goes on first. The rig's m_Camera,
    /// which the tests read, is not assigned here.
    /// </summary>
    private static zelLookAtCamera PlayCamera(string aName) =>
        new Node(aName).Add<Camera>(camera => camera.Far = 400).Node.Add<zelLookAtCamera>();
}

/// <summary>
/// Adding the battle component is enough to load the stored choices, even with the battle switched
/// off. The static fields are first set to values that differ from the stored ones, as an earlier
/// mode would leave them, so the test fails if the battle keeps what it finds there.
/// </summary>
public sealed class BattleChoicesTests : LoggedWorld
{
    [Fact]
    public void A_battle_starts_with_the_players_stored_camera_and_auto_play_not_those_an_earlier_mode_forced()
    {
        var (camera, auto) = (zelGameSystem.ms_SingleInGameCameraType, zelGameSystem.ms_AutoPlayMode);
        try
        {
            Preferences.SetInt("__InGame_CameraType", (int)SingleInGameCameraType.Action);
            Preferences.SetInt("_InGame_AutoPlay", (int)AutoPlayMode.Off);
            zelGameSystem.ms_SingleInGameCameraType = SingleInGameCameraType.None;
            zelGameSystem.ms_AutoPlayMode = AutoPlayMode.NormalAndSkill;

            new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);

            Assert.Equal(SingleInGameCameraType.Action, zelGameSystem.ms_SingleInGameCameraType);
            Assert.Equal(AutoPlayMode.Off, zelGameSystem.ms_AutoPlayMode);
        }
        finally
        {
            (zelGameSystem.ms_SingleInGameCameraType, zelGameSystem.ms_AutoPlayMode) = (camera, auto);
        }
    }
}
