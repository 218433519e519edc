/*
 * Shows the supernova info popup over small made-up tables and reads the result from its window.
 * One test follows a reward through the tables to the slot of the first act, the other compares
 * the list's position across several openings of the same popup. The tables and settings are
 * global, so each test sets what it depends on before it opens the popup.
 */
namespace Ironlark.Client.Tests;

/// <summary>The supernova overview of a chapter's acts, on the real window.</summary>
public sealed class SupernovaInfoTests() : StateStage("episode", "slots")
{
    /// <summary>
    /// Supernova is a stage index, Subtitle a language index and Offered a reward id. They tie the
    /// rows of the tables below together.
    /// </summary>
    private const int Supernova = 900,
        Subtitle = 990001,
        Offered = 77;

    /// <summary>
    /// An act's first supernova reward shows in the act's slot when it is a currency, an item or a piece; a whole drone
    /// has no slot there and is reported to the developers.
    /// </summary>
    [Theory]
    [InlineData(UserAssetType.Gold, 1)]
    [InlineData(UserAssetType.DronePiece, 1)]
    [InlineData(UserAssetType.Drone, 0)]
    public void AnActsFirstSupernovaRewardShowsUnlessItIsADrone(UserAssetType type, int slots)
    {
        // Notes are written only while this is on, and the last assertion looks for the report
        // among them.
        zelGlobalData.ms_WriteLog = true;
        // The language is global and outlives the test, so it is kept here and put back before the
        // assertions, where a failing one can't skip it.
        var language = zelGlobalData.ms_Languagetype;
        zelGlobalData.ms_Languagetype = LanguageType.English;
        // The text holds a number and a name around a slash. The act's label is expected to show
        // only the part after it, "Rustwind".
        Managers.Add<zelLanguage>(table => table.m_Language = [new() { m_Index = Subtitle, m_English = "1/Rustwind" }]);
        zelTableStageChapter.Instance.m_StageChapter =
        [
            new()
            {
                m_Index = 1,
                m_Start_id = 1,
                m_End_stage = 5,
            },
        ];
        // The five episode stages fill the chapter's range of 1 to 5, and the supernova stage
        // shares their division and grade.
        zelTableStage.Instance.m_Stage =
        [
            .. Enumerable
                .Range(1, 5)
                .Select(stage => new zelTableStage.Stage
                {
                    m_Index = stage,
                    m_Type = StageType.Dungeon_Episode,
                    m_Division = 1,
                    m_Stage_grade = 1,
                    m_Stage_id = stage,
                    m_Subtitle_string = Subtitle,
                }),
            new()
            {
                m_Index = Supernova,
                m_Type = StageType.Super_Nova,
                m_Division = 1,
                m_Stage_grade = 1,
            },
        ];
        // The reward is found in two steps: the row for the current nova group and stage 900
        // offers id 77, and the reward table's row with id 77 gives the type under test.
        zelTableStageNovaReward.Instance.m_StageNovaReward =
        [
            new()
            {
                m_Group = zelGlobalData.ms_NovaGroup,
                m_Stage_index = Supernova,
                m_Betting_0 = Offered,
            },
        ];
        zelTableStageReward.Instance.m_StageReward =
        [
            new()
            {
                id = Offered,
                reward_type = type,
                reward_id = 1,
                amount = 10,
            },
        ];

        Flow.ShowEpisodeSupernovaInfoPopup(1, 1, 1).Run();
        Run();
        zelGlobalData.ms_Languagetype = language;

        var window = new WindowBinder(
            zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmEpisodeSupernovaInfoPopup")!.Node
        );
        var act = window.Within("EasyStageAct1");
        Assert.Equal("Rustwind", act.Label("Act_Name").Text);
        // Only active children count, so a slot that exists but is hidden is taken as not shown.
        Assert.Equal(slots, act.Find("Act_Item_Postion").Children.ToArray().Count(child => child.ActiveSelf));
        // The made-up piece names a drone that the tables lack.
        Errors.RemoveAll(line => line.StartsWith("DroneID is None", StringComparison.Ordinal));
        // Checks both directions: the report must be there for the whole drone and absent for the
        // other types. Notes and errors are searched together, so either list may hold it.
        Assert.Equal(slots == 0, Notes.Concat(Errors).Contains("UserAssetType is Not Setting! : Drone"));
    }

    /// <summary>An opening without a difficulty leaves the list on the block that the last opening showed.</summary>
    [Fact]
    public void AnOpeningWithoutADifficultyKeepsTheBlockShownLast()
    {
        // This test reads only the list's position, so it needs no chapter rows.
        zelTableStageChapter.Instance.m_StageChapter = [];
        Flow.ShowEpisodeSupernovaInfoPopup(1, 1, 1).Run();
        Run();
        var popup = Client.Windows.Bound<zelGUILogic_EpisodeSupernovaInfoPopup>()!;
        var list = new WindowBinder(
            zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmEpisodeSupernovaInfoPopup")!.Node
        ).Find("Info_List");
        var easy = list.LocalPosition;

        // The same popup is hidden and shown again directly, so whatever position it holds carries
        // over between openings.
        popup.DoHide();
        // The second argument is the difficulty: 1 was the easy block, 3 is the hard one, and the
        // 0 below names none.
        popup.DoShow(1, 3, 1);
        var hard = list.LocalPosition;
        popup.DoHide();
        popup.DoShow(1, 0, 1);

        // The hard block must lie 1604 from the easy one, which proves that the list did move, and
        // the opening with 0 must leave it there instead of going back to easy.
        Assert.Equal((1604f, hard), (hard.Y - easy.Y, list.LocalPosition));
    }
}
