/*
 * Runs the training lobby as a chain of choices, each filling the next. DoShow blanks the window
 * and loads the tabs; DoActiveTab takes a tab's division and type, SetTrainingInfoByDay shows its
 * picture, LoadTraingLevelList its stages, and SetTrainingStageInfo the chosen stage with its
 * start button or lock. m_TrainingType, m_DivisionID and m_StageIndex carry the choice between
 * these steps and into the start request. The division and stage of the last start come from the
 * global data, so that the player returns to them.
 */
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// Training: a tab for each division and event, the chosen division's stages with their grades, the chosen stage's
/// threat, plays left and drops, and the start or the reason it is locked.
/// </summary>
public sealed partial class zelGUILogic_TrainingMain : WindowLogic, IRewardInfoHost
{
    public const string m_Training_TabListItem = "PF_TrainingTab_ListItem";
    public const string m_Training_ListItem = "PF_TrainingLevel_ListItem";

    /// <summary>The levels overlap by this much: each level's template keeps a margin on either side of its card.</summary>
    private const float LevelGap = -10;
    private const float DropGap = 8;

    // Where a drop's box stands in its parent, before it moves across to the drop, and how far it then moves on.
    private static readonly Vector3 DropInfoPlace = new(0, -30, 0);
    private static readonly Vector3 DropInfoShift = new(146, 0, 0);
    public const string m_ListMaterialItem = Slots.Material;

    /// <summary>The plays a day that a division shows while its record is missing.</summary>
    private const int DefaultPlays = 3;

    /// <summary>
    /// Decides where a division's picture and its plays a day come from: Normal reads the
    /// division's record, Event the event's, and None has neither and counts 0 of 0.
    /// </summary>
    public enum TrainingType
    {
        None,
        Event,
        Normal,
    }

    private RowGrid m_TabGrid;
    private Picture m_StageTex;
    private Node m_Loading;

    /// <summary>The chosen stage's drops; only the slots in view exist.</summary>
    private ListView<int> m_DropList;
    private RewardTooltip m_DropInfo;
    private Label m_StageLevel;
    private readonly List<Node> m_EasyIcon = [];
    private readonly List<Node> m_NormalIcon = [];
    private readonly List<Node> m_HardIcon = [];
    private Label m_TotalGearScore;
    private Label m_ReqGearScore;

    /// <summary>The division's stages; only the cells in view exist, filled again as the list scrolls.</summary>
    private ListView<(int Stage, int Place)> m_LevelList;
    /// <summary>
    /// The index of the division's first stage, or 0 when it has none. The access rule needs it
    /// because this stage alone opens while nothing in the division is graded.
    /// </summary>
    private int m_FirstOfDivision;
    private zelMainSystem.Training_EventData? m_EventPictures;
    private Label m_CountLabel;
    private Button m_StartBtn;
    private Node m_Lock;
    private Label m_LockLabel;
    private Label m_RemainTimeLabel;
    private TrainingType m_TrainingType;
    private int m_DivisionID;
    /// <summary>
    /// The division whose tab is opened on loading; 0 means that none is remembered and
    /// LoadTrainingTab has to pick one.
    /// </summary>
    private int m_FirstTab;
    /// <summary>
    /// The stage chosen when the division is loaded. It does not follow later touches on the list;
    /// m_StageIndex does.
    /// </summary>
    private int m_FirstStage;
    private List<int> m_StageIndexList = [];
    /// <summary>
    /// The stage whose details are shown, and the one that a start sends.
    /// </summary>
    private int m_StageIndex;
    /// <summary>
    /// The server's time when the window was last shown. The countdown aims at the midnight after
    /// it until DoShow runs again.
    /// </summary>
    private DateTime m_DateTime = DateTime.MinValue;

    public int SelectedDivision => m_DivisionID;
    public int SelectedStage => m_StageIndex;

