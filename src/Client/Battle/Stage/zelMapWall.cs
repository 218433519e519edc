namespace Ironlark.Client;

/// <summary>A barrier that shows itself when the player is near. It stands whether it shows or not.</summary>
public sealed class zelMapWall : MapObject
{
    /// <summary>A Wall is a gate that the level script will take away; a Rock stays.</summary>
    public enum WallType
    {
        None = 0,
        Wall = 1,
        Rock = 2,
    }

    public enum State
    {
        None = 0,
        Show = 1,
        Hide = 2,
    }

    public Node? m_Wall_Show;
    public Node? m_Wall_Idle;
    public Node? m_Wall_Hide;
    public Node? m_Rock_Show;
    public Node? m_Rock_Idle;
    public Node? m_Rock_Hide;

    [Unsaved]
    public Collider? m_Col;

    private WallType m_WallType;
    private State m_State;
    private bool m_UpdateLock;

    public void SetWallType(WallType aWallType)
    {
        // The looks of the old type go, and those of the new one are chosen afresh.
        SetState(State.None);
        (m_WallType, m_UpdateLock) = (aWallType, false);
        UpdateState();
    }

    /// <summary>Takes the barrier away.</summary>
    public void CloseWall()
    {
        m_UpdateLock = true;
        m_Col?.Enabled = false;
        SetState(State.None);
    }

    public void UpdateState()
    {
        if (CenterPlayer.DistanceTo(Node) is not { } distance)
            return;
        var state = distance < zelGameSystem.Instance.m_MapWallOnOffDistance ? State.Show : State.Hide;
        if (state != m_State)
            SetState(state);
    }

    protected override void OnCreate()
    {
        Node.Layer = Layers.Find(zelGameDefines.LAYER_Wall);
        m_Col = Node.Get<Collider>();
        SetState(m_State);
    }

    protected override void OnLateUpdate()
    {
        if (!m_UpdateLock && m_WallType != WallType.None)
            UpdateState();
    }

    private void SetState(State aState)
    {
        m_State = aState;
        SetLooks(WallType.Wall, m_Wall_Show, m_Wall_Idle, m_Wall_Hide);
        SetLooks(WallType.Rock, m_Rock_Show, m_Rock_Idle, m_Rock_Hide);
    }

    private void SetLooks(WallType aType, Node? aShow, Node? aIdle, Node? aHide)
    {
        var state = aType == m_WallType ? m_State : State.None;
        aShow?.SetActive(state == State.Show);
        aIdle?.SetActive(state == State.Show);
        aHide?.SetActive(state == State.Hide);
    }
}
