namespace Ironlark.Client;

public static partial class ClinetProtocal
{
    /// <summary>
    /// Packet ids. LS goes from the match host to all, LC from a participant to the host, LB from anyone to all;
    /// SM and SB come from the LAN tool server, and CM goes to it.
    /// </summary>
    public enum MID
    {
        NONE = 0,
        SM_VERSION = 1,
        SM_LOGIN = 2,
        SB_CHATTING = 3,
        SM_HEARTBIT = 4,
        SM_GAMERESULT = 5,
        SM_PLAY_READY_NOTI = 6,
        SM_PLAY_START_NOTI = 7,
        SM_LEAVEUSER = 8,
        SM_PLAY_INFO = 9,
        SM_SETMASTER = 10,
        LS_GAMELOADING = 11,
        LS_SPWAN_PLAYER = 12,
        LS_LEAVEUSER = 13,
        LS_PLAYSTART = 14,
        LS_LEVEL = 15,
        CM_VERSION = 16,
        CM_LOGIN = 17,
        CM_CHATTING = 18,
        CM_HEARTBIT = 19,
        CM_GAMEFINISH = 20,
        CM_TOOLGO = 21,
        LC_GAMELOADING = 22,
        LC_PLAYERSPWAN = 23,
        LC_CREATEACTOR = 24,
        LC_DELETEACTOR = 25,
        LC_LEAVEUSER = 26,
        LC_PLAYSTART = 27,
        LC_LEVEL = 28,
        LB_CREATEMONSTER = 29,
        LB_MOVE = 30,
        LB_SKILL = 31,
        LB_ACTION = 32,
        LB_HP = 33,
        LB_DRONESPAWN = 34,
        LB_CONTRIBUTION = 35,
        LB_LOADINGINFO = 36,
    }
}
