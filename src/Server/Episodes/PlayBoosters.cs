/*
 * Charges the boosters chosen for a play and applies them to its rewards. Spend checks and pays
 * for them and returns the record, whose ClearOf and Boost then double the matching amounts.
 */
namespace Ironlark.Server;

/// <summary>The boosters of one play. The result windows halve what was doubled to show the booster's share.</summary>
internal sealed record PlayBoosters(List<BoosterType> Used)
{
    public static readonly BoosterType[] All = [BoosterType.Exp, BoosterType.COIN, BoosterType.ITEM];

    public static PlayBoosters Spend(Pilot pilot, List<int> ids, int plays = 1)
    {
        var boosters = ids.ConvertAll(id => (BoosterType)id);
        // Intersect drops duplicates as well as unknown ids, so either makes the counts differ:
        // Exp sent twice gives 1 against 2 and is refused. An empty list passes and costs nothing.
        Require(boosters.Intersect(All).Count() == boosters.Count, Code.ERROR_BOOSTER);
        foreach (var id in ids)
        {
            Require(pilot.Balance(UserAssetType.Material, id) >= plays, Code.LACK_BOOSTER);
            pilot.Spend(UserAssetType.Material, plays, id);
        }
        return new PlayBoosters(boosters);
    }

    public ClearReward ClearOf(StageRow stage) =>
        new() { gold = stage.RewardGold * Factor(BoosterType.COIN), exp = stage.RewardExp * Factor(BoosterType.Exp) };

    /// <summary>
    /// Types outside FactorOf's cases keep their amount.
    /// </summary>
    public List<Reward> Boost(List<Reward> drops) =>
        drops.ConvertAll(drop => drop with { Amount = drop.Amount * FactorOf(drop.Type) });

    private int FactorOf(UserAssetType type) =>
        type switch
        {
            UserAssetType.Gold => Factor(BoosterType.COIN),
            UserAssetType.Battery or UserAssetType.Material or UserAssetType.Equipment => Factor(BoosterType.ITEM),
            _ => 1,
        };

    private int Factor(BoosterType booster) => Used.Contains(booster) ? 2 : 1;
}
