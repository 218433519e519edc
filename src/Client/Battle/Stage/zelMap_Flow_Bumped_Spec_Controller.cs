/*
 * Each fixed step advances two offsets, which Init starts at 0 and half a phase, and writes them
 * to the renderer's shared material; Init must run again after m_PhaseLength changes, because the
 * half length is kept.
 */
namespace Ironlark.Client;

/// <summary>Moves a flowing surface on: two layers of its material drift, half a phase apart.</summary>
public sealed class zelMap_Flow_Bumped_Spec_Controller : Component
{
    public float m_PhaseLength = 1;
    public float m_Speed = 1;
    public Vector4 m_AddViewDir;

    private float m_HalfPhaseLength;
    private Vector2 m_Offset;

    public void Init()
    {
        m_HalfPhaseLength = m_PhaseLength / 2;
        m_Offset = new Vector2(0, m_HalfPhaseLength);
    }

    protected override void OnCreate() => Init();

    protected override void OnFixedUpdate()
    {
        if (Node.Get<Renderer>()?.SharedMaterial is not { } material)
            return;
        m_Offset = new Vector2(Advance(m_Offset.X), Advance(m_Offset.Y));
        material.SetFloat("_PhaseLength", m_HalfPhaseLength);
        material.SetVector("_FlowMapOffset", new Vector4(m_Offset, 0, 0));
        material.SetVector("_AddViewDir", m_AddViewDir);
    }

    private float Advance(float aOffset)
    {
        float offset = aOffset + m_Speed * Time.SmoothDeltaTime;
        // The overshoot is dropped: with a length of 1, 0.98 plus 0.05 restarts at 0, not at 0.03.
        return offset < m_PhaseLength ? offset : 0;
    }
}
