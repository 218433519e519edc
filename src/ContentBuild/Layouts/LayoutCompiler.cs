/*
 * Compiles an expanded layout in three passes over one tree. ReadBox makes a LayoutBox per element
 * and stores a dresser for those that need a node; Arrange places the boxes; Emit writes the nodes
 * and runs the dressers, which read the final rectangles. The check on reward boxes and the
 * localisation list come last, since they need the depths and marks that Emit produces. Dressers,
 * marks and panel depth pile up in the instance, so it serves for one layout.
 */
using System.Globalization;

namespace Ironlark.ContentBuild;

/// <summary>Turns one screen or item into the template language: positioned nodes with their widgets.</summary>
internal sealed partial class LayoutCompiler(Job job, LayoutSource source, bool showsSamples)
{
    private static readonly string[] Containers = ["group", "row", "column", "grid", "space"];
    private static readonly string[] Widgets = ["label", "sprite", "picture", "panel", "scroll", "cells", "include"];

    /// <summary>For each box that makes a node: how to give that node its components once the box is placed.</summary>
    private readonly Dictionary<LayoutBox, Action<Element>> _dressers = [];
    /// <summary>
    /// Filled by the label dressers during Emit, and read by AddLocalisation.
    /// </summary>
    private readonly List<(int Id, string Mark)> _localised = [];
    /// <summary>
    /// The depth for the next panel that does not name its own.
    /// </summary>
    private int _panelDepth;

