namespace Ironlark.Client;

public sealed partial class zelGUILogic_TotalRank
{
    /// <summary>The three groups of rankings.</summary>
    public enum MainTabType
    {
        None = 0,
        Personal = 1,
        Battle = 2,
        Clan = 3,
    }

    public enum PersonalTabType
    {
        None = 0,
        Single = 1,
        Drone = 2,
    }

    public enum BattleTabType
    {
        None = 0,
        PVP_Single = 1,
        PVP_Drone = 2,
        Raid = 3,
    }

    public enum ClanTabType
    {
        None = 0,
        Score = 1,
        PVP = 2,
    }

    /// <summary>One place of a ranking: a player or a clan, and, for the first three, how its pilot is dressed.</summary>
    public sealed class UserItemData
    {
        public MainTabType m_MainTabType;
        public int m_SubTabType;
        public int m_Rank;
        public PCType m_PCType;
        public int m_HairIdx;
        public int m_FaceIdx;

        /// <summary>Weapon, helmet, suit, pants and gloves; 0 for none.</summary>
        public int[] m_EquipIDList = new int[5];

        public int m_CostumeID;

        // What the drone detail window shows of the row's player.
        public ulong m_UserIdx;
        public string m_Nickname = "";
        public int m_Level;
        public int m_RankValue;
        public string m_ClanValue = "";
        public List<DronePosData> m_DroneList = [];

        // A clan's own row.
        public int m_ClanIdx;
        public int m_ClanSkin;
        public int m_ClanSymbol;

        /// <summary>Takes a look's equipment of the five shown slots, its hair, face and costume.</summary>
        public void Dress(IEnumerable<WornItem> aWorn, IEnumerable<CustomChoice> aLooks, int aCostume)
        {
            m_EquipIDList = new int[5];
            foreach (var item in aWorn)
                if (item.slot_id is >= 1 and <= 5)
                    m_EquipIDList[item.slot_id - 1] = item.item_id;
            foreach (var look in aLooks)
            {
                if (look.custom_type == (int)CustomizingType.Hair)
                    m_HairIdx = look.custom_idx;
                else if (look.custom_type == (int)CustomizingType.Face)
                    m_FaceIdx = look.custom_idx;
            }
            m_CostumeID = aCostume;
        }
    }

    /// <summary>A drone of a ranking, in one of its three places.</summary>
    public sealed class DronePosData
    {
        public int m_Position;
        public int m_DroneID;
        public int m_Level;
    }
}
