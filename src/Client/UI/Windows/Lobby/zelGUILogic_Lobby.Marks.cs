/*
 * Works out from the player's shared data which lobby buttons carry a new mark and whether the
 * episodes show the hot-time sign. Each method reads the current data afresh and passes a yes or
 * no to Mark under the button's name, or sets the sign directly, so none has to run before
 * another. The drone shop's mark differs in that its caller supplies the answer.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The new marks on the lobby's buttons, and the hot-time sign on the episodes.
public sealed partial class zelGUILogic_Lobby
{
    private static readonly EventHotTime[] s_episodeHotTimes =
    [
        EventHotTime.Episode_GlodUp,
        EventHotTime.Episode_ExpUp,
        EventHotTime.Episode_EquipUp,
        EventHotTime.Episode_BatteryDown_Easy,
        EventHotTime.Episode_BatteryDown_Normal,
        EventHotTime.Episode_BatteryDown_Hard,
        EventHotTime.Episode_BatteryDown_Hell,
    ];

    /// <summary>Skill points of the arena and the raid count only once those are open.</summary>
    public void SetSkillNewMark()
    {
        int points = ms_SkillPoint_Episode;
        if (IsOpen(StageType.PVP_Single_1VS))
            points += ms_SkillPoint_Pvp;
        if (IsOpen(StageType.Raid_Real))
            points += ms_SkillPoint_Raid;
        Mark("Skill", points > 0);
    }

    public void SetDroneNewMark()
    {
        bool grows = false;
        foreach (var drone in ms_DroneList)
        {
            if (zelTableDrone.Instance.GetDroneDataByID(drone.drone_id) is not { } row)
            {
                DebugLog.Write("DroneTable is Null! : " + drone.drone_id);
                continue;
            }
            // The assignment is meant: the first drone that can grow ends the search with grows
            // still true.
            if (grows = GetDroneNew(row, drone))
                break;
        }
        Mark("Drone", grows);
    }

    public void SetEquipNewMark() => Mark("Equip", Equip_IsNewAsset());

    public void SetDroneShopNewMark(bool bActive) => Mark("DroneShop", bActive);

    public void CheckMenuNewMarkByFriend() => Mark("Menu", ms_FriendResponseList.Count > 0);

    public void SetEventHotTimeIcon()
    {
        // One running event of the listed kinds is enough; before m_Init is set the sign is not
        // touched.
        if (m_Init)
            m_HotTime_Episode.SetActive(s_episodeHotTimes.Any(type => GetEventHotTimeByType(type) is not null));
    }

    /// <summary>
    /// A stage type counts as open once GetEpisode has an entry for the stage that limits it.
    /// </summary>
    private static bool IsOpen(StageType aStageType)
    {
        zelTableStage.Instance.GetStageLimitByDungeon((int)aStageType, out int stage);
        return GetEpisode(stage) is not null;
    }
}
