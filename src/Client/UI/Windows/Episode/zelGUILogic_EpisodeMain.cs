/*
 * Binds the episode map's nodes once, holds the state that its act, star and supernova methods
 * share, and decides whether the map can be drawn at once. Bind must run first, since the other
 * methods use the nodes it finds. DoShow starts the day's countdown and calls SetData, which
 * either draws through ShowEpisode or locks input and requests the new supernova day. That request
 * ends in OnNovaDayRefreshed, which draws the map. Send_RefreschNova enters the same request path
 * when the day ends with the map open.
 */
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>The map of one chapter: an act's five stages, its stars and star rewards, and the difficulties.</summary>
public sealed partial class zelGUILogic_EpisodeMain : WindowLogic, ITutorialScreen
{
    public enum PopupCheckState
    {
        None = 0,
        SuperNovaKey = 1,
        ForceTutorial = 2,
        ObtainEquip = 3,
        WebView = 4,
        Finish = 5,
    }

    /// <summary>
    /// Stars earned over stars possible: 7 stars in an act with five slots read "7/15", from 5 *
    /// STAR_MAX.
    /// </summary>
    public const string STAR_COUNT_LABEL = "{0}/{1}";
    public const int STAR_MAX = 3;
    /// <summary>
    /// The bracketed codes colour only the dash, so the fifth stage of act 3 reads "3-5" whichever
    /// of the two formats is used.
    /// </summary>
    public const string BOSS_STAGE_LABEL = "{0}[ff244D]-[FFFFFF]{1}";
    public const string NORMAL_STAGE_LABEL = "{0}[00a8ff]-[FFFFFF]{1}";
    /// <summary>
    /// Also the stage id whose drawing adds the boss picture and the engine's look. It has to be
    /// drawn last, because the engine opens on the keys counted while the stages before it were
    /// drawn.
    /// </summary>
    private const int StageSlots = 5;

    private Button m_ReturnBtn;
    private Label m_ReturnBtn_Label;
    private Label m_ActNumLabel;
    private Label m_ActNameLabel;
    private Label m_StarCountLabel;
    /// <summary>
    /// This and the other grade arrays are indexed by grade minus one, so grade 4 (Hell) is at
    /// index 3.
    /// </summary>
    private Button[] m_GradeBtns = [];
    private Node[] m_GradeSelects = [];
    private Node?[] m_GradeLocks = [];
    private Node[] m_GradeNews = [];
    private Button m_BackBtn;
    private Button m_ForwardBtn;
    private Node m_BackNew;
    private Node m_ForwardNew;
    private Button m_EpisodeZoneBtn;
    /// <summary>
    /// Each bar covers only the stretch between two thresholds: with steps at 5, 10 and 15, 7 stars
    /// fill the bars to 1, 0.4 and 0.
    /// </summary>
    private ProgressBar[] m_StarSlider = [];
    private readonly StarReward[] m_StarReward = [new(), new(), new()];
    private Node m_ActRoot;
    private List<Node> m_ActList = [];
    /// <summary>
    /// Emptied and bound again each time an act is connected, so a slot kept from an earlier act is
    /// stale. Stage id n sits at index n - 1.
    /// </summary>
    private readonly List<Episode> m_EpisodeList = [];
    private Button m_NovaInfoBtn;
    private Label m_NovaResetTime;
    private TweenColor? m_BGTextureTween;
    private Picture m_BGTex;
    private List<Node> m_HotTime = [];
    private Node m_HotTimeInfo;
    private Label m_HotTimeInfolb;
    private readonly List<Button> m_Listened = [];

    /// <summary>
    /// Runs from 1 to 4, while act ids run on across the grades: with three layouts and no chapter
    /// row, grade 2 holds acts 4 to 6.
    /// </summary>
    public int m_Grade = 1;
    public int m_ActId;
    public int m_StarCount;
    public int m_EndAct;
    public int m_SelectAct;
    public int m_ClearAct;
    public List<int> m_EpisodeListStarNew = [];
    /// <summary>
    /// Read in order up to the first false, so an open Hard adds no new mark while Normal is
    /// closed.
    /// </summary>
    public bool m_IsNormalOpen,
        m_IsHardOpen,
        m_IsHellOpen;
    public bool m_IsHotTimeShow;
    /// <summary>
    /// Raised when the day is fetched again from the open map, and lowered by SetData or once the
    /// data has arrived.
    /// </summary>
    public bool m_IsNovaRefresh;
    public PopupCheckState m_PopupCheckState;

    /// <summary>The season of the act shown, which picks the map's background and its stage cards.</summary>
    private EpisodeSeason m_EpisodeSeason;

    /// <summary>One step of the act's star rewards.</summary>
    public sealed class StarReward
    {
        public Node m_StarRewardBtn;
        public Label m_StarCount_Label;
        public Node m_NoClear;
        public Node m_Active;
        public Node m_Clear;
        public Node m_NewIcon;
        public zelGUILogic_EpisodeStarPopup.StarRewardState m_StarRewardState = zelGUILogic_EpisodeStarPopup
            .StarRewardState
            .NORMAL;
    }

    /// <summary>One stage slot of the act shown.</summary>
    public sealed class Episode
    {
        public Node m_EpisodeBG;
        public Label m_StageLabel;
        public List<Sprite> m_StarSprite = [];
        public Node m_Present;
        public Sprite m_OpenIcon;
        public Node m_ClearIcon;
        public Node m_RewardBG;
        public Label m_RewardText;
        public Sprite m_SlotBG;
        public Node m_Nova;
        public Sprite m_NovaGauge;
        public Node m_NovaGaugeFx;
        public Node m_SuperNovaKey;
        public Label m_OpenContentsName;
        public Node m_StarLockBG;
        /// <summary>
        /// True for stages beyond the next playable one: with 10 records, stage index 11 is new and
        /// unlocked, and 12 is locked.
        /// </summary>
        public bool m_IsLockStage;
    }

