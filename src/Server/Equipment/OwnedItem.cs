namespace Ironlark.Server;

/// <summary>One piece of equipment, with all its growth.</summary>
internal sealed class OwnedItem
{
    public required string Index { get; set; }
    public int Id { get; set; }
    public int Level { get; set; } = 1;
    public int Exp { get; set; }
    public bool Locked { get; set; }
    public int LimitLevel { get; set; }
    public AwakenType AwakenType { get; set; }
    public int AwakenLevel { get; set; }
    public List<ItemOption> Options { get; set; } = [];
    public List<ItemSocket> Sockets { get; set; } = [];

    /// <summary>Null until the item is made ready to transcend.</summary>
    public List<ItemBeyond>? Beyond { get; set; }

    public GrantedItem Describe() =>
        new()
        {
            item_type = (int)UserAssetType.Equipment,
            item_id = Id,
            amount = 1,
            item_idx = Index,
            awaken_type = (int)AwakenType,
            awaken_level = AwakenLevel,
            option = Options.ConvertAll(one => one.ToWire()),
            socket = Sockets.ConvertAll(one => one.ToWire()),
        };
}

// Stored under the member names that this record has always had, so an existing database reads as it did; the wire's
// record is made from it at the reply.

/// <summary>One rolled option; added options have the positions from 4 up.</summary>
internal sealed class ItemOption
{
    public int position { get; set; }
    public int index { get; set; }
    public int value { get; set; }

    public HttpResponse.EquipmentListOptions.Option ToWire() =>
        new()
        {
            position = position,
            index = index,
            value = value,
        };
}

/// <summary>One socket, empty while its chip is 0.</summary>
internal sealed class ItemSocket
{
    public int socket_idx { get; set; }
    public int socket_type { get; set; }
    public int chip_id { get; set; }

    public HttpResponse.EquipmentListSockets.Socket ToWire() =>
        new()
        {
            socket_idx = socket_idx,
            socket_type = socket_type,
            chip_id = chip_id,
        };
}

/// <summary>One beyond slot, closed at level 0.</summary>
internal sealed class ItemBeyond
{
    public int slot { get; set; }
    public int level { get; set; }
    public int exp { get; set; }

    public HttpResponse.EquipmentBeyondList.Beyond ToWire() =>
        new()
        {
            slot = slot,
            level = level,
            exp = exp,
        };
}
