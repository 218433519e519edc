/*
 * Runs the exploration panel of the scenario page from one state, m_SearchStateType.
 * SetScenarioSearch works out the state from the chapter's stage state and its stored exploration,
 * OnUpdate counts down while Searching and moves it to End, and OnClick_Search picks its action by
 * it: open the explore popup, offer to finish for minerals, or collect. Finishing and collecting
 * both disable the button until the server answers. BindSearch has to run before the rest, as it
 * fills the nodes and labels they use.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// The exploration panel: a drone sent exploring a finished chapter, its countdown, the finish at once and the collection.
public sealed partial class zelGUILogic_ScenarioMain
{
    public enum SearchStateType
    {
        None = 0,
        Start = 1,
        Searching = 2,
        End = 3,
    }

    private Picture m_SearchDroneIcon;
    private Node m_SearchLock;
    private Node m_Searching;
    private Label m_SearchLabel;
    private Label m_SearchTimer;
    private Button m_SearchBtn;
    private Node m_SearchStart;
    private Node m_SearchGet;
    private Node m_SearchImmediately;
    private Label m_SearchImmediatelyNum;

    public SearchStateType m_SearchStateType;
    /// <summary>
    /// Rewritten by each CountDown; the question shows its value at the click, while the booking
    /// reads it again when the answer arrives.
    /// </summary>
    public int m_DroneSearchPrice;
    /// <summary>
    /// Held in device time so that it can be compared with Time.Now.
    /// </summary>
    private DateTime m_EndTime;

    private void BindSearch(WindowBinder window)
    {
        m_SearchDroneIcon = window.Find<Picture>("Search_DroneTex");
        m_SearchLock = window.Find("Search_Lock");
        m_Searching = window.Find("Searching");
        m_SearchLabel = window.Label("Search_Label");
        m_SearchTimer = window.Label("Search_Timer");
        m_SearchBtn = window.Button("Explore_Btn", OnClick_Search);
        m_SearchStart = window.Find("Explore_Start");
        m_SearchGet = window.Find("Explore_Get");
        m_SearchImmediately = window.Find("Immediate_Commit");
        m_SearchImmediatelyNum = window.Label("Immediate_Number");
    }

    /// <summary>
    /// Leaves the state at None, in which a click on the button does nothing until a later step
    /// sets another state.
    /// </summary>
    private void ResetSearch()
    {
        Show(false, m_Searching, m_SearchDroneIcon.Node, m_SearchGet);
        m_SearchStart.SetActive(true);
        m_SearchStateType = SearchStateType.None;
    }

    /// <summary>Fills the panel for a chapter, from its exploration if one is under way or over.</summary>
    public void SetScenarioSearch(int aDivision)
    {
        // Everything is hidden first, so each branch below only has to switch on the nodes it
        // needs.
        Show(false, m_SearchDroneIcon.Node, m_SearchLock, m_Searching, m_SearchStart, m_SearchImmediately, m_SearchGet);
        switch (m_StageStateType)
        {
            case StageStateType.NotClear:
                Show(true, m_SearchLock, m_SearchStart);
                m_SearchBtn.Interactable = false;
                return;
            case StageStateType.None:
                return;
        }

        if (GetSearchingDroneByDivision(aDivision) is not { } search)
        {
            m_SearchStateType = SearchStateType.Start;
            m_SearchStart.SetActive(true);
            m_SearchBtn.Interactable = true;
            return;
        }

        m_EndTime = ToDeviceTime(search.end_time);
        // An end exactly equal to now already counts as over here.
        if (m_EndTime <= Time.Now)
            ShowSearchOver();
        else
        {
            m_SearchStateType = SearchStateType.Searching;
            m_SearchLabel.Text = Localized.Str(Text.ExplorationRunning);
            Show(true, m_SearchTimer.Node, m_Searching, m_SearchImmediately);
            // Called at once so that the time and price are filled in before the next update.
            CountDown();
        }
        m_SearchBtn.Interactable = true;
        if (zelTableDrone.Instance.GetDroneDataByID(search.drone_id) is { } drone)
            m_SearchDroneIcon.Texture = drone.GetIconImage();
        else
        {
            DebugLog.Write("DroneID is None: " + search.drone_id);
            // Clears the icon so that an earlier chapter's drone does not stay in view; the
            // missing row does not stop the exploration from being shown.
            m_SearchDroneIcon.Texture = null;
        }
        m_SearchDroneIcon.Node.SetActive(true);
    }

    private void ShowSearchOver()
    {
        m_SearchStateType = SearchStateType.End;
        m_SearchLabel.Text = Localized.Str(Text.ExplorationOver);
        Show(false, m_SearchTimer.Node, m_SearchStart, m_SearchImmediately);
        Show(true, m_Searching, m_SearchGet);
    }

    protected override void OnUpdate()
    {
        if (m_Init && m_SearchStateType == SearchStateType.Searching)
            CountDown();
    }

    /// <summary>The time left, and the minerals that finishing now costs; a minute past the end, it is over.</summary>
    private void CountDown()
    {
        var left = m_EndTime - Time.Now;
        m_SearchTimer.Text =
            left.Hours >= 1
                ? Localized.Str(Text.HoursAndMinutes, left.Hours, left.Minutes)
                : Localized.Str(Text.MinutesShort, left.Minutes);
        m_DroneSearchPrice = FinishPrice(left, zelTableCommon.Instance.m_ScenarioClearPrice);
        m_SearchImmediatelyNum.Text = $"{m_DroneSearchPrice}";
        // TimeSpan.Minutes cuts toward zero: 59 seconds past the end it is still 0, and at 60
        // seconds it becomes -1 and the panel switches to over.
        if (left.Hours < 1 && left.Minutes < 0)
            ShowSearchOver();
    }

    /// <summary>One step of the price for each ten whole minutes left, and one more.</summary>
    public static int FinishPrice(TimeSpan aLeft, int aStep)
    {
        // With 1 hour 25 minutes left this is 85, so the price is 85 / 10 + 1 = 9 steps; with 9
        // minutes left it is one step.
        int minutes = aLeft.Hours >= 1 ? aLeft.Hours * 60 + aLeft.Minutes : aLeft.Minutes;
        return aStep * (minutes / 10 + 1);
    }

    private void OnClick_Search()
    {
        switch (m_SearchStateType)
        {
            case SearchStateType.End:
                CollectSearch();
                break;
            case SearchStateType.Searching:
                Popups.Ask(
                    Localized.Str(Text.FinishExplorationTitle),
                    Localized.Str(Text.FinishExplorationQuestion, m_DroneSearchPrice),
                    FinishSearchNow
                );
                break;
            case SearchStateType.Start:
                Flow.ShowScenarioExplore_Popup(m_DivisionID).Run();
                break;
        }
    }

    /// <summary>
    /// Finishes the exploration for the price that the countdown shows when the answer comes, and lists the
    /// explorations anew. The button waits for the server's answer.
    /// </summary>
    internal void FinishSearchNow()
    {
        // Kept from the click, so the request and the final refresh name the same chapter even if
        // m_DivisionID changes meanwhile.
        int division = m_DivisionID;
        // Both the accepted and the refused path must enable the button again, or it would stay
        // disabled.
        m_SearchBtn.Interactable = false;
        RequestChain
            .Of(
                ChainStep.Ask<PlayChapterClear>(
                    then => HttpNetwork.Instance.Send_PlayChapterClear(ms_LastSelect_CharacterID, division, then),
                    _ =>
                    {
                        // Booked as soon as the finish is accepted, before the list is requested,
                        // so a refused list does not skip the charge.
                        BookChapterSearchCleared(m_DroneSearchPrice);
                        m_SearchBtn.Interactable = true;
                    }
                ),
                ChapterSearches()
            )
            .Explain(ScenarioRefusals.FinishNow)
            .LogsAs(LogKind.Developer)
            .WhenRefused(() => m_SearchBtn.Interactable = true)
            .Locked()
            .Start(() => SetScenarioSearch(division));
    }

    /// <summary>Collects what the exploration brought; the button waits for the server's answer.</summary>
    internal void CollectSearch()
    {
        int division = m_DivisionID;
        m_SearchBtn.Interactable = false;
        HttpNetwork.Instance.Send_PlayChapterReward(
            ms_LastSelect_CharacterID,
            division,
            Reply
                .Locked<PlayChapterReward>(reply =>
                {
                    // Booked before the result popup opens, because that popup builds its slots
                    // from shared data.
                    BookChapterReward(division, reply);
                    m_SearchBtn.Interactable = true;
                    ResetSearch();
                    // Has to follow ResetSearch, which sets None; in the reverse order the button
                    // would look ready but do nothing.
                    m_SearchStateType = SearchStateType.Start;
                    Flow.ShowScenarioExploreResult_Popup(m_Title).Run();
                })
                .Explain(ScenarioRefusals.Collect)
                .WhenRefused(() => m_SearchBtn.Interactable = true)
                .On(ResultCodeType.MAXIMUM_EQUIPMENT, _ => EpisodeRooms.AskForEquipmentWindow())
                .LogsAs(LogKind.Developer)
        );
    }

    private static void Show(bool aShown, params Node[] aNodes)
    {
        foreach (var node in aNodes)
            node.SetActive(aShown);
    }
}
