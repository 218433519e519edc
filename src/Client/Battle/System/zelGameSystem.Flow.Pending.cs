/*
 * Holds the on-screen joystick, which StopCenterPlayer stops if one is set.
 */
namespace Ironlark.Client;

public partial class zelGameSystem
{
    [Unsaved]
    public zelUIJoyStick? m_UIJoyStick;
}
