namespace Ironlark.Client;

/// <summary>A shot that flies towards a point and hits the first enemy in its way.</summary>
public sealed partial class zelBulletObject : Projectile, IContactListener
{
    /// <summary>A bullet this far from the player has left the battle.</summary>
    private const float LostDistance = 500;

    public enum MoveType
    {
        Guided_Missile = 0,
        Direct_Shot = 1,
    }

    /// <summary>Which of the candidates the shooter aims at.</summary>
    public enum FindEnemyDistanceType
    {
        Random = 0,
        Far = 1,
        Near = 2,
    }

    public float m_AutoDestroyDelayTime;
    public MoveType m_MoveType;
    public FindEnemyDistanceType m_FindEnemyDistanceType;
    public FindActorType m_FindActorType = FindActorType.OtherTeam;
    public float m_Speed = 10;

    /// <summary>A missile's offset from its path, over the share of the way that is left.</summary>
    public zelGameDefines.DirCurve m_DirCurve = new();

    private Collider? _collider;
    private bool _isEnding;

    public Routine DoFire(zelTableSkillBase.Skill? aSkillData, zelActor? aEnemy, zelActor? aAttacker)
    {
        (m_SkillData, m_Attacker) = (aSkillData, aAttacker);
        Aim(aEnemy.OrNull());
        m_Move = true;
        PlayHere(m_StartEffect, m_Dir);
        yield return Wait.Frame;
        yield return Wait.Frame;
    }

    /// <summary>Leaves the buff object of another skill where the bullet is.</summary>
    public Routine CreateBuf(int aSkillID)
    {
        if (zelTableSkillBase.GetSkillDataByIDAndLevel(aSkillID, 1) is not { } skill)
        {
            DebugLog.Write($"not find skill id: {aSkillID}");
            m_AutoDestroy = true;
            yield break;
        }
        yield return Wait.For(skill.LoadSkillModel());
        if (skill.GetSkillModel() is not { } model)
        {
            DebugLog.Write($"not find skill model id: {aSkillID}");
            yield break;
        }

        var buff = model.Instantiate(Node.Position, Rotations.Look(Node.Forward), zelGameSystem.Instance.GetPCRoot());
        buff.Get<zelBuff>()!.DoInit(null, m_Attacker, skill);
        m_AutoDestroy = true;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.IsMapCollision())
        {
            StartRoutine(PlayDestroyEffect());
            _collider?.Enabled = false;
        }
        else if (other.Node.Get<zelActor>() is { } actor && !SkillHits.IsFriendly(m_Attacker, actor))
        {
            _collider?.Enabled = false;
            StartRoutine(DoHit(actor));
        }
    }

    protected override void OnCreate()
    {
        if (Node.Get<RigidBody>() is { } body)
            body.UseGravity = false;
        else
            DebugLog.Write("not find Rigidbody");
        _collider = Node.MakeTrigger();
        if (_collider is null)
            DebugLog.Write("not find Collider");
    }

    protected override void OnUpdate()
    {
        m_AutoDestroy |= CenterPlayer.DistanceTo(Node) > LostDistance;
        if (m_AutoDestroy)
        {
            if (!_isEnding)
                Node.Destroy(m_AutoDestroyDelayTime);
            _isEnding = true;
        }
        else if (m_Move)
        {
            Fly();
        }
    }

    protected override void Strike(zelActor aHit, zelTableSkillBase.Skill aSkill)
    {
        var attacker = m_Attacker.OrNull()?.Node;
        if (aSkill.m_Type == SkillType.Target_Buff)
            aHit.AddBuff(aSkill.m_Param4, attacker, Node.Forward, Node.Forward);
        else
            Damage(aHit, aSkill, (attacker ?? Node).Position);
    }

    private Routine OnArrive()
    {
        yield return Wait.For(PlayDestroyEffect());
        yield return Wait.Frame;
    }

    /// <summary>The end effect takes the rest of the frame; the shot flies on until it is over.</summary>
    private Routine PlayDestroyEffect()
    {
        PlayHere(m_DestroyEffect, -m_Dir);
        yield return Wait.Frame;
        m_AutoDestroy = true;
    }
}
