using System.Globalization;

namespace Ironlark.Client;

/// <summary>
/// Plays any stage without servers: it patches the content from the development patch server, then offers a stage
/// id and, on start, pours made-up players, drones, ships and drops into the player state and the local match host and
/// hands over to the game's own loading, map and battle. Everything it plays with is set in its scene.
/// </summary>
[MakesUpPlayers]
public sealed partial class zelEditPlay : Component
{
    private static readonly Rect StartButton = new(100, 100, 180, 80);

    private zelToolPatch? _patch;
    private bool _started;

    public enum ToolState
    {
        none,
        patch,
        PlayOnly,
    }

    public int m_StageID;
    public bool m_IsEquipCostume = true;

    /// <summary>The canvas under which the configuration window goes.</summary>
    public Canvas? m_GUI_Root;

    /// <summary>The patch base; left empty in the scene, the development server's deployments.</summary>
    public string m_PatchURL = "";

    public zelFrmTOOL_PlayOnlyConfig? m_GUI { get; private set; }
    public ToolState m_ToolState { get; private set; }

    private zelToolPatch Patch =>
        _patch ??= new zelToolPatch(
            this,
            new zelToolPatch.Settings
            {
                Starting = "check download...",
                Unusable = "Error download !!!",
                Checking = "Check Update Files...",
                NothingToFetch = "No files to download.",
                Fetching = "Downloading...",
                Progress = (count, index, percent, file) =>
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "{3}  -  {0}%    ({1}/{2})",
                        percent,
                        index,
                        count,
                        file
                    ),
                Complete = "Complete download",
            },
            DoMessage,
            () => SetToolState(ToolState.PlayOnly)
        );

    public void SetToolState(ToolState aToolState)
    {
        m_ToolState = aToolState;
        switch (aToolState)
        {
            case ToolState.PlayOnly:
                m_GUI?.ShowOkay();
                DoMessage("");
                break;
            case ToolState.patch:
                if (m_GUI is null)
                {
                    m_GUI = m_GUI_Root!.Node.AddChild("FrmTOOL_PlayOnlyConfig").Add<zelFrmTOOL_PlayOnlyConfig>();
                    m_GUI.Init(this);
                }
                Patch.Start(m_PatchURL);
                break;
        }
    }

    /// <summary>The message line of the configuration window.</summary>
    public void DoMessage(string aMsg) => m_GUI?.SetInfo(aMsg);

    /// <summary>
    /// Plays the stage of <see cref="zelGlobalData.ms_PlayStageIndex"/> with the loader of its type. Once a loader has
    /// begun, until the stage's map replaces this scene, a start is ignored: a second run would add a second set of
    /// players to the same match. A loader that gives up before it shows anything lets play be started again.
    /// </summary>
    public void DoPlayGame()
    {
        if (_started)
            return;
        int stageId = zelGlobalData.ms_PlayStageIndex;
        if (zelTableStage.Instance.GetStageByIndex(stageId) is not { } stage)
        {
            Log.Error("not find stage id: " + stageId);
            return;
        }
        if (stage.m_Type == StageType.Dungeon_Drone && m_Dungeon_DroneConfig.Count == 0)
        {
            Log.Error("전투에 참여할 드론이 세팅되지 않음. Dungeon DroneConfig");
            return;
        }

        Routine? loader = stage.m_Type switch
        {
            StageType.Dungeon_Episode
            or StageType.Dungeon_Training
            or StageType.Dungeon_Supply
            or StageType.Dungeon_Outpost
            or StageType.Scenario
            or StageType.Super_Nova
            or StageType.AUnit_Real => LoadToolSingleGame(stage.m_Type),
            StageType.PVP_Drone or StageType.ClanDronePvp => LoadToolDronePVPGame(),
            StageType.PVP_Single_1VS => LoadPVPVS1(),
            StageType.Raid_Real => LoadToolRaidReal(),
            StageType.Navy => LoadToolNavy(),
            StageType.Dungeon_Drone => LoadDungeonDrone(),
            _ => null,
        };
        if (loader is null)
            return;
        _started = true;
        StartRoutine(loader);
    }

    /// <summary>For trying the battle HUD alone.</summary>
    public Routine ShowIngame()
    {
        zelGlobalData.ms_CharacterList.Add(TestPilot());
        yield return Wait.For(zelMainSystem.Instance.SetGameState(GameState.Single_Ingame, "", false));
    }

    /// <summary>For trying the result window alone.</summary>
    public Routine ShowGameResult()
    {
        zelGlobalData.ms_PlayStageIndex = 1;
        zelGlobalData.ms_StagePlayTimeSec = 99;
        zelGlobalData.ms_LastSelect_CharacterID = 2;
        zelGlobalData.ms_CharacterList.Add(TestPilot());
        zelGlobalData.ms_Nickname = "aabbcc";
        zelGlobalData.ms_StageResult = new zelGlobalData.StageClearResult { m_Exp = 5, m_Gold = 300 };
        var result = zelGUISystem.Instance.GetGUILogic<zelGUILogic_IngameResult>("GUILogic_IngameResult")!;
        // A window that cannot be loaded has no widgets to show: showing it would throw.
        if (result.InitWindow())
            result.DoShow();
        yield break;
    }

    protected override void OnCreate()
    {
        Patch.Listen();
        zelGlobalData.ms_SupplyInfo.drone = [];
        zelGlobalData.ms_DroneList.Clear();
    }

    protected override void OnStart()
    {
        // Taken here, not when the harness is made: the host names its server only once it has booted.
        if (m_PatchURL.Length == 0)
            m_PatchURL = ToolScenes.DevServer + "/local";
        zelGlobalData.ms_IsEquipCostume = m_IsEquipCostume;
        zelGlobalData.ms_PlayStageIndex = m_StageID;
        zelMainSystem.ms_StartType = zelMainSystem.StartType.ToolPlayOnly;
        zelGlobalData.LoadLanguage();
        Node start = m_GUI_Root!.Node.AddChild("PlayOnlyStart");
        start.LocalPosition = new Vector3(StartButton.X - Canvas.Width / 2, Canvas.Height / 2 - StartButton.Y, 0);
        start.Add<ImmediateGui>(gui => gui.Draw = DrawStart);
        SetToolState(ToolState.patch);
    }

    protected override void OnDestroy()
    {
        m_GUI?.Node.SetActive(false);
        m_GUI?.Node.Destroy();
        m_GUI = null;
    }

    private void DrawStart()
    {
        if (
            m_ToolState == ToolState.PlayOnly
            && Gui.Button("Start", Gui.Width(StartButton.Width), Gui.Height(StartButton.Height))
        )
            DoPlayGame();
    }

    private static HttpResponse.CharacterList.Result TestPilot() =>
        new()
        {
            character_type = 2,
            level = 3,
            exp = 90,
        };
}
