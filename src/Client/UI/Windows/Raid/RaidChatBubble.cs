namespace Ironlark.Client;

/// <summary>
/// A member card's chat bubble: a typed line, an emoticon or a fixed text of the screen's own list, for three
/// seconds after the last line.
/// </summary>
public sealed class RaidChatBubble
{
    private const float ShowFor = 3;

    private readonly Node m_ChatBG;
    private readonly Node m_NormalTextBG;
    private readonly Label m_NormalTextLabel;
    private readonly Node m_EmoticonBG;
    private readonly Picture m_EmoticonIcon;
    private readonly Node m_FixedTextBG;
    private readonly Label m_FixedTextLabel;
    private float m_ChatDelayTime = -1;

    /// <param name="aPrefix">What the card's bubble nodes are named after, if the window holds several cards.</param>
    public RaidChatBubble(WindowBinder aCard, string aPrefix = "")
    {
        m_ChatBG = aCard.Find(aPrefix + "ChatBG");
        m_NormalTextBG = aCard.Find(aPrefix + "NormalText");
        m_NormalTextLabel = aCard.Label(aPrefix + "NormalText_Label");
        m_EmoticonBG = aCard.Find(aPrefix + "Emoticon");
        m_EmoticonIcon = aCard.Find<Picture>(aPrefix + "Emoticon_Icon");
        m_FixedTextBG = aCard.Find(aPrefix + "FixedText");
        m_FixedTextLabel = aCard.Label(aPrefix + "FixedText_Label");
    }

    public void Hide() => m_ChatBG.SetActive(false);

    /// <param name="aFixedText">The screen's own list of fixed texts, by a line's index.</param>
    public void Show(zelGlobalData.RaidChattingData aLine, Func<int, zelTableCommon.RaidFixedTextData?> aFixedText)
    {
        m_NormalTextBG.SetActive(false);
        m_EmoticonBG.SetActive(false);
        m_FixedTextBG.SetActive(false);
        switch (aLine.m_RaidChattingTextType)
        {
            case RaidChaatingTextType.Emoticon:
                if (zelTableCommon.Instance.GetRaidEmoticonDataByIndex(aLine.m_RaidChattingTextTypeIdx) is not { } icon)
                    return;
                m_EmoticonBG.SetActive(true);
                m_EmoticonIcon.Texture = icon.GetEmoticonTexture();
                break;
            case RaidChaatingTextType.FixedText:
                if (aFixedText(aLine.m_RaidChattingTextTypeIdx) is not { } text)
                    return;
                m_FixedTextBG.SetActive(true);
                m_FixedTextLabel.Text = Str(text.m_StringId);
                break;
            case RaidChaatingTextType.NormalText:
                m_NormalTextBG.SetActive(true);
                m_NormalTextLabel.Text = aLine.m_Message;
                break;
        }
        m_ChatDelayTime = ShowFor;
        m_ChatBG.SetActive(true);
    }

    /// <summary>Counts the bubble's time down; it hides once the time is gone.</summary>
    public void UpdateChat(float aDeltaTime)
    {
        if (m_ChatDelayTime < 0)
            return;
        m_ChatDelayTime -= aDeltaTime;
        if (m_ChatDelayTime <= 0)
            m_ChatBG.SetActive(false);
    }
}
