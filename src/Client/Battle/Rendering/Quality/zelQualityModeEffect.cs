namespace Ironlark.Client;

/// <summary>Says at which quality levels its node exists.</summary>
public sealed class zelQualityModeEffect : Component
{
    public bool m_BestHigh;
    public bool m_High;
    public bool m_Medium;
    public bool m_Low;

    /// <summary>Null for a level that it does not know.</summary>
    public bool? ExistsAt(QualityLevel aLevel) =>
        aLevel switch
        {
            QualityLevel.Low or QualityLevel.None => m_Low,
            QualityLevel.Medium => m_Medium,
            QualityLevel.High => m_High,
            QualityLevel.Best => m_BestHigh,
            _ => null,
        };
}

/// <summary>Destroys the parts of its hierarchy that are not meant for the current quality level.</summary>
public sealed class zelQualityModeEffectControll : Component
{
    protected override void OnCreate()
    {
        bool isRaid = zelGameSystem.GetCurrentStageType() == StageType.Raid_Real;
        QualityLevel level = isRaid ? QualityLevel.Low : zelGlobalData.ms_QualityLevel;
        foreach (zelQualityModeEffect effect in Node.GetAllInChildren<zelQualityModeEffect>())
        {
            if (effect.ExistsAt(level) is not { } exists)
                Log.Error("QualityLevel is Not Setting!    >>  ");
            else if (!exists)
                effect.Node.Destroy();
        }
    }
}
