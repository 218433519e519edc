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

    [Fact]
    public void The_game_centre_question_and_the_review_question_name_themselves()
    {
        zelGlobalData.ms_WriteLog = true;
        try
        {
            _adapter.Brevolt_IsGamecenterLogin();
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }
        _adapter.Brevolt_IsReviewCheck(null);

        Assert.Equal(["Brevolt_IsGamecenterLogin    >>  ", "IsReview Send"], InfoLines);
    }

    [Fact]
    public void The_sign_in_names_itself_before_the_two_splash_events_it_reports()
    {
        new Node("State").Add<zelGlobalData>(state => state.m_LoginType = zelGlobalData.LoginType.Common);
        zelGlobalData.ms_WriteLog = true;
        try
        {
            _adapter.Brevolt_Login();
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.Equal(
            ["Brevolt_Login    >>  ", "Brevolt_SendTracking    >>  ", "Brevolt_SendTracking    >>  "],
            InfoLines.Where(line => line.StartsWith("Brevolt_"))
        );
        Assert.Equal(["sendTracking", "sendTracking", "loginWithUI"], _plugin.Methods);
    }

    /// <summary>
    /// What the listener says of its answers, and the chosen server's line, wait for the log switch, as its entry lines
    /// do; the plug-in's call line is written whatever it says.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_listeners_account_server_and_push_lines_wait_for_the_log_switch(bool aLogging)
    {
        zelGlobalData.StoreServerInfo(
            new()
            {
                serverlist =
                [
                    new()
                    {
                        id = "2",
                        name = "Kestrel",
                        addr = "kestrel",
                    },
                ],
            }
        );
        var listener = new BrevoltSDKSampleListener();

        zelGlobalData.ms_WriteLog = aLogging;
        try
        {
            listener.onLoginSuccess("""{"userName":"pilot","privateKey":"key"}""");
            listener.getLastConnectedServerIdResult("2");
            // The push answer lifts the input lock, which the game's controller holds. It comes in only now, so that
            // the patch start that the chosen server asks of it stays out of these lines.
            new Node("Flow").Add<zelMainSystem>(flow => flow.Enabled = false);
            listener.getPushStatusResult("true");
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        string[] always = ["[BrevoltSDKAndroidBinding][getServerList]"];
        string[] developers =
        [
            ">>   AuthID: pilot    >>",
            "LastConnectedServerId : 2",
            "PushStatus : true",
            "내가 선택한 서버! : Kestrel",
        ];
        if (aLogging)
            Assert.All([.. always, .. developers], line => Assert.Contains(line, InfoLines));
        else
            Assert.Equal(always, InfoLines);
        Assert.Equal("kestrel", zelGlobalData.ms_server_Brevolt_URL);
    }

    [Fact]
    public void Without_the_adapter_its_callers_are_warned_of_and_go_on()
    {
        _adapter.Node.Destroy();
        Step();
        zelGlobalData.ms_WriteLog = true;
        try
        {
            Assert.Null(zelMoblieBrevolt.Instance);
            zelGlobalData.DoHealthCheckServer("1");
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.Contains("Failed to get zelMoblieBrevolt Instance", Lines);
        Assert.Empty(ErrorLines);
    }

    /// <summary>Stands in for the publisher's plug-in and keeps the names of the methods called.</summary>
    private sealed class Calls : Component, IPublisherPlugin
    {
        public List<string> Methods { get; } = [];

        public void Call(string method, object?[] arguments) => Methods.Add(method);
    }
}
