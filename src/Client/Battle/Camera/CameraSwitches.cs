namespace Ironlark.Client;

/// <summary>Has its camera see as far as the graphics quality allows.</summary>
public sealed class zelCameraQualityLevelController : Component
{
    protected override void OnCreate() => zelTableCommon.InstanceOrNull?.SetCamera_QualityLevel(Node.Get<Camera>());
}

/// <summary>Clears the screen while no other camera does.</summary>
public sealed class zelEmptyCamera : Component
{
    private Camera? m_EmptyCamera;

    protected override void OnCreate() => m_EmptyCamera = Node.Get<Camera>();

    protected override void OnUpdate() => m_EmptyCamera?.Enabled = !AnotherClears();

    private bool AnotherClears()
    {
        for (int i = 0; i < Camera.All.Count; i++)
        {
            if (Camera.All[i] is { Clear: CameraClear.Sky or CameraClear.Color } camera && camera != m_EmptyCamera)
                return true;
        }
        return false;
    }
}
