namespace Ironlark.Client;

public sealed partial class zelLookAtCamera
{
    /// <summary>The action camera's eye follows this much faster than its gaze.</summary>
    private const float ActionEyeHaste = 5;

    public bool m_FollowUsed = true;
    public Node? m_FollowObject;
    public bool m_FollowEyeUsed = true;
    public Node? m_FollowEyeObject;

    /// <summary>Frames the drones of the list instead of following one node.</summary>
    public bool m_DronePVP;

    [Unsaved]
    public List<zelActor> m_DroneList = [];

    /// <summary>Draws back as far as it takes to keep every fighter in view, within the two bounds.</summary>
    public bool m_UsedAutoZoom;
    public float m_AutoZoomDistance;
    public float m_AutoZoomDistanceTarget;
    public float m_AutoZoomMin = -3;
    public float m_AutoZoomMax;
    public float m_AutoZoomDamping = 8;

    /// <summary>The share of the remaining way that this frame covers.</summary>
    private float Glide => Time.SmoothDeltaTime * m_Damping;

    private Vector3 GetEyePosition() =>
        (m_Eye.OrNull()?.Position ?? Vector3.Zero) + (m_UsedAutoZoom ? GetDir() * m_AutoZoomDistance : Vector3.Zero);

    private void UpdateCamera()
    {
        if (Subject() is { } subject)
            m_Lookat.OrNull()?.Position = subject + zelCameraShakeSystem.Offset;
        if (m_FollowEyeUsed && m_FollowEyeObject.IsAlive)
            m_Eye.OrNull()?.Position = m_FollowEyeObject.Position;
        if (m_UsedAutoZoom)
            UpdateAutoZoom();

        switch (m_ControlMode)
        {
            case ControlMode.Rotate:
                PlaceOrbiting();
                break;
            case ControlMode.Pan:
                PlacePanning();
                break;
            case ControlMode.Blend:
                PlaceBlending();
                break;
            default:
                PlaceFollowing(m_ControlMode == ControlMode.ActionView ? Glide * ActionEyeHaste : Glide);
                break;
        }
    }

    /// <summary>What the look-at node follows. With nothing to follow, it stays where it is.</summary>
    private Vector3? Subject()
    {
        if (!m_DronePVP)
            return m_FollowUsed ? m_FollowObject.OrNull()?.Position : null;

        var (sum, count) = (Vector3.Zero, 0);
        foreach (var drone in m_DroneList)
        {
            if (drone.IsAlive && !drone.IsDie())
                (sum, count) = (sum + drone.Node.Position, count + 1);
        }
        // With no drone standing there is nothing to average: the point would be no number, and the camera with it.
        return count > 0 ? sum / count : null;
    }

    private void UpdateAutoZoom()
    {
        float distance = Maths.Lerp(
            m_AutoZoomDistance,
            m_AutoZoomDistanceTarget,
            Time.SmoothDeltaTime * m_AutoZoomDamping
        );
        m_AutoZoomDistance = MathF.Min(MathF.Max(distance, m_AutoZoomMin), m_AutoZoomMax);
        if (zelGameSystem.InstanceOrNull is not { } battle || !m_Eye.IsAlive || !m_Lookat.IsAlive)
            return;

        float reach = 0;
        bool hasFighters = m_DronePVP
            ? battle.GetMaxDistanceDronePVP(out reach, m_Lookat.Position)
            : battle.GetMaxDistanceOther(ref reach);
        m_AutoZoomDistanceTarget =
            hasFighters ? reach - Vector3.Distance(m_Eye.Position, m_Lookat.Position)
            : battle.m_CenterPC.IsAlive ? m_AutoZoomMin
            : 0;
    }

    private void PlaceFollowing(float aEyeGlide)
    {
        SwingToEye(aEyeGlide);
        if (m_Lookat.IsAlive)
        {
            // From the node back towards the last point: here more damping means more lag.
            m_CurrentLookAt = m_Smooth
                ? Vectors.Lerp(m_Lookat.Position, GetLookAtPos(), Glide)
                : m_Lookat.Position + m_LookAtOffsetPos;
            Node.LookAt(GetLookAtPos());
        }
        if (m_Smooth)
            SetCameraFOV(Maths.Lerp(m_Camera.FieldOfView, m_FOV, Glide));
    }

    private void SwingToEye(float aGlide)
    {
        if (m_Eye.IsAlive)
            Node.Position = m_Smooth ? Vectors.Slerp(Node.Position, GetEyePosition(), aGlide) : GetEyePosition();
    }
}
