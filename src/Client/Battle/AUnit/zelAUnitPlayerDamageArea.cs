namespace Ironlark.Client;

/// <summary>The A-unit's hit zone. A monster that reaches it hurts the player and is gone, without a reward.</summary>
public sealed class zelAUnitPlayerDamageArea : Component, IContactListener
{
    public void OnTriggerEnter(Collider other)
    {
        // A monster already on its way out, shot down or arrived in this same step, strikes no second time.
        if (other.Node.Get<zelAUnitMonsterColl>() is not { m_AUM.m_AutoDestroy: false } monster)
            return;
        monster.m_AUM.m_AutoDestroy = true;
        zelAUnitPlayer.ms_CurrentAUnitPlayer!.DoDamage(monster.m_Damage);
    }
}
