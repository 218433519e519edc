namespace Ironlark.Widgets;

/// <summary>
/// Makes everything below its node answer the pointer: it glows under the mouse, sinks when pressed and greys when
/// disabled. The widgets' own colours and transforms are left alone. Clicks go to the node's <see cref="Listener" />.
/// </summary>
public sealed class Button : Component, IPointerTarget
{
    private const float HoverGlow = 0.15f;
    private const float PressedLight = 0.82f;
    private const float DisabledAlpha = 0.55f;
    private const float Responsiveness = 28;

    /// <summary>The sprite that shows the state images, each of which is optional.</summary>
    public Sprite? Target;
    public string HoverSprite = "";
    public string PressedSprite = "";
    public string DisabledSprite = "";
    public float PressedScale = 0.96f;

    /// <summary>Played on a click; empty is silent.</summary>
    public string Sound = "";

    private bool _isHovered;
    private int _presses;
    private float _hover;
    private float _press;

    /// <summary>A button that is not interactable looks it, and swallows presses and clicks.</summary>
    [Saved]
    public bool Interactable { get; set; } = true;

    /// <summary>
    /// Greys the button as if it were disabled while it still takes clicks, for a choice that tells the player why
    /// there is nothing to do when she takes it.
    /// </summary>
    public bool LooksDisabled { get; set; }

    private bool LooksEnabled => Interactable && !LooksDisabled;

    internal Matrix4x4 Squeeze =>
        Matrix4x4.CreateScale(
            float.Lerp(1, PressedScale, _press),
            new Vector3(Node.Get<HitBox>()?.Area.Center ?? default, 0)
        );

    void IPointerTarget.OnHover(bool isOver) => _isHovered = isOver;

    void IPointerTarget.OnPress(bool isPressed)
    {
        _presses = Math.Max(0, _presses + (isPressed ? 1 : -1));
        _press = isPressed ? 1 : _press;
    }

    void IPointerTarget.OnClick() => WidgetSound.Play(Sound);

    internal Look Restyle(Look look)
    {
        if (LooksEnabled)
            return look with
            {
                Light = float.Lerp(HoverSprite.Length > 0 ? 1 : 1 + HoverGlow * _hover, PressedLight, _press),
            };
        return look with { Alpha = look.Alpha * DisabledAlpha, Grey = look.Grey || DisabledSprite.Length == 0 };
    }

    protected override void OnDisable() => (_isHovered, _presses, _hover, _press) = (false, 0, 0, 0);

    protected override void OnLateUpdate()
    {
        _hover = Approach(_hover, _isHovered && LooksEnabled);
        _press = Approach(_press, _presses > 0 && LooksEnabled);
        Target?.StandIn =
            !LooksEnabled ? DisabledSprite
            : _presses > 0 && PressedSprite.Length > 0 ? PressedSprite
            : _isHovered ? HoverSprite
            : "";
    }

    private static float Approach(float value, bool isOn)
    {
        float goal = isOn ? 1 : 0;
        return Math.Abs(goal - value) < 0.02f ? goal : Spring.Step(value, goal, Responsiveness, Time.UnscaledDeltaTime);
    }
}
