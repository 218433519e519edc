/*
 * Adds two rewards to one parent after removing the equipment slot's template, to show that one
 * failed spawn does not stop the next.
 */
namespace Ironlark.Client.Tests;

/// <summary>The reward popup's slots when a slot's template is missing.</summary>
public sealed class RewardSlotTests() : StateStage("slots")
{
    [Fact]
    public void AMissingEquipmentSlotIsLoggedAsAnErrorAndTheOtherRewardsStillShow()
    {
        zelGUIResManager.Instance.m_UIResDataList.RemoveAll(data => data.m_UIResName == Slots.Equipment);
        var parent = Managers.AddChild("Rewards");

        // The failing reward goes first, so the gold slot proves that adding continued.
        Slots.AddReward(parent, new() { item_type = (int)UserAssetType.Equipment, item_id = 7 }, isGroupId: true);
        Slots.AddReward(parent, new() { item_type = (int)UserAssetType.Gold, amount = 500 }, isGroupId: true);

        ExpectError("not finde ui res name: " + Slots.Equipment);
        // Exactly one child means the failed reward left no empty slot behind.
        Assert.NotNull(Assert.Single(parent.Children.ToArray()).Get<zelGUI_MaterialItem>());
    }
}
