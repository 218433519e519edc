namespace Ironlark.Client;

public sealed partial class zelActorAI
{
    /// <summary>One of the actor's skills, with its cool time.</summary>
    public sealed class SkillData(SkillRow aRow)
    {
        public SkillRow m_SkillData = aRow;
        public float m_CoolTime;

        /// <summary>Not open yet at the actor's level.</summary>
        public bool m_Lock;

        public int m_SkillID => m_SkillData.m_ID;
        public int m_SkillLevel => m_SkillData.m_SkillLevel;

        public float ResetCoolTime(zelActor aAct) =>
            m_CoolTime = m_SkillData.m_CoolTime - zelActorAttribute.GetSkillCoolTime(m_SkillID, aAct);
    }

    public List<SkillData> m_NormalComboSkillList = [];
    public int m_NormalComboSkillIndex;

    /// <summary>A pilot's action skills; all the attacks of a monster or drone.</summary>
    public List<SkillData> m_ActionSkillList = [];

    /// <summary>Gives the actor an attack combo of these skills, each at level 1.</summary>
    public void InitNormalComboSkill(List<int> aSkillIDs) => InitNormalComboSkill(aSkillIDs.Select(id => (id, 1)));

    /// <summary>Gives the actor an attack combo of these slots, each an id and a level; a slot without its row is left out.</summary>
    public void InitNormalComboSkill(IEnumerable<(int ID, int Level)> aSlots)
    {
        if (zelMainSystem.IsInGame())
            m_NormalComboSkillList = [.. Rows(aSlots).Select(row => new SkillData(row))];
    }

    /// <summary>Gives a monster or drone the skills of its row.</summary>
    public void InitActionSkill(List<int> aSkillIDs)
    {
        if (!zelMainSystem.IsInGame())
            return;
        m_ActionSkillList.Clear();
        // Every row but a passive is a skill of the monster's, even one that takes no slot in the list.
        var skills = 0;
        foreach (var id in aSkillIDs)
        {
            if (zelTableSkillBase.GetSkillDataByIDAndLevel(id, 1) is not { } row)
            {
                DebugLog.Write($"{m_SelfActor.Node.Name} not find skill id: {id}");
                continue;
            }
            if (row.m_Category != SkillCategory.PassiveSkill)
                skills++;
            if (row.m_Category is SkillCategory.NormalSkill or SkillCategory.ActionSkill or SkillCategory.SpecialSkill)
                m_ActionSkillList.Add(new SkillData(row));
            else
                Apply(row);
        }
        if (skills == 0 && m_SelfActor.m_MonsterType != MonsterType.None)
            DebugLog.Write($"{m_SelfActor.Node.Name}  skill이 하나도 세팅되지 않음.");
    }

    /// <summary>Gives an actor the skills of these slots, each an id and a level; a slot without its row is passed over.</summary>
    public void InitActionSkill(IEnumerable<(int ID, int Level)> aSlots)
    {
        if (!zelMainSystem.IsInGame())
            return;
        m_ActionSkillList.Clear();
        foreach (var (id, level) in aSlots)
        {
            if (zelTableSkillBase.GetSkillDataByIDAndLevel(id, level) is not { } row)
                continue;
            if (row.m_Category is SkillCategory.NormalSkill or SkillCategory.ActionSkill or SkillCategory.SpecialSkill)
                m_ActionSkillList.Add(new SkillData(row));
            else
                Apply(row);
        }
    }

    /// <summary>Gives a pilot the skills that her player brings.</summary>
    public void InitActionSkill(List<ClinetProtocal.Skill> aSkills)
    {
        if (!zelMainSystem.IsInGame())
            return;
        m_ActionSkillList.Clear();
        foreach (var row in Rows(aSkills.Select(skill => (skill.m_SkillID, skill.m_SkillLevel))))
        {
            if (row.m_Type == SkillType.Passive_TeamBuff)
                m_SelfActor.AddPassiveBuff(TeamBuffs.Reaches(row, m_SelfActor) ? row : null);
            else if (row.m_Category == SkillCategory.ActionSkill)
            {
                m_ActionSkillList.Add(new SkillData(row) { m_Lock = IsAboveLevel(row) });
                DebugLog.Write(
                    $"<color=#FEDA35>액션스킬 등록 memo: {row.m_Memo} id: {row.m_ID} type: {row.m_Type} </color>"
                );
            }
            else
                Apply(row);
        }
        FindSkillMotionKey();
    }

    public SkillData? GetActionSkillByID(int aSkillID) => m_ActionSkillList.Find(slot => slot.m_SkillID == aSkillID);

    /// <summary>One of the action skills that are ready, at random.</summary>
    public SkillData? GetNextActiveSkill()
    {
        if (m_NextActiveSkillDelayTime > 0)
            return null;
        using var ready = new Rented<SkillData>();
        foreach (var slot in m_ActionSkillList)
        {
            if (slot is { m_CoolTime: <= 0, m_Lock: false })
                ready.List.Add(slot);
        }
        return ready.List.RandomOrDefault();
    }

    /// <summary>Takes the next attack of the combo.</summary>
    public SkillData? GetNormalComboSkill()
    {
        if (m_NormalComboSkillIndex >= m_NormalComboSkillList.Count)
            m_NormalComboSkillIndex = 0;
        return m_NormalComboSkillList.Count == 0 ? null : m_NormalComboSkillList[m_NormalComboSkillIndex++];
    }

    /// <summary>Logs the motions that the actor's skills need.</summary>
    public void FindSkillMotionKey()
    {
        foreach (var slot in m_NormalComboSkillList)
            DebugLog.Write(slot.m_SkillData.m_MotionKey);
        foreach (var slot in m_ActionSkillList)
        {
            DebugLog.Write(slot.m_SkillData.m_MotionKey);
            if (slot.m_SkillData.m_Next_Active is not 0 and var next)
                DebugLog.Write($"{zelTableSkillBase.GetSkillDataByIDAndLevel(next, slot.m_SkillLevel)?.m_MotionKey}");
        }
    }

    private static IEnumerable<SkillRow> Rows(IEnumerable<(int ID, int Level)> aSkills)
    {
        foreach (var (id, level) in aSkills)
        {
            if (zelTableSkillBase.GetSkillDataByIDAndLevel(id, level) is { } row)
                yield return row;
            else
                DebugLog.Write($"not find Skill id: {id} level: {level}");
        }
    }

    /// <summary>Passives and buffs take no slot: they act from the start.</summary>
    private void Apply(SkillRow aRow)
    {
        if (aRow.m_Category == SkillCategory.PassiveSkill)
            m_SelfActor.AddPassiveBuff(aRow);
        else if (aRow.m_Category == SkillCategory.Buff)
            m_SelfActor.AddBuff(aRow.m_ID, m_SelfActor.Node, Vector3.Zero, Vector3.Zero);
    }

    private bool IsAboveLevel(SkillRow aRow) =>
        IsNormalStart
        && m_SelfActor.m_Level < zelTableSkillDes.Instance.GetSkillDesBySkillID(aRow.m_ID)?.m_Skill_open_level;
}
