using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// Opens a number of tickets one after another, counting them as it goes, and lists everything that came out; a
/// refusal ends the run with what was opened until then. It also settles the outposts' all-clear, counting up their
/// floors before it lists the drops.
/// </summary>
public sealed partial class zelGUILogic_ItemResultPopup : WindowLogic, IRewardInfoHost
{
    public enum PopupStateType
    {
        None,
        Outpost,
        ItemUse,
    }

    private Label m_Title = null!;
    private Label m_ProgressTitle = null!;
    private Node m_ProgressPopup = null!;
    private ProgressBar m_ProgressBar = null!;
    private Label m_ProgressFloor = null!;
    private Node m_RewardPopup = null!;
    private RowGrid m_Reward_Grid = null!;
    private Node m_Reward_Close = null!;
    private Node m_RewardTitle = null!;
    private Label m_Reward_MinFloor = null!;
    private Label m_Reward_MaxFloor = null!;
    private RewardTooltip m_RewardInfo = null!;

    public PopupStateType m_PopupStateType;
    public int m_ItemUseID;
    public UserAssetType m_UserAssetType;
    public int m_ItemUseCount;
    public int m_SendCount;

    /// <summary>Everything that came out so far, in the order it came.</summary>
    public List<GrantedItem> m_Gathered = [];

    protected override void Bind(WindowBinder window)
    {
        m_Title = window.Label("OutpostAutoPopupTop_Label");
        m_ProgressTitle = window.Label("Item_BarTitle");
        m_ProgressPopup = window.Find("Item_BarPopup");
        m_ProgressBar = window.Find<ProgressBar>("Progress_Bar");
        m_ProgressFloor = window.Label("Floor_Label");
        m_RewardPopup = window.Find("ResultPopup");
        m_Reward_Grid = window.Grid("Bonus_Grid");
        m_RewardTitle = window.Find("Floor_Title");
        m_Reward_MinFloor = window.Label("MinFloor_Label");
        m_Reward_MaxFloor = window.Label("MaxFloor_Label");
        m_RewardInfo = RewardTooltip.Bind(window);
        window.OnClick("RewardCol", OnClick_ToolTipClose);
        m_Reward_Close = window.Button("Okay_Btn", OnClick_Close).Node;
        window.Button("Close_Btn", OnClick_Close);
        // What came out may have finished an event's mission.
        m_Window.OnHide += _ => CheckEventMissionClear(null, true);
    }

    public void DoShow(PopupStateType aState)
    {
        m_PopupStateType = aState;
        OnClick_ToolTipClose();
        m_Window.DoShow();
        switch (aState)
        {
            case PopupStateType.ItemUse when Windows.Get<zelGUILogic_InventoryItemUsePopup>() is { } use:
                (m_ItemUseID, m_UserAssetType, m_ItemUseCount) = (
                    use.m_MatUseID,
                    use.m_UserAssetType,
                    use.m_MatUseCount
                );
                DoBuild_ItemUse();
                break;
            case PopupStateType.Outpost:
                DoBuild_OutPost();
                break;
        }
    }

    private void DoBuild_ItemUse()
    {
        m_Title.Text = Localized.Str(Text.OpenTicketsTitle);
        m_ProgressTitle.Text = Localized.Str(Text.OpenTicketsProgress);
        m_RewardTitle.SetActive(false);
        m_RewardPopup.SetActive(false);
        m_Reward_Close.SetActive(false);
        m_Reward_Grid.Clear();
        m_Gathered.Clear();
        m_SendCount = 0;
        ShowProgress();
        m_ProgressPopup.SetActive(true);
        SendNext();
    }

    private void ShowProgress()
    {
        var (bar, counter) = Progress(m_Gathered.Count, m_ItemUseCount);
        m_ProgressBar.Value = bar;
        m_ProgressFloor.Text = Localized.Str(Text.RandomBoxAmount, counter);
    }

