/*
 * Keeps item counts in one sorted map per asset type; Set lets an id stay in its map only while
 * its amount is above zero.
 */
namespace Ironlark.Server;

/// <summary>A pilot's stacks: materials, gacha tickets and drone pieces, by kind and id.</summary>
[Stored("inventory")]
internal sealed class Inventory
{
    public Dictionary<UserAssetType, SortedDictionary<int, int>> Tabs { get; set; } = [];

    public static bool Holds(UserAssetType type) =>
        type
            is UserAssetType.Material
                or UserAssetType.GachaTicket
                or UserAssetType.GachaTicket_10
                or UserAssetType.SelectGachaTicket
                or UserAssetType.DronePiece;

    /// <summary>
    /// A type without stacks yields a new empty map that is not linked to Tabs.
    /// </summary>
    public IReadOnlyDictionary<int, int> Tab(UserAssetType type) => Tabs.GetValueOrDefault(type) ?? [];

    /// <summary>
    /// The amount replaces the stored count instead of adding to it.
    /// </summary>
    public void Set(UserAssetType type, int id, int amount)
    {
        Tabs.TryAdd(type, []);
        if (amount > 0)
            Tabs[type][id] = amount;
        else
            Tabs[type].Remove(id);
    }
}
