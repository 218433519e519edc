/*
 * Opening fills one slot per table row of the given point type and selects a slot, which resets
 * the unit count to zero. Minus, plus and slider all change the same count and go through
 * SetSliderValue, which redraws the price, the buttons and the slider together. Because that
 * redraw moves the slider itself, a shared flag separates the code's own movements from the
 * player's. Claiming sends one request per unit in a chain; after the last answer the rewards are
 * shown and the popup closes.
 */
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>Clear points of one difficulty exchanged for rewards, any number of units at a time.</summary>
public sealed class zelGUILogic_EpisodeActBonusPopup : WindowLogic
{
    /// <summary>
    /// Shown in place of a count on each slot that is not the chosen one.
    /// </summary>
    private const string NoCount = "---";

    /// <summary>One reward that the points buy.</summary>
    public sealed class RewardItem
    {
        public Button m_ItemBG;
        public Label m_ClearCount;
        public Button m_RewardIconBG;
        public Node m_RewardIcon;
        public Label m_RewardAmount;
        public Label m_RewardName;
        public Label m_RewardNum;
        public Node m_Select;
        /// <summary>
        /// Table index of the row shown here, not the slot's position; SetSliderValue finds the
        /// chosen slot by it.
        /// </summary>
        public int m_RewardIndex;
    }

    private Label m_Title;
    private Label m_SubTitle;
    private readonly List<RewardItem> m_RewardItemList = [];
    private Button m_SliderMinus;
    private Button m_SliderPlus;
    private Slider m_Slider;
    private Node m_Thumb;
    private Label m_Price;
    private Label m_SelectNum;
    private Label m_ReplayCount;
    private Button m_ReceiveBtn;

    public int m_RewardClearType;
    /// <summary>
    /// Table index of the chosen row; 0 means nothing is chosen, and minus and plus then do
    /// nothing.
    /// </summary>
    public int m_RewardIndex;
    /// <summary>
    /// Slot position that SetData selects. DoInit and SelectItem both set it to 0, so a refill goes
    /// back to the first slot.
    /// </summary>
    public int m_RewardNum;
    public int m_SelectCount;
    /// <summary>
    /// Claims still unanswered in the running chain, counting the one under way.
    /// </summary>
    public int m_RemainCount;
    /// <summary>
    /// While true, the next slider change is taken as the code's own and is not read into the
    /// count; Slider_OnChange clears it.
    /// </summary>
    public bool IsClickUse;
    public string m_szTitle = "";

    protected override void Bind(WindowBinder window)
    {
        m_Title = window.Label("Title_Label");
        m_SubTitle = window.Label("Title2_Label");
        var items = window.Within("Items");
        foreach (var node in items.Series("Item{0}"))
        {
            string n = node.Name["Item".Length..];
            var item = new RewardItem
            {
                m_ItemBG = window.Find<Button>($"Item{n}"),
                m_ClearCount = window.Label($"Item{n}_Price_Label"),
                m_RewardIconBG = window.Find<Button>($"Item{n}_Item_IconBG"),
                m_RewardIcon = window.Find($"Item{n}_Item_Icon"),
                m_RewardAmount = window.Label($"Item{n}_Num_Label"),
                m_RewardName = window.Label($"Item{n}_ItemName_Label"),
                m_RewardNum = window.Label($"Item{n}_Count_Label"),
                m_Select = window.Find($"Item{n}_Check_Icon"),
            };
            // A local of its own for each pass, so each click handler keeps its slot's position.
            // It equals the index in the list, which SetData and SelectItem also use as the row
            // index.
            int position = m_RewardItemList.Count;
            Listener.Of(item.m_ItemBG.Node).Click = _ => OnClick_ItemBG(position);
            m_RewardItemList.Add(item);
        }
        m_SliderMinus = window.Button("Minus_Btn", OnClick_SliderMinus);
        m_SliderPlus = window.Button("Plus_Btn", OnClick_SliderPlus);
        m_Slider = window.Find<Slider>("Slider");
        m_Slider.Changed = () => Slider_OnChange(m_Slider.Value);
        m_Thumb = window.Find("Thumb");
        m_Price = window.Label("Price_Label");
        m_SelectNum = window.Label("SelectNum_Label");
        m_ReplayCount = window.Label("RepeatNum_Label");
        m_ReceiveBtn = window.Button("Get_Btn", OnClick_ReceiveBtn);
        window.Button("Close_Btn", DoHide);
    }

