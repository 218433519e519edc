/*
 * Pairs a drone with a duration and starts the exploration of one chapter. DoShow clears the last
 * choice, asks the server for the resting drones, then fills the durations, the chapter's drone
 * and the drone list, even when that request is refused. Choosing a drone sets the grade and match
 * rates, choosing a duration sets the time rate, and SetSearchRate turns the three into the
 * percentages shown and the state of the start button. A successful start refreshes the scenario
 * page and closes the popup.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// Sends one of the pilot's drones exploring a finished chapter: the chapter's own drone, three durations, the drones
/// with their state, and the chance of success that the drone, the chapter's drone and the duration add up to.
/// </summary>
public sealed class zelGUILogic_ScenarioExplore_Popup : WindowLogic
{
    /// <summary>One listed drone, free (0), exploring (1) or resting (2) until its end.</summary>
    public sealed class SearchDrone
    {
        public HttpResponse.DroneList.Result m_DroneInfo;
        /// <summary>
        /// Holds Free, Exploring or Resting and is also the sort key of the list, so the numeric
        /// order of those constants is the order on screen.
        /// </summary>
        public int m_Array;
        /// <summary>
        /// Converted to device time from the exploration's end or the rest's reset;
        /// DateTime.MinValue for a free drone.
        /// </summary>
        public DateTime m_EndTime;
    }

    private const int Free = 0;
    private const int Exploring = 1;
    private const int Resting = 2;

    private Picture m_DroneTex;
    private Label m_DroneTip;
    private SlotHolder m_DroneSlot;
    private Node m_TimerClose;
    private Label m_TimerSelectNum;
    private Node m_TimerOpen;
    private readonly List<Label> m_TimerOption = [];
    private Label m_DroneGradePer;
    private Label m_DesignatedPer;
    private Label m_ResultPer;
    private RowGrid m_Grid;
    private Button m_Okay;
    private Node m_Collider;

    public int m_Division;
    /// <summary>
    /// The item that the chapter's reward group resolves to for the selected pilot. It is looked up
    /// as a drone id for the picture and name, and compared with a drone's m_Group for the match
    /// bonus.
    /// </summary>
    public int m_DronePieceID;
    public int m_DroneID;
    /// <summary>
    /// Runs from 1 to 3, matching the option labels. InitUI does not reset it; the time rate of 0
    /// keeps the start disabled until a new choice sets both.
    /// </summary>
    public int m_SearchType;
    public int m_GradeRate;
    public int m_MatchRate;
    public int m_TimeRate;
    /// <summary>
    /// Null until SetExploreInfo has found the chapter's row; while it is null, the bonuses come
    /// out as 0.
    /// </summary>
    private zelTableStageSearch.StageSearch? m_SearchData;

    protected override void Bind(WindowBinder window)
    {
        m_DroneTex = window.Find<Picture>("Drone_Tex");
        m_DroneTip = window.Label("DroneTitle");
        m_DroneSlot = window.Holder("Drone_Slot1");
        m_TimerClose = window.Button("SearchTime_Option_Close", OnClick_TimeOpen).Node;
        m_TimerSelectNum = window.Label("SearchTime_Option_Label");
        m_TimerOpen = window.Find("SearchTime_Option_Open");
        for (int n = 1; n <= 3; n++)
        {
            // A for loop shares one variable among its closures, so without this copy each option
            // would pass 4, the value after the loop.
            int type = n;
            window.Button($"Time_Label{n}", () => OnClick_TimeOptionSelect(type));
            // Added in the order 1 to 3, so the option of type n sits at index n - 1, which
            // OnClick_TimeOptionSelect relies on.
            m_TimerOption.Add(window.Within($"Time_Label{n}").Label("Time_Text"));
        }
        m_DroneGradePer = window.Label("Dronegrade_Data");
        m_DesignatedPer = window.Label("Designated_Data");
        m_ResultPer = window.Label("Result_Data");
        m_Grid = window.Grid("Grid", scroll: "List_Panel");
        m_Okay = window.Button("Okay_Btn", OnClick_SearchStart);
        window.Button("Cancel_Btn", DoHide);
        m_Collider = window.OnClick("Collider", OnClick_Collider);
    }

    public void DoShow(int aDivision)
    {
        // Clearing comes before the window is shown, so the last drone and rates are not seen
        // while the request is under way.
        InitUI();
        m_Division = aDivision;
        m_Window.DoShow();
        // A refused list still shows the drones, with what was known of their rests.
        HttpNetwork.Instance.Send_PlayChapterDrone(
            ms_LastSelect_CharacterID,
            Reply
                .Locked<PlayChapterDrone>(reply =>
                {
                    // The rests must be stored before the list is built, because Describe reads
                    // them to mark resting drones.
                    StoreChapterDrones(reply);
                    SetExploreInfo();
                })
                .WhenRefused(SetExploreInfo)
                .Explain(ScenarioRefusals.ChapterLists)
        );
    }

    private void InitUI()
    {
        m_DroneSlot.Clear();
        m_DroneSlot.Node.SetActive(false);
        m_DroneID = 0;
        m_TimerSelectNum.Text = Localized.Str(Text.ChooseDuration);
        (m_GradeRate, m_MatchRate, m_TimeRate) = (0, 0, 0);
        SetSearchRate();
        CloseOptions();
    }

    private void SetExploreInfo()
    {
        m_SearchData = zelTableStageSearch.Instance.GetStageSearchByDivision(m_Division);
        if (m_SearchData is not { } search)
            DebugLog.Write("StageSearchTable is Null! : " + m_Division);
        else
        {
            int[] times = [search.m_Search_1_time, search.m_Search_2_time, search.m_Search_3_time];
            // The times follow the order of the labels. A time of 90 minutes gives 1 hour and 90 -
            // 60 = 30 minutes, while 45 stays in minutes.
            for (int n = 0; n < m_TimerOption.Count; n++)
                m_TimerOption[n].Text = DurationText(times[n]);
            ShowChapterDrone(search);
        }
        // Runs with or without the chapter's row, so the drones are listed even when no bonus can
        // be worked out.
        LoadDroneList();
    }

    /// <summary>Minutes below an hour, else hours and minutes.</summary>
    public static string DurationText(int aMinutes) =>
        aMinutes / 60 < 1
            ? Localized.Str(Text.SpanMinutes, aMinutes)
            : Localized.Str(Text.HoursMinutes, aMinutes / 60, aMinutes - aMinutes / 60 * 60);

    private void ShowChapterDrone(zelTableStageSearch.StageSearch aSearch)
    {
        m_DronePieceID = zelTableItemGroup.Instance.GetItemByIndex(
            ms_LastSelect_CharacterID,
            aSearch.m_Reward_drone_piece
        );
        if (m_DronePieceID == 0)
        {
            DebugLog.Write("ItemGroup is Null! : " + aSearch.m_Reward_drone_piece);
            return;
        }
        if (zelTableDrone.Instance.GetDroneDataByID(m_DronePieceID) is not { } drone)
        {
            DebugLog.Write("DroneTable is Null! : " + m_DronePieceID);
            return;
        }
        m_DroneTex.Texture = drone.GetIconImage();
        m_DroneTip.Text = Localized.Str(Text.ChapterDroneTip, drone.GetName());
    }

    /// <summary>The pilot's drones: the free ones first, then those exploring, then those resting.</summary>
    private void LoadDroneList()
    {
        List<SearchDrone> drones = [];
        foreach (var owned in ms_DroneList)
        {
            // An owned drone without a table row is logged and left out, since its group is needed
            // to find a rest.
            if (zelTableDrone.Instance.GetDroneDataByID(owned.drone_id) is not { } row)
            {
                DebugLog.Write("DroneTable is Null! : " + owned.drone_id);
                continue;
            }
            drones.Add(Describe(owned, row));
        }
        m_Grid.Show<zelGUI_DroneSlot, SearchDrone>(
            Slots.DroneRow,
            drones.OrderBy(drone => drone.m_Array),
            (slot, drone) => slot.SetDroneScenarioSearch(drone)
        );
    }

    /// <summary>
    /// Exploring is tested first and wins over resting. An exploration is matched by drone id but a
    /// rest by group, so one rest marks each owned drone of that group that is not itself
    /// exploring.
    /// </summary>
    private static SearchDrone Describe(HttpResponse.DroneList.Result aOwned, zelTableDrone.Drone aRow)
    {
        if (GetSearchingDroneByDroneID(aOwned.drone_id) is { } search)
            return new()
            {
                m_DroneInfo = aOwned,
                m_Array = Exploring,
                m_EndTime = ToDeviceTime(search.end_time),
            };
        if (GetRestingDroneByGroupID(aRow.m_Group) is { } rest)
            return new()
            {
                m_DroneInfo = aOwned,
                m_Array = Resting,
                m_EndTime = ToDeviceTime(rest.reset_time),
            };
        return new()
        {
            m_DroneInfo = aOwned,
            m_Array = Free,
            m_EndTime = DateTime.MinValue,
        };
    }

    private void OnClick_TimeOpen()
    {
        m_TimerOpen.SetActive(true);
        m_TimerClose.SetActive(false);
        m_Collider.SetActive(true);
    }

    private void OnClick_Collider() => CloseOptions();

    private void CloseOptions()
    {
        m_TimerOpen.SetActive(false);
        m_TimerClose.SetActive(true);
        m_Collider.SetActive(false);
    }

    private void OnClick_TimeOptionSelect(int aType)
    {
        CloseOptions();
        // Without the chapter's row the choice still shows, but earns no bonus and so cannot start.
        m_TimerSelectNum.Text = m_TimerOption[aType - 1].Text;
        m_SearchType = aType;
        // The row's rate is divided by 100 and cut off: 1550 gives 15, and anything below 100
        // gives 0.
        m_TimeRate = m_SearchData is { } search ? TimeBonus(search, aType) : 0;
        SetSearchRate();
    }

    public bool GetDroneEquipByDroneID(int aDroneID) => aDroneID == m_DroneID;

    public void OffDroenSelect()
    {
        foreach (var slot in m_Grid.Rows<zelGUI_DroneSlot>())
            slot.SetVisibleSelBG(false);
    }

    /// <summary>
    /// Drops the drone and its two rates but keeps the duration, so choosing another drone is
    /// enough to enable the start again.
    /// </summary>
    public void RemoveDrone()
    {
        m_DroneSlot.Clear();
        m_DroneSlot.Node.SetActive(false);
        (m_DroneID, m_GradeRate, m_MatchRate) = (0, 0, 0);
        SetSearchRate();
    }

    public void SetEquipDroneSlot(int aDroneID)
    {
        m_DroneID = aDroneID;
        if (zelTableDrone.Instance.GetDroneDataByID(aDroneID) is not { } row)
        {
            DebugLog.Write("DroneTable is Null! : " + aDroneID);
            m_Okay.Interactable = false;
            return;
        }
        if (GetDroneInfo(aDroneID) is { } owned)
        {
            m_DroneSlot.Show<zelGUI_DroneSlot>(Slots.Drone).SetFormationSlot(aDroneID, owned);
            m_DroneSlot.Node.SetActive(true);
        }
        else
            DebugLog.Write("DroneList is Null! : " + aDroneID);
        // Multiplied by the grade's number before dividing: a rate of 250 at grade value 3 gives
        // 750 / 100 = 7 percent.
        m_GradeRate = m_SearchData is { } search ? GradeBonus(search, row.m_Grade) : 0;
        // The match is by group, not by drone id, so any drone whose group equals the chapter's
        // drone id earns the bonus.
        m_MatchRate = m_SearchData is { } chapter && row.m_Group == m_DronePieceID ? chapter.m_Match_rate / 100 : 0;
        SetSearchRate();
    }

    /// <summary>The grade's share of the chance, in whole percent, cut off.</summary>
    public static int GradeBonus(zelTableStageSearch.StageSearch aSearch, DroneGrade aGrade) =>
        aSearch.m_Grade_rate * (int)aGrade / 100;

    /// <summary>The duration's share of the chance, in whole percent.</summary>
    public static int TimeBonus(zelTableStageSearch.StageSearch aSearch, int aType) =>
        aType switch
        {
            1 => aSearch.m_Search_1_rate,
            2 => aSearch.m_Search_2_rate,
            _ => aSearch.m_Search_3_rate,
        } / 100;

    /// <summary>
    /// Must run after each change to a rate or to the drone, as nothing else refreshes the labels.
    /// The result is a plain sum: 7, 10 and 15 show as 32.
    /// </summary>
    private void SetSearchRate()
    {
        m_DroneGradePer.Text = Localized.Str(Text.RateBonus, m_GradeRate);
        m_DesignatedPer.Text = Localized.Str(Text.RateBonus, m_MatchRate);
        m_ResultPer.Text = Localized.Str(Text.RateBonus, m_GradeRate + m_MatchRate + m_TimeRate);
        // A time rate of 0 counts as no duration chosen and an id of 0 as no drone; the grade and
        // match rates may be 0 without blocking the start.
        m_Okay.Interactable = m_TimeRate != 0 && m_DroneID != 0;
    }

    /// <summary>Sends the drone, then lists the explorations anew; the popup closes once the list is in.</summary>
    private void OnClick_SearchStart()
    {
        // Copied at the click, so the request and the later refresh use the same chapter whatever
        // the fields hold by then.
        var (division, drone, type) = (m_Division, m_DroneID, m_SearchType);
        // The explorations known are replaced only once the new list is in: emptied when the start is taken, a refused
        // list would leave every drone out exploring shown free until the next list.
        RequestChain
            .Of(
                ChainStep.Tell(then =>
                    HttpNetwork.Instance.Send_PlayChapterStart(ms_LastSelect_CharacterID, division, drone, type, then)
                ),
                zelGUILogic_ScenarioMain.ChapterSearches()
            )
            .Explain(ScenarioRefusals.Explore)
            .Locked()
            .Start(() =>
            {
                // Comes after the new list is in, because SetScenarioSearch looks up the chapter's
                // exploration in the stored ones. The scenario page must exist here.
                Windows.Get<zelGUILogic_ScenarioMain>()!.SetScenarioSearch(division);
                DoHide();
            });
    }
}
