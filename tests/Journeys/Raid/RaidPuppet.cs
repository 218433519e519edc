using System.Collections.Concurrent;
using System.Net.Sockets;
using pn;

namespace Ironlark.Journeys;

/// <summary>
/// A raid member whom no client plays: an account of its own, connected to the raid server over loopback, which
/// sends what it is told and keeps every message that arrives.
/// </summary>
internal sealed class RaidPuppet : IDisposable
{
    private readonly Api _api;
    private readonly TcpClient _tcp;
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentQueue<MID> _heard = new();

    private RaidPuppet(Api api, TcpClient tcp)
    {
        (_api, _tcp) = (api, tcp);
        _ = Task.Run(ListenAsync);
    }

    public ulong UserIndex => _api.UserIndex;

    /// <summary>A new player with a pilot and the first raids open, logged in to the raid server.</summary>
    public static RaidPuppet Enlist(Game game, string nickname, PCType pilot = PCType.Rory)
    {
        var api = new Api(game.ServerAddress) { Pilot = (int)pilot };
        api.SignIn($"puppet-{nickname}", "key-of-the-puppet");
        api.Ask<HttpResponse.Response>(new HttpRequest.UserNickname { nickname = nickname });
        zelTableCharacterCustomizing.Instance.GetDefault(out int hair, out int face, pilot);
        api.Ask<HttpResponse.Response>(
            new HttpRequest.CharacterInit
            {
                character_type = api.Pilot,
                hair_idx = hair,
                face_idx = face,
            }
        );
        game.OpenRaids(api.UserIndex);
        var raid = game.Server.Realm.Addresses.Raid.Single();
        var puppet = new RaidPuppet(api, new TcpClient(raid.Address.ToString(), raid.Port) { NoDelay = true });
        puppet.Send(new AuthReq { user_idx = api.UserIndex, token = api.Token });
        puppet.Send(new RLoginReq());
        return puppet;
    }

    public void Send(SocketMessage message) => _tcp.GetStream().Write(TCPUtils.ToFrame(message));

    /// <summary>Whether a message of this kind has come.</summary>
    public bool Heard(MID aKind) => _heard.Contains(aKind);

    private async Task ListenAsync()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var envelope = pn_serializer.FromBytes<TMessage>(
                    await TCPUtils.ReadFrameAsync(_tcp.GetStream(), _stop.Token)
                );
                _heard.Enqueue(envelope.msgID);
            }
        }
        catch (Exception error) when (error is IOException or OperationCanceledException or ObjectDisposedException)
        {
            // The puppet has been let go, or the server has gone.
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _tcp.Dispose();
        _api.Dispose();
    }
}
