/*
 * Steers the action and normal cameras on the actor's behalf. BindActionCameraPoints finds the
 * look-at and eye points in the model and stores the eye's resting pose, so it must run once
 * m_ModelRoot is set and before a skill moves the eye. DriveActionCamera sets up the action camera
 * and passes its damping through NextDamping, so the value carries over from call to call. The
 * normal camera is given back through ReleaseNormalCamera, either eased or cut.
 */
namespace Ironlark.Client;

public partial class zelActor
{
    private const float TightDamping = 8;
    private const float LooseDamping = 0.5f;
    private const float CalmDamping = 2;
    private const float CalmingPerSecond = 0.8f;
    private const float CameraReturnSpeed = 10;
    private const float CameraReturnTime = 0.2f;

    /// <summary>What the action camera looks at, and from where. Skills animate the eye.</summary>
    public Node? m_ActionLookAt;
    public Node? m_ActionEye;
    public Vector3 m_ActionEye_Pos_Backup;
    public Quaternion m_ActionEye_Rot_Backup = Quaternion.Identity;

    private static bool IsActionView => zelGameSystem.ms_SingleInGameCameraType == SingleInGameCameraType.Action;

    private void BindActionCameraPoints()
    {
        m_ActionLookAt = m_ModelRoot?.FindDeep("ActionLookAt");
        m_ActionEye = m_ModelRoot?.FindDeep("ActionEye");
        if (m_ActionEye is not null)
            (m_ActionEye_Pos_Backup, m_ActionEye_Rot_Backup) = (m_ActionEye.LocalPosition, m_ActionEye.LocalRotation);
    }

    private void RestoreActionEye()
    {
        // A running skill owns the eye's pose, so the stored one is written back only outside
        // skills.
        if (IsActionView && !m_ActorState.IsSkill && m_ActionEye.IsAlive)
            (m_ActionEye.LocalPosition, m_ActionEye.LocalRotation) = (m_ActionEye_Pos_Backup, m_ActionEye_Rot_Backup);
    }

    /// <summary>The camera swings in behind the pilot, except while she is steered: then it keeps its heading.</summary>
    private void DriveActionCamera()
    {
        if (
            Battle.m_PlayCamera_Action is not { } camera
            || Battle.m_GameState
                is zelGameSystem.GameState.CenterSpwan
                    or zelGameSystem.GameState.PlayStartStory
                    or zelGameSystem.GameState.PlayEndStory
        )
            return;
        var steered = m_InputMoveControl;
        camera.m_Damping = steered ? TightDamping : NextDamping(camera.m_Damping);
        camera.m_FollowUsed = true;
        // While steered, the camera follows the battle's ghost point and has no eye to follow;
        // otherwise both points come from the model.
        camera.m_FollowObject = steered ? Battle.m_GhostActionControlLookAt : m_ActionLookAt;
        camera.m_FollowEyeUsed = !steered;
        camera.m_FollowEyeObject = steered ? null : m_ActionEye;
        camera.m_Smooth = !steered;
        camera.m_UsedAutoZoom = false;
    }

    private float NextDamping(float aDamping)
    {
        if (m_ActorState == ActorState.Create)
            return aDamping;
        if (m_ActorState.IsSkill)
            return TightDamping;
        if (Battle.IsExistMonster())
            return Stage == StageType.Dungeon_Episode ? LooseDamping : TightDamping;
        // Climbs by 0.8 a second and stops at 2: from 0.5 that takes 1.5 / 0.8, just under two
        // seconds. Coming from 8, the minimum brings it down to 2 at once.
        return MathF.Min(aDamping + CalmingPerSecond * Time.DeltaTime, CalmDamping);
    }

    /// <summary>Eases the normal camera back from wherever a skill took it.</summary>
    private static void ReturnNormalCamera()
    {
        if (ReleaseNormalCamera() is not null)
            Battle.BlendInGameCamera_Normal(CameraReturnSpeed, CameraReturnTime);
    }

    /// <summary>Cuts the normal camera back, when a skill is broken off.</summary>
    private void ResetNormalCamera()
    {
        if (ReleaseNormalCamera() is not { } camera)
            return;
        camera.m_FollowObject = m_LobbyLookAt;
        camera.m_Smooth = false;
        camera.m_Damping = TightDamping;
        Battle.ResetInCameraNormalCamera();
    }

    private static zelLookAtCamera? ReleaseNormalCamera()
    {
        // Null tells both callers that there is no normal camera, and they then leave the battle's
        // camera calls out.
        if (Battle.m_PlayCamera_Normal is not { } camera)
            return null;
        camera.m_FollowEyeObject = null;
        camera.m_FollowEyeUsed = false;
        camera.m_UsedAutoZoom = true;
        camera.m_FollowUsed = true;
        return camera;
    }

    private static void TintScreen(Action<zelScreenQuadEffect> aTint)
    {
        // Either camera may be missing. With both present the tint runs twice, once on each
        // effect.
        if (Battle.m_PlayCamera_Normal?.m_ScreenQuadEffect is { } normal)
            aTint(normal);
        if (Battle.m_PlayCamera_Action?.m_ScreenQuadEffect is { } action)
            aTint(action);
    }
}
