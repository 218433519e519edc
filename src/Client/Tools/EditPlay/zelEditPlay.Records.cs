using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Client;

// What the scene makes up for a play without servers: players, a drone pool, fleets and the picks of each mode.
public sealed partial class zelEditPlay
{
    /// <summary>A made-up player; equipment, hair and face left at 0 take the pilot's defaults.</summary>
    public sealed class Player
    {
        public ulong m_UserIDX = 1111;
        public string m_NickName = "";
        public PCType m_PCType = PCType.Ghost;
        public int m_PCLevel = 1;
        public int m_Hair;
        public int m_Face;
        public Equip m_Weapon = new();
        public Equip m_Helmet = new();
        public Equip m_Suit = new();
        public Equip m_Pants = new();
        public Equip m_Gloves = new();
        public int m_Costume;
        public List<Skill> m_PCSkillIDList = [];
        public List<DroneInfo> m_DroneList = [];

        public PlayerInfo CreatePlayerInfo()
        {
            var info = new PlayerInfo
            {
                m_ActorPlayerType = ActorPlayerType.PC,
                m_PCType = m_PCType,
                m_PlayerLevel = m_PCLevel,
                m_Hair = m_Hair,
                m_Face = m_Face,
                m_Weapon = m_Weapon.EquipID,
                m_Helmet = m_Helmet.EquipID,
                m_Suit = m_Suit.EquipID,
                m_Pants = m_Pants.EquipID,
                m_Gloves = m_Gloves.EquipID,
                m_Costume = m_Costume,
            };
            info.m_Skill.AddRange(m_PCSkillIDList);
            return info;
        }

        /// <summary>A match user for this player, who is no real player until made the centre.</summary>
        public zelLocalRealGameServer.UserData CreateUserData()
        {
            PlayerInfo info = CreatePlayerInfo();
            var items = zelTableItem.Instance;
            info.m_Hair = OrDefault(info.m_Hair, items.GetDefaultFaceAndHair(m_PCType, CustomizingType.Hair));
            info.m_Face = OrDefault(info.m_Face, items.GetDefaultFaceAndHair(m_PCType, CustomizingType.Face));
            info.m_Weapon = OrDefault(info.m_Weapon, items.GetDefaultEquipLList(m_PCType, EquipKindType.Weapon));
            info.m_Helmet = OrDefault(info.m_Helmet, items.GetDefaultEquipLList(m_PCType, EquipKindType.Helmet));
            info.m_Suit = OrDefault(info.m_Suit, items.GetDefaultEquipLList(m_PCType, EquipKindType.Suit));
            info.m_Pants = OrDefault(info.m_Pants, items.GetDefaultEquipLList(m_PCType, EquipKindType.Pants));
            info.m_Gloves = OrDefault(info.m_Gloves, items.GetDefaultEquipLList(m_PCType, EquipKindType.Gloves));
            info.m_Costume = m_Costume;
            info.m_ClientID = zelLocalRealGameServer.CreateClientID();
            info.m_NickName = m_NickName;
            return new zelLocalRealGameServer.UserData
            {
                m_UserIDX = (ulong)info.m_ClientID,
                m_PlayerInfo = info,
                m_Real = false,
            };
        }

        /// <summary>The item of a kind, or the pilot's default one for it.</summary>
        public int EquipOf(EquipKindType kind)
        {
            int chosen = kind switch
            {
                EquipKindType.Weapon => m_Weapon.EquipID,
                EquipKindType.Helmet => m_Helmet.EquipID,
                EquipKindType.Suit => m_Suit.EquipID,
                EquipKindType.Pants => m_Pants.EquipID,
                _ => m_Gloves.EquipID,
            };
            return OrDefault(chosen, zelTableItem.Instance.GetDefaultEquipLList(m_PCType, kind));
        }

        private static int OrDefault(int value, int fallback) => value != 0 ? value : fallback;
    }

    /// <summary>An item id; 0 takes the pilot's default item of its kind.</summary>
    public sealed class Equip
    {
        public int EquipID;
    }

    /// <summary>Indexes into the drone pool; -1 for none.</summary>
    public sealed class EquipDrone
    {
        public int m_Drone_L = -1;
        public int m_Drone_R = -1;
    }

    /// <summary>The two players of a one-versus-one match, as indexes of the player list.</summary>
    public sealed class PVPVS1Data
    {
        public int m_RedPlayerIndex;
        public int m_BluePlayerIndex;
    }

    public sealed class PVPDroneData
    {
        public PVPDronePlayerData m_Red = new();
        public PVPDronePlayerData m_Blue = new();
    }

    public sealed class PVPDronePlayerData
    {
        public List<PVPDroneInfo> m_DroneList = [];
    }

    /// <summary>A pool drone on a position of a drone match.</summary>
    public sealed class PVPDroneInfo
    {
        public int m_DroneIndex;
        public int m_Position;
    }

    /// <summary>A raid member: a player of the list and pool drones.</summary>
    public sealed class PVPRaidPlayerData
    {
        public int m_SinglePlayerIndex;
        public List<int> m_DroneListIndexList = [];
    }

    /// <summary>The two fleets of a navy battle, five places each.</summary>
    public sealed class ShipData
    {
        public ShipPlayerData[] m_RedShipIndexList = [.. Enumerable.Range(0, 5).Select(_ => new ShipPlayerData())];
        public ShipPlayerData[] m_BlueShipIndexList = [.. Enumerable.Range(0, 5).Select(_ => new ShipPlayerData())];
    }

    /// <summary>A ship of a fleet; ship id 0 leaves its place empty.</summary>
    public sealed class ShipPlayerData
    {
        public int m_ShipID;
        public int m_Level = 1;
        public List<int> m_Passive = [];
        public List<int> m_DroneIndexList = [];
    }
}
