namespace Ironlark.Client.Tests;

public sealed class CharacterSelectTests : StateStage
{
    // The content has a set of preview outfits for every pilot, however few of its other rows the tests give.
    public CharacterSelectTests()
        : base("account") =>
        zelTableItem.Instance.m_CostomizingPreviewEquip.AddRange(
            new[] { PCType.Ghost, PCType.Rory, PCType.Samurai }.Select(pilot => new zelTableItem.CostomizingEquipSet
            {
                m_CharacterType = pilot,
            })
        );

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

    /// <summary>
    /// A recruit press covers the input before anything else. A purse too short for the price, or no price at all,
    /// takes the cover away again with nothing sent; a recruit sent keeps it for the server's answer, which lifts it
    /// once, and a refusal leaves the pilot as she was, with the lobby next.
    /// </summary>
    [Theory]
    [InlineData(UserAssetType.Gold, 499, "FrmPopup", false)]
    [InlineData(UserAssetType.Mineral, 499, "FrmPopup", false)]
    [InlineData(UserAssetType.None, 0, null, false)]
    [InlineData(UserAssetType.Gold, 500, "FrmPopup", true)]
    public void ARecruitPressCoversTheInputFirst(UserAssetType aAsset, int aPurse, string? aPopup, bool aSent)
    {
        Flow.m_GameState = GameState.CharacterSelect;
        if (aAsset != UserAssetType.None)
            zelTableCommon.Instance.m_CharacterCreatePrice.Add(
                new()
                {
                    m_Num = 3,
                    m_AssetType = aAsset,
                    m_Amount = 500,
                }
            );
        zelGlobalData.ms_CharacterList[0].gold = aPurse;
        zelGlobalData.ms_Userinfo.cash = aPurse;
        zelGlobalData.ms_EnterCharacter = EnterCharacterType.Login;
        Answer("/character/create", (int)HttpResponse.ResultCodeType.LACK_GOLD);
        var select = Windows.Get<zelGUILogic_CharacterSelect>()!;
        Assert.True(select.InitWindow());
        select.SetData(EnterCharacterType.Login).Run();
        select.DoShow();
        Run();
        Tap("Character03_Btn");
        // No lobby stands here to lift the cover of the pick.
        zelMainSystem.HideLock();
        Run();
        var (shown, lifted) = (zelMainSystem.LocksShown, zelMainSystem.LocksLifted);

        Tap("Buy_Btn");

        Assert.Equal((1, 1), (zelMainSystem.LocksShown - shown, zelMainSystem.LocksLifted - lifted));
        Assert.Equal(aSent, Posts.Any(post => post.Path.EndsWith("/character/create", StringComparison.Ordinal)));
        Assert.Equal(aPopup is null ? [] : [aPopup], Shown.Where(name => name.StartsWith("FrmPopup")));
        Assert.Equal(
            (Pilot, aSent ? EnterCharacterType.Lobby : EnterCharacterType.Login),
            (zelGlobalData.ms_LastSelect_CharacterID, zelGlobalData.ms_EnterCharacter)
        );
        ExpectError("CharacterCustomizingTable is Null! : 0");
    }
}
