/*
 * Holds view settings: the camera type is static, colour and distance per instance.
 */
namespace Ironlark.Client;

public partial class zelGameSystem
{
    public static SingleInGameCameraType ms_SingleInGameCameraType = SingleInGameCameraType.Action;

    public Color m_ReflectionMapColor = Color.Red;
    public float m_MapDrawObjectOnOffDistance = 60;
}
