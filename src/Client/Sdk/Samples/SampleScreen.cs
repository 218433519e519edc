namespace Ironlark.Client;

/// <summary>A screen in a scene of its own, on which a developer tries the publisher's plug-in by hand.</summary>
public abstract class SampleScreen : Component
{
    protected const string HomeScene = "HomeSample";

    public Node m_ButtonTemplate;

    private Node _buttons;
    private Label _output;

    protected abstract string Output { get; }

    protected virtual void onBackPressed() => Open(HomeScene);

    protected static void Open(string scene) => Scenes.Load(scene);

    protected abstract void Bind(WindowBinder screen);

    protected Label Offer(string caption, Action action)
    {
        var button = _buttons.AddChild(m_ButtonTemplate);
        button.Name = caption;
        button.SetActive(true);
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
        _buttons.Require<Grid>().Reposition();
    }

    protected override void OnUpdate()
    {
        _output.Text = Output;
        if (Input.WasReleased(Key.Escape))
            onBackPressed();
    }
}
