namespace Ironlark.Client;

/// <summary>A volume on the camera that hides the obstacles which it passes through.</summary>
public sealed class zelCameraCollisionController : Component, IContactListener
{
    public void OnTriggerEnter(Collider other) => ObstacleOf(other)?.DoHide();

    public void OnTriggerExit(Collider other) => ObstacleOf(other)?.DoShow();

    private zelMapCameraHideObject? ObstacleOf(Collider aOther) =>
        IsRunning ? aOther.Node.Get<zelMapCameraHideObject>() : null;
}

/// <summary>An obstacle that is not drawn while the camera is inside it.</summary>
public sealed class zelMapCameraHideObject : Component
{
    private List<Renderer> m_RenderList = [];

    public void DoHide() => m_RenderList.ForEach(static renderer => renderer.Enabled = false);

    public void DoShow() => m_RenderList.ForEach(static renderer => renderer.Enabled = true);

    protected override void OnStart() => m_RenderList = Node.GetAllInChildren<Renderer>(includeInactive: true);
}

/// <summary>A pane in front of the camera that cracks where debris strikes it.</summary>
public sealed class zelCameraScreenBreak : Component, IContactListener
{
    /// <summary>The first is the crack.</summary>
    public List<Node> m_ScreenEffectList = [];

    public void OnCollisionEnter(Hit hit)
    {
        if (!IsRunning || zelGlobalData.ms_MannerMode_IOS || !zelGlobalData.GetMannerMode(MannerModeOption.BloodON))
            return;
        if (hit.Node.Get<zelCollisionEnterEffectController>() is null)
            return;
        hit.Node.Layer = Layers.Find(zelGameDefines.LAYER_MONSTER_DEAD);
        m_ScreenEffectList[0].Instantiate(Node).Position = hit.Point;
    }
}
