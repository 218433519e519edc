using System.Globalization;

namespace Ironlark.Client;

/// <summary>Moves the player to another chat channel by its number.</summary>
public sealed class zelGUILogic_ChatChannelPopup : WindowLogic
{
    private Label m_Desc;
    private TextInput m_InputText;

    protected override void Bind(WindowBinder window)
    {
        m_Desc = window.Label("PopupTitle_Label2");
        m_InputText = window.Find<TextInput>("Input_Label");
        window.Button("Okay_Btn", OnClick_OK);
        window.Button("Close_Btn", DoHide);
    }

    public void DoShow()
    {
        m_Window.DoShow();
        m_Desc.Text = Str(Text.ChatChannelLimit, TCPObject.ms_Channel_Limit);
        Flow.HideLoading().Run();
    }

    /// <summary>A sign and blanks around the digits are allowed; anything else, or a number out of range, is not.</summary>
    public static int? ParseChannel(string aText, int aLimit) =>
        int.TryParse(
            aText,
            NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture,
            out int channel
        )
        && channel >= 1
        && channel <= aLimit
            ? channel
            : null;

    private void OnClick_OK()
    {
        var channel = ParseChannel(m_InputText.Value, TCPObject.ms_Channel_Limit);
        if (channel == TCPObject.ms_Channel)
        {
            Popups.Notice(Text.ChatChannelSame);
            DoHide();
        }
        else if (channel is { } chosen)
            DoSendChangeChannel(chosen);
        else
        {
            string range = Str(Text.ChatChannelRange, TCPObject.ms_Channel_Limit);
            Popups.Ok(Str(Text.Notice), range);
            // The emptied line keeps telling the player which numbers are open until they type again.
            m_InputText.Value = "";
            m_InputText.Hint!.Text = range;
        }
    }

    private void DoSendChangeChannel(int aChannel)
    {
        TCPObject.Instance.ChooseChannel(aChannel);
        DoHide();
        m_InputText.Value = "";
        m_InputText.Hint!.Text = Str(Text.ChatChannelHint);
    }
}
