using static Ironlark.Client.ChainStep;
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// The account, and the outline of loading a pilot.
public sealed partial class HttpObject
{
    private static IEnumerable<ChainStep> LoadAccount()
    {
        yield return Ask<ServerTime>(Net.Send_ServerTime, reply => SetServerTime(reply.result));
        yield return Ask<ServerListChat>(Net.Send_ServerListChat, StoreServerListChat);
        if (ms_ServerListChat.Count == 0)
            Log.Error("chatting server ip가 없음.");
        else
            TCPObject.InstanceOrNull?.ConnectToAnyChatServer();
        yield return Ask<ServerListRaid>(Net.Send_ServerListRaid, StoreServerListRaid);
        yield return Ask<UserInfo>(Net.Send_UserInfo, StoreUserInfo);
    }

    private static IEnumerable<ChainStep> SettleFirstPilot()
    {
        yield return Tell(then => Net.Send_CharacterVs1Set(Pilot, then));
        BookDuelPilot(Pilot);
        yield return Tell(then => Net.Send_CharacterChoice(Pilot, then));
        // A first pilot comes with a starter kit, minerals included, which the account read before did not hold:
        // without reading it again the client's holdings would fall short of what the server has booked.
        yield return Ask<UserInfo>(Net.Send_UserInfo, StoreUserInfo);
    }

    /// <summary>Each part is an iterator, so none of it runs before its turn.</summary>
    private static IEnumerable<ChainStep> LoadPilot() =>
        new[]
        {
            LoadTickets(),
            LoadCharacters(),
            LoadClan(),
            LoadResearchSkills(),
            LoadEquipment(),
            LoadTutorials(),
            LoadCostumes(),
            LoadShop(),
            LoadPlayProgress(),
            LoadSkills(),
            LoadHoldings(),
            LoadShips(),
            LoadMissions(),
            LoadEvents(),
            LoadPackages(),
            LoadFriends(),
        }.SelectMany(part => part);

    private static IEnumerable<ChainStep> LoadTickets()
    {
        yield return Ask<TicketList>(then => Net.Send_TicketList(Pilot, then), SetTicketList);
        Windows.Get<zelGUILogic_TopMenu>()?.ResetTicketCount();
        AddUnlistedTickets();
        LoadForceTutorial();
    }

    private static IEnumerable<ChainStep> LoadCharacters()
    {
        yield return Ask<CharacterCustomInfo>(
            then => Net.Send_CharacterCustomInfo(Pilot, then),
            StoreCharacterCustomInfo
        );
        yield return Ask<CharacterList>(Net.Send_CharacterList, StoreCharacterList);
        if (GetCharacterByType(Pilot) is not { } pilot)
            Log.Error($"CharInfo is Null! : {Pilot}");
        else
            SetMaxBatteryByLevel(pilot.level);
        if (zelGlobalData.Instance.m_LoginType != LoginType.Develop)
            zelMoblieBrevolt.Instance?.Brevolt_PlayerInfo();
    }

    private static IEnumerable<ChainStep> LoadClan()
    {
        if (ms_Userinfo.clan_idx == 0)
            yield break;
        bool read = false;
        yield return Ask<ClanBasic>(
            then => Net.Send_ClanBasic(ms_Userinfo.clan_idx, then),
            reply => read = StoreClan(reply)
        ) with
        {
            Accepts = _ => true,
        };
        if (read)
            yield return Ask<ClanMembers>(
                then => Net.Send_ClanMembers(ms_Userinfo.clan_idx, then),
                reply => StoreClanMembers(reply, aTakePosition: false)
            );
    }

    /// <summary>
    /// A clan record that cannot be read is logged and keeps nobody out: the sign-in goes on past the clan's members,
    /// and the player state keeps the clan as the user record names it.
    /// </summary>
    private static bool StoreClan(ClanBasic reply)
    {
        if (!IsWhole(reply))
        {
            RefusalLog.Write(HttpRequest.CommandType.ClanBasic, reply.GetResultCode());
            return false;
        }
        StoreClanBasic(reply);
        return true;
    }

    private static IEnumerable<ChainStep> LoadTutorials()
    {
        yield return Ask<TutorialList>(then => Net.Send_TutorialList(Pilot, then), StoreTutorialList);
        SetRewards([]);

        // Only an account's first pilot plays the battle tutorial.
        const int battleTutorial = (int)TutorialGroupState.TU_Ingame;
        if (ms_CharacterList.Count <= 1 || IsDoneTutorial(battleTutorial))
            yield break;
        yield return Ask<TutorialDone>(
            then => Net.Send_TutorialDone(Pilot, battleTutorial, then),
            BookTutorialRewards
        ) with
        {
            Accepts = IsSuccess,
        };
        BookBattleTutorialDone(battleTutorial);
    }

    private static void BookTutorialRewards(TutorialDone reply)
    {
        // A finished lesson's answer may come without its list of rewards: the lesson is done all the same, and it
        // grants nothing.
        AddRewards(reply.result ?? []);
        foreach (var item in reply.result ?? [])
            AddUserAsset((UserAssetType)item.item_type, item.item_id, item.amount, false);
    }

    private static IEnumerable<ChainStep> LoadFriends()
    {
        ClearFriendRequests();
        foreach (
            var step in Pages<FriendListRequest>(
                Net.Send_FriendListRequest,
                page => Stored(StoreFriendRequests, page, page.cont)
            )
        )
            yield return step;
        ClearFriendList();
        foreach (
            var step in Pages<FriendListNormal>(
                Net.Send_FriendListNormal,
                page => Stored(StoreFriends, page, page.cont)
            )
        )
            yield return step;

        static int Stored<TPage>(Action<TPage> store, TPage page, int cont)
        {
            store(page);
            return cont;
        }
    }

    /// <summary>
    /// Asks for pages until <paramref name="store"/> returns a <c>cont</c> that promises no more. A <c>cont</c> that
    /// is neither the last page's nor the promise of another ends the list too: asking for nothing then, the sign-in
    /// would stand for good on its loading screen.
    /// </summary>
    internal static IEnumerable<ChainStep> Pages<T>(Action<int, HttpNetwork.OnResponseEvent> send, Func<T, int> store)
        where T : Response
    {
        var (next, answer) = (Paging.First, Paging.More);
        for (; answer == Paging.More; next = Paging.Next)
            yield return Ask<T>(then => send(next, then), page => answer = store(page)) with
            {
                Accepts = IsSuccess,
            };
    }
}
