/*
 * Fills in the record with which the player's own pilot enters a stage. SetupCenterPlayerInfo
 * gives it a client id and hands it to DescribePilot, which writes identity and looks, then the
 * kit (lent in a tutorial, the player's own otherwise), then drones, then the bonuses of the
 * player's collections. These steps share the one PlayerInfo, with bonuses gathering in its
 * m_EquipAddAttribute, and read the account's static state, which has to be loaded beforehand. The
 * other public methods each add one source of bonuses to whatever attribute sheet they are given.
 */
namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>Describes the player's pilot for the stage about to start, under a new client id.</summary>
    public static void SetupCenterPlayerInfo(ClinetProtocal.PlayerInfo aPlayerInfo)
    {
        // The id is set before the pilot is described, because LendTutorialKit passes m_ClientID
        // on with the options of each lent piece.
        aPlayerInfo.m_ClientID = zelLocalRealGameServer.CreateClientID();
        zelLocalRealGameServer.Instance.m_CenterClientID = aPlayerInfo.m_ClientID;
        DescribePilot(aPlayerInfo, PlayStageType, zelGameSystem.IsTutorialStage());
    }

    /// <summary>Adds what the completed drone missions give.</summary>
    public static void SetupActorAttribute(zelActorAttribute aAttribute) =>
        aAttribute.AddValues(
            DroneMissionRows(ms_DroneMissionList)
                .Select(mission => new StatBonus(mission.m_Option_type, mission.m_Value))
        );

    /// <summary>Adds the buffs bought in the supply base, each a share of the stat sheet's value.</summary>
    public static void SetupSupplyActorAttribute(zelActorAttribute aAttribute)
    {
        // Shares are taken from this sheet and not from aAttribute, so bonuses added in the loop
        // do not compound.
        var sheet = GetStat();
        // A reply may carry empty entries among the buffs.
        foreach (var buff in (ms_SupplyInfo.buff ?? []).OfType<HttpResponse.PlaySupplyList.Buff>())
        {
            // A buff without a shop row is skipped, and so is one whose stat is not in
            // StatSheet.Stats, where IndexOf gives -1. The same index finds the stat's value in
            // the sheet. If value times count comes to a quarter of Rates.Whole, a stat of 2000
            // adds 500.
            if (
                zelTableRemainsShop.Instance.GetRemainsShopByIndex(buff.index) is { } row
                && Array.IndexOf(StatSheet.Stats, row.m_Stat_type) is >= 0 and var stat
            )
                aAttribute.AddValue(
                    row.m_Stat_type,
                    (float)sheet[stat] * (row.m_Buff_value * buff.count) / Rates.Whole
                );
        }
    }

    /// <summary>
    /// Works from the list it is given, not from ms_DroneList. The bonuses are projected lazily, so
    /// the log lines come out while AddValues walks them.
    /// </summary>
    public static void SetupAttributeByDroneAll(
        zelActorAttribute aAtt,
        List<HttpResponse.DroneList.Result> aDroneList
    ) =>
        aAtt.AddValues(
            aDroneList.SelectMany(drone =>
                DroneGrowth
                    .Of(drone)
                    .OwnerBonuses()
                    .Select(bonus =>
                    {
                        DebugLog.Write(
                            $"    <color=#FFD135>보유드론 추가 속성 type  {bonus.Type} value   {bonus.Value} DroneID {drone.drone_id}</color>"
                        );
                        return bonus;
                    })
            )
        );

    /// <summary>Adds the added options of one of the player's items.</summary>
    public static void SetupEquipOptionsByIdx(
        string aEquipIdx,
        zelActorAttribute aAttribute,
        zelTableItem.Item aEquipItem
    ) =>
        aAttribute.AddValues(
            new Gear(aEquipItem, 1, 0).With(GetEquipOptionsByIdx(aEquipIdx)?.option, null).BattleOptions(Research.Own)
        );

    /// <summary>
    /// Takes the stage and the tutorial flag as arguments, yet still reads the account's static
    /// state. The order matters: m_PCType must be set before the tutorial kit is looked up by it,
    /// and the level before that kit replaces it.
    /// </summary>
    internal static void DescribePilot(ClinetProtocal.PlayerInfo aPilot, StageType aStage, bool aIsTutorial)
    {
        aPilot.m_ActorPlayerType = ActorPlayerType.PC;
        aPilot.m_GameTeamType = GameTeamType.Red;
        aPilot.m_SpwanIndex = 0;
        aPilot.m_PCType = (PCType)ms_LastSelect_CharacterID;
        // The last selected character must be one that GetCharacterByType finds, since its level
        // is read directly.
        aPilot.m_PlayerLevel = GetCharacterByType(ms_LastSelect_CharacterID)!.level;
        aPilot.m_NickName = ms_Nickname;
        aPilot.m_Costume = GetEquipCostumeID();
        // Only the drone duels and the one-on-one carry a score; a missing ms_PvpInfo counts as 0.
        aPilot.m_Point = aStage switch
        {
            StageType.PVP_Drone or StageType.ClanDronePvp => ms_PvpInfo?.score ?? 0,
            StageType.PVP_Single_1VS => ms_Vs1Info.score,
            _ => 0,
        };
        aPilot.SetLooks(ms_CharacterCustomInfo.Select(choice => (choice.custom_type, choice.custom_idx)));

        if (aIsTutorial)
            LendTutorialKit(aPilot);
        else
            WearOwnKit(aPilot, aStage);
        BringCompanions(aPilot, aStage);
        AddCollections(aPilot);
    }

    private static void LendTutorialKit(ClinetProtocal.PlayerInfo aPilot)
    {
        // Without a row the pilot keeps the account's level and gets neither lent pieces nor
        // skills; DescribePilot still goes on to drones and collections.
        if (zelTableCharacter.Instance.GetTutorialPC(aPilot.m_PCType).OrLog("not find tutorial pc") is not { } kit)
            return;

        // Replaces the account's level: a level 40 character lent a level 10 kit starts at 10.
        aPilot.m_PlayerLevel = kit.m_Level;
        // A lent piece has no growth, options or runes of its own: its base options at its level and its awakening.
        foreach (var entry in kit.m_EquipList)
        {
            if (ShowItemOrDefault(aPilot, entry.m_EquipKindType, entry.m_EquipID) is not { } row)
                continue;
            row.SetupOption(aPilot.m_EquipAddAttribute, entry.m_Level, aPilot.m_ClientID);
            aPilot.AddAwakening(
                zelTableItemAwaken.Instance.GetItemAwakenDataByID(
                    row.m_Awaken_id,
                    entry.m_Awaken.Awaken_Type,
                    entry.m_Awaken.Awaken_Grade
                )
            );
        }
        // The kit's own skills stand in for the player's loadout, which only WearOwnKit reads.
        aPilot.AddSkills(kit.m_SkillList.Select(skill => (skill.m_SkillID, skill.m_Level)));
    }

    private static void WearOwnKit(ClinetProtocal.PlayerInfo aPilot, StageType aStage)
    {
        // Every stage besides the one-on-one and the raid uses the Episode set, the drone duels
        // included.
        var holdings = SelectedHoldings(
            aStage switch
            {
                StageType.PVP_Single_1VS => EquipmentPlayType.Battle,
                StageType.Raid_Real => EquipmentPlayType.Raid,
                _ => EquipmentPlayType.Episode,
            }
        );
        // Pieces are gathered first and applied after the loop, because the set bonuses are worked
        // out from the whole list.
        List<(Gear Gear, string? Idx)> worn = [];
        // A panel slot holds a drone's id: read as an item's index it would wear whatever piece has the same digits.
        foreach (var slot in holdings.m_EquipmentListSlots.Where(slot => !IsDroneSlot(slot.slot_id)))
        {
            // In a supernova the pilot fires the A-unit's guns.
            var kind = (EquipKindType)slot.slot_id;
            // Skipped before ShowItemOrDefault, so that not even a default weapon is shown or
            // counted towards a set.
            if (aStage == StageType.Super_Nova && kind == EquipKindType.Weapon)
                continue;

            var item = GetEquipInfoByIdx(slot.equip_idx);
            // An empty slot or an unknown index gives id 0 and so falls back to the pilot's
            // default item. Without a table row the slot adds nothing.
            if (ShowItemOrDefault(aPilot, kind, item?.equip_id ?? 0) is not { } row)
                continue;
            if (item is null)
            {
                // A default piece is no item of the player's, so it has no index, but it still
                // joins the list for AddGear and the set bonuses.
                worn.Add((new Gear(row, 1, 0), null));
                continue;
            }
            var gear = Gear.Owned(item, row, [holdings]);
            // Reports an awakening that the player's holdings record but the gear did not get. The
            // piece is worn all the same, without it.
            if (
                gear.Awakening is null
                && holdings.GetEquipmentAwaken(item.equipment_idx) is { awaken_level: not 0 } awaken
            )
                Log.Error($"not find ItemAwaken type: {(AwakenType)awaken.awaken_type} grade: {awaken.awaken_level}");
            worn.Add((gear, item.equipment_idx));
        }

        foreach (var (gear, idx) in worn)
            aPilot.AddGear(gear, Research.Own, ownIdx: idx);
        aPilot.m_EquipAddAttribute.AddValues(SetBonuses.Of(worn.ConvertAll(entry => entry.Gear)));
        SetUpInGameSkillList(aPilot, aStage);
    }

    /// <summary>
    /// Shows the item, or the pilot's default for that kind when the id is 0, and returns its row.
    /// Show runs even when both ids are 0; the result is then null and callers pass over the slot.
    /// </summary>
    private static zelTableItem.Item? ShowItemOrDefault(
        ClinetProtocal.PlayerInfo aPilot,
        EquipKindType aKind,
        int aItemID
    )
    {
        var id = aItemID != 0 ? aItemID : aPilot.DefaultItem(aKind);
        aPilot.Show(aKind, id);
        return id != 0 ? Gear.FindRow(id) : null;
    }

    /// <summary>
    /// Only episode and supply stages bring drones here; for any other stage both sides are left
    /// untouched.
    /// </summary>
    private static void BringCompanions(ClinetProtocal.PlayerInfo aPilot, StageType aStage)
    {
        if (aStage == StageType.Dungeon_Episode)
        {
            // The slot decides the side: Panel_L fills the left drone, the other drone slot the
            // right.
            foreach (var slot in ms_EquipmentListSlots_Episode.Where(slot => IsDroneSlot(slot.slot_id)))
                Bring(
                    zelUtils.StrToInt(slot.equip_idx),
                    slot.slot_id == (int)EquipKindType.Panel_L ? aPilot.m_DroneL : aPilot.m_DroneR
                );
        }
        else if (aStage == StageType.Dungeon_Supply)
        {
            // The choice counts only as a whole: three drones, or no list, bring none. Zip then
            // pairs by position, so a single drone goes to the left side.
            var chosen = ms_SupplyInfo.drone is { Count: <= 2 } drones ? drones : [];
            foreach (var (drone, side) in chosen.Zip([aPilot.m_DroneL, aPilot.m_DroneR]))
                Bring(drone.drone_id, side);
            // The supply buffs apply even when no drone was brought.
            SetupSupplyActorAttribute(aPilot.m_EquipAddAttribute);
        }

        void Bring(int droneID, ClinetProtocal.DroneInfo side)
        {
            var drone = GetDroneInfo(droneID);
            side.Setup(drone);
            // The passive skill goes to the pilot, not to the drone's own record.
            aPilot.AddDronePassiveSkill(drone);
        }
    }

    /// <summary>What counts merely for being owned: costumes, drones, drone missions and the clan's mark.</summary>
    private static void AddCollections(ClinetProtocal.PlayerInfo aPilot)
    {
        // Every owned costume counts, not just the one worn; without mission info its rewarded
        // missions count as 0.
        foreach (var costume in ms_CostumeList)
            aPilot.AddCostume(
                costume.costume_id,
                GetCostumeMissionInfo(costume.costume_id)?.m_RewardedMissionCount ?? 0,
                LogKind.Error
            );
        // Takes all owned drones, whether or not BringCompanions put them at the pilot's side.
        aPilot.AddOwnedDrones(ms_DroneList.Select(DroneGrowth.Of), LogKind.Error);
        SetupActorAttribute(aPilot.m_EquipAddAttribute);
        // A player without a clan, or a symbol without a mark row, simply adds nothing.
        if (ms_MyClanInfo is { } clan && zelTableClanMark.Instance.GetClanMarkInfoByMarkID(clan.symbol) is { } mark)
            aPilot.m_EquipAddAttribute.AddValue((OptionType)mark.m_Option_type1, mark.m_Value1);
    }
}
