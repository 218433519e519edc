/*
 * Routes the raid connection's play notices to their receivers; WireRaid calls WirePlayNotices
 * when this object is created with a raid connection. Play data goes straight to
 * ClientGameTCPNetwork and is dropped while no instance of it exists. The other notices end in
 * this object's callbacks, after any player state they touch has been updated.
 */
using pn;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// What the raid server says while a raid runs.
public sealed partial class TCPObject
{
    public Action<TCPObject>? OnRecieveRPlayLoadingDoneNoti { get; set; }
    public Action<TCPObject, ulong>? OnRecieveRPlayMasterChangeNoti { get; set; }
    public Action<TCPObject, ulong>? OnRecieveRPlayLeaveNoti { get; set; }
    public Action<TCPObject, RPlayEndNoti>? OnRecieveRPlayEndNoti { get; set; }
    public Action<TCPObject>? OnRecieveRPlayEndNotiTimeout { get; set; }

    private void WirePlayNotices()
    {
        TCPNetwork raid = m_TCPGame;
        raid.OnRecv_R_PLAY_DATA = data => ClientGameTCPNetwork.InstanceOrNull?.OnRecvEvent_R_PLAY_DATA(data);
        raid.OnRecv_VS1_PLAY_DATA = data => ClientGameTCPNetwork.InstanceOrNull?.OnRecvEvent_VS1_PLAY_DATA(data);
        raid.OnRecv_R_PLAY_LOADING_DONE_NOTI = _ => OnRecieveRPlayLoadingDoneNoti?.Invoke(this);
        raid.OnRecv_R_PLAY_MASTER_CHANGE_NOTI = notice => OnRecieveRPlayMasterChangeNoti?.Invoke(this, notice.user_idx);
        raid.OnRecv_R_PLAY_LEAVE_NOTI = OnRecvEvent_R_PLAY_LEAVE_NOTI;
        raid.OnRecv_R_PLAY_END_NOTI = OnRecvEvent_R_PLAY_END_NOTI;
        raid.OnRecv_R_PLAY_END_NOTI_TIMEOUT = OnRecvEvent_R_PLAY_END_NOTI_TIMEOUT;
    }

    private void OnRecvEvent_R_PLAY_LEAVE_NOTI(RPlayLeaveNoti notice)
    {
        // Removed before the callback, so that a subscriber reading the member list no longer
        // finds the one who left.
        DoRemoveRaidUser(notice.user_idx);
        OnRecieveRPlayLeaveNoti?.Invoke(this, notice.user_idx);
    }

    private void OnRecvEvent_R_PLAY_END_NOTI(RPlayEndNoti result)
    {
        SendTracking_EndStage(ms_PlayStageIndex);
        // Stored before the callback, so a subscriber may read either the stored result or its
        // argument.
        StoreRaidEndNoti(result);
        OnRecieveRPlayEndNoti?.Invoke(this, result);
    }

    private void OnRecvEvent_R_PLAY_END_NOTI_TIMEOUT(RPlayEndNotiTimeout notice)
    {
        // Tracking ends the stage here as well, but no result is stored, and subscribers are
        // handed none.
        SendTracking_EndStage(ms_PlayStageIndex);
        OnRecieveRPlayEndNotiTimeout?.Invoke(this);
    }
}
