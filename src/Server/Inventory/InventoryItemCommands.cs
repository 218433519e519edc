namespace Ironlark.Server;

/// <summary>A material's prices: what a sale brings, and what combining makes of it at what cost.</summary>
[Table("Table_Item_Material", "m_ItemMaterial")]
internal sealed record MaterialPriceRow(int Id, int SellGold, int MixAmount, int MixGold, int MixResult);

/// <summary>Using what lies in the inventory: opening tickets, combining and selling materials.</summary>
[Commands]
internal static class InventoryItemCommands
{
    private const int DrawsOfTen = 10;

    /// <summary>Opens one ticket: a single one draws once, a ten-ticket ten times and once more as a bonus.</summary>
    public static HttpResponse.InventoryGacha Gacha(Pilot pilot, HttpRequest.InventoryGacha request)
    {
        var row = pilot.Tables.Find<ShopRow>(row =>
            row.ShopId == request.material_id
            && row.ItemType is UserAssetType.GachaTicket or UserAssetType.GachaTicket_10
        );
        var tab = row?.ItemType ?? UserAssetType.GachaTicket;
        Require(pilot.Balance(tab, request.material_id) >= 1, Code.LACK_MATERIAL);
        var lines = row is null ? [] : Server.Gacha.Lines(pilot.Tables, row.ItemTypeId);
        Require(lines.Count > 0, Code.NONE_GACHAITEM);

        bool ten = tab == UserAssetType.GachaTicket_10;
        if (lines.Any(line => line.ItemType == UserAssetType.Equipment))
        {
            int needed = ten ? DrawsOfTen + 1 : 1;
            Require(pilot.Get<Armoury>().Items.Count + needed <= pilot.Record.EquipmentRoom, Code.MAXIMUM_EQUIPMENT);
        }

        pilot.Spend(tab, 1, request.material_id);
        var draws = Enumerable
            .Range(0, ten ? DrawsOfTen : 1)
            .Select(_ => Server.Gacha.Draw(pilot.Dice, lines).Reward());
        var granted = pilot.Grant(draws, UserAssetType.DronePiece);
        var bonus = ten ? pilot.Grant([Server.Gacha.Draw(pilot.Dice, lines).Reward()], UserAssetType.DronePiece) : [];
        return new() { result = granted, bonus = bonus.FirstOrDefault() };
    }

    /// <summary>Combines a material into the next: so many of it and so much gold for each one made.</summary>
    public static HttpResponse.InventoryMaterialUpgrade Combine(
        Pilot pilot,
        HttpRequest.InventoryMaterialUpgrade request
    )
    {
        var row = PriceOf(pilot, request.material_id);
        Require(row.MixResult != 0, Code.MAXIMUM_MATERIALGRADE);
        Require(request.amount >= 1, Code.ERROR_PARAMETER);
        // A stack stops at its cap, where the client would book every piece made.
        Require(
            (long)pilot.Balance(UserAssetType.Material, row.MixResult) + request.amount <= Balances.Cap,
            Code.MAXIMUM_MATERIAL
        );
        pilot.Spend(UserAssetType.Material, (long)request.amount * row.MixAmount, row.Id);
        pilot.Spend(UserAssetType.Gold, (long)request.amount * row.MixGold);
        pilot.Add(UserAssetType.Material, request.amount, row.MixResult);
        return new() { result = new() { material_id = row.MixResult } };
    }

    /// <summary>
    /// Sells held materials for their gold. A sale that would take the gold past its cap is refused: cut at the cap,
    /// the materials would be gone for less than the client books.
    /// </summary>
    public static HttpResponse.InventoryMaterialSell Sell(Pilot pilot, HttpRequest.InventoryMaterialSell request)
    {
        var row = PriceOf(pilot, request.material_id);
        Require(request.amount >= 1, Code.ERROR_PARAMETER);
        long gold = (long)request.amount * row.SellGold;
        pilot.Spend(UserAssetType.Material, request.amount, row.Id);
        Require(pilot.Balance(UserAssetType.Gold) + gold <= Balances.Cap, Code.MAXIMUM_GOLD);
        pilot.Add(UserAssetType.Gold, (int)gold);
        return new();
    }

    private static MaterialPriceRow PriceOf(Pilot pilot, int id) =>
        pilot.Tables.Find<MaterialPriceRow>(row => row.Id == id) ?? throw new Refusal(Code.NONE_MATERIALINFO);
}
