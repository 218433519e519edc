namespace Ironlark.Client;

/// <summary>A screen in a scene of its own, on which a developer tries the publisher's plug-in by hand.</summary>
public abstract class SampleScreen : Component
{
    protected const string HomeScene = "HomeSample";

    // The samples are laid out in pixels of the plug-in's 960 x 540 screen, counted from the top left; the canvas
    // shows that screen at twice the size.
    private const float Scale = 2;
    private const float TopRowY = 10;
    private const float FirstRowY = 60;
    private const float RowStep = 50;
    private const int RowsPerColumn = 9;

    public Node m_ButtonTemplate;
    public Node m_TopButtonTemplate;

    private Node _buttons;
    private Label _output;
    private int _offered;

    protected abstract string Output { get; }

    /// <summary>The left edges of the columns of operations, in the sample's pixels.</summary>
    protected virtual float[] Columns => [10, 170, 340, 500];

    protected virtual void onBackPressed() => Open(HomeScene);

    protected static void Open(string scene) => Scenes.Load(scene);

    protected abstract void Bind(WindowBinder screen);

    /// <summary>A navigation button along the top, its left edge at <paramref name="x"/>.</summary>
    protected Label OfferTop(string caption, Action action, float x = 10) =>
        OfferAt(caption, action, x, TopRowY, m_TopButtonTemplate);

    /// <summary>An operation's button in the next place of the columns, which fill from the top down.</summary>
    protected Label Offer(string caption, Action action)
    {
        int place = _offered++;
        return OfferAt(caption, action, Columns[place / RowsPerColumn], FirstRowY + RowStep * (place % RowsPerColumn));
    }

    /// <summary>A button with its top left corner at that place of the sample's screen.</summary>
    protected Label OfferAt(string caption, Action action, float x, float y, Node? template = null)
    {
        var button = _buttons.AddChild(template ?? m_ButtonTemplate);
        button.Name = caption;
        button.SetActive(true);
        var size = button.Require<Widget>().Size;
        button.LocalPosition = new(
            x * Scale + size.X / 2 - Canvas.Width / 2,
            Canvas.Height / 2 - y * Scale - size.Y / 2,
            0
        );
        Listener.Of(button).Click = _ => action();
        var label = button.GetInChildren<Label>()!;
        label.Text = caption;
        return label;
    }

    /// <summary>A button for each operation, under that operation's name.</summary>
    protected void OfferAll(params Action[] operations) =>
        Array.ForEach(operations, action => Offer(action.Method.Name, action));

    protected override void OnStart()
    {
        DebugLog.Write($"{GetType().Name} - Start()");
        var screen = new WindowBinder(Node);
        (_buttons, _output) = (screen.Find("Buttons"), screen.Label("Output_Label"));
        zelUILanguage.UpdateAll(Node);
        Bind(screen);
    }

    protected override void OnUpdate()
    {
        _output.Text = Output;
        if (Input.WasReleased(Key.Escape))
            onBackPressed();
    }
}
