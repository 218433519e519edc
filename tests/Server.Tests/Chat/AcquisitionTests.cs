/*
 * Has one player earn a rare drop while a second listens on the chat socket, and checks that the
 * notice names the finder and the item. The index from that notice then goes into the listener's
 * own requests, which show her the other player's rifle and drone, but nothing for an item the
 * owner does not have.
 */
using pn;
using static Ironlark.Protocol.HttpRequest;
using static Ironlark.Server.Tests.SmallTables;

namespace Ironlark.Server.Tests;

public class AcquisitionTests : ServerTest
{
    [Fact]
    public async Task ARareDropIsToldInTheChatAndCanBeLookedAt()
    {
        var (ada, bea) = (NewPlayer("Ada"), NewPlayer("Bea"));
        using var chat = new SocketClient(Server.Realm.Addresses.Chat.Single());
        await chat.Ask<AuthRes>(new AuthReq { user_idx = bea.UserIdx, token = bea.Token });
        await chat.Ask<CLoginRes>(new CLoginReq());
        await chat.Ask<CChannelChoiceRes>(new CChannelChoiceReq { channel = 1 });

        ada.Clear(1);
        ada.Clear(2);
        var rifle = ada.Clear(3).drop.Single();
        // Expect takes the next message that is no heartbeat, so a notice from the first two
        // clears would be read here and fail the comparison below.
        var notice = await chat.Expect<CChatNormalNotify>();
        Assert.Equal(
            (ada.UserIdx, "Ada", (int)ItemAcquirePathType.Episode, (int)UserAssetType.Equipment, RareRifle),
            (notice.user_idx, notice.nickname, notice.path_type, notice.item_type, notice.item_id)
        );
        Assert.Equal(rifle.item_idx, notice.value1);

        var shared = new ChatInfoEquipment { target_user_idx = ada.UserIdx, equip_idx = notice.value1! };
        Assert.Equal(RareRifle, bea.Ask<HttpResponse.ChatInfoEquipment>(shared).result!.equip_id);
        shared.equip_idx = "1";
        Assert.Null(bea.Ask<HttpResponse.ChatInfoEquipment>(shared).result);

        Arrange(ada, pilot => pilot.AddDrone(Drone));
        var drone = new ChatInfoDrone
        {
            target_user_idx = ada.UserIdx,
            target_character_type = Player.Pilot,
            drone_id = Drone,
        };
        Assert.Equal(Drone, bea.Ask<HttpResponse.ChatInfoDrone>(drone).result.Single().drone_id);
        // Ada was given only the other drone. A missing drone yields an empty list, where missing
        // equipment yields a null result.
        drone.drone_id = BetterDrone;
        Assert.Empty(bea.Ask<HttpResponse.ChatInfoDrone>(drone).result);
    }
}
