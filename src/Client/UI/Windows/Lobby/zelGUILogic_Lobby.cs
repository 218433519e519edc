using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// The buttons that stand over the 3D lobby. They answer only once the popups that greet the player have had their turn.
/// </summary>
public sealed partial class zelGUILogic_Lobby : WindowLogic
{
    private const float IdleSeconds = 10;

    private readonly Dictionary<string, (Listener Button, Action OnClick)> m_Menus = [];

    // Connected with the rest, but never disconnected: from the second showing on these answer while the greeting runs.
    private readonly Dictionary<string, (Listener Button, Action OnClick)> m_KeptMenus = [];
    private ChatStrip m_Chat;
    private List<TweenPosition> m_SlideTweens = [];
    private Node m_MissionNew;
    private Label m_DailyMissionProgress;
    private ProgressBar m_DailyMissionProgressBar;
    private Node m_DailyMissionCompleteIcon;
    private Node m_Lotto;
    private Node m_LottoClose;
    private Label m_LottoPrizes;
    private Node m_LottoTime;
    private Node m_LottoShopBtn;
    private Node m_HotTime_Episode;
    private Node m_Laboratory;
    private readonly Dictionary<string, Node> m_NewMarks = [];
    private Listener m_CharacterDragArea;
    private Listener m_LobbyLeftDroneDragArea;
    private Listener m_LobbyRightDroneDragArea;
    private PointerSystem? m_Pointers;

    // Whether the button groups were last sent away, or are on their way.
    private bool m_ButtonsAway;

    [Unsaved]
    public float m_fLastClickTime;

    [Unsaved]
    public bool m_IsLottoOpen;

    [Unsaved]
    public DateTime m_RefreshMissionProgressTime;

    protected override void Bind(WindowBinder window)
    {
        Menu(window, "Equip_Btn", MoveEquipment);
        Menu(window, "Skill_Btn", MoveSkill);
        Menu(window, "Drone_Btn", Move_Drone);
        Menu(window, "Material_Btn", OnClick_Material);
        Menu(window, "Clan_Btn", OnClick_ClanList);
        Menu(window, "Laboratory_Btn", OnClick_Laboratory);
        Menu(window, "Costume_Btn", OnClick_Costume);
        Menu(window, "Shop_Btn", OnClick_Shop);
        Menu(window, "BlackShop_Btn", OnClick_BlackShop);
        Menu(window, "Menu_Btn", OnClick_Menu_Btn);
        Menu(window, "BattleZone_Btn", OnClick_BattleZone);
        Menu(window, "Episode_Btn", Move_Episode);
        Menu(window, "Mission_Progress", OnClick_Mission);
        Menu(window, "Buy_Btn", OnClick_LottoShop);
        Menu(window, "Lotto_Btn", OnClick_Lotto);
        KeptMenu(window.Find("DroneShop_Btn"), Move_DroneShop);

        foreach (var mark in (string[])["Equip", "Skill", "Drone", "Material", "Clan", "Laboratory", "Costume", "Shop"])
            m_NewMarks[mark] = window.Find(mark + "_NewIcon");
        foreach (var mark in (string[])["DroneShop", "Menu", "BattleZone", "Lotto"])
            m_NewMarks[mark] = window.Find(mark + "_NewIcon");

        m_Chat = ChatStrip.Bind(window);
        m_MissionNew = window.Find("Mission_NewIcon");
        m_DailyMissionProgress = window.Label("TodayMission_Number");
        m_DailyMissionProgressBar = window.Find<ProgressBar>("TodayMission_ProgressBar");
        m_DailyMissionCompleteIcon = window.Find("TodayMission_Complete");
        m_Lotto = window.Find("Lotto");
        m_LottoClose = window.Find("Not_Event_Label");
        m_LottoPrizes = window.Label("Number");
        m_LottoTime = window.Find("Period_Label");
        m_LottoShopBtn = window.Find("Buy_Btn");
        m_HotTime_Episode = window.Find("HotTime_Icon");
        m_Laboratory = window.Find("Laboratory_Btn");
        m_SlideTweens =
        [
            .. ((string[])["Side_LeftBtns", "Side_RightBtns", "Bottom_LeftBtns", "Bottom_RightBtns"]).Select(group =>
                SlideOf(window.Find(group))
            ),
        ];
        m_CharacterDragArea = Listener.Of(window.Find("CharacterDragArea"));
        m_LobbyLeftDroneDragArea = Listener.Of(window.Find("DroneLeftDragArea"));
        m_LobbyRightDroneDragArea = Listener.Of(window.Find("DroneRightDragArea"));
        BindBanners(window);
        BindPackages(window);
        m_Window.OnHide += _ => StopRoutines(nameof(RefreshMission));
        (m_Pointers = PointerSystem.Current).Pressing += WakeForPress;
        FollowState();
    }

