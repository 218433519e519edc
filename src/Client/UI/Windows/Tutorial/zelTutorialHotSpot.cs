namespace Ironlark.Client;

/// <summary>
/// Lays a click frame exactly over the control that it points at, where that control's own layout placed it, so that
/// the frame and the button beneath cannot drift apart. It follows the control while shown: a menu that was still
/// sliding in when the step began would otherwise leave the frame off the screen.
/// </summary>
public sealed class zelTutorialHotSpot : Component
{
    /// <summary>The control: a window's name and a node below it, as "FrmLobby/Episode_Btn".</summary>
    public string m_Target = "";

    /// <summary>How far the drawn frame stands out around the control.</summary>
    public float m_Margin = 12;

    private const string HintName = "Msg_BG";
    private const float HintGap = 16;
    private const float CanvasHalfWidth = 960;

    protected override void OnLateUpdate() => Cover();

    /// <summary>Moves the frame onto its control and gives it the control's size; false when the control is not shown.</summary>
    public bool Cover()
    {
        if (Target() is not { } target || target.Get<HitBox>() is not { } area)
            return false;

        Node.Position = target.TransformPoint(new Vector3(area.Center, 0));
        var scale = target.WorldScale / Node.WorldScale;
        var size = area.Size * new Vector2(scale.X, scale.Y);
        Node.Get<HitBox>()?.Size = size;
        foreach (var part in Node.Children)
        {
            if (part.Name == HintName && part.Get<Sprite>() is { } hint)
            {
                // The hint keeps its side of the control, just clear of the frame.
                float side = MathF.Sign(part.LocalPosition.Y);
                part.LocalPosition = new Vector3(
                    InsideTheCanvas(hint.Width),
                    side * (size.Y / 2 + m_Margin + HintGap + hint.Height / 2),
                    0
                );
            }
            else if (part.Get<Sprite>() is { } frame)
                frame.Size = size + new Vector2(2 * m_Margin);
        }
        return true;
    }

    /// <summary>How far the hint has to move sideways to stay on the canvas.</summary>
    private float InsideTheCanvas(float aWidth)
    {
        var canvas = Node.Root;
        float x = canvas.InverseTransformPoint(Node.Position).X;
        float reach = CanvasHalfWidth - aWidth / 2 - HintGap;
        return Math.Clamp(x, -reach, reach) - x;
    }

    private Node? Target()
    {
        int split = m_Target.IndexOf('/');
        if (split < 0)
            return null;
        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem(m_Target[..split]);
        return window is { IsShown: true } ? window.Node.FindDeep(m_Target[(split + 1)..]) : null;
    }
}
