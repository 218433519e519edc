using System.Text;

namespace Ironlark.Client.Tests;

public sealed class EquipmentIndexTests : StateStage
{
    private static byte[] Reply(string members) =>
        Encoding.UTF8.GetBytes($$"""{"result_code":0,{{members}}"token":1}""");

    /// <summary>
    /// An index whose last page comes back empty still ends with the details of the pieces its earlier pages named:
    /// without them those pieces would be shown bare, without their options, sockets or awakening.
    /// </summary>
    [Fact]
    public void AnEmptyLastPageOfTheIndexStillFetchesTheDetailsOfThePiecesBeforeIt()
    {
        Turns["/equipment/list/equipindex"] = new([
            Reply($"\"cont\":{Paging.More},\"result\":[\"7\"],"),
            Reply($"\"cont\":{Paging.Last},\"result\":[],"),
        ]);
        Answer("/equipment/list/equipments", members: "\"result\":[{\"equipment_idx\":\"7\",\"equip_id\":0}],");
        Answer("/equipment/list/options", members: "\"result\":[{\"equip_idx\":\"7\",\"option\":[]}],");
        foreach (var path in new[] { "/equipment/list/awaken", "/equipment/list/sockets", "/equipment/list/slots" })
            Answer(path, members: "\"result\":[],");
        bool finished = false;

        RequestChain.Of(HttpObject.LoadEquipment()).Start(() => finished = true);
        Run(2);

        Assert.True(finished);
        Assert.Contains(Posts, post => post.Path == "/equipment/list/options" && post.Body.Contains("\"7\""));
        Assert.Equal(["7"], zelGlobalData.ms_EquipmentListOptions.ConvertAll(options => options.equip_idx));
        // Its gear score is worked out too, which the empty item table cannot give.
        ExpectError("Equipdata is None: 0");
    }

    /// <summary>
    /// Pieces named whose records come back empty: the selected pilot's details go from the options on, the other
    /// pilots' download asks each kind of detail once, all three with no piece named.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1, 0)]
    [InlineData(true, 1, 1, 1)]
    public void PiecesThatComeBackEmptyStillHaveTheirDetailsAskedAsEachDownloadDoes(
        bool aOtherPilot,
        int aOptions,
        int aSockets,
        int aAwakenings
    )
    {
        Answer("/equipment/list/equipindex", members: $"\"cont\":{Paging.Last},\"result\":[\"9001\"],");
        Answer("/equipment/list/slots", members: "\"result\":[{\"slot_id\":1,\"equip_idx\":\"9001\"}],");
        foreach (
            var path in new[]
            {
                "/equipment/list/equipments",
                "/equipment/list/options",
                "/equipment/list/sockets",
                "/equipment/list/awaken",
                "/skill/list",
                "/costume/list",
                "/character/custom/info",
            }
        )
            Answer(path, members: "\"result\":[],");
        bool finished = false;

        if (aOtherPilot)
            HttpObject.LoadOtherPilotsFromLobby(Refusals.None, () => finished = true);
        else
            RequestChain.Of(HttpObject.LoadEquipment()).Start(() => finished = true);
        Run(2);

        Assert.True(finished);
        int Asked(string path) => Posts.Count(post => post.Path == path);
        Assert.Equal(
            (aOptions, aSockets, aAwakenings),
            (Asked("/equipment/list/options"), Asked("/equipment/list/sockets"), Asked("/equipment/list/awaken"))
        );
        Assert.All(
            Posts.Where(post =>
                post.Path is "/equipment/list/options" or "/equipment/list/sockets" or "/equipment/list/awaken"
            ),
            post => Assert.Contains("\"equip_idx_list\":[]", post.Body)
        );
    }
}
