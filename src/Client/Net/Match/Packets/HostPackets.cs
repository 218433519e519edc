namespace Ironlark.Client;

public static partial class ClinetProtocal
{
    /// <summary>The roster; everyone starts loading.</summary>
    public sealed class LSGameLoading() : SMessage(MID.LS_GAMELOADING)
    {
        public List<PlayInitData> m_UserList = [];

        internal override void Layout(CompactStream stream)
        {
            base.Layout(stream);
            stream.Field(m_UserList);
        }
    }

    /// <summary>The spawn points, and the seed that all participants draw from.</summary>
    public sealed class LSSpwanPlayer() : SMessage(MID.LS_SPWAN_PLAYER)
    {
        public List<InitPCData> m_DataList = [];
        public int m_Random = Rng.Seed;

        internal override void Layout(CompactStream stream)
        {
            base.Layout(stream);
            stream.Field(m_DataList);
            stream.Field(ref m_Random);
        }
    }

    /// <summary>A participant has left.</summary>
    public sealed class LSLeaveUser() : SMessage(MID.LS_LEAVEUSER);

    /// <summary>The battle begins.</summary>
    public sealed class LSPlayStart() : SMessage(MID.LS_PLAYSTART);

    /// <summary>The step of the level script that the host chose.</summary>
    public sealed class LSLevel() : SMessage(MID.LS_LEVEL)
    {
        public int m_LevelIndex;

        internal override void Layout(CompactStream stream)
        {
            base.Layout(stream);
            stream.Field(ref m_LevelIndex);
        }
    }
}
