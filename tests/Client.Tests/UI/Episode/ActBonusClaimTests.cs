using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client.Tests;

/// <summary>The act bonus popup's claim of clear points, on the real window.</summary>
public sealed class ActBonusClaimTests() : StateStage("episode", "slots")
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
}
