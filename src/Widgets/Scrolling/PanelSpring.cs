/*
 * Eases a node towards a target each frame and shifts its panel's clip offset the other way, so
 * the clip stays put.
 */
namespace Ironlark.Widgets;

/// <summary>Scrolls its panel smoothly until the node stands at a local position, then disables itself.</summary>
public sealed class PanelSpring : Component
{
    private const float CloseEnough = 0.1f;

    public Vector3 Target;
    public float Strength = 8;

    public Action? Finished { get; set; }

    /// <summary>
    /// Reuses the node's spring, so a new target replaces the old one. Finished is cleared here;
    /// set it on the returned spring.
    /// </summary>
    public static PanelSpring Begin(Node node, Vector3 target, float strength = 8)
    {
        var spring = node.GetOrAdd<PanelSpring>();
        (spring.Target, spring.Strength, spring.Finished, spring.Enabled) = (target, strength, null, true);
        return spring;
    }

    protected override void OnUpdate()
    {
        var from = Node.LocalPosition;
        var to = Spring.Step(from, Target, Strength, Time.UnscaledDeltaTime);
        bool arrives = Vector3.Distance(to, Target) < CloseEnough;
        Node.LocalPosition = to = arrives ? Target : to;
        Node.Get<Panel>()?.ClipOffset -= (to - from).AsVector2();
        if (!arrives)
            return;
        // Disabled before the callback, so that a handler which calls Begin leaves it running.
        Enabled = false;
        Finished?.Invoke();
    }
}
