namespace Ironlark.Journeys;

/// <summary>The ways into the clan screens that the clan journeys share.</summary>
public static class ClanWay
{
    /// <summary>The stage that opens the clan feature.</summary>
    public const int ClanStage = 7;

    /// <summary>Founds a clan on the server, as the player would have before this sign-in; gives its index.</summary>
    public static int FoundClan(this Api api, string name, int joinType)
    {
        var reply = api.Ask<HttpResponse.ClanCreate>(
            new HttpRequest.ClanCreate
            {
                character_type = api.Pilot,
                name = name,
                notice = "Fly together.",
                join_level = 1,
                join_type = joinType,
                skin = 1,
                symbol = 101,
            }
        );
        return reply.result;
    }

    /// <summary>Another player, new to the game, who applies to the clan.</summary>
    public static ulong Applicant(this Game game, string nickname, int clanIdx)
    {
        ulong user = game.EnlistRival(nickname);
        using var applicant = new Api(game.ServerAddress) { Pilot = (int)PCType.Ghost };
        applicant.SignIn("rival-" + nickname, "key-of-" + nickname);
        applicant.Ask<HttpResponse.Response>(
            new HttpRequest.ClanRegisterRequest { character_type = applicant.Pilot, clan_idx = clanIdx }
        );
        return user;
    }

    /// <summary>From the lobby to the clan page of a member.</summary>
    public static void OpenClanPage(this Game game)
    {
        game.Tap("Clan_Btn");
        game.WaitForState(GameState.ClanMain);
        game.WaitFor("FrmClanMain/ClanName_Label");
        game.Settle();
    }
}
