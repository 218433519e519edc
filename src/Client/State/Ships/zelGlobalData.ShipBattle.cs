namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>A ship that takes part in a navy battle.</summary>
    public sealed class ShipData
    {
        public int m_ShipID;
        public int m_ClientID;
        public int m_Level = 1;
        public int m_Position;
        public List<int> m_Skill = [];
        public List<HttpResponse.DroneList.Result> m_DroneList = [];
    }

    /// <summary>The commander of one side.</summary>
    public sealed class ShipUserInfo
    {
        public string m_Nickname = "";
        public int m_Level;
        public PCType m_PCType;
    }

    /// <summary>An opponent in the attack or defence list.</summary>
    public sealed class ShipEnemyInfoData
    {
        public ShipPlayReadyType m_ShipPlayReadyType;
        public ulong m_EnemyIdx;
        public PCType m_CharacterType;
        public string m_Nickname = "";
        public int m_Level;
        public string m_ClanName = "";
        public ShipItemState m_ItemState;
        public List<ShipGatherType> m_ItemTypeList = [];
        public List<ShipEnemyShipInfoData> m_ShipInfoList = [];
        public List<HttpResponse.ShipEnemyDrone.Result> m_ShipEnemyDroneList = [];
    }

    /// <summary>One ship of an opponent.</summary>
    public sealed class ShipEnemyShipInfoData
    {
        public int m_ShipID;
        public int m_Level;
        public List<int> m_SkillIDList = [];
        public List<int> m_DroneIDList = [];
        public List<HttpResponse.ShipEnemyDrone.Result> m_DroneInfoList = [];
        public int m_PositionSlot;
    }

    public static ShipData?[] ms_RedShipAttack = new ShipData?[5];
    public static ShipData?[] ms_BlueShipAttack = new ShipData?[5];
    public static ShipUserInfo? ms_RedShipUserInfo;
    public static ShipUserInfo? ms_BlueShipUserInfo;
    public static HttpResponse.ShipAttackList ms_ShipAttackList = new();
    public static List<HttpResponse.ShipDefenceList.Result> ms_ShipDefenceList = [];
    public static ShipEnemyInfoData? ms_CurShipEnemyData;
    public static ShipPlayReadyType ms_ShipPlayReadyType;
    public static InGameWinType ms_ShipWinType;
    public static ShipPositionType ms_ShipAttackPositionType = ShipPositionType.Attack1;
}