    /// <summary>
    /// The bar and the counter of a run, which count the entries gathered rather than the replies, so that a ticket
    /// with a bonus moves them on by two. The counter stops at the number of tickets: a ten-ticket gathers eleven
    /// entries, and a counter of the twelfth ticket out of two would be nonsense.
    /// </summary>
    internal static (float Bar, int Counter) Progress(int aGathered, int aTickets)
    {
        if (aTickets <= 0)
            return (0, 1);
        float share = aGathered / (float)aTickets;
        return (Math.Min(share, 1), Math.Min((int)(share * aTickets + 1), aTickets));
    }

    private void SendNext() =>
        HttpNetwork.Instance.Send_InventoryGacha(
            ms_LastSelect_CharacterID,
            m_ItemUseID,
            // The run goes on behind the open popup with no lock of its own; a refusal ends it and lifts any lock.
            GachaBooking
                .Explained(Reply.Unlocked<HttpResponse.InventoryGacha>(OnOpened).WhenRefused(Finish))
                .LiftsLockWhenRefused()
                // A run can fill the inventory before its last ticket: ten-tickets bring eleven pieces each.
                .Explain(InventoryRefusals.GachaRun)
                .On(HttpResponse.ResultCodeType.MAXIMUM_EQUIPMENT, _ => EpisodeRooms.AskForEquipmentWindow())
        );

    private void OnOpened(HttpResponse.InventoryGacha aReply)
    {
        var records = GachaBooking.Records(aReply);
        GachaBooking.Book(records);
        m_Gathered.AddRange(records);
        m_SendCount++;
        ShowProgress();
        if (m_SendCount < m_ItemUseCount)
            SendNext();
        else
            Finish();
    }

    /// <summary>Takes the tickets opened from the holdings and lists what they brought.</summary>
    private void Finish()
    {
        GachaBooking.UseTickets(m_ItemUseID, m_SendCount);
        Windows.Bound<zelGUILogic_Inventory>()?.SaveMaterialList();
        zelSoundSystem.InstanceOrNull?.PlayUISoundEffect(SoundGameState.PopupError);
        m_ProgressPopup.SetActive(false);
        m_Reward_Grid.Show(m_Gathered, (_, record) => AddResultRow(record.item_type, record.item_id, record.amount));
        m_RewardPopup.SetActive(true);
        m_Reward_Close.SetActive(true);
    }

    private void OnClick_Close()
    {
        if (m_PopupStateType == PopupStateType.Outpost && Windows.Bound<zelGUILogic_Outpost>() is { } outpost)
        {
            outpost.SetEnabled(true);
            outpost.SetAllClearBtn();
        }
        m_PopupStateType = PopupStateType.None;
        DoHide();
        zelMainSystem.ShowMissionComplete();
    }

    /// <summary>A result row that describes its reward when touched.</summary>
    private void AddResultRow(int aType, int aID, int aAmount)
    {
        var type = (UserAssetType)aType;
        if (type is UserAssetType.Drone or UserAssetType.DronePiece)
            aID = zelTableItemGroup.Instance.GetGroupItemiDByID((PCType)ms_LastSelect_CharacterID, aID);
        Slots.Add(
            m_Reward_Grid.Node,
            type,
            aID,
            aAmount,
            zelGUI_EquipItem.EquipItemState.ItemResultPopup,
            m_PopupStateType == PopupStateType.Outpost
                ? zelGUI_MaterialItem.ItemState.OutPostAllClear
                : zelGUI_MaterialItem.ItemState.GachaResult
        );
    }

    /// <summary>A second touch while the description shows only closes it.</summary>
    public void SetRewardInfo(UserAssetType aAssetType, int aID, ItemSlot aSlot)
    {
        if (m_RewardInfo.Box.ActiveSelf)
        {
            OnClick_ToolTipClose();
            return;
        }
        m_RewardInfo.Show(aAssetType, aID, aSlot.Node.Position);
    }

    private void OnClick_ToolTipClose() => m_RewardInfo.Hide();
}
