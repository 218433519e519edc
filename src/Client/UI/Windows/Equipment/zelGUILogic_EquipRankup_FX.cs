namespace Ironlark.Client;

/// <summary>
/// The rank-up effect: the screen frozen behind it, the main slot and the material over the effect of the rank-up
/// kind for three seconds, then the success popup of the kind.
/// </summary>
public sealed class zelGUILogic_EquipRankup_FX : WindowLogic
{
    private const float EffectSeconds = 3;

    private Node m_RandomRankUpFX;
    private Node m_MatRankUpFX;
    private Node? m_MainParent;
    private Node? m_MatParent;
    private Node? m_Main;
    private Node? m_Mat;
    private Picture m_CaptureTex;
    private Texture? m_Tex;

    public string m_RankUpIdx = "";

    protected override void Bind(WindowBinder window)
    {
        m_RandomRankUpFX = window.Find("Rankup_FX_2");
        m_MatRankUpFX = window.Find("Rankup_FX");
        m_CaptureTex = window.Find<Picture>("Capture_BG");
    }

    public void DoShow(
        Node? aMainEquip,
        Node? aMat,
        string aRankUpIdx,
        zelGUILogic_EquipRankupPopup.RankUpType aRankUpType
    )
    {
        EquipReplies.PlaySound(SoundGameState.Equipment_RankUp_Start);
        m_RankUpIdx = aRankUpIdx;
        ConnectParent(aRankUpType);
        m_Main = Place(aMainEquip, m_MainParent);
        m_Mat = Place(aMat, m_MatParent);
        StartRoutine(ShowEffect(aRankUpType));
    }

    /// <summary>Picks the effect of the kind and the two places in it.</summary>
    public void ConnectParent(zelGUILogic_EquipRankupPopup.RankUpType aRankUpType)
    {
        m_RandomRankUpFX.SetActive(false);
        m_MatRankUpFX.SetActive(false);
        var effect = aRankUpType switch
        {
            zelGUILogic_EquipRankupPopup.RankUpType.Random or zelGUILogic_EquipRankupPopup.RankUpType.LimitBreak =>
                m_RandomRankUpFX,
            zelGUILogic_EquipRankupPopup.RankUpType.Lock => m_MatRankUpFX,
            _ => null,
        };
        if (effect is null)
            return;
        effect.SetActive(true);
        var places = new WindowBinder(effect);
        m_MainParent = places.TryFind("Part1_Main_Position");
        m_MatParent = places.TryFind("Part2_Material_Position");
    }

    private static Node? Place(Node? aSource, Node? aParent)
    {
        if (aSource is null || aParent is null)
            return null;
        var copy = aSource.Instantiate(aParent);
        copy.LocalScale = Vector3.One;
        copy.LocalPosition = Vector3.Zero;
        copy.SetActive(true);
        return copy;
    }

    public Routine ShowEffect(zelGUILogic_EquipRankupPopup.RankUpType aRankUpType)
    {
        yield return Wait.For(Capture());
        m_Window.DoShow();
        yield return Wait.Seconds(EffectSeconds);
        EquipReplies.PlaySound(SoundGameState.Equipment_RankUp_End);
        if (aRankUpType == zelGUILogic_EquipRankupPopup.RankUpType.LimitBreak)
            Flow.ShowEquipLimitpassSuccessPopup(m_RankUpIdx).Run();
        else
            Flow.ShowEquipRankupSuccessPopup(m_RankUpIdx).Run();
        m_Main?.Destroy();
        m_Mat?.Destroy();
        (m_Main, m_Mat) = (null, null);
        DoHide();
    }

    /// <summary>Freezes the screen as it stands at the end of this frame, sized to the interface's canvas.</summary>
    public Routine Capture()
    {
        yield return Wait.EndOfFrame;
        int width = Screen.Width,
            height = Screen.Height;
        byte[] bottomUp = Device.Platform.ReadScreen();
        // The previous capture goes when a new one is taken.
        m_Tex?.Destroy();
        m_Tex = new Texture(width, height);
        int row = width * 4;
        for (int y = 0; y < height; y++)
            m_Tex.Write(0, y, width, 1, bottomUp.AsSpan((height - 1 - y) * row, row));
        m_CaptureTex.Texture = m_Tex;
        m_CaptureTex.Size =
            height < Canvas.Height
                ? new Vector2(Canvas.Width, (float)height * Canvas.Width / width)
                : new Vector2((float)width * Canvas.Height / height, Canvas.Height);
    }
}
