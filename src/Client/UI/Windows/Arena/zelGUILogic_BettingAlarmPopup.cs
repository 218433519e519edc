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
    private Action<bool>? m_OnPopupClick;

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

    /// <param name="aOnPopupClick">Takes true to go on, false to stop.</param>
    public void DoShow(Action<bool> aOnPopupClick)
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

    private void Answer(bool aGoOn)
    {
        DoHide();
        m_OnPopupClick?.Invoke(aGoOn);
    }
}
