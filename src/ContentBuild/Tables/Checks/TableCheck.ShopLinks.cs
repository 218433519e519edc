namespace Ironlark.ContentBuild;

internal sealed partial class TableCheck
{
    private static readonly UserAssetType[] Packages =
    [
        UserAssetType.Package_InShop,
        UserAssetType.Package_Monthly,
        UserAssetType.Package_Level,
        UserAssetType.Package_Limit,
        UserAssetType.CostumePackage,
    ];

    /// <summary>
    /// A material's or a drone's way to a shop leads to one that sells it, on a shelf, in a crate or in a package: a
    /// player sent to a shop that never has it would look there in vain.
    /// </summary>
    private void CheckShopLinks()
    {
        var links = tables.Get<zelTableQuickLink>();
        Dictionary<QuickLinkType, HashSet<(UserAssetType, int)>?> stocks = [];
        HashSet<(UserAssetType, int)>? StockOf(int aLink) =>
            links.GetQuickLinkByIndex(aLink) is { } link
                ? stocks.TryGetValue(link.m_Type, out var known)
                    ? known
                    : stocks[link.m_Type] = Stock(link.m_Type)
                : null;
        void Sold(int aLink, string aWhat, params (UserAssetType, int)[] aGoods) =>
            Must(
                StockOf(aLink) is not { } stock || aGoods.Any(stock.Contains),
                $"quick link {aLink} leads to a shop that never sells {aWhat}"
            );

        Each(
            Open<zelTableItemMaterial>().m_ItemMaterial,
            row =>
            {
                foreach (int link in row.m_Quick_link)
                    Sold(link, $"material {row.m_Id}", (UserAssetType.Material, row.m_Id));
            }
        );
        Each(
            Open<zelTableDrone>().m_Drone,
            row =>
            {
                foreach (int link in row.m_Quick_link)
                    Sold(
                        link,
                        $"drone {row.m_Index} or its pieces",
                        (UserAssetType.Drone, row.m_Group),
                        (UserAssetType.DronePiece, row.m_Group)
                    );
            }
        );
    }

    /// <summary>What the place a link leads to sells, or null for a place that is no shop.</summary>
    private HashSet<(UserAssetType, int)>? Stock(QuickLinkType aLink)
    {
        var offers = tables.Get<zelTableShopPaid>().m_ShopPaid.Where(row => row.m_Sort_id > 0);
        if (aLink == QuickLinkType.Shop_Special)
            return
            [
                .. tables.Get<zelTableShopVisit>().m_ShopVisit.Select(row => (row.m_Item_type, row.m_Item_type_id)),
            ];
        if (aLink == QuickLinkType.Shop_Drone)
            return [.. offers.Where(row => row.m_Shop_type == ShopType.Drone_Shop).SelectMany(Contents)];
        if (zelMainSystem.LinkedShopTabs.TryGetValue(aLink, out var tab))
            return
            [
                .. offers
                    .Where(row => row.m_Shop_type != ShopType.Drone_Shop && row.m_Shop_tap == (int)tab)
                    .SelectMany(Contents),
            ];
        return null;
    }

    /// <summary>What one offer brings: itself, the lines of its crate or the contents of its package.</summary>
    private IEnumerable<(UserAssetType, int)> Contents(zelTableShopPaid.ShopPaid aOffer)
    {
        if (aOffer.m_Item_type is UserAssetType.GachaTicket or UserAssetType.GachaTicket_10)
            return tables
                .Get<zelTableGachaRate>()
                .m_GachaRate.Where(line => line.m_Gacha_id == aOffer.m_Item_type_id)
                .Select(line => ((UserAssetType)line.m_Item_type, line.m_Item_type_id));
        if (Packages.Contains(aOffer.m_Item_type))
            return tables
                .Get<zelTableShopPackage>()
                .m_ShopPackage.Where(content => content.m_Package_id == aOffer.m_Item_type_id)
                .Select(content => (content.m_Item_type, content.m_Item_type_id));
        return [(aOffer.m_Item_type, aOffer.m_Item_type_id)];
    }
}
