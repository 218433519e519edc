namespace Ironlark.Server;

/// <summary>One line of a reward table. For the kinds that differ by character, the id is an item group.</summary>
internal sealed record Reward(UserAssetType Type, int Id, int Amount)
{
    /// <summary>The id that this line has for one pilot.</summary>
    public int IdFor(Pilot pilot) => IsGroup(Type) ? pilot.ItemOfGroup(Id) : Id;

    /// <summary>Whether a reward of this kind names an item group, of which the pilot gets one item.</summary>
    public static bool IsGroup(UserAssetType type) =>
        type is UserAssetType.Equipment or UserAssetType.Drone or UserAssetType.DronePiece or UserAssetType.Costume;

    public AssetAmount Describe(Pilot pilot) =>
        new()
        {
            item_type = (int)Type,
            item_id = IdFor(pilot),
            amount = Amount,
        };
}

/// <summary>The item that a group stands for, for each character.</summary>
[Table("Table_Item_Group", "m_ItemGroup")]
internal sealed record ItemGroupRow(int Index, int MarineItem, int GhostItem, int VeraItem, int BellosItem)
{
    public int ItemOf(PCType character) =>
        character switch
        {
            PCType.Marine => MarineItem,
            PCType.Ghost => GhostItem,
            PCType.Rory => VeraItem,
            _ => BellosItem,
        };
}
