namespace Ironlark.Client;

/// <summary>One floating number, with a mark above it for a critical hit, a dodge, a miss or a break.</summary>
public sealed class zelDamageObject : Component
{
    private const int TestDepth = 10000;
    private static readonly Vector3 s_markPosition = new(0, 0.8f, 0);

    // A burst of numbers fans out: each takes a lane, by the golden ratio of its depth, so that no two that follow
    // one another overlap, and drifts a little further out as it rises.
    private const float GoldenRatio = 0.618034f;
    private const float FanWidth = 150;
    private const float Drift = 1.3f;
    private const float Rise = 90;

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
        TakeLane(aPanelDepth);
        m_DamageText.Node.SetActive(true);
        if (m_AnimaiotnEditorMode)
        {
            Node.Position = Vector3.Up * m_TestYpos;
            m_DamageText.SetDamageTextLabel(m_TestTextType, Rng.Range(100, 9999), TestDepth);
            return;
        }

        Node.Position = aPos;
        var type = (aDamageStateType, aSelf.IsCenterPlayer(), aCritical) switch
        {
            (DamageStateType.Heal, _, _) => zelDamageView.DamageTextType.CenterHeal,
            (_, true, true) => zelDamageView.DamageTextType.CenterCritical,
            (_, true, false) => zelDamageView.DamageTextType.CenterHit,
            (_, false, true) => zelDamageView.DamageTextType.OtherCritical,
            (_, false, false) => zelDamageView.DamageTextType.OtherHit,
        };
        m_DamageText.SetDamageTextLabel(type, aDamage, aPanelDepth);
        if (aCritical)
            StartRoutine(SetDamageState(DamageStateType.Critical));
        if (aDamageStateType is DamageStateType.Dodge or DamageStateType.Miss or DamageStateType.Break)
            StartRoutine(SetDamageState(aDamageStateType));
    }

    protected override void OnCreate() => m_DamageText.Node.SetActive(false);

    private void TakeLane(int aPanelDepth)
    {
        if (m_DamageText.Node.Get<TweenPosition>() is not { } rise)
            return;
        float lane = (aPanelDepth * GoldenRatio % 1 - 0.5f) * FanWidth;
        rise.From = new Vector3(lane, 0, 0);
        rise.To = new Vector3(lane * Drift, Rise, 0);
    }

    private static string MarkName(DamageStateType aDamageStateType) =>
        aDamageStateType switch
        {
            DamageStateType.Critical => "EFF_Image_Critical",
            DamageStateType.Dodge => "EFF_Image_Dodge",
            DamageStateType.Miss => "EFF_Image_Miss",
            DamageStateType.Break => "EFF_Image_Break",
            _ => $"EFF_Image_{aDamageStateType}",
        };

    private Routine SetDamageState(DamageStateType aDamageStateType)
    {
        string name = MarkName(aDamageStateType);
        if (zelTableCommonRes.Instance.GetCommonResDataByString(name) is not { } resource)
        {
            Log.Error($"CommonRes not find : {name}");
            yield break;
        }
        yield return Wait.For(resource.Load());
        // A spawned mark goes back to its own pool with the number, which can then be used again.
        if (resource.GetCommonResModel()?.Spawn(m_SkillBuf) is { } mark)
            (mark.LocalPosition, mark.LocalRotation) = (s_markPosition, Quaternion.Identity);
        m_SkillBuf.SetActive(true);
    }
}
