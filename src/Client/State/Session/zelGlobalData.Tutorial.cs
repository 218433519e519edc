namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    private const TutorialGroupState LastForcedTutorial = TutorialGroupState.TU_F_SuperNova;

    /// <summary>The finished tutorial groups.</summary>
    public static List<int> ms_TutorialGroupID = [];
    public static int ms_TutorialMainIdx = 1;
    public static int ms_TutorialSubIdx;
    public static TutorialGroupState ms_OngoingConditionalTutorialGroup;
    public static OpenContentsType ms_ShowOpenStage;
    public static TutorialGroupState ms_TutorialComplete;
    public static int ms_SendTutorialGroupID;
    public static ForceTutorialState ms_ForceTutorialState;
    public static TutorialGroupState ms_SendForceTuto;

    private static string ForceTutorialKey => $"{ms_UserIdx}_ForceTutorialSkip_{ms_LastSelect_CharacterID}";

    public static bool IsDoneTutorial(int aGroupId) => ms_TutorialGroupID.Contains(aGroupId);

    public static bool IsDoneTutorial(TutorialGroupState aGroup) => IsDoneTutorial((int)aGroup);

    /// <summary>A player with five cleared episodes flies her first supernova as a lesson, until that lesson is done.</summary>
    public static bool IsSuperNovaLessonDue =>
        ms_PlayEpisodeList.Count >= SuperNovaLessonAfterEpisodes && !IsDoneTutorial(TutorialGroupState.TU_F_SuperNova);

    private const int SuperNovaLessonAfterEpisodes = 5;

    public static void SaveForceTutorial(ForceTutorialState aForceTutorialState)
    {
        ms_ForceTutorialState = aForceTutorialState;
        SaveSetting(ForceTutorialKey, (int)aForceTutorialState);
    }

    public static void LoadForceTutorial() =>
        ms_ForceTutorialState = (ForceTutorialState)Preferences.GetInt(ForceTutorialKey, 0);

    /// <summary>The player has read a lesson's page: the lesson goes on with the next one.</summary>
    public static void TurnTutorialPage() => ms_TutorialSubIdx++;

    /// <summary>The player skipped ahead: the lesson goes on with the page given.</summary>
    public static void SkipTutorialTo(int aPage) => ms_TutorialSubIdx = aPage;

    /// <summary>
    /// The lesson item shown is over: the group's next showing presents its next item, or its first after the last.
    /// </summary>
    public static void FinishTutorialItem(int aItems)
    {
        ms_TutorialMainIdx = ms_TutorialMainIdx < aItems ? ms_TutorialMainIdx + 1 : 1;
        ms_TutorialSubIdx = 0;
    }

    /// <summary>The next lesson shown starts at its item given.</summary>
    public static void StartTutorialAt(int aItem) => ms_TutorialMainIdx = aItem;

    /// <summary>The player took up the conditional lesson that a newly opened feature offered.</summary>
    public static void StartConditionalLesson(TutorialGroupState aGroup)
    {
        ms_OngoingConditionalTutorialGroup = aGroup;
        ForgetOpenedContent();
    }

    /// <summary>
    /// Reports every forced tutorial as done, one after another, and then raises
    /// <see cref="ForcedTutorialsReported"/>. A refusal stops the walk and raises
    /// <see cref="ForcedTutorialSkipRefused"/> instead, ahead of its popup: a caller that waits for the walk goes on.
    /// </summary>
    /// <remarks>
    /// The caller follows those events rather than handing a callback for the state to keep: a kept callback let the
    /// state hide the window that asked (the lesson popup's own hide) where the rule that keeps windows out of the
    /// state could not see it.
    /// </remarks>
    public static void SkipAllForceTutorial(ForceTutorialState aForceTutorialState)
    {
        SaveForceTutorial(aForceTutorialState);
        ms_SendForceTuto = TutorialGroupState.None;
        SendAllForceTutorial();
    }

    public static void SendAllForceTutorial()
    {
        var skippedByPlayer = ms_ForceTutorialState == ForceTutorialState.Skip;
        var next = Array.Find(
            Enum.GetValues<TutorialGroupState>(),
            group => group > ms_SendForceTuto && group <= LastForcedTutorial && !IsDoneTutorial(group)
        );
        if (next != TutorialGroupState.None)
        {
            // Each report holds the input lock from its request to its reply, and the last reply lifts it. A reply
            // whose walk sends the next report leaves the lock to that report: lifted after each reply, the input
            // would be free while the rest of the lessons are still being reported, and a press could leave the
            // screen that waits for the walk's end.
            ms_SendForceTuto = next;
            ReportTutorialDone(next, SendAllForceTutorial, ForcedTutorialSkipRefused.Raise);
            return;
        }

        if (skippedByPlayer)
        {
            DoSendTracking("tutorial_skip");
            DoSendTracking(Instance.m_TutorialSkipToken);
        }
        ForcedTutorialsReported.Raise();
    }

    /// <summary>
    /// Raised when every forced lesson has been reported: the flow lifts the lock, and then the screen that asked for
    /// the skip goes on.
    /// </summary>
    public static readonly StateEvent ForcedTutorialsReported = new();

    /// <summary>Raised when a report of the skip is refused, ahead of its popup: the screen that asked goes on.</summary>
    public static readonly StateEvent ForcedTutorialSkipRefused = new();

    private static void ClearTutorial()
    {
        ms_TutorialGroupID.Clear();
        ms_TutorialMainIdx = 1;
        ms_TutorialSubIdx = 0;
        ms_OngoingConditionalTutorialGroup = TutorialGroupState.None;
        ForgetOpenedContent();
        ms_TutorialComplete = TutorialGroupState.None;
        ms_SendTutorialGroupID = 0;
        ms_ForceTutorialState = ForceTutorialState.None;
        ClearTutorialReports();
    }

    /// <summary>The conditional lesson under way is over; the reward popup that follows pays for it.</summary>
    public static void FinishConditionalLesson(TutorialGroupState aGroup)
    {
        ms_OngoingConditionalTutorialGroup = TutorialGroupState.None;
        CompleteLesson(aGroup);
    }

    /// <summary>A lesson is over: the reward popup (or the report) that follows pays for it and names it.</summary>
    public static void CompleteLesson(TutorialGroupState aGroup) => ms_TutorialComplete = aGroup;

    /// <summary>The finished lesson has been paid for and told.</summary>
    public static void ForgetCompletedLesson() => ms_TutorialComplete = TutorialGroupState.None;

    /// <summary>The content that a stage opened has been announced.</summary>
    public static void ForgetOpenedContent() => ms_ShowOpenStage = OpenContentsType.None;

    /// <summary>
    /// A first clear's notice takes the first door of the row but the battle zone's hub, a clan raid too, unless that
    /// is the supernova, which its own lesson brings.
    /// </summary>
    public static void NoteOpenedContent(IEnumerable<int> aOpenZone)
    {
        var first = aOpenZone
            .Select(zone => (OpenContentsType)zone)
            .FirstOrDefault(zone => zone is not (OpenContentsType.None or OpenContentsType.PvpZone));
        if (first is OpenContentsType.None or OpenContentsType.SuperNova)
            return;
        ms_ShowOpenStage = first;
    }

    public static void StoreTutorialList(HttpResponse.TutorialList aReply) => ms_TutorialGroupID = aReply.result;

    /// <summary>The battle tutorial that an account's later pilot is reported past at sign-in.</summary>
    public static void BookBattleTutorialDone(int aGroup)
    {
        ms_TutorialGroupID.Add(aGroup);
        ms_SendTutorialGroupID = 0;
        StartTutorialAt(1);
    }

    /// <summary>A lesson group reported done, its reply still to come.</summary>
    public static void NoteTutorialSent(TutorialGroupState aGroup) => ms_SendTutorialGroupID = (int)aGroup;

    /// <summary>A lesson group that the server took as done, with the group still under way after it, if any.</summary>
    public static void BookTutorialDone(TutorialGroupState aGroup, TutorialGroupState aStillSent)
    {
        ms_TutorialGroupID.Add((int)aGroup);
        ms_SendTutorialGroupID = (int)aStillSent;
    }
}
