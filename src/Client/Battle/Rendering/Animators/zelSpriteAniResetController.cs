namespace Ironlark.Client;

/// <summary>Replays the sprite animations under its node each time it is shown.</summary>
public sealed class zelSpriteAniResetController : Component
{
    private List<SpriteAnimation> m_SpriteAniList = [];

    protected override void OnCreate() =>
        m_SpriteAniList = Node.GetAllInChildren<SpriteAnimation>(includeInactive: true);

    protected override void OnEnable()
    {
        foreach (SpriteAnimation animation in m_SpriteAniList.Where(animation => animation.IsAlive))
        {
            animation.ResetToBeginning();
            animation.Play();
        }
    }
}