    /// <param name="aRewardClearID">The point type: the difficulty of the stage shown.</param>
    public void DoShow(int aRewardClearID)
    {
        DoInit();
        m_Window.DoShow();
        SetData(aRewardClearID);
        Flow.HideLoading().Run();
    }

    /// <summary>
    /// Must run before SetData, which selects by m_RewardNum.
    /// </summary>
    public void DoInit() => (m_RewardIndex, m_RewardNum, IsClickUse) = (0, 0, false);

    /// <summary>
    /// Points held of a type, or 0 where the player has no entry for it.
    /// </summary>
    private static int PointsOf(int aType) => zelGlobalData.GetPlayEpisodePoint(aType)?.clear_point ?? 0;

    private List<zelTableStageRewardClear.StageRewardClear> Rows =>
        zelTableStageRewardClear.Instance.GetStageRewardClearListByType(m_RewardClearType);

    public void SetData(int aRewardClearType)
    {
        // Set first, because Rows and MostAffordable both read it.
        m_RewardClearType = aRewardClearType;
        var rows = Rows;
        if (rows.Count > 0)
        {
            m_szTitle = rows[0].GetShop_name();
            (m_Title.Text, m_SubTitle.Text) = (m_szTitle, rows[0].GetShop_des());
        }
        int points = PointsOf(aRewardClearType);
        m_ReplayCount.Text = $"{points}";
        foreach (var (i, item) in m_RewardItemList.Index())
        {
            // Slots beyond the rows are hidden, and rows beyond the slots are not shown.
            bool shown = i < rows.Count;
            item.m_ItemBG.Node.SetActive(shown);
            if (!shown)
                continue;
            var row = rows[i];
            item.m_RewardIndex = row.m_Index;
            item.m_ClearCount.Text = $"{row.m_Clear_point}";
            zelGlobalData.SetIconSpriteName(item.m_RewardIcon, row.m_Reward_type, row.m_Reward_id, true);
            item.m_RewardAmount.Text = $"{row.m_Amount}";
            zelGlobalData.SetAssetTypeFormat(item.m_RewardName, row.m_Reward_type, row.m_Reward_id, row.m_Amount);
            item.m_RewardNum.Text = NoCount;
            // Enough for one unit is enough to make a slot clickable: with 250 points a row of 100
            // is open and one of 300 is not.
            bool affordable = points >= row.m_Clear_point;
            item.m_ItemBG.Interactable = affordable;
            item.m_RewardIconBG.Interactable = affordable;
        }
        SelectItem(m_RewardNum);
    }

    public void SelectItem(int aIndex)
    {
        SetVisibleOffSelectList();
        var rows = Rows;
        // A position without a row or slot leaves all ticks off and the earlier choice and count
        // untouched.
        if (aIndex >= rows.Count || aIndex >= m_RewardItemList.Count)
            return;
        m_RewardItemList[aIndex].m_Select.SetActive(true);
        (m_RewardIndex, m_RewardNum, m_SelectCount) = (rows[aIndex].m_Index, 0, 0);
        // The flag keeps this reset of the slider from being read as a drag; it is lowered again
        // before the redraw.
        IsClickUse = true;
        m_Slider.Value = 0;
        IsClickUse = false;
        SetSliderValue();
    }

    public void SetVisibleOffSelectList() => m_RewardItemList.ForEach(item => item.m_Select.SetActive(false));

    private zelTableStageRewardClear.StageRewardClear? Chosen =>
        zelTableStageRewardClear.Instance.GetStageRewardByIndex(m_RewardIndex);

    // The points held divided by a price of nothing would throw, and the popup would open dead; such a row offers none.
    private int MostAffordable() =>
        Chosen is { m_Clear_point: > 0 } row ? PointsOf(m_RewardClearType) / row.m_Clear_point : 0;

