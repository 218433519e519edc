/*
 * Turns a stage and its state, both decided by the caller, into a name and at most one icon, and
 * passes a tap back to the quest window. Bind has to run first, because SetSenarioAchievementStage
 * writes to the nodes it finds, and the tap relies on the ids stored there.
 */
namespace Ironlark.Client;

/// <summary>One stage of an act in the quest window: cleared, current or locked.</summary>
[BindsIn("PF_SenarioQuest_ListItem")]
public sealed class zelGUI_SenarioQuest_ListItem : ListRow
{
    public enum StageState
    {
        None = 0,
        Clear = 1,
        NotClear = 2,
        Doing = 3,
    }

    private Label m_StageName;
    private Node m_Clear;
    private Node m_Lock;

    public StageState m_StageState;
    public int m_StageIndex;
    public int m_StageID;

    protected override void Bind(WindowBinder row)
    {
        m_StageName = row.Label("Stage_Name_Label");
        m_Clear = row.Find("Stage_Clear_icon");
        m_Lock = row.Find("Stage_LockIcon");
        row.Button("Stage_Btn", OnClick_Obj);
        Node.SetActive(true);
    }

    public void SetSenarioAchievementStage(zelTableStage.Stage aScenario, StageState aState)
    {
        (m_StageIndex, m_StageID, m_StageState) = (aScenario.m_Index, aScenario.m_Stage_id, aState);
        // Both icons go off first, so a refilled row keeps no earlier mark; Doing then shows
        // neither, and None is only logged.
        m_Clear.SetActive(false);
        m_Lock.SetActive(false);
        m_StageName.Text = aScenario.GetDes();
        switch (aState)
        {
            case StageState.Doing:
                break;
            case StageState.NotClear:
                m_Lock.SetActive(true);
                break;
            case StageState.Clear:
                m_Clear.SetActive(true);
                break;
            default:
                DebugLog.Write($"StageStage is : {aState}");
                break;
        }
    }

    /// <summary>
    /// The state is not consulted, so a locked row reacts too; the scroll place comes from
    /// m_StageID, the selection from m_StageIndex.
    /// </summary>
    private void OnClick_Obj()
    {
        // A stage row lives only in the quest window's list, so the window is there whenever a row is tapped.
        var quest = Windows.Get<zelGUILogic_ScenarioQuest>()!;
        quest.SetScrollViewPosition(zelGUILogic_ScenarioQuest.PlaceOf(m_StageID));
        quest.SetAchivementActiveByStageIdx(m_StageIndex);
    }
}
