/*
 * Plays the game's client against a running server. Requests of a session go through Try, which
 * stamps them with the user and token and keeps the token that comes back; Ask adds the demand for
 * success, and Do drops the reply. Exchange turns a request into a post and its body into a reply,
 * and Send does the HTTP. SignIn comes first, since it fetches the user and the first token. As
 * each reply can replace the token, one player's requests go one after another.
 */
using System.Net;

namespace Ironlark.Server.Tests;

/// <summary>A client of the API over real HTTP.</summary>
public sealed class Player(string address, string authId)
{
    public const int Pilot = (int)PCType.Ghost;
    public const string Key = "key-of-the-device";

    /// <summary>
    /// Shared by all players, which is possible because the session lives in the request bodies.
    /// Without a proxy, the machine's settings cannot come between a test and its server.
    /// </summary>
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    public ulong UserIdx { get; set; }
    public int Token { get; set; }

    /// <summary>
    /// This and the two properties below send a request at each read, so they need a signed-in
    /// player and move the token on.
    /// </summary>
    public int Minerals => Ask<HttpResponse.UserInfo>(new HttpRequest.UserInfo()).result.cash;
    public HttpResponse.CharacterList.Result Record =>
        Ask<HttpResponse.CharacterList>(new HttpRequest.CharacterList()).result[0];
    public HttpResponse.TicketList.Result Batteries =>
        Ask<HttpResponse.TicketList>(new HttpRequest.TicketList { character_type = Pilot }).result[0];

    /// <summary>
    /// Gives the code back unchecked, because a new account answers EMPTY_NICKNAME and still gets a
    /// session to go on with. A reply without a result leaves the user and token as they were.
    /// </summary>
    public Code SignIn(string key = Key)
    {
        var reply = (HttpResponse.AuthLogin)Exchange(new HttpRequest.AuthLogin { auth_id = authId, private_key = key });
        if (reply.result != null)
            (UserIdx, Token) = (reply.result.user_idx, reply.token);
        return reply.GetResultCode();
    }

    public HttpResponse.Response Try(HttpRequest.SessionRequest request)
    {
        (request.user_idx, request.token) = (UserIdx, Token);
        var reply = Exchange(request);
        // Holds for refusals too: a session request is never answered with token 0.
        Assert.NotEqual(0, reply.token);
        // A reply that calls the token invalid does not replace the one held. Any other reply
        // does, even a refusal.
        if (reply.GetResultCode() != Code.INVALID_TOKEN)
            Token = reply.token;
        return reply;
    }

    public T Ask<T>(HttpRequest.SessionRequest request)
        where T : HttpResponse.Response
    {
        var reply = Try(request);
        // Checked before the cast, so that a refusal fails by its code and not as a wrong type.
        Assert.Equal(Code.SUCCESS, reply.GetResultCode());
        return (T)reply;
    }

    public void Do(HttpRequest.SessionRequest request) => Ask<HttpResponse.Response>(request);

    /// <summary>
    /// Counts the first stack with this id in the tab, and gives 0 when there is none.
    /// </summary>
    public int Held(int id, UserAssetType tab = UserAssetType.Material) =>
        Ask<HttpResponse.InventoryList>(new HttpRequest.InventoryList { character_type = Pilot, item_tab = (int)tab })
            .result.Find(stack => stack.id == id)
            ?.amount
        ?? 0;

    public static HttpRequest.PlayEpisodeStart Start(int stage, int betting = 0, params BoosterType[] boosters) =>
        new()
        {
            character_type = Pilot,
            episode_idx = stage,
            betting = betting,
            booster_list = [.. boosters.Select(booster => (int)booster)],
        };

    /// <summary>
    /// Ends a play that must already be started, as Clear does with Start.
    /// </summary>
    public HttpResponse.EpisodeEndReply.Result Win(int stars = 3) =>
        Ask<HttpResponse.PlayEpisodeEnd>(new HttpRequest.PlayEpisodeEnd { star = stars, is_win = 1 }).result;

    public HttpResponse.EpisodeEndReply.Result Clear(int stage, int stars = 3)
    {
        Do(Start(stage));
        return Win(stars);
    }

