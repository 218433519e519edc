using static Ironlark.Client.ChainStep;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// The fleet's home: a row for each gathering position, the ship pieces, and the players to raid and to take revenge
/// on. Ships are crewed, sent out and called home from here; the raid list renews itself every hour.
/// </summary>
public sealed partial class zelGUILogic_ShipMain : WindowLogic, ITutorialScreen
{
    public const string m_AttackListItem = "PF_ShipMainAttack_ListItem";
    public const string m_DefenceListItem = "PF_ShipMainDefence_ListItem";

    private const int Rows = 5;
    private const int DronesPerRow = 3;

    /// <summary>Which flow started the gathering requests under way.</summary>
    public enum SendGatherType
    {
        None,
        SetupPopup,
        AllGather,
    }

    /// <summary>One ship of a gathering or return chain.</summary>
    public sealed class SendShipData
    {
        public List<int> m_DroneIDList = [];
        public string m_ShipIndex = "";
        public int m_ShipPositionSlot;
        public ShipPositionType m_ShipPositionType = ShipPositionType.UnEquip;

        /// <summary>The loads the ship had at its last look.</summary>
        public int m_ShipLoadageCount;
    }

    private Button m_ManagementBtn;
    private Label m_ShipPiece;
    private Label m_AttackRemainTime;
    private ListView<HttpResponse.ShipAttackList.Result> m_AttackList;
    private ListView<HttpResponse.ShipDefenceList.Result> m_DefenceList;

    public readonly List<ShipData> m_ShipDataList = [];

    /// <summary>When the raid list renews itself, by the device's clock.</summary>
    private DateTime m_AttackEnableRefreshTime = DateTime.MinValue;

    private bool m_IsSendAttackRefresh = true;
    private bool m_ClicksConnected;
    private bool m_HelpTutorial;
    public SendGatherType m_SendGatherType;
    public List<SendShipData> m_GatheringShipDataList = [];
    public List<SendShipData> m_ReturnGatherShipDataList = [];
    public int m_SendReturnGaterIndex;
    private readonly HttpResponse.ShipAttackList m_Tutorial_AttackList = new() { result = [] };

    private static HttpNetwork Net => HttpNetwork.Instance;

    private static int Pilot => ms_LastSelect_CharacterID;

    public IEnumerable<zelGUILogic_Tutorial.PageEvent_Tutorial> TutorialPages => [TutorialPageEvent_Tab1];

    protected override void Bind(WindowBinder window)
    {
        window.Button("Tab01", () => WhenConnected(OnClick_PurchaseBtn));
        m_ManagementBtn = window.Button("Tab02", () => WhenConnected(OnClick_ManagementBtn));
        window.Button("AllGather", () => WhenConnected(OnClick_AllGatherBtn));
        m_ShipPiece = window.Label("Number_Label");
        for (int n = 1; n <= Rows; n++)
            m_ShipDataList.Add(BindRow(window, n));
        window.Button("Renew_Btn", () => WhenConnected(OnClick_AttackRefreshBtn));
        m_AttackRemainTime = window.Label("Time_Data");
        m_AttackList = window.List<zelGUI_ShipMainAttack_ListItem, HttpResponse.ShipAttackList.Result>(
            "Page_01_Panel",
            m_AttackListItem,
            (row, entry) => row.SetData(entry),
            gap: 10
        );
        m_DefenceList = window.List<zelGUI_ShipMainDefence_ListItem, HttpResponse.ShipDefenceList.Result>(
            "Page_02_Panel",
            m_DefenceListItem,
            (row, entry) => row.SetData(entry),
            gap: 10
        );
    }

    public void DoShow()
    {
        m_ClicksConnected = false;
        DoInit();
        m_Window.DoShow();
    }

    /// <summary>Blank rows, then the positions, the raid list (unless the timer asked for it) and the revenge list.</summary>
    private void DoInit()
    {
        foreach (var row in m_ShipDataList)
            BlankRow(row);
        m_DefenceList.Empty();
        m_HelpTutorial = false;
        m_IsSendAttackRefresh = false;
        m_SendGatherType = SendGatherType.None;
        bool placed = false;
        RequestChain
            .Of(OpeningSteps(() => placed = true))
            .Explain(ShipRefusals.Opening)
            .LiftedByGeneralPopup(
                HttpRequest.CommandType.ShipListPosition,
                HttpRequest.CommandType.ShipAttackList,
                HttpRequest.CommandType.ShipDefenceList
            )
            .WhenRefused(() =>
            {
                // Once the positions are in, the window is usable even if a list failed.
                if (placed)
                    ConnectOnClickEvent();
            })
            .Locked()
            .Start(() =>
            {
                DoBuild();
                TutorialCheck();
            });
    }

