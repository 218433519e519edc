using Ironlark.Desktop;

namespace Ironlark.Journeys;

/// <summary>How a lesson that frames one control shows the rest of the screen, which it holds, as drawn.</summary>
public sealed class LessonShadeTests
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>
    /// While the hangar's lesson frames its button, the lobby's gold EPISODES beside it reads as off: dark and with
    /// hardly a trace of its gold left, where the guide's shade once left it a clear gold that players took for live.
    /// The framed button keeps its own colours.
    /// </summary>
    [WindowFact]
    public void WhatLiesOutsideTheFrameReadsAsOffAndTheFramedButtonAsLit() =>
        Journey.Play(game =>
        {
            // The hangar's lesson takes her out of the lobby before the lotto answers.
            game.AllowError(ExpectedErrors.LottoAnsweredAway);
            game.ReachLobby(
                prepare: api => api.ClearStages(2),
                tutorialsLeft: group =>
                    group is TutorialGroupState.TU_F_EquipmentDrone_LobbyFirst
                    || group >= TutorialGroupState.TU_F_Mission_Lobby && group <= TutorialGroupState.TU_F_SuperNova
            );
            game.WaitFor("Lobby_Drone/ClickObj");
            game.WaitUntil(() => Ironlark.Client.Windows.Bound<zelGUILogic_Tutorial>()!.m_IsEnableTouch);
            game.Settle();
            game.Screenshot("Tutorial/LessonOverLobby");
            var framed = game.Find<HitBox>("FrmLobby/Drone_Btn");
            var outside = game.Find<HitBox>("FrmLobby/Episode_Btn");
            var shaded = game.Tour.Take(Width, Height);

            var lesson = game.Find<zelGUIWindow>("FrmTutorial").Node;
            lesson.SetActive(false);
            var bare = game.Tour.Take(Width, Height);
            lesson.SetActive(true);

            float live = StrongestColour(bare, outside);
            Assert.True(live > 0.5f, $"EPISODES is drawn gold without the lesson ({live:0.00})");
            Assert.InRange(StrongestColour(shaded, outside), 0, live / 5);
            Assert.InRange(Brightest(shaded, outside), 0, Brightest(bare, outside) / 2);
            Assert.InRange(Brightest(shaded, framed), Brightest(bare, framed) * 0.9f, 1);
        });

    /// <summary>The button's pixels in the picture, a little inside its edges.</summary>
    private static IEnumerable<Color> Pixels(Screenshot picture, HitBox button)
    {
        var box = HitMap.Survey().AreaOf(button)!.Value.Visible.Grown(new Vector2(-8));
        float scale = (float)picture.Width / Canvas.Area.Size.X;
        var (min, max) = ((box.Min - Canvas.Area.Min) * scale, (box.Max - Canvas.Area.Min) * scale);
        for (int y = (int)min.Y; y < (int)max.Y; y++)
        {
            for (int x = (int)min.X; x < (int)max.X; x++)
                yield return picture[x, y];
        }
    }

    /// <summary>How far the most coloured pixel of the button lies from grey: 0 grey, 1 a pure colour.</summary>
    private static float StrongestColour(Screenshot picture, HitBox button) =>
        Pixels(picture, button)
            .Max(pixel =>
                Math.Max(pixel.R, Math.Max(pixel.G, pixel.B)) - Math.Min(pixel.R, Math.Min(pixel.G, pixel.B))
            );

    private static float Brightest(Screenshot picture, HitBox button) =>
        Pixels(picture, button).Max(pixel => Math.Max(pixel.R, Math.Max(pixel.G, pixel.B)));
}
