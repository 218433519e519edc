namespace Ironlark.Journeys;

/// <summary>Ways into the battle modes whose windows a journey does not open: the start requests that they send.</summary>
public static class ModeWay
{
    /// <summary>Sends a mode's start request as its window would, and on success runs what that window runs next.</summary>
    public static void StartThrough<T>(this Game game, Action<HttpNetwork.OnResponseEvent> send, Action<T> started)
        where T : HttpResponse.Response
    {
        bool answered = false;
        send(
            Reply
                .Locked<T>(reply =>
                {
                    answered = true;
                    started(reply);
                })
                .WhenRefused(() =>
                    throw new JourneyFailure($"The server refused the start of the play ({typeof(T).Name}).")
                )
        );
        game.WaitUntil(() => answered);
    }

    /// <summary>Plays a stage against the machines to its end, bringing down each wave as it comes.</summary>
    public static void ClearTheStage(this Game game, GameState ingame)
    {
        game.WaitForState(ingame);
        for (int round = 0; round < 120 && zelMainSystem.Instance.m_GameState == ingame; round++)
        {
            game.DefeatTheEnemies();
            game.Wait(1);
        }
    }

    /// <summary>Lets the centre pilot fall.</summary>
    public static void FallInBattle(this Game game)
    {
        var pilot = zelGameSystem.Instance.m_CenterPC!;
        pilot.m_CurHP = 0;
        pilot.CheckDie(false, null, "");
        game.Settle();
    }
}

/// <summary>
/// Other players signed up for one journey, whose holdings it arranges itself. A journey that only needs somebody
/// else takes one of the server's generated players (<see cref="GeneratedPlayerLookup"/>).
/// </summary>
public static class Rivals
{
    public static ulong EnlistRival(this Game game, string nickname, PCType pilot = PCType.Ghost)
    {
        using var rival = new Api(game.ServerAddress) { Pilot = (int)pilot };
        rival.SignIn("rival-" + nickname, "key-of-" + nickname);
        rival.Ask<HttpResponse.Response>(new HttpRequest.UserNickname { nickname = nickname });
        zelTableCharacterCustomizing.Instance.GetDefault(out int hair, out int face, pilot);
        rival.Ask<HttpResponse.Response>(
            new HttpRequest.CharacterInit
            {
                character_type = rival.Pilot,
                hair_idx = hair,
                face_idx = face,
            }
        );
        rival.Ask<HttpResponse.Response>(new HttpRequest.CharacterVs1Set { character_type = rival.Pilot });
        return rival.UserIndex;
    }
}
