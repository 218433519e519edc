/*
 * Looks up drone parts and works out what they give at a level. A row holds two separate bonuses:
 * GetValueByLevel computes the drone's own, while GetDronePartValue finds the row through the
 * shared Instance and adds the pilot's flat bonus straight to the stats it is given.
 */
namespace Ironlark.Client;

/// <summary>Drone parts: each strengthens its drone, and the pilot who takes it along.</summary>
[Table("Table_Drone_Part")]
public sealed class zelTableDronePart : zelTableObject<zelTableDronePart>
{
    public string m_AssetbundleResourceName = "";
    public List<DronePart> m_DronePart = [];

    public DronePart? GetDronePartByIndex(int aIndex) => m_DronePart.Find(row => row.m_Index == aIndex);

    /// <summary>Adds a part's bonus for the pilot to her stats.</summary>
    public static void GetDronePartValue(zelActorAttribute? aAtt, int aDronePartID, int aDronePartLevel, int aClientId)
    {
        // No stats to fill means nothing to do, so this returns before the lookup and logs
        // nothing.
        if (aAtt is null)
            return;

        // An unknown part id is logged and leaves the stats as they were.
        if (Instance.GetDronePartByIndex(aDronePartID) is not { } part)
            Log.Error($"not find drone Part id: {aDronePartID}");
        else if (part.m_Bot_sign_type == SignType.Flat)
            aAtt.AddValue(part.m_Bot_option_type, part.m_Bot_value + (aDronePartLevel - 1) * part.m_Bot_level_value);
        else if (part.m_Bot_sign_type == SignType.Percent)
            Log.Error("작업안됨.");
    }

    /// <summary>One part. The "Bot" fields are the pilot's bonus.</summary>
    public sealed class DronePart
    {
        public int m_Index;
        public int m_Grade;
        public string m_Name = "";
        public int m_Name_string;
        public string m_Des = "";
        public int m_Des_string;
        public string m_Icon_name = "";
        public OptionType m_Option_type;
        public int m_Sign_type;
        public int m_Value;
        public int m_Level_value;
        public OptionType m_Bot_option_type;
        public int m_Bot_sign_type;
        public int m_Bot_value;
        public int m_Bot_level_value;
        public string m_Version = FirstVersion;

        public string GetName() => Str(m_Name_string);

        public string GetDes() => Str(m_Des_string);

        /// <summary>
        /// Level 1 gives m_Value alone, so a value of 100 with 20 per level gives 140 at level 3.
        /// </summary>
        public int GetValueByLevel(int aLevel) => m_Value + (aLevel - 1) * m_Level_value;
    }
}
