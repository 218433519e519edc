using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The clan battle's result on its real layout.</summary>
public sealed class ClanArenaResultTests : StateStage
{
    // The result plays its music on the game's sound system, which lives as long as the game does.
    public ClanArenaResultTests()
        : base("arena") => Managers.AddChild("Sound").Add<zelSoundSystem>();

    /// <summary>The result takes the lock down once it is filled, whoever put it up.</summary>
    [Fact]
    public void TheFilledResultTakesTheLockDown()
    {
        ms_MyClanInfo = new() { name = "Nightjar" };
        ms_ClanPvpIsWin = InGameWinType.Lose;
        zelMainSystem.ShowLock();
        Run();
        Assert.True(IsLocked);

        Flow.Open<zelGUILogic_ArenaClanResult>(result => result.DoShow()).Run();
        Run(0.3f);

        Assert.Equal("(-)", TextOf("FrmArenaClanResult", "Result_AccrueBooty_Label"));
        Assert.False(IsLocked);
    }

    /// <summary>
    /// A win shows one flag and the beaten member's position score gained, also over a member who had no flag left;
    /// a loss shows none.
    /// </summary>
    [Theory]
    [InlineData(InGameWinType.Win, ClanPositionType.Manager, 0, "(▲1)", "1", "(▲8)", "8")]
    [InlineData(InGameWinType.Win, ClanPositionType.Boss, 2, "(▲1)", "1", "(▲10)", "10")]
    [InlineData(InGameWinType.TimeOver, ClanPositionType.Boss, 2, "(-)", "0", "(-)", "0")]
    public void TheResultShowsWhatTheBattleGained(
        InGameWinType outcome,
        ClanPositionType position,
        int flags,
        string flagChange,
        string flagGained,
        string scoreChange,
        string scoreGained
    )
    {
        ms_MyClanInfo = new() { name = "Nightjar" };
        ms_ClanPvpIsWin = outcome;
        ms_ClanPvpMatchMember = new() { position = (int)position, flag_now = flags };

        Flow.Open<zelGUILogic_ArenaClanResult>(result => result.DoShow()).Run();
        Run(0.3f);

        Assert.Equal(
            (flagChange, flagGained, scoreChange, scoreGained),
            (
                TextOf("FrmArenaClanResult", "Result_AccrueBooty_Label"),
                TextOf("FrmArenaClanResult", "Result_GetHonorPointNum_Label"),
                TextOf("FrmArenaClanResult", "Result_AccruePoint_Label"),
                TextOf("FrmArenaClanResult", "Result_AllGetPointNum_Label")
            )
        );
    }

    /// <summary>
    /// A win over a member of no known position scores nothing, with a line that the end's booking keeps for the
    /// developers and the result window writes always.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 1)]
    public void AnUnknownPositionScoresNothingWithTheLineOfItsCaller(bool window, bool logged, int lines)
    {
        ms_MyClanInfo = new() { name = "Nightjar" };
        ms_ClanPvpMatchMember = new() { position = (int)ClanPositionType.None };
        BookClanBattleOutcome(InGameWinType.Win);
        ms_WriteLog = logged;

        if (window)
        {
            Flow.Open<zelGUILogic_ArenaClanResult>(result => result.DoShow()).Run();
            Run(0.3f);
            Assert.Equal("(▲0)", TextOf("FrmArenaClanResult", "Result_AccruePoint_Label"));
        }
        else
        {
            BookClanBattleEnd(50, 10);
            Assert.Equal((1, 0), (ms_MyClanPvpInfo.flag, ms_MyClanPvpInfo.score));
        }

        Assert.Equal(lines, Errors.RemoveAll(line => line == "PositionType Error!"));
    }

    /// <summary>A clan's frame keeps the colours of its own picture, as the clan pages draw it, and is not darkened.</summary>
    [Fact]
    public void TheClansFrameKeepsItsOwnColours()
    {
        zelTableClanMark.Instance.m_ClanMark = [new() { m_Id = 1, m_Icon = "Clan_Skin_Shield" }];
        ms_MyClanInfo = new() { name = "Nightjar", skin = 1 };
        ms_ClanPvpIsWin = InGameWinType.Win;
        ms_ClanPvpMatchMember = new() { position = (int)ClanPositionType.Normal };

        Flow.Open<zelGUILogic_ArenaClanResult>(result => result.DoShow()).Run();
        Run(0.3f);

        var skin = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmArenaClanResult")!.Node).Sprite(
            "Skin"
        );
        Assert.Equal(("Clan_Skin_Shield", Color.White), (skin.SpriteName, skin.Color));
    }
}
