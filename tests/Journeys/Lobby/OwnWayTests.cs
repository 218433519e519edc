namespace Ironlark.Journeys;

/// <summary>
/// A new account's own way, with nothing prepared, from the sign-up through Easy 1-1 to 2-5 and Normal 1-1 and 1-2:
/// every level that a result brings shows its level-up page before the guide's talk or a notice goes on.
/// </summary>
public class OwnWayTests
{
    /// <summary>The stages of the way: the two Easy acts and the first two of Normal.</summary>
    private const int Stages = 12;

    /// <summary>
    /// As the rig plays, a reply in a frame and thirty frames a second; and as a loaded machine does, every reply some
    /// frames late and ten frames a second.
    /// </summary>
    [Theory]
    [InlineData(0, Game.FrameTime)]
    [InlineData(3, 0.1f)]
    public void EveryLevelUpOnANewAccountsOwnWayShowsItsWindow(int aReplyFrames, float aFrameTime) =>
        Journey.Play(game =>
        {
            var way = new OwnWay(game, aReplyFrames, aFrameTime);
            way.SignUp();
            try
            {
                way.PlayThrough(Stages);
            }
            finally
            {
                way.Report($"Own way, replies {aReplyFrames} frames late, frames of {aFrameTime:0.000} s");
            }
            way.AssertEveryLevelUpShown();
        });
}
