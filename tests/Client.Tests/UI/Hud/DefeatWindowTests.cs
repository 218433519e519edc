/*
 * Opens the defeat window on its real layout with a flag for a fall or a give-up and a kind of
 * stage, then reads which part is active, what its label says and which error was logged. The
 * later tests open it the same way and tap one of its buttons, to follow the enhance link, the end
 * popup's exit and the supernova's revive.
 */
namespace Ironlark.Client.Tests;

/// <summary>Which part of the defeat window a fall or a give-up shows, with its line, for each kind of battle.</summary>
public sealed class DefeatWindowTests() : StateStage("hud", "equipment")
{
    /// <summary>
    /// The same stage can differ by the flag: Navy shows no part after a fall but Step2 after a
    /// give-up, and Raid_Real shows none either way but logs a different line for each. A null
    /// group means that none of the four parts is active.
    /// </summary>
    [Theory]
    [InlineData(true, StageType.Dungeon_Episode, "Step1", Text.PilotDown, null)]
    [InlineData(true, StageType.Dungeon_Supply, "End_Popup", Text.PilotDown, null)]
    [InlineData(true, StageType.PVP_Drone, "End_Popup", Text.MatchLost, null)]
    [InlineData(true, StageType.Raid_Real, null, null, "작업 안됨.")]
    [InlineData(true, StageType.Navy, null, null, "StageType is Not Setting! : Navy")]
    [InlineData(false, StageType.Scenario, "Step2", Text.PilotDown, null)]
    [InlineData(false, StageType.Navy, "Step2", Text.MatchLost, null)]
    [InlineData(false, StageType.Raid_Real, null, null, "StageType is Not Setting! : Raid_Real")]
    public void EachBattleShowsItsPartOrLogsThatItHasNone(
        bool die,
        StageType stage,
        string? group,
        int? text,
        string? error
    )
    {
        // Each text gets an English line of its own, so the label tells which of the two was
        // chosen.
        Managers
            .AddChild("Texts")
            .Add<zelLanguage>(table =>
                table.m_Language = [
                    new() { m_Index = Text.PilotDown, m_English = "down" },
                    new() { m_Index = Text.MatchLost, m_English = "lost" },
                ]
            );
        Flow.Open<zelGUILogic_IngameDie>(window => window.DoShow(die, stage)).Run();
        Run();

        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmIngameDie")!.Node;
        string[] groups = ["Step1", "Step2", "End_Popup", "NovaStage"];
        // All four parts are looked at, so a second one left active fails the case. No case
        // expects NovaStage; it is listed to catch it showing by mistake.
        Assert.Equal(group is null ? [] : [group], groups.Where(name => window.FindDeep(name)!.ActiveSelf).ToArray());
        if (group is not null && text is { } line)
            Assert.Equal(
                line == Text.PilotDown ? "down" : "lost",
                new WindowBinder(window.FindDeep(group)!).Label("1_Label").Text
            );
        if (error is not null)
            ExpectError(error);
    }

    [Fact]
    public void TheEnhanceLinkOpensEveryGroupOfTheEpisodeSet()
    {
        // Both values start different from those expected below, so the assertion can pass only if
        // the link has changed them.
        var equipment = Client.Windows.Get<zelGUILogic_EquipMain>()!;
        (equipment.m_EquipType, equipment.m_EquipmentPlayType) = (EquipGroupType.Weapon, EquipmentPlayType.Battle);
        Flow.Open<zelGUILogic_IngameDie>(window => window.DoShow(true, StageType.Dungeon_Episode)).Run();
        Run();

        Tap("Enchent_Btn");

        Assert.Equal(
            (EquipGroupType.All, EquipmentPlayType.Episode),
            (equipment.m_EquipType, equipment.m_EquipmentPlayType)
        );
        // The lobby scene that the link leaves for does not exist here.
        Run(1);
        Errors.RemoveAll(line =>
            line is "error LoadingDataList" or "There is no scene named 5.Lobby."
            || line.StartsWith("Exception in routine SetGameState", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void TheEndPopupOfALostMatchHasNoWayOut()
    {
        Flow.Open<zelGUILogic_IngameDie>(window => window.DoShow(true, StageType.PVP_Drone)).Run();
        Run();

        Tap("End_Exit_Btn");

        // The tap is answered with an error alone, and the popup is still up afterwards.
        ExpectError("StageType is Not Setting! : PVP_Drone");
        Assert.True(
            zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmIngameDie")!.Node.FindDeep("End_Popup")!.ActiveSelf
        );
    }

    /// <summary>
    /// A revive pressed in a supernova calls off the repeat run with no pilots' HUD in the scene, which the shooting
    /// stages go without: it still answers, here with the price it cannot pay.
    /// </summary>
    [Fact]
    public void ASupernovaReviveCallsOffTheRepeatRunWithoutThePilotsHud()
    {
        zelGameSystem.ms_GUIIngame = null;
        // A price of 50 against no cash at all leads the revive to the popup awaited below, which
        // shows that the press got past calling off the repeat run.
        zelTableCommon.Instance.m_FirstRevivePrice = 50;
        zelGlobalData.ms_Userinfo.cash = 0;
        Flow.Open<zelGUILogic_IngameDie>(window => window.DoShow(true, StageType.Super_Nova)).Run();
        Run();

        Tap("NovaStage_Revival_Btn");
        Run();

        Assert.Contains("FrmPopup", Shown);
    }
}
