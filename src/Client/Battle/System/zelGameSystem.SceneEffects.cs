namespace Ironlark.Client;

public partial class zelGameSystem
{
    /// <summary>A cut-scene takes the screen: the whole battle HUD steps aside.</summary>
    public void OnSceneEffectBegin(zelSceneEffectController aSender) =>
        Windows.Bound<zelGUILogic_Ingame>()?.m_Window.Node.SetActive(false);

    /// <summary>The cut-scene is over: the HUD, the centre pilot and the play cameras come back.</summary>
    public void OnSceneEffectEnd(zelSceneEffectController? aSender)
    {
        Windows.Bound<zelGUILogic_Ingame>()?.m_Window.Node.SetActive(true);
        if (m_CenterPC.OrNull() is { } center)
        {
            center.SetLock(false);
            center.SetVisibleRenderer(true);
            center.ShowShadow();
        }
        InGameCameraOn();
        m_MapRender.OrNull()?.ShowMapLight();
    }
}
