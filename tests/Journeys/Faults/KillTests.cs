namespace Ironlark.Journeys;

/// <summary>
/// The game is killed at a moment picked from a seed, from its first frame on, the first download included, while a
/// new player makes her way to her first flight; started again, it always gets her there or to the lobby, and the
/// rig's last look finds the account as the server kept it. IRONLARK_KILLS sets how many kills a run makes by hand.
/// </summary>
public sealed class KillTests
{
    private const int KillsInTheSuite = 3;

    /// <summary>Past the download, the title, the nickname, the first pilot and a stage's start, at the rig's pace.</summary>
    private const int LatestKill = 900;

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void AKilledGameStartsAgainAndKeepsWhatTheServerConfirmed(int seed)
    {
        int kills = int.TryParse(Environment.GetEnvironmentVariable("IRONLARK_KILLS"), out var many)
            ? many
            : KillsInTheSuite;
        var dice = new Random(seed);
        string record = "";
        var launches = new List<Action<Game>>();
        for (int kill = 0; kill < kills; kill++)
        {
            int frames = dice.Next(1, LatestKill);
            launches.Add(game =>
            {
                record += $" {frames}";
                game.KillAfter(frames);
                PlayOn(game);
            });
        }
        launches.Add(PlayOn);
        Journey.Play(new JourneyOptions { Seed = seed }, [.. launches]);
        Console.WriteLine($"Killed after frames:{record}");
    }

    /// <summary>From wherever the last start left the account, a new player's way to her first flight.</summary>
    private static void PlayOn(Game game)
    {
        game.ReachTitle();
        game.Tap("BoxCollider");
        game.WaitUntil(() =>
            game.IsShown("FrmNicknameCreate") || State is GameState.CharacterSelect or GameState.Lobby
        );
        if (game.IsShown("FrmNicknameCreate"))
        {
            game.EnterNickname("Ada");
            game.WaitForState(GameState.CharacterSelect);
        }
        if (State == GameState.CharacterSelect)
            game.Tap("Select_Btn");
        // A new pilot's first flight is the tutorial stage; one who has flown it comes to the lobby.
        game.WaitUntil(() => State is GameState.Lobby or GameState.Single_Ingame);
        game.Settle();
    }

    private static GameState? State => zelMainSystem.InstanceOrNull?.m_GameState;
}
