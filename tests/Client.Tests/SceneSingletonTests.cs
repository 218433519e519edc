namespace Ironlark.Client.Tests;

/// <summary>What each scene controller tells the developers when it is asked for and the scenes hold none.</summary>
public sealed class SceneSingletonTests : LoggedWorld
{
    public static IEnumerable<object?[]> Controllers =>
        [
            Case(() => zelMainSystem.InstanceOrNull, () => _ = zelMainSystem.Instance, "zelMainSystem", false),
            Case(() => zelGlobalData.InstanceOrNull, () => _ = zelGlobalData.Instance, "zelGlobalData", false),
            Case(() => zelLobbyMain.InstanceOrNull, () => _ = zelLobbyMain.Instance, "zelLobbyMain", false),
            Case(() => zelGUIResManager.InstanceOrNull, () => _ = zelGUIResManager.Instance, "zelGUIResManager", false),
            Case(() => zelTableManager.Instance, () => _ = zelTableManager.Instance!.Node, "zelTableManager", false),
            Case(() => zelLanguage.Instance, () => _ = zelLanguage.Instance!.Node, "zelLanguage", false),
            Case(() => zelMoblieBrevolt.Instance, () => _ = zelMoblieBrevolt.Instance!.Node, "zelMoblieBrevolt", false),
            Case(
                () => zelAssetbundleLoader.Instance,
                () => _ = zelAssetbundleLoader.Instance!.Node,
                "zelAssetbundleLoader",
                false
            ),
            Case(
                () => zelLocalRealGameServer.InstanceOrNull,
                () => _ = zelLocalRealGameServer.Instance,
                "zelLocalRealGameServer",
                false
            ),
            Case(
                () => zelCameraShakeSystem.InstanceOrNull,
                () => _ = zelCameraShakeSystem.Instance,
                "zelCameraShakeSystem",
                false
            ),
            Case(() => HttpNetwork.InstanceOrNull, () => _ = HttpNetwork.Instance, "HttpNetwork", true),
            Case(() => HttpObject.InstanceOrNull, () => _ = HttpObject.Instance, "HttpObject", true),
            Case(
                () => ClientGameTCPNetwork.Instance,
                () => _ = ClientGameTCPNetwork.Instance!.Node,
                "ToolClientNetwork",
                true
            ),
            Case(() => TCPObject.InstanceOrNull, () => _ = TCPObject.Instance, null, false),
            Case(() => zelGameSystem.InstanceOrNull, () => _ = zelGameSystem.Instance, null, false),
            Case(() => zelSoundSystem.InstanceOrNull, () => _ = zelSoundSystem.Instance, null, false),
            Case(() => zelProjectorManager.InstanceOrNull, () => _ = zelProjectorManager.Instance, null, false),
        ];

    /// <summary>
    /// The lookup yields none with the controller's own line: an error every time, or a warning only with the
    /// developer log on. Code that uses the controller at once fails loudly, after the same line.
    /// </summary>
    [Theory]
    [MemberData(nameof(Controllers))]
    public void A_missing_controller_yields_none_with_its_own_line(
        string name,
        Func<object?> lookup,
        Action use,
        string? line,
        bool error
    )
    {
        Assert.True(lookup() is null, name);
        Assert.Equal(error ? [line!] : [], Lines);

        zelGlobalData.ms_WriteLog = true;
        try
        {
            Assert.Null(lookup());
            Assert.ThrowsAny<Exception>(use);
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        // Once with the log off, then for the lookup and for the use with it on.
        string[] expected =
            line is null ? []
            : error ? [line, line, line]
            : [line, line];
        Assert.Equal(expected, Lines);
        Assert.Equal(error ? expected : [], ErrorLines);
    }

    [Fact]
    public void A_controller_in_the_scene_is_found_without_a_word()
    {
        var flow = new Node("Managers").Add<zelMainSystem>();
        zelGlobalData.ms_WriteLog = true;
        try
        {
            Assert.Same(flow, zelMainSystem.Instance);
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }
        Assert.Empty(Lines);
    }

    /// <summary>A controller goes with its scene, though nothing has asked for one since.</summary>
    [Fact]
    public void A_controller_destroyed_with_its_scene_is_let_go()
    {
        var controller = FoundAndDestroyed();
        // The frame's lists of components let go of it as the next frame runs.
        Step();
        Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(controller.IsAlive);
    }

    // Not inlined, so that no frame of the test holds the controller or its scene.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference FoundAndDestroyed()
    {
        var scene = new Node("Battle");
        var controller = scene.Add<zelCameraShakeSystem>();
        Assert.Same(controller, zelCameraShakeSystem.Instance);
        scene.Destroy();
        return new(controller);
    }

    private static object?[] Case(Func<object?> lookup, Action use, string? name, bool error) =>
        [name ?? "silent", lookup, use, name is null ? null : $"Failed to get {name} Instance", error];
}
