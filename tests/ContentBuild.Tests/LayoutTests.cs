/*
 * Runs small layouts, templates and pictures through the content build and checks what comes out:
 * places and sizes of boxes, node paths, texts, references, panel depths and pixels. A test either
 * hands markup to Workshop.Item and inspects the node it returns, or writes files, calls Build or
 * Rebuilt, and then reads the errors or opens the output. Files have to be written before the
 * build that is to see them, and an output opened after it. xunit makes a new instance of the
 * class for each case and disposes it, so no case works in another's workshop.
 */
using Ironlark.Client;
using Ironlark.Widgets;

namespace Ironlark.ContentBuild.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly Workshop _workshop = new();

    public void Dispose() => _workshop.Dispose();

    // The item is 1000 x 400 around the origin; the expected box is X's centre and size, with y up.
    [Theory]
    [InlineData("<sprite name='X' src='Dot' at='top-left' margin='10' />", -470, 180, 40, 20)]
    [InlineData("<sprite name='X' src='Dot' width='80' at='bottom' y='5' />", 0, -175, 80, 40)]
    [InlineData("<row pad='20' gap='10'><space width='100' /><sprite name='X' /></row>", 55, 0, 850, 360)]
    [InlineData("<row><space width='25%' /><sprite name='X' width='fill*2' /><space /></row>", 0, 0, 500, 400)]
    [InlineData("<row justify='end' items='start'><sprite name='X' size='100' /></row>", 450, 150, 100, 100)]
    [InlineData("<row justify='between'><space size='100' /><sprite name='X' size='100' /></row>", 450, 0, 100, 100)]
    [InlineData("<column><row><space size='60' /></row><sprite name='X' /></column>", 0, -30, 1000, 340)]
    [InlineData(
        "<sprite name='X' at='right' flow='column' pad='10' gap='4'><space size='50' /><space size='30' /></sprite>",
        465,
        0,
        70,
        104
    )]
    [InlineData(
        "<column><row><scroll /><space size='60' /></row><sprite name='X' height='100' /></column>",
        0,
        -150,
        1000,
        100
    )]
    [InlineData(
        "<grid columns='2' gap='20'><space /><space /><space /><sprite name='X' /></grid>",
        255,
        -105,
        490,
        190
    )]
    [InlineData(
        "<group name='G' at='left' size='200'><label name='X' font-size='40' at='top-right' /></group>",
        -400,
        75,
        200,
        50
    )]
    [InlineData(
        "<cells cell='200 100' columns='2' gap='10'><space /><space /><sprite name='X' /></cells>",
        -400,
        40,
        200,
        100
    )]
    [InlineData(
        "<sprite name='X' flow='column' height='fit'><column height='fill' pad='5'><space size='50' /></column></sprite>",
        0,
        0,
        1000,
        60
    )]
    [InlineData("<button name='X' width='300' style='small' />", 0, 0, 300, 56)]
    public void Boxes_become_positioned_nodes(string body, float x, float y, float width, float height)
    {
        // The item spans -500 to 500 across and -200 to 200 upwards. In the row with pad 20 and
        // gap 10, X fills 1000 - 40 - 100 - 10 = 850 and starts at -500 + 20 + 100 + 10 = -370, so
        // its centre is at 55. With '25%' beside 'fill*2', 250 is taken first and the other 750 is
        // shared 2 to 1, which gives X 500.
        var widget = _workshop.Item(body).FindDeep("X")!.Require<Widget>();

        // The node's position need not be the middle of its box, so the centre of the widget's
        // area is added to it. The plain sum is enough because no case here turns or scales a
        // node.
        var centre = widget.Node.Position + new Vector3(widget.Area.Center, 0);
        Assert.Equal((new Vector3(x, y, 0), new Vector2(width, height)), (centre, widget.Size));
    }

    // A box turns in the screen by its rotation and, for the models it holds, about the upright by its turn.
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("rotation='30'", 0, 30)]
    [InlineData("turn='160'", 160, 0)]
    [InlineData("rotation='15' turn='200'", 200, 15)]
    public void A_group_turns_by_its_rotation_and_its_turn(string attributes, float yaw, float roll)
    {
        var item = _workshop.Item($"<group name='X' size='10' {attributes} />");

        var turned = item.FindDeep("X")!.LocalRotation;
        var angles = Rotations.Euler(0, yaw, roll);
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product above 0.9999 allows about 1.6 degrees between the two; comparing the angles
        // themselves would stumble over equal turns written differently, such as 0 and 360.
        Assert.True(
            MathF.Abs(Quaternion.Dot(turned, angles)) > 0.9999f,
            $"{turned.EulerAngles} is not {angles.EulerAngles}"
        );
    }

    [Theory]
    [InlineData("<sprite name='ItemInfo' size='200' />", false)]
    [InlineData("<panel><sprite name='ItemInfo' size='200' /></panel>", true)]
    public void A_reward_box_over_scrolled_rows_draws_in_a_panel_of_its_own(string box, bool builds)
    {
        // The scroll fills the whole item, so the box written after it has to overlap its rows.
        // The two cases differ only in the panel around that box.
        _workshop.Write(
            "windows/Test/Item.xml",
            $"<item name='Item' size='1000 400'><scroll size='fill'><sprite name='Row' /></scroll>{box}</item>"
        );

        var errors = _workshop.Build().Errors;

        if (builds)
            Assert.Empty(errors);
        else
            Assert.Contains("draws under the scrolled rows", Assert.Single(errors).Reason);
    }

    [Fact]
    public void Authors_name_every_node_of_a_block_and_plain_containers_add_none()
    {
        // The repeat counts from 1 and hands its i to the block as n, so the first copy is named
        // Choice_01 by {n:00} and its caption Caption_0 by {n-1}.
        var item = _workshop.Item(
            """
            <block name='choice' n=''><button name='Choice_{n:00}' label='Caption_{n-1}' label.color='#FF0000' /></block>
            <column><row><repeat count='2'><choice n='{i}' /></repeat></row></column>
            """
        );

        // The full list of paths also proves what is absent: the column, the row, the repeat and
        // the block leave no node between Item and the buttons.
        Assert.Equal(
            ["Item", "Item/Choice_01", "Item/Choice_01/Caption_0", "Item/Choice_02", "Item/Choice_02/Caption_1"],
            item.SelfAndDescendants().Select(node => node.Path)
        );
        // An attribute with the prefix 'label.' goes to the caption inside the button, not to the
        // button.
        Assert.Equal(Color.Red, item.FindDeep("Caption_1")!.Require<Label>().Color);
    }

    [Fact]
    public void An_include_copies_an_item_under_its_own_name_and_a_style_lends_what_the_element_leaves_unset()
    {
        _workshop.Write(
            "windows/Test/Slot.xml",
            "<item name='Slot' size='120'><label name='Count' style='eyebrow' color='amber' /></item>"
        );
        var item = _workshop.Item(
            "<row gap='20' justify='center'><include item='Slot' name='Slot_1' /><include item='Slot' /></row>"
        );

        // The first include takes the name it is given and the second keeps the item's own, while
        // Count keeps its name under both.
        Assert.Equal(
            ["Item", "Item/Slot_1", "Item/Slot_1/Count", "Item/Slot", "Item/Slot/Count"],
            item.SelfAndDescendants().Select(node => node.Path)
        );
        // Two slots of 120 and the gap of 20 make 260, centred from -130 to 130, which puts the
        // slots' centres at -70 and 70.
        Assert.Equal((-70, 70), (item.Children[0].LocalPosition.X, item.Children[1].LocalPosition.X));
        var count = item.FindDeep("Count")!.Require<Label>();
        // The size 22 and the capitals come from the style 'eyebrow', as the label sets neither;
        // the colour is the label's own 'amber'.
        Assert.Equal((22, true, Color.Parse("#FFB638")), (count.FontSize, count.Uppercase, count.Color));
    }

    [Fact]
    public void Fixed_words_are_localised_and_samples_are_left_out()
    {
        var item = _workshop.Item(
            "<label name='A' text='@Greeting' /><label name='B' text='Go' /><label name='C' sample='42' /><sample><group name='D' /></sample>"
        );

        // Only A and B are in the list: fixed words are bound even when written out, as 'Go' is,
        // but a label with nothing but a sample is not.
        var bound = item.Require<zelUILanguage>().m_LanguageLabelList;
        Assert.Equal(["Hello, pilot", "Go"], bound.Select(entry => Assert.Single(entry.m_UILabel)!.Text));
        Assert.Equal(7, bound[0].m_LanguageIndex);
        // The label C is built without its sample, whereas a sample element is dropped with
        // everything in it, so D does not exist.
        Assert.Equal("", item.FindDeep("C")!.Require<Label>().Text);
        Assert.Null(item.FindDeep("D"));
    }

    [Fact]
    public void Templates_refer_to_their_nearest_nodes_and_to_each_other_and_hold_lists_of_records()
    {
        // Both halves hold a node named Mark, so the name alone is ambiguous and the Toggle's
        // place has to decide. The prefix 'template:' looks among the templates instead.
        _workshop.Write(
            "templates/A.xml",
            """
            <templates bundle='a'>
              <template name='Pair' also='Pair_Low' layer='UI'>
                <zelTableUI><m_Frmdata count='3'><item m_UIResName='First' /></m_Frmdata></zelTableUI>
                <repeat count='2'><node name='Half{i}'><Toggle On='Mark' Off='template:Spark' /><node name='Mark' /></node></repeat>
              </template>
              <template name='Spark' />
            </templates>
            """
        );
        _workshop.Rebuilt();
        var bundle = _workshop.Open(Output.Bundle("a"));
        // The name in 'also' is a second key to the same template: the node loaded by it still has
        // Pair as the root of its paths.
        var pair = bundle.Load<Node>("Pair_Low")!;

        // Half2 is taken because a search that stopped at the first Mark would pass for Half1.
        // Mark names no layer and gets UI from the template.
        var second = pair.FindDeep("Half2")!.Require<Toggle>();
        Assert.Equal(("Pair/Half2/Mark", Layers.UI), (second.On!.Path, second.On.Layer));
        // The reference leads to the very object that the bundle loads by name, not to a copy.
        Assert.Same(bundle.Load<Node>("Spark"), second.Off);
        // The count of 3 sets the length; the one item written fills the first record and the
        // other two keep an empty name.
        Assert.Equal(["First", "", ""], pair.Require<zelTableUI>().m_Frmdata.Select(row => row.m_UIResName));
    }

    [Fact]
    public void A_start_scene_carries_a_screen_with_its_logic_and_pictures()
    {
        // Only the upper half is painted, so the picture shows which way up its rows are stored.
        _workshop.Write(
            "art/pictures/Etc/Sky.svg",
            "<svg viewBox='0 0 4 2'><rect width='4' height='1' fill='#F00' /></svg>"
        );
        _workshop.Write(
            "windows/Test/A.xml",
            "<screen name='Popup' type='Popup' window='FrmOdd'><picture name='X' src='Sky' /><panel name='Over' /></screen>"
        );
        _workshop.Write(
            "templates/A.xml",
            "<templates builtin='a'><scene name='Start'><window screen='Popup' /></scene></templates>"
        );
        _workshop.Rebuilt();

        var scene = _workshop.Open(Output.BuiltIn("a")).Load<SceneAsset>("Start")!.Root;

        Assert.Equal(zelGameDefines.GUILogic_Tag, scene.GetInChildren<zelGUILogic_Popup>(true)!.Node.Tag);
        Assert.Equal(zelGUIWindow.WindowType.Popup, scene.Find("FrmOdd")!.Require<zelGUIWindow>().m_WindowType);
        // The screen's own panel comes first and the nested one is drawn one step above it.
        Assert.Equal([1000, 1001], scene.GetAllInChildren<Panel>(true).Select(panel => panel.Depth));
        // A pixel takes four bytes. The first is opaque red from the painted top and the last is
        // fully transparent from the bare bottom, so a flipped picture would fail.
        byte[] pixels = scene.FindDeep("X")!.Require<Picture>().Texture!.ReadPixels().ToArray();
        Assert.Equal<byte[]>([255, 0, 0, 255, 0, 0, 0, 0], [.. pixels[..4], .. pixels[^4..]]);
    }
}
