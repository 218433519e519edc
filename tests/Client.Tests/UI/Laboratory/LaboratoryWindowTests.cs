using System.Text;

namespace Ironlark.Client.Tests;

/// <summary>The laboratory with its real layout.</summary>
public sealed class LaboratoryWindowTests() : StateStage("laboratory")
{
    /// <summary>
    /// The material page slides in over the group page, and the research skills wait until it has; the arrow slides
    /// the group page back the same way.
    /// </summary>
    [Fact]
    public void ThePagesSlideAndTheResearchSkillsWaitForTheSlide()
    {
        zelGlobalData.ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Lab);
        Files["/research/group/list"] = Encoding.UTF8.GetBytes("""{"result_code":0,"token":1,"result":[]}""");
        Flow.Open<zelGUILogic_Laboratory>(window => window.DoShow()).Run();
        Run();
        // An empty description table is a developer's note, not an error.
        Assert.Contains(Notes, line => line.StartsWith("LapDesTable is Error", StringComparison.Ordinal));
        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmLaboratory")!.Node;
        var (groups, items) = (window.FindDeep("MainPage")!, window.FindDeep("ItemList")!);
        var skills = window.FindDeep("Skill_Btn")!.Get<Button>()!;
        var shown = groups.LocalPosition;

        Tap("Select_Btn");

        Assert.False(skills.Interactable);
        Assert.True(groups.ActiveSelf && items.ActiveSelf);
        Assert.NotEqual(shown, items.LocalPosition);
        Run(0.2f);
        Assert.True(skills.Interactable);
        Assert.Equal((false, true), (groups.ActiveSelf, items.ActiveSelf));
        Assert.Equal(shown, items.LocalPosition);

        Tap("Arrow_Btn");

        Assert.False(skills.Interactable);
        Run(0.2f);
        Assert.True(skills.Interactable);
        Assert.Equal((true, false), (groups.ActiveSelf, items.ActiveSelf));
        Assert.Equal(shown, groups.LocalPosition);
    }
}
