namespace Ironlark.ContentBuild;

/// <summary>A layout in the template language: an item, or a window with its logic.</summary>
internal sealed record CompiledLayout(Element Root, Element? Logic, bool IsScreen)
{
    private const string LogicTag = "PN_GUILogic";

    /// <summary>Panel depths are absolute, so those inside an item start above the ones of the window that holds it.</summary>
    private const int AboveHostPanels = 20;

    /// <param name="showsSamples">Whether to fill in what only previews show.</param>
    public static CompiledLayout Of(Job job, LayoutSource source, bool showsSamples = false)
    {
        var layout = source.Expand(job);
        var compiler = new LayoutCompiler(job, source, showsSamples);
        if (layout.Tag == "item")
            return new(
                compiler.Compile(layout, compiler.DepthOf(layout["depth"] ?? "screen", layout.Place) + AboveHostPanels),
                null,
                false
            );

        var logic = LogicOf(layout, source.Name);
        bool isPopup = layout["type"] == "Popup";
        layout["name"] = layout["window"] ?? $"Frm{source.Name}";
        layout["depth"] ??= isPopup ? "popup" : "screen";
        layout["layer"] ??= isPopup ? "PN_UIPopup" : "UI";
        layout
            .Add("zelGUIWindow")
            .With(
                ("m_WindowType", layout["type"]),
                ("m_PopupBackStateType", layout["back"]),
                ("m_PopupSoundType", layout["sound"] ?? (isPopup ? "PopupSound" : null))
            );
        return new(compiler.Compile(layout, 0), logic, true);
    }

    private static Element? LogicOf(Element screen, string name)
    {
        var fields = screen.Children.Find(child => child.Tag == "logic") ?? new Element("logic", screen.Place);
        screen.Children.Remove(fields);
        if (screen["logic"] == "none")
            return null;
        fields.Tag = screen["logic"] ?? $"zelGUILogic_{name}";
        var logic = new Element("node", screen.Place).With(("name", $"GUILogic_{name}"), ("tag", LogicTag));
        logic.Children.Add(fields);
        return logic;
    }
}
