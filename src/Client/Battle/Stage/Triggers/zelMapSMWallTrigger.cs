namespace Ironlark.Client;

/// <summary>Works some walls, once: on the player's touch, when she comes near, or after certain kills.</summary>
public sealed class zelMapSMWallTrigger : PlayerTrigger
{
    public enum TriggerType
    {
        TriggerEnter = 0,
        MonsterCount = 1,
        CheckArea = 2,
    }

    public TriggerType m_TriggerType;
    public zelGameSystem.EffectData m_TriggerEffect = new();
    public WallAction m_TargetAction;
    public List<zelMapSMWall?> m_TargetWallList = [];
    public float m_CheckRadius = 10;
    public List<MonsterCountData> m_MonsterCountList = [];

    public void DoAction()
    {
        StopCounting();
        zelMapSMWall.DoAction(m_TargetWallList, m_TargetAction);
        Node.SetActive(false);
    }

    protected override bool Accepts(zelActor aPlayer) => m_TriggerType == TriggerType.TriggerEnter;

    protected override void Fire(zelGameSystem aBattle)
    {
        aBattle.PlayEffect(null, m_TriggerEffect, Node.Position, Node.Forward, null);
        DoAction();
    }

    protected override void OnStart()
    {
        if (m_TriggerType != TriggerType.MonsterCount)
            return;
        if (m_MonsterCountList.Count > 0)
        {
            zelGameSystem.Instance.m_OnDeadMonster += CallBack_DeadMonsterEvent;
            return;
        }
        Log.Error("MonsterCountList Count 0");
        Node.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        if (m_TriggerType == TriggerType.CheckArea && CenterPlayer.DistanceTo(Node) < m_CheckRadius)
            DoAction();
    }

    protected override void OnDestroy() => StopCounting();

    private void StopCounting() => zelGameSystem.InstanceOrNull?.m_OnDeadMonster -= CallBack_DeadMonsterEvent;

    private void CallBack_DeadMonsterEvent(zelActor aActor, int aMonsterID)
    {
        foreach (var goal in m_MonsterCountList.Where(goal => goal.m_MonsterID == aMonsterID))
            goal.m_CheckKillCount++;
        // A goal that is passed counts as met: more kills of one monster than it asks for must not keep the walls
        // shut for good and leave the player stuck in the stage.
        if (m_MonsterCountList.TrueForAll(goal => goal.m_CheckKillCount >= goal.m_KillCount))
            DoAction();
    }

    /// <summary>How many of one monster must die.</summary>
    public sealed class MonsterCountData
    {
        public int m_MonsterID;
        public int m_KillCount;

        [Unsaved]
        public int m_CheckKillCount;
    }
}