    protected override void Bind(WindowBinder window)
    {
        m_TabGrid = window.Grid("Tab_Grid", scroll: "Tab_Panel");
        m_StageTex = window.Find<Picture>("Training_Texture");
        m_Loading = window.Find("BGLoading");
        m_DropList = window.List<zelGUI_MaterialItem, int>(
            "DropList_Panel",
            m_ListMaterialItem,
            (slot, id) => slot.SetMateiralItem(id, zelGUI_MaterialItem.ItemState.DropMat),
            gap: DropGap
        );
        m_DropInfo = RewardTooltip.Bind(
            window,
            backdrop: "Collider",
            box: "DropInfo",
            nameLabel: "DropInfo_Label",
            descriptionLabel: "DropInfo_Label2"
        );
        window.OnClick("Collider", OnClick_AllClear_Collider);
        // The place k counts from 0 and the control names from 1, so the first Easy icon is
        // matched with Normal1 and Hard1. The three lists stay the same length, and each Easy icon
        // needs its Normal and Hard partner in the window.
        foreach (var (k, easy) in window.Series("StageLevelIcon_Easy{0}").Index())
        {
            m_EasyIcon.Add(easy);
            m_NormalIcon.Add(window.Find($"StageLevelIcon_Normal{k + 1}"));
            m_HardIcon.Add(window.Find($"StageLevelIcon_Hard{k + 1}"));
        }
        m_StageLevel = window.Label("Damage_BG");
        m_TotalGearScore = window.Label("UesrGearScore_Label");
        m_ReqGearScore = window.Label("ReqGearScore_Label");
        // The callback reads the fields whenever a cell is filled, not when the list is bound.
        // Cells that scroll into view later therefore take the values of that moment.
        m_LevelList = window.List<zelGUI_TrainingLevel_ListItem, (int Stage, int Place)>(
            "Training_LevelList_Panel",
            m_Training_ListItem,
            (row, item) =>
                row.Setdata(item.Stage, m_FirstStage, m_FirstOfDivision, m_TrainingType, m_EventPictures, item.Place),
            gap: LevelGap
        );
        m_CountLabel = window.Label("Count_Label");
        m_StartBtn = window.Button("Ready_Btn", OnClick_TrainStart);
        m_Lock = window.Find("Lock_Btn");
        m_LockLabel = window.Label("Lock_Label");
        m_RemainTimeLabel = window.Label("Time_Label");
    }

    public void DoShow()
    {
        m_DateTime = zelGlobalData.GetServerNowTime();
        m_DropInfo.Hide();
        // What the last visit left is blanked before the window appears. A division without stages
        // returns before any of these texts are written, so old figures would otherwise stay
        // beside it.
        m_StageTex.Texture = null;
        m_StageTex.Node.SetActive(false);
        m_Loading.SetActive(false);
        m_TotalGearScore.Text = m_ReqGearScore.Text = m_CountLabel.Text = m_RemainTimeLabel.Text = "";
        m_DropList.Empty();
        m_LevelList.Empty();
        m_Window.DoShow();
        DoBuild();
        TutorialCheck();
        zelMainSystem.HideLock();
    }

    private void DoBuild()
    {
        // Copied first, so that the choice of tab rests on the value from before
        // LeaveTrainingLobby runs.
        m_FirstTab = zelGlobalData.ms_PlayTrainingDivisionID;
        zelGlobalData.LeaveTrainingLobby();
        LoadTrainingTab();
    }

