/*
 * Reads another player's pilot through the target requests and checks both the answers and the
 * refusals. One player asks while the other only owns the data. The first test compares a full
 * snapshot of the owner before and after the reads; the second sends requests with one wrong value
 * each and expects the code that belongs to it.
 */
using static Ironlark.Protocol.HttpRequest;
using static Ironlark.Server.Tests.SmallTables;

namespace Ironlark.Server.Tests;

public class TargetTests : ServerTest
{
    [Fact]
    public void AnotherPilotIsReadWithoutChangingHer()
    {
        var ada = NewPlayer();
        var bea = NewPlayer("Bea");
        string worn = "";
        Arrange(
            bea,
            pilot =>
            {
                worn = pilot.AddEquipment(Rifle).Index;
                // Worn in the Episode set, which is the one that play_type 1 reads below.
                pilot.Get<Armoury>().Sets[EquipmentPlayType.Episode][EquipKindType.Weapon] = worn;
            }
        );
        // Taken after the weapon is put on, so that any later difference can only come from the
        // reads.
        var before = bea.Everything();
        ulong target = bea.UserIdx;
        int type = Player.Pilot;

        var looks = ada.Ask<HttpResponse.TargetCustomInfo>(
            new TargetCustomInfo { target_idx = target, target_c_type = type }
        );
        Assert.Equal([21, 22], looks.result.ConvertAll(choice => choice.custom_idx));
        var every = ada.Ask<HttpResponse.TargetEvery>(
            new TargetEvery
            {
                target_idx = target,
                target_c_type = type,
                play_type = 1,
            }
        );
        Assert.NotNull(every.result.every_skill_list);
        var worn1 = ada.Ask<HttpResponse.TargetEquipmentList>(
            new TargetEquipmentList
            {
                target_idx = target,
                target_c_type = type,
                play_type = 1,
            }
        );
        // Empty slots are not listed, so the one weapon is the whole answer, and its slot number
        // is the number of its kind.
        var slot = Assert.Single(worn1.result);
        Assert.Equal(((int)EquipKindType.Weapon, worn, Rifle), (slot.slot_id, slot.equip_idx, slot.equip_id));
        Assert.Empty(
            ada.Ask<HttpResponse.TargetDroneList>(
                new TargetDroneList { target_idx = target, target_c_type = type }
            ).result
        );
        // A read that created or changed something on Bea's side would show here.
        Assert.Equal(before, bea.Everything());
    }

    [Fact]
    public void AnUnknownPlayerPilotOrSetIsRefused()
    {
        var ada = NewPlayer();
        var bea = NewPlayer("Bea");
        // No player has this number, so the answer is about the player and not about the pilot
        // asked for.
        AssertRefused(
            ada,
            Code.NONE_USERINFO,
            new TargetCostumeInfo { target_idx = 9999, target_c_type = Player.Pilot }
        );
        // Bea exists but has no pilot of this type.
        AssertRefused(
            ada,
            Code.ERROR_CHARACTERTYPE,
            new TargetCostumeList { target_idx = bea.UserIdx, target_c_type = (int)PCType.Samurai }
        );
        // Player and pilot are right; only the number of the equipment set is out of range.
        AssertRefused(
            ada,
            Code.ERROR_PARAMETER,
            new TargetEquipmentList
            {
                target_idx = bea.UserIdx,
                target_c_type = Player.Pilot,
                play_type = 4,
            }
        );
        // A drone that the pilot does not own is refused when asked for by id, whereas the list of
        // drones is simply empty.
        AssertRefused(
            ada,
            Code.NONE_DRONEINFO,
            new TargetDroneInfo
            {
                target_idx = bea.UserIdx,
                target_c_type = Player.Pilot,
                drone_id = 1,
            }
        );
    }
}
