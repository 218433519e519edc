/*
 * Shows one floating number and, for some hits, a mark with it. DamageViewPlay turns the label on,
 * places the node and picks the label's clip from the kind of hit and from whether the actor is
 * the local player's. The marks come from SetDamageState, a routine that loads a common resource
 * first, so a mark can appear later than its number. The label and the mark's holder must both be
 * assigned, as neither is checked for null.
 */
namespace Ironlark.Client;

/// <summary>One floating number, with a mark above it for a critical hit, a dodge, a miss or a break.</summary>
public sealed class zelDamageObject : Component
{
    /// <summary>
    /// Ends up as a panel depth of -20000, since SetDamageTextLabel subtracts 30000.
    /// </summary>
    private const int TestDepth = 10000;
    private static readonly Vector3 s_markPosition = new(0, 0.8f, 0);

    public enum DamageStateType
    {
        None = 0,
        Critical = 1,
        Dodge = 2,
        Miss = 3,
        Break = 4,
        Heal = 5,
    }

    public zelDamageView m_DamageText;

    /// <summary>Holds the mark.</summary>
    public Node m_SkillBuf;

    /// <summary>Shows a made-up number in a fixed place, for working on the clips.</summary>
    public bool m_AnimaiotnEditorMode;
    public zelDamageView.DamageTextType m_TestTextType = zelDamageView.DamageTextType.OtherHit;
    public float m_TestYpos;

    public void DamageViewPlay(
        zelActor? aSelf,
        int aDamage,
        Vector3 aPos,
        bool aCritical,
        DamageStateType aDamageStateType,
        int aPanelDepth
    )
    {
        m_DamageText.Node.SetActive(true);
        if (m_AnimaiotnEditorMode)
        {
            Node.Position = Vector3.Up * m_TestYpos;
            m_DamageText.SetDamageTextLabel(m_TestTextType, Rng.Range(100, 9999), TestDepth);
            return;
        }

        Node.Position = aPos;
        // Without an actor the ID asked about is 0; without a battle the number counts as someone
        // else's.
        bool isCenter = zelGameSystem.InstanceOrNull?.IsCenterClinetID(aSelf.OrNull()?.m_ClientID ?? 0) ?? false;
        // Heal is matched first, so it takes the heal clip whoever is healed, critical or not.
        // Dodge, miss and break have no clip of their own: another actor's dodge that is not
        // critical plays OtherHit.
        var type = (aDamageStateType, isCenter, aCritical) switch
        {
            (DamageStateType.Heal, _, _) => zelDamageView.DamageTextType.CenterHeal,
            (_, true, true) => zelDamageView.DamageTextType.CenterCritical,
            (_, true, false) => zelDamageView.DamageTextType.CenterHit,
            (_, false, true) => zelDamageView.DamageTextType.OtherCritical,
            (_, false, false) => zelDamageView.DamageTextType.OtherHit,
        };
        m_DamageText.SetDamageTextLabel(type, aDamage, aPanelDepth);
        // Tested apart from the state below, so a critical break starts two routines.
        if (aCritical)
            StartRoutine(SetDamageState(DamageStateType.Critical));
        if (aDamageStateType is DamageStateType.Dodge or DamageStateType.Miss or DamageStateType.Break)
            StartRoutine(SetDamageState(aDamageStateType));
    }

    protected override void OnCreate() => m_DamageText.Node.SetActive(false);

    private static string? MarkName(DamageStateType aDamageStateType) =>
        aDamageStateType switch
        {
            DamageStateType.Critical => "EFF_Image_Critical",
            DamageStateType.Dodge => "EFF_Image_Dodge",
            DamageStateType.Miss => "EFF_Image_Miss",
            DamageStateType.Break => "EFF_Image_Break",
            _ => null,
        };

    public Routine SetDamageState(DamageStateType aDamageStateType)
    {
        if (MarkName(aDamageStateType) is not { } name)
        {
            Log.Info($"DamageStateType is Not Setting! : {aDamageStateType}");
            m_SkillBuf.SetActive(true);
            yield break;
        }
        // Without a resource the holder keeps its present state, while a state without a mark
        // turns it on.
        if (zelTableCommonRes.Instance.GetCommonResDataByString(name) is not { } resource)
        {
            Log.Info($"CommonRes not find : {name}");
            yield break;
        }
        yield return Wait.For(resource.Load());
        // A spawned mark goes back to its own pool with the number, which can then be used again.
        if (resource.GetCommonResModel()?.Spawn(m_SkillBuf) is { } mark)
            (mark.LocalPosition, mark.LocalRotation) = (s_markPosition, Quaternion.Identity);
        m_SkillBuf.SetActive(true);
    }
}
