/*
 * Reports every status query to NotBuilt under "Buffs" and answers 0, whatever the option type.
 */
namespace Ironlark.Client;

public partial class zelActor
{
    public float GetBuff_Buff_Status(OptionType aOptionType)
    {
        NotBuilt.Reach("Buffs");
        return 0;
    }

    public float GetBuff_Debuff_Status(OptionType aOptionType)
    {
        NotBuilt.Reach("Buffs");
        return 0;
    }
}
