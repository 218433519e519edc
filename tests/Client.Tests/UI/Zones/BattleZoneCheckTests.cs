namespace Ironlark.Client.Tests;

/// <summary>The battle zone's reading of the tiles' marks, with a touch that waits for it.</summary>
public sealed class BattleZoneCheckTests() : StateStage("zones")
{
    /// <summary>
    /// A refused reading of the marks drops the entry that a touch left waiting under the input lock, and leaves the
    /// lock to the general error popup, which lifts it itself: lifted once more, it would take away a lock that the next
    /// screen needs. The tiles are entered from then on as after the reading's end.
    /// </summary>
    [Fact]
    public void ARefusedReadingOfTheMarksIsLiftedByTheGeneralPopupAlone()
    {
        Answer("/play/outpost/list", 98765);
        var zone = zelGUISystem.Instance.GetGUILogic<zelGUILogic_BattleZone>("GUILogic_BattleZone")!;
        zone.DoCheckState(zelGUILogic_BattleZone.CheckState.Work);
        zone.EnterPVPZone();
        int lifted = zelMainSystem.LocksLifted;

        Run(1);

        Assert.Equal(1, zelMainSystem.LocksLifted - lifted);
        Assert.False(IsLocked);
        Assert.Contains("FrmPopup", Shown);
        Assert.Equal((zelGUILogic_BattleZone.CheckState.Finish, GameState.None), (zone.m_CheckState, zone.m_GameState));
        Assert.Equal(
            1,
            Errors.RemoveAll(line => line.StartsWith("PlayOutpostList recv Error: ", StringComparison.Ordinal))
        );
    }
}
