/*
 * Lays out the packets that tell the participants what happens in a battle: spawns, movement,
 * skills, state changes, health, damage shares and loading progress. Each class hands its MID to
 * PacketBase, whose Layout passes the id, and then passes its own fields. One Layout serves both
 * directions, with the stream deciding whether a field is read or written, so the order of the
 * Field calls is the wire format and has to be the same at both ends. The classes derive from
 * PacketBase directly, so unlike the SMessage packets they carry no result code.
 */
namespace Ironlark.Client;

public static partial class ClinetProtocal
{
    /// <summary>A monster spawns.</summary>
    public sealed class LBCreateMonster() : PacketBase(MID.LB_CREATEMONSTER)
    {
        /// <summary>
        /// Layout passes this record without ref, so reading fills the instance created here and
        /// cannot supply one.
        /// </summary>
        public MonsterInfo m_MonsterInfo = new();

        internal override void Layout(CompactStream stream)
        {
            // The id goes first; a field passed before this call would be taken for the id by a
            // reader that expects it there.
            base.Layout(stream);
            stream.Field(m_MonsterInfo);
        }
    }

    /// <summary>An actor runs or stops.</summary>
    public sealed class LBMove() : PacketBase(MID.LB_MOVE)
    {
        public int m_ClinetID;
        public V3 m_Pos = new();
        public V3 m_Dir = new();
        public bool m_RunStop;
        public float m_Speed;

        internal override void Layout(CompactStream stream)
        {
            base.Layout(stream);
            stream.Field(ref m_ClinetID);
            // Scalars go by ref so that reading can assign them; a V3 is passed as an object and
            // filled in place.
            stream.Field(m_Pos);
            stream.Field(m_Dir);
            stream.Field(ref m_RunStop);
            stream.Field(ref m_Speed);
        }
    }

    /// <summary>An actor uses a skill.</summary>
    public sealed class LBSkill() : PacketBase(MID.LB_SKILL)
    {
        public int m_ClinetID;
        public int m_TargetClientID;
        public int m_SkillID;
        /// <summary>
        /// A sender that sets no level sends 1.
        /// </summary>
        public int m_SkillLevel = 1;
        public V3 m_Pos = new();
        public V3 m_Dir = new();

        internal override void Layout(CompactStream stream)
        {
            base.Layout(stream);
            stream.Field(ref m_ClinetID);
            stream.Field(ref m_TargetClientID);
            stream.Field(ref m_SkillID);
            stream.Field(ref m_SkillLevel);
            stream.Field(m_Pos);
            stream.Field(m_Dir);
        }
    }

    /// <summary>An actor changes state.</summary>
    public sealed class LBAction() : PacketBase(MID.LB_ACTION)
    {
        public int m_ClinetID;
        public zelActor.ActorState m_ActorState = zelActor.ActorState.None;
        public V3 m_Pos = new();
        public V3 m_Dir = new();

        internal override void Layout(CompactStream stream)
        {
            base.Layout(stream);
            stream.Field(ref m_ClinetID);
            stream.Field(ref m_ActorState);
            stream.Field(m_Pos);
            stream.Field(m_Dir);
        }
    }

    /// <summary>An actor's health after a hit, as the host worked it out.</summary>
    public sealed class LBHP() : PacketBase(MID.LB_HP)
    {
        public int m_ClinetID;
        public int m_HP;
        public bool m_Cri;
        public int m_SkillID;
        public string m_ForceDeadMotionKey = "";

        internal override void Layout(CompactStream stream)
        {
            base.Layout(stream);
            stream.Field(ref m_ClinetID);
            stream.Field(ref m_HP);
            stream.Field(ref m_Cri);
            stream.Field(ref m_SkillID);
            stream.Field(ref m_ForceDeadMotionKey);
        }
    }

    /// <summary>A drone is summoned; the client id is that of the drone.</summary>
    public sealed class LBDroneSpwan() : PacketBase(MID.LB_DRONESPAWN)
    {
        public int m_ClinetID;
        public int m_PlayerIndex;

        internal override void Layout(CompactStream stream)
        {
            base.Layout(stream);
            stream.Field(ref m_ClinetID);
            stream.Field(ref m_PlayerIndex);
        }
    }

    /// <summary>The players' shares of the raid damage.</summary>
    public sealed class LBContribution() : PacketBase(MID.LB_CONTRIBUTION)
    {
        public int m_TotalDamage;
        public List<ContributionData> m_DataList = [];

        internal override void Layout(CompactStream stream)
        {
            base.Layout(stream);
            stream.Field(ref m_TotalDamage);
            // Each entry passes client id, damage, ratio and rank in turn, as ContributionData
            // lays them out.
            stream.Field(m_DataList);
        }
    }

    /// <summary>How far a participant has loaded, in hundredths.</summary>
    public sealed class LBLoadinginfo() : PacketBase(MID.LB_LOADINGINFO)
    {
        /// <summary>
        /// Names the user, not an actor, so it does not depend on a client id.
        /// </summary>
        public ulong m_UserIDX;
        /// <summary>
        /// Fully loaded is 100, so 50 is half way.
        /// </summary>
        public int m_State;

        internal override void Layout(CompactStream stream)
        {
            base.Layout(stream);
            stream.Field(ref m_UserIDX);
            stream.Field(ref m_State);
        }
    }
}
