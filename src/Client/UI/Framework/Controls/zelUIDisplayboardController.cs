/*
 * Loops the start and idle clips on layer 0 and plays the show clip once on layer 1, while a
 * handler run before the widget's draws writes the noise settings into its material. The handler
 * reads the public fields afresh, so a changed value shows at the next draw.
 */
namespace Ironlark.Client;

/// <summary>Gives the picture on its node the noise of a bad screen, and plays that screen's animations.</summary>
public sealed class zelUIDisplayboardController : Component
{
    private const float ShowFadeSeconds = 0.01f;

    public string m_ShowAni = "";
    public string m_IdleAni = "";
    public string m_StartAni = "";
    public List<Texture> m_FilmGrainTextureList = [];
    public float m_BadTVSpeed;
    public float m_BadTVDistortion2 = 5;
    public float m_LightPower = 2;

    private AnimationPlayer? m_Ani;

    protected override void OnCreate()
    {
        m_Ani = Node.Get<AnimationPlayer>();
        Node.Get<Widget>()?.BeforeDraw += SetNoise;
    }

    protected override void OnStart() => Loop(m_StartAni);

    public void DoIdle() => Loop(m_IdleAni);

    public void DoShow()
    {
        if (Rewind(m_ShowAni, aLayer: 1, WrapMode.Once))
            m_Ani!.CrossFade(m_ShowAni, ShowFadeSeconds);
    }

    private void Loop(string aClip)
    {
        if (Rewind(aClip, aLayer: 0, WrapMode.Loop))
            m_Ani!.Play(aClip);
    }

    private bool Rewind(string aClip, int aLayer, WrapMode aWrap)
    {
        // No player, or no state under that name, gives false, and the callers then play nothing;
        // true also proves m_Ani is not null, which their `!` relies on.
        if (m_Ani?[aClip] is not { } state)
            return false;
        (state.Layer, state.Time, state.Wrap) = (aLayer, 0, aWrap);
        return true;
    }

    private void SetNoise(Material? aMaterial)
    {
        if (aMaterial is null)
            return;
        aMaterial.SetFloat("_BadTVSpeed", m_BadTVSpeed);
        aMaterial.SetFloat("_BadTVDistortion2", m_BadTVDistortion2);
        aMaterial.SetFloat("_LightPower", m_LightPower);
        // Picking at random on each call makes the grain flicker; an empty list leaves the
        // material's texture as it is.
        if (m_FilmGrainTextureList.Count > 0)
            aMaterial.SetTexture("_FilmGrainTex", m_FilmGrainTextureList[Rng.Range(0, m_FilmGrainTextureList.Count)]);
    }
}