    protected override void OnDestroy()
    {
        m_Pointers?.Pressing -= WakeForPress;
        base.OnDestroy();
    }

    /// <summary>
    /// A press on the lobby brings its buttons back at once, before the press looks for its button: a player whose
    /// hand rested on the mouse while the idle lobby slid them away clicks where they stood, and that click, which
    /// only woke the lobby, went to the empty backdrop. Each such click looked ignored. A press on the scene behind the
    /// buttons (the backdrop or a drone beside the pilot) is moved so: a button that comes back in front of a drone
    /// takes the click, as it does while it is in place, and where none stands the drone still does. A press on a
    /// popup or the guide keeps its target, and the lobby wakes as the touch ends; beneath a lesson the buttons stay
    /// in place (<see cref="HoldForTheLesson"/>).
    /// </summary>
    private void WakeForPress(Vector2 aPosition)
    {
        if (!IsShown || zelMainSystem.Instance.m_GameState != GameState.Lobby)
            return;
        var pressed = m_Pointers?.Hovered?.Node;
        if (
            pressed != m_CharacterDragArea.Node
            && pressed != m_LobbyLeftDroneDragArea.Node
            && pressed != m_LobbyRightDroneDragArea.Node
        )
            return;
        m_fLastClickTime = 0;
        SetVisibleUI(true);
        m_SlideTweens.ForEach(slide => slide.Complete());
    }

    /// <summary>The marks, the lotto and the chat bar follow what the state learns while the lobby is up.</summary>
    private void FollowState()
    {
        Follow(
            ChatLineArrived,
            chat =>
            {
                if (chat.Bar == ChatBar.Lobby)
                    SetChatBG(chat.Line);
            }
        );
        Follow(FriendRequestsWaiting, () => SetMenuNewMark(true));
        Follow(
            MissionsChecked,
            () =>
            {
                SetMissionNewMark();
                SetInventoryNewMark();
            }
        );
        Follow(CostumeMissionDone, () => SetCostuemNewMark(true));
        FollowLessonSkip();
        Follow(
            LottoChecked,
            isOpen =>
            {
                SetLottoOpen(isOpen);
                if (isOpen && ms_LottoRewardList is [var season, ..])
                    SetLottoReward(season);
            }
        );
    }

    public void DoShow()
    {
        DisconnectOnClickEvent();
        // The drone shop's mark is the greeting's to set; a greeting held up before that keeps the last one.
        foreach (var (name, mark) in m_NewMarks)
        {
            if (name != "DroneShop")
                mark.SetActive(false);
        }
        m_MissionNew.SetActive(false);
        m_Laboratory.SetActive(true);
        m_Chat.Hide();
        m_fLastClickTime = 0;
        SetVisibleUI(true);
        m_Lotto.SetActive(false);
        m_HotTime_Episode.SetActive(false);
        HideBanners();
        SetData();
        SetEquipNewMark();
        SetInventoryNewMark();
        SetMissionProgress();
        SetEventHotTimeIcon();
        SetLobbyBanner();
        StartRoutine(RefreshMission());
        m_Window.DoShow();
    }

    /// <summary>Gives every menu button its handler; running twice is harmless.</summary>
    public void ConnectOnClickEvent()
    {
        foreach (var (button, onClick) in m_Menus.Values.Concat(m_KeptMenus.Values))
            button.Click = _ => onClick();
        m_CharacterDragArea.Drag = (_, delta) => Scenes.Find<zelLobbyEvent>()?.OnDrag(delta);
        ConnectDroneAreas();
        DebugLog.Write("ConnectOnClickEvent Lobby");
    }

