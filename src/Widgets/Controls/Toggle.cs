namespace Ironlark.Widgets;

/// <summary>A check box or, in a group, one of several tabs of which exactly one is on.</summary>
public sealed class Toggle : Component, IPointerTarget
{
    /// <summary>Toggles with the same number under one panel exclude each other. Zero stands alone.</summary>
    public int Group;

    /// <summary>Shown while the toggle is on.</summary>
    public Node? On;

    /// <summary>Shown while the toggle is off.</summary>
    public Node? Off;

    [Saved]
    private bool _value;

    /// <summary>Follows every real change, whether the player or code made it.</summary>
    public Action? Changed { get; set; }

    public bool Value
    {
        get => _value;
        set
        {
            if (value && Group != 0)
                SwitchOthersOff();
            bool changes = _value != value;
            _value = value;
            Show();
            if (changes)
                Changed?.Invoke();
        }
    }

    /// <summary>A click flips the toggle before the node's listener hears of it.</summary>
    void IPointerTarget.OnClick() => Value = Group != 0 || !Value;

    protected override void OnCreate() => Show();

    private void Show()
    {
        On?.SetActive(_value);
        Off?.SetActive(!_value);
    }

    private void SwitchOthersOff()
    {
        var scope = Panel.Of(Node)?.Node ?? Node.Parent ?? Node;
        foreach (var other in scope.GetAllInChildren<Toggle>(includeInactive: true))
        {
            if (other != this && other.Group == Group && Panel.Of(other.Node) == Panel.Of(Node))
                other.Value = false;
        }
    }
}
