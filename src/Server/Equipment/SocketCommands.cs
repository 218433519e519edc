/*
 * Handles the sockets of a pilot's equipment: the chip each one holds, and the type that decides
 * which chips fit. Each command starts in Piece, which finds the item and its table row, then
 * picks sockets by number or takes them all. Checks come first, then the payment through Spend,
 * then the change to the sockets. The three change commands differ in price and in the sockets
 * they cover, and share Reroll.
 */
namespace Ironlark.Server;

/// <summary>A material that may sit in a socket: which part and socket type it fits, and what taking it out costs.</summary>
[Table("Table_Item_Material", "m_ItemMaterial")]
internal sealed record ChipRow(int Id, MaterialType Type)
{
    public int SlotType { get; init; }
    public EquipSocketMat_PartType PartType { get; init; }
    public int RemovePrice { get; init; }
}

/// <summary>The minerals that a change of every socket of a piece costs, by group and grade.</summary>
[Table("Table_Item_Offer", "m_ItemOffer")]
internal sealed record SocketChangePriceRow(EquipGroupType ItemGroup, EquipGrade ItemGrade, int RuneChange);

/// <summary>Setting chips into sockets, taking them out, and rolling socket types anew.</summary>
[Commands]
internal static class SocketCommands
{
    private const int SocketTypes = 4;

    /// <summary>A chip that the socket held already is lost.</summary>
    public static void Equip(Pilot pilot, HttpRequest.EquipmentSocketEquip request)
    {
        var (item, row) = Piece(pilot, request.equip_idx);
        var socket = Socket(item, request.socket_idx);
        var chip =
            pilot.Tables.Find<ChipRow>(chip => chip.Id == request.chip_id && chip.Type == MaterialType.EquipSocketMat)
            ?? throw new Refusal(Code.NONE_RUNE_INFO);
        Require(chip.PartType == PartOf(row), Code.LIMIT_EQUIP_SOCKET);
        Require(chip.SlotType == socket.socket_type, Code.NOT_SOCKETTYPE);
        // Spent only after both fit checks, so a chip for the wrong part or type is refused before
        // anything is paid.
        pilot.Spend(UserAssetType.Material, 1, chip.Id);
        socket.chip_id = chip.Id;
    }

    public static void Release(Pilot pilot, HttpRequest.EquipmentSocketRelease request)
    {
        var (item, _) = Piece(pilot, request.equip_idx);
        var socket = Socket(item, request.socket_idx);
        Require(socket.chip_id != 0, Code.NONE_EQUIP_CHIP);
        // Looked up by id alone, for the price: a chip without a row costs 0 to remove and still
        // goes back to the bag.
        var chip = pilot.Tables.Find<ChipRow>(chip => chip.Id == socket.chip_id);
        pilot.Spend(UserAssetType.Mineral, chip?.RemovePrice ?? 0);
        pilot.Add(UserAssetType.Material, 1, socket.chip_id);
        socket.chip_id = 0;
    }

    public static HttpResponse.EquipmentSocketChangeOne ChangeOne(
        Pilot pilot,
        HttpRequest.EquipmentSocketChangeOne request
    )
    {
        var (item, _) = Piece(pilot, request.equip_idx);
        var chosen = request.socket_list ?? [];
        // A repeated number would be charged and rerolled twice for one socket, so duplicates are
        // refused along with an empty list.
        Require(chosen.Count > 0 && chosen.Distinct().Count() == chosen.Count, Code.ERROR_SOCKETSLOT);
        // Every number is resolved before paying, so one unknown number refuses the whole request.
        // A list of 1 and 3 costs two materials, one per socket.
        var sockets = chosen.ConvertAll(number => Socket(item, number));
        pilot.Spend(UserAssetType.Material, sockets.Count, (int)EquipSocketMat_PartType.SocketChange_OneMat);
        return new() { result = Reroll(pilot, sockets) };
    }

    public static HttpResponse.EquipmentSocketChangeAll ChangeAll(
        Pilot pilot,
        HttpRequest.EquipmentSocketChangeAll request
    )
    {
        var (item, row) = Piece(pilot, request.equip_idx);
        Require(item.Sockets.Count > 0, Code.ERROR_SOCKETSLOT);
        // The price follows the piece's group and grade, not its number of sockets; without a
        // matching row it is 0.
        var price = pilot.Tables.Find<SocketChangePriceRow>(offer =>
            offer.ItemGroup == row.Group && offer.ItemGrade == row.Grade
        );
        pilot.Spend(UserAssetType.Mineral, price?.RuneChange ?? 0);
        return new() { result = Reroll(pilot, item.Sockets) };
    }

    public static HttpResponse.EquipmentSocketChangeMaterial ChangeForTicket(
        Pilot pilot,
        HttpRequest.EquipmentSocketChangeMaterial request
    )
    {
        var (item, _) = Piece(pilot, request.equip_idx);
        Require(item.Sockets.Count > 0, Code.ERROR_SOCKETSLOT);
        // One material pays for all the sockets, however many there are; the enum value serves as
        // the material's id.
        pilot.Spend(UserAssetType.Material, 1, (int)EquipSocketMat_PartType.SocketChange_TotalMat);
        return new() { result = Reroll(pilot, item.Sockets) };
    }

    /// <summary>Weapons take weapon chips; every other piece takes armour chips.</summary>
    private static EquipSocketMat_PartType PartOf(ItemRow row) =>
        row.Kind == EquipKindType.Weapon ? EquipSocketMat_PartType.WeaponMat : EquipSocketMat_PartType.ArmorMat;

    /// <summary>
    /// Pairs the pilot's own item with its table row. Pieces of kind Exp are refused here, before a
    /// command looks at their sockets.
    /// </summary>
    private static (OwnedItem Item, ItemRow Row) Piece(Pilot pilot, string? index)
    {
        var item = pilot.Get<Armoury>().Item(index ?? "");
        var row = pilot.Tables.Item(item.Id);
        Require(row.Kind != EquipKindType.Exp, Code.NOT_EQUIP_EXPEQUIPMENT);
        return (item, row);
    }

    private static ItemSocket Socket(OwnedItem item, int number) =>
        item.Sockets.Find(socket => socket.socket_idx == number) ?? throw new Refusal(Code.ERROR_SOCKETSLOT);

    /// <summary>Gives each socket a new type; the chips in them go back to the bag.</summary>
    private static List<HttpResponse.SocketChangeReply.Result> Reroll(Pilot pilot, IEnumerable<ItemSocket> sockets)
    {
        List<HttpResponse.SocketChangeReply.Result> changed = [];
        foreach (var socket in sockets)
        {
            // The chip has to leave the socket because the new type may not match its SlotType.
            if (socket.chip_id != 0)
                pilot.Add(UserAssetType.Material, 1, socket.chip_id);
            socket.chip_id = 0;
            // The upper bound is exclusive, so this rolls 1 to 4, and the old type can come up
            // again.
            socket.socket_type = pilot.Dice.Next(1, SocketTypes + 1);
            changed.Add(new() { socket_idx = socket.socket_idx, socket_type = socket.socket_type });
        }
        return changed;
    }
}
