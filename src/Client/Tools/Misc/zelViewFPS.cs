using System.Globalization;

namespace Ironlark.Client;

/// <summary>
/// Counts the frames of each second on the device's clock and shows the last second's count in the top left corner,
/// scaled with the screen from its design size.
/// </summary>
public sealed class zelViewFPS : Component
{
    private const float MinScale = 0.1f;
    private const float MaxScale = 10;
    private static readonly Rect LabelArea = new(20, 20, 60, 30);

    private int m_CurFPS;
    private DateTime m_Time;
    private Node? _label;

    /// <summary>The count of the last whole second, which the label shows.</summary>
    public int m_LastFPS { get; private set; }

    /// <summary>The label's words, their size and colour, as the scene sets them.</summary>
    public (float FontSize, Color Color) m_UITextStyle = (ImmediateGui.FontSize, Color.White);

    /// <summary>Drawn after the count.</summary>
    public string m_Text = "";

    /// <summary>Where the label is drawn.</summary>
    public Canvas? m_Canvas;

    public Vector2 m_DesignRect = new(800, 480);

    /// <summary>
    /// The scale that fits a design area of the developer panels onto the screen, both ratios held between the
    /// bounds; where they differ the smaller wins, and the offset is what centres the design area, which the caller
    /// may add.
    /// </summary>
    public static Matrix4x4 GetGUIScaleMatrixUsedRatio(
        float aMinScale,
        float aMaxScale,
        float aDesignWidth,
        float aDesignHeight,
        out Vector2 aOffset
    )
    {
        aOffset = Vector2.Zero;
        float rx = Math.Min(Math.Max(Screen.Width / aDesignWidth, aMinScale), aMaxScale);
        float ry = Math.Min(Math.Max(Screen.Height / aDesignHeight, aMinScale), aMaxScale);
        float scale = rx;
        if (rx != ry)
        {
            scale = Math.Min(rx, ry);
            aOffset = new Vector2(
                (Screen.Width / scale - aDesignWidth) * 0.5f,
                (Screen.Height / scale - aDesignHeight) * 0.5f
            );
        }
        return Matrix4x4.CreateScale(scale, scale, 1);
    }

    protected override void OnStart()
    {
        m_CurFPS = 0;
        m_Time = Time.Now;
        _label = m_Canvas!.Node.AddChild("FrameRate");
        _label.Add<ImmediateGui>(gui => gui.Draw = DrawLabel);
    }

    protected override void OnUpdate()
    {
        int count = m_CurFPS + 1;
        DateTime now = Time.Now;
        if ((now - m_Time).TotalSeconds > 1.0)
        {
            m_LastFPS = count;
            m_Time = now;
            count = 0;
        }
        m_CurFPS = count;
    }

    private void DrawLabel()
    {
        // Design units become screen pixels, and those canvas units; the label hangs from the screen's own top left,
        // which lies beyond the canvas where the window's shape leaves bars, and keeps to it without an offset.
        float scale =
            GetGUIScaleMatrixUsedRatio(MinScale, MaxScale, m_DesignRect.X, m_DesignRect.Y, out _).M11
            / Canvas.PixelScale;
        var halfScreen = Screen.Size / 2 / Canvas.PixelScale;
        _label!.LocalScale = new Vector3(scale, scale, 1);
        _label.LocalPosition = new Vector3(-halfScreen.X + LabelArea.X * scale, halfScreen.Y - LabelArea.Y * scale, 0);
        (Gui.FontSize, Gui.Color) = m_UITextStyle;
        Gui.Label(
            new Rect(0, 0, LabelArea.Width, LabelArea.Height),
            m_LastFPS.ToString(CultureInfo.InvariantCulture) + " " + m_Text
        );
    }
}
