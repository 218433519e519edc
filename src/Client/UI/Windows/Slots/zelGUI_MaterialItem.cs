namespace Ironlark.Client;

/// <summary>Shows an amount of anything but equipment: a material, a ticket, a drone, its pieces or a currency.</summary>
[BindsIn("PF_Material_Slot", "PF_Material_Slot_Big")]
public sealed partial class zelGUI_MaterialItem : ItemSlot
{
    public ItemState m_ItemState;

    private Node m_NewIcon;
    private Node m_ActiveBG;
    private Node m_Check;
    private Node m_DoubleIcon;
    private Node m_ShipDoubleIcon;
    private Node m_ItemIcon;
    private Label m_lbCount;
    private Picture m_Frame;
    private Node m_MaterialIcon;
    private Node m_PlunderBG;
    private HttpResponse.InventoryList.Result m_InventoryData = new();

    public int m_MaterialID { get; private set; }
    public UserAssetType m_UserAssetType { get; private set; }
    public int m_SocketIdx { get; private set; }

    /// <summary>Whether assets of this kind are told apart by an id, as currencies are not.</summary>
    public static bool HasID(UserAssetType aType) =>
        aType is UserAssetType.Material or UserAssetType.Drone or UserAssetType.DronePiece || IsTicket(aType);

    protected override void Bind(WindowBinder row)
    {
        m_NewIcon = row.Find("New_Icon");
        m_ActiveBG = row.Find("Item_BackGround_Actvie");
        m_Check = row.Find("Check_Icon");
        m_DoubleIcon = row.Find("Double_Icon");
        m_ShipDoubleIcon = row.Find("ShipDouble_Icon");
        m_lbCount = row.Label("Num_Label");
        m_ItemIcon = row.Find("Item_Icon");
        m_Frame = row.Find<Picture>("Item_BackGround");
        m_MaterialIcon = row.Find("Material_Icon");
        m_PlunderBG = row.Find("Plunder");
        Show(false, m_ShipDoubleIcon, m_PlunderBG);
        Attach(OnClick_Info);
    }

    public void SetRewardMaterial(
        UserAssetType aUserAssetType,
        int aMaterialID,
        int aAmount,
        EpisodeDropType aEpisodeDropType = EpisodeDropType.None,
        bool bIsDouble = false,
        bool bIsSelect = false,
        bool? aIsGroupID = null
    )
    {
        if (aMaterialID == 0)
            return;

        BeginReward(aUserAssetType, aMaterialID, aEpisodeDropType, bIsDouble, bIsSelect);
        // What has really dropped names its drone; a preview names the group that the drone is taken from.
        bool hasDropped =
            aEpisodeDropType is EpisodeDropType.Episode or EpisodeDropType.Betting_NotNova
            || Flow.m_GameState == GameState.Single_IngameResult;
        ShowPicture(aIsGroupID: aIsGroupID ?? !hasDropped);
        ShowAmount(aAmount == 0 ? "" : $"{aAmount:n0}");
    }

    /// <summary>An amount of a currency.</summary>
    /// <remarks>
    /// The slot's id becomes 0: a row that showed a material before would otherwise still be found by its id.
    /// </remarks>
    public void SetRewardIcon(
        UserAssetType aUserAssetType,
        int aAmount,
        bool aIsDouble = false,
        EpisodeDropType aEpisodeDropType = EpisodeDropType.None,
        bool aIsSelect = false
    )
    {
        BeginReward(aUserAssetType, 0, aEpisodeDropType, aIsDouble, aIsSelect);
        zelGlobalData.SetIconSpriteName(m_ItemIcon, aUserAssetType, 0, aGroupID: true);
        m_Frame.Node.SetActive(false);
        ShowAmount($"{aAmount:n0}");
    }

    /// <summary>A material by itself; only the socket list says how many the player holds.</summary>
    public void SetMateiralItem(int aMaterialID, ItemState aItemState, bool aIsSelected = false, int aSocketIdx = 0)
    {
        if (aMaterialID == 0)
            return;

        (m_ItemState, m_SocketIdx) = (aItemState, aSocketIdx);
        Begin(UserAssetType.Material, aMaterialID);
        m_Check.SetActive(aIsSelected);
        if (aItemState == ItemState.InSocketManager_List)
        {
            // A chip in the socket list is drawn without the piece mark.
            ShowMaterial(aMissing: null, aPieceMark: false);
            m_InventoryData = zelGlobalData.GetInventoryInfo(UserAssetType.Material, aMaterialID)!;
            m_lbCount.Text = $"{m_InventoryData.amount:n0}";
            m_DoubleIcon.SetActive(false);
        }
        else if (
            aItemState
            is ItemState.Common
                or ItemState.InMaterial_Combine
                or ItemState.InMaterial_Popup
                or ItemState.RewardMat
                or ItemState.DropMat
                or ItemState.EpisodePopupReward
                or ItemState.EpisodePopup_SuperNovaReward
                or ItemState.QuickLinkMat
        )
            ShowBareMaterial();
    }

    /// <summary>A material's picture without its amount, as reward lists and previews show it.</summary>
    private void ShowBareMaterial()
    {
        m_lbCount.Enabled = false;
        ShowMaterial(aMissing: null);
        m_DoubleIcon.SetActive(false);
    }

