using System.Text;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>Another player's profile with its real layout, against a web that answers its eight requests.</summary>
public sealed class ProfileWindowTests() : FlowStage("social")
{
    /// <summary>
    /// Opened with no drone page, the profile builds nothing once her drone missions are in, and still lets the player
    /// on, where the lock would otherwise stay up for good.
    /// </summary>
    [Fact]
    public void WithoutADronePageTheDroneMissionsBuildNothingAndTheLockLifts()
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Answer("/target/costume/info", "0");
        Answer("/target/every", "{}");
        Answer("/target/costume/list", "[]");
        Answer("/target/equipment/list", "[]");
        Answer("/target/drone/list", "[50003]");
        Answer("/target/drone/info", """{"drone_id":50003}""");
        Answer("/target/drone/mission", "[]");

        Flow.Open<zelGUILogic_OtherUserMain>(profile =>
            {
                profile.m_UserType = zelGUILogic_OtherUserMain.UserType.TargetMember;
                profile.m_DroneTabType = zelGUILogic_OtherUserMain.DroneTabType.None;
                profile.DoShow();
            })
            .Run();
        Run(0.5f);

        Assert.Equal(1, Posts.Count(post => post.Path == "/target/drone/mission"));
        Assert.Equal([50003], ms_TargetDroneIDList);
        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmOtherUserMain")!.Node;
        Assert.False(window.FindDeep("Part 1")!.ActiveSelf);
        Assert.Empty(window.FindDeep("Drone_Grid")!.Children.ToArray());
        Assert.False(IsLocked);
    }

    /// <summary>A sheet filled without her character row or totals notes both for the developer, as no error.</summary>
    [Fact]
    public void ASheetWithoutItsRowOrTotalsIsNotedAsInformation()
    {
        Flow.Open<zelGUILogic_OtherUserMain>(profile => profile.DoShow()).Run();
        Run();

        Windows.Get<zelGUILogic_OtherUserMain>()!.UpdateUserInfo(null, null);

        Assert.Equal(["CharData is Null", "OptionTypeList is Null"], Notes.Where(line => line.EndsWith("is Null")));
    }

    private void Answer(string path, string result) =>
        Files[path] = Encoding.UTF8.GetBytes($$"""{"result_code":0,"token":1,"result":{{result}}}""");
}
