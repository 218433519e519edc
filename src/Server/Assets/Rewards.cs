namespace Ironlark.Server;

/// <summary>Gives rewards of any kind to a pilot, and words them as the reply's reader will book them.</summary>
internal static class Rewards
{
    /// <summary>The kinds whose ids the client can look up as item groups. Each reader does so for some or none.</summary>
    public static readonly UserAssetType[] AllGrouped =
    [
        UserAssetType.Drone,
        UserAssetType.DronePiece,
        UserAssetType.Costume,
    ];

    public static int ItemOfGroup(this Pilot pilot, int group) =>
        pilot.Tables.Find<ItemGroupRow>(row => row.Index == group)?.ItemOf(pilot.Type)
        ?? throw new InvalidDataException($"There is no item group {group}.");

    /// <param name="readAsGroups">The kinds for which the reply's reader expects the item group, not the id.</param>
    public static List<GrantedItem> Grant(
        this Pilot pilot,
        IEnumerable<Reward> rewards,
        params UserAssetType[] readAsGroups
    ) => [.. rewards.SelectMany(reward => Grant(pilot, reward, readAsGroups))];

    private static List<GrantedItem> Grant(Pilot pilot, Reward reward, UserAssetType[] readAsGroups)
    {
        var id = reward.IdFor(pilot);
        int amount = reward.Amount;
        switch (reward.Type)
        {
            case UserAssetType.Equipment:
                return [.. Enumerable.Range(0, reward.Amount).Select(_ => pilot.AddEquipment(id).Describe())];
            case UserAssetType.Drone when pilot.PiecesInsteadOf(id) is { } pieces:
                // The client makes pieces of a drone only when it owns that very grade. Otherwise it has to be told.
                var converted = Grant(pilot, pieces, readAsGroups);
                if (pilot.FindDrone(id) == null)
                    return converted;
                break;
            case UserAssetType.Drone:
                pilot.AddDrone(id);
                break;
            case UserAssetType.Costume:
                if (!pilot.Get<Wardrobe>().Add(id))
                    return [];
                break;
            case UserAssetType.JobPoint:
                pilot.Get<SkillBook>().AddPoints(reward.Amount);
                break;
            default:
                // A count stops at its cap, and the reply says what was added, so that the client books the same.
                int before = pilot.Balance(reward.Type, id);
                pilot.Add(reward.Type, reward.Amount, id);
                amount = pilot.Balance(reward.Type, id) - before;
                break;
        }

        var shownId = readAsGroups.Contains(reward.Type) ? reward.Id : id;
        return
        [
            new GrantedItem
            {
                item_type = (int)reward.Type,
                item_id = shownId,
                amount = amount,
            },
        ];
    }
}
