namespace Ironlark.Client;

// The opponent of the coming navy battle, as the ready and the enemy-drone replies describe her.
public sealed partial class zelGlobalData
{
    /// <summary>The opponent chosen in the raid or revenge list, and whether the battle raids or avenges.</summary>
    public static void ChooseShipEnemy(ShipEnemyInfoData aEnemy, ShipPlayReadyType aReadyType)
    {
        ms_CurShipEnemyData = aEnemy;
        ms_ShipPlayReadyType = aReadyType;
        aEnemy.m_ShipPlayReadyType = aReadyType;
    }

    /// <summary>The opponent's fleet that sails against the player, and her clan's name.</summary>
    public static void StoreShipEnemyReady(IEnumerable<EnemyShip> aShips, string aClanName)
    {
        var enemy = ms_CurShipEnemyData!;
        enemy.m_ShipInfoList =
        [
            .. aShips.Select(ship => new ShipEnemyShipInfoData
            {
                m_ShipID = ship.ship_id,
                m_Level = ship.level,
                m_SkillIDList = [.. ship.skill_list],
                m_DroneIDList = [.. ship.drone_list],
                m_PositionSlot = ship.position_slot,
            }),
        ];
        enemy.m_ClanName = aClanName;
    }

    /// <summary>The drones that crew one of the opponent's ships.</summary>
    public static void StoreShipEnemyDrones(int aShip, HttpResponse.ShipEnemyDrone aReply)
    {
        if (ms_CurShipEnemyData?.m_ShipInfoList.ElementAtOrDefault(aShip) is { } ship)
            ship.m_DroneInfoList = [.. aReply.result];
    }

    /// <summary>The ships and drones of a position that has just sailed rearrange from now.</summary>
    public static void BookShipPositionSailed(ShipPositionType aPosition)
    {
        string now = FormatServerTime(GetServerNowTime());
        foreach (var place in GetShipListPositionListByPositionType(aPosition))
        {
            if (GetShipListDetailByIndex(place.ship_idx) is { } ship)
                (ship.action_time, ship.ship_state) = (now, (int)ShipState.Rearrange);
        }
        foreach (var drone in GetShipPropertyDroneList(aPosition)?.m_ShipPropertyDroneList ?? [])
            (drone.action_time, drone.drone_state) = (now, (int)ShipState.Rearrange);
    }

    /// <summary>The player's own clan, whose name the battle's target screen shows.</summary>
    public static void StoreMyClanBasic(HttpResponse.ClanBasic aReply) => ms_MyClanInfo = aReply.result;

    /// <summary>The attack position that the target screen shows and that sails; it is kept between visits.</summary>
    public static void ChooseShipAttackPosition(ShipPositionType aPosition) => ms_ShipAttackPositionType = aPosition;
}
