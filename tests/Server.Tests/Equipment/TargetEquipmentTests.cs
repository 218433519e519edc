/*
 * Checks what one player can read of another player's item, given the owner's number and the
 * item's index. The tests write the item straight into the owner's stored pilot, then a second
 * player asks for it: a worn item comes back with its growth, while other requests are refused.
 */
using static Ironlark.Protocol.HttpRequest;
using static Ironlark.Server.Tests.SmallTables;

namespace Ironlark.Server.Tests;

public class TargetEquipmentTests : ServerTest
{
    private static TargetEquipmentInfo Ask(ulong target, string index) =>
        new() { target_idx = target, equip_idx = index };

    [Fact]
    public void AnotherPlayersWornItemIsDescribedWithItsGrowth()
    {
        var viewer = NewPlayer();
        var owner = NewPlayer("Bea");
        string worn = "";
        Arrange(
            owner,
            pilot =>
            {
                var item = pilot.AddEquipment(Rifle);
                (item.Level, item.LimitLevel, item.AwakenType, item.AwakenLevel) = (12, 1, AwakenType.Fire, 3);
                item.Beyond = [new() { slot = 2, level = 4 }];
                worn = item.Index;
                // The item is put into the Battle set directly, because being owned is not enough
                // to be described.
                pilot.Get<Armoury>().Sets[EquipmentPlayType.Battle][EquipKindType.Weapon] = worn;
            }
        );

        var info = viewer.Ask<HttpResponse.TargetEquipmentInfo>(Ask(owner.UserIdx, worn)).result;
        Assert.Equal(
            (Rifle, 12, 1, (int)AwakenType.Fire, 3),
            (info.equip_id, info.level, info.limit_level, info.awaken_type, info.awaken_level)
        );
        Assert.Equal((2, 4), (info.beyond![0].slot, info.beyond[0].level));
    }

    [Fact]
    public void OnlyAWornItemOfAnExistingPlayerIsDescribed()
    {
        var viewer = NewPlayer();
        var owner = NewPlayer("Bea");
        string loose = "";
        Arrange(owner, pilot => loose = pilot.AddEquipment(Rifle).Index);
        // An unknown player, an empty index and a piece that is owned but not worn get the same
        // code.
        foreach (
            var (target, index) in new[] { (owner.UserIdx + 1000, loose), (owner.UserIdx, ""), (owner.UserIdx, loose) }
        )
            AssertRefused(viewer, Code.NONE_EQUIPMENT, Ask(target, index));
    }
}
