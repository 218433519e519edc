/*
 * Opens each built map scene in a test world and drives its zelMapRender from the start of play to
 * the result view. The constructor mounts the built-in bundles and then the map bundle, from which
 * Open takes the scene. Sky, ambient light and fog are read from the current Atmosphere, which the
 * scene has to set up before they can be compared.
 */
namespace Ironlark.Client.Tests;

/// <summary>The map scenes as built: each one's renderer and what its result view leaves of the place.</summary>
public sealed class ShippedMapTests : LoggedWorld
{
    private const string MapBundle = "resmap_1.1.1";

    private readonly Bundle _maps = Bundle.Open(
        File.ReadAllBytes(Path.Combine(BuiltContent.Data, MapBundle + BuiltContent.BundleExtension))
    );

    public ShippedMapTests()
    {
        foreach (string file in Directory.GetFiles(BuiltContent.BuiltIn))
            World.Mount(Bundle.Open(File.ReadAllBytes(file)));
        World.Mount(_maps);
    }

    [Theory]
    [InlineData("Map_Canyon")]
    [InlineData("Map_Foundry")]
    [InlineData("Map_Skyport")]
    [InlineData("Map_Orbit")]
    public void AMapsRendererKeepsItsLookAndClearsThePlaceForTheResult(string name)
    {
        Node place = Open(name);
        // Read after the scene is open and before the first DoPlayInit, so the snapshot holds the
        // scene's own look.
        Atmosphere air = Atmosphere.Current;
        var before = (air.Sky, air.Ambient, air.HasFog, air.FogColor, air.FogStart, air.FogEnd);
        Assert.NotNull(before.Sky);
        var map = Assert.Single(place.GetAllInChildren<zelMapRender>(includeInactive: true));

        // Every camera and quality sees the place as it was built.
        foreach (var view in new[] { SingleInGameCameraType.Normal, SingleInGameCameraType.Action })
        {
            foreach (
                var quality in new[] { QualityLevel.Low, QualityLevel.Medium, QualityLevel.High, QualityLevel.Best }
            )
            {
                (zelGameSystem.ms_SingleInGameCameraType, zelGlobalData.ms_QualityLevel) = (view, quality);
                // The same map is initialised eight times with no reset between, so a change left
                // by one pass also fails the next.
                map.DoPlayInit(0);
                Assert.Equal(before, (air.Sky, air.Ambient, air.HasFog, air.FogColor, air.FogStart, air.FogEnd));
            }
        }
        Assert.Empty(Lines);

        map.StartResult();
        Step();
        Assert.True(map.m_MapResultLight?.ActiveInHierarchy);
        // Selecting paths makes a failure name the renderers that still show.
        Assert.Empty(
            place
                .GetAllInChildren<Renderer>()
                .Where(renderer => renderer.Enabled && renderer.Node.ActiveInHierarchy)
                .Select(renderer => renderer.Node.Path)
        );
    }

    // The battle that the scene carries is left out: it needs the whole game around it.
    private Node Open(string name)
    {
        // The battle is removed from a copy before Instantiate, so it never enters the world.
        var template = _maps.Load<SceneAsset>(name)!.Root.CopyAsTemplate();
        template.GetInChildren<zelGameSystem>(includeInactive: true)?.Node.DestroyNow();
        return template.Instantiate();
    }
}
