namespace Ironlark.Client;

/// <summary>
/// The four chat logs (everything, system lines, the channel and the clan) and a line to send. While shown, the
/// window alone hears new lines and channel changes.
/// </summary>
public sealed class zelGUILogic_Chat : WindowLogic
{
    public const string m_ChatListItem = "PF_Chat_ListItem";

    /// <summary>The longest line that the chat server passes on.</summary>
    public const int MaxLineLength = 300;

    private Node m_ChangeChannel;
    private Label m_ChannelLabel;
    private Label m_ChannelTitle;
    private TextInput m_InputText;
    private ScrollView m_ScrollView;
    private ListView<zelGlobalData.ChattingData> m_ChatListView;
    private readonly Dictionary<ChattingType, Node> m_Active = [];

    protected override void Bind(WindowBinder window)
    {
        m_ChangeChannel = window.Button("MoveChannel_Btn", OnClick_ChangeChannel).Node;
        m_ChannelLabel = window.Label("Channel_Label");
        m_ChannelTitle = window.Label("ChatTitle_Label");
        window.Button("ChannelChat_Btn", () => OnClick_Tab(ChattingType.All));
        window.Button("SystemChat_Btn", () => OnClick_Tab(ChattingType.System));
        window.Button("NormalChat_Btn", () => OnClick_Tab(ChattingType.Normal));
        window.Button("ClanChat_Btn", OnClick_ClanChatting);
        m_Active[ChattingType.All] = window.Find("ChannelChat_Btn_Active");
        m_Active[ChattingType.System] = window.Find("SystemChat_Btn_Active");
        m_Active[ChattingType.Normal] = window.Find("NormalChat_Btn_Active");
        m_Active[ChattingType.Clan] = window.Find("ClanChat_Btn_Active");
        window.Button("Send_Btn", DoSendText);
        m_InputText = window.Find<TextInput>("Input");
        m_InputText.CharacterLimit = MaxLineLength;
        // Enter sends only while the line has the focus.
        m_InputText.Submitted = DoSendText;
        m_ScrollView = window.Find<ScrollView>("Text_Panel");
        m_ChatListView = window.List<zelGUI_ChatListItem, zelGlobalData.ChattingData>(
            "Text_Panel",
            m_ChatListItem,
            (row, line) => row.SetData(line),
            gap: 5
        );
        window.Button("Close_Btn", DoHide);
        m_Window.OnHide += M_Window_OnHide;
        // A window that goes with its scene while it is up is never hidden: the sockets last the whole run, and the
        // callbacks that it gave them would keep it, and the scene's windows with it.
        WhenDestroyed(LetGoOfTheChat);
    }

    public void DoShow()
    {
        m_Window.DoShow();
        SetData();
        if (TCPObject.InstanceOrNull is { } chat)
        {
            chat.OnRecieveChat = CallBack_OnRecieveChat;
            chat.OnRecieveChannelChange = OnRecieveChannelChangeEvent;
        }
        Flow.HideLoading().Run();
    }

    private void M_Window_OnHide(zelGUIWindow aWindow)
    {
        if (TCPObject.InstanceOrNull is not { } chat)
            return;
        chat.OnRecieveChannelChange = null;
        chat.OnRecieveChat = null;
    }

    /// <summary>Takes back the chat's callbacks where they are still this window's.</summary>
    private void LetGoOfTheChat()
    {
        if (TCPObject.InstanceOrNull is not { } chat)
            return;
        if (chat.OnRecieveChat == CallBack_OnRecieveChat)
            chat.OnRecieveChat = null;
        if (chat.OnRecieveChannelChange == OnRecieveChannelChangeEvent)
            chat.OnRecieveChannelChange = null;
    }

    /// <summary>The header and the tab, and the list from its newest line.</summary>
    public void SetData()
    {
        UpdateChannelInfo();
        m_ChatListView.Show(Log(zelGlobalData.ms_ChattingType));
        SetScrollVewPos();
    }

