namespace Ironlark.Client;

public static partial class ClinetProtocal
{
    /// <summary>What every actor of a match is created from.</summary>
    public class ObjectInfo : RelayRecord
    {
        public int m_ClientID;
        public ActorPlayerType m_ActorPlayerType = ActorPlayerType.PC;
        public GameTeamType m_GameTeamType;
        public V3 m_SpwanPosition = new();
        public float m_SpwanRotateY;

        /// <summary>Not part of the compact layout.</summary>
        public List<Skill> m_Skill = [];

        internal override void Layout(CompactStream stream)
        {
            stream.Field(ref m_ClientID);
            stream.Field(ref m_ActorPlayerType);
            stream.Field(ref m_GameTeamType);
            stream.Field(m_SpwanPosition);
            stream.Field(ref m_SpwanRotateY);
        }
    }

    /// <summary>A skill of an actor, with its level.</summary>
    public sealed class Skill
    {
        public int m_SkillID;
        public int m_SkillLevel;
    }
}
