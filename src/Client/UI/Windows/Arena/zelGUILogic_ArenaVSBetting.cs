using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// A betting run's choices: a stake and, for each of the ten duels, a win or a loss. The server may name one step a
/// sure win and one step buffed; the run starts with the search for its first duel.
/// </summary>
public sealed class zelGUILogic_ArenaVSBetting : WindowLogic
{
    public const int m_MaxBettingCount = Vs1BettingSteps;
    private const int TicketsNeeded = 10;
    private const int StakeButtons = 3;

    /// <summary>One side of one step: a win or a loss pick.</summary>
    public sealed class BettingSlot
    {
        public int m_Index;
        public bool m_IsWinSlot;
        public Node m_Slot;
        public Label m_LblNumber;
        public Node m_SelectLine;
        public Node m_Buff;
        public float m_Number;

        public bool IsSelect() => m_SelectLine.ActiveSelf;
    }

    /// <summary>One stake of the common table.</summary>
    public sealed class BettingMoneyButton
    {
        public int m_Index;
        public Node m_ActiveButton;
        public Sprite m_SprIcon,
            m_SprActiveIcon;
        public Label m_LblMoney,
            m_LblActiveMoney;
        public zelTableCommon.SinglePvpBetting? m_Stake;

        public bool IsSelect() => m_ActiveButton.ActiveSelf;
    }

    public readonly List<BettingSlot> m_ListBettingSlot = [];
    private readonly List<(Node Slot, Label Label)> m_ListConfirmeWinSlot = [];
    public readonly List<BettingMoneyButton> m_ListBettingMoneyButton = [];
    private Sprite m_SprExpectationIcon;
    private Label m_LblExpectationNum;

    // Our caption of the payout, shown only once the payout has a value to stand beside.
    private Node m_ExpectationCaption;
    public int m_ConfirmIdx,
        m_BuffIdx;
    public float m_ConfirmNumber;

    protected override void Bind(WindowBinder window)
    {
        m_ListBettingSlot.Clear();
        foreach (var (side, win) in (ReadOnlySpan<(string, bool)>)[("Win", true), ("Lose", false)])
            for (int step = 1; step <= m_MaxBettingCount; step++)
            {
                var node = window.Within($"{side}Betting_Number0{step}");
                var slot = new BettingSlot
                {
                    m_Index = step,
                    m_IsWinSlot = win,
                    m_Slot = node.Root,
                    m_LblNumber = node.Label("Label"),
                    m_SelectLine = node.Find($"Selet_Line0{step}"),
                    m_Buff = node.Find("Buff_BG"),
                };
                node.Button("Button", () => OnClick_BettingSlot(slot));
                m_ListBettingSlot.Add(slot);
            }
        m_ListConfirmeWinSlot.Clear();
        for (int step = 1; step <= m_MaxBettingCount; step++)
        {
            var node = window.Within($"Decide_Number0{step}");
            m_ListConfirmeWinSlot.Add((node.Root, node.Label("Label")));
        }
        m_ListBettingMoneyButton.Clear();
        for (int n = 1; n <= StakeButtons; n++)
        {
            var node = window.Within($"MoneyBtn0{n}");
            var stake = new BettingMoneyButton
            {
                m_Index = n,
                m_ActiveButton = node.Find($"MoneyBtn0{n}_Active"),
                m_SprIcon = node.Sprite("Background_Icon"),
                m_SprActiveIcon = node.Sprite("Active_Icon"),
                m_LblMoney = node.Label("Background_Label"),
                m_LblActiveMoney = node.Label("Active_Label"),
            };
            node.Button("Background", () => OnClick_BettingMoney(stake));
            m_ListBettingMoneyButton.Add(stake);
        }
        m_SprExpectationIcon = window.Sprite("Expectation_Icon");
        m_LblExpectationNum = window.Label("Expectation_Label");
        m_ExpectationCaption = window.Find("Expectation_Caption");
        window.Button("PvpReady_Btn", OnClick_ArenaReady);
        window.Button("Close_Btn", DoHide);
    }

    /// <summary>The window shows once the server has named the series' fixed slots.</summary>
    public void DoShow() =>
        HttpNetwork.Instance.Send_Vs1GambleCheck(
            ms_LastSelect_CharacterID,
            Reply
                .Locked<Vs1GambleCheck>(reply =>
                {
                    StoreVs1GambleCheck(reply);
                    (m_ConfirmIdx, m_BuffIdx) = (ms_Vs1BettingConfirmWinIdx, ms_Vs1BettingBuffIdx);
                    DoInit();
                    m_Window.DoShow();
                })
                .Explain(DuelRefusals.BettingCheck)
        );

