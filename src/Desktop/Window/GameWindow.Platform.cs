using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Ironlark.Desktop;

public sealed unsafe partial class GameWindow : IPlatform
{
    public GraphicsInfo Graphics { get; }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool TextEntry
    {
        get => SDL_TextInputActive(_window);
        set => _ = value ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);
    }

    public bool KeepAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public byte[] ReadScreen()
    {
        Draw();
        return _backend.ReadScreen();
    }

    private const ushort FullRumble = ushort.MaxValue;
    private const uint RumbleMilliseconds = 400;

    // The gamepads opened as they were plugged in, to be shaken.
    private readonly HashSet<SDL_JoystickID> _gamepads = [];

    public void Vibrate()
    {
        foreach (var id in _gamepads)
            SDL_RumbleGamepad(SDL_GetGamepadFromID(id), FullRumble, FullRumble, RumbleMilliseconds);
    }

    public bool OpenBrowser(Uri address)
    {
        if (SDL_OpenURL(address.AbsoluteUri))
            return true;
        Log.Warning($"No browser could be opened: {SDL_GetError()}");
        return false;
    }

    // Core OpenGL does not say how much memory a card has. Every core context draws into framebuffers, which is all
    // that image effects need.
    private static GraphicsInfo Describe(GL gl)
    {
        string renderer = gl.GetStringS(StringName.Renderer);
        return new(
            renderer,
            gl.GetStringS(StringName.Vendor),
            gl.GetStringS(StringName.Version),
            MemoryMegabytes: 0,
            gl.GetInteger(GetPName.MaxTextureSize),
            DrawsOnProcessor(renderer),
            SupportsImageEffects: true
        );
    }

    /// <summary>Mesa's renderers that draw on the processor name themselves so.</summary>
    internal static bool DrawsOnProcessor(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase);
}
