using static Ironlark.Client.zelGameDefines;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// The bar along the top: the pilot in the lobby; elsewhere the way back, the screen's title, currencies and tickets.
/// </summary>
public sealed partial class zelGUILogic_TopMenu : WindowLogic
{
    private Node m_TopMenu;
    private Node m_UserInfo;
    private Label m_lb_Nickname;
    private Label m_lb_Level;
    private Label m_lb_Exp;
    private ProgressBar m_ExpSlider;
    private Label m_TotalGearScore;
    private Node m_Back;
    private Label m_lb_GameState;
    private Node m_BatteryBG;
    private Node m_BatteryTimer;
    private Label m_lb_Energy;
    private Label m_lb_EnergyTime;
    private Node m_Gold;
    private Label m_lb_Gold;
    private Node m_Mineral;
    private Label m_lb_Mineral;
    private Node m_Mail_New;
    private Node m_Chat_New;
    private Node m_Help;
    private Node m_MoneyGroup;
    private Node m_TopBG;
    private Node m_AlarmNew;

    [Unsaved]
    public int m_BatteryTicketCount = -1;

    protected override void Bind(WindowBinder window)
    {
        m_TopMenu = window.Find("Menu");
        m_UserInfo = window.Find("User_Info");
        m_lb_Nickname = window.Label("Nickname_Label");
        m_lb_Level = window.Label("Level_Label");
        m_lb_Exp = window.Label("EXP_Label");
        m_ExpSlider = window.Find<ProgressBar>("EXP_Bar");
        m_TotalGearScore = window.Label("GearScorel_Label");
        m_Back = window.Find("Back");
        m_lb_GameState = window.Label("BackTitle_Label");
        m_BatteryBG = window.Find("Energy");
        m_BatteryTimer = window.Find("EnergyTime_Popup");
        m_lb_Energy = window.Label("Energy_Label");
        m_lb_EnergyTime = window.Label("EnergyTime_Label");
        m_Gold = window.Find("Gold");
        m_lb_Gold = window.Label("GoldNum_Label");
        m_Mineral = window.Find("Mineral");
        m_lb_Mineral = window.Label("MineralNum_Label");
        m_Mail_New = window.Find("Mail_NewIcon");
        m_Chat_New = window.Find("Chat_NewIcon");
        m_Help = window.Find("Help");
        m_MoneyGroup = window.Find("Resource");
        m_TopBG = window.Find("MenuTopBG");
        m_AlarmNew = window.Find("Alarm_NewIcon");

        window.Button("Back_Btn", OnClick_BackBtn);
        // Every button but the way back and the bell closes the list of hints first.
        Closing(window, "Energy_Btn", () => Flow.GoShop(ShopTabType.Energy));
        Closing(window, "GoldShop_Btn", () => Flow.GoShop(ShopTabType.Gold));
        Closing(window, "MineralShop_Btn", () => Flow.GoShop(ShopTabType.Mineral));
        Closing(window, "Mail", OnClick_Mail);
        Closing(window, "Chat", () => NotBuilt.Reach("Chat"));
        Closing(window, "Option", () => Flow.ShowGameSetupPopup().Run());
        Closing(window, "Help_Btn", OnClick_HelpBtn);
        BindAlarms(window);
    }

    public void DoShow()
    {
        SetAlarmActive(false);
        SetMailNew();
        SetVisible_AlarmNew(ms_AlarmList.Count > 0);
        SetUserMoneyInfo();
        SetTicket();
        m_Window.DoShow();
    }

    /// <summary>The pilot's block, shown in the lobby only.</summary>
    public void ShowUserInfo()
    {
        SetUserLevelInfo();
        m_UserInfo.SetActive(true);
        m_Chat_New.SetActive(false);
        TweenTopMenu(GameState.Lobby);
    }

    public void ShowState(GameState aGameState)
    {
        m_Help.SetActive(false);
        if (aGameState == GameState.Lobby)
            return;
        if (TitleOf(aGameState) is { } title)
            m_lb_GameState.Text = title;
        else
            Log.Error("Not Setting! : " + aGameState);
        m_Help.SetActive(HasHelp(aGameState));
        TweenTopMenu(aGameState);
        m_TopMenu.SetActive(true);
        m_UserInfo.SetActive(false);
        m_Chat_New.SetActive(false);
    }

    public void SetTopMenuOnOff(bool aIsCheck)
    {
        if (m_Init)
            m_TopMenu.SetActive(aIsCheck);
    }

