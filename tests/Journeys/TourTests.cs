using SkiaSharp;

namespace Ironlark.Journeys;

public sealed class TourTests
{
    private const int MostDraws = 36;

    [WindowFact]
    public void TheThemesBuildingBlocksAreDrawnAtBothSizesInAFewDrawsAndRedoneOnlyWhenTheyChange()
    {
        Assert.Null(Display.Problem);
        Bench.Play(game =>
        {
            game.InstallContent();
            zelGUIResManager.Instance.ShowWindow("FrmThemeSheet");
            game.Screenshot("Theme/Sheet-720", 1280, 720);
            game.Screenshot("Theme/Sheet-1080", 1920, 1080);
            Assert.InRange(Sight.All<Panel>().Sum(panel => panel.DrawCount), 1, MostDraws);
            var work = Work(game);
            Assert.Equal(work, Work(game));
            var label = Sight.All<Label>()[0];
            (string text, label.Text) = (label.Text, "Changed");
            Assert.Equal((work.Paints + 1, work.Layouts + 1), Work(game));
            label.Text = text;

            zelGUIResManager.Instance.ShowWindow("FrmThemeDialog");
            game.Type("FrmThemeDialog/Input", "WELCOME-파일럿");
            game.Key(Key.Shift, Key.Left);
            game.Hover("FrmThemeDialog/Okay_Btn");
            game.Screenshot("Theme/Dialog");

            using var picture = SKBitmap.Decode(Tour.FileOf("Theme/Sheet-1080"));
            Assert.Equal((1920, 1080), (picture.Width, picture.Height));
            Assert.Contains(SKColor.Parse("#EAF3FF"), picture.Pixels);
        });
    }

    /// <summary>How often the screen has been painted and its labels laid out, after some frames.</summary>
    private static (int Paints, int Layouts) Work(Game game)
    {
        for (int frame = 0; frame < 30; frame++)
        {
            game.Step();
            WidgetSystem.Current.Paint();
        }
        return (Sight.All<Panel>().Sum(panel => panel.PaintCount), Sight.All<Label>().Sum(label => label.LayoutCount));
    }
}
