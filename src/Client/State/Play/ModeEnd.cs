using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// Books the end of a play of the modes beside the episodes. Each mode grants the same kinds of reward but lists
/// them in its own way, so the result window shows what the mode's own rules put there.
/// </summary>
public static class ModeEnd
{
    /// <summary>How one mode books a drop: whether and how it is granted, and whether it joins an earlier line.</summary>
    public enum Listing
    {
        /// <summary>Every drop is a line of its own.</summary>
        Apart,

        /// <summary>Currencies join the line of their kind; a material joins the first material line of its id.</summary>
        Merged,
    }

    /// <summary>Grants the drops and lists them; the kinds that a mode does not grant are named in the log.</summary>
    /// <param name="aGroupIds">The kinds whose ids the server sent as item groups.</param>
    public static void ApplyDrops(
        List<GrantedItem> aDrops,
        Listing aListing,
        IReadOnlyCollection<UserAssetType> aGranted,
        IReadOnlyCollection<UserAssetType> aGroupIds,
        string aNotGranted
    )
    {
        zelGlobalData.ms_IngameResultDrop = [];
        foreach (var line in aDrops)
        {
            var type = (UserAssetType)line.item_type;
            if (!aGranted.Contains(type))
            {
                Log.Error(aNotGranted + type);
                continue;
            }
            switch (type)
            {
                case UserAssetType.Mineral or UserAssetType.Gold or UserAssetType.Battery:
                    zelGlobalData.AddUserAsset(type, 0, line.amount, true);
                    List(line, aListing == Listing.Merged ? entry => entry.m_UserAssetType == type : null);
                    break;
                case UserAssetType.Material:
                    zelGlobalData.AddUserAsset(type, line.item_id, line.amount, aGroupIds.Contains(type));
                    // Only a line of the same kind takes it in. Joined to a gold or drone line that shares its id, the
                    // material would drop out of the result, and that line would claim the material's amount.
                    List(
                        line,
                        aListing == Listing.Merged
                            ? entry => entry.m_UserAssetType == type && entry.m_ID == line.item_id
                            : null
                    );
                    break;
                case UserAssetType.Equipment:
                    zelGlobalData.AddEquipment(line);
                    List(line, null);
                    break;
                default:
                    zelGlobalData.AddUserAsset(type, line.item_id, line.amount, aGroupIds.Contains(type));
                    List(line, null);
                    break;
            }
        }
    }

    private static void List(GrantedItem aLine, Predicate<zelGlobalData.IngameResultDrop>? aSame) =>
        zelGlobalData.ListResultDrop(
            aLine,
            EpisodeDropType.None,
            aSame is null ? null : zelGlobalData.ms_IngameResultDrop.Find(aSame)
        );

    /// <summary>The clear's gold and experience; false when the pilot's record is missing.</summary>
    /// <param name="aPaysLevelEnergy">
    /// Whether each level reached pays its energy here, as the server grants it with the level: for an end that no
    /// ticket list follows (training, a scenario, the all-clear), which left unpaid would hold less energy than the
    /// server has until the game next lists the tickets, and refuse a stage that the player can pay for. Where one
    /// follows, as after an episode, the supply base or an outpost, the energy comes with it.
    /// </param>
    /// <param name="aLogsLevels">Whether the developer log follows the pilot's level and experience as they grow.</param>
    public static bool BookClear(
        ClearReward aClear,
        bool aReportsLevels,
        bool aPaysLevelEnergy = true,
        bool aLogsLevels = true
    )
    {
        var clear = aClear;
        zelGlobalData.ms_StageResult = new zelGlobalData.StageClearResult { m_Exp = clear.exp, m_Gold = clear.gold };
        zelGlobalData.AddUserAsset(UserAssetType.Gold, 0, clear.gold, true);
        if (zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID) is not { } pilot)
        {
            Log.Error("CharInfo is Null! : " + zelGlobalData.ms_LastSelect_CharacterID);
            return false;
        }
        // The level-up page after the result compares the gear score with this one: without it, the page would show
        // the score kept by some earlier play as the one before this play.
        zelGlobalData.KeepGearScoreBeforePlay();
        LogLevel(1);
        pilot.exp += clear.exp;
        LogLevel(2);
        zelTableCharacterExp.Instance.GetLevelAndExpByLevelUp(pilot.level, pilot.exp, out int level, out int exp);
        bool reports = aReportsLevels && zelGlobalData.Instance.m_LoginType != zelGlobalData.LoginType.Develop;
        for (int reached = pilot.level + 1; reached <= level; reached++)
        {
            if (reports)
                zelMoblieBrevolt.Instance?.Brevolt_PlayerInfo();
            if (aPaysLevelEnergy && zelTableCharacterExp.Instance.GetCharacterExpDataByLevel(reached) is { } gained)
                zelGlobalData.AddUserAsset(UserAssetType.Battery, 0, gained.m_Reward_battery, true);
        }
        (pilot.level, pilot.exp) = (level, exp);
        // The energy cap goes with the level: left at the old level's, the top menu would show a wrong cap.
        zelGlobalData.SetMaxBatteryByLevel(level);
        LogLevel(3);
        return true;

        void LogLevel(int aStep)
        {
            if (aLogsLevels && zelGlobalData.ms_WriteLog)
                DebugLog.Write($"{aStep}. Level : {pilot.level}, Exp : {pilot.exp}");
        }
    }
}
