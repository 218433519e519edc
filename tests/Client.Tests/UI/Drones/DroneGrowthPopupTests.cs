/*
 * Opens the rank-up popup or its success popup for drone 7 with one set of values, and checks the
 * gain texts and the errors logged.
 */
namespace Ironlark.Client.Tests;

/// <summary>The growth popups when the drone icon template is missing: only the rank-up popup reports it.</summary>
public sealed class DroneGrowthPopupTests() : StateStage("drones")
{
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void AMissingIconTemplateLeavesTheIconsOutAndFillsTheValues(bool raisedGrade, int reports)
    {
        // The first value gains 134 - 95 = 39 and the second stays at 40, hence "(39▲)" and "(-)".
        List<int> before = [95, 40, 800, 1, 5],
            after = [134, 40, 800, 2, 5];
        (
            raisedGrade
                ? Flow.ShowDroneRankupSuccessPopup(7, 7, before, after)
                : Flow.ShowDroneRankupPopup(7, 7, before, after, zelGUILogic_DroneRankupPopup.EnterType.RankUp)
        ).Run();
        Run();

        string window = raisedGrade ? "FrmDroneRankupSuccessPopup" : "FrmDroneRankupPopup";
        Assert.Equal(("(39▲)", "(-)"), (TextOf(window, "Option_After01_Data"), TextOf(window, "Option_After02_Data")));
        // Counts the template's error lines and takes them out of Errors in the same call.
        Assert.Equal(reports, Errors.RemoveAll(line => line == "PF_Drone_Item_Slot_Big is Null."));
        if (raisedGrade)
            ExpectError("DroneID is None! : 7");
    }
}
