/*
 * Drives a single slot, built by hand from bare nodes, with no HUD around it. The constructor
 * leaves it ready with drone 7; each test then moves it on with the state setters, writes the
 * remaining time itself and calls UIUpdate to see the bars and the touch area follow.
 */
using Slot = Ironlark.Client.zelGUILogic_Ingame.EpisodeDrone;

namespace Ironlark.Client.Tests;

/// <summary>A summoned drone's slot through its call, its time on the field and its cool-down.</summary>
public sealed class DroneSlotTests : LoggedWorld
{
    private readonly Slot _slot;

    public DroneSlotTests()
    {
        var root = new Node("DroneL");
        root.Add<HitBox>();
        _slot = new Slot
        {
            m_DroneBG = root,
            m_DroneIcon = root.AddChild("Icon").Add<Picture>(),
            m_BirthGrade = root.AddChild("Grade").Add<Sprite>(),
            m_CoolTimeBar = root.AddChild("CoolTime").Add<ProgressBar>(),
            m_HPBar = root.AddChild("HP").Add<ProgressBar>(),
            m_ActiveEff = root.AddChild("Fx"),
            m_UnEquipDroneLabel = root.AddChild("NotEquip"),
            m_DroneDie = root.AddChild("Die"),
            m_DroneID = 7,
        };
        // Init comes after the nodes are in place and before the first state; the touch area read
        // by the tests is not among the fields filled above.
        _slot.Init();
        _slot.SetStateActive();
    }

    /// <summary>
    /// The HP bar starts at half, so the 0 expected shows that the update emptied it.
    /// </summary>
    [Fact]
    public void AReadySlotTakesTouchesAndShowsNoHP()
    {
        _slot.m_HPBar.Value = 0.5f;
        _slot.UIUpdate();
        Assert.Equal((true, true, 1f, 0f), Look());
    }

    /// <summary>
    /// The field time shows what is left, 5 / 20 = 0.25, while the cool-down shows what has passed,
    /// (30 - 12) / 30 = 0.6.
    /// </summary>
    [Fact]
    public void TheFieldTimeDrainsAndTheCoolDownFillsWithTheTouchOff()
    {
        _slot.SetStateRetentionStart(20);
        _slot.m_RemainRetentionTime = 5;
        _slot.UIUpdate();
        Assert.Equal(0.25f, _slot.m_CoolTimeBar.Value, 3);
        Assert.False(_slot.m_DroneBGColl!.Enabled);

        _slot.SetStateCoolTime(30);
        _slot.m_RemainCoolTime = 12;
        _slot.UIUpdate();
        Assert.Equal(0.6f, _slot.m_CoolTimeBar.Value, 3);
        Assert.False(_slot.m_DroneBGColl.Enabled);
    }

    /// <summary>
    /// The second pause in a row saves Pause itself as the state to return to, so the cool-down is
    /// lost and resuming gives Pause.
    /// </summary>
    [Fact]
    public void APauseSavesTheStateItInterruptsAndTwoPausesLeaveAPause()
    {
        _slot.SetStateCoolTime(30);
        _slot.SetPause(true);
        _slot.SetPause(false);
        Assert.Equal(Slot.DroneState.CoolTime, _slot.m_DroneState);

        _slot.SetPause(true);
        _slot.SetPause(true);
        _slot.SetPause(false);
        Assert.Equal(Slot.DroneState.Pause, _slot.m_DroneState);
    }

    /// <summary>
    /// The state and the drone id are refused separately: first a cooling slot with drone 7, then a
    /// ready one with id 0, which stays Active.
    /// </summary>
    [Fact]
    public void OnlyAReadySlotWithADroneCanBeSummoned()
    {
        _slot.SetStateCoolTime(30);
        Assert.False(_slot.Summon());
        _slot.SetStateActive();
        _slot.m_DroneID = 0;
        Assert.False(_slot.Summon());
        Assert.Equal(Slot.DroneState.Active, _slot.m_DroneState);
    }

    private (bool Touch, bool Ready, float CoolTime, float HP) Look() =>
        (_slot.m_DroneBGColl!.Enabled, _slot.m_ActiveEff.ActiveSelf, _slot.m_CoolTimeBar.Value, _slot.m_HPBar.Value);
}
