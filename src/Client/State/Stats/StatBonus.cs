namespace Ironlark.Client;

/// <summary>An amount of one stat, in that stat's own unit.</summary>
public readonly record struct StatBonus(OptionType Type, float Value);
