namespace Ironlark.Client;

/// <summary>Marks a collider on a pilot that answers taps in the lobby.</summary>
public sealed class zelActorTouchsite : Component
{
    public Node? m_TargetBone;
    public TouchSiteType m_TouchSiteType;

    public enum TouchSiteType
    {
        None,
        Head,
        Chest,
        Hip,
        Body,
    }

    /// <summary>Makes a model's sites triggers, or takes them out of the way if a battle is on.</summary>
    public static void SwitchAll(Node aModel) =>
        SwitchAll(
            aModel,
            zelMainSystem.Instance.m_GameState is var state && !(state.IsBattle || state.IsLoadingBattle)
        );

    /// <summary>Makes a model's sites triggers that answer taps, or takes them out of the way.</summary>
    public static void SwitchAll(Node aModel, bool aOn)
    {
        foreach (var site in aModel.GetAllInChildren<zelActorTouchsite>(includeInactive: true))
        {
            if (site.Node.Get<Collider>() is not { } collider || collider is CapsuleController)
                continue;
            collider.IsTrigger = true;
            site.Enabled = collider.Enabled = aOn;
        }
    }

    protected override void OnStart()
    {
        if (m_TargetBone.IsAlive)
            Node.SetParent(m_TargetBone);
    }
}
