namespace Ironlark.Client.Tests;

/// <summary>The real managers over the game's built-in bundles, their texts read in English.</summary>
public abstract class ShippedManagersStage : IDisposable
{
    private readonly World _world = new();

    protected ShippedManagersStage()
    {
        foreach (string file in Directory.GetFiles(BuiltContent.BuiltIn))
            _world.Mount(Bundle.Open(File.ReadAllBytes(file)));
        Scenes.Load("Managers");
        _world.Step(0.02f);
        zelGlobalData.ms_Languagetype = LanguageType.English;
    }

    public void Dispose()
    {
        _world.Dispose();
        GC.SuppressFinalize(this);
    }
}
