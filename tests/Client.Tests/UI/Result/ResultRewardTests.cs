using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The result's reward grid on its real layout.</summary>
public sealed class ResultRewardTests() : StateStage("result", "slots")
{
    /// <summary>Gold is described where it lies; a drone piece, shown on a material slot, has no box there.</summary>
    [Theory]
    [InlineData(UserAssetType.Gold, 0, true)]
    [InlineData(UserAssetType.DronePiece, 31101, false)]
    public void ARewardsBoxOpensForTheKindsTheResultDescribesOnTheirSlots(UserAssetType type, int id, bool opens)
    {
        Managers.AddChild("Sound").Add<zelSoundSystem>();
        zelTableDrone.Instance.m_Drone = [new() { m_Index = 31101 }];
        ms_IngameResultDrop =
        [
            new()
            {
                m_UserAssetType = type,
                m_ID = id,
                m_Amount = 3,
                m_EpisodeDropType = EpisodeDropType.Episode,
            },
        ];
        Flow.Open<zelGUILogic_IngameResult>(result => result.DoShow()).Run();
        Run();
        var slot = Scenes.FindAll<zelGUI_MaterialItem>().Single(row => row.Node.ActiveInHierarchy);

        Client.Windows.Bound<zelGUILogic_IngameResult>()!.SetRewardInfo(type, id, slot);

        var window = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmIngameResult")!.Node);
        Assert.Equal(opens, window.Find("ItemInfo").ActiveSelf);
        // The other tables are empty: no stage to name, no level to measure.
        Errors.RemoveAll(line => line.StartsWith("not find stage id: ", StringComparison.Ordinal));
        Errors.RemoveAll(line => line.StartsWith("CharacterExpTable is Null! : ", StringComparison.Ordinal));
    }

    /// <summary>A play that dropped nothing leaves the reward area empty: no row, and no line in its place.</summary>
    [Fact]
    public void APlayWithoutDropsShowsNothingWhereTheRewardsGo()
    {
        Managers.AddChild("Sound").Add<zelSoundSystem>();
        ms_IngameResultDrop = [];
        Flow.Open<zelGUILogic_IngameResult>(result => result.DoShow()).Run();
        Run();

        var panel = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmIngameResult")!.Node.FindDeep("Panel")!;
        var shown = panel.Children.ToArray().Where(child => child.ActiveSelf).Select(child => child.Name).ToArray();
        Assert.Equal(["Grid"], shown);
        Assert.Equal(0, panel.FindDeep("Grid")!.Children.Length);
        Errors.RemoveAll(line => line.StartsWith("not find stage id: ", StringComparison.Ordinal));
        Errors.RemoveAll(line => line.StartsWith("CharacterExpTable is Null! : ", StringComparison.Ordinal));
    }
}
