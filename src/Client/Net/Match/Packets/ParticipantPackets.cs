namespace Ironlark.Client;

public static partial class ClinetProtocal
{
    /// <summary>This participant has loaded the stage.</summary>
    public sealed class LCGameLoading() : PacketBase(MID.LC_GAMELOADING)
    {
        public ulong m_UserID;

        internal override void Layout(CompactStream stream)
        {
            base.Layout(stream);
            stream.Field(ref m_UserID);
        }
    }

    /// <summary>This participant has spawned the players.</summary>
    public sealed class LCPlayerSpwan() : PacketBase(MID.LC_PLAYERSPWAN)
    {
        public ulong m_UserID;

        internal override void Layout(CompactStream stream)
        {
            base.Layout(stream);
            stream.Field(ref m_UserID);
        }
    }

    /// <summary>Asks for the next step of the level script.</summary>
    public sealed class LCLevel() : PacketBase(MID.LC_LEVEL);

    /// <summary>Asks for a new actor.</summary>
    public sealed class LCCreateActor() : PacketBase(MID.LC_CREATEACTOR);

    /// <summary>Asks to remove an actor.</summary>
    public sealed class LCDeleteActor() : PacketBase(MID.LC_DELETEACTOR);

    /// <summary>Asks to leave.</summary>
    public sealed class LCLeaveUser() : PacketBase(MID.LC_LEAVEUSER);

    /// <summary>Asks to begin.</summary>
    public sealed class LCPlayStart() : PacketBase(MID.LC_PLAYSTART);
}
