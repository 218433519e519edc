namespace Ironlark.Client;

public partial class zelActor
{
    private const float BuffEffectHeight = 0.8f;

    /// <summary>May hold buffs that have ended since the last frame.</summary>
    public List<zelBuff> m_BuffList = [];

    /// <summary>
    /// The links being followed: a chain in the skill table that leads back to a buff already on it would recurse
    /// until the stack runs out, so it ends there.
    /// </summary>
    private readonly List<int> _linkChain = [];

    public void AddBuff(int aSkillID, Node? aAttacker, Vector3 aGatherPos, Vector3 aDir)
    {
        if (BuffRow(aSkillID) is not { } skill)
        {
            LogError($"skill not find id: {aSkillID}    type: {SkillTableOf(aSkillID)}");
            return;
        }
        if (skill.m_Type == SkillType.Buff_RandomGimmick)
        {
            Battle.StartRoutine(Battle.DoCreateRandomGimmick(this, skill));
            return;
        }
        if (Stage == StageType.Dungeon_Training && TrainingKindOf(skill.m_Type) is { } kind)
            zelGlobalData.Save_MissionUpdateData(MissionType.Training_SelfHit, kind, 1);
        DoLinkBuff(skill.m_Link_buff, Node, aGatherPos, aDir);
        if (Resists(skill.m_Type))
            return;
        if (skill.m_Type == SkillType.Debuff_Recall)
        {
            StartRoutine(DoActionRecall());
        }
        else if (!RefreshBuff(skill))
        {
            if (skill.m_Buff_eff_image is { Length: > 0 })
                Battle.StartRoutine(DoCreateBuffEffect(skill));
            Battle.StartRoutine(DoCreateBuff(skill, aAttacker, aDir));
        }
    }

    /// <summary>Applies the buff that comes with another skill, and those that come with it. An id of 0 is none.</summary>
    public void DoLinkBuff(int aSkillID, Node? aAttacker, Vector3 aGatherPos, Vector3 aDir)
    {
        if (aSkillID == 0 || _linkChain.Contains(aSkillID))
            return;
        if (BuffRow(aSkillID) is not { } skill)
        {
            DebugLog.Write($"{Node.Name} not find skill id: {aSkillID}");
            return;
        }
        _linkChain.Add(aSkillID);
        try
        {
            AddIfBuff(skill, aAttacker, aGatherPos, aDir, aIsLink: true);
            DoLinkBuff(skill.m_Link_buff, aAttacker, aGatherPos, aDir);
        }
        finally
        {
            _linkChain.Remove(aSkillID);
        }
    }

    /// <summary>Applies the buff that follows a hit or another buff, unless a running skill protects the actor.</summary>
    public void DoNextBuff(int aSkillID, Node? aAttacker, Vector3 aGatherPos, Vector3 aDir)
    {
        if (m_ActorState.IsSkill && SkillProtection != Skill_InvincibleType.None)
            DebugLog.Write("스킬사용중이라 버프 적용 안됨.");
        else if (BuffRow(aSkillID) is { } skill)
            AddIfBuff(skill, aAttacker, aGatherPos, aDir, aIsLink: false);
        else
            DebugLog.Write($"버프스킬이 없음. id: {aSkillID}");
    }

    public void OnFinishBuff(zelBuff? aBuff)
    {
        if (aBuff?.m_SkillData?.m_Type != SkillType.Debuff_Stun)
            return;
        ClearOrder();
        SetActorState(ActorState.Idle);
    }

    public void ClearBuff()
    {
        foreach (var buff in m_BuffList)
        {
            if (!buff.IsAlive)
                continue;
            Hud?.RemoveBuff(buff.m_SkillData.m_ID, buff.m_SkillData.m_SkillLevel, m_ClientID);
            buff.m_AutoDestroy = true;
        }
        m_BuffList.Clear();
    }

    private static SkillRow? BuffRow(int aSkillID) => zelTableSkillBase.GetSkillDataByIDAndLevel(aSkillID, 1);

    /// <summary>A missing row or template, which only developers hear of.</summary>
    private static void LogError(string aLine)
    {
        if (zelGlobalData.ms_WriteLog)
            Log.Error(aLine);
    }

