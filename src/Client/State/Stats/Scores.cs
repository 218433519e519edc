namespace Ironlark.Client;

/// <summary>Weighs stats into gear scores.</summary>
public static class Scores
{
    /// <summary>Adds in single precision, term by term; <c>Sum</c> would add in double and round differently.</summary>
    public static float SumInOrder<T>(this IEnumerable<T> terms, Func<T, float> valueOf, float start = 0) =>
        terms.Aggregate(start, (sum, term) => sum + valueOf(term));

    public static float Score(
        this IEnumerable<StatBonus> bonuses,
        zelGlobalData.GearScoreType scoreType,
        float start = 0
    ) =>
        bonuses.SumInOrder(
            bonus => zelGlobalData.GetValueGearScoreByOptionType(scoreType, bonus.Type, bonus.Value),
            start
        );

    /// <summary>One bonus per stat, in the order in which the stats first appear.</summary>
    public static IEnumerable<StatBonus> Merged(this IEnumerable<StatBonus> bonuses) =>
        bonuses.GroupBy(
            bonus => bonus.Type,
            (type, same) => new StatBonus(type, same.SumInOrder(bonus => bonus.Value))
        );
}
