using System.Collections;
using System.Net;
using System.Reflection;
using Microsoft.Extensions.Logging;

namespace Ironlark.Client.Tests;

/// <summary>The flow controller with the real common windows, but no other screen, no server and no tables.</summary>
public abstract class FlowStage : IDisposable
{
    private const string Family = "common";

    private readonly World _world;
    private readonly InputFrame _input = new();
    private readonly string _cache = Directory.CreateTempSubdirectory().FullName;
    private LanguageType? _language;

    /// <param name="families">Window families loaded besides the common one.</param>
    protected FlowStage(params string[] families)
    {
        // Off before anything is made: the flow controller's alarm schedule writes to it as the controller is made.
        zelGlobalData.ms_WriteLog = false;
        _world = new World(
            new()
            {
                Logger = new ErrorLog(Errors, Notes, Warnings, Lines),
                HttpHandler = new FileServer(Files, Posts, Asked, Turns),
                CacheFolder = _cache,
            }
        );
        Screen.Resize(1920, 1080);
        foreach (string path in Directory.GetFiles(BuiltContent.BuiltIn, "Typeface*"))
            Bundle.Open(File.ReadAllBytes(path)).LoadAll<Font>();

        Managers = new Node("Managers");
        Managers.Add<Canvas>();
        Managers.Add<zelTableTip>();
        Managers.Add<zelGlobalData>();
        Loader = Managers.Add<zelAssetbundleLoader>();
        RegisterWindows([Family, .. families]);
        // The registry takes in its list of windows on its first frame, as it does in the game before anyone asks.
        _world.Step(0.02f, _input);
        Flow = Managers.Add<zelMainSystem>(flow => flow.m_GameState = GameState.Title);
        ForgetEverything();
    }

    protected Node Managers { get; }
    protected zelMainSystem Flow { get; }
    protected zelAssetbundleLoader Loader { get; }

    /// <summary>The error lines and exceptions so far. A test that expects some takes them out.</summary>
    protected List<string> Errors { get; } = [];

    /// <summary>The other lines of the developer log so far.</summary>
    protected List<string> Notes { get; } = [];

    /// <summary>Every line of the developer log so far, errors and the rest, in the order that they were written.</summary>
    protected List<string> Lines { get; } = [];

    /// <summary>The lines of <see cref="Notes"/> that were logged as warnings.</summary>
    protected List<string> Warnings { get; } = [];

    /// <summary>What the web answers, by path.</summary>
    protected Dictionary<string, byte[]> Files { get; } = [];

    /// <summary>
    /// Answers given by a path one request at a time, ahead of <see cref="Files"/>; the last stays for the requests
    /// after it.
    /// </summary>
    protected Dictionary<string, Queue<byte[]>> Turns { get; } = [];

    /// <summary>What has been posted to the web so far.</summary>
    protected List<(string Path, string Body)> Posts { get; } = [];

    /// <summary>The addresses asked of the web so far, in order.</summary>
    protected List<string> Asked { get; } = [];

    protected static IEnumerable<string> Shown =>
        zelGUIResManager.Instance.ShownWindows.Select(window => window.Node.Name).Order();

    protected static bool IsLocked => Shown.Contains(zelMainSystem.LoadingWindow);

