namespace Ironlark.Server;

/// <summary>A selection ticket: the player chooses one line of its gacha and the ticket is used up.</summary>
[Commands]
internal static class SelectionTickets
{
    public static HttpResponse.InventorySelect Select(Pilot pilot, HttpRequest.InventorySelect request)
    {
        Require(pilot.Balance(UserAssetType.SelectGachaTicket, request.material_id) > 0, Code.LACK_MATERIAL);
        var ticket = pilot.Tables.Find<ShopRow>(row => row.ShopId == request.material_id);
        Require(ticket is { ItemType: UserAssetType.SelectGachaTicket }, Code.NOT_SELECTGACHA);
        var line =
            Gacha.Lines(pilot.Tables, ticket!.ItemTypeId).Find(line => line.ItemTypeId == request.item_id)
            ?? throw new Refusal(Code.NONE_SELECTITEM);
        if (line.ItemType == UserAssetType.Equipment)
            Require(pilot.Get<Armoury>().Items.Count < pilot.Record.EquipmentRoom, Code.MAXIMUM_EQUIPMENT);
        pilot.Spend(UserAssetType.SelectGachaTicket, 1, request.material_id);
        // Materials and the like are looked up by the ids they are sent with; equipment and drones by their own.
        var granted = pilot.Grant([line.Reward()]);
        return new()
        {
            result = granted.ConvertAll(item => new HttpResponse.InventorySelect.Result
            {
                item_type = item.item_type,
                item_id = item.item_id,
                amount = item.amount,
                item_idx = item.item_idx,
                option = item.option,
                socket = item.socket,
                awaken_type = item.awaken_type,
                awaken_level = item.awaken_level,
            }),
        };
    }
}
