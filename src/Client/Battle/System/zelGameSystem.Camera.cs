namespace Ironlark.Client;

public partial class zelGameSystem
{
    private const string CameraTypeKey = "__InGame_CameraType";
    private const string AutoPlayKey = "_InGame_AutoPlay";

    [Unsaved]
    public Quaternion m_ActionCam_LastCenterDir = Quaternion.Identity;

    public bool m_CheckActionCam_LastCenterDir;

    private zelMapEvent.StageCameraData? StartCamera => m_MapStageEvent?.m_CameraList is [var first, ..] ? first : null;

    /// <summary>Puts both battle cameras at the stage's first camera point.</summary>
    public void InitInCameraNormalCamera()
    {
        if (StartCamera is not { } point)
            return;
        foreach (var camera in (zelLookAtCamera?[])[m_PlayCamera_Action, m_PlayCamera_Normal])
            camera?.Node.SetActive(true);
        if (m_PlayCamera_Action is { } action)
        {
            action.m_ControlMode = zelLookAtCamera.ControlMode.ActionView;
            PlaceAtStartCamera(action, point);
            (action.m_FollowUsed, action.m_Smooth, action.m_Damping, action.m_UsedAutoZoom) = (false, false, 8, false);
        }
        if (m_PlayCamera_Normal is { } normal)
        {
            PlaceAtStartCamera(normal, point);
            (normal.m_FollowUsed, normal.m_Smooth, normal.m_Damping, normal.m_UsedAutoZoom) = (true, false, 8, true);
        }
        SaveCameraValue();
        ResetInCameraNormalCamera();
    }

    // The battle's cameras see as far as the graphics quality allows, and their gaze never rises as they close in.
    private static void PlaceAtStartCamera(zelLookAtCamera aCamera, zelMapEvent.StageCameraData aPoint)
    {
        aCamera.InitLookatAndEye(aPoint.m_CameraLookAt, aPoint.m_CameraEye, 0);
        // The actor viewer places its cameras before its patch has fetched any table: asked then, the table would log
        // a missing bundle that is merely not there yet, and set no far plane. The viewer sets them itself once its
        // patch has brought the tables.
        if (zelMainSystem.ms_StartType != zelMainSystem.StartType.ToolActorView)
            zelTableCommon.Instance.SetCamera_QualityLevel(aCamera.m_Camera);
        aCamera.m_LookAtOffset = 0;
    }

    public void ResetInCameraNormalCamera()
    {
        if (StartCamera is { } point)
            m_PlayCamera_Normal?.SetLookatAndEye(point.m_CameraLookAt, point.m_CameraEye, true, 0, point.m_FOV);
    }

    public void BlendInGameCamera_Normal(float aSpeed, float aBlendTime)
    {
        if (StartCamera is not { } point || m_PlayCamera_Normal is not { } normal)
            return;
        normal.m_Damping = aSpeed;
        normal.SetLookatAndEye(point.m_CameraLookAt, point.m_CameraEye, false, aBlendTime, point.m_FOV);
    }

    public void InGameCameraOn()
    {
        foreach (var camera in (zelLookAtCamera?[])[m_PlayCamera_Action, m_PlayCamera_Normal])
            camera?.Node.SetActive(true);
        ResetInCameraNormalCamera();
    }

    public void InGameCameraOff()
    {
        foreach (var camera in (zelLookAtCamera?[])[m_PlayCamera_Action, m_PlayCamera_Normal])
            camera?.Node.SetActive(false);
    }

    /// <summary>Switches between the camera above the field and the one behind the pilot; any other mode leaves both.</summary>
    public void ChangeSingleInGameCamera(SingleInGameCameraType aType)
    {
        ms_SingleInGameCameraType = aType;
        if (aType is not (SingleInGameCameraType.Normal or SingleInGameCameraType.Action))
            return;
        OnOffCamera(m_PlayCamera_Normal, aType == SingleInGameCameraType.Normal);
        OnOffCamera(m_PlayCamera_Action, aType == SingleInGameCameraType.Action);
    }

    /// <summary>
    /// Switches one rig with its post effects; below the lowest effects quality, and in a raid, its collision and
    /// screen-quad helpers stay off.
    /// </summary>
    private void OnOffCamera(zelLookAtCamera? aCam, bool aActive)
    {
        if (aCam is null)
            return;
        aCam.m_Used = aActive;
        aCam.m_Camera.Enabled = aActive;
        if (aCam.Node.Get<zelPostFx>() is { } postFx)
        {
            if (m_CenterPC.OrNull()?.m_LobbyLookAt is { } focus)
                postFx.m_DOFTarget = focus;
            // Enabling binds the chain to this camera; one that was on already is bound afresh, or the chain would
            // keep focusing through the camera switched off.
            if (aActive && postFx.Enabled)
                aCam.UpdatePostFx();
            else
                postFx.Enabled = aActive;
        }
        bool helpers =
            aActive
            && zelGlobalData.ms_Quality_Special_Effects != Quality_Special_Effects.Low
            && GetCurrentStageType() != StageType.Raid_Real;
        foreach (var helper in (Component?[])[aCam.m_CameraCollisionController, aCam.m_ScreenQuadEffect])
        {
            if (helper is null)
                continue;
            helper.Enabled = helpers;
            // A helper on the rig's own object is switched alone: taking that object down would leave the camera just
            // switched on dark.
            if (helper.Node != aCam.Node)
                helper.Node.SetActive(helpers);
        }
    }

