namespace Ironlark.Server;

/// <summary>Buying one entry of the catalogue with a game currency.</summary>
[Commands]
internal static class ShopPurchase
{
    public static HttpResponse.ShopNormalBuy Buy(Pilot pilot, HttpRequest.ShopNormalBuy request)
    {
        var row =
            pilot.Tables.Find<ShopRow>(row => row.ShopId == request.shop_idx) ?? throw new Refusal(Code.NONE_GOODSINFO);
        // Nothing is sold for real money here, and packages are bought in the package window.
        Require(row.PriceType != UserAssetType.Cash && !IsPackage(row.ItemType), Code.ERROR_GOODSID);
        var reward = new Reward(row.ItemType, row.ItemTypeId, row.Amount);
        if (row.ItemType == UserAssetType.Drone)
            Require(pilot.Get<EpisodeProgress>().Stars.Count >= row.LimitDroneBuy, Code.DRONEBUY_STAGE_NOT_OPEN);
        if (row.ItemType == UserAssetType.Costume)
            Require(!pilot.Get<Wardrobe>().Owned.Contains(reward.IdFor(pilot)), Code.OVERLAP_PURCHASE);

        pilot.Spend(row.PriceType, row.PriceKor);
        var granted = pilot.Grant([reward]);
        var counts = pilot.Account.Get<Purchases>().Counts;
        counts[row.ShopId] = counts.GetValueOrDefault(row.ShopId) + 1;
        pilot.AdvanceMissions(MissionType.Shop_Purchase, row.MissionSubCount, row.MissionSubType);
        return new() { result = granted.ConvertAll(ResultOf) };
    }

    private static bool IsPackage(UserAssetType type) =>
        type
            is UserAssetType.Package_InShop
                or UserAssetType.Package_Monthly
                or UserAssetType.Package_Limit
                or UserAssetType.Package_Level
                or UserAssetType.CostumePackage;

    private static HttpResponse.ShopNormalBuy.Result ResultOf(GrantedItem item) =>
        new()
        {
            item_type = item.item_type,
            item_id = item.item_id,
            amount = item.amount,
            item_idx = item.item_idx,
            awaken_type = item.awaken_type,
            awaken_level = item.awaken_level,
            option = item.option,
            socket = item.socket,
        };
}
