namespace Ironlark.Client;

/// <summary>The settings of one stage, on the root of its model.</summary>
public sealed class zelMapEvent : Component
{
    public Color m_BGColor = Color.Black;
    public Color m_DarknessBGColor = Color.Black;
    public int m_MapSettingIndex;

    /// <summary>How much gold one dropped coin stands for.</summary>
    public float m_DropCoinRate = 1;

    /// <summary>The first is the stage's camera.</summary>
    public List<StageCameraData> m_CameraList = [];
    public List<zelMapAUnitMonsterSpwan.ItemDrop> m_SuperNovaPlayerItemDrop = [];
    public int m_SuperNovaPlayerMonsterSpwanCount = 65;
    public int m_SuperNovaPlayerMaxBulletCount = 30;

    /// <summary>A camera's place, given by two nodes.</summary>
    public sealed class StageCameraData
    {
        public Node m_CameraLookAt;
        public Node m_CameraEye;
        public float m_FOV = 52;
    }
}
