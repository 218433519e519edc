namespace Ironlark.Client;

/// <summary>Moves a material to another render queue in a scene's first frame, then removes itself.</summary>
public sealed class LV0_RQChanger : Component
{
    public Material? _mat;
    public int _renderQueue;
    public MeshRenderer? _meshRender;

    protected override void OnUpdate()
    {
        if (_meshRender.IsAlive)
            _mat = _meshRender.Material;
        if (_mat is null)
            return;
        if (Time.SinceSceneLoad > 0)
            DestroyComponent();
        else
            _mat.Queue = _renderQueue;
    }
}
