namespace Ironlark.Client;

/// <summary>The battle's dice. Chances are in units of 1/10000.</summary>
public static class Chance
{
    public static int Roll() => Rng.Range(0, (int)Rates.Whole);

    /// <summary>Passes on a roll equal to the chance too, so even a chance of 0 comes up now and then.</summary>
    public static bool AtMost(float chance) => Roll() <= chance;

    public static bool Below(float chance) => Roll() < chance;
}
