using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>One skin of the mark editor: chosen, worn now, or locked until the clan meets its conditions.</summary>
[BindsIn("PF_Clan_MarkSkin_ListItem")]
public sealed class zelGUI_Clan_MarkSkin_ListItem : ListRow
{
    public enum SkinState
    {
        None = 0,
        Selectable = 1,
        Applying = 2,
        Lack_Condition = 3,
    }

    private Sprite m_SkinIcon;
    private Label m_SkinStateLabel;
    private Node m_SelectSkinEff;

    public SkinState m_SkinState;
    public int m_SkinID;

    protected override void Bind(WindowBinder row)
    {
        m_SkinIcon = row.Sprite("Skin_Icon");
        m_SkinStateLabel = row.Label("Skin_State");
        // Only the card takes a press, not the row around it: the list packs its rows so that they overlap, and a
        // press between two cards would choose the mark of whichever row lies on top.
        row.Button("Select_Btn", OnClick_SkinSelect);
        m_SelectSkinEff = row.Find("Skin_Select");
        Node.SetActive(true);
    }

    public void SetClanSkinInfo(zelTableClanMark.ClanMark aClanMark, int aApplyID, int aSelectID, bool aFounding)
    {
        if (aApplyID == 0)
            DebugLog.Write("aClanMark is Null or SkinId is InCorrect");
        m_SelectSkinEff.SetActive(false);
        m_SkinID = aClanMark.m_Id;
        m_SkinIcon.SpriteName = aClanMark.m_Icon;
        var (state, text, colour) =
            aFounding || ms_ClanMarkList.Contains(m_SkinID)
                ? (SkinState.Selectable, Text.ClanMarkChoose, ColorType.Yellow)
                : (SkinState.Lack_Condition, Text.ClanMarkLocked, ColorType.Gray);
        if (m_SkinID == aApplyID)
            (state, text, colour) = (SkinState.Applying, Text.ClanMarkWorn, ColorType.Green);
        m_SkinState = state;
        m_SkinStateLabel.Text = Localized.Str(text);
        m_SkinStateLabel.Color = GetLabelColorByColorType(colour);
        m_SelectSkinEff.SetActive(m_SkinID == aSelectID);
    }

    private void OnClick_SkinSelect()
    {
        switch (m_SkinState)
        {
            case SkinState.Lack_Condition:
                Flow.ShowClanMarkSkinPopup(m_SkinID).Run();
                break;
            case SkinState.Selectable or SkinState.Applying:
                var editor = Windows.Bound<zelGUILogic_ClanMarkManage>();
                editor?.SetOffMarkSkinEff();
                m_SelectSkinEff.SetActive(true);
                editor?.GetClanSkinId(m_SkinID);
                break;
        }
    }

    /// <summary>Hides the row's highlight; a row of the list's pool that was never filled has none bound yet.</summary>
    public void SetActiveSelectEff() => m_SelectSkinEff?.SetActive(false);
}
