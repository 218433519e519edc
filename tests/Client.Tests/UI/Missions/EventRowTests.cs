using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The event window's rows, from their real templates, with made-up missions.</summary>
public sealed class EventRowTests() : StateStage("missions", "slots")
{
    private const int Known = 5;
    private const int Chip = 10032;

    /// <summary>A mission or a reward that the tables lack, or a reward of a kind no row shows, is noted.</summary>
    [Theory]
    [InlineData("mission", 777, 0, "Mission is Null!: 777")]
    [InlineData("mission", Known, 0, "MissionReward is Null! : 5")]
    [InlineData("mission", Known, 77, "UserAssetType is None!! Rewardtype: 77")]
    [InlineData("exchange", Known, 77, "UserAssetType is None!! Rewardtype: 77")]
    public void WhatTheTablesCannotShowIsNoted(string row, int mission, int rewardType, string noted)
    {
        // Developer's notes: written while the switch is on, and not otherwise.
        foreach (bool writeLog in new[] { false, true })
            ShowRow(row, mission, rewardType, writeLog);
        Assert.Equal(1, Notes.RemoveAll(line => line == noted));
        // A mission row sets its reward's icon before it notes the kind, and the icon's own lookup names the kind.
        if (row == "mission" && rewardType == 77)
            ExpectError("SetIcon is None!!, UserAssetType: 77");
    }

    private void ShowRow(string row, int mission, int rewardType, bool writeLog)
    {
        zelGlobalData.ms_WriteLog = writeLog;
        zelTableMission.Instance.m_Mission =
        [
            new()
            {
                m_Id = Known,
                m_Group = 1,
                m_Mission_value = 3,
                m_Mission_sub_type = Chip,
            },
        ];
        zelTableItemMaterial.Instance.m_ItemMaterial = [new() { m_Id = Chip, m_Name_string = Text.Material }];
        zelTableMissionReward.Instance.m_MissionReward =
            rewardType == 0 ? [] : [new() { m_Mission_id = Known, m_Reward_type = (UserAssetType)rewardType }];
        var holder = Managers.AddChild("Rows");

        if (row == "mission")
            Client
                .Windows.Spawn<zelGUI_EventMission_ListItem>("PF_EventMission_ListItem", holder)
                .SetEventMissionListItem(mission, 1, EventMissionCompleteType.Link);
        else
            Client
                .Windows.Spawn<zelGUI_EventChange_ListItem>("PF_EventChange_ListItem", holder)
                .SetEventChange(mission, 1);
    }

    /// <summary>
    /// The reward's icon is set whatever its kind, also of a kind whose amount the row leaves as it was, so that a row
    /// never keeps the template's icon.
    /// </summary>
    [Theory]
    [InlineData(UserAssetType.Gold, "Icon_Money_Gold_Big", "1,200")]
    [InlineData(UserAssetType.Event_MissionPoint, "Icon_Money_EventPoint", null)]
    public void AMissionRowShowsItsRewardsIcon(UserAssetType type, string sprite, string? amount)
    {
        zelTableMission.Instance.m_Mission =
        [
            new()
            {
                m_Id = Known,
                m_Group = 1,
                m_Mission_value = 3,
            },
        ];
        zelTableMissionReward.Instance.m_MissionReward =
        [
            new()
            {
                m_Mission_id = Known,
                m_Reward_type = type,
                m_Reward_value = 1200,
            },
        ];
        var row = Client.Windows.Spawn<zelGUI_EventMission_ListItem>("PF_EventMission_ListItem", Managers);
        string before = row.Node.FindDeep("Reward_Num")!.Get<Label>()!.Text;

        row.SetEventMissionListItem(Known, 1, EventMissionCompleteType.Link);

        Assert.Equal(sprite, row.Node.FindDeep("Itme_Icon")!.Get<Sprite>()!.SpriteName);
        Assert.Equal(amount ?? before, row.Node.FindDeep("Reward_Num")!.Get<Label>()!.Text);
        Notes.Clear();
    }
}
