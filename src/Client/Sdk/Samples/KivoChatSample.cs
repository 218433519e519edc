/*
 * Tries the plug-in's chat by hand from three text fields and four operation buttons. Bind fills
 * the fields first and then places the buttons, whose actions read the fields when clicked, so an
 * edit counts without binding again. Output hands the static value to the base screen, which
 * copies it to the output label on each update.
 */
using System.Text.Json.Nodes;
using static Ironlark.Client.BrevoltSDK.Brevolt;

namespace Ironlark.Client;

/// <summary>The sample screen of the publisher's own chat.</summary>
[BindsIn("KivoChatSample")]
public sealed class KivoChatSample : SampleScreen
{
    private const int HistoryLines = 5;

    /// <summary>
    /// Static, so a writer needs no reference to the screen; the text also outlives it when another
    /// scene opens.
    /// </summary>
    public static string value = "";

    protected override string Output => value;

    protected override void Bind(WindowBinder screen)
    {
        var chatName = Field("Name_Input", "people1");
        var joinChannelName = Field("Channel_Input", "default");
        var talkText = Field("Talk_Input", "Hello!");
        // One control under another down the left, the channel's name beside the button that joins it.
        OfferTop(nameof(Home), onBackPressed);
        OfferAt("Join Channel", () => chatJoinChannel(joinChannelName.Value, HistoryLines), 10, 160);
        var talk = OfferAt(
            "Talk ch:" + joinChannelName.Value,
            () =>
                chatSendMessage(
                    joinChannelName.Value,
                    new JsonObject { ["nickName"] = chatName.Value, ["message"] = talkText.Value }.ToJsonString()
                ),
            10,
            260
        );
        // Only the caption has to be refreshed here, because the send action reads the channel
        // field itself on each click.
        joinChannelName.Changed = () => talk.Text = "Talk ch:" + Markup.Escape(joinChannelName.Value);
        OfferAt("Leave", () => chatLeaveChannel(joinChannelName.Value), 10, 310);
        OfferAt("AllLeave", LeaveAll, 10, 360);

        TextInput Field(string name, string text)
        {
            var input = screen.Find<TextInput>(name);
            input.Value = text;
            return input;
        }
    }

    private static void LeaveAll()
    {
        chatAllLeaveChannel();
        value = "";
    }
}