    /// <summary>The replies that describe the player's holdings and progress, as one text.</summary>
    public string Everything()
    {
        // AssertRefused compares this text before and after a refusal, so a holding that none of
        // these replies shows could change unnoticed. A new kind of holding needs its read here.
        HttpRequest.SessionRequest[] reads =
        [
            new HttpRequest.UserInfo(),
            new HttpRequest.CharacterList(),
            new HttpRequest.CharacterCustomInfo { character_type = Pilot },
            new HttpRequest.TicketList { character_type = Pilot },
            new HttpRequest.InventoryList { character_type = Pilot, item_tab = (int)UserAssetType.Material },
            new HttpRequest.EquipmentListEquipindex { character_type = Pilot, cont = Paging.First },
            new HttpRequest.PlayEpisodeList { character_type = Pilot },
            new HttpRequest.PlayEpisodePointList { character_type = Pilot },
            new HttpRequest.MailList { character_type = Pilot },
            new HttpRequest.MissionListDoing(),
            new HttpRequest.CostumeList { character_type = Pilot },
            new HttpRequest.PlayScenarioList { character_type = Pilot },
            new HttpRequest.PlayChapterList { character_type = Pilot },
            new HttpRequest.PlayChapterDrone { character_type = Pilot },
            .. Enumerable.Range(1, 3).SelectMany(SkillReads),
            .. ShipReads(),
        ];
        // ToList sends the requests now, once and in order. Left lazy, each later pass over the
        // replies would send them all again.
        var replies = reads.Select(Ask<HttpResponse.Response>).ToList();
        var ships = Ask<HttpResponse.ShipListIndex>(new HttpRequest.ShipListIndex { character_type = Pilot }).result;
        replies.AddRange(
            ships.Select(index =>
                Ask<HttpResponse.Response>(new HttpRequest.ShipListDetail { character_type = Pilot, ship_idx = index })
            )
        );
        // The token belongs to the session and may differ between two calls, which would make the
        // texts of an unchanged player unequal.
        replies.ForEach(reply => reply.token = 0);
        return string.Join('\n', replies.Select(HttpJson.Write));
    }

    /// <summary>The fleet: its ships and pieces, where they stand and the drones aboard and ashore.</summary>
    private static IEnumerable<HttpRequest.SessionRequest> ShipReads() =>
        [
            new HttpRequest.ShipListIndex { character_type = Pilot },
            new HttpRequest.ShipListPosition { character_type = Pilot },
            .. Enumerable
                .Range((int)ShipPositionType.UnEquip, 5)
                .Select(position => new HttpRequest.ShipPropertyDroneList
                {
                    character_type = Pilot,
                    position_type = position,
                }),
        ];

    private static HttpRequest.SessionRequest[] SkillReads(int playType) =>
        [
            new HttpRequest.SkillList { character_type = Pilot, play_type = playType },
            new HttpRequest.SkillSlotList { character_type = Pilot, play_type = playType },
            new HttpRequest.SkillTabList { character_type = Pilot, play_type = playType },
        ];

    /// <summary>Sends a request exactly as it is.</summary>
    public HttpResponse.Response Exchange(HttpRequest.Request request)
    {
        // Goes by the runtime type, so a request passed as its base type still finds its own path.
        var command = HttpCommand.Of(request.GetType());
        var (status, body) = Send(address + command.Path, HttpJson.Write(request));
        // The game's refusals also come with status 200 and their code in the body, so any other
        // status fails the test here.
        Assert.Equal(HttpStatusCode.OK, status);
        return HttpJson.ReadResponse(command, body);
    }

    /// <summary>Posts the body, or without one gets the address. Dots in the path are sent as they are.</summary>
    public static (HttpStatusCode Status, string Body) Send(string url, string? body = null)
    {
        // By default Uri folds dot segments, and "/a/../b" would leave as "/b", so the server
        // would never see the path that a test wrote.
        var uri = new Uri(url, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true });
        // Only null means a get; an empty text is still posted.
        using var request = new HttpRequestMessage(body == null ? HttpMethod.Get : HttpMethod.Post, uri);
        request.Content = body == null ? null : new StringContent(body);
        using var reply = Http.Send(request);
        // The body is read to its end before the reply is disposed on return.
        return (reply.StatusCode, new StreamReader(reply.Content.ReadAsStream()).ReadToEnd());
    }
}