    /// <param name="aFirstItem">The entry that the inventory is describing, which is shown as selected.</param>
    public void SetInventoryItem(
        HttpResponse.InventoryList.Result aInvendata,
        HttpResponse.InventoryList.Result aFirstItem
    )
    {
        (m_ItemState, m_InventoryData) = (ItemState.InInventory_List, aInvendata);
        Begin(aInvendata.m_UserAssetType, aInvendata.id);
        m_DoubleIcon.SetActive(false);
        ShowHeld(aInvendata.m_UserAssetType, aInvendata.id);
        m_lbCount.Text = $"{aInvendata.amount:n0}";
        SetActiveSelectEff(aInvendata.id == aFirstItem.id && aInvendata.m_UserAssetType == aFirstItem.m_UserAssetType);
    }

    public void SetShipGatherItem(
        UserAssetType aUserAssetType,
        int aMaterialID,
        int aAmount,
        bool aIsDouble,
        bool aPlunder
    )
    {
        m_ItemState = ItemState.ShipReturnPopup;
        Begin(aUserAssetType, aMaterialID);
        m_DoubleIcon.SetActive(false);
        m_ShipDoubleIcon.SetActive(aIsDouble);
        m_PlunderBG.SetActive(aPlunder);
        // A drone or a ticket is drawn by its id; drawn by id 0, as a currency is, it would show no picture.
        if (HasID(aUserAssetType))
            ShowPicture(aIsGroupID: true);
        else
        {
            zelGlobalData.SetIconSpriteName(m_ItemIcon, aUserAssetType, 0, aGroupID: true);
            m_Frame.Node.SetActive(false);
        }
        ShowAmount($"{aAmount:n0}");
    }

    /// <summary>Writes a reward's amount, on a label that a material listed by itself switched off.</summary>
    private void ShowAmount(string aText)
    {
        m_lbCount.Enabled = true;
        m_lbCount.Text = aText;
    }

    /// <summary>The amount as a bare number, for the windows that write it without separators.</summary>
    public void ShowBareAmount(int aAmount) => m_lbCount.Text = $"{aAmount}";

    public void SetCheckVisible(bool aVisible) => m_Check.SetActive(aVisible);

    public void SetActiveSelectEff(bool aActive) => m_ActiveBG.SetActive(aActive);

    private static bool IsTicket(UserAssetType aType) =>
        aType is UserAssetType.GachaTicket or UserAssetType.GachaTicket_10 or UserAssetType.SelectGachaTicket;

    private void Begin(UserAssetType aType, int aID, EpisodeDropType aDrop = EpisodeDropType.None)
    {
        (m_UserAssetType, m_MaterialID) = (aType, aID);
        Show(false, m_NewIcon, m_ActiveBG, m_Check, m_MaterialIcon);
        Card.Draw(aDrop);
    }

    private void BeginReward(UserAssetType aType, int aID, EpisodeDropType aDrop, bool aIsDouble, bool aIsSelected)
    {
        Begin(aType, aID, aDrop);
        m_Check.SetActive(aIsSelected);
        m_DoubleIcon.SetActive(ShowsDouble(aIsDouble, aDrop));
    }

    private void ShowPicture(bool aIsGroupID)
    {
        if (m_UserAssetType == UserAssetType.Material)
            ShowMaterial();
        else if (HasID(m_UserAssetType))
        {
            zelGlobalData.SetIconSpriteName(m_ItemIcon, m_UserAssetType, m_MaterialID, aIsGroupID);
            m_MaterialIcon.SetActive(m_UserAssetType == UserAssetType.DronePiece);
            m_Frame.Node.SetActive(false);
        }
        else
            Log.Error($"UserAssetType is None!! : {m_UserAssetType}");
    }

    /// <summary>The picture of what the bag holds; an entry that the tables do not know is reported.</summary>
    private void ShowHeld(UserAssetType aType, int aID)
    {
        switch (aType)
        {
            case var _ when IsTicket(aType):
                if (zelTableShopPaid.Instance.GetShopPaidDataByShopID(aID) is null)
                    Log.Error("ShopPaidID is None: " + aID);
                zelGlobalData.SetIconSpriteName(m_ItemIcon, aType, aID, aGroupID: true);
                m_Frame.Node.SetActive(false);
                break;
            case UserAssetType.Material:
                ShowMaterial("MaterialID is None: ");
                break;
            case UserAssetType.DronePiece:
                m_MaterialIcon.SetActive(true);
                if (zelTableDrone.Instance.GetBirthDroneByGroupID(aID) is null)
                    Log.Error("DroneGroup is None: " + aID);
                else
                {
                    zelGlobalData.SetIconSpriteName(m_ItemIcon, aType, aID, aGroupID: false);
                    m_Frame.Node.SetActive(false);
                }
                break;
            default:
                Log.Error($"UserAssetType is None!! : {aType}");
                break;
        }
    }

    /// <param name="aMissing">The error that a material the tables lack logs; none for a material shown by itself.</param>
    /// <param name="aPieceMark">Whether the piece mark follows the material, or stays as the slot's reset left it.</param>
    private void ShowMaterial(string? aMissing = "MaterialID is None! : ", bool aPieceMark = true)
    {
        if (zelTableItemMaterial.Instance.GetItemMaterialByID(m_MaterialID) is not { } material)
        {
            if (aMissing is not null)
                Log.Error(aMissing + m_MaterialID);
            return;
        }

        zelGlobalData.SetIconSpriteName(m_ItemIcon, UserAssetType.Material, m_MaterialID, aGroupID: true);
        zelGlobalData.SetMaterialFrame(m_Frame, material.m_Grade);
        m_Frame.Node.SetActive(true);
        if (aPieceMark)
            m_MaterialIcon.SetActive(zelGlobalData.GetMaterialPieceIcon(m_MaterialID));
    }
}
