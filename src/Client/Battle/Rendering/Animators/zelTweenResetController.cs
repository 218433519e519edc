namespace Ironlark.Client;

/// <summary>Replays the tweens on or under its node each time it is shown.</summary>
public sealed class zelTweenResetController : Component
{
    public bool m_IsOnlyMeTweenReset;

    private List<Tween> m_Tweens = [];

    protected override void OnCreate() => m_Tweens = Node.GetAllInChildren<Tween>(includeInactive: true);

    protected override void OnEnable()
    {
        foreach (Tween tween in m_IsOnlyMeTweenReset ? Node.GetAll<Tween>() : m_Tweens)
            tween.OrNull()?.Restart();
    }
}
