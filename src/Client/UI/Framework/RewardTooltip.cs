namespace Ironlark.Client;

/// <summary>
/// The name and description of a reward, shown over a window when one of its reward slots is clicked, and gone with
/// the next click anywhere. The window's layout holds the box "ItemInfo" with "ItemName_Label" and "ItemInfo_Label",
/// and the click catcher "RewardCol" (or another that <see cref="Bind"/> names) that the window hands to
/// <see cref="Hide"/>.
/// </summary>
public sealed class RewardTooltip
{
    private readonly Node _box;
    private readonly Label _name;
    private readonly Label _description;
    private readonly Node _backdrop;
    private readonly Node? _panel;

    private RewardTooltip(
        WindowBinder window,
        string? panel,
        string backdrop,
        string box,
        string nameLabel,
        string descriptionLabel
    )
    {
        _box = window.Find(box);
        _name = window.Label(nameLabel);
        _description = window.Label(descriptionLabel);
        _backdrop = window.Find(backdrop);
        _panel = panel is null ? null : window.Find(panel);
    }

    /// <summary>The box, for a window that hides it with others.</summary>
    public Node Box => _box;

    /// <summary>The click catcher, for the window to take its clicks.</summary>
    public Node Backdrop => _backdrop;

    /// <param name="panel">A panel of the window's that must show along with the box.</param>
    /// <param name="backdrop">The click catcher, where the layout names it otherwise.</param>
    /// <param name="box">The box, with <paramref name="nameLabel"/> and <paramref name="descriptionLabel"/>, where the
    /// layout names them otherwise.</param>
    public static RewardTooltip Bind(
        WindowBinder window,
        string? panel = null,
        string backdrop = "RewardCol",
        string box = "ItemInfo",
        string nameLabel = "ItemName_Label",
        string descriptionLabel = "ItemInfo_Label"
    ) => new(window, panel, backdrop, box, nameLabel, descriptionLabel);

    /// <summary>
    /// Describes a reward with the box at a place in the window, moved on by <paramref name="shift"/> in its parent's
    /// space, and says whether the tables know it. A reward without a description shows no box, or with
    /// <paramref name="orEmpty"/> an empty one, for the windows that open it all the same. With
    /// <paramref name="quiet"/> a missing row goes unwarned, for a window that logs it in words of its own.
    /// </summary>
    public bool Show(
        UserAssetType type,
        int id,
        Vector3 position,
        Vector3 shift = default,
        bool orEmpty = false,
        bool quiet = false
    )
    {
        var described = zelGlobalData.DescribeAsset(type, id, quiet);
        if (described is null && !orEmpty)
            return false;
        var (name, description) = described ?? ("", "");
        Show(name, description, position, shift);
        return described is not null;
    }

    /// <summary>Like <see cref="Show(UserAssetType, int, Vector3, Vector3, bool)"/>, at a place in the box's parent's space.</summary>
    public bool ShowInPlace(
        UserAssetType type,
        int id,
        Vector3 localPosition,
        bool orEmpty = false,
        bool quiet = false
    ) => Show(type, id, _box.Parent!.Position, localPosition, orEmpty, quiet);

    /// <summary>
    /// The box at a place in its parent's space, its labels emptied and then written by <paramref name="fill"/>: for a
    /// window that names its rewards through an operation of its own, and opens the box whether or not it named one.
    /// </summary>
    public void ShowInPlace(Action<Label, Label> fill, Vector3 localPosition) =>
        Show(fill, _box.Parent!.Position, localPosition);

    /// <summary>
    /// Describes a reward with the words every reward's name and description are written in, for the windows that open
    /// the box whatever the reward: a kind without a description or a missing row is an error, and leaves both labels
    /// empty.
    /// </summary>
    public void ShowRewardInfo(UserAssetType type, int id, Vector3 position, Vector3 shift = default) =>
        Show((name, description) => zelGlobalData.GetRewardInfoString(type, id, name, description), position, shift);

    /// <summary>Like <see cref="ShowRewardInfo"/>, at a place in the box's parent's space.</summary>
    public void ShowRewardInfoInPlace(UserAssetType type, int id, Vector3 localPosition) =>
        ShowInPlace(
            (name, description) => zelGlobalData.GetRewardInfoString(type, id, name, description),
            localPosition
        );

    /// <summary>Like <see cref="ShowInPlace(Action{Label, Label}, Vector3)"/>, at a place in the window.</summary>
    public void Show(Action<Label, Label> fill, Vector3 position, Vector3 shift = default)
    {
        Show("", "", position, shift);
        fill(_name, _description);
    }

    /// <summary>The box with a name and text of the window's own, such as the bonus that a step of a chain gives.</summary>
    public void Show(string name, string description, Vector3 position, Vector3 shift = default)
    {
        (_name.Text, _description.Text) = (name, description);
        _panel?.SetActive(true);
        _box.SetActive(true);
        _box.Position = position;
        _box.LocalPosition += shift;
        _backdrop.SetActive(true);
    }

    /// <summary>Moves the box back onto the canvas where its place left some of it off the edge.</summary>
    public void KeepOnCanvas()
    {
        if (_box.Get<Widget>() is not { } widget)
            return;
        var area = widget.Area.Moved(new Vector2(_box.Position.X, _box.Position.Y));
        var canvas = Canvas.Area;
        var pull = Vector2.Max(canvas.Min - area.Min, Vector2.Zero) + Vector2.Min(canvas.Max - area.Max, Vector2.Zero);
        _box.Position += new Vector3(pull, 0);
    }

    public void Hide()
    {
        _panel?.SetActive(false);
        _box.SetActive(false);
        _backdrop.SetActive(false);
    }
}
