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

    /// <summary>
    /// Starts a stage of the supply base, the outposts or the scenario as its window does: the start request, the price
    /// booked as the window books it, and the battle.
    /// </summary>
    public static void StartModeStage(this Game game, int aStage)
    {
        var row = zelTableStage.Instance.GetStageByIndex(aStage)!;
        int pilot = zelGlobalData.ms_LastSelect_CharacterID;
        void Started()
        {
            zelGlobalData.ms_PlayStageIndex = zelGlobalData.ms_SelectStageIndex = aStage;
            if (row.m_Type == StageType.Scenario)
                zelGlobalData.SpendUserAsset(UserAssetType.Material, row.m_Coin, 1, true);
            else
                zelGlobalData.SpendUserAsset(UserAssetType.Battery, 0, row.m_Coin, true);
        }
        switch (row.m_Type)
        {
            case StageType.Dungeon_Supply:
                game.StartThrough<HttpResponse.PlaySupplyStart>(
                    reply => HttpNetwork.Instance.Send_PlaySupplyStart(pilot, aStage, reply),
                    _ =>
                    {
                        Started();
                        zelMainSystem.Instance.GameStart_SupplyInGame().Run();
                    }
                );
                break;
            case StageType.Dungeon_Outpost:
                game.StartThrough<HttpResponse.PlayOutpostStart>(
                    reply => HttpNetwork.Instance.Send_PlayOutpostStart(pilot, aStage, reply),
                    _ =>
                    {
                        Started();
                        zelMainSystem.Instance.GameStart_EpisodeInGame().Run();
                    }
                );
                break;
            case StageType.Scenario:
                game.StartThrough<HttpResponse.PlayScenarioStart>(
                    reply => HttpNetwork.Instance.Send_PlayScenarioStart(pilot, aStage, reply),
                    _ =>
                    {
                        Started();
                        zelMainSystem.Instance.GameStart_ScenarioInGame().Run();
                    }
                );
                break;
            default:
                throw new ArgumentException($"stage {aStage} is no stage of these modes", nameof(aStage));
        }
    }

    /// <summary>The battle state of a stage of the supply base, the outposts or the scenario.</summary>
    public static GameState IngameState(int aStage) =>
        zelTableStage.Instance.GetStageByIndex(aStage)!.m_Type switch
        {
            StageType.Dungeon_Supply => GameState.Supply_Ingame,
            StageType.Dungeon_Outpost => GameState.Outpost_Ingame,
            _ => GameState.Scenario_Ingame,
        };

    /// <summary>
    /// Wins a stage of the supply base, the outposts or the scenario on the server, as a play would. The modes' stages
    /// are numbered by their ten thousands: 2 the supply base, 3 the outposts, 8 the scenario.
    /// </summary>
    public static void WinModeStage(this Api api, int aStage)
    {
        switch (aStage / 10000)
        {
            case 2:
                api.Ask<HttpResponse.Response>(
                    new HttpRequest.PlaySupplyStart { character_type = api.Pilot, stage_idx = aStage }
                );
                api.Ask<HttpResponse.Response>(new HttpRequest.PlaySupplyEnd { is_win = 1 });
                break;
            case 3:
                api.Ask<HttpResponse.Response>(
                    new HttpRequest.PlayOutpostStart { character_type = api.Pilot, stage_idx = aStage }
                );
                api.Ask<HttpResponse.Response>(new HttpRequest.PlayOutpostEnd { is_win = 1 });
                break;
            default:
                api.Ask<HttpResponse.Response>(
                    new HttpRequest.PlayScenarioStart { character_type = api.Pilot, stage_idx = aStage }
                );
                api.Ask<HttpResponse.Response>(new HttpRequest.PlayScenarioEnd { is_win = 1 });
                break;
        }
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
