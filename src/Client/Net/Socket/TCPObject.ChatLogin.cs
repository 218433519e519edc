using pn;
using static pn.CChannelChoiceRes.C_CHANNEL_CHOICE_FAILED_REASON;

namespace Ironlark.Client;

// Every chat connection goes through authentication, login and the choice of a channel.
public sealed partial class TCPObject
{
    private const int ServerMoveBudget = 3;

    public static int ms_Channel_Limit;
    public static int ms_Channel;

    /// <summary>The channel that the player was in before the choice under way, to go back to if it fails.</summary>
    private static int ms_ChannelBefore;

    private int m_SendChatCount = ServerMoveBudget;

    public Action<TCPObject, int>? OnRecieveChannelChange { get; set; }
    public Action? m_OnChattingConnectCompleteEvent { get; set; }

    /// <summary>Connects to a chat server drawn from the list; false when the list is empty.</summary>
    public bool ConnectToAnyChatServer()
    {
        var servers = zelGlobalData.ms_ServerListChat;
        if (servers.Count == 0)
        {
            Log.Error("chatting server ip가 없음.");
            return false;
        }

        var server = servers[Rng.Range(0, servers.Count)];
        DoConnectChattingServer(server.ip, zelUtils.StrToInt(server.port));
        return true;
    }

    public void DoConnectChattingServer(string? aIP, int aPort) => m_TCPChatting?.DoConnect(aIP, aPort);

    public void OnRecvEvent_CHANNEL_CHOICE_RES(CChannelChoiceRes aChannelChoiceRes)
    {
        switch (aChannelChoiceRes.result)
        {
            case CHAT_CAHNNEL_CHOICE_SUCCESS:
                AddLocalSystemChattingData(Str(Text.ChatChannelEntered, ms_Channel));
                OnRecieveChannelChange?.Invoke(this, ms_Channel);
                m_OnChattingConnectCompleteEvent?.Invoke();
                break;
            case CHAT_CAHNNEL_CHOICE_FAILED_NONE:
                // The player stays where she was: keeping the refused number would name a channel she is not in,
                // and would answer a second try at it with "already in that channel".
                ms_Channel = ms_ChannelBefore;
                OnRecieveChannelChange?.Invoke(this, ms_Channel);
                ShowRefusal(Text.ChatChannelRefused);
                break;
            // A reply without an outcome says nothing of where the player is.
        }
    }

    private void OnChattingConnectEvent(TCPProtobuf aSender, string aIP, int aPort)
    {
        AddLocalSystemChattingData(Str(Text.ChatConnected));
        m_TCPChatting.Send_AUTH_REQ(
            zelGlobalData.ms_UserIdx,
            OnRecv_AUTH_RES,
            OnRecv_AUTH_RES_FAILED,
            OnRecv_AUTH_RES_FAILED_DUP,
            OnRecv_AUTH_RES_FAILED_MAX
        );
    }

    private void OnRecv_AUTH_RES()
    {
        m_SendChatCount = ServerMoveBudget;
        m_TCPChatting.Send_C_LOGIN_REQ(OnRecvEvent_LOGIN_RES);
    }

    private void OnRecv_AUTH_RES_FAILED()
    {
        AddLocalSystemChattingData(Str(Text.ChatAuthRefused));
        ShowAndQuit(Text.Error, Text.ChatAuthRefused);
    }

    private void OnRecv_AUTH_RES_FAILED_DUP(AuthResFailedDup aAuthResFailedDup)
    {
        m_TCPChatting.DisConnect();
        ShowAndQuit(Text.Notice, Text.SignedInElsewhere);
    }

    private void OnRecv_AUTH_RES_FAILED_MAX()
    {
        if (m_SendChatCount > 0 && ConnectToAnyChatServer())
            m_SendChatCount--;
    }

    private void OnRecvEvent_LOGIN_RES(CLoginRes aLoginRes)
    {
        if (aLoginRes.result != CLoginRes.C_LOGIN_RES_RESULT.CAHT_LOGIN_SUCCESS)
        {
            ShowRefusal(Text.SocketLoginRefused);
            return;
        }

        ms_Channel_Limit = aLoginRes.channel_limit;
        ms_Channel = Rng.Range(1, ms_Channel_Limit);
        ms_ChannelBefore = ms_Channel;
        m_TCPChatting.Send_C_CHANNEL_CHOICE_REQ(ms_Channel, OnRecvEvent_CHANNEL_CHOICE_RES);
    }

    private void OnRecvEvent_TCPChattingConnectCheck(bool bNotConnect)
    {
        if (!Device.IsNetworkReachable)
            Popups.Notice(Text.NoNetwork);
        else if (bNotConnect)
            m_TCPChatting.DoConnect();
    }

    /// <summary>Moves to a channel, taking its number at once; a refusal gives the channel before back.</summary>
    public bool ChooseChannel(int aChannel)
    {
        ms_ChannelBefore = ms_Channel;
        ms_Channel = aChannel;
        return m_TCPChatting.Send_C_CHANNEL_CHOICE_REQ(aChannel, OnRecvEvent_CHANNEL_CHOICE_RES);
    }

    private static void ShowRefusal(int text) => Popups.Ask(Str(Text.Error), Str(text), _ => { });

    private static void ShowAndQuit(int title, int text) =>
        Popups.Ok(Str(title), Str(text), then: () => zelMainSystem.ms_ShutDown = true);
}
