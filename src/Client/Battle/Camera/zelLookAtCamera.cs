namespace Ironlark.Client;

/// <summary>
/// A camera rig. Callers move its look-at node and the eye node that hangs under it, and the camera glides after them.
/// </summary>
public sealed partial class zelLookAtCamera : Component
{
    private const float FocusSmoothTime = 1;

    public enum ControlMode
    {
        None = 0,
        Rotate = 1,
        Pan = 2,
        Blend = 3,
        ActionView = 4,
    }

    public zelCameraCollisionController? m_CameraCollisionController;
    public zelScreenQuadEffect? m_ScreenQuadEffect;
    public List<Node> m_ScreenBreakPosList = [];

    public bool m_AutoUpdate = true;
    public bool m_Used;
    public ControlMode m_ControlMode;
    public Node? m_Eye;
    public Node? m_Lookat;

    /// <summary>Whether the camera glides to its place instead of standing there.</summary>
    public bool m_Smooth = true;
    public float m_StopSmoothTime;
    public float m_Damping = 8;
    public float m_FOV = 3.5f;
    public Vector3 m_CurrentLookAt;
    public Vector3 m_LookAtOffsetPos;

    private Node? m_RemoveLookat;

    public Camera m_Camera => field ??= Node.Require<Camera>();

    /// <summary>Makes the two nodes afresh, where two others are.</summary>
    public void InitLookatAndEye(Node aLookAt, Node aEye, float aSmoothTime)
    {
        m_RemoveLookat.OrNull()?.Destroy();
        m_RemoveLookat = new Node("_cameranode");
        m_Lookat = m_RemoveLookat.AddChild("Lookat");
        m_Eye = m_Lookat.AddChild("eye");
        PlaceNodes(aLookAt, aEye);

        Node.Get<zelPostFx>()?.m_DOFTarget = m_Lookat;
        m_FOV = m_Camera.FieldOfView;
        m_CurrentLookAt = m_Lookat.Position;
        m_RotateAddX = m_Lookat.LocalEulerAngles.Y;
        m_RotateAddY = PitchOf(m_Lookat);
        if (aSmoothTime > 0)
            RestartSmoothing(aSmoothTime);
    }

    public void UpdateLookAtEye()
    {
        if (m_Lookat.IsAlive && m_Eye.IsAlive)
            InitLookatAndEye(m_Lookat, m_Eye, 0);
    }

    /// <summary>Moves the nodes onto two others. When forced, the camera jumps along.</summary>
    /// <param name="aFOV">0 keeps the present field of view.</param>
    public void SetLookatAndEye(Node aLookAt, Node aEye, bool aForce, float aBlendTime, float aFOV)
    {
        PlaceNodes(aLookAt, aEye);
        m_FOV = aFOV != 0 ? aFOV : m_Camera.FieldOfView;
        if (aForce)
        {
            if (m_Eye.IsAlive)
                Node.Position = m_Eye.Position;
            if (m_Lookat.IsAlive)
                Node.LookAt(GetLookAtPos(), m_Lookat.Up);
            ResetCameraFOV();
        }
        else if (aBlendTime > 0)
        {
            RestartSmoothing(aBlendTime);
        }
    }

    public void SetLookat(Vector3 aLookAt)
    {
        m_Lookat.OrNull()?.Position = aLookAt;
        StartSmoothing(FocusSmoothTime);
    }

    /// <summary>Moves the eye along the line of sight: closer for a negative distance.</summary>
    public void DoFocus(float aDamping, float aDistance)
    {
        m_Damping = aDamping;
        if (m_Eye.IsAlive && m_Lookat.IsAlive)
            m_Eye.Position += (m_Eye.Position - m_Lookat.Position).Normalized * aDistance;
        RestartSmoothing(FocusSmoothTime);
    }

    /// <summary>Puts the camera where another stands, to glide on from there.</summary>
    public void TakePose(Camera aSource, Vector3 aLookAt)
    {
        (Node.Position, Node.Rotation) = (aSource.Node.Position, aSource.Node.Rotation);
        m_CurrentLookAt = aLookAt;
        SetCameraFOV(aSource.FieldOfView);
    }

    public void SetCameraFOV(float aFOV) => m_Camera.FieldOfView = aFOV;

    public void ResetCameraFOV() => SetCameraFOV(m_FOV);

    public Vector3 GetLookAtPos() => m_CurrentLookAt + m_LookAtOffsetPos;

    /// <summary>From the point looked at towards the eye.</summary>
    public Vector3 GetDir() => m_Eye.IsAlive ? (m_Eye.Position - GetLookAtPos()).Normalized : Vector3.Forward;

    public void UpdatePostFx() => Node.Get<zelPostFx>()?.DoInit(true);

    protected override void OnEnable()
    {
        if (Node.Get<zelPostFx>() is { } postFx && CenterPlayer.Actor is { } player)
            postFx.m_DOFTarget = player.m_LobbyLookAt;
    }

    protected override void OnLateUpdate()
    {
        if (m_AutoUpdate && m_Used)
            UpdateCamera();
    }

    private void PlaceNodes(Node aLookAt, Node aEye)
    {
        if (m_Lookat.IsAlive)
            (m_Lookat.Rotation, m_Lookat.Position) = (aLookAt.Rotation, aLookAt.Position);
        if (m_Eye.IsAlive)
            (m_Eye.Rotation, m_Eye.Position) = (aEye.Rotation, aEye.Position);
    }

    private void RestartSmoothing(float aSeconds)
    {
        StopRoutines(nameof(StopSmooth));
        StartSmoothing(aSeconds);
    }

    private void StartSmoothing(float aSeconds)
    {
        (m_Smooth, m_StopSmoothTime) = (true, aSeconds);
        if (Node.ActiveInHierarchy)
            StartRoutine(StopSmooth());
    }

    private Routine StopSmooth()
    {
        yield return Wait.Seconds(m_StopSmoothTime);
        m_Smooth = false;
    }
}