    public IEnumerable<zelGUILogic_Tutorial.PageEvent_Tutorial> TutorialPages => [TutorialPageEvent_Tab1];

    protected override void Bind(WindowBinder window)
    {
        m_ReturnBtn = window.Find<Button>("Return_Btn");
        m_ReturnBtn_Label = window.Label("Return_Btn_Label");
        m_ActNumLabel = window.Label("ActNum_Label");
        m_ActNameLabel = window.Label("ActTitle_Label");
        m_StarCountLabel = window.Label("StarNum_Label");
        string[] grades = ["Easy", "Normal", "Hard", "Hell"];
        m_GradeBtns = [.. grades.Select(grade => window.Find<Button>(grade + "_Btn"))];
        m_GradeSelects = [.. grades.Select(grade => window.Find(grade + "_BG_Select"))];
        // The first grade is always open, so its button carries no lock.
        string[] lockedGrades = ["Normal", "Hard", "Hell"];
        // The leading null keeps each lock at the same index as its grade's button.
        m_GradeLocks = [null, .. lockedGrades.Select(grade => window.Find(grade + "_Lock"))];
        m_GradeNews = [.. grades.Select(grade => window.Find(grade + "_NewIcon"))];
        m_BackBtn = window.Find<Button>("Backward_Act_Btn");
        m_ForwardBtn = window.Find<Button>("Forward_Act_Btn");
        m_BackNew = window.Find("Backward_NewIcon");
        m_ForwardNew = window.Find("Forward_NewIcon");
        m_EpisodeZoneBtn = window.Find<Button>("EpisodeZone_Btn");
        m_StarSlider = [.. Enumerable.Range(1, 3).Select(n => window.Find<ProgressBar>($"BonusEXP_0{n}"))];
        for (int i = 0; i < m_StarReward.Length; i++)
            BindStarReward(window, m_StarReward[i], $"Bonus_0{i + 1}");
        m_ActRoot = window.Find("ActRoot");
        // The order decides which layout an act gets, by (act - 1) % count: with three layouts,
        // act 4 uses the first again. Names sort as text, so "Act10" would come before "Act2".
        m_ActList =
        [
            .. m_ActRoot.Children.ToArray().Where(child => child.Name.Contains("Act")).OrderBy(child => child.Name),
        ];
        m_NovaInfoBtn = window.Find<Button>("Reset_Btn");
        m_NovaResetTime = window.Label("Reset_Time");
        m_BGTex = window.Find<Picture>("Episode_Backbg");
        m_BGTextureTween = m_BGTex.Node.Get<TweenColor>();
        m_HotTime = window.Series("HotTime_Icon0{0}");
        m_HotTimeInfo = window.Find("HotTime_Info");
        m_HotTimeInfolb = window.Label("HotTimeDes_Label");
    }

    private static void BindStarReward(WindowBinder window, StarReward step, string name)
    {
        step.m_StarRewardBtn = window.Find(name);
        step.m_StarCount_Label = window.Label(name + "_Star_Label");
        step.m_NoClear = window.Find(name + "_Normal");
        step.m_Active = window.Find(name + "_Active");
        step.m_Clear = window.Find(name + "_Clear");
        step.m_NewIcon = window.Find(name + "_NewIcon");
    }

    public void DoShow()
    {
        DisconnectOnClickEvent();
        m_EpisodeZoneBtn.Node.SetActive(true);
        SetNovaTime();
        SetData();
    }

    private void SetData()
    {
        // SetEventHotTimeIcon only switches icons on, so an event that has ended would stay lit
        // without this.
        m_HotTime.ForEach(icon => icon.SetActive(false));
        m_HotTimeInfo.SetActive(false);
        m_HotTimeInfolb.Text = "";
        m_IsHotTimeShow = false;
        m_IsNovaRefresh = false;
        if (ServerToday.IsSameServerDay(zelGlobalData.ms_NovaDateTime))
        {
            zelMainSystem.HideLock();
            ShowEpisode();
            return;
        }
        // Goes up before the request is sent, as it is the replies that lift it.
        zelMainSystem.ShowLock();
        RefreshNovaDay();
    }

    /// <summary>Starts a new supernova day and fetches its data again.</summary>
    public void Send_RefreschNova()
    {
        // Moves the end time to the next midnight and clears m_Refresh together; with m_Refresh
        // left set, RefreshNovaInfo would return early and never ask again.
        SetNovaTime();
        m_IsNovaRefresh = true;
        RefreshNovaDay();
    }

    // Every reply lifts the input lock, whoever put it up, also after the general error popup's own lift; the later
    // requests of the day run without it. Only the mission lists answer a pilot the account has no such kind of, with
    // a developer line; the day's stages leave every code to the general popup.
    private void RefreshNovaDay()
    {
        var chain = RequestChain
            .Of(zelGlobalData.RefreshNovaDay(zelGlobalData.ms_LastSelect_CharacterID))
            .Explain(
                Refused.Character.LoggedAs(LogKind.Developer).For(HttpRequest.CommandType.MissionListCompleteRewarded)
            );
        chain.LiftsLockAtEveryReply(whoeverPutItUp: true).LiftsAgainAfterGeneralPopup().Start(OnNovaDayRefreshed);
    }

    private void OnNovaDayRefreshed()
    {
        m_IsNovaRefresh = false;
        ShowEpisode();
    }
}
