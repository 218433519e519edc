/*
 * Runs the clan donation window: it sends donations, draws the clan's progress and opens the popup
 * that claims daily rewards. DoShow opens the window and requests the history, and the reply then
 * fills every widget through GetClanInfo. A click on a donation button is checked against the
 * day's limit and the price, then sent; on success OnDonated books it and runs GetClanInfo again.
 * The figures come from the shared player state in zelGlobalData and from the tables, so that
 * state must be booked before a refill. The reward popup calls back into UpdateDonateAchivement
 * after a claim.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;
using RewardState = Ironlark.Client.zelGUILogic_ClanDonateRewardPopup.RewardState;

namespace Ironlark.Client;

/// <summary>
/// The day's donations: three kinds, each with its price and what it gives the clan, the clan's experience toward
/// its next level, the day's donation points against the three reward steps, and the clan's donation history.
/// </summary>
public sealed class zelGUILogic_ClanDonate : WindowLogic
{
    /// <summary>
    /// The numeric values matter: each is sent to the server and used as the table index, and the
    /// value less one picks the entry in Kinds and m_DonateType.
    /// </summary>
    public enum ClanDonateType
    {
        None = 0,
        Normal = 1,
        Better = 2,
        Best = 3,
    }

    public const string m_ClanDonateListItem = "PF_Clan_Donate_ListItem";

    // The points that one step's bar spans.
    private const float BarPoints = 50;
    /// <summary>
    /// Widget name prefixes, in the order of ClanDonateType from Normal on: Kinds[0] belongs to
    /// value 1. Reordering them would bind a button to another kind's donation.
    /// </summary>
    private static readonly string[] Kinds = ["Normal", "Better", "Best"];

    /// <summary>One reward step.</summary>
    public sealed class DonateReward
    {
        public Node m_Clear;
        public Node m_Active;
        public Node m_NewIcon;
        public ProgressBar m_DonateBar;
        /// <summary>
        /// Written by UpdateDonateAchivement and handed to the reward popup on a click, so the
        /// popup opens with the state that was last drawn.
        /// </summary>
        public RewardState m_State;
    }

    /// <summary>One kind of donation.</summary>
    public sealed class DonateType
    {
        /// <summary>
        /// Filled by position with clan experience, clan points and donation points, so the window
        /// needs at least three of these labels for each kind.
        /// </summary>
        public List<Label> m_Reward;
        public Button m_DonateBtn;
        public Sprite m_PriceIcon;
        public Label m_PriceLabel;
    }

    private Label m_ClanName;
    private Label m_ClanLevel;
    private Sprite m_ClanSkin;
    private Sprite m_ClanSymbol;
    private Label m_ClanExpLabel;
    private ProgressBar m_ClanExpBar;
    private ListView<ClanHistoryDonate.Result> m_History;
    private List<DonateReward> m_DonateReward;
    private Label m_DonateCurAchieve;
    private List<DonateType> m_DonateType;
    private Label m_DonateAbleCount;

    /// <summary>
    /// This and the next two fields are refreshed only below the top level; at the top level they
    /// keep their former values.
    /// </summary>
    public int m_ClanNeedExp;
    public int m_ClanCurExp;
    public int m_ClanAccExp;
    public int m_ClanDonatePoint;
    public List<ClanHistoryDonate.Result> m_ClanHistoryDonate = [];
    /// <summary>
    /// Thresholds of the three steps, where index 0 holds division 1. The length must match the
    /// number of entries in m_DonateReward.
    /// </summary>
    public int[] m_RewardStep = new int[3];
    public ClanDonateType m_ClanDonateType;
    public int m_ClearNum = 1;

    protected override void Bind(WindowBinder window)
    {
        m_ClanName = window.Label("ClanName_Label");
        m_ClanLevel = window.Label("ClanLv_Label");
        m_ClanSkin = window.Sprite("Mark_Skin");
        m_ClanSymbol = window.Sprite("Mark_Symbol");
        m_ClanExpLabel = window.Label("ClanEXP_Num_Label");
        m_ClanExpBar = window.Find<ProgressBar>("ClanEXP_ProgressBar");
        m_History = window.List<zelGUI_Clan_Donate_ListItem, ClanHistoryDonate.Result>(
            "Contents_Panel",
            m_ClanDonateListItem,
            (row, line) => row.SetClanDonateContents(line),
            gap: 5
        );
        m_DonateReward = [];
        for (int step = 1; step <= 3; step++)
        {
            // A for loop has one variable shared by all its closures. Without this copy each bonus
            // button would pass 4, the value the loop ends on.
            int division = step;
            window.Button($"Bonus_0{step}", () => OnClick_DonateReward(division));
            m_DonateReward.Add(
                new()
                {
                    m_Clear = window.Find($"Bonus_0{step}_Clear"),
                    m_Active = window.Find($"Bonus_0{step}_Active"),
                    m_NewIcon = window.Find($"Bonus_0{step}_NewIcon"),
                    m_DonateBar = window.Find<ProgressBar>($"BonusEXP_0{step}"),
                }
            );
        }
        m_DonateCurAchieve = window.Label("AchieveNum_Label");
        m_DonateType = [];
        for (int kind = 1; kind <= 3; kind++)
        {
            // Declared inside the loop, so each button's closure keeps its own kind.
            var donate = (ClanDonateType)kind;
            m_DonateType.Add(
                new()
                {
                    m_Reward = window.Series<Label>(Kinds[kind - 1] + "_Reward0{0}"),
                    m_DonateBtn = window.Button(Kinds[kind - 1] + "_Btn", () => OnClick_ClanDonate(donate)),
                    m_PriceIcon = window.Sprite($"Price_Icon0{kind}"),
                    m_PriceLabel = window.Label($"Price_Label0{kind}"),
                }
            );
        }
        m_DonateAbleCount = window.Label("Choice_Label");
        window.Button("Close_Btn", OnClick_Close);
    }

    public void DoShow()
    {
        DoBuild();
        m_Window.DoShow();
    }

    private void DoBuild()
    {
        // Emptied before the request because OnHistory appends; otherwise reopening the window
        // would list the earlier lines twice.
        m_ClanHistoryDonate.Clear();
        HttpNetwork.Instance.Send_ClanHistoryDonate(ms_Userinfo.clan_idx, Reply.Locked<ClanHistoryDonate>(OnHistory));
    }

    /// <summary>The history, newest first: the server's times sort as their text does.</summary>
    private void OnHistory(ClanHistoryDonate aReply)
    {
        m_ClanHistoryDonate.AddRange(aReply.result);
        m_ClanHistoryDonate.Sort((a, b) => string.CompareOrdinal(b.reg_time, a.reg_time));
        GetClanInfo();
    }

    /// <summary>Fills every widget from the player state.</summary>
    public void GetClanInfo()
    {
        // Has to come before the limit check at the end, since it enables all donation buttons. In
        // the other order, a player with no donations left would get them back enabled.
        DonateRewardInfo();
        var clan = ms_MyClanInfo;
        ClanMarks.Show(m_ClanSkin, m_ClanSymbol, clan.skin, clan.symbol);
        m_ClanName.Text = clan.name;
        m_ClanLevel.Text = $"{clan.level}";
        m_DonateAbleCount.Text = Localized.Str(
            Text.ClanDonationsLeft,
            ClanDonationsADay - ms_ClanDonateCount,
            ClanDonationsADay
        );
        UpdateClanExpBarByLevelUp();
        UpdateDonateAchivement();
        UpdateDonateContentsListItem();
        if (ms_ClanDonateCount >= ClanDonationsADay)
            m_DonateType.ForEach(kind => kind.m_DonateBtn.Interactable = false);
    }

    private void DonateRewardInfo()
    {
        for (int i = 0; i < m_DonateType.Count; i++)
        {
            var kind = m_DonateType[i];
            kind.m_DonateBtn.Interactable = true;
            // A kind without a table row keeps the texts and icon it had, though its button has
            // been enabled already.
            if (zelTableClanDonate.Instance.GetClanDonateInfoGyIndex(i + 1) is not { } row)
                continue;
            // The order here decides which label shows which gain.
            int[] gives = [row.m_Clan_Exp, row.m_Clan_Point, row.m_Clan_Donate];
            for (int j = 0; j < gives.Length; j++)
                kind.m_Reward[j].Text = Localized.Str(Text.ClanRewardPlus, Grouped(gives[j]));
            kind.m_PriceLabel.Text = Grouped(row.m_Price);
            // Type 1 is paid in cash and type 2 in gold, as in OnClick_ClanDonate; another type
            // leaves the icon unchanged.
            if (row.m_Price_type is 1 or 2)
                kind.m_PriceIcon.SpriteName = row.m_Price_type == 1 ? "Icon_Money_Cash" : "Icon_Money_Gold";
        }
    }

    /// <summary>The share of the way from this level to the next; the top level shows an empty bar.</summary>
    private void UpdateClanExpBarByLevelUp()
    {
        var clan = ms_MyClanInfo;
        float share = 0;
        if (clan.level < zelTableClanExp.MaxLevel)
        {
            m_ClanAccExp = zelTableClanExp.Instance.GetAccumulateExpByLevel(clan.level);
            m_ClanNeedExp = zelTableClanExp.Instance.GetClanNeedExpByLevel(clan.level + 1);
            m_ClanCurExp = clan.exp;
            // The clan's experience is a running total, so what the current level had already
            // taken is subtracted first. With 1250 in total, 1000 accumulated and 500 needed, the
            // share is 0.5 and the label gets 50.00. The cast prevents an integer division, which
            // would give 0 for every partial share.
            share = (float)(m_ClanCurExp - m_ClanAccExp) / m_ClanNeedExp;
        }
        m_ClanExpBar.Value = share;
        m_ClanExpLabel.Text = Localized.Str(Text.ClanExpPercent, $"{share * 100:F2}");
    }

    /// <summary>
    /// The reward steps against the day's points. Each bar spans 50 points after the step before it, which the
    /// thresholds of 50, 100 and 150 fill exactly, and is full once its step is reached; a claimed step shows as
    /// claimed whatever the points.
    /// </summary>
    public void UpdateDonateAchivement()
    {
        m_ClanDonatePoint = ms_MyClanInfo.point_daily;
        m_DonateCurAchieve.Text = Localized.Str(Text.ClanDailyPoints, m_ClanDonatePoint);
        for (int i = 0; i < m_DonateReward.Count; i++)
        {
            var step = m_DonateReward[i];
            m_RewardStep[i] = zelTableClanDonateReward.Instance.GetDonateRewardStepByDivision(i + 1);
            // Reads the threshold that the previous pass of the loop has just stored, so the steps
            // must be handled in ascending order. With 70 points and thresholds of 50, 100 and 150
            // the bars show 1, 0.4 and 0.
            step.m_DonateBar.Value = DonateBar(m_ClanDonatePoint, i == 0 ? 0 : m_RewardStep[i - 1], m_RewardStep[i]);
            bool reached = m_ClanDonatePoint >= m_RewardStep[i];
            bool claimed = ms_ClanDonateRewardList.Contains(i + 1);
            // Claimed is tested first, because a claimed step has normally been reached as well
            // and would otherwise be offered again.
            step.m_State =
                claimed ? RewardState.CLEAR
                : reached ? RewardState.ACTIVE
                : RewardState.NORMAL;
            step.m_Clear.SetActive(claimed);
            step.m_Active.SetActive(reached && !claimed);
            step.m_NewIcon.SetActive(reached && !claimed);
        }
    }

    /// <summary>
    /// One step's bar: full once its threshold is reached, else the points past the step before it over fifty, and
    /// empty while the step before is not reached. A step fewer than fifty points after the one before is thus full
    /// as soon as it counts, not only at fifty.
    /// </summary>
    public static float DonateBar(int aPoints, int aStepBefore, int aStep) =>
        aPoints >= aStep ? 1
        : aPoints >= aStepBefore ? Math.Clamp((aPoints - aStepBefore) / BarPoints, 0, 1)
        : 0;

    private void UpdateDonateContentsListItem() => m_History.Show(m_ClanHistoryDonate);

    /// <summary>
    /// Tells the player at once about a used-up limit or too little money, and sends nothing in
    /// those cases. The kind is recorded even when the click is turned down.
    /// </summary>
    private void OnClick_ClanDonate(ClanDonateType aKind)
    {
        m_ClanDonateType = aKind;
        if (ms_ClanDonateCount >= ClanDonationsADay)
        {
            Popups.Notice(Text.ClanDonatedEnough);
            return;
        }
        // The price is compared only if the table has a row for this kind; without one the request
        // goes out unchecked by this method.
        if (zelTableClanDonate.Instance.GetClanDonateInfoGyIndex((int)aKind) is { } row)
        {
            // Gold belongs to the selected character, while the cash checked below belongs to the
            // account. Having exactly the price is enough in both cases.
            if (row.m_Price_type == 2 && GetCharacterByType(ms_LastSelect_CharacterID)!.gold < row.m_Price)
            {
                Popups.OfferGold();
                return;
            }
            if (row.m_Price_type == 1 && ms_Userinfo.cash < row.m_Price)
            {
                Popups.OfferMinerals();
                return;
            }
        }
        var button = m_DonateType[(int)aKind - 1].m_DonateBtn;
        // Blocks a second click on the same kind while the request is under way. After a success
        // GetClanInfo enables the button again, unless the day's donations are used up.
        button.Interactable = false;
        HttpNetwork.Instance.Send_ClanMemberDonate(
            ms_LastSelect_CharacterID,
            (int)aKind,
            Reply
                .Locked<ClanMemberDonate>(_ => OnDonated(aKind))
                .Explain(ClanRefusals.Donate)
                .LogsAs(LogKind.DeveloperError)
        );
    }

    private void OnDonated(ClanDonateType aKind)
    {
        // The reply's content is ignored and GetClanInfo reads the shared state, so booking has to
        // come before the refill.
        BookClanMemberDonate((int)aKind);
        m_ClanHistoryDonate.Add(new() { donate_id = (int)aKind, nickname = ms_Nickname });
        GetClanInfo();
        // The clan page is updated only if it is bound; the donation itself does not depend on it.
        if (Windows.Bound<zelGUILogic_ClanMain>() is { } main)
        {
            main.SetClanBasicInfo();
            main.RefreshStanding();
        }
    }

    private void OnClick_DonateReward(int aDivision)
    {
        m_ClearNum = aDivision;
        // The division counts from 1 and the list from 0. State and points are passed as last
        // drawn, not fetched anew.
        Flow.ShowClanDonateRewardPopup(m_ClearNum, (int)m_DonateReward[m_ClearNum - 1].m_State, m_ClanDonatePoint)
            .Run();
    }

    private void OnClick_Close()
    {
        // Unlike OnDonated, this relies on the clan page being there: the exclamation mark only
        // quiets the compiler, and a null would throw before the window hides.
        Windows.Get<zelGUILogic_ClanMain>()!.SetClanDonateNewIcon();
        DoHide();
    }
}
