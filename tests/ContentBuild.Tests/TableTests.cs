/*
 * Tests the content build's table step by running it on sheets in a workshop and checking either
 * the JSON it writes or the errors it reports. Tests that expect success first require an empty
 * error list and then read the output files, while tests of mistakes write or alter a sheet,
 * build, and look for a reason and the place it points to. The formula test needs no build and
 * calls the evaluator directly. The shipped tables are brought in before each test, so a written
 * sheet is judged together with them.
 */
using System.Text.Json.Nodes;
using Ironlark.Protocol;

namespace Ironlark.ContentBuild.Tests;

public sealed class TableTests : IDisposable
{
    private readonly Workshop _workshop = new();

    /// <summary>
    /// xUnit constructs the class anew for each test case and disposes it afterwards, so a sheet
    /// broken by one case cannot reach the next.
    /// </summary>
    public TableTests() => _workshop.CopyShipped("tables");

    public void Dispose() => _workshop.Dispose();

    /// <summary>
    /// The scope answers 7 for whatever name is asked, so x is 7 throughout. Subtraction groups
    /// from the left (10-4-3 is 3), the power binds before the product (2*3^2 is 18), nice turns
    /// 8638 into 8600, and a comparison yields 1 or 0, which makes the last case "10".
    /// </summary>
    [Theory]
    [InlineData("{1+2*3^2}", "19")]
    [InlineData("{10-4-3} {-2*3} {7%4}", "3 -6 3")]
    [InlineData("{x/4|0.##} {floor(x/4)} {nice(x*1234)}", "1.75 1 8600")]
    [InlineData("{x>5&x!=8?'yes':'no'} {x=1?1:x=7?2:3}", "yes 2")]
    [InlineData("{'a'='a'}{'a'!='a'}", "10")]
    public void FormulasAreWorkedOut(string cell, string expected) =>
        Assert.Equal(expected, Formula.Fill(cell, new Scope(_ => "7")));

    [Fact]
    public void LoopsFillRowsAndTheirListsForTheServerToo()
    {
        // The lone quote in the comment line must not open a quoted cell, or it would swallow the
        // lines below it. The comma inside Ann's quoted name must not split the cell.
        _workshop.Write(
            "tables/rosters/guests.csv",
            "# A comment, with a \" in it.\ngroup,name\n71,\"Ann, the first\"\n72,Bo"
        );
        // Two guests times n of 1 and 3 (2 is filtered out) give four passes, with $twice being 2
        // and then 6. Passes that share a group id add pages to one row. The last line has no loop
        // and no id, so it continues the latest row, and only group 72 gets the greeting.
        _workshop.Write(
            "tables/Tutorials/Tutorial.m_TutorialInList.Test.csv",
            """
            each,m_GroupID,$twice,m_TutorialTalkList.m_Text_StringIdx,m_TutorialTalkList.m_Left.m_ActorType
            g:guests n=1..3 ?n!=2,{g.group},{2*n},{g.name} {twice},Voice
            ,,,@Greeting
            """
        );

        Assert.Empty(_workshop.Build(new TableStep()).Errors);

        var table = JsonNode.Parse(
            File.ReadAllText(_workshop.OutputPathOf($"{BuiltContent.TablesFolder}/Table_Tutorial.json"))
        )!;
        // Single throws unless exactly one row has the group, so this also proves that the passes
        // were merged.
        JsonArray Pages(int group) =>
            table["m_TutorialInList"]!.AsArray().Single(row => (int)row!["m_GroupID"]! == group)![
                "m_TutorialTalkList"
            ]!.AsArray();
        Assert.Equal(["Ann, the first 2", "Ann, the first 6"], Pages(71).Select(page => (string?)page!["m_Text"]));
        Assert.Equal(["Bo 2", "Bo 6", "Hello, pilot"], Pages(72).Select(page => (string?)page!["m_Text"]));
        Assert.Equal(7, (int)Pages(72)[2]!["m_Text_StringIdx"]!);
        Assert.Equal(6, (int)Pages(72)[0]!["m_Left"]!["m_ActorType"]!);
    }

    /// <summary>
    /// The server is given every text by the id that the client's language table has for it, the ids made from a
    /// table's plain English among them, so that a letter can keep the words of its title.
    /// </summary>
    [Fact]
    public void TheServerHasEveryTextByItsId()
    {
        _workshop.Write(
            "tables/Tutorials/Tutorial.m_TutorialInList.Test.csv",
            "m_GroupID,m_TutorialTalkList.m_Text_StringIdx\n71,Welcome aboard\n,@Greeting"
        );

        Assert.Empty(_workshop.Build(new TextStep(), new TableStep()).Errors);

        JsonNode Read(string table) =>
            JsonNode.Parse(File.ReadAllText(_workshop.OutputPathOf($"{BuiltContent.TablesFolder}/{table}.json")))!;
        // ToDictionary throws on a repeated key, so two texts sharing an id fail the test here.
        var texts = Read("Texts")["Rows"]!
            .AsArray()
            .ToDictionary(row => (int)row!["Id"]!, row => (string?)row!["English"]);
        // An id with no text becomes null instead of throwing, so the comparison below shows which
        // page lacks its words.
        var pages = Read("Table_Tutorial")["m_TutorialInList"]!.AsArray().Single(row => (int)row!["m_GroupID"]! == 71)![
            "m_TutorialTalkList"
        ]!
            .AsArray()
            .Select(page => texts.GetValueOrDefault((int)page!["m_Text_StringIdx"]!));
        Assert.Equal(["Welcome aboard", "Hello, pilot"], pages);
    }

