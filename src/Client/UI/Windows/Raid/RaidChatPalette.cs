using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// What a palette row does when pressed: the line goes to the room, the palette of the screen shown closes, the
/// sender sees her own bubble at once, and her idle time starts again.
/// </summary>
internal static class RaidChatPalette
{
    public static void Send(RaidChaatingTextType aForm, int aIndex)
    {
        Send_RaidChatting(RaidChattingType.Normal, aForm, "", aIndex, out var sent);
        var state = zelMainSystem.Instance.m_GameState;
        if (state == GameState.RaidReal_UserRoom)
            TCPObject.GetTCPRaid().Send_R_ROOM_REFRESH_TIME_REQ();
        if (ScreenOf(state) is { } screen)
        {
            if (aForm == RaidChaatingTextType.Emoticon)
                screen.SetActiveEmoticon(false);
            else
                screen.SetActiveFixedText(false);
            if (sent is not null)
                screen.ShowChatBG(sent);
        }
        ResetRaidNotReadyTime();
    }

    /// <summary>The raid screen of a game state, once it implements the palettes.</summary>
    private static IRaidChatScreen? ScreenOf(GameState aState) =>
        aState switch
        {
            GameState.RaidReal_UserRoom => Windows.Bound<zelGUILogic_RaidUserRoom>(),
            GameState.RaidReal_LoadingGame => (object?)Windows.Bound<zelGUILogic_RaidIngameLoading>()
                as IRaidChatScreen,
            GameState.RaidReal_Ingame => (object?)Windows.Bound<zelGUILogic_RaidIngame>() as IRaidChatScreen,
            _ => null,
        };
}
