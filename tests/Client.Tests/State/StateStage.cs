using System.Reflection;
using System.Text;

namespace Ironlark.Client.Tests;

/// <summary>A signed-in player who owns nothing, empty tables, and a server that answers as it is told.</summary>
public abstract class StateStage : FlowStage
{
    protected const int Pilot = (int)PCType.Ghost;
    protected const int OtherPilot = (int)PCType.Rory;
    protected const string Server = "http://server";

    /// <summary>What scoring an item whose third base option is unset reports.</summary>
    protected const string UnsetBaseOption = "baseoption is null _index : 0";

    protected StateStage(params string[] families)
        : base(families)
    {
        foreach (
            var table in typeof(zelTableItem).Assembly.GetTypes().Where(type => type.IsDefined(typeof(TableAttribute)))
        )
        {
            if (table != typeof(zelTableTip))
                Managers.Add(table);
        }
        Managers.Add<HttpNetwork>().SetURL(Server);
        DroneBundles.Offer();

        zelGlobalData.SetServerTime(zelGlobalData.FormatServerTime(Time.Now));
        zelGlobalData.ms_Userinfo = new();
        zelGlobalData.ms_LastSelect_CharacterID = Pilot;
        zelGlobalData.ms_CharacterList =
        [
            new() { character_type = Pilot, level = 10 },
            new() { character_type = OtherPilot, level = 10 },
        ];
    }

    protected void Answer(string path, int code = 0, string members = "") =>
        Files[path] = Encoding.UTF8.GetBytes($$"""{"result_code":{{code}},{{members}}"token":1}""");

    /// <summary>The value of one member in each request posted so far.</summary>
    protected string[] Posted(string member) =>
        [.. Posts.Select(post => System.Text.Json.Nodes.JsonNode.Parse(post.Body)![member]?.ToString() ?? "")];

    protected void ExpectError(string text) => Assert.NotEqual(0, Errors.RemoveAll(line => line.Contains(text)));
}
