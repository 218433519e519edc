/*
 * Mounts the shipped bundles in a world, loads the Managers scene and sets English, then calls the
 * platform listener with raw answers and reads the static texts that the sample screens keep.
 */
namespace Ironlark.Client.Tests;

/// <summary>What the platform kit's sample screens show of its answers, with the shipped texts.</summary>
public sealed class SampleAnswerTests : IDisposable
{
    private readonly World _world = new();

    public SampleAnswerTests()
    {
        foreach (string file in Directory.GetFiles(BuiltContent.BuiltIn))
            _world.Mount(Bundle.Open(File.ReadAllBytes(file)));
        Scenes.Load("Managers");
        _world.Step(0.02f);
        zelGlobalData.ms_Languagetype = LanguageType.English;
        (Home.requestMessagae, KivoChatSample.value) = ("", "");
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheSampleScreensTellTheAnswersInEnglish()
    {
        var listener = new BrevoltSDKSampleListener();
        listener.onContainBannedWord("");
        listener.kivoChatJoinResult("True");
        listener.kivoChatSendMessageResult("false");
        // The banned-word answer replaces its text, and an empty one means no word was found. Each
        // chat answer instead adds a line break and its message to the value, which is why the
        // constructor blanks it.
        Assert.Equal("onContainBannedWord : No banned words.", Home.requestMessagae);
        Assert.Equal("\nYou joined the channel.\nPlease join a channel first.", KivoChatSample.value);
        listener.onContainBannedWord("heck");
        Assert.Equal("onContainBannedWord : heck", Home.requestMessagae);
    }
}
