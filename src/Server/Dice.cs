namespace Ironlark.Server;

/// <summary>The rolls that the tables call for.</summary>
internal static class Dice
{
    /// <summary>The rate that means "always", and the factor that means "once".</summary>
    public const int Whole = 10_000;

    public static bool Chance(this Random dice, int rate) => dice.Next(Whole) < rate;

    public static T Pick<T>(this Random dice, IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];
}
