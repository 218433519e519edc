namespace Ironlark.Client;

/// <summary>The unit of the tables' rates.</summary>
public static class Rates
{
    /// <summary>The rate that stands for 100%.</summary>
    public const float Whole = 10000f;
}
