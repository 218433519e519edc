namespace Ironlark.Client;

public partial class zelActor
{
    /// <summary>Whom a strike or hit passive gives its buff to; its third parameter.</summary>
    private enum PassiveReceiver
    {
        Owner = 1,
        Opponent,
    }

    /// <summary>A skill that acts for the whole battle.</summary>
    public sealed class PassiveBuffData
    {
        public required SkillRow m_Skill;

        /// <summary>Seconds until it can trigger again.</summary>
        public float m_DelayTime;
        public int m_DieBuffCount;
        public Node? m_Effect;
    }

    public List<PassiveBuffData> m_PassiveBuffList = [];

    public PassiveBuffData? GetBuff_DieBuff() => FindPassive(SkillType.Die_Buff);

    public PassiveBuffData? GetBuff_Strike_Buff() => FindPassive(SkillType.Strike_Buff);

    public PassiveBuffData? GetBuff_Hit_Buff() => FindPassive(SkillType.Hit_Buff);

    public PassiveBuffData? GetBuff_Passive_Vampire() => FindPassive(SkillType.Passive_Vampire);

    public PassiveBuffData? GetBuff_Passive_DeadChange() => FindPassive(SkillType.Passive_DeadChange);

    public PassiveBuffData? GetBuff_Passive_Status(OptionType aType) => FindPassive(SkillType.Passive_Status, aType);

    public PassiveBuffData? GetBuff_Passive_TeamBuff(OptionType aType) =>
        FindPassive(SkillType.Passive_TeamBuff, aType);

    public void AddPassiveBuff(SkillRow? aSkill)
    {
        if (aSkill is null)
            return;
        DebugLog.Write(
            $"{Node.Name}     <color=#FEDA35>패시브 등록 memo: {aSkill.m_Memo} id: {aSkill.m_ID} type: {aSkill.m_Type} </color>"
        );
        var passive = new PassiveBuffData { m_Skill = aSkill };
        if (aSkill.m_Type == SkillType.Die_Buff)
        {
            passive.m_DieBuffCount = aSkill.m_Param5;
            if (aSkill.m_ActionPrefeb is { Length: > 0 })
                Battle.StartRoutine(Battle.LoadDieBuff_Effect(passive, m_ModelRoot!));
        }
        // Passives change only the stats that the set has an entry for. Every passive registers the stat of its first
        // parameter, a team buff too, although the stat it changes is its third.
        m_Attribute.AddValue((OptionType)aSkill.m_Param1, 0);
        m_PassiveBuffList.Add(passive);
    }

    /// <summary>Some monsters pass a buff on when they die.</summary>
    public void DieBuffCheck()
    {
        if (GetBuff_DieBuff() is not { m_DieBuffCount: >= 1, m_Skill: var skill } passive)
            return;
        var roll = Chance.Roll();
        if (roll >= skill.m_Param4)
        {
            DebugLog.Write("다이 버프 확율 실패. " + roll);
            return;
        }
        if (Hud is { } hud)
            hud.StartRoutine(hud.SetTrainingBuff(skill.GetSkillLevel_Des()));
        foreach (var target in TargetsOf(skill))
        {
            if (target != this && (!target.IsAlive || target.IsDie()))
                continue;
            target.AddOwnBuff(skill.m_Param1, Node);
            passive.m_DieBuffCount--;
        }
    }

    /// <summary>The third parameter is the index of the last target, not their number.</summary>
    private IEnumerable<zelActor> TargetsOf(SkillRow aSkill) =>
        Battle.GetEnemyBySkill(this, aSkill).Take(aSkill.m_Param3 + 1);

    private static OptionType StatOf(SkillRow aPassive) =>
        (OptionType)(aPassive.m_Type == SkillType.Passive_TeamBuff ? aPassive.m_Param3 : aPassive.m_Param1);

    private PassiveBuffData? FindPassive(SkillType aType, OptionType? aStat = null)
    {
        foreach (var passive in m_PassiveBuffList)
        {
            if (passive.m_Skill.m_Type == aType && (aStat is null || StatOf(passive.m_Skill) == aStat))
                return passive;
        }
        return null;
    }

    private void TriggerPassives(zelActor aAttacker)
    {
        if (aAttacker.GetBuff_Strike_Buff() is { } strike)
            Trigger(strike, aAttacker, this, "Strike_Buff")?.AddOwnBuff(strike.m_Skill.m_Param2, aAttacker.Node);
        if (GetBuff_Hit_Buff() is { } hit && Trigger(hit, this, aAttacker, "Hit_Buff") is { } receiver)
            receiver.AddOwnBuff(hit.m_Skill.m_Param2, receiver.Node);
    }

    /// <summary>Rolls for a passive that is ready; returns who gets its buff.</summary>
    private static zelActor? Trigger(PassiveBuffData aPassive, zelActor aOwner, zelActor aOpponent, string aKind)
    {
        var skill = aPassive.m_Skill;
        if (aPassive.m_DelayTime > 0)
            return null;
        var roll = Chance.Roll();
        if (roll > skill.m_Param1)
            return null;
        aPassive.m_DelayTime = skill.m_Param4;
        var receiver = (PassiveReceiver)skill.m_Param3 switch
        {
            PassiveReceiver.Owner => aOwner,
            PassiveReceiver.Opponent => aOpponent,
            _ => null,
        };
        if (receiver is not null)
            DebugLog.Write($"{aKind} 실행 {receiver.Node.Name} skillid: {skill.m_Param2} 랜덤값: {roll}");
        return receiver;
    }
}
