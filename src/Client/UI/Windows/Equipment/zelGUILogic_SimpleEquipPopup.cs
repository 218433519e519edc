/*
 * Walks the player through the shared list zelGlobalData.m_ObtainBestEquipList, presenting its
 * first entry each time. DoBuild draws that entry; equipping sends a request and removes the entry
 * once it succeeds, while closing removes it at once. Both ways end in NextOrHide, which draws the
 * new first entry or hides the window when the list is empty. OnHide then moves the lobby or the
 * episode map on, and DoHide rebuilds the lobby character if something was equipped.
 */
namespace Ironlark.Client;

/// <summary>
/// Presents, one after another, the newly obtained items that beat what the Episode set wears in their place, each
/// to equip at once or to skip.
/// </summary>
public sealed class zelGUILogic_SimpleEquipPopup : WindowLogic
{
    private Label m_EquipName = null!;
    private SlotHolder m_EquipPos;
    private Button m_EquipBtn = null!;
    private Node m_BG = null!;

    public string m_ListEquipItem = ItemSheet.BigSlotTemplate;

    /// <summary>Whether the player put on an item from this popup since it opened.</summary>
    private bool m_ChangedEquip;

    private static List<zelGlobalData.ObtainBestEquip> Waiting => zelGlobalData.m_ObtainBestEquipList;

    protected override void Bind(WindowBinder window)
    {
        m_EquipName = window.Label("Item_Title_Label");
        m_EquipPos = window.Holder("Item_Slot_Position");
        m_EquipBtn = window.Button("Okay_Btn", OnClick_EquipBtn);
        window.Button("Close_Btn", OnClick_Close);
        m_BG = window.Find("Tween");
        m_Window.OnHide += OnHide;
    }

    public void DoShow()
    {
        m_ChangedEquip = false;
        if (Waiting.Count == 0)
            return;
        DoBuild();
        m_Window.DoShow();
    }

    public void DoBuild()
    {
        m_EquipBtn.Interactable = true;
        m_EquipPos.Clear();
        if (Waiting.Count == 0)
            return;
        var first = Waiting[0];
        m_EquipName.Text = zelTableItem.Instance.GetEquipItemByID(first.m_EquipID)!.GetName();
        // Without the slot template the name still shows, but the slot stays empty as cleared
        // above.
        if (zelGUIResManager.Instance.GetUIRes(m_ListEquipItem) is null)
            return;
        var slot = m_EquipPos.Show<zelGUI_EquipItem>(m_ListEquipItem);
        slot.m_EquipItemState = zelGUI_EquipItem.EquipItemState.Common;
        slot.SetEquipItemByEquipID(first.m_EquipID, first.m_EquipIdx, false, EpisodeDropType.None, false);
    }

    public void DoNextEquip()
    {
        // The node is off while the content is swapped, so the item does not change in plain view.
        m_BG.SetActive(false);
        DoBuild();
        m_BG.SetActive(true);
    }

    public void OnClick_EquipBtn()
    {
        // Off until the reply arrives, so a second tap cannot send the same item again. A refusal
        // turns it back on, and so does a success before the next item is drawn.
        m_EquipBtn.Interactable = false;
        // Held for the reply, so the item recorded as worn is the one that was sent, whatever
        // heads the list by then. The list must not be empty here.
        var first = Waiting[0];
        HttpNetwork.Instance.Send_EquipmentEquip(
            zelGlobalData.ms_LastSelect_CharacterID,
            first.m_EquipSlot,
            (int)EquipmentPlayType.Episode,
            first.m_EquipIdx,
            Reply
                .Locked<HttpResponse.EquipmentEquip>(_ => OnResponseEvent_EquipmentEquip(first))
                .ExplainEquip()
                .LogsEveryRefusal()
                .WhenRefused(() => m_EquipBtn.Interactable = true)
        );
    }

    /// <summary>
    /// The order matters: the score is noted before the worn set changes and shown after it, and
    /// the entry leaves the list before NextOrHide counts what is left. m_ChangedEquip is set by
    /// then, because DoHide reads it when the last item goes.
    /// </summary>
    private void OnResponseEvent_EquipmentEquip(zelGlobalData.ObtainBestEquip aEquipped)
    {
        // The gear-score notice of this popup names no play type.
        EquipReplies.NoteScoreBefore(EquipmentPlayType.Episode, aNamesPlayType: false);
        m_ChangedEquip = true;
        zelGlobalData.StoreSlotWornOrAdded(EquipmentPlayType.Episode, aEquipped.m_EquipSlot, aEquipped.m_EquipIdx);
        zelGlobalData.Equip_DeleteNewAsset(aEquipped.m_EquipIdx);
        zelGlobalData.RemoveObtainBestEquip(aEquipped.m_EquipIdx);

        m_EquipBtn.Interactable = true;
        NextOrHide();
        EquipReplies.ShowScoreAfter(EquipmentPlayType.Episode);
        if (Flow.m_GameState == GameState.Lobby)
            Windows.Bound<zelGUILogic_TopMenu>()?.SetTotalGearScore();
        zelMainSystem.HideLock();
    }

    public void OnClick_Close()
    {
        // Skips only the first entry: with three items waiting, it takes three taps to close the
        // window.
        zelGlobalData.RemoveObtainBestEquip(Waiting[0].m_EquipIdx);
        NextOrHide();
    }

    /// <summary>Presents the next item, or hides once none is left.</summary>
    private void NextOrHide()
    {
        if (Waiting.Count == 0)
            DoHide();
        else
            DoNextEquip();
    }

    public override void DoHide()
    {
        base.DoHide();
        // One rebuild at the end covers all the items equipped since the popup opened.
        if (Flow.m_GameState == GameState.Lobby && m_ChangedEquip)
            StartRoutine(UpdateLobbyCharacter());
    }

    /// <summary>Moves the greeting of the lobby or the checks of the episode map on, however the popup was closed.</summary>
    private void OnHide(zelGUIWindow aWindow)
    {
        if (Flow.m_GameState == GameState.EpisodeMain)
            Windows
                .Bound<zelGUILogic_EpisodeMain>()
                ?.SetPopupCheckState(zelGUILogic_EpisodeMain.PopupCheckState.WebView);
        if (Flow.m_GameState == GameState.Lobby)
            Windows
                .Bound<zelGUILogic_Lobby>()
                ?.SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.ConditionPackage);
    }

    private Routine UpdateLobbyCharacter()
    {
        if (zelLobbyMain.InstanceOrNull is not { } lobby)
            yield break;
        // The character is made only after the lobby's resources have loaded, and both routines
        // run on the lobby, not on this popup.
        yield return lobby.StartRoutine(lobby.CommonRes_RootLoad(LobbyCommonRes.Lobby));
        yield return lobby.StartRoutine(lobby.MakePC_Lobby_CenterPlayer());
    }
}
