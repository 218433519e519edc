using Ironlark.Client;
using Ironlark.Protocol;
using Ironlark.Widgets;

namespace Ironlark.Host;

/// <summary>A booted game. Whoever owns it supplies input and steps it; drawing is optional.</summary>
public sealed class GameHost : IDisposable
{
    private const string ManagersScene = "Managers";

    private readonly HostedServer? _server;

    public GameHost(HostOptions options)
    {
        _server = options.Server is null ? new HostedServer(options) : null;
        ServerAddress = _server?.Address ?? options.Server!.AbsoluteUri.TrimEnd('/');
        // The local server is the developer tools' patch server too.
        ToolScenes.PatchBase = ServerAddress + BuiltContent.ServedPath;
        ToolScenes.DevServer = ServerAddress;
        World = new World(
            new WorldOptions
            {
                Clock = options.Clock,
                Seed = options.Seed,
                Logger = options.Logs.CreateLogger("Game"),
                DataFolder = options.Folders.Root,
                CacheFolder = options.Folders.Cache,
                Platform = options.Platform,
                HttpHandler = options.HttpHandler,
            }
        );
        try
        {
            MountBuiltInContent();
            AddPlatformServices();
            Scenes.Load(ManagersScene);
            if (options.FirstScene is { } scene)
                Scenes.Load(scene);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public World World { get; }

    /// <summary>The base address of the game's server, without a trailing slash.</summary>
    public string ServerAddress { get; }

    /// <summary>What the next step will take as the player's input.</summary>
    public InputFrame Input { get; } = new();

    public void Step(float seconds) => World.Step(seconds, Input);

    public void Dispose()
    {
        World.Dispose();
        _server?.Dispose();
    }

    private void AddPlatformServices()
    {
        var services = new Node("Platform");
        services.KeepAcrossScenes();
        services.Add<ProtectedStorage>();
        services.Add<LocalPublisher>().ServerAddress = ServerAddress;
    }

    private void MountBuiltInContent()
    {
        try
        {
            string[] files = Directory.GetFiles(BuiltContent.BuiltIn, "*" + BuiltContent.BundleExtension);
            foreach (string file in files.Order(StringComparer.Ordinal))
            {
                var bundle = Bundle.Open(File.ReadAllBytes(file));
                World.Mount(bundle);
                // Sprites and typefaces are found by name, once they are loaded.
                bundle.LoadAll<Atlas>();
                bundle.LoadAll<Font>();
            }
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception) || exception is InvalidDataException)
        {
            throw new StartupException($"The game's own content cannot be read. {exception.Message}", exception);
        }
    }
}
