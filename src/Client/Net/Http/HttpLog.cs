using System.Collections;

namespace Ironlark.Client;

/// <summary>The developer log of the API's traffic. Tokens and keys never reach it.</summary>
public static class HttpLog
{
    public const string HTTPSendLog = "\t <color=#fdd540>Send HTTP {0}</color> {1}";
    public const string HTTPRecvLog = "\t <color=#EF00A3>Recv HTTP {0}</color> {1}";

    private const string MaskedToken = "\t token : ***";

    /// <summary>Replies without fields of their own whose dump stays empty, instead of giving the token line.</summary>
    private static readonly HashSet<Type> s_silentReplies =
    [
        typeof(HttpResponse.PvpStart),
        typeof(HttpResponse.PvpRevengeStart),
        typeof(HttpResponse.PvpPositionSet),
        typeof(HttpResponse.PvpRewardRecv),
        typeof(HttpResponse.Vs1RewardRecv),
        typeof(HttpResponse.SkillSlotEquip),
        typeof(HttpResponse.HonorLikeOther),
        typeof(HttpResponse.HonorRefreshCharacter),
        typeof(HttpResponse.HonorRefreshDrone),
        typeof(HttpResponse.PlayEpisodePointReward),
        typeof(HttpResponse.CostumeBuy),
        typeof(HttpResponse.CostumeEquip),
        typeof(HttpResponse.DroneRankup),
        typeof(HttpResponse.DroneSkillInc),
        typeof(HttpResponse.DronePartInc),
    ];

    public static void Sent(HttpRequest.CommandType command, string detail) =>
        DebugLog.Write(string.Format(HTTPSendLog, command, detail));

    public static void Received(HttpRequest.CommandType command, HttpResponse.Response reply)
    {
        DebugLog.Write(string.Format(HTTPRecvLog, command, $"\t result_code: {reply.result_code}"));
        reply.Print();
    }

    /// <summary>Writes one line for each record of a reply, and one for its plain values.</summary>
    public static void Print(this HttpResponse.Response reply)
    {
        if (reply is HttpResponse.MissionComplete { result: null })
            Log.Error("MissionComplete Result is Null!");
        if (reply is HttpResponse.PvpRevengeReady { result: null })
            Log.Error("Result is Null!");
        if (!zelGlobalData.ms_WriteLog || s_silentReplies.Contains(reply.GetType()))
            return;
        // A shared item is told by its id and level alone.
        if (reply is HttpResponse.ChatInfoEquipment shared)
        {
            if (shared.result is { } item)
                Log.Info($"\t\t result.equip_id : {item.equip_id}\t result.level : {item.level}{MaskedToken}");
            return;
        }

        // The ship list is told as its indexes, and its pieces with their count run on.
        if (reply is HttpResponse.ShipListIndex ships)
        {
            if (ships.result is { } indexes)
                Log.Info($"\t{ListText(indexes)}\t ship_piece{ships.ship_piece}{MaskedToken}");
            return;
        }

        var own = HttpJson
            .Members(reply)
            .Where(member => member.Key is not (nameof(reply.result_code) or nameof(reply.token)))
            .Select(member => (Key: LabelOf(reply, member.Key), member.Value))
            .ToList();
        if (own.Count == 0)
            Log.Info("\t" + MaskedToken);
        foreach (var line in Lines(own, prefix: ""))
            Log.Info(line);
    }

    /// <summary>The content address and the server's clock are told under names of their own.</summary>
    private static string LabelOf(HttpResponse.Response reply, string key) =>
        (reply, key) switch
        {
            (HttpResponse.ServerCdn, "result") => "CDN URL",
            (HttpResponse.ServerTime, "result") => "servertime",
            _ => key,
        };

    public static string ListText(IEnumerable values) =>
        $"[{string.Concat(values.Cast<object>().Select(value => $"{value}, "))}]";

    private static IEnumerable<string> Lines(IEnumerable<(string Key, object? Value)> members, string prefix)
    {
        var byKind = members.Where(member => member.Value != null).ToLookup(member => IsPlain(member.Value!));
        if (byKind[true].Any())
        {
            var pairs = byKind[true]
                .Select(m => $"\t {prefix}{m.Key} : {(m.Value is IList list ? ListText(list) : m.Value)}");
            yield return "\t" + string.Concat(pairs) + MaskedToken;
        }

        foreach (var (key, value) in byKind[false])
        {
            var rows = value is IList list ? list.Cast<object>() : [value!];
            foreach (
                var line in rows.SelectMany(row =>
                    Lines(HttpJson.Members(row), key == "result" ? prefix : $"{prefix}{key}.")
                )
            )
                yield return line;
        }
    }

    private static bool IsPlain(object value) => value is ValueType or string or List<int> or List<string>;
}
