namespace Ironlark.Client;

/// <summary>Carries what hangs on it along one of several flight paths.</summary>
public sealed class zelAUnitMonsterCarrier : Component
{
    /// <summary>The names of the paths' clips.</summary>
    public List<string> m_PathList = [];
    public bool m_AutoDestroy;

    protected override void OnCreate()
    {
        if (m_PathList.RandomOrDefault() is { } path)
            Node.Get<AnimationPlayer>()?.Play(path, stopAllLayers: true);
    }

    protected override void OnUpdate()
    {
        if (m_AutoDestroy)
            Node.Destroy();
    }
}
