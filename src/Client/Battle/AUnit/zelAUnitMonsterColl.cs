namespace Ironlark.Client;

/// <summary>Where a monster of the shooting mode can be hit, and what it strikes the A-unit with.</summary>
public sealed class zelAUnitMonsterColl : Component, IContactListener
{
    public zelAUnitMonster m_AUM;
    public int m_Damage = 7;

    /// <summary>
    /// A shot whose area ends at its first contact is used up on the first monster it meets, even one that two
    /// monsters touch in the same step; any other shot flies on through.
    /// </summary>
    public void OnTriggerEnter(Collider other)
    {
        if (
            other.Node.Get<zelSkillDamage>() is not { m_AutoDestroy: false } shot
            || zelAUnitPlayer.ms_CurrentAUnitPlayer is not { m_CurrentSkill: { } weapon } player
        )
            return;
        shot.m_AutoDestroy = shot.m_AutoTriggerDestroy;
        weapon.m_HitModel.ShowAt(Node.Position, Quaternion.Identity);
        player.Play(weapon.m_HitSound);
        m_AUM.DoDamage(weapon.m_Damage, Node.Position);
    }
}
