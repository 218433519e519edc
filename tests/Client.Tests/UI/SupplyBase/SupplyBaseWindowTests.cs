using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The supply base window with its real layout: the chosen sector and the haul's box.</summary>
public sealed class SupplyBaseWindowTests : FlowStage
{
    private const int First = 20001,
        Last = 20002;

    public SupplyBaseWindowTests()
        : base("supplybase")
    {
        Managers.Add<zelTableStage>(table => table.m_Stage = [Sector(First, 1, Last), Sector(Last, 2, 0)]);
        Managers.Add<zelTableRemainsShop>();
        Managers.Add<zelTableRemainsBuff>();
        Managers.Add<zelTableRemains>();
        Managers.Add<zelTableStageReward>();
        Managers.Add<zelTableItemMaterial>(table => table.m_ItemMaterial = [new() { m_Id = 41001 }]);
        Managers.Add<zelTableItem>();
        Managers.Add<zelTableShopPaid>();
        Managers.Add<zelTableDrone>();
        ms_TutorialGroupID = [(int)TutorialGroupState.TU_Remains];
    }

    private static zelTableStage.Stage Sector(int index, int number, int next) =>
        new()
        {
            m_Index = index,
            m_Type = StageType.Dungeon_Supply,
            m_Stage_id = number,
            m_Next_Index = next,
            m_Coin = 8,
        };

    /// <summary>The window shown, its sectors' hauls missing from the tables.</summary>
    private zelGUILogic_SupplyBase Open()
    {
        Flow.Open<zelGUILogic_SupplyBase>(window => window.DoShow()).Run();
        Run();
        Notes.RemoveAll(line => line.StartsWith("StageRewardTable is Null! : ", StringComparison.Ordinal));
        return Client.Windows.Bound<zelGUILogic_SupplyBase>()!;
    }

    private static Node Box =>
        zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmSupplyBase")!.Node.FindDeep("ItemInfo")!;

    /// <summary>
    /// Once the last sector is cleared the open sector lies past the chain's end: the digging popup's refresh keeps
    /// the sector shown instead of failing on a sector that no table holds.
    /// </summary>
    [Fact]
    public void ARefreshPastTheLastClearedSectorKeepsTheSectorShown()
    {
        ms_SupplyInfo = new() { stage_idx = First, buff = [] };
        var window = Open();
        Assert.Equal(Last, window.SelectedSector);
        ms_SupplyInfo = new() { stage_idx = Last, buff = [] };

        window.RefreshStageInfo();

        Assert.Equal(Last, window.SelectedSector);
        Notes.RemoveAll(line => line.StartsWith("StageRewardTable is Null! : ", StringComparison.Ordinal));
    }

    /// <summary>Once every sector is cleared the quick link has no open sector to slide to, and does nothing.</summary>
    [Fact]
    public void TheQuickLinkPastTheLastClearedSectorSlidesNowhere()
    {
        // What is missing is noted for the developers, while their switch is on.
        zelGlobalData.ms_WriteLog = true;
        ms_SupplyInfo = new() { stage_idx = Last, buff = [] };
        var window = Open();
        Assert.Equal(1, Notes.RemoveAll(line => line == "SectorIdx is None: " + (Last + 1)));

        Tap("Return_Btn");
        Run();

        Assert.False(window.IsSliding);
        Assert.Equal(0, window.SelectedSector);
    }

    [Fact]
    public void TheHaulsBoxNamesWhatItCanAndStaysShutOtherwise()
    {
        // What is missing is noted for the developers, while their switch is on.
        zelGlobalData.ms_WriteLog = true;
        ms_SupplyInfo = new() { stage_idx = 0, buff = [] };
        var window = Open();
        foreach (
            var (type, id, shown, logged) in (ReadOnlySpan<(UserAssetType, int, bool, string?)>)
                [
                    (UserAssetType.Gold, 0, true, null),
                    (UserAssetType.Material, 41001, true, null),
                    (UserAssetType.Material, 49999, false, null),
                    (UserAssetType.Equipment, 9999, false, null),
                    (UserAssetType.SocialPoint, 0, false, null),
                    (UserAssetType.GachaTicket, 77, false, "ShopPaidID is None: 77"),
                    (UserAssetType.DronePiece, 5, false, "DroneID is None: 5,  5"),
                ]
        )
        {
            Notes.Clear();
            window.ShowSupplyRewardInfo(type, id, Vector3.Zero, false);
            Assert.True(shown == Box.ActiveSelf, $"{type} {id}");
            // A missing row is a line of information, not an error.
            Assert.Empty(Errors);
            Assert.Equal(logged is null ? [] : [logged], Notes.Where(line => line.Contains(" is None: ")));
            // A second touch closes the box.
            window.ShowSupplyRewardInfo(type, id, Vector3.Zero, false);
            Assert.False(Box.ActiveSelf);
            Errors.Clear();
        }
    }
}
