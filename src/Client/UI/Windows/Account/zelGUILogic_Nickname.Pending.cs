/*
 * Declares the nickname window's modes and passes its binding to NotBuilt.Reach.
 */
namespace Ironlark.Client;

public sealed partial class zelGUILogic_Nickname : WindowLogic
{
    public enum NicknameType
    {
        None,
        Create,
        Change,
    }

    protected override void Bind(WindowBinder window) => NotBuilt.Reach("Nickname");
}