    /// <summary>
    /// The events first, then every division of the table, open today or locked; the division of the last start is
    /// chosen, else the first event, else the lowest division.
    /// </summary>
    private void LoadTrainingTab()
    {
        var events = zelGlobalData.ms_PlayTrainingEventList;
        // Divisions without a play record come from the table and the others from the records, so
        // a recorded division is not listed twice. With 1, 2 and 3 in the table and a record for
        // 2, the parts are 1, 3 and 2, sorted to 1, 2, 3. Nothing removes doubles afterwards, so
        // the table's list has to give one stage per division.
        var divisions = zelTableStage
            .Instance.GetTrainingStageList()
            .Select(stage => stage.m_Division)
            .Where(division => zelGlobalData.GetPlayTrainingByDivision(division) is null)
            .Concat(zelGlobalData.ms_PlayTrainingDivisionList.Select(training => training.division))
            .Order()
            .ToList();
        if (m_FirstTab == 0 && events.Count > 0)
            m_FirstTab = events[0].division;
        if (m_FirstTab == 0 && divisions.Count > 0)
            m_FirstTab = divisions[0];
        List<zelGUI_TrainingTab_ListItem> tabs = [];
        m_TabGrid.Show(
            events
                .Select(training => (Event: (PlayTrainingEvent.Result?)training, Division: training.division))
                .Concat(divisions.Select(division => (Event: (PlayTrainingEvent.Result?)null, Division: division))),
            (grid, tab) =>
            {
                var row = grid.Add<zelGUI_TrainingTab_ListItem>(m_Training_TabListItem);
                if (tab.Event is { } training)
                    row.SetTrainingTab_Event(training);
                else
                    row.SetTrainingTab(tab.Division);
                tabs.Add(row);
            }
        );
        // If the remembered division has no tab now, Find gives null and no tab is chosen, which
        // leaves the details blank.
        tabs.Find(tab => tab.m_Division == m_FirstTab)?.DoTrainingTabInfo(m_FirstTab);
    }

    /// <summary>
    /// Makes a tab the chosen one. The type and division are stored before anything is loaded,
    /// because the picture, the level rows and the count of plays all read them. Every tab is
    /// unmarked before this one is marked, so only one carries the mark.
    /// </summary>
    public void DoActiveTab(zelGUI_TrainingTab_ListItem aItem, int aDivision, TrainingType aTrainingType)
    {
        (m_TrainingType, m_DivisionID) = (aTrainingType, aDivision);
        foreach (var tab in m_TabGrid.Rows<zelGUI_TrainingTab_ListItem>())
            tab.SetActiveSelectTraining(false);
        aItem.SetActiveSelectTraining(true);
        if (aTrainingType == TrainingType.Normal)
            SetTrainingInfoByDay(aDivision);
        else if (aTrainingType == TrainingType.Event)
        {
            // Locked while the event's pictures are found, and lifted once its stage is shown.
            zelMainSystem.ShowLock();
            // Event data that is already there is used at once; otherwise it is loaded first, and
            // the same handler runs when the load completes.
            if (Flow.ms_Training_EventDataList.Count > 0)
                OnTraining_Event_XMLLoad_LoadComplete_Event();
            else
                Flow.Training_Event_LoadXML(OnTraining_Event_XMLLoad_LoadComplete_Event).Run();
        }
    }

    /// <summary>
    /// Reads the division at the moment the load completes, so a tab chosen in the meantime is the
    /// one shown.
    /// </summary>
    private void OnTraining_Event_XMLLoad_LoadComplete_Event() => SetTrainingInfoByDay(m_DivisionID);

    /// <summary>Shows a division: its picture and its stages, the one to reopen or the first chosen.</summary>
    private void SetTrainingInfoByDay(int aTrainingDivision)
    {
        m_DivisionID = aTrainingDivision;
        m_DropInfo.Hide();
        // Reset here because LoadTraingLevelList sets it only when the division has stages; the
        // stage of the division before would otherwise remain.
        m_FirstStage = 0;
        // Hidden until the new picture is ready, so that an event does not show the backdrop of
        // the division before it while its own is loading.
        m_StageTex.Node.SetActive(false);
        if (m_TrainingType == TrainingType.Normal)
        {
            m_StageTex.Texture = zelGUIResManager.Instance.GetTrainingTex($"BG_Trainingimg{aTrainingDivision}");
            m_StageTex.Node.SetActive(true);
        }
        else if (m_TrainingType == TrainingType.Event)
            ShowEventPicture(Flow.GetTraining_EventDataByStageDivisionID(aTrainingDivision));
        LoadTraingLevelList();
    }

    /// <summary>An event division wears the first of the event's backdrop pictures, shown once it has come down.</summary>
    private void ShowEventPicture(zelMainSystem.Training_EventData? aEvent)
    {
        if (aEvent is null)
        {
            DebugLog.Write("Training_EventData is Null");
            // No picture will come, so the lock that DoActiveTab took is lifted here without
            // waiting for the stage details.
            zelMainSystem.HideLock();
        }
        else if (aEvent.GetTraining_Event_Texture(zelMainSystem.Training_EventData_ImageType.BG) is not { } pictures)
        {
            DebugLog.Write("Training_Event_ImageRoot is Null");
            zelMainSystem.HideLock();
        }
        else if (pictures.m_TextureList is [var first, ..])
            first.Load(m_StageTex);
    }

