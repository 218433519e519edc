namespace Ironlark.Client;

/// <summary>Where a monster of the shooting mode can be hit, and what it strikes the A-unit with.</summary>
public sealed class zelAUnitMonsterColl : Component, IContactListener
{
    public zelAUnitMonster m_AUM;
    public int m_Damage = 7;

    /// <summary>A shot hits the monster and flies on: it is not used up here.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (
            other.Node.Get<zelSkillDamage>() is null
            || zelAUnitPlayer.ms_CurrentAUnitPlayer is not { m_CurrentSkill: { } weapon } player
        )
            return;
        weapon.m_HitModel.ShowAt(Node.Position, Quaternion.Identity);
        player.Play(weapon.m_HitSound);
        m_AUM.DoDamage(weapon.m_Damage, Node.Position);
    }
}
