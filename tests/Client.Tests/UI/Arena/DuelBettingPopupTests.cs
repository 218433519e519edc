using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The betting run's alarm and settlement popups on their real layouts.</summary>
public sealed class DuelBettingPopupTests() : StateStage("arena")
{
    private const string Alarm = "FrmBettingAlarmPopup";
    private const string Settlement = "FrmArenaVSBettingtSuccessPopup";

    /// <summary>
    /// Each button tells the callback the popup and the answer (the close button goes on), and the popup stays up only
    /// where the callback says so.
    /// </summary>
    [Theory]
    [InlineData("Okay_Btn", true, false)]
    [InlineData("Close_Btn", true, true)]
    [InlineData("Cancel_Btn", false, false)]
    [InlineData("Cancel_Btn", false, true)]
    public void TheAlarmsCallbackHearsTheAnswerAndKeepsThePopupUpOnlyIfItSays(string button, bool ok, bool stays)
    {
        ms_Vs1BettingCount = 1;
        (zelGUILogic_BettingAlarmPopup? popup, bool? answer) heard = (null, null);
        Flow.ShowBettingAlramPopup(
                (popup, ref visible, aOK) =>
                {
                    heard = (popup, aOK);
                    visible = stays;
                }
            )
            .Run();
        Run();
        Tap(button);

        Assert.Same(Windows.Bound<zelGUILogic_BettingAlarmPopup>(), heard.popup);
        Assert.Equal(ok, heard.answer);
        Assert.Equal(stays, Shown.Contains(Alarm));
    }

    /// <summary>
    /// The settlement sums the run's steps to the current one; a run that the season or the setting stopped leaves
    /// out its current duel, which went unscored and which the server does not pay.
    /// </summary>
    [Theory]
    [InlineData(Vs1BettingResultState.Success, 3, "3000")]
    [InlineData(Vs1BettingResultState.SeasonEnd, 3, "2000")]
    [InlineData(Vs1BettingResultState.ToolEnd, 1, "0")]
    public void TheSettlementShowsWhatTheRunPays(Vs1BettingResultState state, int step, string amount)
    {
        zelTableVS1Betting.Instance.m_VS1Betting =
        [
            .. Enumerable
                .Range(1, 10)
                .Select(index => new zelTableVS1Betting.VS1Betting { m_Index = index, m_Win = 20000 }),
        ];
        (ms_Vs1BettingMoney, ms_BettingMoneyType, ms_Vs1BettingCount) = (500, UserAssetType.Gold, step);
        ms_DicSelectSlot = Enumerable.Range(1, 10).ToDictionary(slot => slot, _ => true);

        Flow.ShowBettingSuccessPopup(state).Run();
        Run();

        Assert.Equal(amount, TextOf(Settlement, "MoneyNumber_InfoLabel"));
    }

    /// <summary>
    /// The settlement goes by itself while it takes a touch: a touch on its way as it goes reaches nothing of the alarm
    /// that it lay over, and the alarm answers a moment later.
    /// </summary>
    [Fact]
    public void ATouchAsTheSettlementGoesByItselfReachesNothingBeneath()
    {
        bool? heard = null;
        ms_Vs1BettingCount = 1;
        Flow.ShowBettingAlramPopup((_, ref _, aOK) => heard = aOK).Run();
        Flow.ShowBettingSuccessPopup(Vs1BettingResultState.Fail).Run();
        Run();
        var okay = zelGUIResManager
            .Instance.ShownWindows.Select(w => w.Node.FindDeep("Okay_Btn"))
            .OfType<Node>()
            .First();
        Run(2.5f);
        Assert.DoesNotContain(Settlement, Shown);

        Assert.True(
            PointerSystem.Current.IsShielded(okay.Position.AsVector2()),
            "a touch as it went reaches the alarm"
        );
        Tap("Okay_Btn");
        Assert.True(heard);
    }
}
