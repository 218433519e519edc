namespace Ironlark.Client;

/// <summary>The camera positions that a model brings along. The first is for its special skill.</summary>
public sealed class zelCameraView : Component
{
    private const float Damping = 8;

    public List<CameraView> m_CameraViewList = [];

    public void SetCameraView_ComboSkill()
    {
        var view = m_CameraViewList[0];
        if (zelGameSystem.InstanceOrNull?.m_PlayCamera_Normal is not { } rig)
            return;
        (rig.m_FollowEyeObject, rig.m_FollowEyeUsed) = (view.m_Eye, true);
        (rig.m_FollowObject, rig.m_FollowUsed) = (view.m_Look, true);
        (rig.m_UsedAutoZoom, rig.m_Smooth, rig.m_Damping) = (false, true, Damping);
    }

    /// <summary>The nodes that the rig's gaze and eye follow.</summary>
    public sealed class CameraView
    {
        public Node? m_Look;
        public Node? m_Eye;
    }
}
