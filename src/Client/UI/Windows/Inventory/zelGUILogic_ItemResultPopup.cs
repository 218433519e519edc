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

    private const float RowScale = 0.95f;

    // Where the result rows may show: during the build, and once a run of tickets has listed what came out.
    private static readonly (Vector2 Center, Vector2 Size) BuildClip = (new(0, -25), new(882, 440));
    private static readonly (Vector2 Center, Vector2 Size) ItemUseClip = (new(0, -63), new(1120, 520));

    private Label m_Title = null!;
    private Label m_ProgressTitle = null!;
    private Node m_ProgressPopup = null!;
    private ProgressBar m_ProgressBar = null!;
    private Label m_ProgressFloor = null!;
    private Node m_RewardTitle = null!;
    private Node m_RewardPopup = null!;
    private Node m_RewardPage = null!;
    private ScrollView m_Reward_Panel = null!;
    private RowGrid m_Reward_Grid = null!;
    private Label m_Reward_MinFloor = null!;
    private Label m_Reward_MaxFloor = null!;
    private RewardTooltip m_RewardInfo = null!;

    public PopupStateType m_PopupStateType;
    public float m_fLerpValue_RewardProgress;
    public bool m_IsRewardProgress;
    public float m_RewardProgress_Speed = 0.4f;
    public int m_ItemUseID;
    public UserAssetType m_UserAssetType;
    public int m_ItemUseCount;
    public int m_SendCount;

    protected override void Bind(WindowBinder window)
    {
        m_Title = window.Label("OutpostAutoPopupTop_Label");
        m_ProgressTitle = window.Label("Item_BarTitle");
        m_ProgressPopup = window.Find("Item_BarPopup");
        m_ProgressBar = window.Find<ProgressBar>("Progress_Bar");
        m_ProgressFloor = window.Label("Floor_Label");
        m_RewardTitle = window.Find("Floor_Title");
        m_RewardPopup = window.Find("ResultPopup");
        m_RewardPage = window.Find("Bonus_Page");
        m_Reward_Panel = window.Find<ScrollView>("Bonus_Panel");
        m_Reward_Grid = window.Grid("Bonus_Grid", "Bonus_Panel");
        m_Reward_MinFloor = window.Label("MinFloor_Label");
        m_Reward_MaxFloor = window.Label("MaxFloor_Label");
        window.Button("Okay_Btn", OnClick_Close);
        window.Button("Close_Btn", OnClick_Close);
        m_RewardInfo = RewardTooltip.Bind(window, backdrop: "Collider");
        window.OnClick("Collider", OnClick_ToolTipClose);
        m_Window.OnHide += OnHide;
    }

    public void DoShow(PopupStateType aState)
    {
        m_PopupStateType = aState;
        OnClick_ToolTipClose();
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
        m_Window.DoShow();
    }

    /// <summary>What every build does after its titles: an empty result, and the rows' clip.</summary>
    private void BuildCommon()
    {
        m_ProgressPopup.SetActive(false);
        m_RewardPopup.SetActive(false);
        m_ProgressBar.Value = 0;
        m_Reward_Grid.Clear();
        m_RewardPage.Get<Panel>()?.Enabled = true;
        SetClip(BuildClip);
    }

    private void SetClip((Vector2 Center, Vector2 Size) aClip)
    {
        m_Reward_Panel.Panel.ClipCenter = aClip.Center;
        m_Reward_Panel.Panel.ClipSize = aClip.Size;
    }

    protected override void OnUpdate()
    {
        if (!m_IsRewardProgress)
            return;
        switch (m_PopupStateType)
        {
            case PopupStateType.Outpost:
                m_fLerpValue_RewardProgress += Time.DeltaTime * m_RewardProgress_Speed;
                SetRewardProgress();
                if (m_fLerpValue_RewardProgress >= 1)
                {
                    m_IsRewardProgress = false;
                    ShowAllClearRewardPopup();
                }
                break;
            case PopupStateType.ItemUse:
                int gathered = ms_IngameResultDrop.Count;
                m_fLerpValue_RewardProgress = gathered / (float)m_RewardProgress_MaxFloor;
                SetItemUseRewardProgress();
                if (gathered >= m_RewardProgress_MaxFloor)
                    m_IsRewardProgress = false;
                break;
        }
    }

    private void DoBuild_ItemUse()
    {
        m_ProgressTitle.Text = Localized.Str(Text.OpenTicketsProgress);
        m_Title.Text = Localized.Str(Text.OpenTicketsTitle);
        m_RewardTitle.SetActive(false);
        m_SendCount = 0;
        BuildCommon();
        ShowItemUseProgress();
        ClearResultDrop();
        SendNext();
    }

    private void ShowItemUseProgress()
    {
        m_ProgressBar.Value = 0;
        m_ProgressFloor.Text = Localized.Str(Text.RandomBoxAmount, 1);
        m_ProgressPopup.SetActive(true);
        m_RewardProgress_MaxFloor = m_ItemUseCount;
        m_fLerpValue_RewardProgress = 0;
        m_IsRewardProgress = true;
    }

    private void SetItemUseRewardProgress()
    {
        var (bar, counter) = Progress(ms_IngameResultDrop.Count, m_RewardProgress_MaxFloor);
        m_ProgressBar.Value = bar;
        m_ProgressFloor.Text = Localized.Str(Text.RandomBoxAmount, counter);
    }

    /// <summary>
    /// The bar and the counter of a run, which count the entries gathered rather than the replies, so that a ticket
    /// with a bonus moves them on by two. The counter stops at the number of tickets: a ten-ticket gathers eleven
    /// entries, and a run of two would otherwise claim to be opening its twelfth ticket, a number that is plainly
    /// wrong.
    /// </summary>
    internal static (float Bar, int Counter) Progress(int aGathered, int aTickets)
    {
        float share = aGathered / (float)aTickets;
        return (share, Math.Min((int)(share * aTickets + 1), aTickets));
    }

    private void SendNext() =>
        HttpNetwork.Instance.Send_InventoryGacha(
            ms_LastSelect_CharacterID,
            m_ItemUseID,
            // The run goes on behind the open popup with no lock of its own; a refusal ends it and lifts any lock.
            GachaBooking
                .Explained(Reply.Unlocked<HttpResponse.InventoryGacha>(OnResponseEvent_InventoryItemUsePopup))
                .WhenRefused(EndItemUse)
                .LiftsLockWhenRefused()
                // Every refusal of a run is noted by its number, also one that the general error popup answers.
                .LogsEveryRefusal()
                // A run can fill the inventory before its last ticket: ten-tickets bring eleven pieces each.
                .Explain(InventoryRefusals.GachaRun)
                .On(HttpResponse.ResultCodeType.MAXIMUM_EQUIPMENT, _ => EpisodeRooms.AskForEquipmentWindow())
        );

    private void OnResponseEvent_InventoryItemUsePopup(HttpResponse.InventoryGacha aReply)
    {
        var records = GachaBooking.Records(aReply);
        // Entries never join here: each record is a line of its own.
        foreach (var record in records)
            ListResultDrop(record, EpisodeDropType.None, null);
        GachaBooking.Book(records);
        m_SendCount++;
        if (m_SendCount < m_ItemUseCount)
            SendNext();
        else
            EndItemUse();
    }

    /// <summary>Takes the tickets opened from the holdings and lists what they brought.</summary>
    private void EndItemUse()
    {
        RenewInventoryList(m_UserAssetType);
        m_IsRewardProgress = false;
        LoadItemUseResult();
    }

    private void RenewInventoryList(UserAssetType aAssetType)
    {
        GachaBooking.UseTickets(m_ItemUseID, m_SendCount, aAssetType);
        Windows.Get<zelGUILogic_Inventory>()!.SaveMaterialList();
    }

    private void LoadItemUseResult()
    {
        zelSoundSystem.InstanceOrNull?.PlayUISoundEffect(SoundGameState.PopupError);
        m_ProgressPopup.SetActive(false);
        ShowResultRows();
        SetClip(ItemUseClip);
    }

    /// <summary>One row per gathered entry, then the result panel from its start.</summary>
    private void ShowResultRows()
    {
        m_Reward_Grid.Clear();
        foreach (var drop in ms_IngameResultDrop)
            AddResultRow(drop);
        m_RewardPopup.SetActive(true);
        m_Reward_Grid.Layout();
    }

    private void OnClick_Close()
    {
        if (m_PopupStateType == PopupStateType.Outpost)
            Windows.Get<zelGUILogic_Outpost>()!.SetAllClearBtn();
        m_PopupStateType = PopupStateType.None;
        DoHide();
        zelMainSystem.ShowMissionComplete();
    }

    // What came out may have finished an event's mission.
    private void OnHide(zelGUIWindow aWindow) => CheckEventMissionClear(null, true);

    /// <summary>A result row of the entry's kind, drawn in the state of the run; a kind without a row is logged.</summary>
    private void AddResultRow(IngameResultDrop aDrop)
    {
        bool outpost = m_PopupStateType == PopupStateType.Outpost;
        var (type, id, amount) = (aDrop.m_UserAssetType, aDrop.m_ID, aDrop.m_Amount);
        ListRow row;
        switch (type)
        {
            case UserAssetType.Mineral
            or UserAssetType.Gold
            or UserAssetType.Battery
            or UserAssetType.SocialPoint
            or UserAssetType.Drone_PvpTicket
            or UserAssetType.Drone_PvpPoint:
                var currency = AddMaterialRow(outpost);
                currency.SetRewardIcon(type, amount, false, EpisodeDropType.None, false);
                row = currency;
                break;
            case UserAssetType.Material
            or UserAssetType.GachaTicket
            or UserAssetType.GachaTicket_10
            or UserAssetType.SelectGachaTicket:
                var material = AddMaterialRow(outpost);
                material.SetRewardMaterial(type, id, amount, EpisodeDropType.None, false, false);
                row = material;
                break;
            case UserAssetType.Equipment:
                var equipment = m_Reward_Grid.Add<zelGUI_EquipItem>(Slots.EquipmentInBothSizes);
                equipment.m_EquipItemState = zelGUI_EquipItem.EquipItemState.ItemResultPopup;
                if (!outpost)
                    equipment.SetSlotSize(zelGUILogic_EquipMain.SlotSizeState.Small);
                equipment.SetEquipItemByEquipID(id, aDrop.m_ItemIdx, false, EpisodeDropType.None, false);
                row = equipment;
                break;
            case UserAssetType.Drone or UserAssetType.DronePiece:
                var drone = m_Reward_Grid.Add<zelGUI_DroneSlot>(Slots.Drone);
                drone.SetData(
                    outpost
                        ? zelGUI_DroneSlot.DroneIconState.OutPostAllClear
                        : zelGUI_DroneSlot.DroneIconState.Gacha_Drone,
                    id,
                    type == UserAssetType.DronePiece,
                    false
                );
                row = drone;
                break;
            default:
                DebugLog.Write("UserAssetType is Not Setting! : " + type);
                return;
        }
        row.Node.LocalScale = new Vector3(RowScale);
    }

    /// <summary>A material slot in the state of the run.</summary>
    private zelGUI_MaterialItem AddMaterialRow(bool aOutpost)
    {
        var row = m_Reward_Grid.Add<zelGUI_MaterialItem>(Slots.Material);
        row.m_ItemState = aOutpost
            ? zelGUI_MaterialItem.ItemState.OutPostAllClear
            : zelGUI_MaterialItem.ItemState.GachaResult;
        return row;
    }

    /// <summary>The rows tell of themselves with their own kind and id; a drone's id is its own, not a group's.</summary>
    public void SetRewardInfo(UserAssetType aAssetType, int aID, ItemSlot aSlot)
    {
        var at = aSlot.Node.Position;
        ShowAllClearRewardInfo(aAssetType, aID, at.X, at.Y, at.Z, false);
    }

    /// <summary>
    /// Describes the first row of the kind and id at a place; a second touch while a description shows only closes it.
    /// </summary>
    public void ShowAllClearRewardInfo(UserAssetType aAssetType, int aID, float aX, float aY, float aZ, bool aIsGroup)
    {
        if (m_RewardInfo.Box.ActiveSelf)
        {
            OnClick_ToolTipClose();
            return;
        }
        foreach (var child in m_Reward_Grid.Node.Children.ToArray())
        {
            if (Describe(child, aAssetType, aID, aIsGroup) is not var (name, description))
                continue;
            m_RewardInfo.Show(name, description, new Vector3(aX, aY, aZ));
            return;
        }
    }

    /// <summary>The name and description of a result row, when it is the row of that kind and id.</summary>
    private static (string Name, string Description)? Describe(Node aRow, UserAssetType aType, int aID, bool aIsGroup)
    {
        bool IsMaterialRow() => aRow.Get<zelGUI_MaterialItem>() is { } row && row.m_MaterialID == aID;
        switch (aType)
        {
            case UserAssetType.Mineral when IsMaterialRow():
                return (Localized.Str(Text.Mineral), Localized.Str(Text.AboutMineral));
            case UserAssetType.Gold when IsMaterialRow():
                return (Localized.Str(Text.Gold), Localized.Str(Text.AboutGold));
            case UserAssetType.Battery when IsMaterialRow():
                return (Localized.Str(Text.Energy), Localized.Str(Text.AboutEnergy));
            case UserAssetType.Material when IsMaterialRow():
                return zelTableItemMaterial.Instance.GetItemMaterialByID(aID) is { } material
                    ? (material.GetName(), material.GetDes())
                    : null;
            case UserAssetType.GachaTicket
            or UserAssetType.GachaTicket_10
            or UserAssetType.SelectGachaTicket when IsMaterialRow():
                if (zelTableShopPaid.Instance.GetShopPaidDataByShopID(aID) is not { } paid)
                {
                    DebugLog.Write("ShopPaidID is None: " + aID);
                    return null;
                }
                if (zelTableGachaRate.Instance.GetGachaRateDataByID(paid.m_Item_type_id) is not { } gacha)
                {
                    DebugLog.Write("GachaRateID is None: " + paid.m_Item_type_id);
                    return null;
                }
                return (gacha.GetGacha_name(), gacha.GetDes());
            case UserAssetType.Equipment
                when aRow.Get<zelGUI_EquipItem>() is { } equipment && equipment.m_EquipID == aID:
                return zelTableItem.Instance.GetEquipItemByID(aID) is { } item ? (item.GetName(), item.GetDes()) : null;
            case UserAssetType.Drone
            or UserAssetType.DronePiece when aRow.Get<zelGUI_DroneSlot>() is { } drone && drone.m_DroneID == aID:
                int droneID = aIsGroup
                    ? zelTableItemGroup.Instance.GetItemByIndex(ms_LastSelect_CharacterID, aID)
                    : aID;
                if (zelTableDrone.Instance.GetDroneDataByID(droneID) is { } row)
                    return (row.GetName(), row.GetDes());
                DebugLog.Write($"DroneID is None: {droneID},  {aID}");
                return null;
            default:
                return null;
        }
    }

    private void OnClick_ToolTipClose() => m_RewardInfo.Hide();
}
