using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>
/// The search for a duel's rival: a fixed countdown of three seconds, then one start request; the server draws the
/// rival. During a betting series the search cannot be cancelled.
/// </summary>
public sealed class zelGUILogic_ArenaVSSearch : WindowLogic
{
    private const float MatchingTime = 3;

    private Label m_MatchingCount_Label;
    private ProgressBar m_ProgressBar;
    private Label m_Searching_Label;
    private Button m_CancelBtn;
    private Label m_Button_Label;
    private Node m_ButtonBlock;
    public float m_MatchingCount;
    public bool m_SendPlayStart,
        m_IsFind;

    /// <summary>Whether the start that the server refused was a betting series' duel.</summary>
    private bool m_WasBetting;

    protected override void Bind(WindowBinder window)
    {
        m_MatchingCount_Label = window.Label("SearchCount_Label");
        m_ProgressBar = window.Find<ProgressBar>("SearchProgressBar");
        m_Searching_Label = window.Label("Searching_Label");
        m_CancelBtn = window.Find<Button>("MatchCancel_Btn");
        m_Button_Label = window.Label("MatchCancel_Label");
        m_ButtonBlock = window.Find("MatchButton_Block");
    }

    public void DoShow()
    {
        m_Window.DoShow();
        DoInit();
        Flow.HideLoading().Run();
    }

    private void DoInit()
    {
        bool betting = ms_IsArenaVsBetting;
        m_Button_Label.Text = Localized.Str(betting ? Text.DuelSearchLocked : Text.DuelCancelSearch);
        // The cancel's click is taken away and the block lies over it; the button keeps its look.
        Listener.Of(m_CancelBtn.Node).Click = betting ? null : _ => OnClick_CancelBtn();
        m_ButtonBlock.SetActive(betting);
        (m_MatchingCount, m_SendPlayStart, m_IsFind) = (MatchingTime, false, false);
        m_MatchingCount_Label.Text = $"{MatchingTime}";
        m_ProgressBar.Value = 1;
        m_Searching_Label.Text = Localized.Str(Text.DuelSearching, "...");
        StartDuelSearch();
    }

    protected override void OnUpdate()
    {
        if (m_IsFind)
        {
            if (m_SendPlayStart)
                return;
            m_SendPlayStart = true;
            StopDuelSearch();
            m_Searching_Label.Text = Localized.Str(Text.DuelFound);
            Send_Vs1Start();
            return;
        }
        if (!ms_PVPVSMatching || !m_Init)
            return;
        m_MatchingCount_Label.Text = $"{MathF.Ceiling(m_MatchingCount)}";
        m_ProgressBar.Value = m_MatchingCount / MatchingTime;
        m_MatchingCount -= Time.DeltaTime;
        int dots = (5 - (int)m_MatchingCount) % 4;
        m_Searching_Label.Text = Localized.Str(Text.DuelSearching, new string('.', dots));
        if (m_MatchingCount <= 0)
            m_IsFind = true;
    }

    private void OnClick_CancelBtn()
    {
        StopDuelSearch();
        EndDuelBetting();
        Popups.Notice(Text.DuelSearchCancelled);
        DoHide();
    }

    private void Send_Vs1Start() =>
        HttpNetwork.Instance.Send_Vs1Start(
            ms_LastSelect_CharacterID,
            Reply
                .Locked<Vs1Start>(OnStarted)
                .Explain(DuelRefusals.Start)
                .LogsEveryRefusal()
                .On(FAIL_BYRANK_VS1, _ => EndSeries(Vs1BettingResultState.SeasonEnd))
                .On(FAIL_BYTOOLSETTTING_VS1, _ => EndSeries(Vs1BettingResultState.ToolEnd))
                .WhenRefused(code =>
                {
                    m_WasBetting = ms_IsArenaVsBetting;
                    if (!(code == FAIL_BYRANK_VS1 && m_WasBetting))
                        CleanUp();
                })
        );

    private static void OnStarted(Vs1Start aReply)
    {
        SendTracking_StartStage(zelTableStage.Instance.m_PVPVS1_StageID);
        StoreVs1Start(aReply);
        zelMainSystem.SetGameState(GameState.PVPRealVS_Match, aShowLoading: true);
    }

    private void CleanUp()
    {
        StopDuelSearch();
        EndDuelBetting();
        DoHide();
    }

    /// <summary>
    /// A start that the server refuses for its season or its setting ends a betting series there, and its settlement
    /// is shown; a closed setting is told in any case, a season being ranked only outside a series. A series that the
    /// season's ranking stops leaves the search standing, its cancel still blocked, with no word but the settlement:
    /// the back key closes it.
    /// </summary>
    private void EndSeries(Vs1BettingResultState aState)
    {
        if (m_WasBetting)
        {
            // The duel that this search was for was never played.
            Flow.StopDuelBetting(aState, aFromSearch: true);
            EndDuelBetting();
        }
        if (aState == Vs1BettingResultState.ToolEnd)
            DuelRefusals.ToolEnd.Answer(HttpRequest.CommandType.Vs1Start, FAIL_BYTOOLSETTTING_VS1);
        else if (!m_WasBetting)
            RefusalCatalogue.Tell(FAIL_BYRANK_VS1);
    }
}
