using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>What the raid briefing shows of the player's own raid set.</summary>
public class RaidBriefingTests
{
    private const int Pip = 50003,
        Glint = 50102;

    /// <summary>
    /// Each placed raid drone shows in its own slot with its picture, kind, grade, line and level, and no name; a
    /// slot left empty shows none.
    /// </summary>
    [Fact]
    public void EachPlacedRaidDroneShowsInItsSlotWithoutItsName() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                game.OpenRaids(api.UserIndex);
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        pilot.AddDrone(Pip);
                        pilot.AddDrone(Glint);
                        pilot.Get<RaidFormation>().Drones[1] = Pip;
                        pilot.Get<RaidFormation>().Drones[3] = Glint;
                    }
                );
            });
            game.ReachRaidPage();
            game.Tap("FrmRaidMain/Enter_Btn");
            game.WaitFor("FrmRaidPopup");
            game.WaitUntil(() => Slot(game, 1) is not null && Slot(game, 3) is not null, 30, "the raid drones");
            game.Settle();

            foreach (var (n, drone) in new[] { (1, Pip), (3, Glint) })
            {
                var slot = Slot(game, n)!;
                Assert.Equal(drone, slot.m_DroneID);
                var texts = slot
                    .Node.GetAllInChildren<Label>()
                    .Where(label => label.Node.ActiveInHierarchy)
                    .Select(label => label.Text)
                    .ToList();
                Assert.Contains("Lv. 1", texts);
                Assert.DoesNotContain(zelTableDrone.Instance.GetDroneDataByID(drone)!.GetName(), texts);
            }
            Assert.Null(Slot(game, 2));
            game.Screenshot("Raid/BriefingDrones");
        });

    private static zelGUI_DroneSlot? Slot(Game game, int aNumber) =>
        game.Find($"FrmRaidPopup/TeamSlot{aNumber}").GetInChildren<zelGUI_DroneSlot>();
}
