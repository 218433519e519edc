/*
 * Checks that running the world makes the flow controller hook its handlers onto the existing
 * socket manager's raid notices, while a manager added afterwards stays unhooked.
 */
namespace Ironlark.Client.Tests;

/// <summary>The flow controller takes the raid play's notices of the socket manager as it starts.</summary>
public sealed class RaidNoticeHookTests() : SocketStage
{
    [Fact]
    public void TheControllerTakesTheNoticesAsItStartsAndAManagerMadeLaterGetsNone()
    {
        Assert.Null(Sockets.OnRecieveRRoomStartNoti);
        Run();
        Assert.NotNull(Sockets.OnRecieveRRoomStartNoti);
        Assert.NotNull(Sockets.OnRecieveRPlayEndNoti);
        Assert.NotNull(Sockets.OnRecieveCRaidInviteNoti);

        // The later manager shares the first one's two connections, so only its own handler fields
        // are new.
        var later = Managers
            .AddChild("Later")
            .Add<TCPObject>(sockets =>
                (sockets.m_TCPChatting, sockets.m_TCPGame) = (Sockets.m_TCPChatting, Sockets.m_TCPGame)
            );
        Run();
        Assert.Null(later.OnRecieveRRoomStartNoti);
    }
}
