/*
 * Each test plants one fault and expects the run to fail with a message that names it. Faults that
 * need no more than a bare screen go through Bench.Fails, which takes a fragment of the message
 * and the action that does the harm. Those that need a full lobby run under Journey.Play, catch
 * the exception and search its message. Where a watch tolerates a difference, the tolerated case
 * is played first, so that the failure after it can only come from the fault.
 */
namespace Ironlark.Journeys;

/// <summary>Each watch, shown the fault that it is there to find.</summary>
public sealed class WatchTests
{
    [Fact]
    public void AnExceptionInAHandlerFails() =>
        Bench.Fails(
            "DivideByZeroException",
            game =>
            {
                // This only assigns the handler; the exception is thrown once the tap below
                // reaches it.
                Listener.Of(Bench.AddButton("Buy_Btn").Node).Click = _ => throw new DivideByZeroException();
                game.Tap("Buy_Btn");
            }
        );

    [Fact]
    public void AnErrorFailsUnlessItWasAnnounced() =>
        Bench.Fails(
            "The log reports: unforeseen",
            game =>
            {
                // The announced error is logged and stepped past first. Were announcing it without
                // effect, the run would fail over "announced" and the expected text would not
                // match.
                game.AllowError("announced");
                Log.Error("announced");
                game.Step();
                // No step follows, so the report has to come from this call or from what
                // Bench.Fails does after the action returns.
                Log.Error("unforeseen");
            }
        );

    [Theory]
    [InlineData("widget", "not find UI Object")]
    [InlineData("sprite", "\"Icon_Nothing\", which no atlas has")]
    [InlineData("font", "\"Gothic\", which is not loaded")]
    [InlineData("text", "a text id that has no row")]
    [InlineData("format", "not filled in")]
    [InlineData("overflow", "overflows its 200 x 80")]
    [InlineData("overlap", "\"Bench/No_Btn\" and \"Bench/Yes_Btn\" overlap")]
    [InlineData("edge", "\"Bench/Yes_Btn\" leaves the canvas")]
    public void AFlawedScreenFails(string flaw, string complaint) => Bench.Fails(complaint, _ => Spoil(flaw));

    private static void Spoil(string flaw)
    {
        // Both widgets stand on the screen for every flaw, so the complaint has to single out the
        // spoiled one. The overlap case also needs Yes_Btn to be there before No_Btn is added.
        var label = Bench.Add<Label>("Title");
        var button = Bench.AddButton("Yes_Btn");
        // The switch only picks an action, and nothing is spoiled until it is called below. The
        // last arm serves "edge" and also catches a name that no other arm has, so a new flaw
        // needs an arm of its own or it would be tested as a button off the canvas.
        Action spoil = flaw switch
        {
            "widget" => () => new WindowBinder(Bench.Root).Find("Absent_Label"),
            "sprite" => () => Bench.Add<Sprite>("Icon").SpriteName = "Icon_Nothing",
            "font" => () => label.FontName = "Gothic",
            "text" => () => label.Text = zelLanguage.Instance!.GetString(-1),
            "format" => () => label.Text = "Costs {0:n0} gold",
            "overflow" => () => label.Text = string.Concat(Enumerable.Repeat("far too long ", 20)),
            "overlap" => () => Bench.AddButton("No_Btn", x: 150),
            _ => () => button.Node.LocalPosition = new Vector3(900, 0, 0),
        };
        spoil();
    }

    [Fact]
    public void BookingWhatTheServerDidNotGrantFails()
    {
        // The same steps with nothing added must pass, which pins the next failure on the five
        // minerals and not on signing in by hand.
        Bench.Play(game => SignInAndBook(game, 0));
        Bench.Fails("for minerals, but the server has", game => SignInAndBook(game, 5));
    }

    private static void SignInAndBook(Game game, int minerals)
    {
        // The client's own login is bypassed: the assignments inside SignIn store the id and key
        // in the client's globals while handing them to the server. The server's answer then
        // becomes the client's user info, and the minerals are added to its cash on the client
        // alone.
        using var api = new Api(game.ServerAddress);
        api.SignIn(zelGlobalData.ms_AuthID = "wren", zelGlobalData.ms_PrivateKey = "key");
        zelGlobalData.ms_Userinfo = api.Ask<HttpResponse.UserInfo>(new HttpRequest.UserInfo()).result;
        zelGlobalData.ms_Userinfo.cash += minerals;
    }

