using Ironlark.Host;

namespace Ironlark.Journeys;

/// <summary>The road from launch to the lobby, in the stretches that journeys begin with.</summary>
public static class StartUp
{
    /// <summary>
    /// Plays the start-up as a returning player and ends in the lobby. On a first launch the account is made beforehand, with every tutorial done.
    /// </summary>
    /// <param name="prepare">Works on that new account before the game signs in.</param>
    /// <param name="tutorialsLeft">Picks the tutorials that are not to be marked as done.</param>
    /// <param name="attended">Whether today's attendance is already claimed, so that no calendar greets the player.</param>
    public static void ReachLobby(
        this Game game,
        string nickname = "Ada",
        PCType pilot = PCType.Ghost,
        Action<Api>? prepare = null,
        Func<TutorialGroupState, bool>? tutorialsLeft = null,
        bool attended = true
    )
    {
        game.ReachTitle();
        game.Enlist(nickname, pilot, prepare, tutorialsLeft, attended);
        game.SignIn();
        game.Tap("Select_Btn");
        game.WaitForState(GameState.Lobby);
    }

    /// <summary>A new player's own way, by taps alone, up to the choice of a first pilot.</summary>
    public static void ReachFirstPilot(this Game game, string nickname = "Ada")
    {
        game.ReachTitle();
        game.Tap("BoxCollider");
        game.EnterNickname(nickname);
        game.WaitForState(GameState.CharacterSelect);
    }

    /// <summary>Through the logos and the patch, agreeing to whatever is asked on the way.</summary>
    public static void ReachTitle(this Game game)
    {
        game.WaitUntil(() => game.IsShown("FrmTitle") || game.IsShown("FrmPopupYesNo"));
        if (game.IsShown("FrmPopupYesNo"))
            game.Tap("FrmPopupYesNo/Okay_Btn");

        game.WaitForState(GameState.Title);
        if (game.IsShown("FrmWarning"))
            game.Tap("Ver1_Btn");
    }

    /// <summary>From the title to the character select, for an account that has a nickname.</summary>
    public static void SignIn(this Game game)
    {
        game.Tap("BoxCollider");
        game.WaitForState(GameState.CharacterSelect);
    }

    public static void EnterNickname(this Game game, string nickname)
    {
        game.Type("FrmNicknameCreate/Input_Label", nickname);
        game.Tap("FrmNicknameCreate/Okay_Btn");
    }

    /// <summary>At the title, gives the game's account a nickname and a pilot, unless it has them.</summary>
    public static void Enlist(
        this Game game,
        string nickname = "Ada",
        PCType pilot = PCType.Ghost,
        Action<Api>? prepare = null,
        Func<TutorialGroupState, bool>? tutorialsLeft = null,
        bool attended = true
    )
    {
        using var api = new Api(game.ServerAddress) { Pilot = (int)pilot };
        api.SignIn(zelGlobalData.ms_AuthID, zelGlobalData.ms_PrivateKey);
        // A player who left her account starts a new one, and the name she gave the first is taken by then.
        int tries = 1;
        while (
            api.Send<HttpResponse.Response>(new HttpRequest.UserNickname { nickname = Numbered(nickname, tries) })
                .GetResultCode() == HttpResponse.ResultCodeType.DUPLICATE_NICKNAME
        )
            tries++;
        if (api.Ask<HttpResponse.UserInfo>(new HttpRequest.UserInfo()).result.selected_character != 0)
            return;

        zelTableCharacterCustomizing.Instance.GetDefault(out int hair, out int face, pilot);
        api.Ask<HttpResponse.Response>(
            new HttpRequest.CharacterInit
            {
                character_type = api.Pilot,
                hair_idx = hair,
                face_idx = face,
            }
        );
        api.Ask<HttpResponse.Response>(new HttpRequest.CharacterVs1Set { character_type = api.Pilot });
        api.Ask<HttpResponse.Response>(new HttpRequest.CharacterChoice { character_type = api.Pilot });
        foreach (
            var group in Enum.GetValues<TutorialGroupState>()
                .Where(group => group != TutorialGroupState.None && tutorialsLeft?.Invoke(group) != true)
        )
            api.Ask<HttpResponse.Response>(
                new HttpRequest.TutorialDone { tutorial_idx = (int)group, character_type = api.Pilot }
            );
        if (attended)
            api.AttendToday();

        prepare?.Invoke(api);
    }

    /// <summary>Claims today's day of the attendance calendar, if it is not claimed yet.</summary>
    public static void AttendToday(this Api api)
    {
        foreach (
            var day in zelTableMission
                .Instance.GetMissionListByViewType(MissionViewType.Attendance)
                .OrderBy(row => row.m_Id)
        )
        {
            var reply = api.Send<HttpResponse.MissionComplete>(
                new HttpRequest.MissionComplete { mission_id = day.m_Id }
            );
            if (reply.GetResultCode() == HttpResponse.ResultCodeType.SUCCESS)
                return;
        }
    }

    /// <summary>Wins the first stages, one after another.</summary>
    public static void ClearStages(this Api api, int count)
    {
        for (int stage = 1; stage <= count; stage++)
            api.WinStage(stage);
    }

    /// <summary>Wins one stage, for the first time or once more.</summary>
    public static void WinStage(this Api api, int stage)
    {
        api.Ask<HttpResponse.Response>(
            new HttpRequest.PlayEpisodeStart
            {
                character_type = api.Pilot,
                episode_idx = stage,
                booster_list = [],
            }
        );
        api.Ask<HttpResponse.Response>(new HttpRequest.PlayEpisodeEnd { star = 3, is_win = 1 });
    }

    /// <summary>Has the publisher's plug-in answer the next call of a method with this message.</summary>
    public static void PlanPublisherAnswer(this Game game, string method, string message, string text = "") =>
        Scenes.Find<LocalPublisher>()!.PlanAnswer(method, message, text);

    public static void WaitForQuit(this Game game) => game.WaitUntil(() => World.Current.QuitRequested);

    private static string Numbered(string nickname, int tries) => tries == 1 ? nickname : $"{nickname}{tries}";
}
