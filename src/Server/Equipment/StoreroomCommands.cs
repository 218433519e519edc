namespace Ironlark.Server;

/// <summary>The gold that a piece of one group and grade fetches.</summary>
[Table("Table_Item_Offer", "m_ItemOffer")]
internal sealed record ItemOfferRow(EquipGroupType ItemGroup, EquipGrade ItemGrade, int SellPrice);

/// <summary>Buying room for more equipment, and selling pieces for gold.</summary>
[Commands]
internal static class StoreroomCommands
{
    public const int MostRoom = 200;
    public const int RoomPerPurchase = 5;

    public static void Slot(Pilot pilot, HttpRequest.EquipmentSlot request)
    {
        Require(pilot.Record.EquipmentRoom < MostRoom, Code.EQUIPMENT_SOLT_MAX);
        pilot.Spend(UserAssetType.Mineral, pilot.Tables.Common.EquipmentSlotPrice);
        pilot.Record.EquipmentRoom = Math.Min(pilot.Record.EquipmentRoom + RoomPerPurchase, MostRoom);
    }

    /// <summary>
    /// Sells loose pieces of this pilot only: none worn, none locked, none named twice. A sale that would take the
    /// purse past its cap is refused whole, because the client credits the full price.
    /// </summary>
    public static void Sell(Pilot pilot, HttpRequest.EquipmentSell request)
    {
        var indexes = request.equip_list ?? [];
        Require(indexes.Count > 0 && indexes.Distinct().Count() == indexes.Count, Code.ERROR_PARAMETER);
        var armoury = pilot.Get<Armoury>();
        var items = indexes.ConvertAll(armoury.Item);
        Require(!items.Any(item => armoury.IsWorn(item.Index)), Code.ALREADY_EQUIP_EQUIPEMNT);
        Require(!items.Any(item => item.Locked), Code.LOCKED_EQUIPMENT);
        long gold = items.Sum(item => (long)SellPrice(pilot.Tables, pilot.Tables.Item(item.Id)));
        Require(pilot.Balance(UserAssetType.Gold) + gold <= Balances.Cap, Code.MAXIMUM_GOLD);
        armoury.Items.RemoveAll(items.Contains);
        pilot.Add(UserAssetType.Gold, (int)gold);
    }

    private static int SellPrice(GameTables tables, ItemRow item) =>
        tables.Find<ItemOfferRow>(row => row.ItemGroup == item.Group && row.ItemGrade == item.Grade)?.SellPrice ?? 0;
}
