using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>What the outposts' all-clear books and lists from its one reply.</summary>
public sealed class ItemResultAllClearTests() : StateStage("inventory", "slots")
{
    private const int Alloy = 42001;

    /// <summary>
    /// A paid all-clear takes its price, counts itself and books the gold and the drops, each currency and material
    /// listed once with its sum. The pilot's growth is booked without the level lines that a played end writes.
    /// </summary>
    [Fact]
    public void APaidAllClearBooksItsReplyAndListsEachKindOnceWithoutTheLevelLines()
    {
        zelTableCommon.Instance.m_Outpost_AllClear_Price = [20, 40, 60];
        ms_OutpostInfo = new() { sweep = 2 };
        ms_Userinfo.cash = 100;
        ms_WriteLog = true;
        Answer(
            "/play/outpost/sweep",
            members: $$"""
            "result":{"clear":{"gold":100,"exp":30},"drop":[
              {"item_type":2,"item_id":0,"amount":5},
              {"item_type":5,"item_id":{{Alloy}},"amount":3},
              {"item_type":2,"item_id":0,"amount":2},
              {"item_type":5,"item_id":{{Alloy}},"amount":2}]},
            """
        );

        Flow.ShowItemResultPopup(zelGUILogic_ItemResultPopup.PopupStateType.Outpost).Run();
        Run();

        Assert.Equal((60, 3), (ms_Userinfo.cash, ms_OutpostInfo.sweep));
        Assert.Equal((107, 30), (GetCharacterByType(Pilot)!.gold, GetCharacterByType(Pilot)!.exp));
        Assert.Equal(5, Assert.Single(ms_InventoryList).amount);
        Assert.Equal(
            "Gold:7 Material:5",
            string.Join(" ", ms_IngameResultDrop.Select(line => $"{line.m_UserAssetType}:{line.m_Amount}"))
        );
        Assert.DoesNotContain(Notes, line => line.Contains(". Level : ", StringComparison.Ordinal));
    }
}