    public void UpdateChannelInfo()
    {
        foreach (var (type, active) in m_Active)
            active.SetActive(type == zelGlobalData.ms_ChattingType);
        if (zelGlobalData.ms_ChattingType is ChattingType.None)
            return;
        m_ChannelLabel.Text = Str(
            zelGlobalData.ms_ChattingType switch
            {
                ChattingType.All => Text.ChatNameAll,
                ChattingType.System => Text.ChatNameSystem,
                ChattingType.Normal => Text.ChatNameNormal,
                _ => Text.ChatNameClan,
            }
        );
        bool hasChannel = zelGlobalData.ms_ChattingType != ChattingType.Clan;
        m_ChannelTitle.Node.SetActive(hasChannel);
        m_ChangeChannel.SetActive(hasChannel);
        if (hasChannel)
            m_ChannelTitle.Text = Str(Text.ChatChannelTitle, TCPObject.ms_Channel);
    }

    public static List<zelGlobalData.ChattingData> Log(ChattingType aType) =>
        aType switch
        {
            ChattingType.All => zelGlobalData.ms_Chat_AllTextList,
            ChattingType.System => zelGlobalData.ms_Chat_SystemTextList,
            ChattingType.Normal => zelGlobalData.ms_Chat_NormalTextList,
            ChattingType.Clan => zelGlobalData.ms_Chat_ClanTextList,
            _ => [],
        };

    /// <summary>
    /// Shows the lines as they are now, with the newest at the bottom edge: a log too short to fill the panel sits
    /// at its foot as well, where a reader looks for the line just come in.
    /// </summary>
    public void SetScrollVewPos()
    {
        m_ChatListView.Refresh(Log(zelGlobalData.ms_ChattingType));
        m_ScrollView.SetRelativePosition(Vector2.UnitY);
        var (content, view) = (m_ScrollView.ContentBounds, m_ScrollView.Panel.View);
        if (content.Size.Y > 0 && content.Size.Y < view.Size.Y)
            m_ScrollView.MoveRelative(new Vector2(0, view.Min.Y - content.Min.Y));
    }

    private void CallBack_OnRecieveChat(TCPObject aSender, zelGlobalData.ChattingData? aLine)
    {
        if (aLine is not null)
            SetScrollVewPos();
    }

    private void OnRecieveChannelChangeEvent(TCPObject aSender, int aChannel) => UpdateChannelInfo();

    private void OnClick_Tab(ChattingType aType)
    {
        if (zelGlobalData.ms_ChattingType == aType)
            return;
        zelGlobalData.ms_ChattingType = aType;
        SetData();
    }

    private void OnClick_ClanChatting()
    {
        if (zelGlobalData.ms_ChattingType == ChattingType.Clan)
            return;
        if (zelGlobalData.ms_Userinfo.clan_idx == 0)
        {
            Popups.Notice(Text.ChatNoClan);
            return;
        }
        OnClick_Tab(ChattingType.Clan);
    }

    private void OnClick_ChangeChannel() => Flow.ShowChatChannelPopup().Run();

    /// <summary>Sends the line with its banned words masked; the server's echo brings it into the log.</summary>
    public void DoSendText()
    {
        string text = m_InputText.Value;
        if (text.Length == 0)
        {
            DebugLog.Warning("채팅 내용이 없습니다.");
            return;
        }
        text = Masked(text);
        var chat = TCPObject.GetTCPChatting();
        bool sent = zelGlobalData.ms_ChattingType switch
        {
            ChattingType.All or ChattingType.System or ChattingType.Normal => chat.Send_C_CHAT_NORMAL_REQ(
                text,
                _ => DebugLog.Write("OnRecvEvent_CHAT_NORMAL_MSG")
            ),
            ChattingType.Clan => chat.Send_C_CHAT_CLAN_REQ(text, _ => DebugLog.Write("OnRecvEvent_CHAT_CLAN_MSG")),
            _ => false,
        };
        if (sent)
        {
            m_InputText.Value = "";
            m_InputText.Hint!.Text = Str(Text.InputHint);
        }
        else
            chat.DoReConnect();
    }

    /// <summary>Every banned word becomes as many asterisks; the filter passes over words that would match again.</summary>
    public static string Masked(string aText)
    {
        while (zelTableFilteringWord.Instance.ChattingFilter(aText, out string word))
            aText = aText.Replace(word, new string('*', word.Length), StringComparison.Ordinal);
        return aText;
    }
}