    private void DoInit()
    {
        (m_LblExpectationNum.Text, m_SprExpectationIcon.SpriteName) = ("", "");
        m_ExpectationCaption.SetActive(false);
        foreach (var (slot, label) in m_ListConfirmeWinSlot)
            slot.SetActive(false);
        // The sure step's marker shows even when its row is missing; its factor and label then stay as they were.
        if (m_ConfirmIdx is >= 1 and <= m_MaxBettingCount)
        {
            var (node, label) = m_ListConfirmeWinSlot[m_ConfirmIdx - 1];
            node.SetActive(true);
            if (Odds(m_ConfirmIdx) is { } sure)
            {
                m_ConfirmNumber = sure.m_Win / (float)Rates.Whole;
                label.Text = Localized.Str(Text.DuelBetSure, $"{m_ConfirmNumber}");
            }
        }
        foreach (var slot in m_ListBettingSlot)
        {
            slot.m_SelectLine.SetActive(false);
            slot.m_Slot.SetActive(slot.m_Index != m_ConfirmIdx);
            slot.m_Buff.SetActive(slot.m_Index == m_BuffIdx);
            if (Odds(slot.m_Index) is not { } odds)
                continue;
            slot.m_Number = (slot.m_IsWinSlot ? odds.m_Win : odds.m_Lose) / (float)Rates.Whole;
            slot.m_LblNumber.Text = $"{slot.m_Number}";
        }
        var stakes = zelTableCommon.Instance.m_SinglePvpBetting;
        if (stakes.Count < m_ListBettingMoneyButton.Count)
        {
            DebugLog.Write("CommonTable SinglePvpBetting is Null");
            return;
        }
        foreach (var button in m_ListBettingMoneyButton)
        {
            var stake = button.m_Stake = stakes[button.m_Index - 1];
            button.m_ActiveButton.SetActive(false);
            button.m_LblMoney.Text = button.m_LblActiveMoney.Text = $"{stake.m_Value}";
            button.m_SprIcon.SpriteName = button.m_SprActiveIcon.SpriteName = GetBettingMoneySpriteName(
                stake.m_ItemType
            );
        }
    }

    private static zelTableVS1Betting.VS1Betting? Odds(int aStep)
    {
        var odds = zelTableVS1Betting.Instance.GetPvpBettingByID(aStep);
        if (odds is null)
            DebugLog.Write("PvpBetting is Null!!  Id : " + aStep);
        return odds;
    }

    /// <summary>A pick on one side of a step takes it off the other; a step once chosen stays chosen.</summary>
    private void OnClick_BettingSlot(BettingSlot aSlot)
    {
        aSlot.m_SelectLine.SetActive(true);
        m_ListBettingSlot
            .Find(other => other.m_Index == aSlot.m_Index && other.m_IsWinSlot != aSlot.m_IsWinSlot)
            ?.m_SelectLine.SetActive(false);
        SetExpectationMoney();
    }

    private void OnClick_BettingMoney(BettingMoneyButton aButton)
    {
        foreach (var button in m_ListBettingMoneyButton)
            button.m_ActiveButton.SetActive(button == aButton);
        SetExpectationMoney();
    }

    private BettingMoneyButton? ChosenStake => m_ListBettingMoneyButton.Find(button => button.IsSelect());

    /// <summary>What the run pays when every pick holds, the sure step at its win factor.</summary>
    private void SetExpectationMoney()
    {
        float stake = 0;
        if (ChosenStake is { m_Stake: { } chosen })
        {
            stake = chosen.m_Value;
            m_SprExpectationIcon.SpriteName = GetBettingMoneySpriteName(chosen.m_ItemType);
        }
        float sum = m_ListBettingSlot.Where(slot => slot.IsSelect()).Sum(slot => stake * slot.m_Number);
        if (m_ConfirmIdx != 0)
            sum += stake * m_ConfirmNumber;
        m_LblExpectationNum.Text = Grouped((int)sum);
        m_ExpectationCaption.SetActive(true);
    }

    /// <summary>The picks, step to a win, when every step but the sure one has its side; else null.</summary>
    private Dictionary<int, bool>? Picks()
    {
        Dictionary<int, bool> picks = [];
        foreach (var slot in m_ListBettingSlot.Where(slot => slot.IsSelect()))
            picks[slot.m_Index] = slot.m_IsWinSlot;
        if (m_ConfirmIdx is >= 1 and <= m_MaxBettingCount)
            picks.TryAdd(m_ConfirmIdx, true);
        return picks.Count == m_MaxBettingCount ? picks : null;
    }

    private void OnClick_ArenaReady()
    {
        if (ChosenStake is not { m_Stake: { } stake } || Picks() is not { } picks)
        {
            Popups.Alarm(Localized.Str(Text.DuelBetChooseAll));
            return;
        }
        if (GetTicketByType(TicketType.PvpVS) is not { amount: >= TicketsNeeded })
        {
            Popups.Notice(Text.DuelBetNeedsTickets);
            return;
        }
        var chosen = ChosenStake;
        DuelGear.CheckThen(() => Popups.Ask(Text.DuelBetConfirm, () => SendBetting(chosen, stake, picks)));
    }

    /// <summary>
    /// The bets in the window's order, the win sides first: the sure step always, sent as a loss pick, as the server
    /// takes that step as won whatever it says.
    /// </summary>
    private void SendBetting(
        BettingMoneyButton aButton,
        zelTableCommon.SinglePvpBetting aStake,
        Dictionary<int, bool> aPicks
    )
    {
        List<HttpRequest.Vs1GambleBetting.Vs1BettingValue> values =
        [
            .. m_ListBettingSlot
                .Where(slot => (slot.m_IsWinSlot && slot.m_Index == m_ConfirmIdx) || slot.IsSelect())
                .Select(slot => new HttpRequest.Vs1GambleBetting.Vs1BettingValue
                {
                    slot = slot.m_Index,
                    win = slot.m_IsWinSlot && slot.m_Index != m_ConfirmIdx ? 1 : 2,
                }),
        ];
        HttpNetwork.Instance.Send_Vs1GambleBetting(
            ms_LastSelect_CharacterID,
            aButton.m_Index,
            values,
            Reply
                .Locked<Vs1GambleBetting>(_ =>
                {
                    DoHide();
                    BookVs1Betting(aStake, aPicks);
                    Flow.ShowArenaVSSearch().Run();
                })
                .Explain(DuelRefusals.Betting)
        );
    }
}
