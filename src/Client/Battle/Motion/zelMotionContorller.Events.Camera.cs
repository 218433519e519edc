/*
 * Handles the animation events that move, blend or shake the battle cameras. CallBack_ZoomBegin
 * raises m_FocusCameraBegin, CallBack_Zoom focuses the normal camera, and CallBack_ZoomEnd blends
 * back and lowers the flag. If a motion or action finishes while the flag is still up, EndFocus
 * restores the camera instead. Zooming is left out in a real-time raid, where the shake events are
 * also divided between the boss and the rest.
 */
namespace Ironlark.Client;

public sealed partial class zelMotionContorller
{
    private const float FollowDamping = 8;
    private const float BlendBackTime = 0.5f;
    private const float ActionCameraBlendDamping = 0.3f;

    /// <summary>
    /// True from an accepted zoom begin until CallBack_ZoomEnd or EndFocus; it tells EndFocus that
    /// there is a camera to give back.
    /// </summary>
    private bool m_FocusCameraBegin;

    private bool MayZoom => !IsRealTimeRaid && m_SelfActor.IsCenterPlayer();

    public void CallBack_MainCameraON() => Battle?.InGameCameraOn();

    public void CallBack_MainCameraOFF() => Battle?.InGameCameraOff();

    /// <summary>
    /// The |= keeps a flag that is already up, even when zooming is not allowed now.
    /// </summary>
    public void CallBack_ZoomBegin() => m_FocusCameraBegin |= MayZoom;

    public void CallBack_Zoom(string aValue)
    {
        if (!MayZoom || Split(aValue, EventForm.Zoom) is not { } fields)
            return;
        // A field that is no number counts as 0: 12#-4 gives damping 12 and distance -4, while
        // 12#x gives distance 0 and is logged below.
        float damping = Number(fields[0]) ?? 0;
        float distance = Number(fields[1]) ?? 0;
        if (damping == 0 || distance == 0)
            DebugLog.Write("error");
        Battle?.m_PlayCamera_Normal?.DoFocus(damping, distance);
    }

    public void CallBack_ZoomEnd()
    {
        if (IsRealTimeRaid)
            return;
        // Unlike RestoreCamera, this leaves the camera's auto zoom and follow settings as they
        // are.
        Battle?.BlendInGameCamera_Normal(FollowDamping, BlendBackTime);
        m_FocusCameraBegin = false;
    }

    public void CallBack_DefaultInGameCamera()
    {
        RestoreCamera();
        DebugLog.Write("-------------------------------------------- S 복귀.");
    }

    /// <summary>Hands over from a camera in the model to the play cameras, which start from its pose.</summary>
    public void CallBack_CameraBlend(string aValue)
    {
        if (Battle is not { } battle || Read(aValue, EventForm.CameraBlend) is not var (_, fields))
            return;
        if (Number(fields[3]) is not { } speed || Number(fields[4]) is not { } seconds)
        {
            Report(EventForm.CameraBlend.Malformed, aValue);
            return;
        }
        // Both the camera and its target must be found under the actor's root before any play
        // camera is touched, so a wrong name changes nothing.
        var source = m_ActorRoot?.FindDeep(fields[1])?.Get<Camera>();
        if (source is null || m_ActorRoot?.FindDeep(fields[2]) is not { } target)
            return;

        battle.m_PlayCamera_Normal?.Node.SetActive(true);
        battle.m_PlayCamera_Normal?.TakePose(source, target.Position);
        // In the CenterSpwan state the normal camera takes the pose but no blend is started.
        if (battle.m_GameState != zelGameSystem.GameState.CenterSpwan)
            battle.BlendInGameCamera_Normal(speed, seconds);
        battle.m_PlayCamera_Action?.m_Damping = ActionCameraBlendDamping;
        battle.m_PlayCamera_Action?.TakePose(source, target.Position);
    }

    public void CallBack_CameraShakeOn(string aValue)
    {
        // A raid shakes for its boss alone, so the event is passed over there before its parameter is read.
        if (!IsRealTimeRaid && Read(aValue, EventForm.Shake) is var (_, fields))
            zelCameraShakeSystem.InstanceOrNull?.PlayCameraShake(fields[1]);
    }

    public void CallBack_CameraShakeOnlyRaidBoss(string aValue)
    {
        // Passed on without a raid check here, unlike the ordinary shake.
        if (Read(aValue, EventForm.RaidShake) is var (_, fields))
            zelCameraShakeSystem.InstanceOrNull?.PlayCameraShakeRaidBoss(fields[1]);
    }

    public void CallBack_CameraShakeOff()
    {
        if (!IsRealTimeRaid)
            zelCameraShakeSystem.InstanceOrNull?.Stop();
    }

    private static void RestoreCamera()
    {
        if (Battle is not { m_PlayCamera_Normal: { } camera } battle)
            return;
        // Both settings are switched on before the blend, so the camera zooms and follows by
        // itself again.
        camera.m_UsedAutoZoom = camera.m_FollowUsed = true;
        battle.BlendInGameCamera_Normal(FollowDamping, BlendBackTime);
    }

    private void EndFocus()
    {
        if (m_FocusCameraBegin)
            RestoreCamera();
        // Lowered here so that a later motion end does not restore the camera a second time for
        // the same zoom.
        m_FocusCameraBegin = false;
    }
}
