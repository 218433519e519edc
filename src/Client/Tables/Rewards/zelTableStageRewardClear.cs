/*
 * Finds clear rewards by index or by difficulty, and works out the lowest point count among the
 * rewards of a difficulty. Each lookup scans the list in table order.
 */
namespace Ironlark.Client;

/// <summary>What episode clear points buy.</summary>
[Table("Table_Stage_Reward_Clear")]
public sealed class zelTableStageRewardClear : zelTableObject<zelTableStageRewardClear>
{
    public List<StageRewardClear> m_StageRewardClear = [];

    public List<StageRewardClear> GetStageRewardClearListByType(int aType) =>
        m_StageRewardClear.FindAll(row => row.m_Type == aType);

    public StageRewardClear? GetStageRewardByIndex(int aIndex) => m_StageRewardClear.Find(row => row.m_Index == aIndex);

    /// <summary>
    /// Gives the first row of the type in table order, which need not be the cheapest.
    /// </summary>
    public StageRewardClear? GetStageRewardByType(int aType) => m_StageRewardClear.Find(row => row.m_Type == aType);

    /// <summary>
    /// The running value starts at 0, which stands for nothing seen yet, so the first row replaces
    /// it. Points of 30, 10 and 20 run 30, 10, 10 and give 10; a type without rows gives 0.
    /// </summary>
    public int GetMinPointByType(int aType) =>
        GetStageRewardClearListByType(aType)
            .Aggregate(0, (least, row) => least == 0 ? row.m_Clear_point : Math.Min(least, row.m_Clear_point));

    /// <summary>One reward.</summary>
    public sealed class StageRewardClear
    {
        public int m_Index;

        /// <summary>The difficulty whose points pay for it.</summary>
        public int m_Type;

        public string m_Shop_name = "";
        public int m_Shop_name_string;
        public string m_Shop_des = "";
        public int m_Shop_des_string;
        public int m_Clear_point;
        public UserAssetType m_Reward_type;
        public int m_Reward_id;
        public int m_Amount;

        public string GetShop_name() => Str(m_Shop_name_string);

        public string GetShop_des() => Str(m_Shop_des_string);
    }
}
