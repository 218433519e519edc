namespace Ironlark.Client;

/// <summary>Keeps an object turned to the camera, wholly or about one axis.</summary>
public sealed class zelBillboardController : Component
{
    public BillboardType m_BillboardType;

    [Unsaved]
    public Camera? m_Camera;

    public enum BillboardType
    {
        All,
        XOnly,
        YOnly,
        ZOnly,
        XLocalOnly,
        YLocalOnly,
        ZLocalOnly,
        UI,
    }

    protected override void OnUpdate()
    {
        m_Camera ??= ChooseCamera(aWaitForPlayCamera: true);
        if (m_Camera is null)
            return;
        var eye = m_Camera.Node.Position;
        var v = eye - Node.Position;
        var own = Node.LocalEulerAngles;
        var seen = m_Camera.Node.Rotation.EulerAngles;
        Node.Rotation = m_BillboardType switch
        {
            BillboardType.XOnly => Rotations.Look(eye - (v with { Y = 0, Z = 0 }), Vector3.UnitY),
            BillboardType.YOnly => Rotations.Look(eye - (v with { X = 0, Z = 0 }), Vector3.UnitY),
            BillboardType.ZOnly => Rotations.Look(eye - (v with { X = 0, Y = 0 }), Vector3.UnitY),
            BillboardType.XLocalOnly => Rotations.Euler(seen.X, own.Y, own.Z),
            BillboardType.YLocalOnly => Rotations.Euler(own.X, seen.Y, own.Z),
            BillboardType.ZLocalOnly => Rotations.Euler(own.X, own.Y, seen.Z),
            _ => m_Camera.Node.Rotation,
        };
    }

    /// <summary>
    /// The battle's camera of the chosen view, else whichever camera is drawing. A billboard keeps the camera it
    /// finds, so while a view is chosen it waits for that view's play camera rather than holding on to another one.
    /// </summary>
    internal static Camera? ChooseCamera(bool aWaitForPlayCamera = false)
    {
        var battle = zelGameSystem.InstanceOrNull;
        var camera = zelGameSystem.ms_SingleInGameCameraType switch
        {
            SingleInGameCameraType.Normal => battle?.m_PlayCamera_Normal.OrNull()?.m_Camera,
            SingleInGameCameraType.Action => battle?.m_PlayCamera_Action.OrNull()?.m_Camera,
            _ => null,
        };
        bool waits =
            aWaitForPlayCamera
            && zelGameSystem.ms_SingleInGameCameraType
                is SingleInGameCameraType.Normal
                    or SingleInGameCameraType.Action;
        return camera ?? (waits ? null : Camera.Main);
    }
}
