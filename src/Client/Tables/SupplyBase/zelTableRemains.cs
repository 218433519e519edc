namespace Ironlark.Client;

/// <summary>The sectors of the supply base.</summary>
[Table("Table_Remains")]
public sealed class zelTableRemains : zelTableObject<zelTableRemains>
{
    public List<Remains> m_Remains = [];

    public Remains? GetRemainsByIndex(int aIndex) => m_Remains.Find(row => row.m_Index == aIndex);

    /// <summary>The sector of one supply stage.</summary>
    public sealed class Remains
    {
        public int m_Index;
        public int m_Zone;

        /// <summary>1 marks a dangerous sector.</summary>
        public int m_Location_information;

        public int m_Reset_stage;
        public int m_Stage_text_string;
    }
}
