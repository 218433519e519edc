/*
 * Fills and marks one row of the costume window's list, and finds the shop offer for its costume.
 * SetData loads the name, stat, picture and offer for an id, after which the window sets the worn
 * or lock mark and the selection mark from outside. A click goes back to the window's
 * SelectCostume, which reads the offer from this row. A second, smaller row type plays a single
 * gesture on the lobby model.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>A costume of the costume window's list: its name in its grade's colour, its stat, and what it costs.</summary>
[BindsIn("PF_Costume_ListItem")]
public sealed class zelGUI_CostumeListItem : ListRow
{
    private Label m_TitleLabel;
    private Label m_StatLabel;
    private Label m_OptionLevel;
    private Node m_EquipBG;
    private Node m_LockBG;
    private Node m_SelectBG;
    private Picture m_CostumeTex;
    private Node m_EndSale;

    public int m_CostumeID;
    public zelGUILogic_Costume.CostumeItemState m_CostumeItemState;
    /// <summary>
    /// Found by SetData and read by the window's SelectCostume, so the shop is not searched again
    /// when the row is chosen.
    /// </summary>
    public zelTableShopPaid.ShopPaid? m_ShopData;

    protected override void Bind(WindowBinder row)
    {
        m_TitleLabel = row.Label("Main_Label");
        m_StatLabel = row.Label("Sub_Label");
        m_OptionLevel = row.Label("Sub_Num_Label");
        m_EquipBG = row.Find("EquipState");
        m_LockBG = row.Find("Lock_Icon");
        m_SelectBG = row.Find("Select_Line");
        m_CostumeTex = row.Find<Picture>("Costume_Img");
        m_EndSale = row.Find("EndSale");
        Listener.Of(Node).Click = _ => OnClick();
    }

    public void DoShow() => DoInit();

    /// <summary>The colour of a costume's name by its grade; other grades keep the layout's.</summary>
    public static Color? GradeColor(int aGrade) =>
        aGrade switch
        {
            1 => Color.FromBytes(191, 191, 191),
            2 => Color.FromBytes(229, 214, 189),
            3 => Color.FromBytes(110, 172, 126),
            4 => Color.FromBytes(74, 114, 208),
            5 => Color.FromBytes(160, 85, 161),
            6 => Color.FromBytes(217, 173, 65),
            7 => Color.FromBytes(183, 10, 10),
            _ => null,
        };

    public void SetData(int aCostumeID)
    {
        // The marks start switched off. The window sets them after the rows are filled, with
        // SetCostumeItemState and SetSelectState.
        m_EquipBG.SetActive(false);
        m_LockBG.SetActive(false);
        m_SelectBG.SetActive(false);
        // Stored before SetStatInfo is called, because that method takes the id from this field
        // and not from a parameter.
        m_CostumeID = aCostumeID;
        if (zelTableCostume.Instance.GetCostumeByID(aCostumeID) is not { } costume)
            return;
        m_TitleLabel.Text = costume.GetName();
        SetStatInfo();
        m_CostumeTex.Texture = costume.GetResourceIconImage();
        if (GradeColor(costume.m_Grade) is { } color)
            m_TitleLabel.Color = color;
        m_ShopData = ShopRowOf(aCostumeID);
        // Needs both to be missing: an owned costume without an offer does not get the mark. The
        // offer must therefore be looked up first.
        m_EndSale.SetActive(m_ShopData is null && GetCostumeInfo(aCostumeID) is null);
        Node.SetActive(true);
    }

    /// <summary>The catalogue row that sells a costume alone, or else the first package that holds it.</summary>
    public static zelTableShopPaid.ShopPaid? ShopRowOf(int aCostumeID)
    {
        int character = ms_LastSelect_CharacterID;
        var shop = zelTableShopPaid.Instance;
        // An entry gives the costume if its type is Costume and its item group resolves to this id
        // for the current character. The same test serves single rows and the contents of
        // packages.
        bool Gives(UserAssetType aType, int aGroup) =>
            aType == UserAssetType.Costume
            && zelTableItemGroup.Instance.GetItemByIndex(character, aGroup) == aCostumeID;
        // Packages are searched only if no single row matches. A costume sold both alone and in a
        // package therefore gets its single row, and the window shows that row's price.
        return shop.GetShopPaidListByItemType(UserAssetType.Costume)
                .Find(row => Gives(row.m_Item_type, row.m_Item_type_id))
            ?? shop.GetShopPaidListByItemType(UserAssetType.CostumePackage)
                .Find(row =>
                    zelTableShopPackage
                        .Instance.GetShopPackageListByPackageID(row.m_Item_type_id)
                        .Exists(content => Gives(content.m_Item_type, content.m_Item_type_id))
                );
    }

    public void SetStatInfo()
    {
        if (zelTableCostume.Instance.GetCostumeByID(m_CostumeID) is not { } costume)
            return;
        // Without ownership the count is 0 whatever the mission record holds, so the row shows the
        // base value m_Value1. For an owned costume the value is the same one that goes into the
        // window's stat sheet.
        int rewarded = GetCostumeInfo(m_CostumeID) is null ? 0 : zelGUILogic_Costume.RewardedMissionsOf(m_CostumeID);
        m_OptionLevel.Text = string.Format("{0}", rewarded);
        m_StatLabel.Text = zelGlobalData.GetOptionText(
            costume.m_Option_type1,
            zelGUILogic_Costume.OptionValue(costume, rewarded),
            costume.m_Sign_type1
        );
    }

    public void SetCostumeItemState(zelGUILogic_Costume.CostumeItemState aCostumeItemState)
    {
        // Have shows neither mark, Equip shows only the worn mark and None only the lock.
        m_CostumeItemState = aCostumeItemState;
        m_EquipBG.SetActive(aCostumeItemState == zelGUILogic_Costume.CostumeItemState.Equip);
        m_LockBG.SetActive(aCostumeItemState == zelGUILogic_Costume.CostumeItemState.None);
    }

    public void SetSelectState(bool aSelect) => m_SelectBG.SetActive(aSelect);

    private void OnClick()
    {
        // A click on the chosen row is ignored, which avoids starting the model's routine again.
        // The id is passed twice because the model should wear the costume that is chosen.
        if (Windows.Get<zelGUILogic_Costume>() is { } window && window.m_SelectCostumeID != m_CostumeID)
            window.SelectCostume(m_CostumeID, m_CostumeID);
    }
}

/// <summary>One gesture of a costume that plays on the costume window's model; no window lists these yet.</summary>
[BindsIn]
public sealed class zelGUI_CostumeMotionListItem : ListRow
{
    private Picture? m_Icon;
    public zelTableCostume.Costume? m_CostumeData;
    public string m_MotionIdle = "";
    /// <summary>
    /// A row marked special does not react to clicks.
    /// </summary>
    public bool m_Special;

    protected override void Bind(WindowBinder row)
    {
        // The row binds even if its layout has no Icon node, but SetData writes to the picture and
        // so needs one.
        m_Icon = row.TryFind("Icon")?.Get<Picture>();
        Listener.Of(Node).Click = _ => OnClick();
    }

    public void DoShow() => DoInit();

    public void SetData(zelTableCostume.Costume aCosdata, string aMotionIdle, string aMotionIdleIcon, bool aSpecial)
    {
        m_CostumeData = aCosdata;
        m_Icon!.Texture = aCosdata.GetMotionIconImage(aMotionIdleIcon);
        (m_MotionIdle, m_Special) = (aMotionIdle, aSpecial);
    }

    private void OnClick()
    {
        // The gesture plays only if the scene has the lobby; otherwise the click does nothing.
        if (!m_Special)
            Scenes.Find<zelLobbyMain>()?.CostumeTouchMotion(m_MotionIdle);
    }
}