    public void Dispose()
    {
        if (_language is { } language)
            zelGlobalData.ms_Languagetype = language;
        _world.Dispose();
        Directory.Delete(_cache, recursive: true);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The lobby scene's controller, which stands behind every screen of the lobby's states in the game; switched off,
    /// so that it builds no lobby of its own, but it builds the models that a screen asks of it.
    /// </summary>
    protected static zelLobbyMain GiveTheLobby() => new Node("Lobby").Add<zelLobbyMain>(lobby => lobby.Enabled = false);

    /// <summary>
    /// The pilot chosen to play, whom every signed-in player has among her pilots, and the row of the character table
    /// for her kind and level where the stage holds that table.
    /// </summary>
    protected static void ChooseAPilot(int aLevel = 10)
    {
        zelGlobalData.ms_LastSelect_CharacterID = (int)PCType.Ghost;
        zelGlobalData.ms_CharacterList = [new() { character_type = (int)PCType.Ghost, level = aLevel }];
        if (Scenes.Find<zelTableCharacter>() is { } characters)
            characters.m_CharacterList.Add(
                new()
                {
                    m_Index = 4001,
                    m_Type = PCType.Ghost,
                    m_Level = aLevel,
                }
            );
    }

    /// <summary>
    /// Takes out what the lobby logs on this stage, which holds none of the pilots' models, as it builds the player's
    /// own: for a test of the screen in front of her, not of the model.
    /// </summary>
    protected void ForgetThePilotModel() =>
        Errors.RemoveAll(line =>
            line.StartsWith("load failed assetbundle name:", StringComparison.Ordinal)
            || line.StartsWith("not find monster res Character ", StringComparison.Ordinal)
        );

    /// <summary>
    /// Takes out what a change to the lobby logs on this stage, which holds neither the lobby's window nor the tables
    /// that it reads: for a test of what leads there, not of the lobby.
    /// </summary>
    protected void ForgetTheLobby() =>
        Errors.RemoveAll(line =>
            line == "The lobby's window is not in the content."
            || line.StartsWith("Exception in routine SetGameState of zelMainSystem", StringComparison.Ordinal)
                && line.Contains("not find table Table_Stage", StringComparison.Ordinal)
        );

    /// <summary>
    /// A language table that reads each of these text ids as "#" and the id, and knows no other; the language in use
    /// before comes back when the test ends.
    /// </summary>
    protected void NameTexts(params int[] ids) => WordTexts([.. ids.Select(id => (id, $"#{id}"))]);

    /// <summary>A language table that knows only these texts, in these words.</summary>
    protected void WordTexts(params (int Id, string English)[] texts)
    {
        _language ??= zelGlobalData.ms_Languagetype;
        zelGlobalData.ms_Languagetype = LanguageType.English;
        Managers
            .AddChild("Texts")
            .Add<zelLanguage>(table =>
                table.m_Language = [
                    .. texts.Select(text => new zelLanguage.Language { m_Index = text.Id, m_English = text.English }),
                ]
            );
    }

    protected void Run(float seconds = 0.1f)
    {
        const float FrameTime = 0.02f;
        for (int frame = 0; frame < MathF.Round(seconds / FrameTime); frame++)
        {
            _world.System<WebRequests>().WaitForTransfers(TimeSpan.FromSeconds(10));
            _world.Step(FrameTime, _input);
        }
        // A request sent in the last frame is still on its way, and is written into the lists the test then reads.
        _world.System<WebRequests>().WaitForTransfers(TimeSpan.FromSeconds(10));
    }

    protected void Tap(string name)
    {
        var target = zelGUIResManager
            .Instance.ShownWindows.Select(window => window.Node.FindDeep(name))
            .OfType<Node>()
            .First();
        WaitOutShield();
        _input.MovePointer(Canvas.ToScreen(target.Position.AsVector2()));
        _input.PressPointer();
        _input.ReleasePointer();
        Run(0.2f);
    }

    /// <summary>Types text into the input that has the focus.</summary>
    protected void TypeText(string text)
    {
        _input.Type(text);
        Run(0.02f);
    }

    /// <summary>
    /// Plays on while a cover that has just gone keeps presses from what it uncovered, as a player's press then would
    /// reach nothing.
    /// </summary>
    protected void WaitOutShield()
    {
        while (PointerSystem.Current.IsShielding)
            Run(0.02f);
    }

    protected void PressScreen()
    {
        WaitOutShield();
        _input.MovePointer(Canvas.ToScreen(Vector2.Zero));
        _input.PressPointer();
        Run(0.02f);
        _input.ReleasePointer();
        Run(0.2f);
    }

    /// <summary>
    /// A quick click at a point of the canvas, pressed and let go within one frame, that does not wait while a cover
    /// that has just gone keeps presses from what it uncovered, as a player's click does not.
    /// </summary>
    protected void ClickAtOnce(Vector2 point)
    {
        _input.MovePointer(Canvas.ToScreen(point));
        _input.PressPointer();
        _input.ReleasePointer();
        Run(0.1f);
    }

    /// <summary>Presses and lets go at a point of the canvas, measured from its centre, y up.</summary>
    protected void PressAt(Vector2 point)
    {
        WaitOutShield();
        _input.MovePointer(Canvas.ToScreen(point));
        _input.PressPointer();
        Run(0.02f);
        _input.ReleasePointer();
        Run(0.2f);
    }

    /// <summary>Presses at a point of the canvas, drags the finger by an offset in a few steps, and lets go.</summary>
    protected void DragAt(Vector2 point, Vector2 offset)
    {
        const int Steps = 8;
        WaitOutShield();
        _input.MovePointer(Canvas.ToScreen(point));
        _input.PressPointer();
        Run(0.02f);
        for (int step = 1; step <= Steps; step++)
        {
            _input.MovePointer(Canvas.ToScreen(point + offset * step / Steps));
            Run(0.02f);
        }
        _input.ReleasePointer();
        Run(0.02f);
    }

    /// <summary>Presses a key, or a button of the pad, and lets it go in the next frame.</summary>
    protected void PressKey(Key key)
    {
        WaitOutShield();
        _input.PressKey(key);
        Run(0.02f);
        _input.ReleaseKey(key);
        Run(0.02f);
    }

    /// <summary>Puts a key, or a button of the pad, down and keeps it there for a frame.</summary>
    protected void HoldKey(Key key)
    {
        WaitOutShield();
        _input.PressKey(key);
        Run(0.02f);
    }

    protected void LetGoKey(Key key)
    {
        _input.ReleaseKey(key);
        Run(0.02f);
    }

    protected void PressBackKey()
    {
        _input.PressKey(Key.Escape);
        _input.ReleaseKey(Key.Escape);
        Run(0.2f);
    }

    protected static string TextOf(string window, string label) =>
        new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem(window)!.Node).Label(label).Text;

