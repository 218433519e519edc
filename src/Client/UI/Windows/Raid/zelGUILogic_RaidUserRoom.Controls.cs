using pn;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// Ready, the leader's start, auto ready, the drone set-up and the two chat palettes of the room.
public sealed partial class zelGUILogic_RaidUserRoom : IRaidChatScreen
{
    public const string m_PF_Raid_FixedText = "PF_Raid_FixedTextListItem";
    public const string m_PF_Raid_Emoticon = "PF_Raid_EmoticonListItem";

    private RaidPalettes m_Palettes;

    private void BindPalettes(WindowBinder window)
    {
        // Opening a palette is doing something, which the room's idle watch hears of.
        m_Palettes = new RaidPalettes(window, () => RaidLink.Raid.Send_R_ROOM_REFRESH_TIME_REQ());
        Follow(
            RaidChatLineArrived,
            arrived =>
            {
                if (arrived.Room == RaidRoom.Waiting)
                    ShowRaidChatting(arrived.Line);
            }
        );
    }

    private void ResetPalettes() => m_Palettes.Clear();

    private void LoadPalettes() => m_Palettes.Load(zelTableCommon.Instance.m_RaidFixedTextDataOutList);

    private void OnClick_Ready()
    {
        if (TCPObject.IsRaidMaster())
        {
            if (!HasRaidTicket)
                Popups.Ok(Localized.Str(Text.Notice), Localized.Str(Text.RaidNoTicket));
            else
                RaidLink.Send(
                    () => RaidLink.Raid.Send_R_ROOM_START_REQ(OnRecvEvent_R_ROOM_START_RES_FAILED),
                    holdWhileConnecting: true
                );
            return;
        }
        switch (ms_Raid_State)
        {
            case RaidState.Room_Ready:
                RaidLink.Send(
                    () => RaidLink.Raid.Send_R_ROOM_READY_CANCEL_REQ(OnRecvEvent_R_ROOM_READY_CANCEL_RES),
                    stayOnFailure: true,
                    holdWhileConnecting: true
                );
                break;
            case RaidState.Room_NotReady when !HasRaidTicket:
                Popups.Ok(Localized.Str(Text.Notice), Localized.Str(Text.RaidNoTicket));
                break;
            case RaidState.Room_NotReady:
                SendReady(aPressed: true);
                break;
        }
    }

    /// <param name="aPressed">
    /// A press locks the input before the connection is looked at, so that it stays locked while the connection is
    /// made again; the room's own ready, as it is built, locks only for the send.
    /// </param>
    private void SendReady(bool aPressed) =>
        RaidLink.Send(
            () => RaidLink.Raid.Send_R_ROOM_READY_REQ(OnRecvEvent_R_ROOM_READY_RES),
            holdWhileConnecting: aPressed
        );

    private void OnClick_AutoReady()
    {
        if (ms_Raid_AutoReady)
        {
            m_ReadyCheck.SetActive(false);
            SetRaidAutoReady(false);
            return;
        }
        if (!HasRaidTicket)
        {
            Popups.Ok(Localized.Str(Text.Notice), Localized.Str(Text.RaidNoTicket));
            return;
        }
        m_ReadyCheck.SetActive(true);
        SetRaidAutoReady(true);
        if (ms_Raid_State == RaidState.Room_NotReady)
            SendReady(aPressed: true);
    }

    private void OnClick_TeamOption()
    {
        // Also once the connection has been made again the refresh goes unlocked: nothing answers it, and the formation
        // popup, open by then, may close without a request of its own, so a lock put up for it would hold the room
        // still until the cover's own time-out.
        RefreshRoomTime(aLocked: false);
        Flow.ShowFormationDronePopup(Flow.m_GameState).Run();
    }

    /// <summary>Tells the raid server that the player is still there, and starts her idle time again.</summary>
    /// <param name="aLocked">
    /// Whether the send locks the input, on a live connection and once a lost one has been made again. Nothing
    /// answers a refresh: a lock put up for it comes down with the answer to what the caller opens beside it, or else
    /// at the cover's own time-out.
    /// </param>
    public static void RefreshRoomTime(bool aLocked) =>
        RaidLink.Send(
            () =>
            {
                RaidLink.Raid.Send_R_ROOM_REFRESH_TIME_REQ();
                ResetRaidNotReadyTime();
            },
            locked: aLocked
        );

    private void OnRecvEvent_R_ROOM_READY_RES(RRoomReadyRes aReply)
    {
        zelMainSystem.HideLock();
        if (aReply.result != RRoomReadyRes.R_ROOM_READY_RES_RESULT.R_ROOM_READY_SUCCESS)
        {
            RaidRefusals.Tell(aReply.result);
            return;
        }
        BookRaidReady();
        m_ReadyBtn_Label.Text = Localized.Str(Text.RaidCancelReady);
        m_TeamOptionBtn.Interactable = false;
        SlotOf(ms_UserIdx)?.ReadyState(true);
        if (TCPObject.IsRaidMaster())
            m_RaidUserList
                .Skip(1)
                .Where(slot => slot.m_UserIndex != 0)
                .ToList()
                .ForEach(slot => slot.ShowGetOutBtn(false));
    }

    private void OnRecvEvent_R_ROOM_READY_CANCEL_RES(RRoomReadyCancelRes aReply)
    {
        zelMainSystem.HideLock();
        if (aReply.result != RRoomReadyCancelRes.R_ROOM_READY_CANCEL_RES_RESULT.R_ROOM_READY_CANCEL_SUCCESS)
            return;
        BookRaidReadyCancel();
        m_ReadyBtn_Label.Text = Localized.Str(Text.RaidReady);
        m_TeamOptionBtn.Interactable = true;
        SlotOf(ms_UserIdx)?.ReadyState(false);
        if (TCPObject.IsRaidMaster())
            m_RaidUserList
                .Skip(1)
                .Where(slot => slot.m_UserIndex != 0)
                .ToList()
                .ForEach(slot => slot.ShowGetOutBtn(true));
    }

    /// <summary>Once this run has sent a start, every refusal of one comes here, whatever its reason.</summary>
    private static void OnRecvEvent_R_ROOM_START_RES_FAILED(RRoomStartResFailed aReply)
    {
        zelMainSystem.HideLock();
        Popups.Ok(Localized.Str(Text.Notice), Localized.Str(Text.RaidStartRefused));
    }

    public void SetActiveFixedText(bool aActive) => m_Palettes.SetActiveFixedText(aActive);

    public void SetActiveEmoticon(bool aActive) => m_Palettes.SetActiveEmoticon(aActive);

    public void ShowChatBG(RaidChattingData aData) => ShowRaidChatting(aData);
}
