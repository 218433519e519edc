namespace Ironlark.Client;

/// <summary>Recolours particle systems for players who have switched blood off.</summary>
public sealed class zelParticleSystemStartColorContoller : Component
{
    public List<ParticleSystemStartColorData> m_DataList = [];

    protected override void OnCreate()
    {
        if (!zelGlobalData.GetMannerMode(MannerModeOption.BloodON))
            m_DataList.ForEach(data => data.m_TargetParticleSystem?.StartColor = data.m_MinColor);
    }

    /// <summary>A system, and the colour that it takes instead.</summary>
    public sealed class ParticleSystemStartColorData
    {
        public ParticleSystem? m_TargetParticleSystem;
        public Color m_MinColor = Color.Black;
    }
}