    private void LoadTraingLevelList()
    {
        m_StageIndexList = zelTableStage
            .Instance.GetStageListByType(StageType.Dungeon_Training)
            .Where(stage => stage.m_Division == m_DivisionID)
            .Select(stage => stage.m_Index)
            .ToList();
        // The division of the last start, or 0. If it is the one being shown and a stage was
        // played, that stage is chosen again; in any other case the first stage of the list is.
        int reopen = zelGlobalData.ms_PlayTrainingDivisionID;
        if (m_StageIndexList.Count > 0)
            m_FirstStage =
                reopen == m_DivisionID && zelGlobalData.ms_PlayStageIndex != 0
                    ? zelGlobalData.ms_PlayStageIndex
                    : m_StageIndexList[0];
        // Showing a different division drops the remembered one, so the old stage is chosen again
        // only if its division is the first shown.
        if (reopen != 0 && reopen != m_DivisionID)
            zelGlobalData.ForgetTrainingDivision();
        else if (reopen == 0 && m_StageIndexList.Count == 0)
            DebugLog.Write("TrainingStageIndex is Null! : " + m_DivisionID);
        // This and the event's pictures must be set before the list is shown, since its cells read
        // both as they are filled.
        m_FirstOfDivision = m_StageIndexList.FirstOrDefault();
        m_EventPictures = Flow.GetTraining_EventDataByStageDivisionID(m_DivisionID);
        m_LevelList.Show(m_StageIndexList.Select((stage, place) => (stage, place)));
        // IndexOf gives -1 when the remembered stage is not in this division's list; Max turns
        // that into 0, the first cell.
        m_LevelList.SetFocus(Math.Max(m_StageIndexList.IndexOf(m_FirstStage), 0));
        if (m_StageIndexList.Count == 0)
        {
            DebugLog.Write("StageIndexList Count error");
            return;
        }
        SetTrainingStageInfo(m_FirstStage);
    }

    /// <summary>
    /// A touch on a level. All existing cells are unmarked before the touched one is marked, and an
    /// open drop box is closed because it belongs to the drops of the stage before.
    /// </summary>
    public void DoActiveStage(zelGUI_TrainingLevel_ListItem aItem, int aStageIdx)
    {
        m_StageIndex = aStageIdx;
        foreach (var cell in m_LevelList.GetList())
            ListRow.Of<zelGUI_TrainingLevel_ListItem>(cell.m_GameObject).SetActiveSelectEffect(false);
        aItem.SetActiveSelectEffect(true);
        m_DropInfo.Hide();
        SetTrainingStageInfo(aStageIdx);
    }

    /// <summary>Whether a stage can start now, by the pilot's level and the grades of her division.</summary>
    public static TrainingRules.Access AccessOf(zelTableStage.Stage aStage, int aFirstOfDivision)
    {
        // The selected pilot must be among the player's characters, as a missing one throws here.
        int level = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.level;
        int reached = zelGlobalData.GetTrainingStageIdxByDivision(aStage.m_Division);
        // The stage before is found as index minus one, so 205 looks up 204; the indexes within a
        // division must run without gaps. No record gives a null grade, which the rule treats as a
        // case of its own.
        var previous = zelGlobalData.GetTrainingStageInfoByDivisionID(aStage.m_Division, aStage.m_Index - 1);
        // If the highest graded stage is 204 and its next is 205, stage 206 is locked by grade,
        // while 205 opens only when 204 is graded SS or better. The pilot's level is checked
        // before any of this.
        return TrainingRules.Of(
            aStage,
            aFirstOfDivision,
            level,
            zelTableStage.Instance.GetStageByIndex(reached),
            previous is null ? null : (IngameRankGradeType)previous.rating
        );
    }

