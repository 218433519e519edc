/*
 * Keeps one tap effect and replays it at each press; Clear destroys it, and the next press builds
 * another.
 */
namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    public Node? m_TouchEffectRes;

    private Node? m_TouchEffect;

    private void ShowTouchEffect(Vector2 aScreenPosition)
    {
        if (!m_TouchEffectRes.IsAlive)
            return;
        if (!m_TouchEffect.IsAlive)
            m_TouchEffect = zelGUIResManager.Instance.Node.AddChild(m_TouchEffectRes);

        // Chosen on each press, since a popup may have opened or closed since the last.
        m_TouchEffect.SetLayerDeep(Layers.Find(IsShowPopup() ? zelGameDefines.LAYER_UIPOPUP : zelGameDefines.LAYER_UI));
        var root = zelGUIResManager.Instance.m_GUIRoot;
        m_TouchEffect.Position = root.TransformPoint(new Vector3(Canvas.FromScreen(aScreenPosition), 0));
        m_TouchEffect.SetActive(true);
        m_TouchEffect.GetAllInChildren<Tween>().ForEach(tween => tween.Restart());
    }
}
