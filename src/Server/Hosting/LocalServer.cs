using System.Net;
using System.Net.Sockets;
using System.Xml.Linq;
using Ironlark.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;

namespace Ironlark.Server;

/// <summary>The game's online services on loopback: the API, the content downloads, the chat and the raids.</summary>
public sealed class LocalServer : IAsyncDisposable
{
    private const string ContentPath = BuiltContent.ServedPath;
    private const string DatabaseFile = "server.db";
    private const string VersionFile = "/" + BuiltContent.DeploymentName + "/info.xml";

    /// <summary>
    /// The version file as the edit-game tool asks for it by default: under "/local/", joined with one more slash. It
    /// names the same content address as the served one.
    /// </summary>
    private const string DevPatchVersionFile = "/local/" + VersionFile;

    /// <summary>The version file as the edit-and-play harness asks for it by default.</summary>
    private const string HarnessVersionFile = "/local" + VersionFile;

    private readonly WebApplication _web;
    private readonly ChatServer _chat;
    private readonly RaidServer _raid;

    private LocalServer(Realm realm, ContentFolder content, ServerOptions options)
    {
        Realm = realm;
        _web = BuildWeb(realm, content, options.Port);
        _chat = new ChatServer(new ChatAccounts(realm), options.Clock, options.Log, realm.Guard);
        _raid = new RaidServer(new RaidAccounts(realm), options.Clock, options.Log, realm.Guard);
        _raid.SendByChat = _chat.SendTo;
    }

    /// <summary>The base address of the API, without a trailing slash.</summary>
    public string Address => _web.Urls.Single();

    /// <summary>The connections of every socket server.</summary>
    public IEnumerable<pn.SocketTraffic> Traffic => _chat.Traffic.Concat(_raid.Traffic);

    internal Realm Realm { get; }

    /// <summary>The raid server, for a test that waits for its own tick.</summary>
    internal RaidServer Raid => _raid;

    /// <exception cref="ServerStartException">The content, the database or the port cannot be used.</exception>
    public static async Task<LocalServer> StartAsync(ServerOptions options)
    {
        _ = CommandHandlers.Count;
        var content = new ContentFolder(options.ContentDirectory);
        var database = Database.Open(Path.Combine(options.DataDirectory, DatabaseFile));
        var realm = new Realm(database, new GameTables(content.Tables), options);
        try
        {
            Carryover.Run(realm);
            Rivals.MakeOnce(realm);
            RivalClans.MakeOnce(realm);
            RivalArena.MakeOnce(realm);
            RivalDuels.MakeOnce(realm);
            RivalFleets.MakeOnce(realm);
        }
        catch
        {
            realm.Dispose();
            throw;
        }
        var server = new LocalServer(realm, content, options);
        try
        {
            await server._web.StartAsync().ConfigureAwait(false);
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            await server.DisposeAsync().ConfigureAwait(false);
            throw new ServerStartException($"Port {options.Port} is in use or not allowed. Choose another.", error);
        }

        server._chat.Start();
        realm.Announce = server._chat.Announce;
        realm.Addresses.Chat.Add(server._chat.Address);
        server._raid.Start();
        realm.Addresses.Raid.Add(server._raid.Address);
        realm.Addresses.Content = server.Address + ContentPath;
        return server;
    }

    public async ValueTask DisposeAsync()
    {
        await _web.StopAsync().ConfigureAwait(false);
        await _web.DisposeAsync().ConfigureAwait(false);
        await _chat.DisposeAsync().ConfigureAwait(false);
        await _raid.DisposeAsync().ConfigureAwait(false);
        Realm.Dispose();
    }

    private static WebApplication BuildWeb(Realm realm, ContentFolder content, int port)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(1));
        builder.WebHost.UseKestrelCore();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, port);
            kestrel.Limits.MaxRequestBodySize = HttpJson.MaxRequestBytes;
        });

        var web = builder.Build();
        web.Use(
            (context, next) =>
                context.Request.Path.Value is ContentPath + VersionFile or DevPatchVersionFile or HarnessVersionFile
                    ? ServeVersionFileAsync(context, content, realm.Addresses.Content)
                    : next(context)
        );
        web.UseStaticFiles(
            new StaticFileOptions
            {
                RequestPath = ContentPath,
                FileProvider = new PhysicalFileProvider(content.Downloads),
                ServeUnknownFileTypes = true,
            }
        );
        web.Run(new ApiEndpoint(realm).ServeAsync);
        return web;
    }

    /// <summary>
    /// The deployment's version file, with the address of its content, which only the running server knows. The
    /// developer tools take their content from there; the game asks the API for that address instead.
    /// </summary>
    private static async Task ServeVersionFileAsync(HttpContext context, ContentFolder content, string address)
    {
        XDocument file = XDocument.Load(Path.Combine(content.Downloads, VersionFile.TrimStart('/')));
        file.Root!.SetElementValue("clientpatch-url", $"{address}/{BuiltContent.DeploymentName}/data");
        context.Response.ContentType = "application/xml";
        await context.Response.WriteAsync(file.ToString()).ConfigureAwait(false);
    }

    /// <summary>Leaves the process's signals to whoever started the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
