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

    /// <summary>
    /// A player without drones asks for no drone missions, and the missions of the profile seen before her no longer
    /// count towards her gear score.
    /// </summary>
    [Fact]
    public void WithoutDronesNoMissionIsAskedAndThoseOfTheProfileBeforeAreForgotten()
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Answer("/target/costume/info", "0");
        string[] lists =
        [
            "every_costume_list",
            "costume_mission_list",
            "every_drone_list",
            "every_drone_mission_list",
            "every_skill_list",
            "research_skill_list",
        ];
        Answer("/target/every", "{" + string.Join(",", lists.Select(list => $"\"{list}\":[]")) + "}");
        Answer("/target/costume/list", "[]");
        Answer("/target/equipment/list", "[]");
        Answer("/target/drone/list", "[]");
        ms_TargetDroneMissionList = [90001, 90002];

        Flow.Open<zelGUILogic_OtherUserMain>(profile =>
            {
                profile.m_UserType = zelGUILogic_OtherUserMain.UserType.TargetMember;
                profile.DoShow();
            })
            .Run();
        Run(0.5f);

        Assert.Equal(1, Posts.Count(post => post.Path == "/target/drone/list"));
        Assert.DoesNotContain(Posts, post => post.Path == "/target/drone/mission");
        Assert.Empty(ms_TargetDroneMissionList);
        // This stage has no tables: the build that follows the last reply stops at its first table.
        Assert.Equal(1, Errors.RemoveAll(line => line.Contains("not find table", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A sheet filled without her character row or totals notes both for the developer, as no error, while the switch
    /// is on.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASheetWithoutItsRowOrTotalsIsNotedAsInformation(bool writeLog)
    {
        zelGlobalData.ms_WriteLog = writeLog;
        Flow.Open<zelGUILogic_OtherUserMain>(profile => profile.DoShow()).Run();
        Run();

        Windows.Get<zelGUILogic_OtherUserMain>()!.UpdateUserInfo(null, null);

        Assert.Equal(
            writeLog ? ["CharData is Null", "OptionTypeList is Null"] : [],
            Notes.Where(line => line.EndsWith("is Null"))
        );
    }

    /// <summary>
    /// A profile refused for a pilot of another kind says so, and its line is a developer error, written only while the
    /// switch is on.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefusedProfileIsADeveloperError(bool writeLog)
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Files["/target/costume/info"] = Encoding.UTF8.GetBytes(
            $$"""{"result_code":{{(int)HttpResponse.ResultCodeType.ERROR_CHARACTERTYPE}},"token":1}"""
        );

        zelGlobalData.ms_WriteLog = writeLog;
        Flow.Open<zelGUILogic_OtherUserMain>(profile =>
            {
                profile.m_UserType = zelGUILogic_OtherUserMain.UserType.TargetMember;
                profile.DoShow();
            })
            .Run();
        Run(0.5f);

        Assert.Contains("FrmPopup", Shown);
        Assert.Equal(writeLog ? 1 : 0, Errors.RemoveAll(line => line == "TargetCostumeInfo recv Error: 31"));
        Assert.DoesNotContain(Notes, line => line.Contains(" recv Error: "));
    }

    /// <summary>
    /// The detail press slides both panels, the headline aside and the extended sheet out, and back; slid out and
    /// back in, they start the next profile where their slides start.
    /// </summary>
    [Fact]
    public void TheDetailPressSlidesBothPanelsAndTheNextProfileStartsThemAtTheirStart()
    {
        Flow.Open<zelGUILogic_OtherUserMain>(profile => profile.DoShow()).Run();
        Run();
        var profile = Windows.Get<zelGUILogic_OtherUserMain>()!;
        profile.UpdateUserInfo(null, null);
        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmOtherUserMain")!.Node;
        var headline = window.FindDeep("Part 1")!;
        Run(0.5f);
        // Shown, the headline stands in the middle of its column, where the layout puts it, until the press.
        var rest = headline.LocalPosition;
        Assert.Equal(Vector3.Zero, rest);
        Tap("Detail_Btn");
        Run(0.5f);
        Assert.True(headline.LocalPosition.X < rest.X, $"the headline stayed at {headline.LocalPosition}");
        Tap("Detail_Btn");
        Run(0.5f);
        Assert.Equal(rest, headline.LocalPosition);

        profile.DoShow();

        foreach (var panel in new[] { "Part 1", "Part 2" })
        {
            var slide = window.FindDeep(panel)!.Get<TweenPosition>()!;
            Assert.Equal(slide.From, slide.Value);
        }
    }

    private void Answer(string path, string result) =>
        Files[path] = Encoding.UTF8.GetBytes($$"""{"result_code":0,"token":1,"result":{{result}}}""");
}
