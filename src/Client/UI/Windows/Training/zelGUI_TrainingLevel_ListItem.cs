namespace Ironlark.Client;

/// <summary>One stage of the chosen training division: its picture, name, level, best grade and lock.</summary>
[BindsIn("PF_TrainingLevel_ListItem")]
public sealed class zelGUI_TrainingLevel_ListItem : ListRow
{
    private Picture m_TrainingIcon;
    private Label m_LevelText;
    private Sprite m_LevelTextPlate;
    private Label m_LevelLimit;
    private Node m_Lock;
    private Node m_Select;
    private Sprite m_ClearGrade;

    private static readonly Color PalePlate = Color.FromBytes(234, 243, 255, 255);
    private static readonly Color DarkPlate = Color.FromBytes(10, 18, 32, 230);

    public int m_StageIndex;
    public int m_FirstStageIndex;

    public bool IsLocked => m_Lock.ActiveSelf;

    protected override void Bind(WindowBinder row)
    {
        m_TrainingIcon = row.Find<Picture>("Level_Icon_Easy");
        m_LevelText = row.Label("Level_Text_Label_Easy");
        m_LevelTextPlate = row.Sprite("Level_Text_Plate");
        m_LevelLimit = row.Label("Level_Level_Label_Easy");
        m_Lock = row.Find("Level_Lock");
        m_Select = row.Find("Level_Select");
        m_ClearGrade = row.Sprite("Clear_Rank");
        row.Button("Level_Btn", OnClick_Stage);
        Node.SetActive(true);
    }

    /// <param name="aFirstOfDivision">The division's first stage, which the window's start rule opens.</param>
    /// <param name="aIndex">The row's place in the list, which picks an event's picture.</param>
    public void Setdata(
        int aStageIndex,
        int aFirstStageIndex,
        int aFirstOfDivision,
        zelGUILogic_TrainingMain.TrainingType aTrainingType,
        zelMainSystem.Training_EventData? aTraining_EventData,
        int aIndex
    )
    {
        m_Lock.SetActive(false);
        m_Select.SetActive(false);
        m_ClearGrade.Node.SetActive(false);
        (m_StageIndex, m_FirstStageIndex) = (aStageIndex, aFirstStageIndex);
        if (zelTableStage.Instance.GetStageByIndex(aStageIndex) is not { } stage)
        {
            DebugLog.Write("Stage is Null!! : " + aStageIndex);
            return;
        }
        if (aTrainingType == zelGUILogic_TrainingMain.TrainingType.Event)
            ShowEventPicture(aTraining_EventData, aIndex);
        else
            m_TrainingIcon.Texture = zelGUIResManager.Instance.GetTrainingTex(
                $"BG_Trainingbutton{stage.m_Division}_0{stage.m_Stage_id}"
            );
        if (
            stage.m_Division switch
            {
                1 => ColorType.Red,
                2 => ColorType.Yellow,
                3 => ColorType.Blue,
                _ => (ColorType?)null,
            } is
            { } colour
        )
            m_LevelText.Color = zelGlobalData.GetLabelColorByColorType(colour);
        // One plate did not suit all three colours: on the pale one that the red needs, the yellow name of the second
        // course all but vanished, and its bar read as empty.
        m_LevelTextPlate.Color = stage.m_Division == 1 ? PalePlate : DarkPlate;
        m_LevelText.Text = stage.GetSubtitle();
        m_LevelLimit.Text = $"Lv.{stage.m_Limit_level}";
        int reached = zelGlobalData.GetTrainingStageIdxByDivision(stage.m_Division);
        if (
            stage.m_Index <= reached
            && zelGlobalData.GetTrainingStageInfoByDivisionID(stage.m_Division, aStageIndex) is { } record
        )
        {
            m_ClearGrade.Node.SetActive(true);
            zelGlobalData.SetTrainingRankGradeIcon(m_ClearGrade, (IngameRankGradeType)record.rating);
        }
        // The row is drawn by the window's own start rule: with nothing graded, the division's first stage is open. A row
        // of its own rule, open for the stage first chosen, would show a stage open whose start the window locks.
        var access = zelGUILogic_TrainingMain.AccessOf(stage, aFirstOfDivision);
        m_Lock.SetActive(access is TrainingRules.Access.LockedByLevel or TrainingRules.Access.LockedByGrade);
        m_Select.SetActive(aFirstStageIndex == stage.m_Index);
    }

    /// <summary>An event's stage wears the event's button picture of its place; one that is missing keeps the last.</summary>
    private void ShowEventPicture(zelMainSystem.Training_EventData? aEvent, int aIndex)
    {
        if (aEvent is null)
        {
            DebugLog.Write("Training_EventData is Null");
            return;
        }
        if (aEvent.GetTraining_Event_Texture(zelMainSystem.Training_EventData_ImageType.Button) is not { } pictures)
        {
            DebugLog.Write("Training_Event_ImageRoot is Null");
            return;
        }
        if (aIndex < pictures.m_TextureList.Count)
            pictures.m_TextureList[aIndex].Load(m_TrainingIcon);
        else
            DebugLog.Write("TextureList is Over!");
    }

    // Shows the mark as asked: the window marks the stage that was clicked with it, which a hide-only mark would lose.
    public void SetActiveSelectEffect(bool aActive) => m_Select.SetActive(aActive);

    // A stage row lives only in the training window's list, so the window is there whenever a row is tapped.
    private void OnClick_Stage() => Windows.Get<zelGUILogic_TrainingMain>()!.DoActiveStage(this, m_StageIndex);
}
