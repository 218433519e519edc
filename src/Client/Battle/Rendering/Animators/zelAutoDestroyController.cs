/*
 * Counts m_DelayTime down each frame and, once it falls below zero, sets m_AutoDestroy, which
 * destroys the node on the next late update. Setting that flag from outside skips the wait.
 */
namespace Ironlark.Client;

/// <summary>Destroys its node after a delay, optionally fading its particles out first.</summary>
public sealed class zelAutoDestroyController : Component
{
    public bool m_AutoDestroy;
    public float m_DelayTime = 1;
    public bool m_SmoothDestroy;
    public float m_SmoothDestroyTime = 1;
    public Curve m_ParticleFreeColorCurve = new();

    protected override void OnLateUpdate()
    {
        if (m_AutoDestroy)
        {
            Node.Destroy();
            return;
        }

        m_DelayTime -= Time.DeltaTime;
        if (m_DelayTime >= 0)
            return;
        if (m_SmoothDestroy)
            FadeParticles();
        else
            m_AutoDestroy = true;
    }

    private void FadeParticles()
    {
        // The countdown is reused for the fade: with both times at 1, particles start fading after
        // about one second and the node goes after about two.
        m_DelayTime += m_SmoothDestroyTime;
        m_SmoothDestroy = false;
        zelSmoothParticleController.FadeAll(Node, m_SmoothDestroyTime, m_ParticleFreeColorCurve);
    }
}
