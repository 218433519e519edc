/*
 * Opens the pause menu through the flow over a stage row that each test puts in the stage table,
 * then reads the menu's nodes by name. The played stage index and the flow's game state are set
 * before the menu opens, because what it shows depends on them. One test goes on to press the
 * continue button and checks the speed the battle resumes at.
 */
namespace Ironlark.Client.Tests;

/// <summary>The pause menu on its own layout: its labels, its buttons and the speed the battle goes on at.</summary>
public sealed class PauseMenuTests() : FlowStage("hud")
{
    [Fact]
    public void ANavyBattleHidesTheHelpLineAndGoesOnAtTheFleetsSpeed()
    {
        var stages = new Node("Stages").Add<zelTableStage>();
        stages.m_Stage.Add(new() { m_Index = stages.m_Navy_StageID, m_Type = StageType.Navy });
        zelGlobalData.ms_PlayStageIndex = stages.m_Navy_StageID;
        // The speed 2 differs from the stopped 0 set below, so a Time.Scale of 2 after the tap
        // shows that continuing took the fleet's speed.
        zelGlobalData.ms_ShipIngameSpeed = 2;
        Flow.m_GameState = GameState.Navy_Ingame;
        Time.Scale = 0;
        Flow.ShowIngamePauseMenu().Run();
        Run();
        var root = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmIngamePauseMenu")!.Node;
        Assert.True(root.FindDeep("ActInfo_Label")!.ActiveInHierarchy);
        Assert.False(root.FindDeep("StageTimeInfo_Label")!.ActiveInHierarchy);
        Assert.True(root.FindDeep("EXIT_Btn")!.ActiveInHierarchy);

        Tap("Continue_Btn");
        Run();
        Assert.Equal(2f, Time.Scale);
        Assert.DoesNotContain("FrmIngamePauseMenu", Shown);
        zelGlobalData.ms_ShipIngameSpeed = 1;
        zelGlobalData.ms_PlayStageIndex = 0;
    }

    // The tip comes from the row of the battle's own stage type, not from the first row of the list.
    [Fact]
    public void ATrainingBattleShowsATipOfItsStageType()
    {
        new Node("Stages").Add<zelTableStage>(table =>
            table.m_Stage = [new() { m_Index = 5, m_Type = StageType.Dungeon_Training }]
        );
        // Each row holds a single tip, so the draw can only give index 0 and the label's text
        // tells which row was used.
        new Node("Common").Add<zelTableCommon>(table =>
            table.m_IngamePauseMenuTip = [
                new() { m_StageType = StageType.Dungeon_Episode, m_TipInfo_StringIndex = [(int)Text.StopRepeatPlay] },
                new()
                {
                    m_StageType = StageType.Dungeon_Training,
                    m_TipInfo_StringIndex = [(int)Text.StopSequentialPlayQuestion],
                },
            ]
        );
        NameTexts(Text.StopRepeatPlay, Text.StopSequentialPlayQuestion);
        zelGlobalData.ms_PlayStageIndex = 5;
        Flow.m_GameState = GameState.Training_Ingame;
        Flow.ShowIngamePauseMenu().Run();
        Run();
        var root = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmIngamePauseMenu")!.Node;
        var tip = root.FindDeep("StageTimeInfo_Label")!;
        Assert.True(tip.ActiveInHierarchy);
        Assert.Equal($"#{Text.StopSequentialPlayQuestion}", tip.Get<Label>()!.Text);
        // The index is static and outlives this test's nodes, so it goes back to 0.
        zelGlobalData.ms_PlayStageIndex = 0;
    }
}
