namespace Ironlark.Client;

/// <summary>What the equipment, material, drone and ship slots share.</summary>
/// <remarks>The card that covers a dropped reward is on the equipment and material slots only.</remarks>
[BindsIn(
    "PF_Big_Equip_Item_Slot",
    "PF_Equip_Item_Slot",
    "PF_Equip_Item_Slot_Pack",
    "PF_Material_Slot",
    "PF_Material_Slot_Big"
)]
public abstract class ItemSlot : ListRow
{
    /// <summary>An order number, for the window's own use.</summary>
    [Unsaved]
    public int m_CustomID;

    [Unsaved]
    public Grid? m_Grid;

    private DropCard? _card;

    private protected DropCard Card => _card ??= new DropCard(new WindowBinder(Node));

    public void SetGrid(Grid aGrid) => m_Grid = aGrid;

    /// <summary>Turns the card that covers a dropped reward.</summary>
    public void OpenDropFx() => Card.Open();

    /// <summary>Supernova drops are never doubled, whatever booster is running.</summary>
    protected static bool ShowsDouble(bool isDouble, EpisodeDropType drop) =>
        isDouble && drop is not (EpisodeDropType.Nova or EpisodeDropType.SuperNova);

    /// <summary>The window of that name in one of its roles towards slots, if there is such a window.</summary>
    protected static T? Host<T>(string window)
        where T : class => zelGUISystem.Instance.GetGUILogic<WindowLogic>("GUILogic_" + window) as T;

    /// <summary>Shows or hides parts, passing over those that this slot's template lacks.</summary>
    internal static void Show(bool visible, params ReadOnlySpan<Node?> parts)
    {
        foreach (var part in parts)
            part?.SetActive(visible);
    }

    internal static void Write(Label? label, string text)
    {
        label?.Text = text;
        label?.Node.SetActive(true);
    }

    protected void Describe(string window, UserAssetType type, int id) =>
        Host<IRewardInfoHost>(window)?.SetRewardInfo(type, id, this);

    /// <summary>Takes the parent's layer, and the clicks on every touchable part.</summary>
    protected void Attach(Action onClick)
    {
        if (Node.Parent is { } parent)
            Node.SetLayerDeep(parent.Layer);
        foreach (var box in Node.GetAllInChildren<HitBox>(includeInactive: true))
            Listener.Of(box.Node).Click = _ => onClick();
        Node.SetActive(true);
    }

    protected void SetTouchable(bool touchable)
    {
        foreach (var box in Node.GetAllInChildren<HitBox>(includeInactive: true))
            box.Enabled = touchable;
    }
}
