namespace Ironlark.Client;

/// <summary>
/// The feeding effect after an enchant or a transcend level-up: the spent pieces on the effect's places, a light on
/// each and send effects by their number; after three seconds the success popup, or the end when no level came.
/// </summary>
public sealed class zelGUILogic_EquipEnchantPopup_FX : WindowLogic
{
    private const float EffectSeconds = 3;

    public enum EnterType
    {
        None,
        EquipEnhance,
        EquipTranscend,
    }

    private List<Node> m_SlotEffect = [];
    private List<SlotHolder> m_SlotItemRoot = [];
    private List<Node> m_SendEffect = [];

    public EnterType m_EnterType;
    public string m_EnhanceIdx = "";
    public int m_BeforeLevel;
    public int m_AfterLevel;

    protected override void Bind(WindowBinder window)
    {
        m_SlotEffect = window.Series("Slot{0}_FX");
        m_SlotItemRoot = window.Holders("Slot{0}");
        m_SendEffect = window.Within("Enchant_Hit").Series("Slot{0}");
        // The way back may close the effect while it plays: its success popup would then come up over another screen.
        m_Window.OnHide += _ =>
        {
            if (m_Playing)
                StopAllRoutines();
            m_Playing = false;
        };
    }

    private bool m_Playing;

    /// <param name="aMatList">The caller's slots of the spent pieces, in the order of their places.</param>
    public void DoShow(EnterType aEnterType, string aEnhanceIdx, List<Node> aMatList, int aBeforeLevel, int aAfterLevel)
    {
        EquipReplies.PlaySound(SoundGameState.Equipment_RankUp_Start);
        (m_EnterType, m_EnhanceIdx, m_BeforeLevel, m_AfterLevel) = (aEnterType, aEnhanceIdx, aBeforeLevel, aAfterLevel);
        m_SlotItemRoot.ForEach(place => place.Clear());
        m_SlotEffect.ForEach(effect => effect.SetActive(false));
        m_SendEffect.ForEach(effect => effect.SetActive(false));
        foreach (var (index, mat) in aMatList.Index().Take(m_SlotItemRoot.Count))
        {
            m_SlotEffect[index].SetActive(true);
            var copy = mat.Instantiate(m_SlotItemRoot[index].Node);
            copy.LocalScale = Vector3.One;
            copy.LocalPosition = Vector3.Zero;
        }
        foreach (var effect in m_SendEffect.Take(SendEffects(aMatList.Count)))
            effect.SetActive(true);

        switch (aEnterType)
        {
            case EnterType.EquipEnhance:
                StartRoutine(StartEffect());
                break;
            case EnterType.EquipTranscend:
                StartRoutine(StartEffect_Transcend());
                break;
        }
    }

    /// <summary>One send effect a piece up to seven; past eight, one more for every two, at most ten.</summary>
    public static int SendEffects(int aMaterials) =>
        aMaterials <= 7 ? aMaterials : Math.Min(10, 7 + (aMaterials - 8) / 2);

    public Routine StartEffect()
    {
        m_Window.DoShow();
        m_Playing = true;
        yield return Wait.Seconds(EffectSeconds);
        m_Playing = false;
        if (m_BeforeLevel < m_AfterLevel)
            Flow.ShowEquipEnchantSuccessPopup(m_EnhanceIdx, m_BeforeLevel, m_AfterLevel).Run();
        else
            EndWithoutLevel();
    }

    public Routine StartEffect_Transcend()
    {
        m_Window.DoShow();
        m_Playing = true;
        yield return Wait.Seconds(EffectSeconds);
        m_Playing = false;
        if (m_AfterLevel - m_BeforeLevel >= 1)
            Flow.ShowEquipTranscendSuccessPopup(
                    zelGUILogic_EquipTranscendSuccessPopup.StateType.SlotLevelUp,
                    m_EnhanceIdx,
                    m_BeforeLevel,
                    m_AfterLevel
                )
                .Run();
        else
            EndWithoutLevel();
    }

    private void EndWithoutLevel()
    {
        EquipReplies.PlaySound(SoundGameState.Equipment_LevelUp_End);
        HideByItself();
        zelMainSystem.ShowMissionComplete();
        zelGlobalData.CheckEventMissionClear(null, true);
    }
}
