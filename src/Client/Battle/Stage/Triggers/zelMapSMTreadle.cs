/*
 * Each switch reports the player's contact to its puzzle, which compares it with the head of a
 * list of switches still to be stepped on. A right step shortens that list; an empty list runs the
 * result action and switches the puzzle's node off. A wrong step runs the error action, and the
 * puzzle then ignores contacts until the battle's death event finds the error action's monsters
 * gone and rebuilds the list. Both actions work alike: they act on walls, then spawn monsters.
 */
namespace Ironlark.Client;

/// <summary>Floor switches to be stepped on in order. A wrong step calls up a wave, whose defeat resets them.</summary>
public sealed class zelMapSMTreadle : StagePiece
{
    public enum State
    {
        None = 0,
        Ing = 1,
        Error = 2,
        Complete = 3,
    }

    public Action m_ResultAction = new();
    public Action m_ErrorAction = new();
    public List<TreadleData> m_TreadleList = [];
    public Color m_IdleColor = new(1, 0.9216f, 0.0157f);
    public Color m_ErrorColor = Color.Red;
    public Color m_OkColor = Color.Green;

    [Unsaved]
    public State m_State;

    /// <summary>
    /// The switches still to be stepped on, next one first. Orders 3, 1, 2 are held as 1, 2, 3;
    /// after the first right step 2 and 3 remain. Equal orders keep their place in m_TreadleList.
    /// </summary>
    private List<zelMapSMTreadleSwitch> m_CheckList = [];

    public void DoReset()
    {
        m_CheckList =
        [
            .. m_TreadleList
                .Where(entry => entry?.m_Treadle.IsAlive == true)
                .OrderBy(entry => entry.m_Order)
                .Select(entry => entry.m_Treadle),
        ];
        foreach (var treadle in m_CheckList)
        {
            treadle.m_Treadle = this;
            treadle.Set(m_IdleColor, aArmed: true);
        }
        // With no live switch the state is not Ing, so OnTreadleCheck returns before it reads the
        // head of an empty list.
        m_State = m_CheckList.Count > 0 ? State.Ing : State.Error;
        if (m_State == State.Error)
            Log.Error("check");
    }

    public void OnTreadleCheck(zelMapSMTreadleSwitch aSwitch)
    {
        if (m_State != State.Ing)
            return;
        if (aSwitch != m_CheckList[0])
        {
            m_State = State.Error;
            // Only the switches still waiting change colour; those already done keep theirs until
            // DoReset.
            m_CheckList.ForEach(treadle => treadle.DoChangeColor(m_ErrorColor));
            m_ErrorAction.DoResult();
            return;
        }

        m_CheckList.RemoveAt(0);
        // Disarming matters: a second contact with a finished switch would no longer match the
        // head and would count as a wrong step.
        aSwitch.Set(m_OkColor, aArmed: false);
        if (m_CheckList.Count == 0)
            DoAction();
    }

    public void DoAction()
    {
        m_State = State.Complete;
        m_ResultAction.DoResult();
        Node.SetActive(false);
    }

    protected override void OnStart()
    {
        // Needs OnDestroy as its counterpart, or the battle would go on calling a destroyed
        // puzzle.
        zelGameSystem.InstanceOrNull?.m_OnDeadMonster += OnDeadMonsterEvent;
        DoReset();
    }

    protected override void OnDestroy() => zelGameSystem.InstanceOrNull?.m_OnDeadMonster -= OnDeadMonsterEvent;

    private void OnDeadMonsterEvent(zelActor aActor, int aMonsterID)
    {
        if (m_State != State.Error)
            return;
        // A monster of the wave that was taken away without dying counts as gone too: otherwise the puzzle could never
        // be tried again.
        m_ErrorAction.m_ActiveMonsterList.RemoveAll(monster => monster == aActor || !monster.IsAlive);
        if (m_ErrorAction.m_ActiveMonsterList.Count == 0)
            DoReset();
    }

    /// <summary>A switch, and its turn: the lowest comes first.</summary>
    public sealed class TreadleData
    {
        public zelMapSMTreadleSwitch m_Treadle;
        public int m_Order;
    }

    /// <summary>A monster, and where it appears.</summary>
    public sealed class MonsterData
    {
        public Node m_Pos;
        public int m_MonsterID;
    }

    /// <summary>What follows from solving the puzzle, or from failing.</summary>
    public sealed class Action
    {
        public WallAction m_TargetAction;
        public List<zelMapSMWall?> m_TargetWallList = [];
        public List<MonsterData> m_SpwanList = [];

        [Unsaved]
        public List<zelActor> m_ActiveMonsterList = [];

        public void DoResult()
        {
            zelMapSMWall.DoAction(m_TargetWallList, m_TargetAction);
            foreach (var spawn in m_SpwanList)
            {
                var battle = zelGameSystem.Instance;
                var order = SpawnOrders.At(spawn.m_Pos.Position, spawn.m_MonsterID);
                // The battle runs the routine, not the puzzle, whose node DoAction switches off. A
                // monster joins the list only when the callback hands it over.
                battle.StartRoutine(battle.DoCreateMonster(order, (monster, _) => m_ActiveMonsterList.Add(monster)));
            }
        }
    }
}

/// <summary>One floor switch of a puzzle. The colour of its particles shows how it stands.</summary>
public sealed class zelMapSMTreadleSwitch : Component, IContactListener
{
    public Node? m_IdleObject;

    /// <summary>
    /// Set by DoReset; until then a contact does nothing.
    /// </summary>
    [Unsaved]
    public zelMapSMTreadle? m_Treadle;

    public void DoChangeColor(Color aColor) => m_IdleObject?.Get<ParticleSystem>()?.StartColor = aColor;

    public void Set(Color aColor, bool aArmed)
    {
        DoChangeColor(aColor);
        Node.Get<Collider>()?.Enabled = aArmed;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (CenterPlayer.Of(other) is not null)
            m_Treadle?.OnTreadleCheck(this);
    }

    protected override void OnCreate() => Node.MakeTrigger();
}
