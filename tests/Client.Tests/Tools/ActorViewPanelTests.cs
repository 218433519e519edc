using static Ironlark.Client.zelToolActorViewMainGUI;

namespace Ironlark.Client.Tests;

public sealed class ActorViewPanelTests : IDisposable
{
    private readonly World _world = new();
    private readonly zelToolActorViewMainGUI _panel;

    public ActorViewPanelTests()
    {
        var node = new Node("ActorView");
        node.Add<zelToolActorViewMain>();
        _panel = node.Add<zelToolActorViewMainGUI>();
        _panel.m_DrawBoneEquipList.AddRange([
            new DrawListItem { m_ID = 101, m_Memo = "101  Skitter\n <color=#FFFF00>Mon_Skitter</color>" },
            new DrawListItem { m_ID = 201, m_Memo = "201  Skitter\n <color=#FFFF00>Mon_Skitter</color>" },
            new DrawListItem { m_ID = 1101, m_Memo = "1101  Warden\n <color=#FFFF00>Mon_Warden</color>" },
        ]);
    }

    // The viewer marks the whole game as started by the tool; the tests after this one start it as a player does.
    public void Dispose()
    {
        _world.Dispose();
        zelMainSystem.ms_StartType = zelMainSystem.StartType.CI;
    }

    [Theory]
    [InlineData("WARDEN", new[] { 1101 })]
    [InlineData("101", new[] { 101, 1101 })]
    [InlineData("color", new[] { 101, 201, 1101 })]
    [InlineData("nobody", new int[0])]
    public void ASearchKeepsTheRowsWhoseWholeTextHoldsItWhateverTheCase(string find, int[] kept)
    {
        _panel.PCBoneAndEquipList_ViewOnlyFind(find);
        Assert.Equal(kept, Shown());

        _panel.PCBoneAndEquipList_ViewAll();
        Assert.Equal([101, 201, 1101], Shown());
    }

    [Fact]
    public void TheShownSkillActionsAreThoseOfOneTypeInTheFullListsOrderAndTheTypeIsKept()
    {
        _panel.m_SkillActionList.AddRange([
            new SkillActionListItem { m_SkillActionType = SkillActionType.Motion, m_Key = "Idle" },
            new SkillActionListItem { m_SkillActionType = SkillActionType.Action, m_Key = "Hit" },
            new SkillActionListItem { m_SkillActionType = SkillActionType.Motion, m_Key = "Run" },
        ]);
        _panel.SetSkillActionType(SkillActionType.Motion);

        Assert.Equal(["Idle", "Run"], _panel.m_ViewSkillActionList.Select(entry => entry.m_Key));
        Assert.Equal(DrawListItemState.Hide, _panel.m_SkillActionList[1].m_ItemState);
        Assert.Equal((int)SkillActionType.Motion, Preferences.GetInt("__Tool_ActorView_SkillActionType"));
        Assert.Equal(Color.Red, _panel.GetSkillActionTypeColor(SkillActionType.Motion));
        Assert.Equal(Color.White, _panel.GetSkillActionTypeColor(SkillActionType.Skill));
    }

    private List<int> Shown() =>
        [.. _panel.m_DrawBoneEquipList.Where(row => row.m_ItemState == DrawListItemState.Idle).Select(row => row.m_ID)];
}
