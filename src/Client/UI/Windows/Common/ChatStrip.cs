namespace Ironlark.Client;

/// <summary>
/// The strip that shows each chat line as it arrives for a few seconds: clan lines in yellow, and a line too long for
/// the strip scrolls.
/// </summary>
public sealed class ChatStrip(Node aBackground, Label aText)
{
    private const float Seconds = 5;
    private const float ScrollingWidth = 350;
    private static readonly Color ClanColour = Color.Yellow;

    private readonly Tween m_Tween = aText.Node.Get<TweenPosition>()!;
    private float m_TimeLeft;

    public static ChatStrip Bind(WindowBinder window)
    {
        var strip = new ChatStrip(window.Find("Chat"), window.Label("ChatText"));
        strip.m_Tween.Enabled = false;
        return strip;
    }

    public void Show(zelGlobalData.ChattingData aLine)
    {
        m_Tween.ResetToBeginning();
        m_Tween.Enabled = false;
        aText.Color = aLine.m_ChattingType == ChattingType.Clan ? ClanColour : Color.White;
        aText.Text = aLine.m_Message;
        if (aText.PrintedSize.X > ScrollingWidth)
        {
            m_Tween.Enabled = true;
            m_Tween.PlayForward();
        }
        aBackground.SetActive(true);
        m_TimeLeft = Seconds;
    }

    public void Hide()
    {
        aBackground.SetActive(false);
        m_TimeLeft = 0;
    }

    /// <summary>Counts the line's time down, and hides the strip when it is up.</summary>
    public void Tick(float aDeltaTime)
    {
        if (m_TimeLeft > 0 && (m_TimeLeft -= aDeltaTime) <= 0)
            aBackground.SetActive(false);
    }
}
