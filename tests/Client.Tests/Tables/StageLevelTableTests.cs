using Level = Ironlark.Client.zelTableStageLevel.Level;

namespace Ironlark.Client.Tests;

public sealed class StageLevelTableTests : LoggedWorld
{
    private static readonly List<Level> Rows =
    [
        new() { m_Stage_id = 3, m_Index = 1 },
        new() { m_Stage_id = 3, m_Index = 2 },
    ];

    /// <summary>
    /// The game's table answers from the maps that it built when it was made, so rows added later are not seen, and
    /// a stage without rows is an error; the content tools' unmade table scans its rows and gives an empty list.
    /// </summary>
    [Fact]
    public void The_game_answers_from_the_maps_made_with_the_table_and_the_tools_scan_the_rows()
    {
        var game = new Node("Tables").Add<zelTableStageLevel>(table => table.m_LevelList = [Rows[0]]);
        game.m_LevelList.Add(Rows[1]);
        Assert.Equal([Rows[0]], game.GetLevelByIndex(3)!);
        Assert.Null(game.GetLevelByIndex(4));
        Assert.Null(game.GetSpwanGroupBySpwanID(9));
        Assert.Equal(["not find level stage index: 4", "not find SpwanGroup SpwanID: 9"], ErrorLines);

        var tools = new zelTableStageLevel { m_LevelList = [.. Rows] };
        Assert.Equal(Rows, tools.GetLevelByIndex(3)!);
        Assert.Empty(tools.GetLevelByIndex(4)!);
        Assert.Equal(2, ErrorLines.Count);
    }
}
