/*
 * Passes both the binding of a chat row and a tap on its message to NotBuilt.Reach.
 */
namespace Ironlark.Client;

public sealed partial class zelGUI_ChatListItem : ListRow
{
    protected override void Bind(WindowBinder row) => NotBuilt.Reach("Chat");

    public void OnClickEvent_Msg() => NotBuilt.Reach("Chat");
}
