namespace Ironlark.Client;

/// <summary>Plays an effect where a piece of debris strikes the map, but not at every bounce.</summary>
public sealed class zelCollisionEnterEffectController : Component, IContactListener
{
    public Node? m_EffectModel;

    /// <summary>It is ready again this long after a contact, if by then there were <see cref="m_Count"/>.</summary>
    public float m_Time;
    public int m_Count;

    private bool m_EffectOn = true;
    private int m_CheckCount;

    public void OnCollisionEnter(Hit hit)
    {
        if (m_EffectModel is not { } model || !hit.Node.IsMapCollision())
            return;
        m_CheckCount++;
        if (m_EffectOn)
            model.Instantiate(model.LocalPosition + hit.Point, model.LocalRotation).SetActive(true);
        m_EffectOn = false;
        StartRoutine(DelayEffect());
    }

    private Routine DelayEffect()
    {
        yield return Wait.Seconds(m_Time);
        if (m_CheckCount >= m_Count)
            (m_EffectOn, m_CheckCount) = (true, 0);
    }
}