    public void DisconnectOnClickEvent()
    {
        foreach (var (button, _) in m_Menus.Values)
            button.Click = null;
        m_CharacterDragArea.Drag = null;
        foreach (var area in (Listener[])[m_LobbyLeftDroneDragArea, m_LobbyRightDroneDragArea])
            (area.Click, area.Drag) = (null, null);
        DebugLog.Write("DisconnectOnClickEvent Lobby");
    }

    /// <summary>A touch on a drone beside the pilot makes it greet; a drag turns it.</summary>
    private void ConnectDroneAreas()
    {
        m_LobbyLeftDroneDragArea.Click = _ => zelLobbyMain.InstanceOrNull?.LobbyEquipDroneLeftTouchMotion();
        m_LobbyRightDroneDragArea.Click = _ => zelLobbyMain.InstanceOrNull?.LobbyEquipDroneRightTouchMotion();
        m_LobbyLeftDroneDragArea.Drag = (_, delta) =>
            zelLobbyMain.InstanceOrNull?.RotateLobbyEquipDroneLeftActor(0, delta.X);
        m_LobbyRightDroneDragArea.Drag = (_, delta) =>
            zelLobbyMain.InstanceOrNull?.RotateLobbyEquipDroneLeftActor(1, delta.X);
    }

    /// <summary>Slides the four groups of buttons, and the top menu, in or out.</summary>
    public void SetVisibleUI(bool aVisible)
    {
        m_ButtonsAway = !aVisible;
        foreach (var tween in m_SlideTweens)
            tween.Play(forward: !aVisible);
        Windows.Bound<zelGUILogic_TopMenu>()?.SetTopMenuOnOff(aVisible);
    }

    public void SetChatBG(ChattingData aChattingData)
    {
        if (m_Init)
            m_Chat.Show(aChattingData);
    }

    public void SetMissionProgress()
    {
        if (!m_Init)
            return;
        GetMissionProgressByViewType(MissionViewType.Daily, out int done, out int total);
        m_DailyMissionProgress.Text = $"({done}/{total})";
        m_DailyMissionProgressBar.Value = (float)done / total;
        m_DailyMissionCompleteIcon.SetActive(done == total);
        m_RefreshMissionProgressTime = GetServerNowTime();
    }

    public void SetLottoOpen(bool aIsOpen)
    {
        m_NewMarks["Lotto"].SetActive(false);
        if (!aIsOpen)
        {
            m_IsLottoOpen = false;
            m_Lotto.SetActive(false);
            return;
        }

        bool running = false;
        if (ms_LottoInfo is { } lotto)
        {
            m_LottoClose.SetActive(false);
            m_LottoPrizes.Node.SetActive(true);
            m_LottoPrizes.Text = $"{lotto.gather_money:n0}";
            running = DateTime.TryParse(lotto.end_date, out var end) && end > GetServerNowTime();
        }
        else
        {
            m_LottoClose.SetActive(true);
            m_LottoPrizes.Node.SetActive(false);
        }
        m_IsLottoOpen = running;
        m_LottoShopBtn.SetActive(running);
        m_LottoTime.SetActive(running);
        m_Lotto.SetActive(true);
    }

    /// <summary>Hands out the prizes of a finished season that wait.</summary>
    public void SetLottoReward(int aSeasonID) =>
        Flow.ShowLottoPrizePopup(aSeasonID, zelGUILogic_LottoPrizePopup.LottoOpen.Lobby).Run();

    /// <summary>Asks about the lotto once the greeting is over, so that its prizes wait for the greeting's popups.</summary>
    public void CheckLottoAfterGreeting() => StartRoutine(CheckLotto());

    // The greeting finishes while its last popups are still up (the best gear's, the month's supply reward): the
    // prizes wait for them to close, so that one popup shows at a time.
    private Routine CheckLotto()
    {
        while (m_LobbyShowPopupState != LobbyShowPopupState.Finish || Flow.IsShowPopup())
            yield return Wait.Frame;
        CheckNew_Lotto();
    }

    public void SetShopNewMark(bool aIsNew) => Mark("Shop", aIsNew);

