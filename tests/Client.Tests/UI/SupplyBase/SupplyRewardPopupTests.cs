using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The supply base's monthly prize popup with its real layout.</summary>
public sealed class SupplyRewardPopupTests() : StateStage("supplybase", "slots")
{
    /// <summary>
    /// The monthly prize's box opens for the kinds it describes, and not for social points; a ticket that no shop row
    /// sells says so and opens none.
    /// </summary>
    [Theory]
    [InlineData(UserAssetType.SocialPoint, false, null)]
    [InlineData(UserAssetType.Drone_PvpTicket, false, null)]
    [InlineData(UserAssetType.Gold, true, null)]
    [InlineData(UserAssetType.GachaTicket, false, "ShopPaidID is None: 0")]
    public void ThePrizesBoxOpensOnlyForTheKindsItDescribes(UserAssetType type, bool opens, string? logged)
    {
        // What is missing is noted for the developers, while their switch is on.
        zelGlobalData.ms_WriteLog = true;
        Flow.Open<zelGUILogic_SupplyBaseRewardPopup>(popup => popup.DoShow((int)type, 0, 5)).Run();
        Run();
        var slot = Scenes.FindAll<zelGUI_MaterialItem>().Single(row => row.Node.ActiveInHierarchy);

        Client.Windows.Bound<zelGUILogic_SupplyBaseRewardPopup>()!.SetRewardInfo(type, 0, slot);

        var popup = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmSupplyBaseRewardPopup")!.Node);
        Assert.Equal(opens, popup.Find("ItemInfo").ActiveSelf);
        Errors.RemoveAll(line => line.StartsWith("StageTable is Null", StringComparison.Ordinal));
        Assert.Empty(Errors);
        Assert.Equal(logged is null ? [] : [logged], Notes.Where(line => line.Contains(" is None: ")));
        Errors.Clear();
    }

    /// <summary>
    /// A prize of a kind that has no slot shows none, and says so as a developer's line of information, while their
    /// switch is on.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APrizeOfAKindWithoutASlotShowsNoneAndNotesIt(bool writeLog)
    {
        zelGlobalData.ms_WriteLog = writeLog;
        Flow.Open<zelGUILogic_SupplyBaseRewardPopup>(popup => popup.DoShow((int)UserAssetType.JobPoint, 0, 5)).Run();
        Run();

        Assert.DoesNotContain(Scenes.FindAll<zelGUI_MaterialItem>(), row => row.Node.ActiveInHierarchy);
        Errors.RemoveAll(line => line.StartsWith("StageTable is Null", StringComparison.Ordinal));
        Assert.Empty(Errors);
        Assert.Equal(writeLog ? 1 : 0, Notes.RemoveAll(line => line == "UserAssetType is Not Setting! : JobPoint"));
    }
}