    /// <summary>
    /// Fills the details of one stage, both when a division is loaded and when a level is touched.
    /// A stage that the table lacks is logged and leaves the earlier texts standing.
    /// </summary>
    private void SetTrainingStageInfo(int aStageIdx)
    {
        m_StageIndex = aStageIdx;
        if (zelTableStage.Instance.GetStageByIndex(aStageIdx) is not { } stage)
        {
            DebugLog.Write("stagedata is Null: " + aStageIdx);
            return;
        }
        int gear = zelGlobalData.GetCenterGearScore(EquipmentPlayType.Episode, zelGlobalData.GearScoreType.All);
        m_TotalGearScore.Text = $"{gear:n0}";
        m_ReqGearScore.Text = $"{stage.m_Gear_point_min:n0}";
        var level = EpisodeCosts.LevelOf(stage, gear, 0);
        StageDifficulty.Show(level, m_StageLevel, m_ReqGearScore, m_EasyIcon, m_NormalIcon, m_HardIcon);

        // Both are hidden first because the branches below only switch on the one they need; a
        // lock from the stage before would otherwise stand beside the start button.
        m_StartBtn.Node.SetActive(false);
        m_Lock.SetActive(false);
        int? allowed = m_TrainingType switch
        {
            TrainingType.Normal => zelGlobalData.GetPlayTrainingByDivision(m_DivisionID)?.coin_max,
            TrainingType.Event => zelGlobalData.GetPlayTrainingEventByDivision(m_DivisionID)?.coin_max,
            _ => null,
        };
        // Without a record there is no allowance to count from. The start button shows but cannot
        // be pressed, and the label reads 0 of 3 for a normal or event division. The drops are
        // still listed.
        if (allowed is not { } plays)
        {
            m_StartBtn.Node.SetActive(true);
            m_StartBtn.Interactable = false;
            m_CountLabel.Text = Localized.Str(
                Text.TrainingPlaysLeft,
                0,
                m_TrainingType == TrainingType.None ? 0 : DefaultPlays
            );
            zelMainSystem.HideLock();
            LoadTrainingDropList(stage);
            return;
        }
        // With 3 plays allowed and 3 used, 0 are left: the start button shows disabled and the
        // access rule is not asked, so no lock reason appears. With 2 used, 1 is left and the rule
        // decides.
        int left = plays - zelGlobalData.GetTrainingPlayCount(m_DivisionID);
        if (left < 1)
        {
            m_StartBtn.Node.SetActive(true);
            m_StartBtn.Interactable = false;
        }
        else
            ShowAccess(stage, AccessOf(stage, m_StageIndexList.FirstOrDefault()));
        m_CountLabel.Text = Localized.Str(Text.TrainingPlaysLeft, left, plays);
        // Ends the lock that DoActiveTab takes for an event; the branch without a record does the
        // same before it returns.
        zelMainSystem.HideLock();
        LoadTrainingDropList(stage);
    }

    /// <summary>
    /// Expects the start button and the lock to be hidden already. Access.Neither has no case here,
    /// so both stay hidden for it.
    /// </summary>
    private void ShowAccess(zelTableStage.Stage aStage, TrainingRules.Access aAccess)
    {
        switch (aAccess)
        {
            case TrainingRules.Access.Open:
                m_StartBtn.Node.SetActive(true);
                m_StartBtn.Interactable = true;
                break;
            case TrainingRules.Access.LockedByLevel:
                m_Lock.SetActive(true);
                m_LockLabel.Text = Localized.Str(Text.TrainingLockLevel, aStage.m_Limit_level);
                break;
            case TrainingRules.Access.LockedByGrade:
                m_Lock.SetActive(true);
                m_LockLabel.Text = Localized.Str(Text.TrainingLockGrade);
                break;
        }
    }

    private void LoadTrainingDropList(zelTableStage.Stage aStage) => m_DropList.Show(aStage.m_Material_reward);

    /// <summary>
    /// Only the id and the x are passed on: drops are looked up as materials whatever the asset
    /// type, and the box keeps its own height.
    /// </summary>
    public void SetRewardInfo(UserAssetType aAssetType, int aID, ItemSlot aSlot) =>
        SetDropItemInfo(aID, aSlot.Node.Position.X);

