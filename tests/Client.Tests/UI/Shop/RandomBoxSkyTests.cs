using static Ironlark.Client.zelGUILogic_RandomBox;

namespace Ironlark.Client.Tests;

/// <summary>The reveal's own sky, which stands in for the scene's while the window is up.</summary>
public sealed class RandomBoxSkyTests() : StateStage("shop")
{
    /// <summary>
    /// The cards show against the reveal's sky and light; a purchase from the open window shows again without saving
    /// the reveal's sky as the scene's, so the hide brings back the scene's own.
    /// </summary>
    [Fact]
    public void TheRevealsSkyStandsWhileItIsUpAndTheScenesComesBack()
    {
        var (sky, scenes, shade, box) = SceneAndReveal();
        ItemInfo Gold() => new() { m_UserAssetType = UserAssetType.Gold, m_Amount = 1 };

        box.DoShow(ShowType.Etc_1, [Gold()], null);
        Run();
        Assert.Equal(("Sky_Reveal", box.m_SkyboxColor), (sky.Sky?.Name, sky.Ambient));
        Assert.NotEqual(shade, box.m_SkyboxColor);
        box.SetData(ShowType.Etc_1, [Gold()], null);
        Run();
        Assert.Equal("Sky_Reveal", sky.Sky?.Name);

        Run(10);
        Tap("Okay_Btn");

        Assert.Empty(Shown);
        Assert.Same(scenes, sky.Sky);
        Assert.Equal(shade, sky.Ambient);
    }

    /// <summary>A hide with no show before it, once or after a show's own, leaves the scene's sky and light alone.</summary>
    [Fact]
    public void AHideWithoutAShowLeavesTheScenesSky()
    {
        var (sky, scenes, shade, box) = SceneAndReveal();
        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmRandomBox")!;

        window.DoHide();
        Assert.Equal((scenes, shade), (sky.Sky, sky.Ambient));

        box.DoShow(ShowType.Etc_1, [new() { m_UserAssetType = UserAssetType.Gold, m_Amount = 1 }], null);
        Run();
        window.DoHide();
        var next = new Material(Shaders.Sky) { Name = "Sky_Next" };
        (sky.Sky, sky.Ambient) = (next, Color.White);
        window.DoHide();
        Assert.Equal((next, Color.White), (sky.Sky, sky.Ambient));
    }

    /// <summary>A scene with a sky and light of its own, and the reveal made ready over it.</summary>
    private static (Atmosphere Sky, Material Scenes, Color Shade, zelGUILogic_RandomBox Box) SceneAndReveal()
    {
        var sky = Atmosphere.Current;
        var scenes = new Material(Shaders.Sky) { Name = "Sky_Scene" };
        var shade = new Color(0.1f, 0.2f, 0.3f, 1);
        (sky.Sky, sky.Ambient) = (scenes, shade);
        var box = zelGUISystem.Instance.GetGUILogic<zelGUILogic_RandomBox>("GUILogic_RandomBox")!;
        Assert.True(box.InitWindow());
        return (sky, scenes, shade, box);
    }
}
