using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The follow-up popups of a result on their real layouts.</summary>
public sealed class ResultChainTests() : StateStage("result", "missions", "episode", "lobby")
{
    /// <summary>
    /// A raid announced as opened that the server then keeps closed: its announcement goes, and a supernova key
    /// found in the same play is shown without taking the player away, as after a "not now".
    /// </summary>
    [Theory]
    [InlineData(602, false)]
    [InlineData(700, true)]
    public void ARaidThatStaysClosedTakesItsAnnouncementAwayAndTheKeyDoesNotLeadAway(int code, bool namesTheCode)
    {
        Answer("/server/dungeon", code);
        var language = ms_Languagetype;
        ms_Languagetype = LanguageType.English;
        Managers
            .AddChild("Texts")
            .Add<zelLanguage>(table =>
                table.m_Language = [new zelLanguage.Language { m_Index = Text.RaidErrorCode, m_English = "#{0}" }]
            );
        // The clear that opened the raid was an episode's, the only play that finds a key.
        zelTableStage.Instance.m_Stage = [new() { m_Index = 6, m_Type = StageType.Dungeon_Episode }];
        ms_PlayStageIndex = 6;
        ms_ShowOpenStage = OpenContentsType.Raid_Real;
        ms_IsNovaTicketGet = true;
        var result = Client.Windows.Get<zelGUILogic_IngameResult>()!;
        result.InitWindow();
        Flow.ShowEventMissionClearAlarmPopup(
                zelGUILogic_EventMissionClearAlarmPopup.PopupType.OpenStage,
                (int)OpenContentsType.Raid_Real
            )
            .Run();
        Run();
        Assert.Contains("FrmEventMissionClearAlarmPopup", Shown);

        result.OpenContentRaid();
        Run();
        ms_Languagetype = language;

        Assert.DoesNotContain("FrmEventMissionClearAlarmPopup", Shown);
        Assert.Equal((OpenContentsType.None, false), (ms_ShowOpenStage, ms_IsNovaTicketGet));
        // A code that the raid has no words for is told by its number.
        Assert.Equal(namesTheCode, TextOf("FrmPopup", "Main_Label").Contains($"{code}"));
        ExpectError("ServerDungeon recv Error: ");
    }

    /// <summary>
    /// The result lays the top menu out for its state before it hides it; the menu has no title for a result, which
    /// its developers' line tells.
    /// </summary>
    [Fact]
    public void TheResultLaysTheMenuOutForItsState()
    {
        Managers.AddChild("Sound").Add<zelSoundSystem>();
        zelTableStage.Instance.m_Stage = [new() { m_Index = 7001, m_Type = StageType.Dungeon_Training }];
        ms_PlayStageIndex = 7001;
        // A result comes at the end of its battle, which it hands over to its last step.
        var battle = new Node("Battle").Add<zelGameSystem>(play =>
            play.m_CurrentStage = zelTableStage.Instance.m_Stage[0]
        );
        ms_WriteLog = true;
        try
        {
            zelMainSystem.SetGameState(GameState.Training_IngameResult);
            Run(0.5f);
        }
        finally
        {
            ms_WriteLog = false;
        }

        Assert.Contains("FrmIngameResult", Shown);
        Assert.Equal(zelGameSystem.GameState.PlayResult, battle.m_GameState);
        ExpectError("Not Setting! : Training_IngameResult");
        Errors.RemoveAll(line => line.StartsWith("CharacterExpTable is Null! : ", StringComparison.Ordinal));
    }

