namespace Ironlark.Client;

public partial class zelGameSystem
{
    /// <summary>
    /// Hangs the look of a death passive on an actor, so that the player sees what the fighter will do when it falls.
    /// A passive registered again replaces its earlier look.
    /// </summary>
    public Routine LoadDieBuff_Effect(zelActor.PassiveBuffData aPassive, Node aParent)
    {
        yield return Wait.For(aPassive.m_Skill.LoadSkillModel());
        aPassive.m_Effect.OrNull()?.Destroy();
        aPassive.m_Effect = null;
        // The fighter may have gone while the look loaded.
        if (!aParent.IsAlive)
            yield break;
        var template = aPassive.m_Skill.GetSkillModel()!;
        var effect = template.Instantiate(aParent);
        (effect.LocalPosition, effect.LocalRotation, effect.LocalScale) = (
            template.LocalPosition,
            template.LocalRotation,
            template.LocalScale
        );
        effect.SetActive(true);
        aPassive.m_Effect = effect;
        yield return Wait.Frame;
    }
}
