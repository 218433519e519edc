namespace Ironlark.Journeys;

/// <summary>A server that is down, silent or talks nonsense at a step of the start-up.</summary>
public class BadConditionsTests
{
    private static readonly string[] s_popups = ["FrmPopup", "FrmPopupYesNo", "FrmPopupOKCancel"];

    public static TheoryData<string, string> Faults()
    {
        var data = new TheoryData<string, string>();
        string[] paths =
        [
            "info.xml",
            "config.xml",
            "patch.xml",
            "resui_1.1.1.bundle",
            "/auth/login",
            "/user/info",
            "/character/list",
        ];
        foreach (var path in paths)
        {
            foreach (var fault in (string[])["down", "silent", "nonsense"])
                data.Add(path, fault);
        }
        return data;
    }

    /// <summary>
    /// The player is told, and either tries again at once or quits; a download that broke off goes on at the next start.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void EachStepEndsInAPopupFromWhichThePlayerGetsOn(string path, string fault) =>
        Journey.Play(
            game =>
            {
                // The failure is logged, as it should be, in words that name the step, the fault or the bad reply.
                foreach (
                    var words in (string[])
                        [
                            path,
                            "Connection refused",
                            "패치파일을 받을수 없음",
                            "알수없는 패킷",
                            "malformed",
                            "error config file",
                            "load failed assetbundle name: res",
                        ]
                )
                    game.AllowError(words);
                bool signingIn = path.StartsWith('/');
                if (signingIn)
                    game.ReachTitle();
                if (path is "/user/info" or "/character/list")
                {
                    game.Tap("BoxCollider");
                    game.Type("FrmNicknameCreate/Input_Label", "Ada");
                    Spoil(game, path, fault);
                    game.Tap("FrmNicknameCreate/Okay_Btn");
                }
                else
                {
                    Spoil(game, path, fault);
                    if (signingIn)
                        game.Tap("BoxCollider");
                }

                string next = path switch
                {
                    "/auth/login" => "FrmNicknameCreate",
                    "/user/info" or "/character/list" => "FrmCharacterSelect",
                    _ => "FrmTitle",
                };
                if (!SawTheFault(game, next))
                    return;
                game.Screenshot($"Startup/Fault-{path.Trim('/').Replace('/', '-')}-{fault}");
                if (game.Reads("Retry"))
                {
                    game.TapText("Retry");
                    Assert.False(SawTheFault(game, next));
                }
                else
                {
                    game.Tap("Okay_Btn");
                    game.WaitForQuit();
                }
            },
            game =>
            {
                game.ReachTitle();
                game.Tap("BoxCollider");
                game.WaitUntil(() => game.IsShown("FrmNicknameCreate") || game.IsShown("FrmCharacterSelect"));
            }
        );

    /// <summary>A refused sign-in leaves the title taking a touch, which signs in afresh.</summary>
    [Fact]
    public void ARefusedSignInLetsTheTitleBeTouchedAgain() =>
        Journey.Play(game =>
        {
            game.ReachTitle();
            game.AllowError("AuthLogin recv Error: 1");
            game.Network.Answer("/auth/login", """{"result_code":1}""");
            game.Tap("BoxCollider");
            game.WaitForText("(ErrorCode : 1)");
            game.Tap("FrmPopup/Okay_Btn");

            game.Tap("BoxCollider");
            game.WaitUntil(() => game.IsShown("FrmNicknameCreate") || game.IsShown("FrmCharacterSelect"));
        });

    /// <summary>A refused content address gets the general error popup, and the start goes no further.</summary>
    [Fact]
    public void ARefusedContentAddressEndsInTheGeneralErrorPopup() =>
        Journey.Play(game =>
        {
            game.AllowError("ServerCdn recv Error: ");
            game.Network.Answer("/server/cdn", """{"result_code":1}""");
            game.WaitForText("could not complete your request");
            game.Tap("FrmPopup/Okay_Btn");
            game.Settle();
            Assert.False(game.IsShown("FrmTitle"));
        });

    /// <summary>
    /// A server that the platform finds unhealthy after the player chose it: its words are shown, the cover that the
    /// choice put up stays, and the popup's button closes the game.
    /// </summary>
    [Fact]
    public void AnUnhealthyServerSaysWhyAndClosesTheGame() =>
        Journey.Play(game =>
        {
            game.AllowError("Brevolt_HealthCheckServerFail");
            string servers = $$"""
                {"serverlist":[{"id":"1","name":"Halcyon","addr":"{{game.ServerAddress}}"},
                {"id":"2","name":"Meridian","addr":"{{game.ServerAddress}}"}]}
                """;
            game.PlanPublisherAnswer("getServerList", "getServerListSuccess", servers);
            game.PlanPublisherAnswer(
                "getHealthCheckServer",
                "getHealthCheckServerFailure",
                """{"error":"Closed for repairs"}"""
            );
            game.WaitFor("FrmServerSelectPopup/Okay_Btn", 60);
            game.Tap("FrmServerSelectPopup/Okay_Btn");
            game.WaitForText("Closed for repairs");
            game.Wait(1);
            game.Snapshot("Startup/UnhealthyServer");
            Assert.True(game.IsShown(zelMainSystem.LoadingWindow));
            game.Tap("FrmPopup/Okay_Btn");
            game.WaitForQuit();
            // The quit ends the process, cover and all.
            game.KillAfter(1);
        });

    /// <summary>Plays on, agreeing to the download, until a popup tells of a failure or the step is passed.</summary>
    private static bool SawTheFault(Game game, string next)
    {
        while (true)
        {
            game.WaitUntil(() => s_popups.Any(game.IsShown) || game.IsShown(next), 120);
            if (!game.Reads("has to be downloaded"))
                return s_popups.Any(game.IsShown);
            game.Tap("FrmPopupYesNo/Okay_Btn");
        }
    }

    private static void Spoil(Game game, string path, string fault)
    {
        switch (fault)
        {
            case "down":
                game.Network.Disconnect(path);
                break;
            case "silent":
                game.Network.Silence(path);
                break;
            default:
                game.Network.Answer(path, "<<{ not what was asked }>>");
                break;
        }
    }
}
