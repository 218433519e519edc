/*
 * Shows one reward with its icon, amount, name and description, and passes it to the package list
 * popup when the icon is clicked. The two public setters read different table rows but both end in
 * Show, which also keeps the type and ID that the later click needs.
 */
namespace Ironlark.Client;

/// <summary>One item of a package, or one reward of a monthly package's day.</summary>
[BindsIn("PF_PackageList_ListItem")]
public sealed class zelGUI_PackageList_ListItem : ListRow
{
    private Node m_ItemIcon;
    private Label m_ItemNum;
    private Label m_ItemName;
    private Label m_ItemDesc;
    /// <summary>
    /// Show sets this and m_RewardID together, and they must stay a pair: the icon lookup and the
    /// popup both take the ID along with its type.
    /// </summary>
    public UserAssetType m_UserAssetType;
    public int m_RewardID;

    protected override void Bind(WindowBinder row)
    {
        m_ItemIcon = row.Find("Item_Icon");
        m_ItemNum = row.Label("Item_Num");
        m_ItemName = row.Label("Item_Name");
        m_ItemDesc = row.Label("Item_Dec");
        row.OnClick("Item_Icon", OnClick_ItemIcon);
    }

    public void SetPackageListItem(zelTableShopPackage.ShopPackage aShopPackage) =>
        Show(
            aShopPackage.m_Item_type,
            aShopPackage.m_Item_type_id,
            aShopPackage.m_Amount,
            aShopPackage.GetPackage_des(),
            aShopPackage.GetPackage_des_string()
        );

    public void SetMonthlyPackage(zelTableShopMonthlyReward.ShopMonthlyReward aShopMonthly) =>
        Show(
            aShopMonthly.m_Item_type,
            aShopMonthly.m_Item_type_id,
            aShopMonthly.m_Amount,
            aShopMonthly.GetPackage_des(),
            aShopMonthly.GetPackage_des_string()
        );

    private void Show(UserAssetType aType, int aID, int aAmount, string aName, string aAbout)
    {
        (m_UserAssetType, m_RewardID) = (aType, aID);
        m_ItemName.Text = aName;
        m_ItemDesc.Text = aAbout;
        // The n0 format groups thousands and drops decimals, with the separator of the current
        // culture: 12500 reads 12,500 in English.
        m_ItemNum.Text = $"{aAmount:n0}";
        zelGlobalData.SetIconSpriteName(m_ItemIcon, aType, aID, true);
        // Activated last, so a row that was hidden appears only once its new content is in place.
        Node.SetActive(true);
    }

    /// <summary>
    /// Does nothing when the popup window is not available. The position passed on is that of the
    /// row, not of the icon.
    /// </summary>
    private void OnClick_ItemIcon() =>
        Windows.Get<zelGUILogic_Package_ListPopup>()?.SetItemItemInfo(m_UserAssetType, m_RewardID, Node.LocalPosition);
}
