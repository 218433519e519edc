using pn;
using static Ironlark.Client.Tests.ScriptedServer;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>A player whom the raid server sends out of her room: for idling, or kicked by the leader.</summary>
public sealed class RaidSentOutTests : SocketStage
{
    public RaidSentOutTests()
        : base("raid", "slots")
    {
        Managers.Add<zelTableStage>();
        Managers.Add<zelTableCommon>();
        Managers.Add<zelTableDrone>();
        Managers.Add<zelTableCharacter>();
        Managers.AddChild("Http").Add<HttpNetwork>().SetURL("http://game.test");
    }

    public static TheoryData<bool> Kicked() => new() { false, true };

    /// <summary>The room stays a tenth of a second before the raid page replaces it.</summary>
    [Theory]
    [MemberData(nameof(Kicked))]
    public void She_goes_back_to_the_raid_page_a_tenth_of_a_second_on(bool kicked)
    {
        EnterRoom();

        if (kicked)
        {
            Sockets.OnRecieveRRoomKickNoti!(Sockets, true, 0, 0);
            Run();
            Windows.Bound<zelGUILogic_Popup>()!.Acknowledge();
        }
        else
            Sockets.OnRecieveRRoomLeaveTimeNoti!(Sockets);
        Run(0.06f);
        Assert.Equal((GameState.RaidReal_UserRoom, false), (Flow.m_GameState, IsLocked));

        Run(0.2f);
        Assert.Equal(GameState.RaidReal_Main, Flow.m_GameState);
        // The raid page opens with its first request, which no server answers here.
        Errors.RemoveAll(line => line.EndsWith("HTTP 404"));
    }

    private void EnterRoom()
    {
        Flow.m_GameState = GameState.Lobby;
        Sockets.DoConnectRaidServer(Host, Server.Port);
        Admit(Server, new AuthRes());
        Server.Expect<RLoginReq>();
        Server.Send(new RLoginRes { result = RLoginRes.R_LOGIN_RES_RESULT.R_LOGIN_SUCCESS });
        Deliver(new RRoomInfoNoti { user_idx = Me, stage_id = 60001 });
        Run();
        Assert.Equal(GameState.RaidReal_UserRoom, Flow.m_GameState);
    }
}
