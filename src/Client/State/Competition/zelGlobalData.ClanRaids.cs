namespace Ironlark.Client;

// What the clan raid windows book: the clan's stages and divisions, a new stage, the clear rewards and the set-up.
public sealed partial class zelGlobalData
{
    /// <summary>The clan raid kind that the player has picked on the main page, for the windows that follow.</summary>
    public static void ChooseClanRaid(StageType aType) => ms_ClanRaidType = aType;

    /// <summary>The level and stage that the clan is on, as the main page shows them.</summary>
    public static void ChooseClanRaidStage(int aDivision, int aStageID) =>
        (ms_ClanRaidDivision, ms_ClanRaidStageID) = (aDivision, aStageID);

    /// <summary>The main page asks for both lists afresh each time it shows.</summary>
    public static void ForgetClanRaidStages()
    {
        ms_ClanRaidStageList.Clear();
        ms_ClanRaidDivisionList.Clear();
    }

    public static void StoreClanRaidStageList(HttpResponse.ClanRaidStageList aReply) =>
        ms_ClanRaidStageList.AddRange(aReply.result);

    public static void StoreClanRaidStageDivision(HttpResponse.ClanRaidStageDivision aReply) =>
        ms_ClanRaidDivisionList.AddRange(aReply.result);

    /// <summary>The clan's level in a kind; a kind the server did not list stands at the first.</summary>
    public static int ClanRaidDivisionOf(StageType aType) =>
        ms_ClanRaidDivisionList.Find(row => row.stage_type == (int)aType)?.division ?? 1;

    /// <summary>A stage that the clan created: its points are spent and the stage runs with its boss whole.</summary>
    public static void BookClanRaidStageCreate(int aCost, int aStageIdx, int aBossHP)
    {
        ms_MyClanInfo.point_total -= aCost;
        ms_ClanRaidStageList.Add(
            new()
            {
                stage_type = (int)ms_ClanRaidType,
                stage_idx = aStageIdx,
                remain_hp = aBossHP,
            }
        );
    }

    /// <summary>The rewards due forgotten while a fresh list is asked for, so that a refusal leaves none behind.</summary>
    public static void ForgetClanRaidClearList() => ms_ClanRaidClearList.Clear();

    public static void StoreClanRaidClearList(HttpResponse.ClanRaidClearList aReply)
    {
        ms_ClanRaidClearList.Clear();
        ms_ClanRaidClearList.AddRange(aReply.result);
    }

    /// <summary>
    /// A clear reward taken: the player's clan points grow by it. The list of rewards due is the server's, and stays
    /// as it came until it is asked for again.
    /// </summary>
    public static void BookClanRaidClearRecv(int aPoints) => ms_Userinfo.clan_point += aPoints;

    /// <summary>The drone positions forgotten while a fresh list is asked for, so that a refusal leaves none behind.</summary>
    public static void ForgetClanRaidDroneList() => ms_ClanRaidDroneList.Clear();

    /// <summary>Three positions, filled from the reply; entries for any other position are passed over.</summary>
    public static void StoreClanRaidDroneList(HttpResponse.ClanRaidDroneList aReply)
    {
        ms_ClanRaidDroneList.Clear();
        for (int position = 1; position <= 3; position++)
            ms_ClanRaidDroneList.Add(new() { position = position });
        foreach (var entry in aReply.result)
        {
            if (GetClanRaidDroneInfoByPosition(entry.position) is { } stored)
                (stored.slot, stored.drone_id) = (entry.slot, entry.drone_id);
        }
    }

    public static void StoreClanRaidSkillSlot(HttpResponse.ClanRaidSkillSlot aReply) =>
        ms_ClanRaidSkillID = aReply.result;
}
