namespace Ironlark.Client;

public partial class zelGameSystem
{
    [Unsaved]
    public zelUIJoyStick? m_UIJoyStick;

    public void SkipSceneEffect() => NotBuilt.Reach("Battle");
}
