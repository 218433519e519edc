namespace Ironlark.Client.Tests;

public sealed class CharacterSelectTests() : StateStage("account")
{
    /// <summary>
    /// A pick of another pilot covers the input at once, for her model to take away once it stands; where none can be
    /// built the cover goes by itself past the title.
    /// </summary>
    [Fact]
    public void APickOfAnotherPilotCoversTheInputForHerModel()
    {
        Flow.m_GameState = GameState.CharacterSelect;
        var select = Windows.Get<zelGUILogic_CharacterSelect>()!;
        Assert.True(select.InitWindow());
        select.SetData(EnterCharacterType.New_Login).Run();
        select.DoShow();
        Run();

        Tap("Character02_Btn");

        Assert.True(IsLocked);
        // The empty tables give the window no looks to offer.
        ExpectError("CharacterCustomizingTable is Null! : 0");
    }

    /// <summary>
    /// A first sign-in tells of no pilot as the account's, nor as its duel pilot, whatever it holds, and shows the
    /// pilot's panel higher.
    /// </summary>
    [Theory]
    [InlineData(EnterCharacterType.New_Login, false)]
    [InlineData(EnterCharacterType.Login, true)]
    [InlineData(EnterCharacterType.Lobby, true)]
    public void AFirstSignInMarksNoPilotAsOwnedNorAsTheDuelPilot(EnterCharacterType aEntry, bool aMarked)
    {
        Flow.m_GameState = GameState.CharacterSelect;
        zelGlobalData.ms_CharacterList.Add(new() { character_type = (int)PCType.Rory, level = 1 });
        zelGlobalData.ms_Userinfo.vs1_character = (int)PCType.Rory;
        zelGlobalData.ms_LastSelect_CharacterID = (int)PCType.Rory;
        var select = Windows.Get<zelGUILogic_CharacterSelect>()!;
        Assert.True(select.InitWindow());

        select.SetData(aEntry).Run();
        select.DoShow();
        Run();

        var window = select.m_Window.Node;
        Assert.Equal(
            (aMarked, aMarked),
            (window.FindDeep("State02_Label")!.ActiveSelf, window.FindDeep("Character02_MainIcon")!.ActiveSelf)
        );
        // The pilot's panel rises on a first sign-in above its place, where the stats stand.
        Assert.Equal(
            aMarked ? 0 : 80,
            window.FindDeep("Character_Info")!.LocalPosition.Y - window.FindDeep("Stat")!.LocalPosition.Y
        );
        ExpectError("CharacterCustomizingTable is Null! : 0");
    }

    /// <summary>
    /// Where the lobby has no row for the pilot in view, the window is ready at once, without its model; without a
    /// lobby it waits a frame.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AWindowWithNoModelToBuildIsReadyAtOnceOnlyWithALobby(bool aLobby, bool aReadyAtOnce)
    {
        Flow.m_GameState = GameState.CharacterSelect;
        if (aLobby)
            new Node("Lobby").Add<zelLobbyMain>(lobby => lobby.Enabled = false);
        var select = Windows.Get<zelGUILogic_CharacterSelect>()!;
        Assert.True(select.InitWindow());

        var setting = select.SetData(EnterCharacterType.New_Login).Run();

        Assert.Equal(aReadyAtOnce, setting.IsDone);
        Run();
        Assert.True(setting.IsDone);
        ExpectError("CharacterCustomizingTable is Null! : 0");
    }

    /// <summary>
    /// Opened with no way in named, the window leaves its back area, its marks and its pilot as the last opening left
    /// them, and only clears the glow of the pilot in view.
    /// </summary>
    [Fact]
    public void AnOpeningWithNoWayInLeavesTheWindowAsItWas()
    {
        Flow.m_GameState = GameState.CharacterSelect;
        zelGlobalData.ms_CharacterList.Add(new() { character_type = (int)PCType.Rory, level = 1 });
        zelGlobalData.ms_Userinfo.vs1_character = (int)PCType.Rory;
        zelGlobalData.ms_LastSelect_CharacterID = (int)PCType.Rory;
        var select = Windows.Get<zelGUILogic_CharacterSelect>()!;
        Assert.True(select.InitWindow());
        select.SetData(EnterCharacterType.Lobby).Run();
        Run();

        zelGlobalData.ms_CharacterList.Clear();
        zelGlobalData.ms_Userinfo.vs1_character = (int)PCType.Samurai;
        zelGlobalData.ms_LastSelect_CharacterID = (int)PCType.Samurai;
        select.SetData(EnterCharacterType.None).Run();
        Run();

        var window = select.m_Window.Node;
        bool Shown(string aName) => window.FindDeep(aName)!.ActiveSelf;
        Assert.Equal(PCType.Rory, select.m_SelectCharacterIndex);
        Assert.Equal(
            (true, true, true, false, false),
            (
                Shown("Back"),
                Shown("State02_Label"),
                Shown("Character02_MainIcon"),
                Shown("Character03_MainIcon"),
                Shown("Character02_Active_FX")
            )
        );
        ExpectError("CharacterCustomizingTable is Null! : 0");
    }
}
