/*
 * Draws one sector of the strip. StateOf compares the sector's index with the open one, so with 12
 * open, 11 is cleared and 13 is locked; this needs indexes that rise along the strip. SetData
 * keeps the index and state in public fields, then sets the end pieces by the sector's place and
 * the icons and note by its state.
 */
namespace Ironlark.Client;

/// <summary>One sector on the supply base's strip: cleared, open with its note, or locked.</summary>
[BindsIn("PF_SupplyBase_ListItem")]
public sealed class zelGUI_SectorListItem : ListRow
{
    public enum StageState
    {
        Lock,
        Open,
        Clear,
    }

    private Label m_SectorNum;
    private Label m_BuffLabel;
    private Node m_BuffObject;
    private Sprite m_StageIcon;
    private Node m_ClearIcon;
    private Node m_EngineObject;
    private Node m_Dummy;

    public int m_StageIndex;
    public StageState m_State;

    protected override void Bind(WindowBinder row)
    {
        m_SectorNum = row.Label("Stage_StageNum_Label");
        m_BuffLabel = row.Label("Buff_Label");
        m_BuffObject = row.Find("Buff_Tip");
        m_StageIcon = row.Sprite("Stage_OpenIcon");
        m_ClearIcon = row.Find("Stage_Clear_icon");
        m_EngineObject = row.Find("MainEngin");
        m_Dummy = row.Find("Dumy");
        Node.SetActive(true);
    }

    /// <summary>The state of a sector against the open one.</summary>
    public static StageState StateOf(int aStageIndex, int aOpenStage) =>
        aStageIndex < aOpenStage ? StageState.Clear
        : aStageIndex == aOpenStage ? StageState.Open
        : StageState.Lock;

    public void SetData(StageState aStageState, int aStageIndex)
    {
        (m_StageIndex, m_State) = (aStageIndex, aStageState);
        // The index must be in the stage table, as a missing row throws when the stage is first
        // read below.
        var stage = zelTableStage.Instance.GetStageByIndex(aStageIndex)!;
        m_EngineObject.SetActive(false);
        m_Dummy.SetActive(true);
        // The first sector shows both the engine and the dummy, the last one (next index 0)
        // neither, and those between only the dummy. A sector that is both first and last counts
        // as first.
        if (aStageIndex == zelTableStage.Instance.m_First_Supply_StageID)
            m_EngineObject.SetActive(true);
        else if (stage.m_Next_Index == 0)
            m_Dummy.SetActive(false);
        m_SectorNum.Text = stage.GetSubtitle();
        switch (aStageState)
        {
            case StageState.Clear:
                m_StageIcon.Node.SetActive(true);
                m_ClearIcon.SetActive(true);
                m_StageIcon.Greyscale = false;
                m_BuffObject.SetActive(false);
                break;
            case StageState.Open:
                if (zelTableRemains.Instance.GetRemainsByIndex(aStageIndex) is { } remains)
                {
                    m_BuffObject.SetActive(true);
                    m_BuffLabel.Text = Str(remains.m_Stage_text_string);
                }
                m_ClearIcon.SetActive(false);
                m_StageIcon.Node.SetActive(true);
                // The icon is grey while the sector is open and takes its colours once it is
                // cleared.
                m_StageIcon.Greyscale = true;
                break;
            default:
                m_ClearIcon.SetActive(false);
                m_StageIcon.Node.SetActive(false);
                m_BuffObject.SetActive(false);
                break;
        }
    }
}
