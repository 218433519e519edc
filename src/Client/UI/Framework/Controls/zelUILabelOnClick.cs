namespace Ironlark.Client;

/// <summary>Passes a click on a link in a chat line to the row that holds the line.</summary>
public sealed class zelUILabelOnClick : Component, IPointerTarget
{
    public void OnClick()
    {
        if (!string.IsNullOrEmpty(Node.Get<Label>()?.LinkAt(Pointer.Current.WorldPosition)))
            Node.GetInParent<zelGUI_ChatListItem>()?.OnClickEvent_Msg();
    }
}