    [Theory]
    [InlineData("Tip.Test", "m_Indx\n1", "m_Index")]
    [InlineData("Tip.Test", "m_Index\n{2+}", "ends too early")]
    [InlineData("Tip.Test", "each,m_Index\nx:nobody,1", "nothing is named 'nobody'")]
    [InlineData("Tip.Test", "each,m_Index\nx:Tip,1", "depends on itself")]
    [InlineData("Tip.Test", "m_Tip_string\nOne, two", "quote a text")]
    [InlineData("StageReward.Test", "id,reward_type,reward_id\n1,Material,77", "there is no material 77")]
    [InlineData("StageReward.Test", "id,reward_type,reward_id\n1,Equipment,50003", "there is no item 50003")]
    [InlineData("MissionReward.Test", "m_Mission_id,m_Reward_type,m_Reward_id\n1001,Equipment,101", "cannot be paid")]
    [InlineData("Monster.Test", "m_ID\n101", "Monster 101 is defined twice")]
    [InlineData("Stage.Test", "m_Index,$tier,$script,m_Type\n555,1,none,Navy", "has no level script")]
    [InlineData("SkillMonster.Test", "m_ID,m_SkillLevel\n5,1", "sought in another table")]
    [InlineData("ClanExp.Test", "m_Level\n12", "must run in order from 1 to 10")]
    public void AMistakeIsReportedWhereItWasWritten(string sheet, string text, string reason)
    {
        _workshop.Write($"tables/Test/{sheet}.csv", text);

        var errors = _workshop.Build(new TableStep()).Errors;

        // Other errors may accompany the expected one. Only the part of the sheet name before the
        // dot is compared, so for "Monster.Test" an error placed in any file whose name starts
        // with "Monster" counts.
        Assert.Contains(
            errors,
            error => error.Reason.Contains(reason) && Path.GetFileName(error.Place.File).StartsWith(sheet.Split('.')[0])
        );
    }

    /// <summary>What an old id becomes must have its row: the server would otherwise hand a player nothing.</summary>
    [Theory]
    [InlineData("Equipment,7,8002", "there is no item 8002")]
    [InlineData("g=1..1,Equipment,{7+g},{909910+g}|{999990+g}", "there is no item 999991")]
    [InlineData("ItemGroup,7,99999", "there is no item group 99999")]
    [InlineData("Material,7,77", "there is no material 77")]
    [InlineData("Material,7,", "names nothing to become")]
    [InlineData("Drone,7,50001", "unknown kind 'Drone'")]
    public void ACarryOverLineWhoseTargetHasNoRowIsReported(string line, string reason)
    {
        string file = "tables/server/Carryover.csv";
        var shipped = File.ReadAllLines(_workshop.PathOf(file));
        // Places count lines from 1, so a line appended after 40 shipped ones is expected at 41.
        int at = shipped.Length + 1;
        // The first cell holds the loop. A line with "=" brings its own, and the others get a
        // leading comma to leave that cell empty.
        _workshop.Write(file, string.Join('\n', shipped.Append(line.Contains('=') ? line : "," + line)));

        var errors = _workshop.Build(new TableStep()).Errors;

        // Exactly one error is allowed. In the loop case g is 1, giving targets 909911 and 999991,
        // and only the second may be reported.
        var error = Assert.Single(errors);
        Assert.Contains(reason, error.Reason);
        Assert.Equal(new Place(_workshop.PathOf(file), at), error.Place);
    }

    /// <summary>
    /// Each case swaps a piece of a shipped sheet for one that still parses but breaks a rule
    /// across rows or tables. In the first, every level after 1 costs a flat 500, so the cost stops
    /// rising.
    /// </summary>
    [Theory]
    [InlineData("Clans/ClanExp", "{30*(L-1)^2}", "{L=1?0:500}", "must cost more each")]
    [InlineData("Stages/Stage.1Episodes", "{m_Stage_id=5?1:0}", "0", "a boss to kill")]
    [InlineData("Drones/DroneOffer", "{4000*g^2}", "0", "five rank-ups")]
    [InlineData("Stages/StageChapter", "Chapter_1,1,", "Chapter_1,0,", "chapter 1 must exist and be playable")]
    [InlineData(
        "Items/ItemMaterial",
        "Hale.,100,20",
        "Hale.,100,13 20",
        "13 leads to a shop that never sells material 900001"
    )]
    [InlineData("Items/ItemMaterial", "{g<4?'2 11':2}", "2 11", "11 leads to a shop that never sells material 21104")]
    [InlineData("Drones/Drone", "300,12 11", "300,12 19", "19 leads to a shop that never sells drone 50001 or its")]
    [InlineData("Drones/Drone", "300,12 11", "300,12 8 11", "quick link 8 of drone 50001 leads nowhere")]
    [InlineData(
        "Items/ItemMaterial",
        "Hale.,100,20",
        "Hale.,100,10 20",
        "quick link 10 of material 900001 leads nowhere"
    )]
    [InlineData(
        "Missions/Mission.Events",
        ",1,14,Sharper",
        ",1,10,Sharper",
        "quick link 10 of mission 11002 leads nowhere"
    )]
    public void ABrokenRuleInAShippedSheetIsReported(string sheet, string cell, string broken, string reason)
    {
        string file = $"tables/{sheet}.csv";
        string text = File.ReadAllText(_workshop.PathOf(file));
        // Replace does nothing when the text is absent, so a shipped sheet that has since changed
        // fails here, clearly, and not later as a missing error.
        Assert.Contains(cell, text);
        _workshop.Write(file, text.Replace(cell, broken));

        var errors = _workshop.Build(new TableStep()).Errors;

        Assert.Contains(errors, error => error.Reason.Contains(reason) && error.Place.File.EndsWith($"{sheet}.csv"));
    }
}
