namespace Ironlark.Client;

/// <summary>A hazard that the level script switches on and off. The damage areas inside it hurt pilots only.</summary>
public sealed class zelMapGimmick : MapObject, IContactListener
{
    /// <summary>A template that is placed inside it when it is first switched on.</summary>
    public Node? m_ActiveObject;
    public int m_SkillID;

    [Unsaved]
    public zelTableSkillBase.Skill? m_SkillData;

    public void LoadActiveGimmick() => m_ActiveObject?.Instantiate(Node);

    /// <summary>The damage areas inside do the hurting; the hazard itself only reports a missing skill.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (m_SkillData is null)
            Log.Info($"not find SkillData name: {Node.Name}");
    }

    protected override void OnStart()
    {
        LoadActiveGimmick();
        // The level script hands over the skill row as it switches the hazard on; one switched on otherwise has none.
        zelSkillDamage.ArmAsHazard(Node, m_SkillID, m_SkillData);
    }
}

/// <summary>A pick-up that gives the player a buff.</summary>
public abstract class BuffPickUp : MapObject, IContactListener
{
    public zelGameSystem.EffectData m_IdleEffect = new();
    public zelGameSystem.EffectData m_HideEffect = new();
    public int m_SkillID;
    public bool m_AutoDestroy;

    [Unsaved]
    public zelTableSkillBase.Skill? m_SkillData;

    public void OnTriggerEnter(Collider other)
    {
        if (PassesOverWhatHasGone && (!other.IsAlive || !other.Node.IsAlive))
            return;
        if (m_SkillData is null)
        {
            DebugLog.Write(TouchKind, $"not find SkillData name: {Node.Name}");
            return;
        }
        if (CenterPlayer.Of(other) is not { } player || player.IsDie())
            return;

        Node.Get<Collider>()?.Enabled = false;
        m_AutoDestroy = true;
        if (m_SkillData.m_Category == SkillCategory.Buff)
            player.AddBuff(m_SkillData.m_ID, null, Node.Forward, Node.Forward);
        else
            DebugLog.Write(SlipKind, "지원하지 않는 스킬 타입.");
    }

    protected override void OnCreate()
    {
        Node.MakeTrigger();
        Node.Get<RigidBody>()?.IsKinematic = true;
    }

    /// <summary>How a missing skill is logged as the pick-up starts, and an unsupported one as it is taken.</summary>
    protected abstract LogKind SlipKind { get; }

    /// <summary>How a missing skill is logged when something touches the pick-up.</summary>
    protected abstract LogKind TouchKind { get; }

    /// <summary>Whether a touch by a collider or an object that has gone is passed over before anything else.</summary>
    protected abstract bool PassesOverWhatHasGone { get; }

    protected override void OnStart()
    {
        zelSkillDamage.ArmAsHazard(Node, m_SkillID, m_SkillData, SlipKind);
        zelGameSystem.InstanceOrNull?.PlayEffect(Node, m_IdleEffect, Vector3.Zero, Node.Forward, null);
    }

    protected override void OnUpdate()
    {
        if (!m_AutoDestroy)
            return;
        zelGameSystem.InstanceOrNull?.PlayEffect(null, m_HideEffect, Node.Position, Node.Forward, null);
        Node.Destroy();
    }
}

/// <summary>
/// A pick-up that is placed in the stage and switched on by the level script. It names a missing or unsupported skill
/// an error, and notes a touch without a skill, whatever the developer log's switch says.
/// </summary>
public sealed class zelMapItemGimmick : BuffPickUp
{
    protected override LogKind SlipKind => LogKind.Error;

    protected override LogKind TouchKind => LogKind.Information;

    protected override bool PassesOverWhatHasGone => false;
}

/// <summary>A pick-up that a skill scatters around an actor; what it lacks is told to the developers alone.</summary>
public sealed class zelRandomGimmick : BuffPickUp
{
    protected override LogKind SlipKind => LogKind.Developer;

    protected override LogKind TouchKind => LogKind.Developer;

    protected override bool PassesOverWhatHasGone => true;
}
