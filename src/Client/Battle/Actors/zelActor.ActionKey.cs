namespace Ironlark.Client;

public partial class zelActor
{
    private const int ActionKeyMarkResource = 13;

    /// <summary>The paired move that this monster offers, once, when its HP has fallen far enough.</summary>
    public int m_ActionKeyID;
    public zelActionKeyMark? m_ActionKeyMark;

    public void CheckActionKey()
    {
        if (
            !IsMonster
            || m_ActionKeyID == 0
            || m_ActionKeyMark.IsAlive
            || zelTableActionKey.Instance.GetActionKeyByID(m_ActionKeyID) is not { } row
        )
            return;
        if (Battle.m_CenterPC is { IsPilot: true } pilot && row.m_Actor_IgnoreList.Contains(pilot.m_PCType))
            return;
        if (m_CurHP / GetMaxHP() * 100 <= row.m_Play_hp)
            SetActorState(ActorState.ActionKeyReady);
    }

    private static zelTableActionKey.ActionKey? ActionKeyRow(int aID)
    {
        var row = zelTableActionKey.Instance.GetActionKeyByID(aID);
        if (row is null)
            DebugLog.Write($"Actionkey not find id: {aID}");
        return row;
    }

    private Routine DoActionActionKeyReady()
    {
        Motion("Stun", false);
        if (ActionKeyRow(m_ActionKeyID) is { } row)
        {
            yield return Wait.For(DoActionKeyMark(row));
            Battle.m_ActionKeyTarget = this;
            Battle.m_ActionKeyID = m_ActionKeyID;
            m_ActionKeyID = 0;
            yield return Wait.Seconds(row.m_Time_out);
            // Another monster's key may be on offer by now: clearing that one would take it from the player.
            if (Battle.m_ActionKeyTarget == this)
                Battle.m_ActionKeyTarget = null;
        }
        IdleIfStill(ActorState.ActionKeyReady);
    }

    private Routine DoActionKeyMark(zelTableActionKey.ActionKey aRow)
    {
        if (m_ActionKeyMark.IsAlive)
            yield break;
        if (zelTableCommonRes.Instance.GetCommonResDataByID(ActionKeyMarkResource) is not { } resource)
        {
            DebugLog.Write($"CommonRes not find id: {ActionKeyMarkResource}");
            yield break;
        }
        yield return Wait.For(resource.Load());
        m_ActionKeyMark = resource.GetCommonResModel().ShowUnder(m_ModelRoot)?.GetInChildren<zelActionKeyMark>();
        if (m_ActionKeyMark is null)
            DebugLog.Write("zelActionKeyMark not find");
        m_ActionKeyMark?.DoInit(aRow.m_Time_out, aRow.m_Action_range, m_ModelRoot?.FindDeep("TopPoint"));
    }

    /// <summary>
    /// Leaves what the actor was doing for the paired move: a skill left running would end the move under it, and an
    /// order left waiting would be carried out in the middle of it.
    /// </summary>
    public void BreakOffForActionKey()
    {
        // A locked or fallen actor does not enter the move, so nothing of hers is broken off: her skill cut short and
        // her orders dropped, she would be left standing for a move that never plays.
        if (m_Lock || IsDie())
            return;
        if (m_ActorState.IsSkill)
            BreakOffSkill();
        ClearOrder();
        m_SkillDamagePushData = null;
        ResetActorState();
    }

    /// <summary>Takes the mark away, at once: left running to the frame's end, it would offer the key again.</summary>
    public void WithdrawActionKey()
    {
        if (!m_ActionKeyMark.IsAlive)
            return;
        m_ActionKeyMark.Enabled = false;
        m_ActionKeyMark.Node.Destroy();
        m_ActionKeyMark = null;
        Hud?.SetActive_ActionKey(false);
        m_ActionKeyID = 0;
    }
}