    /// <summary>
    /// Redraws everything that depends on m_SelectCount. A row must be chosen, since its price is
    /// read without a null check.
    /// </summary>
    public void SetSliderValue()
    {
        // All controls are enabled first, and the conditions below only switch off, so nothing
        // stays disabled from an earlier count.
        foreach (var button in (Button[])[m_SliderMinus, m_SliderPlus, m_ReceiveBtn])
            button.Interactable = true;
        SetDraggable(true);
        int most = MostAffordable();
        int price = Chosen!.m_Clear_point;
        m_SelectNum.Text = $"{m_SelectCount}";
        m_Price.Text = $"{m_SelectCount * price}";
        if (most < 1)
        {
            (m_SliderMinus.Interactable, m_SliderPlus.Interactable) = (false, false);
            SetDraggable(false);
        }
        if (m_SelectCount < 1)
        {
            (m_SliderMinus.Interactable, m_ReceiveBtn.Interactable) = (false, false);
            IsClickUse = false;
        }
        if (m_SelectCount >= most)
        {
            m_SliderPlus.Interactable = false;
            IsClickUse = false;
        }
        // A change event raised by the lines below would clear the flag, so its value is kept here
        // and put back afterwards.
        bool reading = IsClickUse;
        IsClickUse = true;
        // One stop for each count from 0 to the most: 250 points at a price of 100 give a most of
        // 2, so 3 stops, and a count of 1 sits at 0.5.
        m_Slider.Steps = most + 1;
        // With nothing affordable the division would be by zero, so the slider stays where it is.
        if (most > 0)
            m_Slider.Value = m_SelectCount / (float)most;
        IsClickUse = reading;
        foreach (var item in m_RewardItemList.Where(item => item.m_RewardIndex == m_RewardIndex))
            item.m_RewardNum.Text = $"{m_SelectCount}";
    }

    private void SetDraggable(bool aDraggable)
    {
        foreach (var box in (HitBox?[])[m_Slider.Node.Get<HitBox>(), m_Thumb.Get<HitBox>()])
            box?.Enabled = aDraggable;
    }

    public void OnClick_ItemBG(int aPosition)
    {
        // SelectItem moves only the tick, so the count on the slot chosen before is wiped here.
        m_RewardItemList.ForEach(item => item.m_RewardNum.Text = NoCount);
        SelectItem(aPosition);
    }

    public void OnClick_SliderMinus()
    {
        IsClickUse = true;
        if (m_RewardIndex == 0 || m_SelectCount <= 0)
            return;
        m_SelectCount--;
        SetSliderValue();
    }

    public void OnClick_SliderPlus()
    {
        IsClickUse = true;
        if (m_RewardIndex == 0 || m_SelectCount >= MostAffordable())
            return;
        m_SelectCount++;
        SetSliderValue();
    }

    public void Slider_OnChange(float aValue)
    {
        if (!IsClickUse)
        {
            // Turns the position back into a count: with 3 stops, 0.5 × 2 gives 1. The fraction is
            // cut off, not rounded.
            m_SelectCount = (int)(aValue * (m_Slider.Steps - 1));
            SetSliderValue();
        }
        IsClickUse = false;
    }

    /// <summary>Claims the chosen units one request at a time, each sent from the answer to the one before.</summary>
    public void OnClick_ReceiveBtn()
    {
        // Counted down separately, because m_SelectCount is still needed for the reward total at
        // the end. At a count of 0 the button is disabled, so a chain starts with at least one
        // unit.
        m_RemainCount = m_SelectCount;
        Send_Claim();
    }

    private void Send_Claim() =>
        HttpNetwork.Instance.Send_PlayEpisodePointReward(
            zelGlobalData.ms_LastSelect_CharacterID,
            m_RewardIndex,
            Reply.Locked<PlayEpisodePointReward>(_ => OnClaimed()).Explain(EpisodeStartRefusals.ActBonus)
        );

    private void OnClaimed()
    {
        if (Chosen is not { } row)
            return;
        // Each answer pays for one unit only, so the points held fall step by step along the
        // chain.
        zelGlobalData.SpendClearPoints(m_RewardClearType, row.m_Clear_point);
        // Compares before it subtracts: for 3 units the answers see 3, 2 and 1, so two further
        // requests go out and the third answer falls through to the rewards.
        if (m_RemainCount-- > 1)
        {
            Send_Claim();
            // The lock comes down after every answer, even with the next claim on its way.
            zelMainSystem.HideLock();
            return;
        }
        // One entry covers the whole chain: 3 units of a reward of 50 are shown as 150. This must
        // come before SetData, which sets m_SelectCount back to 0.
        zelGlobalData.SetRewards([
            new AssetAmount
            {
                item_type = (int)row.m_Reward_type,
                item_id = row.m_Reward_id,
                amount = row.m_Amount * m_SelectCount,
            },
        ]);
        SetData(m_RewardClearType);
        Windows.Get<zelGUILogic_EpisodePopup>()!.SetReplayCount();
        Popups.Rewards(m_szTitle, Str(Text.RewardReceived));
        DoHide();
    }
}
