/*
 * Holds the player's details as text and turns them into the JSON that Brevolt.playerInfo sends.
 * Apart from playerid, the keys come from nameof, so renaming a field or serverid changes the
 * payload.
 */
using System.Text.Json.Nodes;

namespace Ironlark.Client;

public static partial class BrevoltSDK
{
    /// <summary>What the publisher is told about the player.</summary>
    public sealed class PlayerInfo(string playerid, string serverid)
    {
        public string name = "0";
        public string level = "0";
        public string exp = "0";
        public string vip = "0";
        public string gold = "0";
        public string? userdata;

        /// <summary>
        /// Player "1001" with userdata "7" gets the playerid "1001_7". With userdata left null it
        /// is "1001_", and the userdata key is still written, as a JSON null.
        /// </summary>
        public string playerInfoConvertToJson() =>
            new JsonObject
            {
                ["playerid"] = $"{playerid}_{userdata}",
                [nameof(name)] = name,
                [nameof(serverid)] = serverid,
                [nameof(level)] = level,
                [nameof(exp)] = exp,
                [nameof(vip)] = vip,
                [nameof(gold)] = gold,
                [nameof(userdata)] = userdata,
            }.ToJsonString();
    }
}
