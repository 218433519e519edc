namespace Ironlark.Client;

/// <summary>What one package holds; a monthly package lists the rewards of each of its days.</summary>
public sealed class zelGUILogic_Package_ListPopup : WindowLogic
{
    // The bubble stands left of and above the touched row, in the box's own space.
    private static readonly Vector2 InfoShift = new(-166, 229);

    private RowGrid m_PackList_Grid;
    private Panel m_PackList_Panel;
    public string m_PackList_Item = "PF_PackageList_ListItem";
    private RewardTooltip m_ItemInfo;

    protected override string WindowName => "FrmPackage_ListPopup";

    protected override void Bind(WindowBinder window)
    {
        window.Label("Pack_Title");
        m_PackList_Grid = window.Grid("Package_Grid", scroll: "Package_List");
        m_PackList_Panel = window.Find<Panel>("Package_List");
        window.Button("Close_Btn", DoHide);
        m_ItemInfo = RewardTooltip.Bind(window);
        window.OnClick("RewardCol", m_ItemInfo.Hide);
    }

    public void DoShow(int aRewardID, PackageGroupType aPackageGroupType)
    {
        m_ItemInfo.Hide();
        DoBuild(aRewardID);
        m_Window.DoShow();
    }

    public void DoBuild(int aRewardID)
    {
        var contents = zelTableShopPackage.Instance.GetShopPackageListByPackageID(aRewardID);
        if (contents.Count == 0)
            DebugLog.Write("ShopPackageTable is not Count! : " + aRewardID);
        m_PackList_Grid.Show(
            contents,
            (grid, content) =>
            {
                if (content.m_Item_type != UserAssetType.Package_Monthly)
                {
                    grid.Add<zelGUI_PackageList_ListItem>(m_PackList_Item).SetPackageListItem(content);
                    return;
                }
                foreach (
                    var reward in zelTableShopMonthlyReward.Instance.GetShopMonthlyRewardListByPackageID(
                        content.m_Item_type_id
                    )
                )
                    grid.Add<zelGUI_PackageList_ListItem>(m_PackList_Item).SetMonthlyPackage(reward);
            }
        );
    }

    /// <summary>Names and describes a touched item beside its row, where the row stands in the list as scrolled now.</summary>
    /// <param name="aPos">The row's place in its list.</param>
    public void SetItemItemInfo(UserAssetType aAssetType, int aID, Vector3 aPos)
    {
        var clip = m_PackList_Panel.ClipOffset;
        m_ItemInfo.ShowInPlace(
            (name, description) => zelGlobalData.GetRewardInfoString(aAssetType, aID, name, description),
            new Vector3(aPos.X + InfoShift.X, aPos.Y - clip.Y + InfoShift.Y, 0)
        );
    }

    public override void DoHide()
    {
        if (m_Init)
            m_ItemInfo.Hide();
        base.DoHide();
    }
}
