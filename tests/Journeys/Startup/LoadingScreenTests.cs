using static Ironlark.Client.zelTableCommon;

namespace Ironlark.Journeys;

/// <summary>The screen that covers the way into a battle, with its pictures and their texts.</summary>
public class LoadingScreenTests
{
    [Fact]
    public void APictureOfNoKindLeavesTheBoxesAsThePictureBeforeLeftThem() =>
        Bench.Play(game =>
        {
            game.InstallContent();
            var pictures = zelTableCommon.Instance.m_LoadingDataList;
            var titled = pictures.Find(picture => picture.m_LoadingType == LoadingType.TextImage)!;
            var flow = zelMainSystem.Instance;

            zelTableCommon.Instance.m_LoadingDataList = [titled];
            flow.ShowLoadingGame().Run();
            game.WaitFor("FrmLoadingGame/TitleBG");
            flow.HideLoadingGame().Run();
            game.WaitForGone("FrmLoadingGame");

            zelTableCommon.Instance.m_LoadingDataList =
            [
                new()
                {
                    m_LoadingType = LoadingType.None,
                    m_LoadingTex = titled.m_LoadingTex,
                    m_Title_StringIndex = titled.m_Title_StringIndex,
                },
            ];
            flow.ShowLoadingGame().Run();
            game.WaitFor("FrmLoadingGame");
            Assert.True(game.IsShown("FrmLoadingGame/TitleBG"));
            Assert.Equal("", game.TextOf("FrmLoadingGame/TitleLabel"));
            zelTableCommon.Instance.m_LoadingDataList = pictures;
        });
}
