namespace Ironlark.Client;

/// <summary>The state of the forced tutorial.</summary>
public enum ForceTutorialState
{
    None = 0,
    Ongoing = 1,
    Skip = 2,
    OtherCharSkip = 3,
}

/// <summary>How a lobby tutorial step is presented.</summary>
public enum TutorialOut_ViewType
{
    None = 0,
    Dialogue = 1,
    ClickObject = 2,
    Page = 3,
}

/// <summary>What starts a lobby tutorial.</summary>
public enum TutorialOut_SelectType
{
    None = 0,
    Force = 1,
    Condition = 2,
    Initial_Entry = 3,
}

/// <summary>How an in-battle tutorial group is presented.</summary>
public enum TutorialIngame_ViewType
{
    None = 0,
    Story = 1,
    Msg = 2,
    Dialog = 3,
}

/// <summary>The side of the screen on which an in-battle story or tutorial speaker stands.</summary>
public enum TutorialIngame_Position
{
    None = 0,
    Left = 1,
    Right = 2,
}

/// <summary>What an in-battle tutorial or story speaker is.</summary>
public enum TutorialIngame_ActorType
{
    None = 0,
    PC = 1,
    Monster = 2,
    Drone = 3,
    AUnit = 4,
    Self = 5,
    Voice = 6,
    BlackScreen = 7,
    Texture = 8,
}
