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

    private const int OwnItem = 1001,
        GroupedItem = 1002,
        ItemGroup = 90001,
        MissingRow = 999999,
        OwnName = 1,
        GroupedName = 2;

    /// <summary>
    /// The result looks equipment up by its own id, not by item group, and a material or equipment without its row
    /// opens no box and tells of it nowhere.
    /// </summary>
    [Theory]
    [InlineData(UserAssetType.Equipment, OwnItem, "#1")]
    [InlineData(UserAssetType.Equipment, ItemGroup, null)]
    [InlineData(UserAssetType.Material, MissingRow, null)]
    public void ARewardsBoxNamesItsOwnRowAndAMissingRowIsNoLine(UserAssetType type, int id, string? name)
    {
        Managers.AddChild("Sound").Add<zelSoundSystem>();
        NameTexts(OwnName, GroupedName);
        zelTableItem.Instance.m_Item =
        [
            new() { m_Id = OwnItem, m_Name_string = OwnName },
            new() { m_Id = GroupedItem, m_Name_string = GroupedName },
        ];
        // Each id names the other as its group's item: a look-up by group would name the wrong row.
        zelTableItemGroup.Instance.m_ItemGroup =
        [
            new() { m_Index = OwnItem, m_Ghost_item = GroupedItem },
            new() { m_Index = ItemGroup, m_Ghost_item = GroupedItem },
        ];
        ms_IngameResultDrop =
        [
            new()
            {
                m_UserAssetType = type,
                m_ID = id,
                m_Amount = 1,
                m_EpisodeDropType = EpisodeDropType.Episode,
            },
        ];
        Flow.Open<zelGUILogic_IngameResult>(result => result.DoShow()).Run();
        Run();
        var slot = Scenes.FindAll<ItemSlot>().Single(row => row.Node.ActiveInHierarchy);
        Errors.Clear();
        Notes.Clear();

        Client.Windows.Bound<zelGUILogic_IngameResult>()!.SetRewardInfo(type, id, slot);

        var window = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmIngameResult")!.Node);
        Assert.Equal(name is not null, window.Find("ItemInfo").ActiveSelf);
        if (name is not null)
            Assert.Equal(name, window.Label("ItemName_Label").Text);
        Assert.Empty(Notes);
        Assert.Empty(Errors);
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

    /// <summary>
    /// Once five episodes are cleared and the supernova lesson is still to come, a result shows nothing gained and no
    /// drops, though the play's gains stay booked; a play before then shows them.
    /// </summary>
    [Theory]
    [InlineData(4, "40", "300", 1)]
    [InlineData(5, "0", "0", 0)]
    public void WhileTheSupernovaLessonIsDueAResultShowsNoGain(int cleared, string exp, string gold, int cards)
    {
        Managers.AddChild("Sound").Add<zelSoundSystem>();
        ms_PlayEpisodeList =
        [
            .. Enumerable
                .Range(1, cleared)
                .Select(index => new HttpResponse.PlayEpisodeList.Result { episode_idx = index }),
        ];
        ms_StageResult = new() { m_Exp = 40, m_Gold = 300 };
        ms_IngameResultDrop =
        [
            new()
            {
                m_UserAssetType = UserAssetType.Gold,
                m_Amount = 50,
                m_EpisodeDropType = EpisodeDropType.Episode,
            },
        ];
        Flow.Open<zelGUILogic_IngameResult>(result => result.DoShow()).Run();
        Run();

        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmIngameResult")!.Node;
        Assert.Equal(
            (exp, gold, cards),
            (
                window.FindDeep("Exp_Label")!.Get<Label>()!.Text,
                window.FindDeep("Gold_Label")!.Get<Label>()!.Text,
                window.FindDeep("Grid")!.Children.Length
            )
        );
        Errors.RemoveAll(line => line.StartsWith("not find stage id: ", StringComparison.Ordinal));
        Errors.RemoveAll(line => line.StartsWith("CharacterExpTable is Null! : ", StringComparison.Ordinal));
    }
}
