namespace Ironlark.Widgets.Tests;

public sealed class TweenTests : Stage
{
    [Theory]
    [InlineData(TweenStyle.Once, 100)]
    [InlineData(TweenStyle.Loop, 20)]
    [InlineData(TweenStyle.PingPong, 80)]
    public void WaitsOutItsDelayAndRunsWhileTheGameIsPaused(TweenStyle style, float x)
    {
        Time.Scale = 0;
        var tween = AddSlide();
        (tween.Style, tween.Delay) = (style, 0.5f);
        Step(85);
        Assert.Equal(x, tween.Value.X, 0.1);
    }

    [Fact]
    public void TurnsBackFromWhereItStandsAndFinishesOnce()
    {
        var tween = AddSlide();
        tween.Finished = () => Heard.Add($"at {tween.Value.X}");
        Step(20);
        tween.PlayReverse();
        Step(10);
        Assert.Equal(20, tween.Value.X, 0.1);
        Step(50);
        Assert.Equal(["at 0"], Heard);
    }

    [Fact]
    public void APlayerRunsItsGroupAloneAndWaitsForTheSlowest()
    {
        var (quick, slow, other) = (AddSlide(), AddSlide(), AddSlide());
        (quick.Group, slow.Group, slow.Duration) = (501, 501, 2);
        quick.Enabled = slow.Enabled = other.Enabled = false;
        var player = Root.Add<TweenPlayer>(player => player.Group = 501);
        player.Finished = () => Heard.Add($"{quick.Value.X} {slow.Value.X} {other.Value.X}");
        player.Play();
        Step(120);
        Assert.Equal(["100 100 0"], Heard);
    }

    private TweenPosition AddSlide() =>
        Add<Widget>().Node.Add<TweenPosition>(tween => tween.To = new Vector3(100, 0, 0));
}
