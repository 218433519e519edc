/*
 * Opens the set-up popup while the static drone list still holds positions and the web refuses the
 * request for new ones. The list must end up empty, the lock lifted and the refusal logged once.
 */
using static Ironlark.Client.zelGlobalData;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client.Tests;

/// <summary>The clan raid set-up popup with its real layout, against a web that refuses the drone list.</summary>
public sealed class RaidClanPopupWindowTests() : FlowStage("clanraid")
{
    [Fact]
    public void ARefusedDroneListLeavesNoPositionsOfTheLastShowing()
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        ms_ClanRaidType = StageType.ClanRaid_Desert;
        // Leftovers that the refused reply must not leave standing, since the popup would
        // otherwise show them as current.
        ms_ClanRaidDroneList.AddRange([
            new() { position = 1, drone_id = 5 },
            new() { position = 2 },
            new() { position = 3 },
        ]);
        Files["/clan/raid/drone/list"] = System.Text.Encoding.UTF8.GetBytes(
            $$$"""{"result_code":{{{(int)Code.LACK_GOLD}}},"token":1}"""
        );

        Flow.Open<zelGUILogic_RaidClanPopup>(window => window.DoShow()).Run();
        Run();

        Assert.Empty(ms_ClanRaidDroneList);
        Assert.False(IsLocked);
        // The count returned by RemoveAll makes sure that the refusal is logged exactly once.
        Assert.Equal(1, Errors.RemoveAll(line => line == "ClanRaidDroneList recv Error: LACK_GOLD"));
    }
}
