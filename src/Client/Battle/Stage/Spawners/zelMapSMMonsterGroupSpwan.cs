/*
 * Runs a list of monster waves from a trigger and performs a finishing action once the list is
 * used up. OnTriggerEnter starts or resumes it through SetState, Advance takes the next wave or
 * finishes, and DoActive creates the monsters, which are reported back into m_ActiveMonsterList.
 * OnLateUpdate clears the dead from that list, advances when no wave is out, and pauses when the
 * player is too far away.
 */
namespace Ironlark.Client;

/// <summary>Releases wave after wave while the player stays close, then opens the way on.</summary>
public sealed class zelMapSMMonsterGroupSpwan : Component, IContactListener
{
    public enum State
    {
        None = 0,
        Active = 1,
        Idle = 2,
        DeActive = 3,
        Finish = 4,
    }

    public enum FinishActionType
    {
        None = 0,
        ActiveObject = 1,
        OpenWall = 2,
        ShowInGameGUI = 3,
    }

    /// <summary>Further away than this, the player pauses it until she enters its trigger again.</summary>
    public float m_DeActiveRadius = 10;
    public List<SpwanGroupData> m_SpwanGroupList = [];
    public FinishActionType m_FinishActionType = FinishActionType.ActiveObject;
    public List<Node?> m_FinishActiveObjectList = [];
    public WallAction m_FinishWallAction;
    public List<zelMapSMWall?> m_FinishWallList = [];

    [Unsaved]
    public State m_State;

    private readonly List<zelActor> m_ActiveMonsterList = [];
    private int m_SpwanGroupIndex;

    private bool AllReleased => m_SpwanGroupIndex >= m_SpwanGroupList.Count;

    // A wave that is still on its way counts as alive.
    private bool IsWaveOut => m_ActiveMonsterList.Count > 0 || IsRoutineRunning(nameof(DoActive));

    public void SetState(State aState)
    {
        if (aState == m_State)
            return;
        m_State = aState;
        if (aState == State.Finish)
        {
            OnFinish();
        }
        else if (aState == State.Active)
        {
            // Active lasts no longer than this call; the time during and between waves is Idle.
            // Idle is set before Advance because Advance may move on to Finish, which a later
            // assignment would overwrite.
            m_State = State.Idle;
            Advance();
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        // The bracket applies to both states. While waves remain, the collider must be the
        // player's; once all are released, any collider leads on to Finish.
        if (m_State is State.None or State.DeActive && (AllReleased || CenterPlayer.Of(other) is not null))
            SetState(State.Active);
    }

    protected override void OnCreate() => Node.MakeTrigger();

    protected override void OnLateUpdate()
    {
        // One of the fallen leaves the list a frame, the last found first.
        if (m_ActiveMonsterList.FindLastIndex(static monster => !monster.IsAlive) is >= 0 and var gone)
            m_ActiveMonsterList.RemoveAt(gone);
        if (m_State == State.Idle && !IsWaveOut)
            Advance();
        // The state is read again because Advance may just have finished the group, and a finished
        // group must not turn into a paused one.
        if (m_State == State.Idle && CenterPlayer.DistanceTo(Node) > m_DeActiveRadius)
            SetState(State.DeActive);
    }

    /// <summary>
    /// The index moves on as a wave is released, so a pause repeats none. With two waves it goes
    /// from 0 to 1 to 2, and the third call finishes.
    /// </summary>
    private void Advance()
    {
        if (AllReleased)
            SetState(State.Finish);
        else
            StartRoutine(DoActive(m_SpwanGroupList[m_SpwanGroupIndex++]));
    }

    private Routine DoActive(SpwanGroupData aGroup)
    {
        yield return Wait.Seconds(aGroup.m_StartDelayTime);
        // A wave without layouts creates nothing; it ends after its delay and the next one
        // follows. The index in the log counts within the drawn layout.
        foreach (var (index, spawn) in (aGroup.m_SpwanList.RandomOrDefault()?.m_MonsterList ?? []).Index())
        {
            if (spawn.m_Pos is null)
            {
                Log.Error($"{Node.Name}\tnot find monster pos at Monster Spwan index: {index}");
                continue;
            }
            var order = SpawnOrders.At(spawn.m_Pos.Position, spawn.m_MonsterID);
            yield return StartRoutine(zelGameSystem.Instance.DoCreateMonster(order, OnCreateActorEvent_ActiveMonster));
        }
    }

    /// <summary>
    /// Handed to DoCreateMonster for each monster of a wave. The list it fills holds back the next
    /// wave after DoActive has ended.
    /// </summary>
    public void OnCreateActorEvent_ActiveMonster(zelActor aActor, bool aCenter) => m_ActiveMonsterList.Add(aActor);

    private void OnFinish()
    {
        switch (m_FinishActionType)
        {
            case FinishActionType.ActiveObject:
                m_FinishActiveObjectList.ForEach(node => node.OrNull()?.SetActive(true));
                break;
            case FinishActionType.OpenWall:
                zelMapSMWall.DoAction(m_FinishWallList, m_FinishWallAction);
                break;
            case FinishActionType.ShowInGameGUI:
                Windows.Bound<zelGUILogic_Ingame>()?.m_Window.Node.SetActive(true);
                break;
        }
    }

    /// <summary>A wave. One of its layouts is drawn at random.</summary>
    public sealed class SpwanGroupData
    {
        public float m_StartDelayTime;
        public List<SpwanData> m_SpwanList = [];
    }

    /// <summary>One layout of a wave.</summary>
    public sealed class SpwanData
    {
        public List<MonsterData> m_MonsterList = [];
    }

    /// <summary>A monster, and where it appears.</summary>
    public sealed class MonsterData
    {
        public Node? m_Pos;
        public int m_MonsterID;
    }
}