    private IEnumerable<ChainStep> OpeningSteps(Action aPlaced)
    {
        yield return Ask<HttpResponse.ShipListPosition>(
            then => Net.Send_ShipListPosition(Pilot, then),
            StoreShipListPosition
        );
        aPlaced();
        // The renewal timer may have asked for the raid list already, in the first frame of the showing.
        if (!m_IsSendAttackRefresh)
        {
            m_IsSendAttackRefresh = true;
            yield return Ask<HttpResponse.ShipAttackList>(then => Net.Send_ShipAttackList(Pilot, then), KeepAttackList);
        }
        yield return Ask<HttpResponse.ShipDefenceList>(
            then => Net.Send_ShipDefenceList(Pilot, then),
            StoreShipDefenceList
        );
    }

    private void DoBuild()
    {
        m_ShipPiece.Text = $"{ms_ShipListIndex.ship_piece:n0}";
        m_ManagementBtn.Interactable = ms_ShipListIndex.result.Count > 0;
        for (int slot = 1; slot <= m_ShipDataList.Count; slot++)
            SetShipDataList(slot);
        SetShipAttackList();
        SetShipDefenceList();
    }

    /// <summary>On the first visit the buttons answer only once the lesson is over.</summary>
    private void TutorialCheck()
    {
        if (IsDoneTutorial(TutorialGroupState.TU_Ship))
            ConnectOnClickEvent();
        else
            Flow.TutorialCheck(TutorialGroupState.TU_Ship, OnTutoCompleteEvent_TU_Ship);
    }

    private void OnTutoCompleteEvent_TU_Ship(zelGUILogic_Tutorial aSender)
    {
        FinishConditionalLesson(TutorialGroupState.TU_Ship);
        Popups.LessonRewards();
        m_HelpTutorial = false;
        SetShipAttackList();
        ConnectOnClickEvent();
    }

    /// <summary>The lesson replayed from the help button: the real list is back, and nothing is paid.</summary>
    public void OnTutoCompleteEvent_Help_TU_Ship(zelGUILogic_Tutorial aSender)
    {
        m_HelpTutorial = false;
        SetShipAttackList();
        ConnectOnClickEvent();
    }

    private void ConnectOnClickEvent() => m_ClicksConnected = true;

    private void WhenConnected(Action aClick)
    {
        if (m_ClicksConnected)
            aClick();
    }

    protected override void OnUpdate()
    {
        if (!IsShown)
            return;
        SetShipDataInfoBG();
        if (m_IsSendAttackRefresh)
            return;
        var left = m_AttackEnableRefreshTime - Time.Now;
        if (left > TimeSpan.Zero)
        {
            var (minutes, seconds) = left.Hours < 1 ? (left.Minutes, left.Seconds) : (60, 0);
            m_AttackRemainTime.Text = Localized.Str(Text.MinutesSeconds, minutes, seconds);
            return;
        }
        m_IsSendAttackRefresh = true;
        Net.Send_ShipAttackList(
            Pilot,
            Reply
                .Locked<HttpResponse.ShipAttackList>(reply =>
                {
                    KeepAttackList(reply);
                    SetShipAttackList();
                })
                .Explain(ShipRefusals.Opening)
        );
    }

    /// <summary>Stores a raid list and renews it an hour and a second after the server drew it.</summary>
    private void KeepAttackList(HttpResponse.ShipTargetsReply aReply)
    {
        StoreShipAttackList(aReply);
        m_AttackEnableRefreshTime = ToDeviceTime(aReply.attack_time) + TimeSpan.FromHours(1) + TimeSpan.FromSeconds(1);
        m_IsSendAttackRefresh = false;
    }

    private void OnClick_PurchaseBtn() => zelMainSystem.SetGameState(GameState.Navy_Shop, aShowLoading: true);

    private void OnClick_ManagementBtn() => zelMainSystem.SetGameState(GameState.Navy_Management, aShowLoading: true);

    private void OnClick_DetailBtn(ShipData aRow)
    {
        if (m_ClicksConnected && aRow.m_ShipIndex != "")
            Flow.ShowShipDetailPopup(aRow.m_ShipIndex).Run();
    }
}
