using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The training window with its real layout: a division without stages, and a drop's box.</summary>
public sealed class TrainingWindowTests() : StateStage("training", "slots")
{
    private const int Empty = 5,
        Other = 9,
        Stage = 60101;

    private zelGUILogic_TrainingMain Show(int reopen)
    {
        zelTableStage.Instance.m_Stage =
        [
            new()
            {
                m_Index = Stage,
                m_Division = Other,
                m_Stage_id = 1,
                m_Stage_slot_id = 1,
                m_Type = StageType.Dungeon_Training,
                m_Material_reward = [41001],
            },
        ];
        ms_PlayTrainingEventList = [];
        ms_PlayTrainingDivisionList = [new() { division = Empty, coin_max = 3 }];
        ms_PlayTrainingDivisionID = reopen;
        ms_PlayStageIndex = 0;
        ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Training);
        var training = zelGUISystem.Instance.GetGUILogic<zelGUILogic_TrainingMain>("GUILogic_TrainingMain")!;
        Assert.True(training.InitWindow());
        training.DoShow();
        Run();
        return training;
    }

    /// <summary>
    /// A division that the stage table gives no stages is said to be empty; when another division was to be reopened,
    /// that one is forgotten instead, and only the empty list is told.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "TrainingStageIndex is Null! : 5", "StageIndexList Count error" }, 0)]
    [InlineData(Other, new[] { "StageIndexList Count error" }, 0)]
    public void ADivisionWithoutStagesSaysSo(int reopen, string[] logged, int reopenAfter)
    {
        // What is missing is noted for the developers, while their switch is on.
        zelGlobalData.ms_WriteLog = true;
        var training = Show(reopen);
        var tab = Scenes.FindAll<zelGUI_TrainingTab_ListItem>().Single(row => row.m_Division == Empty);
        Errors.Clear();
        Notes.Clear();

        training.DoActiveTab(tab, Empty, zelGUILogic_TrainingMain.TrainingType.Normal);
        Run();

        // The empty division is noted, and no error.
        Assert.DoesNotContain(Errors, line => !line.Contains("BG_Trainingimg", StringComparison.Ordinal));
        Errors.Clear();
        Assert.Equal(
            logged,
            Notes.Where(line =>
                line.StartsWith("TrainingStageIndex", StringComparison.Ordinal) || line == "StageIndexList Count error"
            )
        );
        Assert.Equal(reopenAfter, ms_PlayTrainingDivisionID);
    }

    /// <summary>A stage to reopen that the table no longer holds is told.</summary>
    [Fact]
    public void AStageToReopenThatTheTableLacksIsTold()
    {
        // What is missing is noted for the developers, while their switch is on.
        zelGlobalData.ms_WriteLog = true;
        var training = Show(0);
        var tab = Scenes.FindAll<zelGUI_TrainingTab_ListItem>().Single(row => row.m_Division == Other);
        (ms_PlayTrainingDivisionID, ms_PlayStageIndex) = (Other, 60199);
        Errors.Clear();

        training.DoActiveTab(tab, Other, zelGUILogic_TrainingMain.TrainingType.Normal);
        Run();

        Assert.Contains("stagedata is Null: 60199", Notes);
        Assert.Empty(Errors);
    }

    /// <summary>A drop that the material table lacks opens an empty box, not the texts of the drop touched before.</summary>
    [Fact]
    public void ADropTheTablesLackOpensAnEmptyBox()
    {
        zelTableItemMaterial.Instance.m_ItemMaterial = [new() { m_Id = 41001 }];
        var training = Show(0);
        Errors.Clear();
        var window = training.m_Window.Node;
        var name = window.FindDeep("DropInfo_Label")!.Get<Label>()!;

        training.SetDropItemInfo(41001, 0);
        name.Text = "Alloy";
        training.SetDropItemInfo(41001, 0);
        Assert.False(window.FindDeep("DropInfo")!.ActiveSelf);
        training.SetDropItemInfo(49999, 0);

        Assert.True(window.FindDeep("DropInfo")!.ActiveSelf);
        Assert.Equal("", name.Text);
        Assert.Empty(Errors);
    }
}