    public void SetBattleZoneNewMark(bool aIsNew) => Mark("BattleZone", aIsNew);

    public void SetMenuNewMark(bool aIsNew) => Mark("Menu", aIsNew);

    public void SetCostuemNewMark(bool aIsNew) => Mark("Costume", aIsNew);

    /// <summary>Unclaimed rewards of the mission tabs mark the missions; those of costume missions, the costumes.</summary>
    public void SetMissionNewMark()
    {
        if (!m_Init)
            return;
        m_MissionNew.SetActive(false);
        foreach (int id in ms_MissionListCompleteUnrewarded)
        {
            switch (zelTableMission.Instance.GetMissionByID(id)?.m_View_type)
            {
                case MissionViewType.Costume:
                    SetCostuemNewMark(true);
                    break;
                case MissionViewType.Daily
                or MissionViewType.Weekly
                or MissionViewType.Monthly
                or MissionViewType.Continuous:
                    m_MissionNew.SetActive(true);
                    break;
            }
        }
        SetEvnetMissionNewMark();
    }

    public void SetInventoryNewMark() => Mark("Material", GetInventoryNewMark());

    private void Mark(string aName, bool aIsNew)
    {
        if (m_Init)
            m_NewMarks[aName].SetActive(aIsNew);
    }

    /// <summary>The layout gives each group the way it slides off; it starts where the layout put it.</summary>
    private static TweenPosition SlideOf(Node aGroup)
    {
        var slide = aGroup.Get<TweenPosition>()!;
        (slide.From, slide.To) = (aGroup.LocalPosition, aGroup.LocalPosition + slide.To);
        slide.Enabled = false;
        return slide;
    }

    private void Menu(WindowBinder window, string name, Action onClick) => Menu(window.Find(name), onClick);

    private void Menu(Node aButton, Action onClick) => m_Menus[aButton.Name] = (Listener.Of(aButton), onClick);

    private void KeptMenu(Node aButton, Action onClick) => m_KeptMenus[aButton.Name] = (Listener.Of(aButton), onClick);

    protected override void OnLateUpdate()
    {
        if (!IsShown || zelMainSystem.Instance.m_GameState != GameState.Lobby)
            return;
        if (Windows.Shown<zelGUILogic_Tutorial>() is not null)
            HoldForTheLesson();
        else if (!zelGUIResManager.Instance.m_GUIPopupRoot.ActiveSelf || zelMainSystem.Instance.m_IsShowItemNoticePopup)
        {
            m_fLastClickTime += Time.DeltaTime;
            if (Input.PointerReleased || IsDesktopActivity())
            {
                m_fLastClickTime = 0;
                SetVisibleUI(true);
            }
        }
        else
            m_fLastClickTime = 0;
        if (m_fLastClickTime > IdleSeconds)
            SetVisibleUI(false);
        m_Chat.Tick(Time.DeltaTime);
    }

    /// <summary>
    /// The guide's window is no popup, so the lobby counted its idle seconds beneath a lesson as it does beneath
    /// nothing, and slid its buttons away: the guide's frame followed its button off the screen and the player, who
    /// was reading the hint or looking for what to press, was left before a dark screen that took no click. While a
    /// lesson is up the lobby counts no idle time, as under a popup, and buttons that were away when it began come
    /// back, so that what the guide frames stays where it points.
    /// </summary>
    private void HoldForTheLesson()
    {
        m_fLastClickTime = 0;
        if (m_ButtonsAway)
            SetVisibleUI(true);
    }

    /// <summary>
    /// A touch screen has only the finger's lift to wake the idle lobby. At a desktop the hand goes to the mouse or the
    /// keys first, so a move, a wheel or a key brings the buttons back, and the click that follows lands on them.
    /// </summary>
    private static bool IsDesktopActivity() =>
        Input.PointerDelta != Vector2.Zero || Input.Wheel != 0 || Input.Keystrokes.Length > 0;

    /// <summary>Refills the daily progress once the server's day has turned.</summary>
    private Routine RefreshMission()
    {
        while (m_RefreshMissionProgressTime.Day == GetServerNowTime().Day)
            yield return Wait.Seconds(1);
        SetMissionProgress();
    }
}
