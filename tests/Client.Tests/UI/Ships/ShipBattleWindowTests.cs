using static Ironlark.Client.zelGlobalData;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client.Tests;

/// <summary>The target screen with its real layout, against a web that answers the clan request as each case asks.</summary>
public sealed class ShipBattleWindowTests : FlowStage, IDisposable
{
    private const string NoLevelRow = "ShipLevelData is null!!";

    // The battle chosen outlives the test in the player state, whose clearing keeps it: later tests must not meet it.
    private readonly (ShipPositionType, ShipPlayReadyType, ShipEnemyInfoData?) _chosen = (
        ms_ShipAttackPositionType,
        ms_ShipPlayReadyType,
        ms_CurShipEnemyData
    );

    // The screen is reached only from an opponent's row, which chooses her first.
    public ShipBattleWindowTests()
        : base("ships")
    {
        ChooseAPilot();
        ms_CurShipEnemyData = new() { m_Nickname = "Marlowe", m_Level = 4 };
    }

    void IDisposable.Dispose()
    {
        (ms_ShipAttackPositionType, ms_ShipPlayReadyType, ms_CurShipEnemyData) = _chosen;
        Dispose();
    }

    /// <summary>
    /// Whatever the clan request answers, the screen is built once and no popup opens; a refusal is only logged. Each
    /// build looks for a level row of each side that this table lacks, which the developer log counts.
    /// </summary>
    [Theory]
    [InlineData(Code.SUCCESS, "Wolves")]
    [InlineData(Code.NONE_CLAN_INFO, null)]
    [InlineData(Code.LACK_GOLD, null)]
    public void TheClanRequestBuildsTheSidesOnceAndOnlyLogsARefusal(Code code, string? clan)
    {
        ms_WriteLog = true;
        Managers.Add<zelTableShipLevel>();
        Managers.Add<HttpNetwork>().SetURL("http://server");
        ms_Userinfo = new() { clan_idx = 7 };
        Files["/clan/basic"] = System.Text.Encoding.UTF8.GetBytes(
            $$$"""{"result_code":{{{(int)code}}},"token":1,"result":{"clan_idx":7,"name":"Wolves"}}"""
        );

        Flow.Open<zelGUILogic_ShipBattle>(window => window.DoShow()).Run();
        Run();

        Assert.Equal(2, Notes.RemoveAll(line => line == NoLevelRow));
        Assert.Equal("Marlowe", TextOf("FrmShipBattle", "User02Name_label"));
        Assert.DoesNotContain("FrmPopup", Shown);
        Assert.False(IsLocked);
        Assert.Equal(clan ?? Localized.Str(Text.NoClan), TextOf("FrmShipBattle", "User01ClanName_label"));
        Assert.Equal(
            code == Code.SUCCESS ? 0 : 1,
            Errors.RemoveAll(line => line == $"ClanBasic recv Error: {(int)code}")
        );
    }

    /// <summary>A start that the server refuses with a code of its own says so and logs the code as an error.</summary>
    [Fact]
    public void ARefusedStartIsNotedAndExplained()
    {
        Managers.Add<zelTableShipLevel>();
        Managers.Add<HttpNetwork>().SetURL("http://server");
        ms_Userinfo = new();
        (ms_ShipAttackPositionType, ms_ShipPlayReadyType) = (ShipPositionType.Attack1, ShipPlayReadyType.Attack);
        ms_ShipListDetail = [new() { m_Index = "s1", ship_id = 1 }];
        ms_ShipListPosition =
        [
            new()
            {
                position_type = 1,
                position_slot = 1,
                ship_idx = "s1",
            },
        ];
        Files["/ship/attack/start"] = System.Text.Encoding.UTF8.GetBytes(
            $$$"""{"result_code":{{{(int)Code.EMPTY_SHIP_INPOSITIONTYPE}}},"token":1}"""
        );
        Flow.Open<zelGUILogic_ShipBattle>(window => window.DoShow()).Run();
        Run();

        Tap("BattleStart");
        Run();

        Assert.Equal(
            1,
            Errors.RemoveAll(line => line == $"ShipAttackStart recv Error: {(int)Code.EMPTY_SHIP_INPOSITIONTYPE}")
        );
        Assert.Contains("FrmPopup", Shown);
        Assert.False(IsLocked);
    }

    /// <summary>A raid starts with the attack request, a revenge with the defence one, and a screen with neither starts none.</summary>
    [Theory]
    [InlineData(ShipPlayReadyType.Attack, "/ship/attack/start")]
    [InlineData(ShipPlayReadyType.Defence, "/ship/defence/start")]
    [InlineData(ShipPlayReadyType.None, null)]
    public void TheStartAsksByTheBattleChosen(ShipPlayReadyType aReady, string? aPath)
    {
        Managers.Add<zelTableShipLevel>();
        Managers.Add<HttpNetwork>().SetURL("http://server");
        ms_Userinfo = new();
        (ms_ShipAttackPositionType, ms_ShipPlayReadyType) = (ShipPositionType.Attack1, aReady);
        ms_ShipListDetail = [new() { m_Index = "s1", ship_id = 1 }];
        ms_ShipListPosition =
        [
            new()
            {
                position_type = 1,
                position_slot = 1,
                ship_idx = "s1",
            },
        ];
        foreach (string path in new[] { "/ship/attack/start", "/ship/defence/start" })
            Files[path] = System.Text.Encoding.UTF8.GetBytes(
                $$$"""{"result_code":{{{(int)Code.EMPTY_SHIP_INPOSITIONTYPE}}},"token":1}"""
            );
        Flow.Open<zelGUILogic_ShipBattle>(window => window.DoShow()).Run();
        Run();

        Tap("BattleStart");
        Run();

        Assert.Equal(
            aPath is null ? [] : [aPath],
            Posts.Select(post => post.Path).Where(path => path.EndsWith("/start"))
        );
        Assert.False(IsLocked);
        Errors.Clear();
    }

    /// <summary>
    /// Without a clan nothing is asked, so no reply would take away the cover that the change of screen put up: the
    /// screen takes it away itself, or the player could not touch it until the cover gave up by itself.
    /// </summary>
    [Fact]
    public void WithoutAClanTheScreenTakesAwayTheCoverOfTheWayIn()
    {
        Managers.Add<zelTableShipLevel>();
        ms_Userinfo = new();

        zelMainSystem.SetGameState(GameState.Navy_Ready, aShowLoading: true);
        Run();

        Assert.Contains("FrmShipBattle", Shown);
        Assert.False(IsLocked);
    }

    [Fact]
    public void AMissingLevelRowIsLoggedOnlyForTheDevelopers()
    {
        ms_WriteLog = false;
        Managers.Add<zelTableShipLevel>();
        ms_Userinfo = new();

        Flow.Open<zelGUILogic_ShipBattle>(window => window.DoShow()).Run();
        Run();

        Assert.DoesNotContain(NoLevelRow, Notes);
    }
}
