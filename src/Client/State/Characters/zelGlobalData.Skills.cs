/*
 * Holds the selected character's three skill loadouts, for episodes, PvP and raids, each with its
 * own points, learned skills, slots and module tabs. ByPlayType turns a SkillPlayType into the
 * matching collection, and the lookups and bookings go through it. The Store methods take server
 * replies, while the Book methods repeat on the local records a change that the server has
 * accepted. Levels and points are booked separately, so a caller that books a learned level must
 * also book the point it took. Some methods replace a list and others refill it, so fetch it again
 * rather than keep a reference.
 */
namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public static int ms_SkillPoint_Episode;
    public static int ms_SkillPoint_Pvp;
    public static int ms_SkillPoint_Raid;
    public static SkillPlayType ms_SkillPlayType;
    public static List<HttpResponse.SkillList.Result> ms_SkillList_Episode = [];
    public static List<HttpResponse.SkillList.Result> ms_SkillList_Pvp = [];
    public static List<HttpResponse.SkillList.Result> ms_SkillList_Raid = [];
    /// <summary>
    /// Index i holds slot number i + 1. The places are null until StoreSkillSlotList fills them.
    /// </summary>
    public static HttpResponse.SkillSlotList.Result[] ms_SkillSlotList_Episode = new HttpResponse.SkillSlotList.Result[
        3
    ];
    public static HttpResponse.SkillSlotList.Result[] ms_SkillSlotList_Pvp = new HttpResponse.SkillSlotList.Result[3];
    public static HttpResponse.SkillSlotList.Result[] ms_SkillSlotList_Raid = new HttpResponse.SkillSlotList.Result[3];
    public static List<HttpResponse.SkillTabList.Result> ms_SkillTabList_Episode = [];
    public static List<HttpResponse.SkillTabList.Result> ms_SkillTabList_Pvp = [];
    public static List<HttpResponse.SkillTabList.Result> ms_SkillTabList_Raid = [];

    /// <summary>The skill points of a loadout that are left to spend.</summary>
    public static int GetSkillPoints(SkillPlayType aType) =>
        aType switch
        {
            SkillPlayType.Episode => ms_SkillPoint_Episode,
            SkillPlayType.Pvp => ms_SkillPoint_Pvp,
            SkillPlayType.Raid => ms_SkillPoint_Raid,
            _ => 0,
        };

    /// <summary>
    /// One more level of a skill that the server booked, up to the skill's most; a skill not learned before starts at
    /// its first level, a passive at 1 and any other at 2.
    /// </summary>
    /// <returns>Whether the skill was learned before.</returns>
    public static bool BookSkillLevel(int aSkillID, SkillPlayType aType, zelTableSkillDes.SkillDes? aRow)
    {
        if (GetSkillDataByID(aSkillID, aType) is { } learned)
        {
            // Raised first and capped after: at a maximum of 10, a level of 10 becomes 11, is
            // logged if logging is on, and goes back to 10. Without a table row there is no cap.
            learned.level++;
            if (aRow is not null && learned.level > aRow.m_Max_level)
            {
                if (ms_WriteLog)
                    Log.Error($"Skill level over max: {aSkillID} {learned.level}");
                learned.level = aRow.m_Max_level;
            }
            return true;
        }
        // A skill that is not passive counts as level 1 before anything is spent on it, as the
        // reset and BookSkillInSlot also have it, so its first booked level is 2. A passive starts
        // from 0 and reaches 1. Without a table row the type is unknown and the level stays 0.
        int level =
            aRow is null ? 0
            : aRow.m_Skill_type == SkillDesType.Passive ? 1
            : 2;
        if (aRow is null)
            DebugLog.Write("SkillDesTable is Null! : " + aSkillID);
        // The skill is listed even when its row is missing, so the next booking finds it and
        // raises it from 0 to 1.
        GetSkillList(aType).Add(new HttpResponse.SkillList.Result { id = aSkillID, level = level });
        return false;
    }

    /// <summary>A module fitted into a main skill's tab.</summary>
    public static void BookSkillModule(int aTab, SkillPlayType aType, zelTableSkillDes.SkillDes? aRow)
    {
        if (GetSkillTabInfoByTab(aTab, aType) is { } record)
        {
            /// <summary>
            /// Without a row the module's slot is unknown, so an existing record keeps its slot_id;
            /// a new record gets 0 instead.
            /// </summary>
            if (aRow is not null)
                record.slot_id = aRow.m_Slot_id;
        }
        else
        {
            GetSkillTabList(aType)
                .Add(new HttpResponse.SkillTabList.Result { skill_tab = aTab, slot_id = aRow?.m_Slot_id ?? 0 });
        }
    }

    /// <summary>A module taken out of a main skill's tab.</summary>
    public static void BookSkillModuleReleased(int aTab, SkillPlayType aType) =>
        GetSkillTabList(aType).RemoveAll(tab => tab.skill_tab == aTab);

    /// <summary>A reset: every passive back to 0 and every other skill to 1.</summary>
    /// <returns>Whether a passive that is always on was among them.</returns>
    public static bool BookSkillReset(SkillPlayType aType)
    {
        bool hadAlwaysOn = false;
        foreach (var skill in GetSkillList(aType))
        {
            var row = zelTableSkillDes.Instance.GetSkillDesBySkillID(skill.id);
            bool isPassive = row?.m_Skill_type == SkillDesType.Passive;
            // The skills stay in the list, only their levels fall. The next BookSkillLevel
            // therefore brings a passive from 0 to 1 and another skill from 1 to 2, the same
            // levels as for a skill never learned, but it returns true. A skill without a table
            // row is treated as not passive.
            skill.level = isPassive ? 0 : 1;
            // The row can't be null here, because isPassive is true only when a row was found.
            hadAlwaysOn |= isPassive && row!.m_Always == 1;
        }
        return hadAlwaysOn;
    }

    /// <summary>A main skill put into a slot, learned at its first level if it was not.</summary>
    public static void BookSkillInSlot(int aSlot, int aSkillID, SkillPlayType aType)
    {
        // Slots count from 1. If the slot has no record yet, the choice is not stored, but the
        // skill is still learned below.
        if (GetSkillDataBySlot(aSlot, aType) is { } slot)
            slot.skill_id = aSkillID;
        if (GetSkillDataByID(aSkillID, aType) is null)
            GetSkillList(aType).Add(new HttpResponse.SkillList.Result { id = aSkillID, level = 1 });
    }

    /// <summary>The learned skills of a loadout, read again.</summary>
    public static void StoreSkills(SkillPlayType aType, HttpResponse.SkillList aReply)
    {
        var learned = GetSkillList(aType);
        // Refills the same list, so code that holds it sees the new skills; the points are left
        // alone. The reply must not be the one whose list StoreSkillList took over, or Clear would
        // empty it before it is copied.
        learned.Clear();
        learned.AddRange(aReply.result);
    }

    /// <summary>A level learned, which took one of the loadout's points.</summary>
    public static void BookSkillPointSpent(SkillPlayType aType) => SetSkillPoints(aType, GetSkillPoints(aType) - 1);

    /// <summary>A reset loadout, with the points that the server gave back.</summary>
    public static void StoreSkillPointReset(SkillPlayType aType, HttpResponse.SkillPointInit aReply) =>
        SetSkillPoints(aType, aReply.skill_point);

    /// <summary>
    /// Counterpart of GetSkillPoints: a type other than the three changes nothing here and reads as
    /// 0 there.
    /// </summary>
    private static void SetSkillPoints(SkillPlayType aType, int aPoints)
    {
        switch (aType)
        {
            case SkillPlayType.Episode:
                ms_SkillPoint_Episode = aPoints;
                break;
            case SkillPlayType.Pvp:
                ms_SkillPoint_Pvp = aPoints;
                break;
            case SkillPlayType.Raid:
                ms_SkillPoint_Raid = aPoints;
                break;
        }
    }

    /// <summary>
    /// Gives the live list, so adding to it changes the loadout. For a type other than the three it
    /// gives a new empty list, and whatever is added to that is lost.
    /// </summary>
    public static List<HttpResponse.SkillList.Result> GetSkillList(SkillPlayType aSkillPlayType) =>
        ByPlayType(aSkillPlayType, ms_SkillList_Episode, ms_SkillList_Pvp, ms_SkillList_Raid) ?? [];

    /// <summary>
    /// Gives the live array, which StoreSkillSlotList writes into. Another type gives an empty
    /// array, so loops over it do nothing.
    /// </summary>
    public static HttpResponse.SkillSlotList.Result[] GetSkillSlotList(SkillPlayType aSkillPlayType) =>
        ByPlayType(aSkillPlayType, ms_SkillSlotList_Episode, ms_SkillSlotList_Pvp, ms_SkillSlotList_Raid) ?? [];

    public static List<HttpResponse.SkillTabList.Result> GetSkillTabList(SkillPlayType aSkillPlayType) =>
        ByPlayType(aSkillPlayType, ms_SkillTabList_Episode, ms_SkillTabList_Pvp, ms_SkillTabList_Raid) ?? [];

    public static HttpResponse.SkillList.Result? GetSkillDataByID(int aSkillID, SkillPlayType aSkillPlayType) =>
        GetSkillList(aSkillPlayType).Find(skill => skill.id == aSkillID);

    public static HttpResponse.SkillTabList.Result? GetSkillTabInfoByTab(int aSkillTab, SkillPlayType aSkillPlayType) =>
        GetSkillTabList(aSkillPlayType).Find(tab => tab.skill_tab == aSkillTab);

    /// <summary>
    /// The null check on the element is needed because the places are null at the start and again
    /// after ClearSkills.
    /// </summary>
    public static HttpResponse.SkillSlotList.Result? GetSkillDataBySlot(int aSlot, SkillPlayType aSkillPlayType) =>
        Array.Find(GetSkillSlotList(aSkillPlayType), slot => slot?.slot == aSlot);

    /// <summary>
    /// Returns null for a type other than the three, and each caller then puts its own empty
    /// collection in place.
    /// </summary>
    private static T? ByPlayType<T>(SkillPlayType aType, T aEpisode, T aPvp, T aRaid)
        where T : class =>
        aType switch
        {
            SkillPlayType.Episode => aEpisode,
            SkillPlayType.Pvp => aPvp,
            SkillPlayType.Raid => aRaid,
            _ => null,
        };

    private static void ClearSkills()
    {
        ms_SkillList_Episode.Clear();
        ms_SkillList_Pvp.Clear();
        ms_SkillList_Raid.Clear();
        // New arrays take the place of the old ones, so a reference kept from before still shows
        // the old slots, while the lists are emptied for every holder.
        ms_SkillSlotList_Episode = new HttpResponse.SkillSlotList.Result[3];
        ms_SkillSlotList_Pvp = new HttpResponse.SkillSlotList.Result[3];
        ms_SkillSlotList_Raid = new HttpResponse.SkillSlotList.Result[3];
        ms_SkillTabList_Episode.Clear();
        ms_SkillTabList_Pvp.Clear();
        ms_SkillTabList_Raid.Clear();
    }

    /// <summary>A loadout's learned skills and its points, as the sign-in reads them.</summary>
    public static void StoreSkillList(SkillPlayType aType, HttpResponse.SkillList aReply)
    {
        switch (aType)
        {
            case SkillPlayType.Episode:
                // The reply's list itself becomes the loadout, so later bookings change the
                // reply's records too.
                ms_SkillList_Episode = aReply.result;
                break;
            case SkillPlayType.Pvp:
                ms_SkillList_Pvp = aReply.result;
                break;
            case SkillPlayType.Raid:
                ms_SkillList_Raid = aReply.result;
                break;
        }
        SetSkillPoints(aType, aReply.skill_point);
    }

    /// <summary>A loadout's slots, each numbered place filled from the reply or left empty.</summary>
    public static void StoreSkillSlotList(SkillPlayType aType, HttpResponse.SkillSlotList aReply)
    {
        var slots = GetSkillSlotList(aType);
        // A reply with slots 1 and 3 fills indexes 0 and 2, and index 1 gets a new record that has
        // only its slot number, 2. If a slot comes twice the last one wins, and numbers outside
        // the array are dropped.
        for (var i = 0; i < slots.Length; i++)
            slots[i] = aReply.result.FindLast(slot => slot.slot == i + 1) ?? new() { slot = i + 1 };
    }

    public static void StoreSkillTabList(SkillPlayType aType, HttpResponse.SkillTabList aReply)
    {
        // Replaces the loadout's tabs with the reply's own list, which BookSkillModule and
        // BookSkillModuleReleased then edit; a type other than the three is ignored.
        switch (aType)
        {
            case SkillPlayType.Episode:
                ms_SkillTabList_Episode = aReply.result;
                break;
            case SkillPlayType.Pvp:
                ms_SkillTabList_Pvp = aReply.result;
                break;
            case SkillPlayType.Raid:
                ms_SkillTabList_Raid = aReply.result;
                break;
        }
    }
}
