/*
 * Opens the episode star popup or the clan donation popup over made-up reward tables, taps a
 * reward line and looks at the ItemInfo box that the tap opens. Both popups build their lines from
 * zelGUI_StarRewardItem, so the same checks run on either. Open fills the tables before it shows
 * the window, and the reward type passed to it decides whether the box has a text to show.
 */
namespace Ironlark.Client.Tests;

/// <summary>The reward box of the popups that list rewards in star reward lines, on their real windows.</summary>
public sealed class StarRewardTooltipTests() : StateStage("episode", "clans", "slots")
{
    /// <summary>The box keeps its place beside the tapped line however far the list has been scrolled.</summary>
    [Theory]
    [InlineData("FrmEpisodeStarPopup")]
    [InlineData("FrmClanDonateRewardPopup")]
    public void TheRewardBoxStaysBesideItsLineAfterTheListScrolls(string popup)
    {
        var window = Open(popup, UserAssetType.Gold);
        var box = window.Find("ItemInfo");
        // Takes the third line by descending Y, since the order in which FindAll returns the lines
        // is not relied on.
        var line = Scenes.FindAll<zelGUI_StarRewardItem>().OrderBy(row => -row.Node.Position.Y).ElementAt(2);

        line.OnClick_ItemIcon();
        // The offset from line to box is kept rather than the box's own position, because
        // scrolling moves the line.
        var beside = box.Position - line.Node.Position;
        window.Find<ScrollView>("List").MoveRelative(new Vector2(0, 150));
        Run();
        // The second tap places the box again for the line's new position. A box put at a fixed
        // spot would now differ in its offset by the distance scrolled.
        line.OnClick_ItemIcon();

        Assert.True(box.ActiveSelf);
        Assert.Equal(beside, box.Position - line.Node.Position);
    }

    /// <summary>A reward without a description opens the box all the same, empty, and its line is an error.</summary>
    [Theory]
    [InlineData("FrmEpisodeStarPopup")]
    [InlineData("FrmClanDonateRewardPopup")]
    public void ARewardWithoutADescriptionOpensAnEmptyBoxWithAnErrorLine(string popup)
    {
        // This kind of reward has no description, which leads to the empty labels and the error
        // line checked below.
        var window = Open(popup, UserAssetType.Drone_PvpPoint);

        Scenes.FindAll<zelGUI_StarRewardItem>().First().OnClick_ItemIcon();

        Assert.True(window.Find("ItemInfo").ActiveSelf);
        Assert.Equal(("", ""), (window.Label("ItemName_Label").Text, window.Label("ItemInfo_Label").Text));
        ExpectError("UserAssetType is Not Setting! : Drone_PvpPoint");
    }

    /// <summary>
    /// Opens the named popup with five rewards of the given type and returns a binder on its
    /// window.
    /// </summary>
    private WindowBinder Open(string popup, UserAssetType aRewardType)
    {
        // Five amounts, 100 to 500, give five lines, enough for the scroll test to pick the third.
        var amounts = Enumerable.Range(1, 5).Select(i => 100 * i).ToList();
        // Both tables are filled whichever popup is asked for, so the callers need to name only
        // the window and the type.
        zelTableEventMissionFeat.Instance.m_EventMissionFeat =
        [
            .. amounts.Select(amount => new zelTableEventMissionFeat.EventMissionFeat
            {
                m_Group_id = 1,
                m_Point_count = 10,
                m_Reward_type = aRewardType,
                m_Amount = amount,
            }),
        ];
        zelTableClanDonateReward.Instance.m_ClanDonateReward =
        [
            .. amounts.Select(amount => new zelTableClanDonateReward.ClanDonateReward
            {
                m_Division = 1,
                m_Reward_type = aRewardType,
                m_Amount = amount,
            }),
        ];
        (
            popup == "FrmEpisodeStarPopup"
                ? Flow.ShowEpisodeStarPopup(
                    1,
                    10,
                    30,
                    5,
                    zelGUILogic_EpisodeStarPopup.StarRewardState.NORMAL,
                    zelGUILogic_EpisodeStarPopup.OpenState.Event_Star
                )
                : Flow.Open<zelGUILogic_ClanDonateRewardPopup>(donations => donations.DoShow(1, 1, 0))
        ).Run();
        Run();
        return new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem(popup)!.Node);
    }
}
