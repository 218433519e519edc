/*
 * Keeps the chat logs in memory, a combined one and one each for system, normal and clan lines,
 * and announces new lines through events. Each way in builds one line object and puts that same
 * object in several logs, so a later change to it shows in each of them. Spoken lines go to the
 * combined log and their channel's own, then to the chat bar of the current screen, if it has one.
 * Notices and item finds skip the chat bar and raise the banner event instead.
 */
namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>One line of a chat log. The item fields belong to notices of what a player has acquired.</summary>
    public sealed class ChattingData
    {
        public ChattingType m_ChattingType;
        public ChattingTextType m_ChattingTextType;
        public ulong m_UserIdx;
        public int m_CharacterType;
        public string? m_UserNickname = "";
        public string m_Message = "";
        public int m_PathType;
        public int m_ItemType;
        public int m_ItemID;
        public string? m_Value1 = "";
    }

    /// <summary>
    /// The limit holds for each log by itself, so a line can have dropped out of a busy log and
    /// still stand in a quieter one.
    /// </summary>
    private const int MaxChatLines = 100;

    public static List<ChattingData> ms_Chat_AllTextList = [];
    public static List<ChattingData> ms_Chat_SystemTextList = [];
    public static List<ChattingData> ms_Chat_NormalTextList = [];
    public static List<ChattingData> ms_Chat_ClanTextList = [];

    /// <summary>The chat window's tab, kept for its next opening.</summary>
    [SetByWindows]
    public static ChattingType ms_ChattingType = ChattingType.All;

    public static void AddAllChattingData(ChattingData aData) => AppendChatLine(ms_Chat_AllTextList, aData);

    public static void AddSystemChattingData(ChattingData aData) => AppendChatLine(ms_Chat_SystemTextList, aData);

    public static void AddNormalChattingData(ChattingData aData) => AppendChatLine(ms_Chat_NormalTextList, aData);

    public static void AddClanChattingData(ChattingData aData) => AppendChatLine(ms_Chat_ClanTextList, aData);

    /// <summary>Raised with a notice or another player's find, for the banner that the flow shows.</summary>
    public static readonly StateEvent<ChattingData> ItemNoticeArrived = new();

    /// <summary>
    /// The event comes after the line is stored, so a handler that reads the logs finds it there.
    /// </summary>
    public static ChattingData AddNormalNotice(string aMsg)
    {
        var line = AddToEveryChannel(ChattingTextType.Notice, aMsg);
        ItemNoticeArrived.Raise(line);
        return line;
    }

    /// <summary>
    /// Stored in all four logs without raising any event, so neither banner nor chat bar reacts.
    /// </summary>
    public static ChattingData AddNormalLocal(string aMsg) => AddToEveryChannel(ChattingTextType.Normal, aMsg);

    /// <summary>A line that only this player sees, drawn as such.</summary>
    public static ChattingData AddLocalLine(string aMsg)
    {
        var line = AddNormalLocal(aMsg);
        // Changing the kind after storing is enough, because the logs hold this very object;
        // nothing has been raised yet that could have shown it as a normal line.
        line.m_ChattingTextType = ChattingTextType.Local;
        return line;
    }

    public static ChattingData AddNormalLink(pn.CChatNormalNotify aMsg)
    {
        // The message stays empty here: what was found is carried by the path, item and value
        // fields.
        var line = new ChattingData
        {
            m_ChattingType = ChattingType.All,
            m_ChattingTextType = ChattingTextType.AcquireNotice,
            m_UserIdx = aMsg.user_idx,
            m_UserNickname = aMsg.nickname,
            m_CharacterType = aMsg.character_type,
            m_PathType = aMsg.path_type,
            m_ItemType = aMsg.item_type,
            m_ItemID = aMsg.item_id,
            m_Value1 = aMsg.value1,
        };
        AddAllChattingData(line);
        AddSystemChattingData(line);
        // The clan log takes the find only if the finder is in the member list as last stored;
        // with an empty list it goes to the combined and system logs alone.
        if (GetClanMemberByUserIdx(line.m_UserIdx) is not null)
            AddClanChattingData(line);
        // The player's own find is logged but raises no banner.
        if (line.m_UserIdx != ms_UserIdx)
            ItemNoticeArrived.Raise(line);
        return line;
    }

    public static ChattingData AddNormalChatData(string aNickname, string aMsg, ulong aUserIdx = 0) =>
        AddSpokenLine(ChattingType.All, ms_Chat_NormalTextList, aNickname, aMsg, aUserIdx);

    /// <summary>A member listed twice speaks under the nickname of the later record.</summary>
    public static ChattingData AddClanChatData(ulong aUserIdx, string aMsg)
    {
        // A sender missing from the member list gets an empty nickname, so "hi" is stored as " :
        // hi" rather than lost.
        string nickname = ms_ClanMemberList.LastOrDefault(member => member.user_idx == aUserIdx)?.nickname ?? "";
        return AddSpokenLine(ChattingType.Clan, ms_Chat_ClanTextList, nickname, aMsg, aUserIdx);
    }

    private static ChattingData AddToEveryChannel(ChattingTextType aKind, string aMsg)
    {
        // No sender is set, so the user index stays 0 and the nickname empty.
        var line = new ChattingData
        {
            m_ChattingType = ChattingType.All,
            m_ChattingTextType = aKind,
            m_Message = aMsg,
        };
        AddAllChattingData(line);
        AddSystemChattingData(line);
        AddNormalChattingData(line);
        AddClanChattingData(line);
        return line;
    }

    private static ChattingData AddSpokenLine(
        ChattingType aChannel,
        List<ChattingData> aLog,
        string aNickname,
        string aMsg,
        ulong aUserIdx
    )
    {
        var line = new ChattingData
        {
            m_UserIdx = aUserIdx,
            m_ChattingType = aChannel,
            m_ChattingTextType = ChattingTextType.Normal,
            m_UserNickname = aNickname,
            m_Message = $"{aNickname} : {aMsg}",
        };
        AddAllChattingData(line);
        AppendChatLine(aLog, line);
        ShowInChatBar(line);
        return line;
    }

    private static void AppendChatLine(List<ChattingData> aLog, ChattingData aLine)
    {
        // Each call adds one line, so removing one keeps the limit: the 101st line pushes out the
        // oldest and 100 remain.
        aLog.Add(aLine);
        if (aLog.Count > MaxChatLines)
            aLog.RemoveAt(0);
    }

    /// <summary>The screen whose chat bar shows the lines that arrive.</summary>
    public enum ChatBar
    {
        Lobby,
        BattleZone,
        Nova,
        Battle,
    }

    /// <summary>Raised when a chat line arrives, with the bar of the screen that the player is in.</summary>
    public static readonly StateEvent<(ChatBar Bar, ChattingData Line)> ChatLineArrived = new();

    private static void ShowInChatBar(ChattingData aLine)
    {
        // A single-player stage of any other type falls through to null, as do the remaining
        // states: no event is raised, though the line is already in its logs.
        ChatBar? bar = zelMainSystem.Instance.m_GameState switch
        {
            GameState.Lobby => ChatBar.Lobby,
            GameState.BattleZone => ChatBar.BattleZone,
            GameState.Single_Ingame when PlayStageType == StageType.Super_Nova => ChatBar.Nova,
            GameState.Single_Ingame when PlayStageType == StageType.Dungeon_Episode => ChatBar.Battle,
            GameState.Outpost_Ingame or GameState.Supply_Ingame => ChatBar.Battle,
            _ => null,
        };
        if (bar is { } shown)
            ChatLineArrived.Raise((shown, aLine));
    }

    private static void ClearChat()
    {
        ms_Chat_AllTextList.Clear();
        ms_Chat_ClanTextList.Clear();
        ms_ChattingType = ChattingType.All;
    }
}
