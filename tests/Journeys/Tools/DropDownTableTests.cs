using Ironlark.Client;

namespace Ironlark.Journeys;

/// <summary>
/// The developer panels' drop-down table, placed in a tool scene as a developer places it, and worked through real
/// taps: it opens its choices in rows, takes the one tapped and keeps its state for every table of its label and count.
/// </summary>
public class DropDownTableTests
{
    private static readonly JourneyOptions ToolScene = new() { FirstScene = ToolScenes.LanRelay };

    [Fact]
    public void A_table_opens_its_choices_in_rows_takes_the_tapped_one_and_shares_its_state_by_label_and_count() =>
        Journey.Play(
            ToolScene,
            game =>
            {
                // The relay's own window steps aside for the table.
                game.WaitFor("ServerWindow").SetActive(false);

                string[] choices = ["Low", "Mid", "High", "Best", "Ultra"];
                GUIEx.TableData? quality = null,
                    twin = null,
                    single = null;
                var picks = new List<string>();
                var panel = Scenes.Find<zelServerMain>()!.m_Canvas!.Node.AddChild("DropDownPanel");
                panel.LocalPosition = new Vector3(-Canvas.Width / 2, Canvas.Height / 2, 0);
                panel.Add<ImmediateGui>(gui =>
                    gui.Draw = () =>
                    {
                        quality = GUIEx.Table(new Rect(100, 100, 160, 50), "Quality", choices, 1, 2);
                        if (quality.clicked)
                            picks.Add(quality.textArray[quality.selectedIndex]);
                        // The same label and count find the same table, whatever choices this call brings.
                        twin = GUIEx.Table(new Rect(100, 600, 160, 50), "Quality", ["Other"], 0, 2);
                        single = GUIEx.Table(new Rect(900, 100, 160, 50), "Quality", ["On", "Off"], 1, 1);
                    }
                );
                game.Step();
                Assert.Same(quality, twin);
                Assert.NotSame(quality, single);
                Assert.Equal(["Quality", "Quality", "Quality"], ShownLabels());
                Assert.Equal(["Mid", "Mid", "Off"], ShownButtons());

                game.Tap(ButtonAt("Mid", 260, 100));
                game.Settle();
                Assert.True(quality!.editing);
                // Two to a row under the label, each 1.1 widths and heights on from the last, cut to whole pixels.
                foreach (
                    var (choice, x, y) in (ValueTuple<string, int, int>[])
                        [
                            ("Low", 100, 150),
                            ("Mid", 276, 150),
                            ("High", 100, 205),
                            ("Best", 276, 205),
                            ("Ultra", 100, 260),
                        ]
                )
                    Assert.NotNull(ButtonAt(choice, x, y));
                game.Screenshot("Tools/DropDownTableOpen");

                game.Tap(ButtonAt("Best", 276, 205));
                game.Settle();
                Assert.Equal((3, false), (quality.selectedIndex, quality.editing));
                Assert.Equal(["Best"], picks);
                Assert.False(quality.clicked);
                Assert.Equal(["Best", "Best", "Off"], ShownButtons());

                // One to a row: the choices of the other table stand in a column of their own.
                game.Tap(ButtonAt("Off", 1060, 100));
                game.Settle();
                Assert.False(quality.editing);
                Assert.NotNull(ButtonAt("Off", 900, 205));
                game.Tap(ButtonAt("On", 900, 150));
                game.Settle();
                Assert.Equal((0, false), (single!.selectedIndex, single.editing));
                Assert.Equal(["Best", "Best", "On"], ShownButtons());
                game.Screenshot("Tools/DropDownTable");
            }
        );

    private static List<string> ShownLabels() =>
        [
            .. Sight
                .Labels()
                .Where(label => Sight.Shows(label.Node) && label.Node.Parent?.Name == "DropDownPanel")
                .Select(Sight.Reading),
        ];

    private static List<string> ShownButtons() =>
        [.. ButtonsOfThePanel().OrderBy(b => b.X).ThenBy(b => b.Y).Select(b => b.Text)];

    /// <summary>The shown button that reads the text with its corner at x, y right and down from the panel's.</summary>
    private static Node ButtonAt(string text, float x, float y) =>
        ButtonsOfThePanel().Single(b => b.Text == text && b.X == x && b.Y == y).Node;

    private static IEnumerable<(string Text, float X, float Y, Node Node)> ButtonsOfThePanel() =>
        from node in Sight.Named("DropDownPanel").Single().Children.ToArray()
        where Sight.Shows(node) && node.Get<HitBox>() is not null
        select (Sight.Reading(node.GetChild(0).Require<Label>()), node.LocalPosition.X, -node.LocalPosition.Y, node);
}
