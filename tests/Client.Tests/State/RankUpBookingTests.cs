using static Ironlark.Client.Tests.SmallArmoury;

namespace Ironlark.Client.Tests;

/// <summary>What an accepted rank-up by materials books on the piece.</summary>
public sealed class RankUpBookingTests : StateStage
{
    public RankUpBookingTests() => Stock();

    /// <summary>
    /// The ranked-up piece is scored under its new index with the options it kept and those it gained: at level one,
    /// its two base options weigh 200 and 100, its kept option 50 of attack 100, and the gained one 25 of attack 50.
    /// </summary>
    [Fact]
    public void ARankedUpPieceIsScoredWithTheOptionsItKeptAndGained()
    {
        zelGlobalData.ms_EquipmentList.Add(
            new()
            {
                equipment_idx = "old",
                equip_id = Rifle,
                level = 9,
            }
        );
        zelGlobalData.ms_EquipmentListOptions.Add(
            new()
            {
                equip_idx = "old",
                option =
                [
                    new()
                    {
                        position = 4,
                        index = 1,
                        value = 50,
                    },
                ],
            }
        );

        zelGlobalData.BookLockRankUp(
            "old",
            new()
            {
                new_equip_id = Rifle,
                new_equip_idx = "new",
                add_option =
                [
                    new()
                    {
                        position = 5,
                        index = 1,
                        value = 25,
                    },
                ],
                add_socket = [],
            }
        );

        var piece = Assert.Single(zelGlobalData.ms_EquipmentList);
        Assert.Equal(("new", 1), (piece.equipment_idx, piece.level));
        Assert.Equal(2, zelGlobalData.GetEquipOptionsByIdx("new")!.option.Count);
        Assert.Equal(450, piece.m_GearScoreAll);
        // Its items lack a third base option, which every score of them reports.
        ExpectError(UnsetBaseOption);
    }
}
