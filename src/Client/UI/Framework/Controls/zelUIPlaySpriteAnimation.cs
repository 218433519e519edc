namespace Ironlark.Client;

/// <summary>Replays the sprite animation on its node whenever another node is clicked.</summary>
public sealed class zelUIPlaySpriteAnimation : Component
{
    public Node m_ClickObject;

    protected override void OnStart() => Listener.Of(m_ClickObject).Click += Replay;

    private void Replay(Node sender)
    {
        if (Node.Get<SpriteAnimation>() is not { } animation)
            return;
        animation.ResetToBeginning();
        animation.Play();
    }
}
