/*
 * A fade waits until m_AutoDestroy is set, then Begin records the start time, opacity and size,
 * and each late update scales those recorded values by the progress so far. Once the time is up
 * the whole node is destroyed, children included. FadeAll gives each particle system its own
 * controller, so each fades and destroys its own node.
 */
namespace Ironlark.Client;

/// <summary>Fades its node's particles out, then destroys the node. Both curves run over the fade, from 0 to 1.</summary>
public sealed class zelSmoothParticleController : Component
{
    public float m_DestroyTime = 1;
    public bool m_AutoDestroy;
    public Curve m_ParticleFreeColorCurve = new();
    public Curve m_ParticleFreeSizeCurve = new();

    /// <summary>
    /// Null until the fade begins, which keeps Begin from running twice and recording half-faded
    /// values as the start.
    /// </summary>
    private float? m_DestroyStartTime;
    private float m_StartAlpha;
    private float m_StartSize;
    private ParticleSystem? _particles;

    /// <summary>Starts a fade on every particle system in a hierarchy, inactive ones included.</summary>
    public static void FadeAll(Node aRoot, float aSeconds, Curve? aColorCurve = null)
    {
        foreach (ParticleSystem particles in aRoot.GetAllInChildren<ParticleSystem>(includeInactive: true))
        {
            var fade = particles.Node.Add<zelSmoothParticleController>();
            (fade.m_DestroyTime, fade.m_AutoDestroy) = (aSeconds, true);
            // Without a curve the controller keeps its own empty one, which Fade treats as a
            // straight line.
            fade.m_ParticleFreeColorCurve = aColorCurve ?? fade.m_ParticleFreeColorCurve;
        }
    }

    protected override void OnLateUpdate()
    {
        if (m_AutoDestroy && m_DestroyStartTime is null)
            Begin();
        if (m_DestroyStartTime is not { } start)
            return;

        float elapsed = Time.Elapsed - start;
        if (elapsed > m_DestroyTime)
            Node.Destroy();
        else if (m_DestroyTime > 0)
            Fade(elapsed / m_DestroyTime);
    }

    private void Begin()
    {
        m_DestroyStartTime = Time.Elapsed;
        _particles = Node.Get<ParticleSystem>();
        if (_particles is not null)
            (m_StartAlpha, m_StartSize) = (_particles.Opacity, _particles.StartSize);
    }

    private void Fade(float aProgress)
    {
        // With no colour keys, opacity falls evenly: a quarter of the way through, it is 0.75 of
        // its starting value.
        _particles?.Opacity =
            m_StartAlpha
            * (m_ParticleFreeColorCurve.Keys is [] ? 1 - aProgress : m_ParticleFreeColorCurve.Evaluate(aProgress));
        if (m_ParticleFreeSizeCurve.Keys is not [])
            _particles?.StartSize = m_StartSize * m_ParticleFreeSizeCurve.Evaluate(aProgress);
    }
}