    public void SetUserLevelInfo()
    {
        if (GetCharacterByType(ms_LastSelect_CharacterID) is not { } pilot)
            return;
        var next = zelTableCharacterExp.Instance.GetCharacterExpDataByLevel(pilot.level + 1);
        float share = next is { m_Need_exp: > 0 } ? (float)pilot.exp / next.m_Need_exp : 0;
        m_lb_Nickname.Text = ms_Nickname;
        m_lb_Level.Text = $"{pilot.level}";
        m_ExpSlider.Value = share;
        m_lb_Exp.Text = $"{share * 100:0.00}%";
        SetTotalGearScore();
    }

    public void SetTotalGearScore()
    {
        if (m_Init)
            m_TotalGearScore.Text = $"{GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All):n0}";
    }

    public void UpdateNickname()
    {
        if (m_Init)
            m_lb_Nickname.Text = ms_Nickname;
    }

    public void SetUserMoneyInfo()
    {
        if (!m_Init || GetCharacterByType(ms_LastSelect_CharacterID) is not { } pilot)
            return;
        m_lb_Mineral.Text = $"{ms_Userinfo.cash:n0}";
        m_lb_Gold.Text = pilot.gold == 0 ? "0" : $"{pilot.gold:n0}";
    }

    public void SetVisible_MailNew(bool aVisible)
    {
        if (m_Init)
            m_Mail_New.SetActive(aVisible);
    }

    public void SetMailNew() => SetVisible_MailNew(ms_MailList.Count > 0);

    public void SetVisible_AlarmNew(bool bIsActive)
    {
        if (m_Init)
            m_AlarmNew.SetActive(bIsActive);
    }

    public void ResetTicketCount() => m_BatteryTicketCount = -1;

    /// <summary>Shows the energy, in every state whose screen spends it.</summary>
    public void SetTicket()
    {
        if (!m_Init)
            return;
        bool spendsEnergy =
            zelMainSystem.Instance.m_GameState is not (GameState.Costume or GameState.Drone or GameState.DroneShop);
        m_BatteryBG.SetActive(spendsEnergy);
        if (spendsEnergy && GetTicketByType(TicketType.Battery) is { } battery)
            m_BatteryTicketCount = battery.amount;
        UpdateTicketCount();
    }

    public void UpdateTicketCount()
    {
        m_lb_Energy.Text = $"{Math.Max(0, m_BatteryTicketCount):n0}/{m_MaxBattery:n0}";
        m_BatteryTimer.SetActive(m_BatteryTicketCount >= 0 && m_BatteryTicketCount < m_MaxBattery);
    }

    /// <summary>Counts down to the next unit of energy, and adds it when the time comes.</summary>
    public void BatterryUpdate()
    {
        if (m_BatteryTicketCount < 0 || m_BatteryTicketCount >= m_MaxBattery)
            return;
        var now = Time.Now;
        var interval = TimeSpan.FromMinutes(BATTERY_PER_CHARGETIME);
        if (ms_BatteryNextChargeTime > now)
        {
            var left = ms_BatteryNextChargeTime - now;
            m_lb_EnergyTime.Text = $"{left.Minutes:#0}:{left.Seconds:00}";
            ms_BatteryFullChargeTime = now + interval * (m_MaxBattery - m_BatteryTicketCount);
        }
        else if (GetTicketByType(TicketType.Battery) is { } battery)
        {
            m_BatteryTicketCount = ++battery.amount;
            if (m_BatteryTicketCount < m_MaxBattery)
                ms_BatteryNextChargeTime = now + interval;
        }
        UpdateTicketCount();
    }

    protected override void OnLateUpdate()
    {
        if (IsShown && !zelMainSystem.Instance.m_GameState.IsBattle)
            BatterryUpdate();
    }

    private void Closing(WindowBinder window, string aName, Action aOnClick) =>
        window.Button(
            aName,
            () =>
            {
                SetAlarmActive(false);
                aOnClick();
            }
        );

    private void TweenTopMenu(GameState aGameState)
    {
        bool inLobby = aGameState == GameState.Lobby;
        m_Back.SetActive(!inLobby);
        m_TopBG.SetActive(!inLobby);
        m_MoneyGroup.SetActive(!inLobby);
        if (inLobby)
            return;
        m_Gold.SetActive(aGameState is not GameState.Costume);
        m_Mineral.SetActive(aGameState is not GameState.Drone);
    }

    private static void OnClick_BackBtn()
    {
        if (zelMainSystem.Instance.m_GameState != GameState.Lobby)
            zelMainSystem.Instance.UpdateEscape();
    }

    private void OnClick_Mail()
    {
        if (m_NewCheckState_Mail != NewCheckState.None)
            return;
        m_NewCheckState_Mail = NewCheckState.NewCheck_Click;
        NotBuilt.Reach("Mail");
        m_NewCheckState_Mail = NewCheckState.None;
    }

    private static void OnClick_HelpBtn()
    {
        zelMainSystem.ShowLock();
        zelMainSystem.Instance.ShowHelpTutorial();
    }
}
