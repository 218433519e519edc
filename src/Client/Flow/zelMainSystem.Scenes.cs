namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    public const string TitleScene = "4.Title";
    public const string LobbyScene = "5.Lobby";
    public const string SkillViewScene = "SkillView";

    public const string LoadingWindow = "FrmLoading";
    public const string LoadingGameWindow = "FrmLoadingGame";
    public const string RaidLoadingWindow = "FrmRaidIngameLoading";
    public const string PatchWindow = "FrmPatchProgressBar";

    private string BattleLoadingWindow =>
        m_GameState is GameState.RaidReal_LoadingGame or GameState.RaidReal_Ingame
            ? RaidLoadingWindow
            : LoadingGameWindow;

    /// <summary>Loads a scene behind the window named, then changes to a state in it.</summary>
    public static void LoadScene(string aSceneName, string aIgnoreWindow, GameState aGameState, bool aClearTable)
    {
        DebugLog.Write("LoadScene>>  ");
        Instance.LoadSceneCT(aSceneName, aIgnoreWindow, aGameState, aClearTable).Run();
    }

    public Routine LoadSceneCT(string aSceneName, string aIgnoreWindow, GameState aGameState, bool aClearTable)
    {
        DebugLog.Write($"LoadSceneCT>>  {aSceneName} {aGameState}");
        yield return Wait.For(ReplaceScene(aSceneName, aIgnoreWindow, aClearTable));
        if (aGameState != GameState.None)
            yield return StartRoutine(SetGameState(aGameState, aIgnoreWindow, false));
        // The scene before, and the loads of the start-up that ends in the lobby, leave much behind; it is given back
        // while the loading screen still shows. Leaving a battle gives it back on its own.
        if (!m_WasInGame)
            Device.ReleaseMemory();
        if (aIgnoreWindow != BattleLoadingWindow)
            zelGUIResManager.Instance.ClearWindow(aIgnoreWindow);
    }

    /// <summary>Loads the lobby scene behind the loading screen, and opens one of its screens.</summary>
    public void GoLobbyScene(GameState aGameState = GameState.Lobby)
    {
        ShowLoadingGameTip();
        LoadScene(LobbyScene, LoadingGameWindow, aGameState, true);
    }

    public void GoInitCharcterSelect() => LoadScene(LobbyScene, LoadingWindow, GameState.CharacterSelect, true);

    public void GoTitleScene()
    {
        ShowLock();
        LoadScene(TitleScene, PatchWindow, GameState.Title, true);
    }

    /// <summary>
    /// Loads the map of the stage being played. Without one, the game goes back to the lobby and says why: ending
    /// here would leave the game-loading screen over everything for good, with nothing left to take it away.
    /// </summary>
    /// <param name="aOnLoaded">Runs only when the map did load.</param>
    public Routine LoadMap(int aStageID, Action? aOnLoaded = null)
    {
        if (MapSceneOf(aStageID) is not { } scene)
        {
            yield return Wait.For(LoadLobbyScene(GameState.Lobby));
            Popups.Error(Text.StageUnavailable);
            yield break;
        }
        DebugLog.Write(scene);
        yield return Wait.For(ReplaceScene(scene, BattleLoadingWindow, true));
        yield return Wait.Frame;
        aOnLoaded?.Invoke();
    }

    public Routine LoadPreviewSkill(PCType aPCType, int aCustomizingIndex, int aHair, int aFace)
    {
        zelGlobalData.ChoosePreview(aPCType, aCustomizingIndex, aHair, aFace);
        yield return Wait.For(ReplaceScene(SkillViewScene, LoadingGameWindow, true));
        yield return Wait.Frame;
    }

    /// <summary>
    /// Starts the developer's play harness afresh: the windows, their resources and the match host forget the last
    /// play. The services themselves stay, since they live in the managers' scene, which no other scene brings back:
    /// destroyed here, they would be gone for good and the harness would run on without its server link, tables and
    /// windows.
    /// </summary>
    public static void ReLoadPlayOnly()
    {
        ReleaseScene("", true);
        zelLocalRealGameServer.InstanceOrNull?.Clear();
        Scenes.Load(ToolScenes.PlayOnly);
    }

    public Routine DoFirstStart()
    {
        AdoptSceneWindows();
        yield return StartRoutine(SetGameState(GameState.CI, "", false));
    }

    public void DoState_Login()
    {
        if (zelGlobalData.Instance.m_LoginType == zelGlobalData.LoginType.Develop)
            Call_PatchMain();
        else if (zelGlobalData.ms_BrevoltSDKReStart)
            zelMoblieBrevolt.Instance?.Brevolt_Login();
        else
            zelMoblieBrevolt.Instance?.Brevolt_Initialize();
    }

    public void Call_PatchMain() => zelPatchMain.Instance.DoState_Patch();

    private Routine LoadLobbyScene(GameState aGameState)
    {
        zelGlobalData.ShowTipOnLoading(true);
        yield return Wait.For(ShowLoadingGame());
        yield return Wait.For(LoadSceneCT(LobbyScene, LoadingGameWindow, aGameState, true));
    }

    private static string? MapSceneOf(int aStageID)
    {
        if (zelTableStage.Instance.GetStageByIndex(aStageID) is not { } stage)
            Log.Error("not Find Stage index: " + aStageID);
        else if (zelTableStageBackGround.Instance.GetBGByIndex(stage.m_BG_Model) is not { } background)
            Log.Error("not find Stage BackGround id: " + stage.m_BG_Model);
        else if (!Scenes.Exists(background.m_map_prefab_name))
            Log.Error($"There is no scene named {background.m_map_prefab_name}.");
        else
            return background.m_map_prefab_name;
        return null;
    }

    private static Routine ReplaceScene(string aSceneName, string aIgnoreWindow, bool aClearTable)
    {
        ReleaseScene(aIgnoreWindow, aClearTable);
        yield return Scenes.Load(aSceneName);
        AdoptSceneWindows();
    }

    private static void ReleaseScene(string aIgnoreWindow, bool aClearTable)
    {
        zelGUISystem.Instance.Clear();
        zelGUIResManager.Instance.Clear(aIgnoreWindow);
        if (aClearTable)
            zelTableManager.InstanceOrNull?.ClearRes();
    }

    private static void AdoptSceneWindows()
    {
        zelGUISystem.Instance.DoPreloadingHierarchy();
        zelGUIResManager.Instance.DoPreloadingHierarchy();
    }
}
