/*
 * Fills one item sheet for an item outside the player's own stock, in one of two modes that
 * SetSetup chooses. DoShow first wipes the sheet through InitUI, then lets SetSetup place the
 * window and start the filling, and opens it last. For another player's item the details arrive
 * later, in a server reply that is stored in m_TargetEquipInfo before the sheet is filled; a gacha
 * item is filled at once from its item id. The tap handlers read m_PopupState and m_EquipIdx, so
 * they answer for the item shown last.
 */
namespace Ironlark.Client;

/// <summary>
/// An item that the player does not own, read-only: another player's, with that player's growth and research, or one
/// that a select gacha offers, as it would come at level 1.
/// </summary>
public sealed partial class zelGUILogic_CommonEquipPopup : WindowLogic
{
    /// <summary>
    /// Where the window stands for another player's item. The gacha mode moves it back to zero,
    /// because both modes share one root node and the last position would otherwise stay.
    /// </summary>
    private static readonly Vector3 BesideProfile = new(-450, -38, 0);

    public enum PopupState
    {
        None,
        OtherInfo,
        SelectGachaPopup,
    }

    private ItemSheet m_Sheet = null!;
    private Node m_BG = null!;
    private Node m_Root = null!;

    public string m_EquipIdx = "";
    public HttpResponse.TargetEquipmentInfo.Result m_TargetEquipInfo = new();
    public PopupState m_PopupState;

    protected override void Bind(WindowBinder window)
    {
        m_Sheet = new ItemSheet(window, hasDifference: false);
        m_BG = window.Find("BG_Col");
        m_Root = window.Find("Tween");
        window.Button("Close_Btn", DoHide);
        ConnectClick();
    }

    /// <summary>
    /// InitUI must come before SetSetup, which may already fill the sheet; the other way round the
    /// reset would wipe the new content. The window opens without waiting for the server's reply.
    /// aEquipID matters only in the gacha mode, since OtherInfo looks its item up by aEquipIdx.
    /// </summary>
    public void DoShow(string aEquipIdx, PopupState aPopupState, int aEquipID)
    {
        InitUI();
        SetSetup(aEquipIdx, aPopupState, aEquipID);
        m_Window.DoShow();
    }

    public void InitUI()
    {
        m_Sheet.m_AwakenSkillInfoBG.SetActive(false);
        m_Sheet.m_BigItemSlot_Parent.Clear();
        // The research holders of the base options and the effect holders of the added options
        // need the same reset, so one loop takes both: the holder stays on and its markers go off
        // until the item's data calls for them.
        foreach (
            var holder in m_Sheet
                .m_BaseOptionValue.Select(row => row.m_BaseOptionResearchEff)
                .Concat(m_Sheet.m_OptionFx)
        )
        {
            holder.SetActive(true);
            ItemSheet.HideMarkers(holder);
        }
        m_Sheet.ResetAddedOptions();
        m_Sheet.m_SetGroup.SetActive(false);
        foreach (var rune in m_Sheet.m_Rune)
            ItemSheet.HideRune(rune);
        m_Sheet.CloseInfo();
    }

    public void SetSetup(string aEquipIdx, PopupState aPopupState, int aEquipID)
    {
        m_EquipIdx = aEquipIdx;
        // An empty index is only logged; the set-up continues in both modes.
        if (m_EquipIdx == "")
            DebugLog.Write("Equipidx is None");
        m_PopupState = aPopupState;
        switch (aPopupState)
        {
            case PopupState.SelectGachaPopup:
                m_Root.LocalPosition = Vector3.Zero;
                m_BG.SetActive(true);
                // A gacha offer has no owner's record to explain, so the information taps are
                // unhooked here. The OtherInfo case hooks them up again, because the same window
                // serves both modes in turn.
                ReleaseConnectClick();
                LoadCommonEquipData(aEquipID);
                break;
            case PopupState.OtherInfo:
                m_Root.LocalPosition = BesideProfile;
                m_BG.SetActive(false);
                ConnectClick();
                // The sheet stays in its InitUI state until the reply comes;
                // OnResponseEvent_EquipPopup then does the filling.
                HttpNetwork.Instance.Send_TargetEquipmentInfo(
                    zelGlobalData.ms_OtherUserIndex,
                    m_EquipIdx,
                    Reply
                        .Locked<HttpResponse.TargetEquipmentInfo>(OnResponseEvent_EquipPopup)
                        .Explain(Refused.Character)
                );
                break;
        }
    }

