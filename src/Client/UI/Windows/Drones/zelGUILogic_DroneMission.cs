/*
 * Shows the drone missions of one tab at a time, with the summed bonuses of the completed ones
 * above them. DoShow resets the window, asks the server which missions are complete and opens; the
 * reply is stored and then selects the level tab. SetTabType is the way to change tabs: it has
 * SetMissionList rebuild the rows and totals from the mission table, then hands the rows to the
 * list view. Each row is drawn by zelGUI_DroneMission_ListItem, which adds drone icons for a
 * collection. Hiding the window calls SeeCompletedDroneMissions.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// Goals over the whole collection, in four tabs: levels, grades, skills and collections. Each one reached grants a
/// lasting bonus; the totals of attack, defence and HP are shown at the top.
/// </summary>
public sealed class zelGUILogic_DroneMission : WindowLogic
{
    public const string m_DroneMissionListItem = "PF_DroneMission_ListItem";

    /// <summary>A tab and the kind of mission it lists.</summary>
    public sealed class DroneMissionTabData
    {
        public Node m_Tab;
        public Node m_TabActive;
        public DroneMissionViewType m_ViewType;
    }

    /// <summary>A total of the bonuses of the completed missions.</summary>
    public sealed class StatBG
    {
        public Node m_StatBG;
        public Label m_StatLabel;
        public OptionType m_OptionType;
    }

    /// <summary>A mission of the tab shown, and whether it is complete.</summary>
    public sealed class ShowMissionData
    {
        public zelTableDroneMission.DroneMission m_MissionData;
        /// <summary>
        /// Taken when SetMissionList runs, so a later change in completion shows only after the
        /// list is rebuilt.
        /// </summary>
        public bool m_Complete;
    }

    /// <summary>The running total of one option over the completed missions.</summary>
    public sealed class OptionTotal
    {
        public OptionType m_OptionType;
        public int m_Value;
        /// <summary>
        /// Copied from the first completed mission of the option and passed on to GetOptionText
        /// with the sum.
        /// </summary>
        public int m_SignType;
    }

    // The missions stand one below the other, this far apart.
    private static readonly Vector2 RowPadding = new(0, 2);

    /// <summary>
    /// In the order of the window's stat nodes: Stat1 shows attack, Stat2 defence and Stat3 HP. A
    /// stat node beyond these gets OptionType.None.
    /// </summary>
    private static readonly OptionType[] StatTypes = [OptionType.Attack, OptionType.Defense, OptionType.HP];

    public readonly List<DroneMissionTabData> m_DroneMissionTabDataList = [];
    public readonly List<StatBG> m_StatBGList = [];
    public readonly List<ShowMissionData> m_ShowMissionDataList = [];
    private ListView<ShowMissionData> m_List;
    public DroneMissionViewType m_TabViewType;

    protected override void Bind(WindowBinder window)
    {
        // A tab's place decides its kind: the first gets the enum value 1, the second 2. The tabs
        // and the values of DroneMissionViewType must therefore keep the same order.
        foreach (var (i, tab) in window.Series("Tab0{0}").Index())
        {
            var entry = new DroneMissionTabData
            {
                m_Tab = tab,
                m_TabActive = new WindowBinder(tab).Find("TabActive"),
                m_ViewType = (DroneMissionViewType)(i + 1),
            };
            Listener.Of(tab).Click = _ => OnClick_Tab(entry);
            m_DroneMissionTabDataList.Add(entry);
        }
        m_List = window.List<zelGUI_DroneMission_ListItem, ShowMissionData>(
            "Page01_Panel",
            m_DroneMissionListItem,
            (row, mission) => row.SetData(mission),
            RowPadding
        );
        foreach (var (i, stat) in window.Series("Stat{0}").Index())
            m_StatBGList.Add(
                new()
                {
                    m_StatBG = stat,
                    m_StatLabel = window.Label($"Stat{i + 1}_Label"),
                    m_OptionType = i < StatTypes.Length ? StatTypes[i] : OptionType.None,
                }
            );
        window.Button("Close_Btn", DoHide);
        // Done on hiding and not on showing, because CompareForList reads the list of new
        // completions each time a tab is built while the window is open.
        m_Window.OnHide += _ => SeeCompletedDroneMissions();
    }

    public void DoShow()
    {
        // Must come before DoBuild: it clears the tab type, without which the reply's SetTabType
        // would return early on a second opening and leave the list empty.
        DoInit();
        DoBuild();
        m_Window.DoShow();
    }

    public void DoInit()
    {
        m_DroneMissionTabDataList.ForEach(tab => tab.m_TabActive.SetActive(false));
        // Lights the tab that the reply will select, so the first tab must be the level tab. It
        // also needs at least one tab to have been bound.
        m_DroneMissionTabDataList[0].m_TabActive.SetActive(true);
        m_TabViewType = DroneMissionViewType.None;
        m_ShowMissionDataList.Clear();
        m_List.Show(m_ShowMissionDataList);
        // Every stat starts at 0 because SetMissionList writes only those that have a total. With
        // no HP mission complete, the HP label keeps this 0.
        foreach (var stat in m_StatBGList)
            stat.m_StatLabel.Text = Localized.Str(Text.OptionPlusValue, GetStringIdxByOptionType(stat.m_OptionType), 0);
    }

    /// <summary>Asks which missions are complete at every showing, and lists the first tab with the answer.</summary>
    public void DoBuild() =>
        HttpNetwork.Instance.Send_DroneMissionList(
            ms_LastSelect_CharacterID,
            Reply
                .Locked<HttpResponse.DroneMissionList>(reply =>
                {
                    // Stored first, since SetTabType builds the rows at once and asks for the
                    // completion of each mission.
                    StoreDroneMissions(reply);
                    SetTabType(DroneMissionViewType.Level);
                })
                .Explain(DroneRefusals.MissionList)
        );

    public void SetTabType(DroneMissionViewType aViewType)
    {
        // Choosing the tab already shown does nothing. To refresh the same tab, m_TabViewType must
        // first be set to None, as DoInit does.
        if (aViewType == m_TabViewType)
            return;
        m_TabViewType = aViewType;
        SetMissionList();
        m_List.Show(m_ShowMissionDataList);
    }

    public void SetMissionList()
    {
        // One pass over the table does two jobs: it collects the rows of the current tab, and it
        // sums the bonuses of completed missions from all tabs. The totals therefore stay the same
        // whichever tab is open.
        m_ShowMissionDataList.Clear();
        List<OptionTotal> totals = [];
        foreach (var mission in zelTableDroneMission.Instance.m_DroneMission)
        {
            bool complete = GetDroneMissionCompleteByID(mission.m_Id);
            if (mission.m_View_type == m_TabViewType)
                m_ShowMissionDataList.Add(new() { m_MissionData = mission, m_Complete = complete });
            if (!complete)
                continue;
            // Adds to the option's running total or starts one. Two completed attack missions
            // worth 10 and 15 end as a single total of 25.
            if (totals.Find(total => total.m_OptionType == mission.m_Option_type) is { } total)
                total.m_Value += mission.m_Value;
            else
                totals.Add(
                    new()
                    {
                        m_OptionType = mission.m_Option_type,
                        m_Value = mission.m_Value,
                        m_SignType = mission.m_Sign_type,
                    }
                );
        }
        // List.Sort does not keep the order of equal entries, so missions that tie on m_Sort_id
        // may come out either way round.
        m_ShowMissionDataList.Sort(CompareForList);
        foreach (var stat in m_StatBGList)
        {
            if (totals.Find(total => total.m_OptionType == stat.m_OptionType) is not { } total)
                continue;
            stat.m_StatLabel.Text = GetOptionText(total.m_OptionType, total.m_Value, total.m_SignType);
            stat.m_StatBG.SetActive(true);
        }
    }

    /// <summary>Missions completed since the window last closed first, then the unfinished, each by its order.</summary>
    internal static int CompareForList(ShowMissionData a, ShowMissionData b)
    {
        // Missions completed earlier go last. With sort ids 1 (completed earlier), 2 (unfinished)
        // and 3 (newly completed), the order is 3, 2, 1.
        bool newA = ms_NewCompleteDroneMissionList.Contains(a.m_MissionData.m_Id),
            newB = ms_NewCompleteDroneMissionList.Contains(b.m_MissionData.m_Id);
        if (newA != newB)
            return newA ? -1 : 1;
        if (a.m_Complete != b.m_Complete)
            return a.m_Complete ? 1 : -1;
        return a.m_MissionData.m_Sort_id.CompareTo(b.m_MissionData.m_Sort_id);
    }

    private void OnClick_Tab(DroneMissionTabData aTab)
    {
        m_DroneMissionTabDataList.ForEach(tab => tab.m_TabActive.SetActive(false));
        aTab.m_TabActive.SetActive(true);
        SetTabType(aTab.m_ViewType);
    }
}

/// <summary>A drone mission: its goal with the progress, its bonus, and for a collection the three drones it asks for.</summary>
[BindsIn("PF_DroneMission_ListItem")]
public sealed class zelGUI_DroneMission_ListItem : ListRow
{
    public const string m_DroneListItem = "PF_Drone_Item_Slot";

    private static readonly Color CompleteColor = Color.FromBytes(110, 173, 126);
    private static readonly Color OpenColor = Color.FromBytes(131, 46, 46);

    private Label m_TitleLabel;
    private Label m_SubLabel;
    private Node m_ListBG;
    private RowGrid m_Grid;

    protected override void Bind(WindowBinder row)
    {
        m_TitleLabel = row.Label("Title_Label");
        m_SubLabel = row.Label("Sub_Label");
        m_ListBG = row.Find("List");
        m_Grid = row.Grid("Grid");
        Node.SetActive(true);
    }

    public void SetData(zelGUILogic_DroneMission.ShowMissionData aMissionData)
    {
        var mission = aMissionData.m_MissionData;
        // Hidden first and shown again only at the end for a collection, so a row that is given
        // another kind of mission leaves no old icons on show.
        m_ListBG.SetActive(false);
        // A completed mission shows its goal as its progress, whatever the current count is: with
        // a goal of 5 it passes 5 and 5. Only an open mission is counted.
        int progress = aMissionData.m_Complete ? mission.m_Mission_value : GetDroneMissionValue(mission);
        m_TitleLabel.Text = Localized.Str(
            Text.DroneMissionProgress,
            mission.GetView_des(),
            progress,
            mission.m_Mission_value
        );
        m_TitleLabel.Color = aMissionData.m_Complete ? CompleteColor : OpenColor;
        m_SubLabel.Text = GetOptionText(mission.m_Option_type, mission.m_Value, mission.m_Sign_type);
        if (mission.m_Mission_type != DroneMissionType.Collection)
            return;

        // The three sub types are item group indexes here, not drone ids. GetItemByIndex turns
        // each into the id for the selected pilot, and both the icon and HasCollected work with
        // that id.
        int[] members = [mission.m_Mission_sub_type1, mission.m_Mission_sub_type2, mission.m_Mission_sub_type3];
        m_Grid.Show<zelGUI_DroneSlot, int>(
            m_DroneListItem,
            members.Select(member => zelTableItemGroup.Instance.GetItemByIndex(ms_LastSelect_CharacterID, member)),
            (icon, id) =>
            {
                icon.SetData(zelGUI_DroneSlot.DroneIconState.Drone_Mission, id);
                icon.m_LockBG.SetActive(!HasCollected(id));
            }
        );
        m_ListBG.SetActive(true);
    }

    /// <summary>Whether the player has a drone of that drone's group at its grade or better.</summary>
    private static bool HasCollected(int aDroneID) =>
        zelTableDrone.Instance.GetDroneDataByID(aDroneID) is { } wanted
        && GetDroneByGroupID(wanted.m_Group) is { } owned
        && zelTableDrone.Instance.GetDroneDataByID(owned.drone_id) is { } ownedRow
        && ownedRow.m_Grade >= wanted.m_Grade;
}
