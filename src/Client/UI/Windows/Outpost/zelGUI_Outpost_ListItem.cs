/*
 * Binds a row's floor markers once, hidden, then fills them one at a time through SetData. Bind
 * must run first, because SetData indexes the two lists it builds, which run in parallel: a marker
 * and its line share a position. A tap lights the floor's m_Active node and hands its stage index
 * to the outpost window, while the two effect methods change only that node.
 */
namespace Ironlark.Client;

/// <summary>One row of the outpost map: up to five floors, joined by lines, each a marker that selects it.</summary>
[BindsIn("PF_Outpost_ListItem")]
public sealed class zelGUI_Outpost_ListItem : ListRow
{
    public enum StageState
    {
        Lock,
        Open,
        Clear,
    }

    /// <summary>One floor's marker.</summary>
    public sealed class OutPostStage
    {
        public Node m_Active;
        public Sprite m_OpenIcon;
        public Node m_Clear;
        public Node m_StageBG;
        public Label m_Num;
        public int m_StageID;
        public int m_StageIndex;
    }

    /// <summary>The top of the outpost, which has no line on to a higher floor.</summary>
    private const int TopFloor = 100;

    public readonly List<OutPostStage> m_OutPostStage = [];
    private readonly List<Node> m_OutPostLine = [];

    protected override void Bind(WindowBinder row)
    {
        // The position k counts from 0 but the node names from 1, so k = 0 binds Stage1_Present
        // and Line1_Dummy.
        foreach (var (k, marker) in row.Series("Stage_{0}").Index())
        {
            int n = k + 1;
            var stage = new OutPostStage
            {
                m_Active = row.Find($"Stage{n}_Present"),
                m_OpenIcon = row.Sprite($"Stage{n}_OpenIcon"),
                m_Clear = row.Find($"Stage{n}_Clear_icon"),
                m_StageBG = marker,
                m_Num = row.Label($"Stage{n}_StageNum_Label"),
            };
            // The marker breathes only while its floor is the open one.
            marker.Get<TweenScale>()!.Enabled = false;
            marker.SetActive(false);
            stage.m_Active.SetActive(false);
            // The handler captures the slot object, not its numbers, so a tap reads whatever index
            // SetData stored last.
            row.Button(marker.Name, () => OnClick_Outpost(stage));
            m_OutPostStage.Add(stage);
            var line = row.Find($"Line{n}_Dummy");
            line.SetActive(false);
            m_OutPostLine.Add(line);
        }
        Node.SetActive(true);
    }

    /// <summary>
    /// aNum is the zero-based place in the row and must be below the number of markers bound;
    /// aStageID is the number printed, and aStageIndex the key for selection.
    /// </summary>
    public void SetData(StageState aStageState, int aStageID, int aStageIndex, int aNum)
    {
        var slot = m_OutPostStage[aNum];
        (slot.m_StageID, slot.m_StageIndex) = (aStageID, aStageIndex);
        // Lines start hidden and are only ever switched on here, so floor 100 leaves its own as it
        // was.
        if (aStageID != TopFloor)
            m_OutPostLine[aNum].SetActive(true);
        slot.m_StageBG.SetActive(true);
        slot.m_Num.Text = $"{aStageID}";
        switch (aStageState)
        {
            case StageState.Lock:
                slot.m_Active.SetActive(false);
                slot.m_OpenIcon.Node.SetActive(false);
                slot.m_Num.Node.SetActive(false);
                slot.m_Clear.SetActive(false);
                break;
            case StageState.Open:
                slot.m_Active.SetActive(true);
                slot.m_StageBG.Get<TweenScale>()!.Enabled = true;
                slot.m_OpenIcon.Node.SetActive(true);
                slot.m_OpenIcon.Greyscale = true;
                slot.m_Num.Node.SetActive(true);
                slot.m_Clear.SetActive(false);
                break;
            case StageState.Clear:
                slot.m_Active.SetActive(false);
                slot.m_OpenIcon.Node.SetActive(true);
                slot.m_OpenIcon.Greyscale = false;
                slot.m_Num.Node.SetActive(true);
                slot.m_Clear.SetActive(true);
                break;
        }
    }

    public void SetActiveEffectOff()
    {
        foreach (var slot in m_OutPostStage)
            slot.m_Active.SetActive(false);
    }

    /// <summary>
    /// Lights the first slot holding this index and leaves the others lit or unlit; a row without
    /// it does nothing.
    /// </summary>
    public void SetActiveEffectOn(int iStageIdx) =>
        m_OutPostStage.Find(slot => slot.m_StageIndex == iStageIdx)?.m_Active.SetActive(true);

    private static void OnClick_Outpost(OutPostStage aSlot)
    {
        // A row lives only in the outpost's map, so the outpost is there whenever a floor is tapped.
        var outpost = Windows.Get<zelGUILogic_Outpost>()!;
        // This comes before the tapped marker is lit, so that whatever it switches off cannot
        // include the new selection.
        outpost.SetActiveOff();
        aSlot.m_Active.SetActive(true);
        outpost.SetStageInfo(aSlot.m_StageIndex);
    }
}
