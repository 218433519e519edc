using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// What a locked skin asks of the clan. It sends nothing: a skin becomes the clan's to choose when the server lists
/// it among the marks the clan owns.
/// </summary>
public sealed class zelGUILogic_ClanMarkSkinPopup : WindowLogic
{
    private Sprite m_SkinIcon;
    private List<Label> m_ConditionList;
    private Node m_NormalLabel;
    private Button m_SkinApply;
    private Label m_ApplyLabel;

    public int m_SkinID;
    public bool m_ClanLevel_Full;

    // No clan raid is built, and the mark table names no raid condition: this one is never met.
    public bool m_ClanRaid_Clear;

    protected override void Bind(WindowBinder window)
    {
        m_SkinIcon = window.Sprite("Skin_Icon");
        m_ConditionList = window.Series<Label>("Condition0{0}_Label");
        m_NormalLabel = window.Find("Nomarl_Label");
        m_SkinApply = window.Button("SkinApply_Btn", OnClick_SkinApply);
        m_ApplyLabel = window.Label("SkinApply_Label");
        window.Button("Close_Btn", DoHide);
    }

    public void DoShow(int aSkinID)
    {
        SetSetup(aSkinID);
        m_Window.DoShow();
    }

    private void SetSetup(int aSkinID)
    {
        if (aSkinID == 0)
            DebugLog.Write("SkinID is InCorrect");
        m_SkinID = aSkinID;
        var row = zelTableClanMark.Instance.GetClanMarkInfoByMarkID(aSkinID);
        if (row is null)
        {
            DebugLog.Write("ClanSkinInfo table is InCorrect");
            return;
        }
        m_SkinIcon.SpriteName = row.m_Icon;
        m_ClanLevel_Full = ms_ClanLevel >= row.m_Open_clan_level;
        m_ClanRaid_Clear = false;
        m_ConditionList[0].Text = Localized.Str(Text.ClanMarkNeedsLevel, row.m_Open_clan_level);
        m_ConditionList[0].Color = GetLabelColorByColorType(m_ClanLevel_Full ? ColorType.Green : ColorType.Red);
        if (m_ConditionList.Count > 1)
        {
            m_ConditionList[1].Text =
                row.m_Open_clan_raid == 0 ? "" : Localized.Str(Text.ClanMarkNeedsRaid, row.m_Open_clan_raid);
            m_ConditionList[1].Color = GetLabelColorByColorType(ColorType.Red);
        }
        bool met = m_ClanLevel_Full && m_ClanRaid_Clear;
        m_ApplyLabel.Text = Localized.Str(met ? Text.ClanMarkUse : Text.ClanMarkStillLocked);
        m_SkinApply.Interactable = met;
        bool manages = zelGUILogic_ClanMarkManage.ManagesClan;
        m_NormalLabel.SetActive(!manages);
        m_SkinApply.Node.SetActive(manages);
    }

    private void OnClick_SkinApply()
    {
        if (m_ClanLevel_Full && m_ClanRaid_Clear)
            DoHide();
    }
}
