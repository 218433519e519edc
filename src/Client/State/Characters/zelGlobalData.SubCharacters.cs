/*
 * Keeps what the account's other characters hold, one SubCharList for each, while the selected
 * character's holdings stay in the main static lists. Records arrive through StoreOtherPilot, or
 * through SetPreviousPilotAside when the selection moves. That call belongs after ChoosePilot has
 * noted the previous pilot and before the main lists are loaded for the new one, because it reads
 * them as the previous pilot's. SelectedHoldings wraps the main lists without copying them, so a
 * change made through its result changes the selected character, whereas a pilot set aside gets
 * lists of her own.
 */
namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>The holdings of a character other than the selected one.</summary>
    public sealed partial class SubCharList
    {
        /// <summary>
        /// The same number as PCType cast to int and as ms_LastSelect_CharacterID; lookups compare
        /// it directly.
        /// </summary>
        public int m_CharacterType;
        public List<HttpResponse.CharacterCustomInfo.Result> m_CustomizingList = [];
        public List<HttpResponse.EquipmentListEquipments.Result> m_EquipmentList = [];
        public List<HttpResponse.EquipmentListSlots.Result> m_EquipmentListSlots = [];
        public List<HttpResponse.EquipmentListOptions.Result> m_EquipmentListOptions = [];
        public List<HttpResponse.EquipmentListSockets.Result> m_EquipmentListSockets = [];
        public List<HttpResponse.EquipmentListAwaken.Result> m_EquipmentListAwaken = [];
        public List<HttpResponse.EquipmentBeyondList.Result> m_EquipmentBeyondList = [];
        public List<HttpResponse.CostumeList.Result> m_CostumeList = [];
        /// <summary>
        /// Only the episode loadout is kept for another character; the PvP and raid skills have no
        /// place here.
        /// </summary>
        public List<HttpResponse.SkillList.Result> m_SkillList_Episode = [];
        public List<HttpResponse.DroneList.Result> m_DroneList = [];
        public List<ShipPropertyDroneListData> m_ShipPropertyDroneListDataList = [];
        public HttpResponse.PlayOutpostList.Result m_OutpostInfo = new();
        public HttpResponse.PlaySupplyList.Result m_SupplyInfo = new();
        public List<int> m_DroneMissionList = [];

        /// <summary>
        /// The reply stores the type as a plain number, hence the cast. Null means that no look of
        /// this type is listed.
        /// </summary>
        public HttpResponse.CharacterCustomInfo.Result? GetCostomizingByType(CustomizingType aCustomizingType) =>
            m_CustomizingList.Find(choice => choice.custom_type == (int)aCustomizingType);

        public HttpResponse.EquipmentListSlots.Result? GetEquipmentListSlotBySlotID(int aSlotID) =>
            m_EquipmentListSlots.Find(slot => slot.slot_id == aSlotID);

        /// <summary>
        /// The piece's idx string ties the lists together: the options, sockets, awakening and
        /// beyond records of a piece are found by the same string, whether their field is called
        /// equip_idx or equipment_idx.
        /// </summary>
        public HttpResponse.EquipmentListEquipments.Result? GetEquipInfoByIdx(string aEquipIdx) =>
            m_EquipmentList.Find(item => item.equipment_idx == aEquipIdx);

        public HttpResponse.EquipmentListOptions.Result? GetEquipOptionsByIdx(string aEquipIdx) =>
            m_EquipmentListOptions.Find(options => options.equip_idx == aEquipIdx);

        public HttpResponse.EquipmentListSockets.Result? GetEquipmentSockets(string aEquipIdx) =>
            m_EquipmentListSockets.Find(sockets => sockets.equip_idx == aEquipIdx);

        public HttpResponse.EquipmentListAwaken.Result? GetEquipmentAwaken(string aEquipIdx) =>
            m_EquipmentListAwaken.Find(awaken => awaken.equipment_idx == aEquipIdx);

        public HttpResponse.EquipmentBeyondList.Result? GetEquipmentBeyond(string aEquipIdx) =>
            m_EquipmentBeyondList.Find(beyond => beyond.equip_idx == aEquipIdx);

        /// <summary>
        /// Shares WornCostumeID with the selected character, so the rule is the same: the first
        /// costume with is_equip 1, or 0 when none is worn.
        /// </summary>
        public int GetEquipCostumeID() => WornCostumeID(m_CostumeList);

        public HttpResponse.DroneList.Result? GetDroneInfo(int aDroneID) =>
            m_DroneList.Find(drone => drone.drone_id == aDroneID);

        public HttpResponse.ShipPropertyDroneList.Result? GetShipPropertyDroneInfoByDroneID(int aDroneID) =>
            FindShipDrone(m_ShipPropertyDroneListDataList, aDroneID);
    }

    /// <summary>The character whose equipment is being requested.</summary>
    public static int ms_SendCharType;
    public static List<SubCharList> ms_SubCharList = [];

    public static SubCharList? GetSubCharacter(int aCharcterType) =>
        ms_SubCharList.Find(character => character.m_CharacterType == aCharcterType);

    /// <summary>
    /// Goes through the records of that character until one has the slot, so a record without it
    /// does not end the search. The selected character's main lists are not looked at; null means
    /// that no record had it.
    /// </summary>
    public static HttpResponse.EquipmentListSlots.Result? GetEquipmentListSlotBySlotID(
        int aSlotID,
        PCType aCharacterType
    ) => RecordsOf(aCharacterType).Select(pilot => pilot.GetEquipmentListSlotBySlotID(aSlotID)).FirstOrDefault(IsFound);

    public static HttpResponse.EquipmentListEquipments.Result? GetEquipInfoByIdx(
        string aEquipIdx,
        PCType aCharacterType
    ) => RecordsOf(aCharacterType).Select(pilot => pilot.GetEquipInfoByIdx(aEquipIdx)).FirstOrDefault(IsFound);

    /// <summary>
    /// Evaluated lazily: the searches built on it stop at the first hit, and they must be finished
    /// before ms_SubCharList is changed.
    /// </summary>
    private static IEnumerable<SubCharList> RecordsOf(PCType aCharacterType) =>
        ms_SubCharList.Where(pilot => pilot.m_CharacterType == (int)aCharacterType);

    private static bool IsFound<T>(T? aRecord)
        where T : class => aRecord is not null;

    public static HttpResponse.ShipPropertyDroneList.Result? GetShipPropertyAllDroneByID(int aDroneID) =>
        GetShipPropertyDroneInfoByDroneID(aDroneID)
        ?? ms_SubCharList.FirstOrDefault()?.GetShipPropertyDroneInfoByDroneID(aDroneID);

    /// <summary>
    /// The selected character's own lists in the same shape, so that one computation serves every character.
    /// </summary>
    internal static SubCharList SelectedHoldings(EquipmentPlayType aPlayType = EquipmentPlayType.Episode) =>
        new()
        {
            m_CharacterType = ms_LastSelect_CharacterID,
            m_EquipmentList = ms_EquipmentList,
            m_EquipmentListSlots = GetEquipmentSlots(aPlayType),
            m_EquipmentListOptions = ms_EquipmentListOptions,
            m_EquipmentListSockets = ms_EquipmentListSockets,
            m_EquipmentListAwaken = ms_EquipmentListAwaken,
            m_EquipmentBeyondList = ms_EquipmentBeyondList,
            m_CostumeList = ms_CostumeList,
            m_SkillList_Episode = ms_SkillList_Episode,
            m_DroneList = ms_DroneList,
            m_DroneMissionList = ms_DroneMissionList,
        };

    private static void ClearSubCharacters()
    {
        ms_SendCharType = 0;
        ms_SubCharList.Clear();
    }

    /// <summary>Another pilot, listed once all of her has arrived.</summary>
    public static void StoreOtherPilot(SubCharList aPilot)
    {
        // No check is made for a record of the same character. A second one would stand beside the
        // first, and GetSubCharacter would go on finding the first, so forget the old records
        // before reading them again.
        ms_SubCharList.Add(aPilot);
        aPilot.UpdateAllEquipGearScore();
    }

    /// <summary>Forgets the other pilots, before they are read again.</summary>
    public static void ForgetOtherPilots() => ms_SubCharList.Clear();

    /// <summary>The main lists still hold the pilot who was selected before. They move into the new one's place.</summary>
    public static void SetPreviousPilotAside(int aPilot)
    {
        // The same pilot chosen again keeps her lists where they are: set aside too, she would be listed among the
        // other pilots, and a count of those records would take a pilot still missing for one already loaded.
        if (ms_PrevCharacterID == 0 || ms_PrevCharacterID == aPilot)
            return;
        // The lists are copied because the main ones can be emptied or refilled in place, as
        // ClearCostumes and StoreSkills do, which would empty this record too. The copies are
        // shallow: the entries in them, and the outpost and supply objects, are the same ones that
        // the main state holds at this moment.
        var previous = new SubCharList
        {
            m_CharacterType = ms_PrevCharacterID,
            m_EquipmentList = [.. ms_EquipmentList],
            m_EquipmentListSlots = [.. ms_EquipmentListSlots_Episode],
            m_EquipmentListOptions = [.. ms_EquipmentListOptions],
            m_EquipmentListSockets = [.. ms_EquipmentListSockets],
            m_EquipmentListAwaken = [.. ms_EquipmentListAwaken],
            m_EquipmentBeyondList = [.. ms_EquipmentBeyondList],
            m_SkillList_Episode = [.. ms_SkillList_Episode],
            m_CostumeList = [.. ms_CostumeList],
            m_CustomizingList = [.. ms_CharacterCustomInfo],
            m_DroneMissionList = [.. ms_DroneMissionList],
            m_OutpostInfo = ms_OutpostInfo,
            m_SupplyInfo = ms_SupplyInfo,
            m_DroneList = [.. ms_DroneList],
            m_ShipPropertyDroneListDataList = [.. ms_ShipPropertyDroneListDataList],
        };
        // The newly chosen pilot is about to live in the main lists, so her record gives its place
        // to the previous pilot and the count stays the same. With 1 selected and the others
        // listed as 2, 3, choosing 3 finds index 1 and leaves 2, 1. If she has no record yet, the
        // previous pilot is added at the end and the list grows by one.
        var place = ms_SubCharList.FindIndex(other => other.m_CharacterType == aPilot);
        if (place >= 0)
            ms_SubCharList[place] = previous;
        else
            ms_SubCharList.Add(previous);
    }
}
