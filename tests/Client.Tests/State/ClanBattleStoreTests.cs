/*
 * Feeds the clan battle's store functions input that only partly fits the held state, and checks
 * that the fitting part is kept. Both tests run with ms_WriteLog on and off: the flag decides
 * whether a note is written, while the stored result stays the same.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>What the state keeps of the clan battle's replies when they name what it has no place or row for.</summary>
public sealed class ClanBattleStoreTests : StateStage
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAttackSlotBeyondTheThreeIsReportedAndDropped(bool logOn)
    {
        ms_WriteLog = logOn;
        StoreClanBattleAtkInfo(
            new() { result = [new() { slot = 2, drone_id = 50002 }, new() { slot = 4, drone_id = 50004 }] }
        );

        // RemoveAll returns how many lines it took out, so one call both counts the note and
        // clears it from Notes.
        Assert.Equal(logOn ? 1 : 0, Notes.RemoveAll(line => line == "ClanPvpAtkList is Null  >>  slot: 4"));
        Assert.Equal([(1, 0), (2, 50002), (3, 0)], ms_ClanPvpAtkList.Select(saved => (saved.slot, saved.drone_id)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAwardWithoutItsRowIsReportedAndGivesNoLines(bool logOn)
    {
        ms_WriteLog = logOn;
        zelTablePvpClanAward.Instance.m_PvpClanAward = [new() { m_Award_id = 7 }];
        zelTablePvpClanReward.Instance.m_PvpClanReward =
        [
            new()
            {
                m_Award_id = 7,
                m_Item_type = UserAssetType.Gold,
                m_Amount = 100,
            },
            new()
            {
                m_Award_id = 8,
                m_Item_type = UserAssetType.Mineral,
                m_Amount = 5,
            },
        ];

        // Id 8 has a reward row but no award row, so its 5 Mineral must not reach
        // ms_RewardDataList.
        ListClanBattleAwards([7, 8]);

        Assert.Equal(logOn ? 1 : 0, Notes.RemoveAll(line => line == "PvpClanAwardTable is Null   >>  id: 8"));
        Assert.Equal([((int)UserAssetType.Gold, 100)], ms_RewardDataList.Select(line => (line.item_type, line.amount)));
    }
}
