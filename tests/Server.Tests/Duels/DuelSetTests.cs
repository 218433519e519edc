using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>What the generated players wear into a duel, on the game's own sheets.</summary>
public class DuelSetTests : ServerTest
{
    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    /// <summary>
    /// The rivals of a newcomer's first duel are the three lowest pilots. Each wears into it only the slots that her
    /// duels sheet names, and the rest of what she has everywhere else; the start describes her so.
    /// </summary>
    [Theory]
    [InlineData("Ursa", new[] { EquipKindType.Helmet })]
    [InlineData("Yara", new[] { EquipKindType.Helmet, EquipKindType.RingL })]
    [InlineData(
        "Vanya",
        new[] { EquipKindType.Weapon, EquipKindType.Helmet, EquipKindType.Pants, EquipKindType.RingL }
    )]
    [InlineData("Marlowe", null)]
    public void AGeneratedPilotWearsIntoADuelWhatHerDuelsSheetNames(string nickname, EquipKindType[]? duel)
    {
        var (battle, episode) = Sets(Server, nickname);
        Assert.Equal(Armoury.AllSlots.Except(Armoury.DroneSlots).Count(), Pieces(episode).Length);
        Assert.Equal(duel ?? Pieces(episode), Pieces(battle));
        // The drones that she brings are the same.
        Assert.Equal(Panels(episode), Panels(battle));

        var ada = NewPlayerWithLooks();
        Arrange(ada, pilot => RivalOnly(pilot, nickname));
        var rival = ada.Ask<HttpResponse.Vs1Start>(new Vs1Start { character_type = Player.Pilot }).result;
        Assert.Equal(nickname, rival.nickname);
        Assert.Equal(Pieces(battle), rival.equip_list.Select(item => (EquipKindType)item.slot_id));
    }

    /// <summary>A database whose rivals were made before duel sets dresses them at its next start, once.</summary>
    [Fact]
    public async Task ADatabaseMadeBeforeDuelSetsDressesItsRivalsAtItsNextStart()
    {
        var options = Options with { DataDirectory = Path.Combine(Folder, "older") };
        await using (var older = await LocalServer.StartAsync(options))
        {
            older.Realm.Transact(work =>
            {
                work.Documents.Get<RivalDuelRoster>().SetsMade = false;
                WearAll(Yara(work));
            });
            Assert.Equal(10, Pieces(Sets(older, "Yara").Battle).Length);
        }
        await using (var again = await LocalServer.StartAsync(options))
        {
            Assert.Equal([EquipKindType.Helmet, EquipKindType.RingL], Pieces(Sets(again, "Yara").Battle));
            // Once dressed, her set stays as it is found.
            again.Realm.Transact(work => WearAll(Yara(work)));
        }
        await using var last = await LocalServer.StartAsync(options);
        Assert.Equal(10, Pieces(Sets(last, "Yara").Battle).Length);
    }

    private static void WearAll(Pilot pilot)
    {
        var sets = pilot.Get<Armoury>().Sets;
        sets[EquipmentPlayType.Battle] = new(sets[EquipmentPlayType.Episode]);
    }

    private static Pilot Yara(Transaction work) => DuelCommands.DuelPilot(work.Accounts.FindByNickname("Yara")!);

    private static (Dictionary<EquipKindType, string> Battle, Dictionary<EquipKindType, string> Episode) Sets(
        LocalServer server,
        string nickname
    ) =>
        server.Realm.Transact(work =>
        {
            var sets = DuelCommands.DuelPilot(work.Accounts.FindByNickname(nickname)!).Get<Armoury>().Sets;
            return (sets[EquipmentPlayType.Battle], sets[EquipmentPlayType.Episode]);
        });

    private static EquipKindType[] Pieces(Dictionary<EquipKindType, string> set) =>
        [.. set.Keys.Except(Armoury.DroneSlots).Order()];

    private static string[] Panels(Dictionary<EquipKindType, string> set) =>
        [.. Armoury.DroneSlots.Select(slot => set.GetValueOrDefault(slot, ""))];

    /// <summary>Puts every other generated pilot's score out of reach, so that the draw can find only her.</summary>
    private static void RivalOnly(Pilot pilot, string nickname)
    {
        var work = pilot.Transaction;
        foreach (var member in work.Documents.Get<RivalRoster>().Members.Select(work.Accounts.Find))
            if (member is not null && member.Nickname != nickname)
                member.Get<DuelRecord>().Season = 0;
    }
}
