using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client.Tests;

/// <summary>The act bonus popup's claim of clear points, on the real window.</summary>
public sealed class ActBonusClaimTests() : StateStage("episode", "slots", "missions")
{
    private const int Difficulty = 2;

    /// <summary>The claimed units are told as received, in one line for all of them.</summary>
    [Fact]
    public void AClaimOfTwoUnitsIsToldAsReceivedInOneLine()
    {
        zelTableStageRewardClear.Instance.m_StageRewardClear =
        [
            new()
            {
                m_Index = 31,
                m_Type = Difficulty,
                m_Clear_point = 10,
                m_Reward_type = UserAssetType.Gold,
                m_Amount = 500,
            },
        ];
        zelGlobalData.ms_PlayEpisodePointList = [new() { type = Difficulty, clear_point = 25 }];
        var language = zelGlobalData.ms_Languagetype;
        zelGlobalData.ms_Languagetype = LanguageType.English;
        Managers.Add<zelLanguage>(table =>
            table.m_Language = [
                new() { m_Index = Text.RewardReceived, m_English = "Received." },
                new() { m_Index = Text.StarRewardSentByMail, m_English = "Sent to your mail." },
            ]
        );
        Answer("/play/episode/point/reward");
        // The popup is opened from the briefing, which shows the points that the claim leaves.
        Assert.True(Windows.Get<zelGUILogic_EpisodePopup>()!.InitWindow());
        Flow.ShowEpisodeActBonusPopup(Difficulty).Run();
        Run();

        Tap("Plus_Btn");
        Tap("Plus_Btn");
        Tap("Get_Btn");
        Run(0.5f);

        Assert.Equal(2, Posts.Count(post => post.Path.EndsWith("/play/episode/point/reward")));
        Assert.Equal(5, zelGlobalData.GetPlayEpisodePoint(Difficulty)!.clear_point);
        Assert.Equal("Received.", TextOf("FrmRewardAlarmPopup", "Main_Label"));
        Assert.Equal(1000, Assert.Single(zelGlobalData.ms_RewardDataList).amount);
        zelGlobalData.ms_Languagetype = language;
    }

    /// <summary>A unit whose price is nothing offers no number to claim, whatever the points held.</summary>
    [Fact]
    public void AUnitPricedAtNothingOffersNone()
    {
        zelTableStageRewardClear.Instance.m_StageRewardClear =
        [
            new()
            {
                m_Index = 31,
                m_Type = Difficulty,
                m_Clear_point = 0,
                m_Reward_type = UserAssetType.Gold,
                m_Amount = 500,
            },
        ];
        zelGlobalData.ms_PlayEpisodePointList = [new() { type = Difficulty, clear_point = 25 }];
        Flow.ShowEpisodeActBonusPopup(Difficulty).Run();
        Run();

        Tap("Plus_Btn");

        var popup = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmEpisodeActBonusPopup")!.Node);
        Assert.Equal(
            (false, false, "0"),
            (
                popup.Find<Button>("Plus_Btn").Interactable,
                popup.Find<Button>("Get_Btn").Interactable,
                popup.Label("Price_Label").Text
            )
        );
        Assert.DoesNotContain(Posts, post => post.Path.EndsWith("/play/episode/point/reward"));
    }

    /// <summary>An event's claimed point step is told in the same words as the act bonus's units.</summary>
    [Fact]
    public void AClaimedEventStepIsToldAsReceived()
    {
        zelTableEventMissionFeat.Instance.m_EventMissionFeat =
        [
            new()
            {
                m_Group_id = 1,
                m_Point_count = 10,
                m_Reward_type = UserAssetType.Gold,
                m_Amount = 100,
            },
        ];
        var language = zelGlobalData.ms_Languagetype;
        zelGlobalData.ms_Languagetype = LanguageType.English;
        Managers.Add<zelLanguage>(table =>
            table.m_Language = [
                new() { m_Index = Text.RewardReceived, m_English = "Received." },
                new() { m_Index = Text.StarRewardSentByMail, m_English = "Sent to your mail." },
            ]
        );
        Answer("/event/mission/point/reward");
        // The popup is opened from the event window, which marks the step claimed.
        Managers.Add<TCPObject>();
        Assert.True(Windows.Get<zelGUILogic_Event>()!.InitWindow());
        Flow.ShowEpisodeStarPopup(
                1,
                10,
                30,
                20,
                zelGUILogic_EpisodeStarPopup.StarRewardState.ACTIVE,
                zelGUILogic_EpisodeStarPopup.OpenState.Event_Star
            )
            .Run();
        Run();

        Tap("Accept_Btn");
        Run(0.5f);

        Assert.Equal("Received.", TextOf("FrmItemGetAlarm", "Alarm_Label"));
        Assert.Contains(10, zelGlobalData.ms_ChangeEventRewardedList);
        zelGlobalData.ms_Languagetype = language;
    }

    /// <summary>
    /// A tap in the middle of a card, where its icon sits, chooses that card's reward: the card takes it, for the icon
    /// takes no touch of its own.
    /// </summary>
    [Fact]
    public void ATapOnACardChoosesItsReward()
    {
        zelTableStageRewardClear.Instance.m_StageRewardClear =
        [
            .. Enumerable
                .Range(1, 2)
                .Select(n => new zelTableStageRewardClear.StageRewardClear
                {
                    m_Index = 30 + n,
                    m_Type = Difficulty,
                    m_Clear_point = 10,
                    m_Reward_type = UserAssetType.Gold,
                    m_Amount = 100 * n,
                }),
        ];
        zelGlobalData.ms_PlayEpisodePointList = [new() { type = Difficulty, clear_point = 25 }];
        Flow.ShowEpisodeActBonusPopup(Difficulty).Run();
        Run();
        var popup = Client.Windows.Bound<zelGUILogic_EpisodeActBonusPopup>()!;
        Assert.Equal(31, popup.m_RewardIndex);

        var icon = zelGUIResManager
            .Instance.GetGUIWindowGUISystem("FrmEpisodeActBonusPopup")!
            .Node.FindDeep("Item2_Item_IconBG")!;
        Assert.Equal("Item2", HitMap.Survey().BoxAt(icon.Position.AsVector2())?.Node.Name);

        Tap("Item2_Item_IconBG");

        Assert.Equal(32, popup.m_RewardIndex);
    }
}
