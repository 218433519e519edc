/*
 * Sends requests that must be refused and checks the code each one gets. The theory runs each row
 * of Nonsense against a new player, so a row can rely on that player owning nothing and having
 * nothing under way. The two mail tests need some state first: they put letters in a box through
 * Arrange, read their indices from MailList, and then try to take them.
 */
using static Ironlark.Protocol.HttpRequest;
using static Ironlark.Server.Tests.SmallTables;

namespace Ironlark.Server.Tests;

/// <summary>Requests that no client in good order sends. Each gets its code, and the account stays as it was.</summary>
public class RefusalTests : ServerTest
{
    /// <summary>
    /// Some rows carry a value outside its range, such as a count of int.MaxValue or a negative
    /// star. Others are well formed and fail only because a new player lacks the thing named: the
    /// equipment, the ship, the drone, or an episode already started. The two EquipmentLock rows
    /// also fix the order of checks: locked = 5 gives ERROR_PARAMETER although equipment 1 is not
    /// there, so the flag is judged before the item is looked up, and locked = 1 gets as far as
    /// NONE_EQUIPMENT.
    /// </summary>
    public static TheoryData<Code, SessionRequest> Nonsense =>
        new()
        {
            {
                Code.ERROR_PARAMETER,
                new MissionUpdate { mission_id = DailyKills, count = int.MaxValue }
            },
            {
                Code.ERROR_PARAMETER,
                new HonorRefreshCharacter { character_type = 2, refresh_value = -1 }
            },
            {
                Code.ERROR_PARAMETER,
                new MailRecvAll { character_type = 2, mail_type = 9 }
            },
            {
                Code.ERROR_PARAMETER,
                new EquipmentLock
                {
                    character_type = 2,
                    equip_idx = "1",
                    locked = 5,
                }
            },
            {
                Code.ERROR_PARAMETER,
                new EquipmentListEquipindex { character_type = 2, cont = 3 }
            },
            {
                Code.ERROR_PARAMETER,
                new ShopPackageList { package_type = 999 }
            },
            {
                Code.ERROR_PARAMETER,
                new TutorialDone { character_type = 2, tutorial_idx = 0 }
            },
            {
                Code.ERROR_PARAMETER,
                new TutorialDone { character_type = 2, tutorial_idx = int.MinValue }
            },
            {
                Code.ERROR_CHARACTERTYPE,
                new TicketList { character_type = 9 }
            },
            {
                Code.NONE_CHARACTER,
                new CharacterChoice { character_type = 4 }
            },
            {
                Code.NONE_DRONEINFO,
                new HonorRefreshDrone
                {
                    character_type = 2,
                    drone_id = Drone,
                    refresh_value = 5,
                }
            },
            {
                Code.NONE_EQUIPMENT,
                new EquipmentLock
                {
                    character_type = 2,
                    equip_idx = "1",
                    locked = 1,
                }
            },
            {
                Code.STAR_COUNT_ERROR_REWARD,
                new PlayEpisodeStarReward
                {
                    character_type = 2,
                    act_id = 1,
                    star = -3,
                }
            },
            {
                Code.NONE_REWARDINFO,
                new PlayEpisodePointReward { character_type = 2, reward_id = 99 }
            },
            {
                Code.NONE_GOODSINFO,
                new ShopNormalList { shop_idx_list = [123_456] }
            },
            {
                Code.ERROR_SKILLPLAYTYPE,
                new SkillList { character_type = 2, play_type = 9 }
            },
            {
                Code.EQUIPMENT_PLAYTYPE,
                new EquipmentListSlots { character_type = 2, play_type = 0 }
            },
            {
                Code.ERROR_GROUPTYPE,
                new ResearchSkillList { character_type = 2, group = 0 }
            },
            {
                Code.ERROR_INVENTORYTAB,
                new InventoryList { character_type = 2, item_tab = 2 }
            },
            {
                Code.EMPTY_SHIPINFO,
                new ShipListDetail { character_type = 2, ship_idx = "1" }
            },
            {
                Code.NONE_START_EPISODE,
                new PlayEpisodeRepeatEnd { is_win = 1 }
            },
            {
                Code.NONE_START_EPISODE,
                new PlayNovaEnd { rating = 1 }
            },
            { Code.NONE_FAIL_EPISODE, new PlayNovaContinue() },
        };

    /// <summary>
    /// The player is made inside the test, so no row sees what another row did.
    /// </summary>
    [Theory]
    [MemberData(nameof(Nonsense))]
    public void IsRefusedWithItsCode(Code expected, SessionRequest request) =>
        AssertRefused(NewPlayer(), expected, request);

    [Fact]
    public void AnotherPlayersMailCannotBeTaken()
    {
        var (ada, bea) = (NewPlayer("Ada"), NewPlayer("Bea"));
        Arrange(bea, pilot => pilot.SendMail(new Reward(UserAssetType.Mineral, 0, 100), title: 0));
        // The index has to come from Bea's own list, so that Ada's request names a letter that
        // does exist.
        var letter = bea.Ask<HttpResponse.MailList>(new MailList { character_type = 2 }).result.Single();

        // A letter in another player's box is answered as if there were no such letter.
        AssertRefused(ada, Code.NONE_MAIL, new MailRecvOne { character_type = 2, mail_idx = letter.mail_idx });
        // Bea's letter must still be there, since a refusal that used it up would rob her.
        Assert.Single(bea.Ask<HttpResponse.MailList>(new MailList { character_type = 2 }).result);
    }

    [Fact]
    public void MailThatWouldPassACapStaysInTheBox()
    {
        var player = NewPlayer();
        Arrange(
            player,
            pilot =>
            {
                // Room is left for exactly 10 gold: the letter of 11 does not fit, the letter of 5
                // does.
                pilot.Record.Gold = Balances.Cap - 10;
                pilot.SendMail(new Reward(UserAssetType.Gold, 0, 11), title: 0);
                pilot.SendMail(new Reward(UserAssetType.Gold, 0, 5), title: 0);
            }
        );
        var letters = player.Ask<HttpResponse.MailList>(new MailList { character_type = 2 }).result;

        // Taking all is all or nothing. The letters make 16 together, over the room of 10, and the
        // one of 5 is not handed out on its own although it would fit.
        AssertRefused(player, Code.MAXIMUM_GOLD, new MailRecvAll { character_type = 2, mail_type = 3 });
        // Letters are told apart by amount, so the test does not depend on the order of the list.
        var big = letters.Single(letter => letter.amount == 11);
        AssertRefused(player, Code.MAXIMUM_GOLD, new MailRecvOne { character_type = 2, mail_idx = big.mail_idx });
        var small = letters.Single(letter => letter.amount == 5);
        // This succeeds only if the small letter outlived both refusals.
        player.Do(new MailRecvOne { character_type = 2, mail_idx = small.mail_idx });
        // Cap - 10 + 5 makes Cap - 5, so nothing of the big letter was paid in part.
        Assert.Equal(Balances.Cap - 5, player.Record.gold);
    }
}
