/*
 * Carries a navy battle from its start to its booking. StartNavyBattle puts both fleets and their
 * commanders in static fields, with the player as red and the rival as blue. BookShipBattleOutcome
 * must run before BookShipBattleEnd, which reads the stored outcome to decide whether the fleet
 * gains experience. The end also books the plunder and refills the drop list shared with other
 * stages.
 */
namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>A ship that takes part in a navy battle.</summary>
    public sealed class ShipData
    {
        public int m_ShipID;
        public int m_ClientID;
        public int m_Level = 1;
        public int m_Position;
        public List<int> m_Skill = [];
        public List<HttpResponse.DroneList.Result> m_DroneList = [];
    }

    /// <summary>The commander of one side.</summary>
    public sealed class ShipUserInfo
    {
        public string m_Nickname = "";
        public int m_Level;
        public PCType m_PCType;
    }

    /// <summary>An opponent in the attack or defence list.</summary>
    public sealed class ShipEnemyInfoData
    {
        public ShipPlayReadyType m_ShipPlayReadyType;
        public ulong m_EnemyIdx;
        public PCType m_CharacterType;
        public string m_Nickname = "";
        public int m_Level;
        public string m_ClanName = "";
        public ShipItemState m_ItemState;
        public List<ShipGatherType> m_ItemTypeList = [];
        public List<ShipEnemyShipInfoData> m_ShipInfoList = [];
        public List<HttpResponse.ShipEnemyDrone.Result> m_ShipEnemyDroneList = [];
    }

    /// <summary>One ship of an opponent.</summary>
    public sealed class ShipEnemyShipInfoData
    {
        public int m_ShipID;
        public int m_Level;
        public List<int> m_SkillIDList = [];
        public List<int> m_DroneIDList = [];
        public List<HttpResponse.ShipEnemyDrone.Result> m_DroneInfoList = [];
        public int m_PositionSlot;
    }

    /// <summary>
    /// A null entry is a place without a ship. StartNavyBattle replaces the whole array with the
    /// caller's, so the length of five holds only until then.
    /// </summary>
    public static ShipData?[] ms_RedShipAttack = new ShipData?[5];
    public static ShipData?[] ms_BlueShipAttack = new ShipData?[5];
    public static ShipUserInfo? ms_RedShipUserInfo;
    public static ShipUserInfo? ms_BlueShipUserInfo;
    public static HttpResponse.ShipAttackList ms_ShipAttackList = new();
    public static List<HttpResponse.ShipDefenceList.Result> ms_ShipDefenceList = [];
    public static ShipEnemyInfoData? ms_CurShipEnemyData;
    public static ShipPlayReadyType ms_ShipPlayReadyType;
    public static InGameWinType ms_ShipWinType;
    public static ShipPositionType ms_ShipAttackPositionType = ShipPositionType.Attack1;

    /// <summary>A navy battle's two fleets and the commanders of both sides: the player and the rival she attacks.</summary>
    public static void StartNavyBattle(ShipData?[] aOwn, ShipData?[] aRival)
    {
        // The arrays are kept by reference, so a later change to the caller's array shows here
        // too.
        ms_RedShipAttack = aOwn;
        ms_BlueShipAttack = aRival;
        // The selected character must be in the player's list, as its level is read without a null
        // check.
        var pilot = GetCharacterByType(ms_LastSelect_CharacterID)!;
        ms_RedShipUserInfo = new ShipUserInfo
        {
            m_Nickname = ms_Nickname,
            m_Level = pilot.level,
            m_PCType = (PCType)ms_LastSelect_CharacterID,
        };
        // With no current rival, the blue commander of the previous battle stays in place.
        if (ms_CurShipEnemyData is { } rival)
            ms_BlueShipUserInfo = new ShipUserInfo
            {
                m_Nickname = rival.m_Nickname,
                m_Level = rival.m_Level,
                m_PCType = rival.m_CharacterType,
            };
    }

    public static void BookShipBattleOutcome(InGameWinType aWin) => ms_ShipWinType = aWin;

    /// <summary>
    /// A fleet battle's end: the plunder, and on a win the attacking fleet's experience. A defence reply without a
    /// plunder keeps the drops that the previous play left.
    /// </summary>
    public static void BookShipBattleEnd(HttpResponse.ShipBattleEndReply aReply, bool aDefence)
    {
        // An attack starts with an empty list even when the reply brings no plunder, so drops of
        // an earlier play can't show as its own.
        if (!aDefence)
            ms_IngameResultDrop = [];
        ms_StageResult = new StageClearResult();
        if (aReply.result is { } plunder)
        {
            // The mission counts for any reply with a result, even one whose item type is 0, and
            // whatever the stored outcome. An unknown stage index skips only the mission; the
            // plunder is still booked.
            if (zelTableStage.Instance.GetStageByIndex(ms_PlayStageIndex) is { } stage)
                SetMissionDoingValueByViewType(MissionType.Stage_Clear, (int)stage.m_Type, 1);
            // A defence empties the list only here, so after a reply with a result the list holds
            // one drop at most.
            if (aDefence)
                ms_IngameResultDrop = [];
            // Item type 0 means that nothing was taken, so no asset is added and no drop is
            // listed.
            if (plunder.item_type != 0)
            {
                var type = (UserAssetType)plunder.item_type;
                AddUserAsset(type, plunder.item_id, plunder.amount, true);
                ms_IngameResultDrop.Add(
                    new IngameResultDrop
                    {
                        m_UserAssetType = type,
                        m_ID = plunder.item_id,
                        m_Amount = plunder.amount,
                        m_Multiple = plunder.multiple == 1,
                    }
                );
            }
        }
        // Experience depends on the stored outcome alone, so a win without plunder still trains
        // the fleet.
        if (ms_ShipWinType == InGameWinType.Win)
            TrainFleet(ms_ShipAttackPositionType);
    }

    private static void TrainFleet(ShipPositionType aPosition)
    {
        foreach (var place in GetShipListPositionListByPositionType(aPosition))
        {
            // A place may name a ship that is no longer in the fleet; it is passed over and the
            // rest still train.
            if (GetShipListDetailByIndex(place.ship_idx) is not { } ship)
                continue;
            var row = zelTableShip.Instance.GetShipDataByID(ship.ship_id)!;
            var offer = zelTableShipOffer.Instance.GetShipOfferByGradeAndType(row.m_Grade, row.m_Type);
            // A missing offer row adds 0. The sum may pass what the level needs: 80 held and 30
            // gained go into the table as 110, and the level and experience it hands back replace
            // the ship's own.
            ship.exp += offer?.m_Plunder_exp ?? 0;
            zelTableShipExp.Instance.GetLevelAndExpByLevelUp(
                row.m_Grade,
                ship.level,
                ship.exp,
                out int level,
                out int exp
            );
            (ship.level, ship.exp) = (level, exp);
        }
    }
}
