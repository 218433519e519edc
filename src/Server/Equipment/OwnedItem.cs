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
    public List<HttpResponse.EquipmentListOptions.Option> Options { get; set; } = [];
    public List<HttpResponse.EquipmentListSockets.Socket> Sockets { get; set; } = [];

    /// <summary>Null until the item is made ready to transcend.</summary>
    public List<HttpResponse.EquipmentBeyondList.Beyond>? Beyond { get; set; }

    public GrantedItem Describe() =>
        new()
        {
            item_type = (int)UserAssetType.Equipment,
            item_id = Id,
            amount = 1,
            item_idx = Index,
            awaken_type = (int)AwakenType,
            awaken_level = AwakenLevel,
            option = Options,
            socket = Sockets,
        };
}