    /// <summary>A mode that opened before any result told of it is announced by the next result, even its own.</summary>
    [Fact]
    public void AModeOpenedEarlierIsAnnouncedByItsOwnResult()
    {
        Managers.AddChild("Sound").Add<zelSoundSystem>();
        zelTableStage.Instance.m_Stage = [new() { m_Index = 7001, m_Type = StageType.Dungeon_Training }];
        ms_PlayStageIndex = 7001;
        ms_ShowOpenStage = OpenContentsType.Dungeon_Training;
        try
        {
            Flow.Open<zelGUILogic_IngameResult>(result => result.DoShow()).Run();
            Run(0.5f);

            Client
                .Windows.Bound<zelGUILogic_IngameResult>()!
                .SetPopupCheckState(zelGUILogic_IngameResult.PopupCheckState.OpenStage);
            Run(0.5f);

            Assert.Contains("FrmEventMissionClearAlarmPopup", Shown);
            Assert.Equal(OpenContentsType.Dungeon_Training, ms_ShowOpenStage);
        }
        finally
        {
            ms_ShowOpenStage = OpenContentsType.None;
        }
        Errors.RemoveAll(line => line.StartsWith("CharacterExpTable is Null! : ", StringComparison.Ordinal));
    }

    // Going to an opened content forgets it, but for the clan: it has no screen of its own to load, so the lobby's
    // greeting, which finds it still pending, is what takes the player there.
    [Theory]
    [InlineData(OpenContentsType.Shop, OpenContentsType.None)]
    [InlineData(OpenContentsType.Clan, OpenContentsType.Clan)]
    public void GoingToAnOpenedContentLeavesOnlyTheClanForTheLobbyToShow(OpenContentsType opened, OpenContentsType left)
    {
        ms_ShowOpenStage = opened;
        // The battle that the result follows, which it switches off on leaving.
        new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        try
        {
            var result = Client.Windows.Get<zelGUILogic_IngameResult>()!;
            result.InitWindow();

            result.SetOpenStage(1);

            Assert.Equal(left, ms_ShowOpenStage);
        }
        finally
        {
            ms_ShowOpenStage = OpenContentsType.None;
        }
        ForgetTheLobby();
    }

    // An opened content put off for later lets the result go on with its next popup, but only while that result is on
    // screen: a result window still loaded from an earlier play would put its popups over the lobby.
    [Theory]
    [InlineData(GameState.Single_IngameResult, zelGUILogic_IngameResult.PopupCheckState.Finish)]
    [InlineData(GameState.Lobby, zelGUILogic_IngameResult.PopupCheckState.OpenStage)]
    public void PuttingOffAnOpenedContentMovesOnOnlyAResultOnScreen(
        GameState state,
        zelGUILogic_IngameResult.PopupCheckState after
    )
    {
        ms_ShowOpenStage = OpenContentsType.Clan;
        var result = Client.Windows.Get<zelGUILogic_IngameResult>()!;
        result.InitWindow();
        result.SetPopupCheckState(zelGUILogic_IngameResult.PopupCheckState.OpenStage);
        Run();
        Flow.m_GameState = state;
        var popup = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmEventMissionClearAlarmPopup")!.Node;
        PressAt(popup.FindDeep("Part2")!.FindDeep("Close_Btn")!.Position.AsVector2());
        Assert.Contains("FrmPopup", Shown);

        Tap("Okay_Btn");

        Assert.Equal((after, OpenContentsType.None), (result.CurrentPopupCheckState, ms_ShowOpenStage));
        Assert.DoesNotContain("FrmEventMissionClearAlarmPopup", Shown);
    }

    /// <summary>
    /// The chain only goes forward: a step that a popup closed late asks for, after the chain has finished, shows
    /// nothing again over the finished result.
    /// </summary>
    [Fact]
    public void AFinishedChainIsNotTakenBackByALateStep()
    {
        ms_ShowOpenStage = OpenContentsType.Shop;
        try
        {
            var result = Client.Windows.Get<zelGUILogic_IngameResult>()!;
            result.InitWindow();
            result.SetPopupCheckState(zelGUILogic_IngameResult.PopupCheckState.Finish);

            result.SetPopupCheckState(zelGUILogic_IngameResult.PopupCheckState.OpenStage);
            Run();

            Assert.Equal(zelGUILogic_IngameResult.PopupCheckState.Finish, result.CurrentPopupCheckState);
            Assert.DoesNotContain("FrmEventMissionClearAlarmPopup", Shown);
        }
        finally
        {
            ms_ShowOpenStage = OpenContentsType.None;
        }
    }
}