    private static string SkillTableOf(int aSkillID) =>
        aSkillID switch
        {
            < zelTableSkillBase.FirstMonsterSkill => "Character",
            < zelTableSkillBase.FirstDroneSkill => "Monster",
            _ => "Drone",
        };

    /// <summary>How the training missions number the harmful buffs.</summary>
    private static int? TrainingKindOf(SkillType aType) =>
        aType switch
        {
            SkillType.Debuff_Dot => 1,
            SkillType.Debuff_Slow => 2,
            SkillType.Debuff_Stun => 3,
            _ => null,
        };

    private void AddIfBuff(SkillRow aSkill, Node? aAttacker, Vector3 aGatherPos, Vector3 aDir, bool aIsLink)
    {
        if (aSkill.m_Category != SkillCategory.Buff)
        {
            LogError(
                $"{Node.Name} {(aIsLink ? "DoLinkBuff>> " : "DoNextBuff>>    ")}버프로 지원하지 않는 타입. type: {aSkill.m_Type} ID: {aSkill.m_ID}"
            );
            return;
        }
        if (aIsLink)
            DebugLog.Write(
                $"{Node.Name}     <color=#FEDA35>NextBuff Link_Buff 추가 memo: {aSkill.m_Memo} id: {aSkill.m_ID} type: {aSkill.m_Type} </color>"
            );
        else
            DebugLog.Write(
                $"{Node.Name}     <color=#FEDA35>NextBuff 버프 추가 memo: {aSkill.m_Memo} id: {aSkill.m_ID} type: {aSkill.m_Type} </color>"
            );
        AddBuff(aSkill.m_ID, aAttacker, aGatherPos, aDir);
    }

    private void AddOwnBuff(int aSkillID, Node aGiver) => AddBuff(aSkillID, aGiver, Vector3.Forward, Vector3.Forward);

    private bool Resists(SkillType aType)
    {
        if (m_MonterTable?.m_Immune.Contains(aType) == true)
        {
            DebugLog.Write($"면역 버프 추가 안됨. name: {Node.Name} skilltype: {aType}");
            return true;
        }
        return aType is SkillType.Debuff_Stun or SkillType.Debuff_Dot or SkillType.Debuff_Slow
            && SkillProtection == Skill_InvincibleType.All;
    }

    /// <summary>Returns whether a running buff stands in for the new one. A status buff makes way instead.</summary>
    private bool RefreshBuff(SkillRow aSkill)
    {
        if (IsBuf(aSkill) is not { } running)
            return false;
        if (IsStatus(aSkill))
            running.m_AutoDestroy = true;
        else
            running.ResetValue(aSkill);
        return !IsStatus(aSkill);
    }

    // This and the next run on the battle, so that they finish while the actor is inactive; it may be gone by then.
    private Routine DoCreateBuff(SkillRow aSkill, Node? aAttacker, Vector3 aDir)
    {
        yield return Battle.StartRoutine(aSkill.LoadSkillModel());
        // Another of its kind may have been loading at the same time: made beside it, the two would count twice.
        if (!this.IsAlive || RefreshBuff(aSkill))
            yield break;
        if (aSkill.GetSkillModel() is not { } template)
        {
            LogError(
                $"{Node.Name}       not find skill model id: {aSkill.m_ID} memo: {aSkill.m_Memo} prefeb: {aSkill.m_ActionPrefeb}"
            );
            yield break;
        }
        var copy = Attach(template, Vector3.Zero, Rotations.Look(aDir));
        if (copy.Get<zelBuff>() is not { } buff)
        {
            copy.Destroy();
            yield break;
        }
        m_BuffList.Add(buff);
        buff.DoInit(this, aAttacker.OrNull()?.Get<zelActor>(), aSkill);
    }

    private Routine DoCreateBuffEffect(SkillRow aSkill)
    {
        yield return Battle.StartRoutine(aSkill.LoadSkillBuffEffectRes());
        if (aSkill.GetSkillBuffEffectRes() is not { } template)
            LogError($"not find skill buf eff : {aSkill.m_Buff_eff_image}");
        else
            Attach(template, Vector3.Up * BuffEffectHeight, Quaternion.Identity);
    }

    private Node Attach(Node aTemplate, Vector3 aPosition, Quaternion aRotation)
    {
        var copy = aTemplate.Instantiate(Node);
        (copy.LocalPosition, copy.LocalRotation) = (aPosition, aRotation);
        return copy;
    }
}
