namespace Ironlark.Client.Tests;

/// <summary>The lotto window's season panel.</summary>
public sealed class LottoWindowTests() : StateStage("lotto")
{
    /// <summary>
    /// A season whose dates do not read is shown as no season: read as they stand, they would throw and leave the
    /// window half built under its lock.
    /// </summary>
    [Theory]
    [InlineData("2027-01-01 10:00:00", true)]
    [InlineData("next spring", false)]
    public void ASeasonWhoseDatesDoNotReadIsShownAsNone(string aDate, bool aShown)
    {
        zelGlobalData.ms_LottoInfo = new()
        {
            start_date = aDate,
            end_date = aDate,
            raffle_date = aDate,
        };
        var lotto = zelGUISystem.Instance.GetGUILogic<zelGUILogic_Lotto>("GUILogic_Lotto")!;
        Assert.True(lotto.InitWindow());

        lotto.SetLottoInfo();

        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmLotto")!.Node;
        Assert.Equal(
            (aShown, !aShown),
            (window.FindDeep("Event")!.ActiveSelf, window.FindDeep("NotEvent_Label")!.ActiveSelf)
        );
    }
}
