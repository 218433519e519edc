using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// What the clan arena's replies store, and the attack that its screens hand on to the battle.
public sealed partial class zelGlobalData
{
    public static void StoreClanBattleInfo(ClanBattleInfo aReply) => ms_MyClanPvpInfo = aReply.result;

    public static void StoreClanBattleRewardList(ClanBattleRewardList aReply) =>
        (ms_ClanPvpDailyReward, ms_ClanPvpMonthlyReward) = (aReply.result.season_daily, aReply.result.season_monthly);

    public static void StoreClanBattleDefInfo(ClanBattleDefInfo aReply) => ms_ClanPvpDefInfo = aReply.result;

    /// <summary>Today's pairings, and the indexes of the two opposing clans in their order.</summary>
    public static void StoreClanBattleMatchList(ClanBattleMatchList aReply)
    {
        ms_ClanPvpMatchList.Clear();
        ms_ClanPvpMatchList.AddRange(aReply.result);
        for (int i = 0; i < Math.Min(ms_ClanPvpMatchList.Count, ms_VsClanID.Length); i++)
            ms_VsClanID[i] = ms_ClanPvpMatchList[i].vs_clan.clan_idx;
    }

    /// <summary>The opponent list opens afresh: no battle member is known yet.</summary>
    public static void ForgetClanBattleMembers() => ms_ClanBattleMemberList.Clear();

    public static void StoreClanBattleMembers(ClanBattleMembers aReply)
    {
        foreach (var member in aReply.result)
            AddClanBattleMember(member);
    }

    /// <summary>The member chosen to attack, and her clan, as the preparation and the battle read them.</summary>
    public static void ChooseClanBattleTarget(
        ClanBattleMatchMembers.Result aMember,
        ClanBattleMatchList.Vs_Clan aClan
    ) => (ms_ClanPvpMatchMember, ms_ClanPvpMatchInfo) = (aMember, aClan);

    /// <summary>The attack formation, always the three positions; one the reply leaves out holds no drone.</summary>
    public static void StoreClanBattleAtkInfo(ClanBattleAtkInfo aReply)
    {
        ms_ClanPvpAtkList.Clear();
        for (int slot = 1; slot <= 3; slot++)
            ms_ClanPvpAtkList.Add(new() { slot = slot, drone_id = 0 });
        foreach (var entry in aReply.result)
        {
            if (GetClanPvpAtkDroneByPosition(entry.slot) is { } position)
                position.drone_id = entry.drone_id;
            else
                DebugLog.Write("ClanPvpAtkList is Null  >>  slot: " + entry.slot);
        }
    }

    public static void StoreClanBattleReady(ClanBattleReady aReply) => ms_ClanPvpMatchDrone = aReply.result;

    /// <summary>An attack begins: one of the day's attacks is spent.</summary>
    public static void BookClanBattleStart()
    {
        ms_MyClanPvpInfo.battle_count -= 1;
        ms_PlayStageIndex = zelTableStage.Instance.m_ClanPvpStageID;
        SendTracking_StartStage(ms_PlayStageIndex);
    }

    /// <summary>The awards just claimed, for the reward popup; they wait in the mail.</summary>
    public static void ListClanBattleAwards(IEnumerable<int> aAwardIDs) =>
        SetRewards(
            aAwardIDs
                .Where(id =>
                    zelTablePvpClanAward
                        .Instance.GetPvpClanAwardInfoByAwardID(id)
                        .OrNote($"PvpClanAwardTable is Null   >>  id: {id}")
                        is not null
                )
                .SelectMany(id => zelTablePvpClanReward.Instance.m_PvpClanReward.Where(line => line.m_Award_id == id))
                .Select(line => new RewardData
                {
                    item_type = (int)line.m_Item_type,
                    item_id = line.m_Item_type_id,
                    amount = line.m_Amount,
                })
        );

    /// <summary>The clan arena's page is read afresh: no award is known to wait until its list says so.</summary>
    public static void ForgetClanBattleAwards() => (ms_ClanPvpDailyReward, ms_ClanPvpMonthlyReward) = (0, 0);
}
