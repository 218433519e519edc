namespace Ironlark.Client;

public sealed partial class zelLookAtCamera
{
    private const float YawPerPixel = 0.35f;
    private const float PitchPerPixel = -1;
    private const float StepPerNotch = 0.1f;

    /// <summary>What a drag turns: X is the yaw, Y the pitch.</summary>
    public enum RotateType
    {
        None = 0,
        XOnly = 1,
        YOnly = 2,
        XYBoth = 3,
    }

    public delegate void OnFinishControlPanEvent(zelLookAtCamera aSender);

    public RotateType m_RotateType = RotateType.XYBoth;
    public float m_RotateSpeed = 1;
    public float m_RotateAddX;
    public float m_RotateAddY;
    public float m_RotateYTopLimit = -80;
    public float m_RotateYBottomLimit = 10;
    public bool m_UsedEyePosYLimit;
    public float m_EyePosYLimit;

    /// <summary>Closer than this, the gaze rises, by <see cref="m_LookAtOffset"/> at the nearest zoom.</summary>
    public float m_StartLookAtOffsetDis = 4;
    public float m_LookAtOffset = 2;
    public float m_ZoomSpeed = 0.5f;
    public float m_ZoomMin = 1;
    public float m_ZoomMax = 10;
    public float m_PanYMoveSpeedWindow = 2;
    public float m_PanXMoveSpeedWindow = 2;

    private Vector2 m_PanMoveStartPos;

    public event OnFinishControlPanEvent? OnFinishControlPan;

    // Signed, as the limits are: a pitch of -10 degrees, reported as 350, would be clamped to the wrong end and
    // the camera would jump at the first drag.
    private static float PitchOf(Node aNode) => Maths.DeltaAngle(0, aNode.LocalEulerAngles.X);

    private void PlaceOrbiting()
    {
        if (m_Lookat.IsAlive)
            UpdateRotate(m_Lookat);
        SwingToEye(Glide);
        if (m_UsedEyePosYLimit && Node.Position.Y < m_EyePosYLimit)
            Node.Position = Node.Position with { Y = m_EyePosYLimit };
        if (m_Lookat.IsAlive)
            Node.LookAt(GetLookAtPos());
    }

    private void PlacePanning()
    {
        if (m_Lookat.IsAlive)
            UpdatePan(m_Lookat);
        if (m_Eye.IsAlive)
            Node.Position = m_Smooth ? Vectors.Lerp(Node.Position, GetEyePosition(), Glide) : GetEyePosition();
        if (m_Lookat.IsAlive)
            Node.LookAt(Node.Position + GetLookAtPos() - GetEyePosition(), m_Lookat.Up);
    }

    private void UpdateRotate(Node aLookAt)
    {
        if (Input.Wheel != 0)
            Zoom(Input.Wheel * StepPerNotch);
        else if (Input.PointerHeld && m_RotateType != RotateType.None)
            Orbit(aLookAt, Input.PointerDelta * m_RotateSpeed);
        UpdateLift();
    }

    private void Orbit(Node aLookAt, Vector2 aDrag)
    {
        var angles = Vector3.Zero;
        if (m_RotateType != RotateType.YOnly)
            angles.Y = m_RotateAddX += aDrag.X * YawPerPixel;
        if (m_RotateType != RotateType.XOnly)
            angles.X = m_RotateAddY = Maths.Clamp(
                m_RotateAddY + aDrag.Y * PitchPerPixel,
                m_RotateYTopLimit,
                m_RotateYBottomLimit
            );
        aLookAt.LocalEulerAngles = angles;
    }

    private void Zoom(float aStep)
    {
        if (!m_Eye.IsAlive)
            return;
        var candidate = m_Eye.Position - GetDir() * (aStep * m_ZoomSpeed);
        if (AllowsZoom(aStep, Vector3.Distance(candidate, GetLookAtPos())))
            m_Eye.Position = candidate;
    }

    private bool AllowsZoom(float aStep, float aResult) => aStep > 0 ? aResult >= m_ZoomMin : aResult <= m_ZoomMax;

    private void UpdateLift()
    {
        if (!m_Eye.IsAlive)
            return;
        float distance = Vector3.Distance(m_Eye.Position, GetLookAtPos());
        // A lift that starts no farther out than the nearest zoom would divide by nothing, or by less, and throw the
        // point looked at off to infinity: it keeps its last height instead.
        if (distance < m_StartLookAtOffsetDis && m_StartLookAtOffsetDis > m_ZoomMin)
            m_LookAtOffsetPos.Y = (1 - (distance - m_ZoomMin) / (m_StartLookAtOffsetDis - m_ZoomMin)) * m_LookAtOffset;
    }

    private void UpdatePan(Node aLookAt)
    {
        if (Input.Wheel != 0)
        {
            Dolly(aLookAt, Input.Wheel * StepPerNotch);
            return;
        }
        if (Input.PointerPressed)
            m_PanMoveStartPos = Input.PointerPosition;
        if (Input.PointerHeld)
            Pan(aLookAt);
        if (Input.PointerReleased)
            OnFinishControlPan?.Invoke(this);
    }

    /// <summary>The higher the rig stands, the further a drag moves it.</summary>
    private void Pan(Node aLookAt)
    {
        var drag = (Input.PointerPosition - m_PanMoveStartPos) / Math.Min(Screen.Width, Screen.Height);
        float height = aLookAt.Position.Y;
        aLookAt.LocalPosition += new Vector3(
            (height + m_PanYMoveSpeedWindow) * drag.Y,
            0,
            (height + m_PanXMoveSpeedWindow) * drag.X
        );
        (m_Smooth, m_PanMoveStartPos) = (false, Input.PointerPosition);
    }

    private void Dolly(Node aLookAt, float aStep)
    {
        if (!m_Eye.IsAlive)
            return;
        var candidate = aLookAt.Position + (aLookAt.Position - m_Eye.Position) * (aStep * m_ZoomSpeed);
        if (AllowsZoom(aStep, candidate.Y))
            aLookAt.Position = candidate;
    }
}
