namespace Ironlark.Client;

public partial class zelGameSystem
{
    [Unsaved]
    public zelActor? m_CenterPC;

    [Unsaved]
    public zelUIJoyStick? m_UIJoyStick;

    public static bool IsTutorialStage()
    {
        NotBuilt.Reach("Battle");
        return false;
    }

    public void SkipSceneEffect() => NotBuilt.Reach("Battle");
}
