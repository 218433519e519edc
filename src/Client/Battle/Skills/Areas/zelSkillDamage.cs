namespace Ironlark.Client;

/// <summary>A volume inside an effect that hits every enemy who enters it, once for each entry.</summary>
public sealed class zelSkillDamage : Component, IContactListener
{
    /// <summary>The target parameter of a hazard that hurts the blue team; any other value hurts the red one.</summary>
    private const int HazardAgainstBlue = 1;

    public DamageType m_DamageType = DamageType.Normal;
    public EffectData m_HitEffect = new();
    public zelActor.HitType m_HitType;
    public bool m_UsedPushData;
    public zelMotionDB.MoveControlData m_PushData = new();
    public string m_ForceDeadMotionKey = "";

    /// <summary>Ends the area at its first contact.</summary>
    public bool m_AutoTriggerDestroy;
    public bool m_AutoDestroy;
    public bool m_PCOnly;

    [Unsaved]
    public zelTableSkillBase.Skill? m_SkillData;

    [Unsaved]
    public zelActor? m_Attacker;
    public Dictionary<OptionType, float>? m_AttackerAtt;

    /// <summary>Tells every area in a fresh effect whose it is. Without an attacker they stay as they are.</summary>
    public static void Arm(Node aEffect, zelActor? aAttacker, zelTableSkillBase.Skill? aSkillData) =>
        Arm(aEffect, aAttacker, aSkillData, aGivesSkill: true);

    /// <summary>Like <see cref="Arm(Node, zelActor?, zelTableSkillBase.Skill?)"/>, with the skill of the order that
    /// the attacker has under way; without one the areas keep their own.</summary>
    public static void ArmByOrder(Node aEffect, zelActor? aAttacker)
    {
        var order = aAttacker?.m_ActiveOrder?.m_SkillData;
        Arm(aEffect, aAttacker, order, aGivesSkill: order is not null);
    }

    private static void Arm(Node aEffect, zelActor? aAttacker, zelTableSkillBase.Skill? aSkillData, bool aGivesSkill)
    {
        if (aAttacker is null)
            return;
        using var areas = new Rented<zelSkillDamage>();
        aEffect.GetAllInChildren(areas.List, includeInactive: true);
        foreach (var area in areas.List)
        {
            (area.m_Attacker, area.m_AttackerAtt) = (aAttacker, aAttacker.m_Attribute.m_Att);
            if (aGivesSkill)
                area.m_SkillData = aSkillData;
        }
    }

    /// <summary>
    /// Turns every area in a piece of the stage against the pilots. A missing skill is logged as
    /// <paramref name="aMissing"/> says: an error, unless the piece's own rules log it otherwise.
    /// </summary>
    public static void ArmAsHazard(
        Node aGimmick,
        int aSkillID,
        zelTableSkillBase.Skill? aSkillData,
        LogKind aMissing = LogKind.Error
    )
    {
        if (aSkillData is null)
            DebugLog.Write(aMissing, $"not find SkillID id: {aSkillID}");
        foreach (var area in aGimmick.GetAllInChildren<zelSkillDamage>(includeInactive: true))
            (area.m_Attacker, area.m_AttackerAtt, area.m_SkillData, area.m_PCOnly) = (null, [], aSkillData, true);
    }

    public string GetAttackerName() => m_Attacker.OrNull()?.Node.Name ?? "";

    public void OnTriggerEnter(Collider other)
    {
        if (m_SkillData is not { } skill)
        {
            DebugLog.Warning($"{GetAttackerName()}    SkillData NULL name: {Node.Name}");
            return;
        }

        if (other.Node.Get<zelActor>() is { } actor)
        {
            if (Spares(actor, skill))
                return;
            if (!actor.IsDie())
                Hit(actor, skill);
            m_HitEffect.Shake();
        }
        m_AutoDestroy |= m_AutoTriggerDestroy;
    }

    protected override void OnCreate()
    {
        Node.MakeTrigger();
        if (Node.Get<RigidBody>() is { } body)
            (body.UseGravity, body.IsKinematic) = (false, true);
    }

    protected override void OnLateUpdate()
    {
        if (m_AutoDestroy)
            Node.Destroy();
    }

    private bool Spares(zelActor aActor, zelTableSkillBase.Skill aSkill)
    {
        if (SkillHits.IsFriendly(m_Attacker, aActor) || (m_PCOnly && aActor.m_ActorPlayerType != ActorPlayerType.PC))
            return true;
        var sparedTeam = aSkill.m_Param1 == HazardAgainstBlue ? GameTeamType.Red : GameTeamType.Blue;
        return aSkill.m_Type switch
        {
            // A trap's area has no caster to choose targets by side; asking without one would throw on every entry.
            SkillType.Debuff_Damage => m_Attacker is not null
                && !zelGameDefines.TargetSelectionSkillParam(m_Attacker, aActor, aSkill.m_Param1),
            SkillType.Gimmick_EffectAttack => !aActor.IsDie() && aActor.m_GameTeamType == sparedTeam,
            _ => false,
        };
    }

    private void Hit(zelActor aActor, zelTableSkillBase.Skill aSkill)
    {
        if (
            aSkill.m_Type
            is SkillType.Debuff_Stun
                or SkillType.Debuff_Dot
                or SkillType.Debuff_Slow
                or SkillType.Buff_Heal
        )
        {
            aActor.AddBuff(aSkill.m_ID, null, Vector3.Zero, aActor.Node.Forward);
        }
        else
        {
            var hit = new SkillHit(aSkill, m_Attacker, m_AttackerAtt, Node.Forward, Node.Position, m_DamageType)
            {
                Side = m_HitType,
                Push = m_UsedPushData ? m_PushData : null,
                DeathMotion = m_ForceDeadMotionKey,
            };
            hit.Deal(aActor, DamageTo(aActor, aSkill));
        }
        aActor.m_MotionContorller?.StartEffect(m_HitEffect, m_Attacker, aSkill);
    }

    private int DamageTo(zelActor aActor, zelTableSkillBase.Skill aSkill) =>
        aSkill.m_Type == SkillType.Gimmick_EffectAttack
            ? Maths.RoundToInt(aSkill.m_Damage + aActor.GetMaxHP() * aSkill.m_PercentDamage / Rates.Whole)
            : SkillHits.AreaDamage(aSkill, m_Attacker);

    /// <summary>An effect that is played on an actor's model.</summary>
    public sealed class EffectData : zelGameSystem.EffectData
    {
        public string m_TargetBone = "";
        public zelMotionDB.AttachType m_AttachType;
        public zelMotionDB.AttachDirType m_AttachDirType;
        public float m_StartDelayTime;
        public bool m_UsedCameraShake;
        public string m_CameraShakeClipName = "";

        /// <summary>Whether a buff turns the effect its own way.</summary>
        public bool m_LookAt = true;

        /// <summary>The copy last made of it.</summary>
        [Unsaved]
        public Node? m_RunEffectObject;

        // The copy as it was handed out: once it has ended, its pool may have given it to another effect.
        private Spawned m_RunEffect;

        public void Ran(Node? aEffect) =>
            (m_RunEffectObject, m_RunEffect) = (aEffect, aEffect is null ? default : new(aEffect));

        public void Shake()
        {
            if (m_UsedCameraShake)
                zelCameraShakeSystem.InstanceOrNull?.PlayCameraShake(m_CameraShakeClipName);
        }

        public void Face(Vector3 aDir) => m_RunEffect.Node?.LocalRotation = Rotations.Look(aDir);

        public void Remove() => m_RunEffect.Node?.Destroy();
    }
}