    /// <summary>
    /// A drop was touched: its box opens beside it, or closes on a second touch. The box keeps its height below the
    /// list and follows the drop across, a little to its right.
    /// </summary>
    /// <param name="aXpos">The drop's x in the world.</param>
    public void SetDropItemInfo(int aDropID, float aXpos)
    {
        if (m_DropInfo.Box.ActiveSelf)
        {
            m_DropInfo.Hide();
            return;
        }
        var box = m_DropInfo.Box;
        // Put back before the world position is read below, because the last showing moved the
        // box; its height would otherwise be taken from wherever it was left.
        box.LocalPosition = DropInfoPlace;
        // A drop that the material table lacks opens an empty box: the texts of the drop touched before would name a
        // material other than this one.
        var (name, description) = zelTableItemMaterial.Instance.GetItemMaterialByID(aDropID) is { } material
            ? (material.GetName(), material.GetDes())
            : ("", "");
        // The x is the drop's, while y and z are those of the box's resting place. The shift then
        // moves it 146 across and leaves the height alone.
        m_DropInfo.Show(name, description, box.Position with { X = aXpos }, DropInfoShift);
    }

    private void OnClick_AllClear_Collider() => m_DropInfo.Hide();

    private void OnClick_TrainStart()
    {
        // Copied because the answer comes later: what is stored must be the division and stage
        // that were sent, even if the fields have changed since.
        int division = m_DivisionID,
            stage = m_StageIndex;
        // On success the start is stored before the flow into the stage runs. A division that is
        // no longer open reloads training whichever answer the player gives, since the lists on
        // screen are out of date. A full inventory offers the way to the equipment screen.
        HttpNetwork.Instance.Send_PlayTrainingStart(
            zelGlobalData.ms_LastSelect_CharacterID,
            stage,
            Reply
                .Locked<PlayTrainingStart>(reply =>
                {
                    zelGlobalData.StorePlayTrainingStart(division, stage, reply);
                    Flow.GameStart_EpisodeInGame().Run();
                })
                .Explain(TrainingRefusals.Start)
                .LogsAs(LogKind.Developer)
                .On(
                    ResultCodeType.NOT_OPEN_TRAINING,
                    _ => Popups.Ask(Localized.Str(Text.Notice), Localized.Str(Text.TrainingNotOpen), Refresh, Refresh)
                )
                .On(
                    ResultCodeType.MAXIMUM_EQUIPMENT,
                    _ => Popups.Ask(Localized.Str(Text.Notice), EquipmentRoom.Question(), yes: Flow.GoEquipMain)
                )
        );
    }

    /// <summary>Loads everything training shows anew, and shows it again.</summary>
    private void Refresh() =>
        RequestChain
            .Of(zelGlobalData.RefreshTraining(zelGlobalData.ms_LastSelect_CharacterID))
            .Explain(TrainingRefusals.Refresh)
            .LogsAs(LogKind.Developer)
            .Locked()
            .Start(DoShow);

    protected override void OnUpdate()
    {
        if (!m_Init || zelMainSystem.Instance.m_GameState != GameState.Training_Ready)
            return;
        // Counts to the midnight that ends the day of the last DoShow, by the server's clock and
        // not the device's. Shown at 22:30 and read at 23:00, it leaves one hour.
        var left = m_DateTime.Date.AddDays(1) - zelGlobalData.GetServerNowTime();
        m_RemainTimeLabel.Text = OutpostRules.ResetCountdown(left);
    }

    /// <summary>
    /// Starts the training lesson on showing the window, unless the player has already done it.
    /// </summary>
    private void TutorialCheck()
    {
        if (!zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_Training))
            Flow.TutorialCheck(TutorialGroupState.TU_Training, OnTutoCompleteEvent_TU_Training, 0);
    }

    private void OnTutoCompleteEvent_TU_Training(zelGUILogic_Tutorial aSender)
    {
        // The lesson is finished first, and only then are its rewards shown.
        zelGlobalData.FinishConditionalLesson(TutorialGroupState.TU_Training);
        Popups.LessonRewards();
    }
}
