namespace Ironlark.Client;

public sealed partial class zelGUILogic_TotalRank : WindowLogic
{
    protected override void Bind(WindowBinder window) => NotBuilt.Reach("TotalRank");

    /// <summary>How one of the first three players of a ranking is dressed.</summary>
    public sealed class UserItemData
    {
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
    }

    /// <summary>A drone of a ranking, in one of its three places.</summary>
    public sealed class DronePosData
    {
        public int m_Position;
        public int m_DroneID;
        public int m_Level;
    }
}
