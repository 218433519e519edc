namespace Ironlark.Client;

/// <summary>The channel of a chat line and the chat window's current channel.</summary>
public enum ChattingType
{
    None = 0,
    All = 1,
    System = 2,
    Normal = 3,
    Clan = 4,
}

/// <summary>The kind of a chat line.</summary>
public enum ChattingTextType
{
    None = 0,
    Notice = 1,
    Local = 2,
    Normal = 3,
    AcquireNotice = 4,
}

/// <summary>The kind of a raid-room chat line.</summary>
public enum RaidChattingType
{
    None = 0,
    System = 1,
    Normal = 2,
}

/// <summary>The content kind of a raid-room chat message.</summary>
public enum RaidChaatingTextType
{
    None = 0,
    NormalText = 1,
    FixedText = 2,
    Emoticon = 3,
}
