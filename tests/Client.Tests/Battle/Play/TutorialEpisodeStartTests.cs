namespace Ironlark.Client.Tests;

/// <summary>The training sortie that a new pilot flies before she sees the lobby.</summary>
public sealed class TutorialEpisodeStartTests() : StateStage("equipment")
{
    /// <summary>
    /// A started sortie keeps the start's drops alone, flies one star with no booster, and has the episode map hold
    /// the chapter that holds its stage, or none where no chapter does.
    /// </summary>
    [Theory]
    [InlineData(9990, 9999, 9990, 9999)]
    [InlineData(1, 40, 0, 0)]
    public void AStartedSortieTakesTheChapterThatHoldsItsStage(int aFirst, int aLast, int aStartID, int aEndID)
    {
        const int Sortie = 9999;
        new Node("Match").Add<zelLocalRealGameServer>();
        zelTableStage.Instance.m_Tutorial_StageID = Sortie;
        zelTableStage.Instance.m_Stage =
        [
            new()
            {
                m_Index = Sortie,
                m_Type = StageType.Dungeon_Episode,
                m_Division = 0,
                m_Stage_grade = 1,
            },
        ];
        zelTableStageChapter.Instance.m_StageChapter = [new() { m_Start_id = aFirst, m_End_stage = aLast }];
        (zelGlobalData.ms_EpisodeStartID, zelGlobalData.ms_EpisodeEndID) = (5, 6);
        zelGlobalData.ms_IngameStartDrop.Add(new());
        Answer(
            "/play/episode/start",
            members: "\"result\":[{\"item_type\":2,\"item_id\":0,\"amount\":3},"
                + "{\"item_type\":5,\"item_id\":7,\"amount\":1}],"
        );

        Flow.Send_TutorialEpisodeStart();
        Run();

        // This stage has no map, so the play goes back to the lobby, which offers the sortie again.
        Assert.Equal(Sortie.ToString(), Posted("episode_idx")[0]);
        Assert.Equal(
            [(UserAssetType.Gold, 3), (UserAssetType.Material, 1)],
            zelGlobalData.ms_IngameStartDrop.Select(drop => (drop.m_UserAssetType, drop.m_Amount))
        );
        Assert.Equal((Sortie, 1), (zelGlobalData.ms_PlayStageIndex, zelGlobalData.ms_StageStarCount));
        Assert.Equal((aStartID, aEndID), (zelGlobalData.ms_EpisodeStartID, zelGlobalData.ms_EpisodeEndID));
        Assert.DoesNotContain(Errors, line => line.StartsWith("Exception", StringComparison.Ordinal));
        Errors.Clear();
    }

    /// <summary>
    /// A full inventory asks to make room: yes opens the equipment window on every kind of the episode set, no leaves
    /// it as it was.
    /// </summary>
    [Theory]
    [InlineData("Okay_Btn", EquipGroupType.All, EquipmentPlayType.Episode)]
    [InlineData("Close_Btn", EquipGroupType.Weapon, EquipmentPlayType.Raid)]
    public void AFullInventoryLeadsToEveryKindOfTheEpisodeSet(string answer, EquipGroupType kind, EquipmentPlayType set)
    {
        var window = Client.Windows.Get<zelGUILogic_EquipMain>()!;
        (window.m_EquipType, window.m_EquipmentPlayType) = (EquipGroupType.Weapon, EquipmentPlayType.Raid);
        Answer("/play/episode/start", (int)HttpResponse.ResultCodeType.MAXIMUM_EQUIPMENT);

        Flow.Send_TutorialEpisodeStart();
        Run();
        ExpectError("PlayEpisodeStart recv Error: 90103");
        Tap(answer);

        Assert.Equal((kind, set), (window.m_EquipType, window.m_EquipmentPlayType));
        Errors.Clear();
    }
}
