/*
 * Binds the nodes of the top bar and keeps them in step with the screen, the wallet, the tickets,
 * mail and alarms. Bind has to run first: it finds the nodes, records where the currencies stand
 * and subscribes to the change events; many of the setters do nothing while m_Init is false.
 * DoShow fills the bar and shows its window, ShowUserInfo dresses it for the lobby and ShowState
 * for the other screens, both by way of TweenTopMenu. Late updates drive the ticket countdown, and
 * regained focus reloads the counts.
 */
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
    private Node m_SideGroup;
    private Node m_Asset;
    private Sprite m_AssetIcon;
    private Label m_Assetlb;
    private TweenPosition m_BackTween;
    /// <summary>
    /// The three places are the layout's own, taken once in Bind before anything moves.
    /// TweenTopMenu uses them as slots, so a currency may stand in another one's place.
    /// </summary>
    private Vector3 m_GoldPlace;
    private Vector3 m_MineralPlace;
    private Vector3 m_BatteryPlace;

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
        // The bar is built anew with every scene, and its layout shows the mark: after a stage the map and the result
        // marked an empty mailbox until the lobby's check came round. A new bar marks what the mailbox is known to
        // hold.
        m_Mail_New.SetActive(ms_MailList.Count > 0);
        m_Chat_New = window.Find("Chat_NewIcon");
        m_Help = window.Find("Help");
        m_MoneyGroup = window.Find("Resource");
        m_TopBG = window.Find("MenuTopBG");
        m_AlarmNew = window.Find("Alarm_NewIcon");
        m_SideGroup = window.Find("SideBtns");
        m_Asset = window.Find("Medal");
        m_AssetIcon = window.Sprite("Medal_Icon");
        m_Assetlb = window.Label("Medal_Label");
        // The layout gives From as an offset from the resting place, and the next line makes it
        // absolute. With the button at x 40 and an offset of -200, From becomes -160 and To 40.
        // The right side is read before either is assigned, so this must run once only: a second
        // pass would add the place again. Progress 1 with the tween off leaves the button at rest.
        m_BackTween = m_Back.Get<TweenPosition>()!;
        (m_BackTween.From, m_BackTween.To) = (m_Back.LocalPosition + m_BackTween.From, m_Back.LocalPosition);
        (m_BackTween.Progress, m_BackTween.Enabled) = (1, false);
        (m_GoldPlace, m_MineralPlace, m_BatteryPlace) = (
            m_Gold.LocalPosition,
            m_Mineral.LocalPosition,
            m_BatteryBG.LocalPosition
        );
        // Must come before the ticket events are followed, since SetTicket switches the arena and
        // duel panels that are found here.
        BindTickets(window);

        window.Button("Back_Btn", OnClick_BackBtn);
        // Every button but the way back and the bell closes the list of hints first.
        Closing(window, "Energy_Btn", OnClick_GoShop_Energy);
        Closing(window, "PVPRealVS_Btn", OnClick_GoShop_PvpRealTicket);
        Closing(window, "PVPDrone_Btn", OnClick_GoShop_PVPDroneTicket);
        Closing(window, "GoldShop_Btn", OnClick_GoShop_Gold);
        Closing(window, "MineralShop_Btn", OnClick_GoShop_Mineral);
        Closing(window, "Mail", OnClick_Mail);
        Closing(window, "Chat", () => Flow.ShowChat().Run());
        Closing(window, "Option", () => Flow.ShowGameSetupPopup().Run());
        Closing(window, "Help_Btn", OnClick_HelpBtn);
        // The bell is bound in there with a plain button, as its click opens the list that the
        // Closing buttons shut.
        BindAlarms(window);
        Follow(WalletChanged, SetUserMoneyInfo);
        Follow(TicketsChanged, SetTicket);
        Follow(MailChecked, SetMailNew);
        // New mail lights the mark at once without looking at ms_MailList; the check above sets it
        // by the list's count.
        Follow(MailArrived, () => SetVisible_MailNew(true));
        Follow(AlarmsChanged, LoadAlarmList);
        Follow(AlarmMarkChanged, CheckAlarmList);
    }

    /// <summary>
    /// The list is closed and the values are filled in before the window is shown, so it does not
    /// appear with old figures.
    /// </summary>
    public void DoShow()
    {
        SetAlarmActive(false);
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

    /// <summary>
    /// The help button and the shop's points are switched off for every state, the lobby included,
    /// so SetAssetByShop has to be called after this, not before. The lobby then leaves early,
    /// because ShowUserInfo sets up its bar.
    /// </summary>
    public void ShowState(GameState aGameState)
    {
        m_Help.SetActive(false);
        m_Asset.SetActive(false);
        if (aGameState == GameState.Lobby)
            return;
        if (aGameState == GameState.LaboratoryEquipment)
        {
            // A research group without a title of its own leaves the title as it was.
            if (LabTitle() is { } lab)
                m_lb_GameState.Text = lab;
        }
        else if (TitleOf(aGameState) is { } title)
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
        // Without a selected pilot the whole block keeps its earlier text.
        if (GetCharacterByType(ms_LastSelect_CharacterID) is not { } pilot)
            return;
        // The row of the next level holds the experience needed, so a pilot at level 12 is
        // measured against row 13. With 150 of 600 the share is 0.25, shown as 25.00%. No next
        // row, or a need of zero, gives 0 instead of a division by zero. The cast comes before the
        // division, as whole numbers would give 0 for any share below one.
        var next = zelTableCharacterExp.Instance.GetCharacterExpDataByLevel(pilot.level + 1);
        float share = next is { m_Need_exp: > 0 } ? (float)pilot.exp / next.m_Need_exp : 0;
        m_lb_Nickname.Text = ms_Nickname;
        m_lb_Level.Text = $"{pilot.level}";
        m_ExpSlider.Value = share;
        m_lb_Exp.Text = $"{share * 100:0.00}%";
        SetTotalGearScore();
    }

    /// <summary>
    /// The score is that of the Episode set, whichever set the equipment screen has open.
    /// </summary>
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
        // Minerals belong to the account and gold to the selected pilot, so a change of pilot has
        // to call this again. Without a pilot neither label changes.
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

    /// <summary>The shop shows the points of its tab beside the currencies.</summary>
    public void SetAssetByShop(UserAssetType aUserAssetType, int aAmount)
    {
        // Hidden first, so that an asset type without an icon below leaves no points from the
        // previous tab on show.
        m_Asset.SetActive(false);
        string? icon = aUserAssetType switch
        {
            UserAssetType.SocialPoint => "Icon_Money_Social_Point",
            UserAssetType.Drone_PvpPoint => "Icon_Money_DroneBattle_Point",
            UserAssetType.Clan_DonatePoint => "Icon_Money_Clan_Point",
            UserAssetType.Single_PvpPoint => "Icon_Money_SingleBattle_Point",
            _ => null,
        };
        if (icon is null)
            return;
        m_AssetIcon.SpriteName = icon;
        m_Assetlb.Text = $"{aAmount:n0}";
        m_Asset.SetActive(true);
    }

    /// <summary>
    /// The countdown moves only through this call. In a state that StopsCountdown lists, the local
    /// count and the timer text stand still.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (!StopsCountdown(zelMainSystem.Instance.m_GameState))
            BatterryUpdate();
    }

    /// <summary>
    /// Refill changes the local counts between loads, so on return to the game they are read from
    /// the store again.
    /// </summary>
    protected override void OnFocus(bool focused)
    {
        if (focused)
            SetTicket();
    }

    /// <summary>
    /// The list closes even when the action itself does nothing, as when OnClick_Mail turns a press
    /// away.
    /// </summary>
    private void Closing(WindowBinder window, string aName, Action aOnClick) =>
        window.Button(
            aName,
            () =>
            {
                SetAlarmActive(false);
                aOnClick();
            }
        );

    /// <summary>Which parts of the bar a screen has, and where its currencies stand so that none leaves a gap.</summary>
    private void TweenTopMenu(GameState aGameState)
    {
        bool inLobby = aGameState == GameState.Lobby;
        if (inLobby)
            SlideBackOut();
        else
            SlideBackIn();
        m_SideGroup.SetActive(true);
        switch (aGameState)
        {
            case GameState.Lobby:
                Show(topBG: false, money: false);
                break;
            // Any case that shows a currency in a shifted slot sets its place itself, since the
            // screen before may have moved it. Here the mineral takes the energy panel's slot.
            case GameState.Costume:
                Show(topBG: false, money: true, gold: false, mineral: true, battery: false);
                m_Mineral.LocalPosition = m_BatteryPlace;
                break;
            case GameState.Drone:
                Show(topBG: false, money: true, gold: true, mineral: false, battery: false);
                m_Gold.LocalPosition = m_BatteryPlace;
                break;
            // With energy hidden, both currencies move along one slot: gold to the mineral's
            // place, the mineral to the energy's.
            case GameState.DroneShop:
                Show(topBG: false, money: true, gold: true, mineral: true, battery: false);
                (m_Gold.LocalPosition, m_Mineral.LocalPosition) = (m_MineralPlace, m_BatteryPlace);
                break;
            case GameState.SingleDroneDetail or GameState.PVPDrone_Info:
                Show(topBG: false, money: false);
                break;
            case GameState.ClanPVPDrone_Ready:
                Show(topBG: true, money: false);
                break;
            // All three go back to their own places, undoing the shifts above. Battery is left out
            // of the call because SetTicket decides on it, and SetTicket goes by the main system's
            // current state, not by aGameState.
            default:
                Show(topBG: true, money: true, gold: true, mineral: true);
                (m_Gold.LocalPosition, m_Mineral.LocalPosition, m_BatteryBG.LocalPosition) = (
                    m_GoldPlace,
                    m_MineralPlace,
                    m_BatteryPlace
                );
                // The ticket panel of this screen: the energy panel switched on over the arena's or the duels'
                // tickets, which share its place, would stand over them, both buttons in one spot, until the next show.
                SetTicket();
                break;
        }
    }

    /// <summary>The way back slides in over a screen.</summary>
    private void SlideBackIn()
    {
        // SlideBackOut leaves the node active, so coming from the lobby usually takes this branch;
        // the other serves a node that is still switched off.
        if (m_Back.ActiveSelf)
            m_BackTween.PlayForward();
        else
        {
            m_Back.SetActive(true);
            m_BackTween.Restart();
        }
    }

    /// <summary>The way back slides out in the lobby, and waits beyond the screen's edge for the next screen.</summary>
    private void SlideBackOut()
    {
        if (m_Back.ActiveSelf)
            m_BackTween.PlayReverse();
    }

    /// <summary>
    /// Null leaves a currency's node as it is, which differs from false: the lobby passes none of
    /// the three, so their switches stay as the last screen set them.
    /// </summary>
    private void Show(bool topBG, bool money, bool? gold = null, bool? mineral = null, bool? battery = null)
    {
        m_TopBG.SetActive(topBG);
        m_MoneyGroup.SetActive(money);
        if (gold is { } showGold)
            m_Gold.SetActive(showGold);
        if (mineral is { } showMineral)
            m_Mineral.SetActive(showMineral);
        if (battery is { } showBattery)
            m_BatteryBG.SetActive(showBattery);
    }

    private static void OnClick_BackBtn()
    {
        // The button's node stays active after it slides out, so a press in the lobby is ignored
        // here.
        if (zelMainSystem.Instance.m_GameState != GameState.Lobby)
            zelMainSystem.Instance.PressBack();
    }

    private static void OnClick_GoShop_Energy() => Flow.GoShop(ShopTabType.Energy);

    private static void OnClick_GoShop_PvpRealTicket() => Flow.GoShop(ShopTabType.Pvp_Honor);

    private static void OnClick_GoShop_PVPDroneTicket() => Flow.GoShop(ShopTabType.DronePvp_Honor);

    private static void OnClick_GoShop_Gold() => Flow.GoShop(ShopTabType.Gold);

    private static void OnClick_GoShop_Mineral() => Flow.GoShop(ShopTabType.Mineral);

    private void OnClick_Mail()
    {
        if (zelGlobalData.Instance.m_LoginType == LoginType.Common)
            zelMoblieBrevolt.InstanceOrNull?.Brevolt_PlayerInfo();
        // While the mail check is in any state but None the press is dropped, and neither
        // LookAtMail nor the mail window is reached.
        if (m_NewCheckState_Mail != NewCheckState.None)
            return;
        LookAtMail();
        Flow.ShowMail().Run();
    }

    private static void OnClick_HelpBtn()
    {
        // The lock goes up before the tutorial is asked for, and this method does not take it down
        // again.
        zelMainSystem.ShowLock();
        zelMainSystem.Instance.ShowHelpTutorial();
    }
}
