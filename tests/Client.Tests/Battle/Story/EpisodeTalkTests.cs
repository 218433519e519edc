/*
 * Drives a hand-built zelEpisodeTalk and reads the result back from its nodes, labels and tweens.
 * The display tests call DoShow directly or go through the battle's SetStoryData, while the typing
 * and tween tests start their work and let frames pass with Step before they look. Screen 0 is the
 * left side and screen 1 the right, and the expectations rely on that order.
 */
namespace Ironlark.Client.Tests;

/// <summary>The story talk's two screens: who is lit as the speaker, what each side shows, and whose name it reads.</summary>
public sealed class EpisodeTalkTests : LoggedWorld
{
    private readonly zelEpisodeTalk _talk;

    public EpisodeTalkTests()
    {
        // The nickname is static, and the Self row expects it back as the name on the screen, so
        // the two must change together.
        zelGlobalData.ms_Nickname = "Skylark";
        _talk = new Node("Talk").Add<zelEpisodeTalk>(talk =>
        {
            talk.m_StroyRoot = new Node("Root");
            talk.m_Stroy_ScreenList = [Screen("L"), Screen("R")];
            (talk.m_TextColor, talk.m_SelectTextColor) = (Color.Blue, Color.Yellow);
        });
    }

    /// <summary>
    /// The board's controller shares a node with its AnimationPlayer, and m_ShowAni must equal the
    /// clip's name, because the battle test asks that player whether "show" is playing.
    /// </summary>
    private static zelEpisodeTalk.ScreenData Screen(string aSide) =>
        new()
        {
            m_UIIcon = new Node("Portrait_" + aSide).Add<Picture>(),
            m_Controller = new Node("Board_" + aSide)
                .Add<AnimationPlayer>(player => player.Clips = [new() { Name = "show", Length = 1 }])
                .Node.Add<zelUIDisplayboardController>(board => board.m_ShowAni = "show"),
            m_Name = new Node("Name_" + aSide).Add<Label>(),
            m_Cover = new Node("Cover_" + aSide),
            m_Edge = new Node("Edge_" + aSide),
            m_SoundOnlyTexture = new Node("Voice_" + aSide),
            m_EmptyTexture = new Node("Empty_" + aSide),
        };

    private static zelTableTutorial.TutorialIngameActor Actor(TutorialIngame_ActorType aType) =>
        new() { m_ActorType = aType, m_ActorID = 3 };

    // The side set, the speaking side, who stands there: the screen used, whether it speaks, voice only, the name.
    [Theory]
    [InlineData(
        TutorialIngame_Position.Left,
        TutorialIngame_Position.Right,
        TutorialIngame_ActorType.Self,
        0,
        false,
        false,
        "Skylark"
    )]
    [InlineData(
        TutorialIngame_Position.None,
        TutorialIngame_Position.None,
        TutorialIngame_ActorType.Drone,
        0,
        true,
        false,
        ""
    )]
    [InlineData(
        TutorialIngame_Position.Right,
        TutorialIngame_Position.Right,
        TutorialIngame_ActorType.Voice,
        1,
        true,
        true,
        ""
    )]
    public void A_side_is_lit_and_named_as_speaker_or_listener(
        TutorialIngame_Position aPos,
        TutorialIngame_Position aActive,
        TutorialIngame_ActorType aType,
        int aScreen,
        bool aSpeaks,
        bool aVoice,
        string aName
    )
    {
        // The speaking side goes in before the side being set, the reverse of the rows' order. In
        // the first row the left side is set while the right speaks, so screen 0 gets the cover,
        // light power 1 and a blue name. None for both lights screen 0 as the speaker.
        _talk.DoShow(TutorialIngame_ViewType.Story, aActive, aPos, Actor(aType), null);

        var screen = _talk.m_Stroy_ScreenList[aScreen];
        Assert.True(_talk.m_StroyRoot!.ActiveSelf);
        Assert.Equal(
            (aSpeaks, !aSpeaks, aVoice, aSpeaks ? 2f : 1f, aSpeaks ? Color.Yellow : Color.Blue, aName),
            (
                screen.m_Edge!.ActiveSelf,
                screen.m_Cover!.ActiveSelf,
                screen.m_SoundOnlyTexture!.ActiveSelf,
                screen.m_Controller!.m_LightPower,
                screen.m_Name.Color,
                screen.m_Name.Text
            )
        );
    }

