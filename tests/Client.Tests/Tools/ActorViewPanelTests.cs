/*
 * Checks how the actor viewer's panel filters its lists and what happens to its entries when the
 * centre actor goes. The constructor opens a world, puts the viewer and the panel on one node and
 * gives the panel three rows. The tests then call the panel or the viewer directly, without
 * stepping the world, and read back the items' states. xUnit builds a new instance for each case,
 * so rows hidden by one search do not carry over to the next.
 */
using static Ironlark.Client.zelToolActorViewMainGUI;

namespace Ironlark.Client.Tests;

public sealed class ActorViewPanelTests : IDisposable
{
    private readonly World _world = new();
    private readonly zelToolActorViewMainGUI _panel;
    private readonly zelToolActorViewMain _viewer;

    public ActorViewPanelTests()
    {
        var node = new Node("ActorView");
        _viewer = node.Add<zelToolActorViewMain>();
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

    /// <summary>
    /// The match is on any part of the memo, markup included: "101" also keeps 1101, and "color"
    /// keeps all three rows because it stands in their tags.
    /// </summary>
    [Theory]
    [InlineData("WARDEN", new[] { 1101 })]
    [InlineData("101", new[] { 101, 1101 })]
    [InlineData("color", new[] { 101, 201, 1101 })]
    [InlineData("nobody", new int[0])]
    public void ASearchKeepsTheRowsWhoseWholeTextHoldsItWhateverTheCase(string find, int[] kept)
    {
        _panel.PCBoneAndEquipList_ViewOnlyFind(find);
        Assert.Equal(kept, Shown());

        // Showing all must also bring back rows that the search hid, even when "nobody" has hidden
        // all three.
        _panel.PCBoneAndEquipList_ViewAll();
        Assert.Equal([101, 201, 1101], Shown());
    }

    [Fact]
    public void TheShownSkillActionsAreThoseOfOneTypeInTheFullListsOrderAndTheTypeIsKept()
    {
        // Hit stands between two Motion entries, so the view must skip index 1 and keep Idle
        // before Run, while Hit stays in the full list marked as hidden.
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

    /// <summary>
    /// The centre goes only with the scene, whose skill tables may be gone before it: its entries are dropped rather
    /// than looked up again in tables that no longer exist.
    /// </summary>
    [Fact]
    public void TheCentreGoingWithTheSceneDropsItsEntriesWithoutLookingItsSkillsUp()
    {
        var battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        var centre = new Node("Pilot").Add<zelActor>();
        // The centre carries a skill but this world has no skill table, so rebuilding the entries
        // would mean looking up 20001 with nothing to find it in.
        centre.m_ActorAI.m_ActionSkillList = [new(new zelTableSkillBase.Skill { m_ID = 20001, m_SkillLevel = 1 })];
        centre.m_MotionContorller = centre.Node.Add<zelMotionContorller>(motions =>
            motions.m_MotionDB = centre.Node.Add<zelMotionDB>()
        );
        battle.m_CenterPC = centre;
        _viewer.m_ToolActorViewMainGUI = _panel;
        // One entry is there beforehand, so the empty list at the end proves a removal.
        _panel.m_SkillActionList.Add(
            new SkillActionListItem { m_SkillActionType = SkillActionType.Skill, m_Key = "Atk" }
        );

        _viewer.OnActorDestroyEvent_Center(centre);

        Assert.Empty(_panel.m_SkillActionList);
    }

    /// <summary>
    /// Hidden rows stay in the list, so the state alone tells which are shown; ids come back in
    /// list order.
    /// </summary>
    private List<int> Shown() =>
        [.. _panel.m_DrawBoneEquipList.Where(row => row.m_ItemState == DrawListItemState.Idle).Select(row => row.m_ID)];
}
