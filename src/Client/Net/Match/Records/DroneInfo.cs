namespace Ironlark.Client;

public static partial class ClinetProtocal
{
    /// <summary>A part of a drone, with its level.</summary>
    public sealed class DronePart : RelayRecord
    {
        public int m_PartID;
        public int m_Level;

        internal override void Layout(CompactStream stream)
        {
            stream.Field(ref m_PartID);
            stream.Field(ref m_Level);
        }
    }

    /// <summary>A drone in a match.</summary>
    public sealed partial class DroneInfo : ObjectInfo
    {
        public int m_Drone_id;
        public int m_Level;
        public int m_RankLevel = 1;
        public int m_OwnerClientID = 1;
        public int m_Position;

        /// <summary>Top, body and leg, in this order.</summary>
        public List<DronePart> m_PartLevel = [];

        /// <summary>A copy without the slot and the spawn point.</summary>
        public DroneInfo Clone() =>
            new()
            {
                m_Drone_id = m_Drone_id,
                m_RankLevel = m_RankLevel,
                m_Level = m_Level,
                m_PartLevel = [.. m_PartLevel],
                m_Skill = [.. m_Skill],
                m_OwnerClientID = m_OwnerClientID,
                m_ClientID = m_ClientID,
                m_ActorPlayerType = m_ActorPlayerType,
                m_GameTeamType = m_GameTeamType,
            };

        /// <summary>Takes over another drone's levels, parts, owner and slot, but not its skills.</summary>
        public void Assinged(DroneInfo other)
        {
            m_Drone_id = other.m_Drone_id;
            m_RankLevel = other.m_RankLevel;
            m_Level = other.m_Level;
            m_PartLevel.AddRange(other.m_PartLevel);
            m_OwnerClientID = other.m_OwnerClientID;
            m_Position = other.m_Position;
        }

        internal override void Layout(CompactStream stream)
        {
            base.Layout(stream);
            stream.Field(ref m_Drone_id);
            stream.Field(ref m_RankLevel);
            stream.Field(ref m_Level);
            stream.Field(m_PartLevel);
            stream.Field(ref m_OwnerClientID);
            stream.Field(ref m_Position);
        }
    }
}
