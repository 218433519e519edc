using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// Between two duels of a betting run: what stopping pays now, after one more right pick, and with all ten right; the
/// player stops or goes on.
/// </summary>
public sealed class zelGUILogic_BettingAlarmPopup : WindowLogic
{
    public enum GetMoney
    {
        Current = 0,
        Next = 1,
        Last = 2,
    }

    private readonly List<Label> m_ListLabelGetMoney = [];
    private readonly List<Sprite> m_ListSpriteGetMoney = [];

    /// <summary>
    /// Told of the answer: the popup, whether it stays up (false on entry, and it closes unless set), and true to go
    /// on, false to stop.
    /// </summary>
    public delegate void OnPopupClickEvent(zelGUILogic_BettingAlarmPopup aSender, ref bool aVisble, bool aOK);

    private OnPopupClickEvent? m_OnPopupClick;

    protected override void Bind(WindowBinder window)
    {
        m_ListLabelGetMoney.Clear();
        m_ListLabelGetMoney.AddRange([
            window.Label("MoneyNumber_InfoLabel"),
            window.Label("NexNumber_Label"),
            window.Label("10thNumber_Label"),
        ]);
        m_ListSpriteGetMoney.Clear();
        m_ListSpriteGetMoney.AddRange([
            window.Sprite("MoneyNumber_InfoIcon"),
            window.Sprite("NexNumber_Icon"),
            window.Sprite("10thNumber_Icon"),
        ]);
        window.Button("Close_Btn", () => Answer(true));
        window.Button("Okay_Btn", () => Answer(true));
        window.Button("Cancel_Btn", () => Answer(false));
    }

    public void DoShow(OnPopupClickEvent aOnPopupClick)
    {
        m_OnPopupClick = aOnPopupClick;
        int step = ms_Vs1BettingCount;
        m_ListLabelGetMoney[(int)GetMoney.Current].Text = $"{GetBettingMoneyByIndex(step)}";
        m_ListLabelGetMoney[(int)GetMoney.Next].Text = $"{GetBettingMoneyByIndex(step + 1)}";
        m_ListLabelGetMoney[(int)GetMoney.Last].Text = $"{GetBettingMoneyByIndex(Vs1BettingSteps)}";
        foreach (var icon in m_ListSpriteGetMoney)
            icon.SpriteName = GetBettingMoneySpriteName(ms_BettingMoneyType);
        m_Window.DoShow();
    }

    private void Answer(bool aOK)
    {
        bool visible = false;
        m_OnPopupClick?.Invoke(this, ref visible, aOK);
        if (visible)
            m_Window.DoShow();
        else
            DoHide();
    }
}