    protected void AddScene(string name)
    {
        var writer = new BundleWriter();
        writer.Add(name, new SceneAsset { Root = Node.CreateTemplate(name) });
        _world.Mount(Bundle.Open(writer.ToBytes()));
    }

    // A restart keeps many lists, which would leak from one test into the next.
    private static void ForgetEverything()
    {
        // A developer tool tested before may have left its own start type, under which the flow and the sockets
        // behave otherwise (a pause keeps its connections, for one).
        zelMainSystem.ms_StartType = zelMainSystem.StartType.CI;
        // A test that turns the developer log on to read its lines may leave it on, and the state's clearing keeps
        // it, as it is a developer's setting: each test starts with it off, so that no line it counts comes early.
        zelGlobalData.ms_WriteLog = false;
        zelGlobalData.Clear();
        // The day's clan donations outlive a restart too, for the clan page to read again.
        zelGlobalData.ms_ClanDonateCount = 0;
        foreach (var field in typeof(zelGlobalData).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is IList { IsFixedSize: false } list)
                list.Clear();
        }
    }

    private void RegisterWindows(string[] families)
    {
        var bundles = families
            .Select(family =>
                (family, Bundle.Open(File.ReadAllBytes(Path.Combine(BuiltContent.Data, $"resui_{family}.bundle"))))
            )
            .ToList();
        foreach (var (family, bundle) in bundles)
            Loader.m_DataList.Add(new() { m_AssetbundleName = $"resui_{family}", m_AssetBundle = bundle });
        Managers.Add<zelGUISystem>(system =>
        {
            (system.m_Root, system.m_AssetbundleResourceName) = (Managers.AddChild("Logic"), "resui");
            foreach (var (family, bundle) in bundles)
            {
                foreach (string name in bundle.Names.Where(name => name.StartsWith("GUILogic_")))
                    system.m_FrmList.Add(new() { m_ItemName = name, m_Version = family });
            }
        });
        Managers.Add<zelGUIResManager>(manager =>
        {
            (manager.m_GUIRoot, manager.m_GUIPopupRoot) = (Managers.AddChild("Windows"), Managers.AddChild("Popups"));
            manager.m_AssetbundleResourceName = "resui";
            foreach (var (family, bundle) in bundles)
            {
                foreach (string name in bundle.Names.Where(name => name.StartsWith("Frm")))
                    manager.m_FrmList.Add(new() { m_FrmName = name, m_Version = family });
                if (family != Family)
                {
                    foreach (string name in bundle.Names.Where(name => name.StartsWith("PF_")))
                        manager.m_UIResDataList.Add(new() { m_UIResName = name, m_Version = family });
                }
            }
        });
    }

    private sealed class FileServer(
        Dictionary<string, byte[]> files,
        List<(string, string)> posts,
        List<string> asked,
        Dictionary<string, Queue<byte[]>> turns
    ) : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken token
        )
        {
            lock (asked)
                asked.Add(request.RequestUri!.ToString());
            if (request.Content is { } content)
            {
                var post = (request.RequestUri!.AbsolutePath, await content.ReadAsStringAsync(token));
                lock (posts)
                    posts.Add(post);
            }
            string path = request.RequestUri!.AbsolutePath;
            byte[]? body = null;
            lock (turns)
            {
                if (turns.TryGetValue(path, out var queue))
                    body = queue.Count > 1 ? queue.Dequeue() : queue.Peek();
            }
            return body is not null || files.TryGetValue(path, out body)
                ? new HttpResponseMessage { Content = new ByteArrayContent(body) }
                : new HttpResponseMessage(HttpStatusCode.NotFound);
        }
    }

    private sealed class ErrorLog(List<string> lines, List<string> notes, List<string> warnings, List<string> all)
        : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel level) => level >= LogLevel.Information;

        public void Log<TState>(
            LogLevel level,
            EventId id,
            TState state,
            Exception? error,
            Func<TState, Exception?, string> format
        )
        {
            if (IsEnabled(level))
                all.Add(format(state, error));
            if (level >= LogLevel.Error)
                lines.Add(format(state, error) + error);
            else if (IsEnabled(level))
                notes.Add(format(state, error));
            if (level == LogLevel.Warning)
                warnings.Add(format(state, error));
        }
    }
}
