using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

public class RewardListTests
{
    /// <summary>
    /// A long list of rewards scrolls: at rest no icon is cut at the edge of the view, and scrolling to its end brings
    /// the last one wholly into it; closing takes the view back to its start.
    /// </summary>
    [Fact]
    public void ManyRewardsShowOnlyWholeIconsAndScrollToTheLast() =>
        Journey.Play(
            new JourneyOptions { FirstScene = null },
            game =>
            {
                game.InstallContent();
                for (int n = 1; n <= 7; n++)
                    ms_RewardDataList.Add(new() { item_type = (int)UserAssetType.Gold, amount = 100 * n });
                zelMainSystem
                    .Instance.ShowRewardPopup(null, zelGUILogic_RewardAlarmPopup.RewardState.Tutorial, "", "", false)
                    .Run();
                game.WaitFor("FrmRewardAlarmPopup");
                game.Settle();
                game.Screenshot("Common/RewardsMany");
                var panel = game.Find<Panel>("FrmRewardAlarmPopup/Panel");
                var slots = game.Find("FrmRewardAlarmPopup/Grid").Children.ToArray();
                Assert.Equal(7, slots.Length);
                Box Place(Node slot) => slot.WidgetBounds(panel.Node);
                bool Inside(Box box) => panel.View.Intersect(box) == box;
                Assert.All(slots, slot => Assert.True(Inside(Place(slot)) || !panel.View.Overlaps(Place(slot))));
                Assert.True(Inside(Place(slots[0])) && !Inside(Place(slots[^1])));

                game.Wheel("FrmRewardAlarmPopup/Panel", -10);
                game.Settle();
                Assert.True(Inside(Place(slots[^1])), $"{Place(slots[^1])} lies outside {panel.View}");
                game.Screenshot("Common/RewardsManyScrolled");

                // Closing brings the view back to its start for the next rewards.
                game.Tap("FrmRewardAlarmPopup/Background_Black");
                game.Settle();
                Assert.False(game.IsShown("FrmRewardAlarmPopup"));
                Assert.Equal((Vector2.Zero, Vector3.Zero), (panel.ClipOffset, panel.Node.LocalPosition));
            }
        );
}