    /// <summary>
    /// The client's energy may lag by the tickets that the server charged after the client's own wait began, as it
    /// does after a battle, and by no more: one short with its wait begun as the server's, it fails.
    /// </summary>
    [Fact]
    public void EnergyLagsOnlyByWhatTheServerChargedSinceTheClientsWaitBegan()
    {
        Journey.Play(game =>
        {
            ReachLobbyWithEnergyToCharge(game);
            // If the charge is due in 5:00 on both sides, the client now expects it in 6:00 and
            // the skip lands at 5:30, past the server's charge but 30 seconds short of the
            // client's. The client must still hold 10, and the journey must pass.
            zelGlobalData.ms_BatteryNextChargeTime += TimeSpan.FromMinutes(1);
            game.SkipTime(zelGlobalData.ms_BatteryNextChargeTime - Time.Now - TimeSpan.FromSeconds(30));
            Assert.Equal(LowEnergy, zelGlobalData.GetTicketByType(TicketType.Battery)!.amount);
        });
        var failure = Assert.ThrowsAny<Exception>(() =>
            Journey.Play(game =>
            {
                ReachLobbyWithEnergyToCharge(game);
                // Neither wait has been moved here, so no charge of the server's excuses the
                // missing ticket.
                zelGlobalData.GetTicketByType(TicketType.Battery)!.amount--;
            })
        );
        Assert.Contains("for Battery tickets, but the server has", failure.Message);
    }

    private const int LowEnergy = 10;

    /// <summary>
    /// The amount is set on the server while the lobby is being prepared, so the client learns it
    /// from the server and both sides start out equal.
    /// </summary>
    private static void ReachLobbyWithEnergyToCharge(Game game) =>
        game.ReachLobby(prepare: api =>
            game.ChangePilot(
                api.UserIndex,
                pilot => Ironlark.Server.Tickets.Ticket(pilot, TicketType.Battery).Amount = LowEnergy
            )
        );

    /// <summary>
    /// Two levels climbed on the client owe their skill points until their pages of the level-up window fill; any
    /// other difference of points fails.
    /// </summary>
    [Fact]
    public void SkillPointsAreOwedOnlyUntilTheirLevelsPagesFill()
    {
        Journey.Play(game => ClimbTwoLevels(game));
        Journey.Play(game =>
        {
            int points = ClimbTwoLevels(game);
            zelMainSystem.Instance.ShowLevelup(2).Run();
            game.WaitFor("FrmLevelup");
            game.Wait(1.3f);
            game.Tap("BGSprite");
            // The label reads 3, the level that ClimbTwoLevels reached, once the second page is
            // up. The second tap must wait for it, since that tap is the one that closes the
            // window.
            game.WaitUntil(() => game.TextOf("Lavel_Data") == "3");
            game.Wait(1.3f);
            game.Tap("BGSprite");
            game.WaitForGone("FrmLevelup");
            Assert.True(zelGlobalData.ms_SkillPoint_Episode > points, "the pages paid the levels' points");
        });
        var failure = Assert.ThrowsAny<Exception>(() =>
            Journey.Play(game =>
            {
                game.ReachLobby();
                // No level was climbed, so no page owes this point.
                zelGlobalData.ms_SkillPoint_Pvp++;
            })
        );
        Assert.Contains("for Pvp skills, but the server has", failure.Message);
    }

    /// <summary>Books two levels on both sides, as a clear would, and leaves their pages unshown.</summary>
    private static int ClimbTwoLevels(Game game)
    {
        game.ReachLobby();
        var table = zelTableCharacterExp.Instance;
        // The needs of levels 2 and 3 together carry the pilot to level 3, as the assertion below
        // checks. The server and the client must be given the same sum, or their levels would
        // differ as well as their points.
        int exp = table.GetCharacterExpDataByLevel(2)!.m_Need_exp + table.GetCharacterExpDataByLevel(3)!.m_Need_exp;
        game.ChangePilot(zelGlobalData.ms_UserIdx, pilot => Ironlark.Server.Experience.GainExp(pilot, exp));
        var record = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!;
        // Read before the climb, so that the assertion proves the climb itself paid nothing and
        // the caller can later see the pages pay.
        int points = zelGlobalData.ms_SkillPoint_Episode;
        PilotGrowth.Climb(record, exp);
        game.Settle();
        Assert.Equal((3, points), (record.level, zelGlobalData.ms_SkillPoint_Episode));
        return points;
    }

    /// <summary>
    /// The action leaves the loading logic and its window in place, and nothing in it takes them
    /// down again.
    /// </summary>
    [Fact]
    public void ALockThatNeverLiftsFails() =>
        Bench.Fails(
            "The input lock has not lifted",
            _ => Bench.Root.Add<zelGUILogic_Loading>().m_Window = Bench.Root.Add<zelGUIWindow>()
        );
}
