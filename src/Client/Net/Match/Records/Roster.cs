namespace Ironlark.Client;

public static partial class ClinetProtocal
{
    /// <summary>One participant of a match.</summary>
    public sealed class PlayInitData : RelayRecord
    {
        public ulong m_UserIDX;
        public ObjectInfo m_PlayerInfo = new PlayerInfo();
        public List<DroneInfo> m_DroneList = [];

        internal override void Layout(CompactStream stream)
        {
            stream.Field(ref m_UserIDX);
            ActorPlayerType kind = m_PlayerInfo.m_ActorPlayerType;
            stream.Field(ref kind);
            if (stream.IsReading)
                m_PlayerInfo = CreateRecord(kind);

            if (kind is ActorPlayerType.PC or ActorPlayerType.PVPDrone)
                stream.Field(m_PlayerInfo);
            else
                Log.Info("error");
            stream.Field(m_DroneList);
        }

        // Any other kind carries no record, and an entry without one has no actor to create: the roster is dropped
        // as unreadable rather than handed on with a pilot that was never sent.
        private static ObjectInfo CreateRecord(ActorPlayerType kind) =>
            kind switch
            {
                ActorPlayerType.PC => new PlayerInfo(),
                ActorPlayerType.PVPDrone => new DroneInfo(),
                _ => throw new InvalidDataException($"A {kind} cannot take part in a match."),
            };
    }

    /// <summary>Where a participant spawns.</summary>
    public sealed class InitPCData : RelayRecord
    {
        public int m_ClientID;
        public V3 m_Pos = new();
        public V3 m_Rotate = new();

        internal override void Layout(CompactStream stream)
        {
            stream.Field(ref m_ClientID);
            stream.Field(m_Pos);
            stream.Field(m_Rotate);
        }
    }

    /// <summary>One player's share of the raid damage.</summary>
    public sealed class ContributionData : RelayRecord
    {
        public int m_ClientID;
        public int m_Damage;
        public int m_Ratio;
        public int m_Rank;

        internal override void Layout(CompactStream stream)
        {
            stream.Field(ref m_ClientID);
            stream.Field(ref m_Damage);
            stream.Field(ref m_Ratio);
            stream.Field(ref m_Rank);
        }
    }
}
