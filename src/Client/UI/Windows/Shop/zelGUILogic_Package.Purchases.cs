using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// How much of the package has been bought: the count against its limit, and the sold-out cover; and buying it.
public sealed partial class zelGUILogic_Package
{
    private void OnClick_Buy()
    {
        if (_offer is { } offer && m_Price.BuyButton.Interactable)
            PackagePurchase.Buy(offer, this);
    }

    /// <summary>A condition package makes way for the next; any other page shows its new count or step.</summary>
    void IPackagePage.ShowBought()
    {
        if (m_PackageType == PackageType.Condition)
            ConditionPackageNotOpen();
        else
            DoShow(_openedWith, m_PackageType);
    }

    public void SetPackagePurchased()
    {
        if (m_ShopPaidPackage is not { } row)
            return;
        int limit = m_ShopPackageInfo?.buy_count ?? 0;
        switch (row.m_Item_type)
        {
            case UserAssetType.Package_InShop or UserAssetType.CostumePackage:
                if (GetShopNormalByID(m_PackageID) is not { } details)
                {
                    MissingRow("ShopNormal is Null! : " + m_PackageID);
                    return;
                }
                m_Date.SetActive(false);
                int bought = GetShopNormalPurchasedById(m_PackageID)?.count ?? 0;
                // A count of 0 means no limit, as the shop counts it: such a package never sells out, and it shows no
                // count. Counted as a limit, it would stand as sold out before anyone had bought it; its count would
                // read "0/0" for ever, as the shop books no purchase of it.
                bool limited = details.buy_count != 0;
                m_Disable.SetActive(limited && bought >= details.buy_count);
                m_Count.SetActive(limited);
                m_CountLabel.Text = $"{bought}/{details.buy_count}";
                break;
            case UserAssetType.Package_Monthly:
                SetSoldOut(!GetShopPackageMontlyLimit(m_PackageID), limit);
                break;
            case UserAssetType.Package_Level:
                m_LevelMissionIDList = zelTableMissionEvent.Instance.GetMissionIDByGroupID(m_PackageID);
                SetSoldOut(m_LevelMissionIDList.Exists(GetLevelPackagePurchased), limit);
                break;
            case UserAssetType.Package_Limit:
                if (GetPackagePurchasedByID(m_PackageID) is not { } purchase)
                {
                    SetSoldOut(false, limit);
                    break;
                }
                if (m_ShopPackageInfo is null)
                {
                    MissingRow("m_ShopPackageInfo is Null       >>  ");
                    m_Disable.SetActive(true);
                    break;
                }
                m_Disable.SetActive(purchase.count >= limit);
                m_CountLabel.Text = $"{purchase.count}/{limit}";
                break;
            default:
                MissingRow("Not Setting! PackageType : " + row.m_Item_type);
                break;
        }
    }

    private void SetSoldOut(bool aSoldOut, int aLimit)
    {
        m_Disable.SetActive(aSoldOut);
        if (m_ShopPackageInfo is not null)
            m_CountLabel.Text = aSoldOut ? $"{aLimit}/{aLimit}" : $"0/{aLimit}";
    }
}
