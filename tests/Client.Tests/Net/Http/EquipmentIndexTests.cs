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
}