    /// <summary>The root node of an expanded layout, whose own attributes have been read.</summary>
    public Element Compile(Element layout, int depth)
    {
        _panelDepth = depth;
        var root = ReadBox(layout, null);
        root.Arrange(Rect.FromCenter(Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height)));
        // Emit hangs nodes on a parent, so the root gets a temporary one. Passing the root's own
        // origin puts its node at 0 0 0.
        var holder = new Element("node", layout.Place);
        Emit(root, holder, root.Origin);
        var node = holder.Children[0].With(("layer", layout.Peek("layer") ?? "UI"));
        CheckRewardBoxesLieOverRows(node);
        AddLocalisation(node);
        return node;
    }

    /// <summary>
    /// A reward's box opens over the rows that were touched, so it must draw in a panel above every scroll of its
    /// screen: a panel draws as one sheet, and a box in a lower one would lie under the rows.
    /// </summary>
    private static void CheckRewardBoxesLieOverRows(Element root)
    {
        List<int> scrolls = [];
        List<(Element Node, int Depth)> boxes = [];
        Walk(root, 0);
        if (scrolls.Count == 0)
            return;
        // With scrolls at depths 2 and 4, a box at 3 or 4 is refused and one at 5 passes.
        foreach (var (box, depth) in boxes.Where(box => box.Depth <= scrolls.Max()))
            throw box.Place.Error(
                $"the reward box '{RewardBox}' draws under the scrolled rows: put it in a panel of its own"
            );

        // The depth handed down is that of the nearest panel, so a node's own panel is read before
        // the node is taken as a reward box.
        void Walk(Element node, int depth)
        {
            if (node.Children.Find(component => component.Tag == "Panel") is { } panel)
            {
                depth = int.Parse(panel["Depth"]!, CultureInfo.InvariantCulture);
                if (node.Children.Exists(component => component.Tag == "ScrollView"))
                    scrolls.Add(depth);
            }
            if (node["name"] == RewardBox)
                boxes.Add((node, depth));
            foreach (var child in node.Children.Where(child => child.Tag == "node"))
                Walk(child, depth);
        }
    }

    private const string RewardBox = "ItemInfo";

    private LayoutBox ReadBox(Element element, LayoutBox? parent)
    {
        // The item takes the include's place before a box is made, so the rest of the compiler
        // sees an ordinary element.
        if (element.Tag == "include")
            element = Include(element, parent);
        var box = new LayoutBox(element, parent);
        if (DresserOf(box) is { } dress)
            _dressers[box] = dress;
        ReadChildren(element, box);
        return box;
    }

    /// <summary>
    /// A sample makes no box of its own: in a preview its children join this box, and otherwise
    /// they are left out. Template markup is passed over here, and AddWrittenComponents copies it
    /// to the node.
    /// </summary>
    private void ReadChildren(Element element, LayoutBox box)
    {
        foreach (var child in element.Children.Where(child => !IsTemplateMarkup(child)))
        {
            if (child.Tag != "sample")
                ReadBox(child, box);
            else if (showsSamples)
                ReadChildren(child, box);
        }
    }

    private static bool IsTemplateMarkup(Element element) =>
        element.Tag == "node"
        || ComponentTypes.IsComponentTag(element.Tag)
        || Plugins<ITemplateElement>.All.Any(extension => extension.Tag == element.Tag);

    /// <summary>
    /// Null means that the element makes no node, and its children hang from the nearest ancestor
    /// that has one. An empty action still makes a node. Reading here, before arranging, is what
    /// gives the box its natural size and flow.
    /// </summary>
    private Action<Element>? DresserOf(LayoutBox box) =>
        box.Element.Tag switch
        {
            "label" => ReadLabel(box),
            "sprite" => ReadSprite(box),
            "picture" => ReadPicture(box),
            "panel" or "screen" => ReadPanel(box),
            "scroll" => ReadScroll(box),
            "cells" => ReadCells(box),
            "item" => node => AddWidget(node, "Widget", box),
            "in" => throw box.Element.Place.Error($"there is no part '{box.Element["part"]}' here"),
            var tag when Containers.Contains(tag) => NeedsNode(box.Element) ? _ => { } : null,
            var tag => throw box.Element.Place.Unknown(
                "element",
                tag,
                [.. Containers, .. Widgets, .. source.Library.Names("block")]
            ),
        };

    /// <summary>
    /// A container used just for layout leaves no trace in the output; it gets a node when it
    /// carries markup or an attribute that must sit on one.
    /// </summary>
    private static bool NeedsNode(Element element) =>
        element.Children.Exists(IsTemplateMarkup)
        || element.Attributes.Keys.Any(name =>
            name is "name" or "active" or "hit" or "key" or "rotation" or "turn" or "scale" or BlockCall.Marks
        );

    private Element Include(Element include, LayoutBox? host)
    {
        var item = LayoutSource.Find(job, include.Take("item") ?? include.Require("item"), include.Place).Expand(job);
        // An ancestor with the same tag and place in the source is the same item. Without this
        // check, an item that includes itself, directly or through another, would be expanded
        // without end.
        for (; host is not null; host = host.Parent)
        {
            if (host.Element.Tag == item.Tag && host.Element.Place == item.Place)
                throw include.Place.Error($"the item '{item["name"]}' contains itself");
        }

        // The item's own depth is dropped before the include's attributes are copied, so a depth
        // written on the include is kept. The include's values win over the item's, and its
        // children follow the item's own.
        item.Take("depth");
        foreach (var (name, value) in include.Attributes)
            item[name] = value;
        item.Children.AddRange(include.Children);
        return item;
    }

    /// <summary>
    /// Writes the box's node under the nearest ancestor that has one, then goes on to the children.
    /// A box without a dresser passes on the parent and origin it was given, so positions stay
    /// relative to a real node.
    /// </summary>
    private void Emit(LayoutBox box, Element parent, Vector2 parentOrigin)
    {
        var element = box.Element;
        if (_dressers.TryGetValue(box, out var dress))
        {
            var node = new Element("node", element.Place).With(
                ("name", element["name"] is { Length: > 0 } name ? name : $"_{element.Tag}"),
                ("active", element["active"]),
                ("layer", element["layer"]),
                ("rotation", RotationOf(element)),
                ("scale", element["scale"]),
                (BlockCall.Marks, element[BlockCall.Marks])
            );
            parent.Children.Add(node);
            // The order matters: written components come last, so that their fields can override
            // those made by the dresser and the hit box.
            dress(node);
            AddHitBox(node, box);
            AddWrittenComponents(node, box);
            var origin = OriginOf(box);
            // Layout runs down and the template up, so y is subtracted the other way round: an
            // origin of 150, 200 under a parent at 100, 120 gives "50 -80 0".
            node["position"] = $"{origin.X - parentOrigin.X} {parentOrigin.Y - origin.Y} 0";
            (parent, parentOrigin) = (node, origin);
        }

        // This must follow the dresser, which reads some attributes only when it runs.
        element.RejectUnread();
        foreach (var child in box.Children)
            Emit(child, parent, parentOrigin);
    }

    /// <summary>A box turns in the screen by its rotation, then about the upright by its turn, which faces its models.</summary>
    private static string? RotationOf(Element element) =>
        (element["rotation"], element["turn"]) is (null, null)
            ? null
            : $"0 {element["turn"] ?? "0"} {element["rotation"] ?? "0"}";

    /// <summary>A run-time grid's node lies on the centre of its first cell.</summary>
    private static Vector2 OriginOf(LayoutBox box) => box.Cell is { } cell ? box.Inner.Min + cell / 2 : box.Origin;

    /// <summary>The box's centre as seen from its node.</summary>
    private static Vector2 CenterOf(LayoutBox box) => (box.Rect.Center - OriginOf(box)) * new Vector2(1, -1);

    private static void AddHitBox(Element node, LayoutBox box)
    {
        // A screen that any tap closes may answer two keys, written "Enter Space".
        string[] keys = box.Element["key"] is { Length: > 0 } named ? named.Split(' ', 2) : [];
        // A key implies a hit box, unless hit says otherwise.
        if (box.Element.Get("hit", keys.Length > 0))
            node.Add("HitBox")
                .With(
                    ("Size", box.Rect.Size),
                    ("Center", CenterOf(box)),
                    ("Key", keys.ElementAtOrDefault(0)),
                    ("OtherKey", keys.ElementAtOrDefault(1))
                );
    }

    /// <summary>A component that the node already has gets the written fields; only tweens come in twos.</summary>
    private static void AddWrittenComponents(Element node, LayoutBox box)
    {
        var made = node.Children.ToList();
        foreach (var written in box.Element.Children.Where(IsTemplateMarkup))
        {
            var own = made.Find(component => component.Tag == written.Tag);
            // A written Widget starts with the box's size, pivot and colour, which its own fields
            // then override.
            if (own is null && written.Tag == "Widget")
                own = AddWidget(node, written.Tag, box);
            if (own is null)
            {
                // Once added, a component is remembered, so that a later one with the same tag
                // merges into it. Tweens, nodes and plugin elements are not, and stay separate.
                node.Children.Add(written);
                if (
                    ComponentTypes.IsComponentTag(written.Tag)
                    && !written.Tag.StartsWith("Tween", StringComparison.Ordinal)
                )
                    made.Add(written);
                continue;
            }

            own.Place = written.Place;
            own.Children.AddRange(written.Children);
            foreach (var (name, value) in written.Attributes)
                own[name] = value;
        }
    }

    /// <summary>
    /// Labels with the same text id share one entry: marks a and b under id 7 become a single item
    /// with "a,b". A layout with no such labels gets no component.
    /// </summary>
    private void AddLocalisation(Element root)
    {
        if (_localised.Count == 0)
            return;
        var list = root.Add("zelUILanguage").Add("m_LanguageLabelList");
        foreach (var labels in _localised.GroupBy(label => label.Id, label => label.Mark))
            list.Add("item").With(("m_LanguageIndex", labels.Key), ("m_UILabel", string.Join(',', labels)));
    }
}
