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
        // Only the looks of the type it has now follow the player, so the old type's looks stay as they were.
        (m_WallType, m_UpdateLock) = (aWallType, false);
        UpdateState();
    }

    /// <summary>Takes the barrier away.</summary>
    public void CloseWall()
    {
        m_UpdateLock = true;
        m_Col?.Enabled = false;
        m_State = State.None;
        SetLooks(false, false, false);
    }

    public void UpdateState()
    {
        if (CenterPlayer.DistanceTo(Node) is not { } distance)
            return;
        var state = distance < zelGameSystem.Instance.m_MapWallOnOffDistance ? State.Show : State.Hide;
        if (state == m_State)
            return;
        m_State = state;
        SetLooks(state == State.Show, state == State.Show, state == State.Hide);
    }

    protected override void OnCreate()
    {
        Node.Layer = Layers.Find(zelGameDefines.LAYER_Wall);
        m_Col = Node.Get<Collider>();
        foreach (var look in (Node?[])[m_Wall_Show, m_Wall_Idle, m_Wall_Hide, m_Rock_Show, m_Rock_Idle, m_Rock_Hide])
            look?.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        if (!m_UpdateLock && m_WallType != WallType.None)
            UpdateState();
    }

    /// <summary>Switches the show, idle and hide looks of the current type.</summary>
    private void SetLooks(bool aShow, bool aIdle, bool aHide)
    {
        var (show, idle, hide) = m_WallType switch
        {
            WallType.Wall => (m_Wall_Show, m_Wall_Idle, m_Wall_Hide),
            WallType.Rock => (m_Rock_Show, m_Rock_Idle, m_Rock_Hide),
            _ => (null, null, null),
        };
        show?.SetActive(aShow);
        idle?.SetActive(aIdle);
        hide?.SetActive(aHide);
    }
}
