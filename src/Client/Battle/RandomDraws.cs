namespace Ironlark.Client;

/// <summary>Drawing without putting back.</summary>
public static class RandomDraws
{
    /// <summary>That many different items, or all of them, in the order drawn.</summary>
    public static List<T> DrawAtRandom<T>(this IEnumerable<T> items, int count = int.MaxValue)
    {
        var bag = items.ToList();
        var drawn = new List<T>();
        while (drawn.Count < count && bag.Count > 0)
        {
            int index = Rng.Range(0, bag.Count);
            drawn.Add(bag[index]);
            bag.RemoveAt(index);
        }
        return drawn;
    }
}