    [Theory]
    [InlineData(TutorialIngame_Position.Left, true, false)]
    [InlineData(TutorialIngame_Position.Right, false, true)]
    [InlineData(TutorialIngame_Position.None, false, false)]
    public void A_line_shows_the_board_of_its_speaker(TutorialIngame_Position aActive, bool aLeft, bool aRight)
    {
        var battle = new Node("Battle").Add<zelGameSystem>(battle =>
        {
            battle.Enabled = false;
            battle.m_EpisodeTalk = _talk;
        });

        // One MoveNext runs the routine only up to its first yield, so the board has to start
        // before any wait.
        battle.SetStoryData(new() { m_ActivePosition = aActive }).MoveNext();

        Assert.Equal((aLeft, aRight), (Shows(_talk.m_Stroy_ScreenList[0]), Shows(_talk.m_Stroy_ScreenList[1])));
        static bool Shows(zelEpisodeTalk.ScreenData aScreen) =>
            aScreen.m_Controller!.Node.Get<AnimationPlayer>()!.IsPlaying("show");
    }

    // A reset cuts the line being typed short and types the new one from its start, never the old one again.
    [Fact]
    public void A_reset_types_the_new_line_from_its_start()
    {
        var line = new Node("Line").Add<Label>(label => (label.Size, label.UsesMarkup) = (new Vector2(900, 60), false));
        var writer = line.Node.Add<zelUITypeWriterEffect>(writer => writer.charsPerSecond = 10);
        (_talk.m_Story_Text, _talk.m_Story_Text_Effect) = (line, writer);
        // At 10 characters a second and 30 frames a second, the 14 characters need about 42
        // frames, so the reset after 6 frames lands in the middle of the typing.
        _talk.StartRoutine(_talk.SetText("Hold the line."));
        Step(6);
        Assert.StartsWith("H", line.Text, StringComparison.Ordinal);

        _talk.ResetTypewriterEffect("Fall back");
        Assert.True(writer.isActive);
        Step(3);
        Assert.StartsWith("F", line.Text, StringComparison.Ordinal);
        // Nine characters take about 27 frames. The rest leaves time for the old line to show up
        // again if its typing were still going on.
        Step(40);
        Assert.Equal(("Fall back", false), (line.Text, writer.isActive));
    }

    [Fact]
    public void A_message_leaves_the_talk_hidden()
    {
        _talk.DoShow(
            TutorialIngame_ViewType.Msg,
            TutorialIngame_Position.Left,
            TutorialIngame_Position.Left,
            Actor(TutorialIngame_ActorType.Self),
            null
        );
        Assert.False(_talk.m_StroyRoot!.ActiveSelf);
    }

    // The opening played again once it has ended plays on from where it stands, so the layout stays in view; the
    // closing starts from there, and each end lets the players rest.
    [Fact]
    public void The_opening_and_closing_play_on_from_where_the_layout_stands()
    {
        var root = _talk.m_StroyRoot!;
        // With Resets false a group goes on from where its tweens stand instead of being rewound.
        var opening = root.Add<TweenPlayer>(player => (player.Group, player.Resets) = (501, false));
        root.Add<TweenPlayer>(player => (player.Group, player.Resets) = (502, false));
        var fade = root.AddChild("Fade").Add<Sprite>();
        // Group 501 fades the sprite from 0 to 1 and group 502 from 1 to 0. Both tweens start
        // disabled, so neither touches the shared alpha before its group is played.
        foreach (var (from, group) in new[] { (0f, 501), (1f, 502) })
            fade.Node.Add<TweenAlpha>(tween =>
                (tween.From, tween.To, tween.Duration, tween.Group, tween.Enabled) = (
                    from,
                    1 - from,
                    0.2f,
                    group,
                    false
                )
            );
        root.SetActive(true);

        _talk.PlayTweenByGroup(501);
        Step(10);
        Assert.Equal((1f, false), (fade.Alpha, opening.Enabled));

        // A rewound fade of 0.2 seconds would stand near 0.17 after the single frame that follows,
        // so an alpha of 1 proves that it was not restarted.
        _talk.PlayTweenByGroup(501);
        Step();
        Assert.Equal(1f, fade.Alpha);

        // Lets the replayed opening run out, so that only the closing moves the alpha afterwards.
        Step(10);
        _talk.PlayTweenByGroup(502);
        Step(10);
        Assert.Equal((0f, false), (fade.Alpha, opening.Enabled));
    }
}
