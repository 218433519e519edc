namespace Ironlark.Client.Tests;

/// <summary>What the door to the publisher's platform tells the developers, and what it sends.</summary>
public sealed class SdkAdapterTests : LoggedWorld
{
    private readonly Calls _plugin;
    private readonly zelMoblieBrevolt _adapter;

    public SdkAdapterTests()
    {
        _plugin = new Node("Plugin").Add<Calls>();
        _adapter = new Node("Sdk").Add<zelMoblieBrevolt>();
    }

    [Fact]
    public void A_player_report_without_its_pilot_names_itself_first_and_sends_nothing()
    {
        zelGlobalData.ms_LastSelect_CharacterID = 77;
        zelGlobalData.ms_WriteLog = true;
        try
        {
            _adapter.Brevolt_PlayerInfo();
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.Equal(["Brevolt_PlayerInfo    >>  "], InfoLines);
        Assert.Contains("CharInfo is Null! : 77", ErrorLines);
        Assert.Empty(_plugin.Methods);
    }

    /// <summary>Stands in for the publisher's plug-in and keeps the names of the methods called.</summary>
    private sealed class Calls : Component, IPublisherPlugin
    {
        public List<string> Methods { get; } = [];

        public void Call(string method, object?[] arguments) => Methods.Add(method);
    }
}
