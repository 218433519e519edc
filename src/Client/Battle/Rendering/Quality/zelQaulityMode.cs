namespace Ironlark.Client;

/// <summary>Keeps its node's light only at the best special-effects quality.</summary>
public sealed class zelQaulityMode : Component
{
    /// <summary>Whether the costliest effects run. A raid has too much on screen for them.</summary>
    public static bool AllowsBestEffects =>
        zelGlobalData.ms_Quality_Special_Effects == Quality_Special_Effects.Best
        && zelGameSystem.GetCurrentStageType() != StageType.Raid_Real;

    protected override void OnCreate() => Node.Get<Light>()?.Enabled = AllowsBestEffects;
}
