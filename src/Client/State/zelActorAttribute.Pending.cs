/*
 * Keeps one float per option type: an absent type reads as zero, and repeated additions to one
 * type accumulate.
 */
namespace Ironlark.Client;

/// <summary>A set of stats.</summary>
public sealed partial class zelActorAttribute
{
    public Dictionary<OptionType, float> m_Att = [];

    public float GetValue(OptionType aType) => m_Att.GetValueOrDefault(aType);

    public void AddValue(OptionType aType, float aValue) => m_Att[aType] = m_Att.GetValueOrDefault(aType) + aValue;
}
