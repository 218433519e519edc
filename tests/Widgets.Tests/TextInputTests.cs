namespace Ironlark.Widgets.Tests;

public sealed class TextInputTests : Stage
{
    private readonly TextInput _input;

    public TextInputTests()
    {
        var label = Add<Label>(width: 300, height: 40);
        (label.MaxLines, label.Alignment) = (1, Alignment.Left);
        label.Node.Add<HitBox>();
        _input = label.Node.Add<TextInput>(input => input.Label = label);
        Tap();
    }

    [Fact]
    public void EditsAtTheCaretAndOverTheSelection()
    {
        Type("pilot😀");
        Stroke(Key.Backspace);
        Stroke(Key.Shift, Key.Left);
        Stroke(Key.Shift, Key.Left);
        Stroke(Key.Control, Key.X);
        Stroke(Key.Home);
        Stroke(Key.Control, Key.V);
        Stroke(Key.Delete);
        Assert.Equal("otil", _input.Label.Text);

        Tap(-149);
        Type(">");
        Assert.Equal(">otil", _input.Value);
    }

    [Theory]
    [InlineData(InputKind.Text, "ab\r\ncdefg", "ab cd")]
    [InlineData(InputKind.Text, "abcd😀", "abcd")]
    [InlineData(InputKind.Digits, "1a2-3", "123")]
    public void PasteObeysTheKindAndTheLimit(InputKind kind, string pasted, string expected)
    {
        (_input.Kind, _input.CharacterLimit, Device.Clipboard) = (kind, 5, pasted);
        Stroke(Key.Control, Key.V);
        Assert.Equal(expected, _input.Value);
    }

    [Fact]
    public void TypedCodesPrintAndALongLineStaysInsideItsBox()
    {
        Type("[00]");
        Assert.Equal(4, _input.Label.Layout.Letters.Count);

        Type(new string('w', 60));
        Assert.All(Painted(), vertex => Assert.InRange(vertex.Position.X, -155, 155));
        Assert.False(_input.Label.Overflows);
    }

    [Fact]
    public void KeysPressNoButtonsUntilTheInputLosesTheFocus()
    {
        AddTarget("pause", 600).Get<HitBox>()!.Key = Key.P;
        Stroke(Key.P);
        Assert.Empty(Heard);

        Tap(0, 400);
        Stroke(Key.P);
        Assert.Equal(["pause"], Heard);
    }

    [Fact]
    public void EnterSubmitsOrElsePressesItsButton()
    {
        AddTarget("okay", 600).Get<HitBox>()!.Key = Key.Enter;
        Stroke(Key.Enter);
        _input.Submitted = () => Heard.Add("submitted");
        Stroke(Key.Enter);
        Assert.Equal(["okay", "submitted"], Heard);
    }

    private void Type(string text) => Do(input => input.Type(text));
}
