namespace Ironlark.Server;

/// <summary>The two parts of the content build's output that the server uses.</summary>
internal sealed class ContentFolder
{
    /// <exception cref="ServerStartException">The content has not been built.</exception>
    public ContentFolder(string? root)
    {
        try
        {
            root = Path.GetFullPath(root ?? BuiltContent.Root);
        }
        catch (DirectoryNotFoundException error)
        {
            throw new ServerStartException(error.Message, error);
        }

        Downloads = Path.Combine(root, BuiltContent.ServedFolder);
        Tables = Path.Combine(root, BuiltContent.TablesFolder);
        if (!Directory.Exists(Downloads))
            throw new ServerStartException($"The game's content is missing from {root}.");
    }

    /// <summary>What the client may download.</summary>
    public string Downloads { get; }

    /// <summary>The compiled tables, one JSON file each.</summary>
    public string Tables { get; }
}
