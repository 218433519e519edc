namespace Ironlark.Client;

/// <summary>
/// A raid screen with the two chat palettes: the room, the loading screen and the battle's HUD. Each fills its own
/// palettes and shows the bubbles of the lines that arrive while it is up.
/// </summary>
public interface IRaidChatScreen
{
    void SetActiveFixedText(bool aActive);

    void SetActiveEmoticon(bool aActive);

    /// <summary>Shows a line as a bubble over its speaker.</summary>
    void ShowChatBG(zelGlobalData.RaidChattingData aData);
}
