/*
 * Draws the episode-talk panel's story list through an ImmediateGui node and works it with made-up
 * pointer and wheel input. The constructor stores a remembered story ID before it makes the panel;
 * a test then fills the list, steps the world and reads the result back from the drawn nodes
 * through Shown. Input gathers in one shared InputFrame and reaches the panel only when Step
 * passes it to the world, so a gesture needs a step after it.
 */
using System.Globalization;
using static Ironlark.Client.zelToolEpisodeTalkGUI;

namespace Ironlark.Client.Tests;

/// <summary>The episode-talk editor's story list, drawn as the panel draws it and worked with the pointer and wheel.</summary>
public sealed class EpisodeTalkPanelTests : IDisposable
{
    private const string LastSelectKey = "Edit_Quarn_LastSelectID_EpisodeStory";
    /// <summary>
    /// With the canvas origin at the centre of a 1920 by 1080 screen, this is 60 to the right of
    /// the left edge and 40 below the top.
    /// </summary>
    private static readonly Vector2 Corner = new(-900, 500);

    private readonly World _world = new();
    private readonly InputFrame _input = new();
    private readonly Node _rows;
    private readonly zelToolEpisodeTalkGUI _panel;

    public EpisodeTalkPanelTests()
    {
        Screen.Resize(1920, 1080);
        // The story clicked when the scene was last open.
        Preferences.SetInt(LastSelectKey, 25);
        var canvas = new Node("Canvas");
        canvas.Add<Canvas>();
        canvas.Add<Panel>();
        // The panel is driven here alone: its editor stands switched off, so that a row's press plays no story.
        var editor = new Node("Editor");
        editor.SetActive(false);
        _panel = new Node("EpisodeTalk").Add<zelToolEpisodeTalkGUI>(panel => panel.m_Canvas = canvas.Get<Canvas>());
        _panel.m_ToolEpisodeTalk = editor.Add<zelToolEpisodeTalk>();
        _rows = canvas.AddChild("Rows");
        _rows.LocalPosition = new Vector3(Corner, 0);
        _rows.Add<ImmediateGui>(gui => gui.Draw = _panel.Draw_InGame);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Thirty_stories_scroll_to_the_last_seven_the_wheel_moves_three_and_a_click_is_remembered()
    {
        Fill(30);
        // A value past the end is pulled back to the last full page: 30 stories less 7 rows leaves
        // 23 as the highest first row.
        _panel.m_BarValue_EpisodeStory = 100;
        Step();
        Assert.Equal(23, _panel.m_BarValue_EpisodeStory);
        Assert.Equal([23, 24, 25, 26, 27, 28, 29], Shown().Select(row => row.ID));
        Assert.Equal([25], Shown().Where(row => row.Yellow).Select(row => row.ID));

        PointAt(Centre(Shown()[3].Node));
        _input.Scroll(1);
        Step();
        Assert.Equal(20, _panel.m_BarValue_EpisodeStory);
        _input.Scroll(-1);
        Step();
        Assert.Equal(23, _panel.m_BarValue_EpisodeStory);
        // A sideways swipe of the wheel turns no notch, and takes the list up as a turn up does.
        _input.Scroll(0);
        Step();
        Assert.Equal(20, _panel.m_BarValue_EpisodeStory);
        // A step without a new scroll must leave the list at 20: a notch counts for one frame
        // only.
        Step();
        Assert.Equal(20, _panel.m_BarValue_EpisodeStory);
        _input.Scroll(-1);
        Step();
        Assert.Equal(23, _panel.m_BarValue_EpisodeStory);
        Step();

        Tap(Centre(Shown().Single(row => row.ID == 28).Node));
        Assert.Equal((28, 28), (_panel.m_LastSelectID_EpisodeStory, Preferences.GetInt(LastSelectKey)));
        Step();
        Assert.Equal([28], Shown().Where(row => row.Yellow).Select(row => row.ID));
    }

    [Fact]
    public void Fewer_than_seven_stories_stand_from_the_top_and_hidden_ones_are_left_out()
    {
        Fill(5);
        _panel.m_DrawEpisodeStoryList[1].m_ItemState = DrawListItemState.Hide;
        // Five stories fit into seven rows, so the only possible first row is 0 and the 3 is
        // pulled back to it.
        _panel.m_BarValue_EpisodeStory = 3;
        Step();
        Assert.Equal(0, _panel.m_BarValue_EpisodeStory);
        Assert.Equal([0, 2, 3, 4], Shown().Select(row => row.ID));
    }

    /// <summary>
    /// Shown finds a story's row by a label of this form and parses the number after the prefix, so
    /// the two must change together.
    /// </summary>
    private void Fill(int count) =>
        _panel.m_DrawEpisodeStoryList.AddRange(
            Enumerable.Range(0, count).Select(id => new DrawListItem { m_ID = id, m_Memo = $"ID: {id}" })
        );

    /// <summary>The story buttons that the list shows, from the top, with whether their words are yellow.</summary>
    private List<(int ID, bool Yellow, Node Node)> Shown() =>
        [
            .. from node in _rows.Children.ToArray()
            where node.ActiveSelf && node.Get<HitBox>() is not null && node.ChildCount > 0
            let label = node.GetChild(0).Get<Label>()
            where label is not null && label.Text.StartsWith("ID: ", StringComparison.Ordinal)
            orderby node.LocalPosition.Y descending
            select (int.Parse(label.Text[4..], CultureInfo.InvariantCulture), label.Color.B < 0.1f, node),
        ];

    /// <summary>
    /// A control's local position is its top left corner and Y grows upwards, so the centre lies
    /// half a width to the right and half a height down.
    /// </summary>
    private static Vector2 Centre(Node control)
    {
        Vector2 size = control.Require<Picture>().Size;
        return new Vector2(control.LocalPosition.X + size.X / 2, control.LocalPosition.Y - size.Y / 2);
    }

    /// <summary>
    /// Row positions are relative to the Rows node, whose offset is added back before the point is
    /// turned into screen coordinates.
    /// </summary>
    private void PointAt(Vector2 point) => _input.MovePointer(Canvas.ToScreen(point + Corner));

    /// <summary>
    /// Press and release get a step each, so that the panel sees the pointer down in one frame and
    /// up in the next.
    /// </summary>
    private void Tap(Vector2 point)
    {
        PointAt(point);
        _input.PressPointer();
        Step();
        _input.ReleasePointer();
        Step();
    }

    private void Step() => _world.Step(0.02f, _input);
}
