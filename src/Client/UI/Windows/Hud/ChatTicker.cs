namespace Ironlark.Client;

/// <summary>The chat ticker of the battle HUDs: a line runs along it for a few seconds, and a long one scrolls.</summary>
internal static class ChatTicker
{
    private const float Seconds = 5;
    private const float Width = 350;
    private static readonly Color ClanColor = new(1, 0.92f, 0.016f, 1);

    /// <summary>Shows the line and returns how long the ticker stays up.</summary>
    public static float Show(zelGlobalData.ChattingData aChattingData, Label aText, Tween? aScroll, Node aBackground)
    {
        if (aScroll is { } tween)
        {
            tween.ResetToBeginning();
            tween.Enabled = false;
        }
        aText.Color = aChattingData.m_ChattingType == ChattingType.Clan ? ClanColor : Color.White;
        aText.Text = aChattingData.m_Message;
        if (aText.Width > Width && aScroll is { } scroll)
        {
            scroll.Enabled = true;
            scroll.PlayForward();
        }
        aBackground.SetActive(true);
        return Seconds;
    }
}
