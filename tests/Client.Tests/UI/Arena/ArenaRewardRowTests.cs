namespace Ironlark.Client.Tests;

/// <summary>The placement that a season award row writes, for the drone arena and for the duels, on the real row.</summary>
public sealed class ArenaRewardRowTests() : StateStage("arena")
{
    private const string Earlier = "earlier words";

    /// <summary>A row that showed other words first: an award the page does not place leaves them standing.</summary>
    [Theory]
    [InlineData(AwardType.Ranking, 4, 4, true, "rank")]
    [InlineData(AwardType.Ranking, 1001, 5000, true, "ranks")] // the numbers bare, without thousands grouped
    [InlineData(AwardType.Ranking, 1000, 1000, false, "rank")]
    [InlineData(AwardType.Ratio, 5, 5, true, "5%")]
    [InlineData(AwardType.Point, 1000, 1000, true, null)] // the drone arena writes no points
    [InlineData(AwardType.Class, 1, 1, true, null)]
    [InlineData(AwardType.Point, 1000, 1000, false, "points")]
    [InlineData(AwardType.Class, 1, 1, false, null)]
    public void EachKindOfAwardIsPlacedOrLeftAlone(AwardType type, int min, int max, bool arena, string? expected)
    {
        var language = zelGlobalData.ms_Languagetype;
        zelGlobalData.ms_Languagetype = LanguageType.English;
        Managers.Add<zelLanguage>(table =>
            table.m_Language = [
                new() { m_Index = Text.RankFormat, m_English = "#{0}" },
                new() { m_Index = Text.RankRange, m_English = "Ranks {0}-{1}" },
            ]
        );
        var row = Windows.Spawn<zelGUI_ArenaRewardListItem>("PF_Arena_Reward_ListItem", Managers.AddChild("Rewards"));
        var label = row.Node.FindDeep("Rank_Label")!.Get<Label>()!;
        label.Text = Earlier;

        row.SetPlacement(type, min, max, aWritesPoints: !arena);

        Assert.True(label.Node.ActiveSelf);
        string? placed = expected switch
        {
            "rank" => Localized.Str(Text.RankFormat, min),
            "ranks" => Localized.Str(Text.RankRange, min, max),
            "points" => Localized.Str(Text.Points, min),
            _ => expected,
        };
        Assert.Equal(placed ?? Earlier, label.Text);
        zelGlobalData.ms_Languagetype = language;
    }

    /// <summary>
    /// A first, second or third place shows its medal with the label hidden, and still writes its words there, so that
    /// the row keeps no earlier award's; a range that starts at a medal's place shows that medal.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "rank")]
    [InlineData(3, 3, "rank")]
    [InlineData(2, 3, "ranks")]
    public void AMedalHidesTheRankLabelButWritesItsWords(int min, int max, string expected)
    {
        var row = Windows.Spawn<zelGUI_ArenaRewardListItem>("PF_Arena_Reward_ListItem", Managers.AddChild("Rewards"));
        var label = row.Node.FindDeep("Rank_Label")!.Get<Label>()!;
        label.Text = Earlier;

        row.DoInitUI();
        row.SetPlacement(AwardType.Ranking, min, max, aWritesPoints: false);

        string placed =
            expected == "rank" ? Localized.Str(Text.RankFormat, min) : Localized.Str(Text.RankRange, min, max);
        Assert.Equal((false, placed), (label.Node.ActiveSelf, label.Text));
        Assert.True(row.Node.FindDeep($"{min}_Deco")!.ActiveSelf);
    }

    /// <summary>A league's tab lists its classes' awards among its ranks: such a row is named by its class.</summary>
    [Fact]
    public void AClassAwardInALeaguesTabIsNamedByItsClass()
    {
        const int Gold = 8;
        zelTablePvpClass.Instance.m_PvpClass = [new() { m_Class_id = Gold, m_Class_name_string = Text.Gold }];
        zelTablePvpAward.Instance.m_PvpAward =
        [
            new()
            {
                m_Award_id = Gold,
                m_Award_type = AwardType.Class,
                m_Min = 1700,
                m_Max = 1799,
            },
        ];
        var row = Windows.Spawn<zelGUI_ArenaRewardListItem>("PF_Arena_Reward_ListItem", Managers.AddChild("Rewards"));

        row.SetData_PVP(Gold);

        var label = row.Node.FindDeep("Rank_Label")!.Get<Label>()!;
        Assert.Equal((true, Localized.Str(Text.Gold)), (label.Node.ActiveSelf, label.Text));
    }
}
