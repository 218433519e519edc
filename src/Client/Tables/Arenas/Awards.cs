namespace Ironlark.Client;

/// <summary>A season award with a name of its own, for a band of ranks, percentages or points.</summary>
public abstract class NamedAward
{
    public int m_Award_id;
    public string m_Award_icon = "";
    public string m_Award_name = "";
    public int m_Award_name_string;
    public AwardType m_Award_type;
    public int m_Min;
    public int m_Max;

    public string GetAward_name() => Str(m_Award_name_string);
}

/// <summary>One of the things that a season award pays.</summary>
public abstract class AwardReward
{
    public int m_Award_id;
    public UserAssetType m_Item_type;
    public int m_Item_type_id;
    public int m_Amount;
}