    public void SetInGameCamera_Normal_Target(Node? aTarget)
    {
        if (m_PlayCamera_Normal is { } normal)
            (normal.m_FollowObject, normal.m_FollowUsed, normal.m_Used) = (aTarget, true, true);
    }

    public static SingleInGameCameraType LoadCameraValue() =>
        ms_SingleInGameCameraType = (SingleInGameCameraType)
            Preferences.GetInt(CameraTypeKey, (int)ms_SingleInGameCameraType);

    public static void SaveCameraValue()
    {
        Preferences.SetInt(CameraTypeKey, (int)ms_SingleInGameCameraType);
        Preferences.Save();
    }

    public static void LoadAutoPlayValue() =>
        ms_AutoPlayMode = (AutoPlayMode)Preferences.GetInt(AutoPlayKey, (int)ms_AutoPlayMode);

    public void SetAutoPlay(AutoPlayMode aAuto)
    {
        ms_AutoPlayMode = aAuto;
        Preferences.SetInt(AutoPlayKey, (int)aAuto);
        Preferences.Save();
        m_CenterPC.OrNull()?.UpdateAutoPlay();
    }

    /// <summary>Held W, A, S, D or arrows walk the pilot; otherwise the on-screen stick does.</summary>
    private void UpdateInput()
    {
        if (
            m_GameState != GameState.PlayIng
            || GetCurrentStageType() is StageType.AUnit_Real or StageType.Super_Nova
            || m_CenterPC.OrNull() is not { } center
        )
            return;
        var keys = KeyDirection();
        if (keys != PlayerControlDir.None)
        {
            SteerGuide(center);
            var move = Heading(center) * zelGameDefines.ms_PlayerControlDirVector[(int)keys];
            center.PressControlMove(move.Normalized, keys);
        }
        else if (m_UIJoyStick is { m_Pressed: true } stick)
        {
            SteerGuide(center);
            var move = Heading(center) * new Vector3(stick.joyStickPosX, 0, stick.joyStickPosY);
            center.PressControlMove(move.Normalized, zelGameDefines.DirctionToPlayerControlDir(move.Normalized));
        }
        else
        {
            if (
                ms_SingleInGameCameraType == SingleInGameCameraType.Action
                && center.m_ActorState == zelActor.ActorState.ContorlMove
            )
            {
                center.SetRotation(m_ActionCam_LastCenterDir, true);
                m_CheckActionCam_LastCenterDir = false;
            }
            center.PressControlMoveStop();
        }
    }

    /// <summary>
    /// The direction of the movement keys held: two of one set make a diagonal. Of several, a diagonal to the right
    /// wins over one to the left, and one down over one up; of single keys, down, up, right, left in that order.
    /// </summary>
    public static PlayerControlDir KeyDirection()
    {
        bool Held(Key letter, Key arrow) => Input.IsHeld(letter) || Input.IsHeld(arrow);
        bool Pair(Key a, Key b, Key c, Key d) =>
            (Input.IsHeld(a) && Input.IsHeld(b)) || (Input.IsHeld(c) && Input.IsHeld(d));
        if (Pair(Key.D, Key.S, Key.Right, Key.Down))
            return PlayerControlDir.RightDown;
        if (Pair(Key.D, Key.W, Key.Right, Key.Up))
            return PlayerControlDir.RightUp;
        if (Pair(Key.A, Key.S, Key.Left, Key.Down))
            return PlayerControlDir.LeftDown;
        if (Pair(Key.A, Key.W, Key.Left, Key.Up))
            return PlayerControlDir.LeftUp;
        return Held(Key.S, Key.Down) ? PlayerControlDir.Down
            : Held(Key.W, Key.Up) ? PlayerControlDir.Up
            : Held(Key.D, Key.Right) ? PlayerControlDir.Right
            : Held(Key.A, Key.Left) ? PlayerControlDir.Left
            : PlayerControlDir.None;
    }

    private Quaternion Heading(zelActor aCenter) =>
        ms_SingleInGameCameraType == SingleInGameCameraType.Action
        && aCenter.m_InputMoveControl
        && m_PlayCamera_Action is { } action
            ? Rotations.Euler(0, action.Node.Rotation.EulerAngles.Y, 0)
            : Quaternion.Identity;

    private void SteerGuide(zelActor aCenter)
    {
        if (aCenter.m_ActorState == zelActor.ActorState.ContorlMove || aCenter.m_ActionLookAt is not { } lookAt)
            return;
        m_GhostActionControlCenter?.LocalPosition = aCenter.Node.LocalPosition;
        m_GhostActionControlLookAt?.Position = lookAt.Position;
        if (!m_CheckActionCam_LastCenterDir)
            (m_ActionCam_LastCenterDir, m_CheckActionCam_LastCenterDir) = (aCenter.Node.LocalRotation, true);
    }
}
