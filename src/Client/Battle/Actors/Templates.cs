namespace Ironlark.Client;

/// <summary>Shows a copy of a template that the content may have left out.</summary>
public static class Templates
{
    extension(Node? template)
    {
        /// <summary>An active copy, placed under its parent as the template is under its own.</summary>
        public Node? ShowUnder(Node? parent) => template.IsAlive ? Shown(ModelAssembly.Hang(template, parent)) : null;

        /// <summary>An active copy in the world, from the template's pool.</summary>
        public Node? ShowAt(Vector3 position, Quaternion rotation) =>
            template.IsAlive ? Shown(template.Spawn(position, rotation)) : null;
    }

    private static Node Shown(Node copy)
    {
        copy.SetActive(true);
        return copy;
    }
}
