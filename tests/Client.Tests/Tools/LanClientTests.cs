/*
 * Hands a play-ready notice with one listed player straight to a LAN client whose player index is
 * -1, and checks that the match host lists that player as not real and keeps its centre client ID
 * at 0.
 */
using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Client.Tests;

public sealed class LanClientTests : IDisposable
{
    private readonly World _world = new(new() { Logger = new ToolLog() });
    private readonly zelLocalRealGameServer _host = new Node("Match").Add<zelLocalRealGameServer>();
    private readonly zelPlayReal _client = new Node("PlayReal").Add<zelPlayReal>();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_client_that_logged_in_without_a_pilot_takes_none_of_the_listed_ones_as_its_own()
    {
        _client.m_PlayerIndex = -1;
        _client.DoPlayReadyNoti(new SMPlayReadyNoti { m_StageID = 50001, m_PlayerList = [new PlayerInfo()] });

        Assert.Single(_host.m_UserList);
        Assert.Equal(0, _host.m_CenterClientID);
        Assert.False(_host.m_UserList[0].m_Real);
    }
}
