namespace Ironlark.Client.Tests;

/// <summary>A drone arena class row that the list fills again for another class, on the real row.</summary>
public sealed class ArenaClassRowTests() : StateStage("arena")
{
    private const int TwoRewards = 1,
        OneReward = 2,
        NoReward = 3;

    private static zelTablePvpReward.PvpReward Reward(int award, UserAssetType type, int amount) =>
        new()
        {
            m_Award_id = award,
            m_Item_type = type,
            m_Amount = amount,
        };

    /// <summary>A class of two rewards first, then one of the given rewards in the same row.</summary>
    [Theory]
    [InlineData(OneReward, true, false)] // one reward: the second slot goes
    [InlineData(NoReward, false, false)] // none: both go
    [InlineData(TwoRewards, true, true)]
    public void ARowFilledAgainShowsOnlyTheRewardsOfItsNewClass(int refill, bool first, bool second)
    {
        zelTablePvpClass.Instance.m_PvpClass =
        [
            new() { m_Class_id = TwoRewards, m_League_type = PvpLeagueType.Gold },
            new() { m_Class_id = OneReward, m_League_type = PvpLeagueType.Silver },
            new() { m_Class_id = NoReward, m_League_type = PvpLeagueType.Bronze },
        ];
        zelTablePvpReward.Instance.m_PvpReward =
        [
            Reward(TwoRewards, UserAssetType.Mineral, 300),
            Reward(TwoRewards, UserAssetType.Drone_PvpPoint, 1200),
            Reward(OneReward, UserAssetType.Mineral, 200),
        ];
        var row = Windows.Spawn<zelGUI_ArenaAwardListItem>("PF_Arena_Award_ListItem", Managers.AddChild("Rewards"));
        var node = row.Node;

        row.SetData_PVP(TwoRewards);
        Assert.True(node.FindDeep("Reward_Icon_2")!.ActiveSelf);
        row.SetData_PVP(refill);

        Assert.Equal(
            (first, first, second, second),
            (
                node.FindDeep("Reward_Icon_1")!.ActiveSelf,
                node.FindDeep("Reward1_Label")!.ActiveSelf,
                node.FindDeep("Reward_Icon_2")!.ActiveSelf,
                node.FindDeep("Reward2_Label")!.ActiveSelf
            )
        );
        if (first)
            Assert.Equal(refill == TwoRewards ? "300" : "200", node.FindDeep("Reward1_Label")!.Get<Label>()!.Text);
        // This stage holds no interface bundle, so each class icon asked for reports it.
        ExpectError("load failed assetbundle name: ");
    }
}
