/*
 * Builds the panel in which a tester types a stage id and presses OK. The harness calls Init
 * first, which makes the widgets and hides OK; SetInfo and ShowOkay write to those widgets, so
 * they must come later. The harness calls ShowOkay on entering its play state. A click then parses
 * the text, puts the id into the shared zelGlobalData.ms_PlayStageIndex and calls DoPlayGame,
 * which reads it from there.
 */
using System.Globalization;

namespace Ironlark.Client;

/// <summary>
/// The edit-and-play harness's configuration window: the stage id to play, the harness's message line and the OK
/// button that plays the typed stage. It makes its own widgets, since it shows before any window bundle is loaded.
/// </summary>
[MakesUpPlayers]
public sealed class zelFrmTOOL_PlayOnlyConfig : Component
{
    /// <summary>
    /// Node positions count from the canvas centre with y upwards, so this is 30 right of the left
    /// edge; a canvas 1000 wide would give -470.
    /// </summary>
    private const float Left = 30 - Canvas.Width / 2;
    private const float Top = Canvas.Height / 2 - 220;

    private TextInput m_LBStageID = null!;
    private Label m_LBInfo = null!;
    private Node m_BtnPlay = null!;
    private zelEditPlay m_EditPlay = null!;

    public void Init(zelEditPlay aEditPlay)
    {
        m_EditPlay = aEditPlay;
        Build();
        m_BtnPlay.SetActive(false);
        Listener.Of(m_BtnPlay).Click = OnClick_OK;
        m_LBStageID.Value = zelGlobalData.ms_PlayStageIndex.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowOkay() => m_BtnPlay.SetActive(true);

    public void SetInfo(string text) => m_LBInfo.Text = text;

    /// <summary>Plays the typed stage; a text that is no whole number changes nothing.</summary>
    public void OnClick_OK(Node go)
    {
        // Spaces around the number and a leading sign pass, so " 12 " gives 12; an empty text,
        // "1.5" or a number beyond int is refused. Whether the stage exists is checked later, by
        // DoPlayGame.
        if (!int.TryParse(m_LBStageID.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int stageId))
            return;
        zelGlobalData.ms_PlayStageIndex = stageId;
        m_EditPlay.DoPlayGame();
    }

    private void Build()
    {
        Node.LocalPosition = new Vector3(Left, Top, 0);
        Node.Add<Panel>();
        Node field = Node.AddChild("Input_Label");
        field.Add<Sprite>(face =>
            (face.SpriteName, face.Size, face.Pivot, face.Color) = ("Fill", new(240, 48), Pivot.TopLeft, Well)
        );
        field.Add<HitBox>();
        Label typed = Text(field.AddChild("Text"), new Vector2(12, -24), Pivot.Left);
        m_LBStageID = field.Add<TextInput>(input => input.Label = typed);

        m_BtnPlay = Node.AddChild("Okay_Btn");
        // The field is 240 wide, so 256 leaves a gap of 16 before the button.
        m_BtnPlay.LocalPosition = new Vector3(256, 0, 0);
        m_BtnPlay.Add<Sprite>(face =>
            (face.SpriteName, face.Size, face.Pivot, face.Color) = ("Fill", new(120, 48), Pivot.TopLeft, Face)
        );
        m_BtnPlay.Add<HitBox>();
        m_BtnPlay.Add<Button>();
        Text(m_BtnPlay.AddChild("Text"), new Vector2(60, -24), Pivot.Center).Text = "OK";

        m_LBInfo = Text(Node.AddChild("LbInfo"), new Vector2(0, -80), Pivot.Left);
    }

    private static readonly Color Well = new(0.039f, 0.071f, 0.125f);
    private static readonly Color Face = new(0.075f, 0.137f, 0.227f);

    private static Label Text(Node node, Vector2 at, Pivot pivot)
    {
        node.LocalPosition = new Vector3(at, 0);
        return node.Add<Label>(label =>
            (label.Pivot, label.FontSize, label.MaxLines, label.Overflow, label.Color) = (
                pivot,
                24,
                1,
                Overflow.ResizeFreely,
                new Color(0.918f, 0.953f, 1)
            )
        );
    }
}