    /// <summary>The information boxes open only for another player's item; the close button works in both modes.</summary>
    public void ConnectClick() => m_Sheet.ConnectInfo(OnClick_AwakenSkillIcon, OnClick_RuneInfo, m_Sheet.CloseInfo);

    public void ReleaseConnectClick() => m_Sheet.ConnectInfo(null, null, null);

    private void OnResponseEvent_EquipPopup(HttpResponse.TargetEquipmentInfo aReply)
    {
        // A reply without a result leaves m_TargetEquipInfo as it was and the sheet empty.
        if (aReply.result is not { } result)
        {
            DebugLog.Write("EquipInfo is Null");
            return;
        }
        m_TargetEquipInfo = result;
        LoadTargetMemberEquipInfo();
    }

    /// <summary>
    /// Both awakening icons share this handler and are told apart by node name. The values come
    /// from the other player's worn slots in zelGlobalData, not from m_TargetEquipInfo. If no
    /// awakening row is found, the box shows an empty text.
    /// </summary>
    public void OnClick_AwakenSkillIcon(Node aTapped)
    {
        m_Sheet.ShowAwakenInfo(m_Sheet.m_AwakenSkillInfo_Label.Text);
        zelTableItemAwaken.ItemAwaken? row = null;
        if (m_PopupState == PopupState.OtherInfo)
        {
            if (zelGlobalData.GetTargetEquipSlotByIdx(m_EquipIdx) is not { } worn)
            {
                DebugLog.Write("EquipIdx is None." + m_EquipIdx);
                return;
            }
            var item = zelTableItem.Instance.GetEquipItemByID(worn.equip_id);
            row = item is null
                ? null
                : zelTableItemAwaken.Instance.GetItemAwakenDataByID(
                    item.m_Awaken_id,
                    (AwakenType)worn.awaken_type,
                    worn.awaken_level
                );
        }
        string text = "";
        // The awakening icon lists the row's options. The skill icon gives the row's added text,
        // and only when the row names a popup icon.
        if (row is not null && aTapped.Name == "AwkenIcon")
            text = ItemSheet.AwakeningOptions(row);
        else if (row is not null && aTapped.Name == "AwkenSkillIcon" && row.m_Popup_icon != "")
            text = row.GetOption_type_add_text();
        m_Sheet.m_AwakenSkillInfo_Label.Text = text;
    }

    /// <summary>
    /// Opens the box with the text it already holds, then SetRuneInfo replaces that text with the
    /// current bonuses.
    /// </summary>
    public void OnClick_RuneInfo()
    {
        m_Sheet.ShowRuneInfo(m_Sheet.m_RuneDef.Text);
        SetRuneInfo();
    }

    /// <summary>The chips' bonuses by socket type, as the other player's record holds them.</summary>
    public void SetRuneInfo()
    {
        // One place for each socket type, 1 to 4, stored at type - 1. Chips of the same type share
        // a line: two chips of type 2 worth 10 and 15 bring sums[1] to 10 and then 25, and
        // lines[1] is rewritten to show 25.
        var lines = new string?[4];
        var sums = new int[4];
        IEnumerable<int> chips = [];
        if (m_PopupState == PopupState.OtherInfo)
        {
            if (zelGlobalData.GetTargetEquipSlotByIdx(m_EquipIdx) is not { } worn)
            {
                DebugLog.Write("EquipIdx is None." + m_EquipIdx);
                return;
            }
            chips = worn.socket.Select(socket => socket.chip_id);
        }
        foreach (int chipID in chips)
        {
            // An id of 0, or one without a material row, adds nothing.
            if (chipID == 0 || zelTableItemMaterial.Instance.GetItemMaterialByID(chipID) is not { } chip)
                continue;
            int k = chip.m_Slot_type - 1;
            sums[k] += chip.m_Value_1;
            lines[k] = zelGlobalData.GetOptionText(chip.m_Option_type_1, sums[k], SignType.Flat);
        }
        // Types without a chip are still null and drop out, so the text has no blank lines. With
        // no line left, the box says that there is no bonus.
        var text = string.Join("\n", lines.Where(line => line is not null));
        m_Sheet.m_RuneDef.Text = text.Length > 0 ? text : Str(Text.NoRuneBonus);
    }
}
