using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>Changes an account on the server directly, for holdings that no screen of the game can give yet.</summary>
internal static class Arrange
{
    public static void ChangePilot(this Game game, ulong userIdx, Action<Pilot> change) =>
        game.Server.Realm.Transact(work => change(work.Accounts.Find(userIdx)!.SelectedPilot));

    /// <summary>Gives the selected pilot two drones and equips them for episodes, left and right.</summary>
    public static void EquipDrones(this Game game, ulong userIdx, int left, int right) =>
        game.ChangePilot(
            userIdx,
            pilot =>
            {
                pilot.AddDrone(left);
                pilot.AddDrone(right);
                var set = pilot.Get<Armoury>().Sets[EquipmentPlayType.Episode];
                set[EquipKindType.Panel_L] = $"{left}";
                set[EquipKindType.Panel_R] = $"{right}";
            }
        );

    /// <summary>
    /// Makes the account a normal member of a stored clan, such as a generated one, as a free join does, as if since
    /// the month began: none of its days is played before, with the clan as one of the generated clans alone.
    /// </summary>
    public static void JoinClan(this Game game, ulong userIdx, int clanIdx) =>
        game.Server.Realm.Transact(work =>
        {
            var account = work.Accounts.Find(userIdx)!;
            var clan = Clans.Find(work, clanIdx) ?? throw new InvalidOperationException($"There is no clan {clanIdx}.");
            Assert.Equal(0, account.Record.ClanIdx);
            Clans.Enrol(account, clanIdx, clan, ClanPositionType.Normal, ClanActions.RegisterFree);
        });

    /// <summary>Gives the selected pilot ships under the given indexes; no screen of the game builds a fleet yet.</summary>
    public static void GiveShips(this Game game, ulong userIdx, IEnumerable<(string Index, int ShipID)> ships) =>
        game.ChangePilot(
            userIdx,
            pilot =>
            {
                foreach (var (index, id) in ships)
                    pilot.Get<Fleet>().Ships[index] = new FleetShip
                    {
                        ship_id = id,
                        level = 1,
                        skill = [],
                    };
            }
        );

    /// <summary>Fills the selected pilot's equipment inventory until only this many slots are left.</summary>
    public static void FillEquipment(this Game game, ulong userIdx, int freeSlots) =>
        game.ChangePilot(
            userIdx,
            pilot =>
            {
                int item = pilot.Tables.Where<ItemRow>(row => row.Kind == EquipKindType.Weapon)[0].Id;
                while (pilot.Get<Armoury>().Items.Count < pilot.Record.EquipmentRoom - freeSlots)
                    pilot.AddEquipment(item);
            }
        );

    /// <summary>Gives the selected pilot one ticket of a stage that admits for its material, as a scenario stage does,
    /// and the level and the cleared episode stage that the stage asks for.</summary>
    public static void GiveAdmission(this Game game, ulong userIdx, int stageIndex) =>
        game.ChangePilot(
            userIdx,
            pilot =>
            {
                var stage = pilot.Tables.Stage(stageIndex)!;
                pilot.Add(UserAssetType.Material, 1, stage.Coin);
                pilot.Record.Level = Math.Max(pilot.Record.Level, stage.LimitLevel);
                if (stage.LimitIndex != 0)
                    pilot.Get<EpisodeProgress>().Stars.TryAdd(stage.LimitIndex, 1);
            }
        );
}
