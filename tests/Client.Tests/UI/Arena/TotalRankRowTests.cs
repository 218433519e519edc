using static Ironlark.Client.zelGUILogic_TotalRank;

namespace Ironlark.Client.Tests;

/// <summary>A Hall of Fame row's place and own-line mark, on the real row, and the look at a ranked profile.</summary>
public sealed class TotalRankRowTests() : StateStage("arena", "social")
{
    private const ulong Player = 7;

    private void UseRankText()
    {
        Managers.Add<zelLanguage>(table =>
            table.m_Language = [
                new() { m_Index = Text.RankFormat, m_English = "#{0}" },
                new() { m_Index = Text.RankBattleScore, m_English = "Score" },
                new() { m_Index = Text.GearScore, m_English = "Gear score" },
                new() { m_Index = Text.RankArenaScore, m_English = "Arena score" },
                new() { m_Index = Text.RankClanFlags, m_English = "Flags" },
                new() { m_Index = Text.RankClanScore, m_English = "Clan score" },
            ]
        );
    }

    /// <param name="medal">The decoration shown, 0 for the label.</param>
    [Theory]
    [InlineData(1, 1, 0UL, false)]
    [InlineData(3, 3, Player, true)]
    [InlineData(4, 0, Player, true)] // past the three medals, the label
    [InlineData(0, 0, 0UL, false)] // a place below 1 has no medal to show
    [InlineData(1234, 0, 0UL, false)] // the place as the rank text writes it, without a thousands separator
    public void APlaceShowsItsMedalOrItsLabelAndTheOwnRowIsMarked(int rank, int medal, ulong user, bool own)
    {
        zelGlobalData.ms_UserIdx = Player;
        UseRankText();
        var row = Windows.Spawn<zelGUI_TotalRank_UserRanking_ListItem>(
            "PF_TotalRank_UserRanking_ListItem",
            Managers.AddChild("Ranking")
        );
        row.DoBuild(
            new UserItemData
            {
                m_MainTabType = MainTabType.Battle,
                m_SubTabType = (int)BattleTabType.PVP_Single,
                m_Rank = rank,
                m_UserIdx = user,
                m_PCType = PCType.Ghost,
            }
        );
        var node = row.Node;
        Assert.Equal(
            (medal == 0, own),
            (node.FindDeep("Rank_Label")!.ActiveSelf, node.FindDeep("MyRanking_Line")!.ActiveSelf)
        );
        for (int deco = 1; deco <= 3; deco++)
            Assert.Equal(deco == medal, node.FindDeep($"{deco}_Deco")!.ActiveSelf);
        if (medal == 0)
            Assert.Equal($"#{rank}", node.FindDeep("Rank_Label")!.Get<Label>()!.Text);
    }

    /// <summary>
    /// A row sets its value title, and the drone row its slots, only for the rankings that name them; any other record
    /// leaves what the row showed.
    /// </summary>
    [Theory]
    [InlineData("PF_TotalRank_UserRanking_ListItem", MainTabType.Battle, (int)BattleTabType.Raid, "Score")]
    [InlineData("PF_TotalRank_UserRanking_ListItem", MainTabType.Personal, (int)PersonalTabType.Single, "Gear score")]
    [InlineData("PF_TotalRank_UserRanking_ListItem", MainTabType.Clan, (int)ClanTabType.Score, "kept")]
    [InlineData("PF_TotalRank_DroneRanking_ListItem", MainTabType.Battle, (int)BattleTabType.PVP_Single, "Arena score")]
    [InlineData("PF_TotalRank_DroneRanking_ListItem", MainTabType.Personal, (int)PersonalTabType.Drone, "kept")]
    [InlineData("PF_TotalRank_ClanRanking_ListItem", MainTabType.Clan, (int)ClanTabType.PVP, "Flags")]
    [InlineData("PF_TotalRank_ClanRanking_ListItem", MainTabType.Clan, (int)ClanTabType.None, "kept")]
    public void AValueTitleIsSetOnlyForTheRankingsThatNameOne(string template, MainTabType main, int sub, string title)
    {
        UseRankText();
        TotalRankRow row = template switch
        {
            "PF_TotalRank_UserRanking_ListItem" => Windows.Spawn<zelGUI_TotalRank_UserRanking_ListItem>(
                template,
                Managers.AddChild("Ranking")
            ),
            "PF_TotalRank_DroneRanking_ListItem" => Windows.Spawn<zelGUI_TotalRank_DroneRanking_ListItem>(
                template,
                Managers.AddChild("Ranking")
            ),
            _ => Windows.Spawn<zelGUI_TotalRank_ClanRanking_ListItem>(template, Managers.AddChild("Ranking")),
        };
        row.Node.FindDeep("Point")!.Get<Label>()!.Text = "kept";
        var slot = row.Node.FindDeep("Slot01_Drone");
        slot?.SetActive(true);

        row.DoBuild(
            new UserItemData
            {
                m_MainTabType = main,
                m_SubTabType = sub,
                m_Rank = 9,
                m_PCType = PCType.Ghost,
            }
        );

        Assert.Equal(title, row.Node.FindDeep("Point")!.Get<Label>()!.Text);
        if (slot != null)
            Assert.True(slot.ActiveSelf);
        Errors.Clear();
    }

    /// <summary>The arena's league and overall rankings write a place past the medals as the rank text does.</summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(1234, 0)]
    public void AnArenaPlaceShowsItsMedalOrItsRankText(int rank, int medal)
    {
        UseRankText();
        var row = Windows.Spawn<zelGUI_ArenaRankingListItem>("PF_Arena_Ranking_ListItem", Managers.AddChild("Ranking"));
        row.SetData(1, Player, 30, "Wren", 12500, rank);
        var node = row.Node;
        var label = node.FindDeep("Rank_Label")!.Get<Label>()!;
        Assert.Equal((medal == 0, $"#{rank}"), (label.Node.ActiveSelf, label.Text));
        for (int deco = 1; deco <= 3; deco++)
            Assert.Equal(deco == medal, node.FindDeep($"{deco}_Deco")!.ActiveSelf);
        Errors.Clear();
    }

    /// <summary>
    /// A profile's look, from a row or from the leader, starts the change to her page and then lifts the lock at once,
    /// although the change put up its cover; the page locks again for its own requests.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALookStartsTheProfileAndThenLiftsTheLock(bool leader)
    {
        Answer("/target/custom/info", members: "\"result\":[],");
        Flow.m_GameState = GameState.TotalRank;
        zelGlobalData.ms_WriteLog = true;
        var row = new UserItemData
        {
            m_MainTabType = MainTabType.Battle,
            m_SubTabType = (int)BattleTabType.Raid,
            m_UserIdx = Player,
            m_Nickname = "Wren",
            m_PCType = PCType.Ghost,
        };

        TotalRankDetails.Open(row, leader);
        Run();

        Assert.Equal(GameState.OtherUserMain, Flow.m_GameState);
        Assert.Equal("Wren", zelGlobalData.ms_OtherUserNickName);
        Assert.Equal(["ShowLock.", "HideLock."], Notes.Where(line => line is "ShowLock." or "HideLock.").Take(2));
        Errors.Clear();
    }
}
