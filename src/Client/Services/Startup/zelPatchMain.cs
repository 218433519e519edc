namespace Ironlark.Client;

/// <summary>Drives the patch scene: settles the server, brings the content up to date and goes on to the title.</summary>
public sealed partial class zelPatchMain : SceneSingleton<zelPatchMain>
{
    private const float ViewModeDelay = 0.1f;

    public enum ViewMode
    {
        none,
        BrevoltServerList,
        patch,
        patch_finish,
    }

    /// <summary>The tracking service's token for the finished download.</summary>
    public string m_DownloadToken = "m9qexd";

    private ViewMode m_ViewMode;

    public void DoInit()
    {
        DebugLog.Write("PatchMain DoInit");
        DebugLog.Write("PatchMain ViewMode : " + m_ViewMode);
        zelMainSystem.Instance.DoState_Login();
    }

    public void DoState_Patch()
    {
        DebugLog.Write("DoState_Patch " + m_ViewMode);
        if (IsDeveloperLogin)
            StartPatch();
        else
            StartServerList();
    }

    /// <summary>Goes on with the server that has been chosen.</summary>
    public void SelectServer()
    {
        string address = zelGlobalData.ms_server_Brevolt_URL;
        zelGlobalData.StoreServerURL(address.Contains("http") ? address : "http://" + address);
        UseServerAddress();
        HealthCheckServer();
    }

    private static void HealthCheckServer()
    {
        if (zelGlobalData.ms_ServerLastest is { } server)
            zelGlobalData.DoHealthCheckServer(server.id);
        else
            Log.Error("ServerLastest is Null!!");
    }

    /// <summary>The content address, asked for once the platform finds the server healthy.</summary>
    public void OnResponseEvent_PatchMain(
        HttpNetwork aSender,
        HttpRequest.CommandType aCommand,
        HttpResponse.Response aRecv
    )
    {
        if (aRecv is not HttpResponse.ServerCdn reply)
            return;

        if (!ChainStep.IsWhole(reply))
        {
            zelMainSystem.Instance.ShowPopupByErrorCode(HttpRequest.CommandType.ServerCdn, reply.GetResultCode());
            return;
        }

        zelGlobalData.StoreServerCdn(reply);
        // The server choice locked the input, and before the title the lock has no time-out of its own: left up,
        // it would keep the player from answering the content check's questions, and the start would hang there.
        zelMainSystem.HideLock();
        StartPatch();
    }

    protected override void OnCreate()
    {
        SceneMusic.ApplySetting(Node);
        zelGlobalData.ServerCdnAsked.Follow(
            this,
            () => true,
            () => HttpNetwork.Instance.Send_ServerCdn("1", OnResponseEvent_PatchMain)
        );
    }

    protected override void OnStart() => Device.Platform.KeepAwake = true;

    private static bool IsDeveloperLogin => zelGlobalData.Instance.m_LoginType == zelGlobalData.LoginType.Develop;

    private void StartServerList()
    {
        switch (zelGlobalData.ms_ServerInfo.serverlist)
        {
            // A lone entry without an address is no server: taking it would end the start in an exception, with
            // the player left in front of a patch screen that never moves.
            case [{ addr: not null } only]:
                // Taken as the list offers it: the player chose nothing, so no choice is written to the log.
                zelGlobalData.PreselectServer(only);
                SelectServer();
                break;
            case [_, _, ..]:
                StopRoutines(nameof(_ShowServerList));
                StartRoutine(_ShowServerList());
                break;
            default:
                Log.Error("error");
                EndWith(Text.Error, Str(Text.NoServerListed));
                break;
        }
    }

    private static Routine _ShowServerList()
    {
        yield return Wait.For(zelMainSystem.Instance.ShowServerSelectPopup());
    }

    private static void UseServerAddress()
    {
        DebugLog.Write("server url: " + zelGlobalData.ms_server_URL);
        HttpNetwork.Instance.SetURL(zelGlobalData.ms_server_URL);
    }

    private void SetViewMode(ViewMode aViewMode)
    {
        if (aViewMode == m_ViewMode)
            return;

        m_ViewMode = aViewMode;
        StopRoutines(nameof(DoViewMode));
        StartRoutine(DoViewMode());
    }

    private Routine DoViewMode()
    {
        yield return Wait.Seconds(ViewModeDelay);
        if (m_ViewMode == ViewMode.patch)
            DoViewMode_Patch();
        else if (m_ViewMode == ViewMode.patch_finish)
            DoViewMode_patch_finish();
    }

    private void DoViewMode_patch_finish()
    {
        zelGlobalData.DoSendTracking("Complete_Downloading_Resources");
        zelGlobalData.DoSendTracking(m_DownloadToken);
        ApplyContentAndSettings();
        zelMainSystem.LoadScene(zelMainSystem.TitleScene, zelMainSystem.PatchWindow, GameState.Title, true);
    }

    internal static void ApplyContentAndSettings()
    {
        if (zelTableManager.InstanceOrNull is { } tables)
        {
            tables.GetTableManager()?.UpdateTableManagerVersion();
            tables.GetTableUI()?.UpdateGUIResFrmdata();
            zelLanguage.Instance!.GetTableLanguage()?.UpdateTableLanguage();
        }

        zelGlobalData.LoadLanguage();
        zelGlobalData.InitResolution();
        if (Preferences.Has(zelGlobalData.QualityLevelKey))
        {
            zelGlobalData.LoadQualityLevel();
            zelGlobalData.SetQualityLevel(zelGlobalData.ms_QualityLevel, false);
        }
        else
        {
            zelGlobalData.FirstQualityLevel();
        }

        zelGlobalData.LoadOption();
        zelGlobalData.LoadConditionPackage();
        zelGlobalData.LoadSetLobbyArrow();
    }
}
