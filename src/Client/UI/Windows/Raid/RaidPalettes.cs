namespace Ironlark.Client;

/// <summary>
/// The fixed-text and emoticon palettes of a raid screen: two buttons that each open their palette and close the
/// other, and the rows of the screen's own list of lines.
/// </summary>
public sealed class RaidPalettes
{
    private readonly Node m_FixedTextBG;
    private readonly RowGrid m_FixedTextGrid;
    private readonly Node m_EmoticonBG;
    private readonly RowGrid m_EmoticonGrid;

    /// <param name="aOnTap">What a tap on either button does besides, such as telling the room she is there.</param>
    public RaidPalettes(WindowBinder aWindow, Action? aOnTap = null)
    {
        m_FixedTextBG = aWindow.Find("FixedTextPanelBG");
        m_FixedTextGrid = aWindow.Grid("FixedText_Grid", scroll: "FixedText_Panel");
        m_EmoticonBG = aWindow.Find("EmoticonPanelBG");
        m_EmoticonGrid = aWindow.Grid("Emoticon_Grid", scroll: "Emoticon_Panel");
        aWindow.Button(
            "FixedText_Btn",
            () =>
            {
                aOnTap?.Invoke();
                SetActiveFixedText(!m_FixedTextBG.ActiveSelf);
            }
        );
        aWindow.Button(
            "Emoticon_Btn",
            () =>
            {
                aOnTap?.Invoke();
                SetActiveEmoticon(!m_EmoticonBG.ActiveSelf);
            }
        );
    }

    /// <summary>Empties both palettes and closes them.</summary>
    public void Clear()
    {
        m_FixedTextGrid.Clear();
        m_EmoticonGrid.Clear();
        SetActiveFixedText(false);
        SetActiveEmoticon(false);
    }

    /// <summary>
    /// Fills both palettes afresh, the fixed texts from the screen's own list, and closes them. A row whose template
    /// is missing is logged and passed over: as a developer line, or by <paramref name="aMissing"/> where the screen logs
    /// it as an error.
    /// </summary>
    public void Load(IEnumerable<zelTableCommon.RaidFixedTextData> aLines, Action<string>? aMissing = null)
    {
        m_EmoticonGrid.Show(
            zelTableCommon.Instance.m_RaidEmoticonDataList,
            (grid, emoticon) =>
                grid.TryAdd<zelGUI_Raid_EmoticonListItem>(zelGUILogic_RaidUserRoom.m_PF_Raid_Emoticon, aMissing)
                    ?.DoShow(emoticon)
        );
        m_FixedTextGrid.Show(
            aLines,
            (grid, line) =>
                grid.TryAdd<zelGUI_Raid_FixedTextListItem>(zelGUILogic_RaidUserRoom.m_PF_Raid_FixedText, aMissing)
                    ?.DoShow(line)
        );
        SetActiveFixedText(false);
        SetActiveEmoticon(false);
    }

    public void SetActiveFixedText(bool aActive)
    {
        m_FixedTextBG.SetActive(aActive);
        if (!aActive)
            return;
        SetActiveEmoticon(false);
        m_FixedTextGrid.Layout();
    }

    public void SetActiveEmoticon(bool aActive)
    {
        m_EmoticonBG.SetActive(aActive);
        if (!aActive)
            return;
        SetActiveFixedText(false);
        m_EmoticonGrid.Layout();
    }
}
