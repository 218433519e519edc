namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>
    /// The name of an asset as prices and counts show it. Equipment and drones are named by item group.
    /// </summary>
    public static string GetStringAssetName(UserAssetType aUserAssetType, int aID) =>
        aUserAssetType switch
        {
            UserAssetType.Mineral
            or UserAssetType.Gold
            or UserAssetType.JobPoint
            or UserAssetType.SocialPoint
            or UserAssetType.ResearchPoint => GetBasicAssetNameByAssetType(aUserAssetType),
            UserAssetType.Battery => Str(Text.Energy),
            UserAssetType.Drone_PvpTicket => Str(Text.DroneArenaTicket),
            UserAssetType.Drone_PvpPoint => Str(Text.DroneArenaPoints),
            UserAssetType.Clan_DonatePoint => Str(Text.ClanPoints),
            UserAssetType.Single_PvpTicket => Str(Text.DuelTicket),
            UserAssetType.Single_PvpPoint => Str(Text.DuelPoints),
            UserAssetType.Material => MaterialRow(aID)?.GetName() ?? "",
            // A missing row is told by the id the caller gave, which is what it can look for.
            UserAssetType.Equipment => zelTableItem
                .Instance.GetEquipItemByID(ResolveItemGroup(aID))
                .OrLog($"EquipmentID is None: {aID}")
                ?.GetName()
                ?? "",
            UserAssetType.Drone => zelTableDrone
                .Instance.GetDroneDataByID(ResolveItemGroup(aID))
                .OrLog($"DroneID is None: {aID}")
                ?.GetName()
                ?? "",
            UserAssetType.DronePiece => zelTableDrone
                .Instance.GetDroneDataByID(ResolveGroupOrKeep(aID))
                .OrLog($"DronePieceID is None: {aID}")
                is { } drone
                ? Str(Text.DronePieceName, drone.GetName())
                : "",
            _ when IsGachaTicket(aUserAssetType) => GachaOfTicket(aID)?.GetGacha_name() ?? "",
            _ => NoText($"Not Setting! : {aUserAssetType}"),
        };

    /// <summary>The name of a kind of asset.</summary>
    public static string GetBasicAssetNameByAssetType(UserAssetType aUserAssetType) =>
        aUserAssetType switch
        {
            UserAssetType.Mineral => Str(Text.Mineral),
            UserAssetType.Gold => Str(Text.Gold),
            UserAssetType.Battery => Str(Text.KindEnergy),
            UserAssetType.JobPoint => Str(Text.SkillPoints),
            UserAssetType.Material => Str(Text.Material),
            UserAssetType.SocialPoint => Str(Text.SocialPoints),
            UserAssetType.Equipment => Str(Text.Equipment),
            UserAssetType.GachaTicket or UserAssetType.SelectGachaTicket => Str(Text.KindDrawTicket),
            UserAssetType.GachaTicket_10 => Str(Text.KindTenDrawTicket),
            UserAssetType.Drone => Str(Text.Drones),
            UserAssetType.DronePiece => Str(Text.DronePiece),
            UserAssetType.Drone_PvpTicket => Str(Text.KindDroneArenaTicket),
            UserAssetType.Drone_PvpPoint => Str(Text.KindDroneArenaPoints),
            UserAssetType.ResearchPoint => Str(Text.ResearchPoints),
            UserAssetType.Costume => Str(Text.Costumes),
            UserAssetType.Episode_ClearPoint => Str(Text.KindClearPoints),
            UserAssetType.Clan_DonatePoint => Str(Text.KindClanPoints),
            UserAssetType.Single_PvpTicket => Str(Text.KindDuelTicket),
            UserAssetType.Single_PvpPoint => Str(Text.KindDuelPoints),
            UserAssetType.Event_MissionPoint => "Miision Event Point",
            UserAssetType.Package_InShop or UserAssetType.Package_Limit => Str(Text.KindPackage),
            UserAssetType.Package_Monthly => Str(Text.KindMonthlyPackage),
            UserAssetType.Package_Level => Str(Text.KindLevelPackage),
            UserAssetType.ShipPiece => Str(Text.KindShipPiece),
            UserAssetType.Ship => Str(Text.KindShip),
            UserAssetType.Cash => Str(Text.KindCash),
            _ => NoText($"UserAssetType is Not Setting! : {aUserAssetType}"),
        };

    /// <summary>Writes a reward's name and description; for an unknown reward the labels stay as they are.</summary>
    public static void GetRewardInfoString(UserAssetType aAssetType, int aID, Label aName, Label aDesc)
    {
        if (Describe(aAssetType, aID, line => Log.Error(line), RewardInfoShopRowMissing) is var (name, description))
            (aName.Text, aDesc.Text) = (name, description);
    }

    /// <summary>
    /// Writes a reward's name and amount. Here a draw ticket is named by its draw, not by its shop item.
    /// </summary>
    public static void SetAssetTypeFormat(Label aRewardName, UserAssetType aUserAssetType, int aRewardID, int aAmount)
    {
        var text = aUserAssetType switch
        {
            UserAssetType.Mineral
            or UserAssetType.Gold
            or UserAssetType.Battery
            or UserAssetType.SocialPoint
            or UserAssetType.Drone_PvpTicket
            or UserAssetType.Drone_PvpPoint
            or UserAssetType.ResearchPoint
            or UserAssetType.Cash => $"{aAmount:n0} {GetStringAssetName(aUserAssetType, 0)}",
            UserAssetType.Material or UserAssetType.Drone or UserAssetType.DronePiece => Counted(
                GetStringAssetName(aUserAssetType, aRewardID)
            ),
            UserAssetType.Equipment => GetStringAssetName(aUserAssetType, aRewardID),
            _ when IsGachaTicket(aUserAssetType) => Counted(GachaRow(aRewardID)?.GetGacha_name()),
            _ => NoKind(),
        };
        if (text is not null)
            aRewardName.Text = text;

        string Counted(string? name) => Str(Text.NamedCount, name, aAmount);

        // Only a kind without a format leaves the label alone; a missing row writes its empty name.
        string? NoKind()
        {
            Log.Error($"Not Setting! : {aUserAssetType}");
            return null;
        }
    }

    /// <summary>
    /// The name and description of any asset, for a reward's tooltip; null, with a developer line, for a kind that has
    /// none or a row that is missing. Equipment and drones may be named by item group.
    /// </summary>
    /// <param name="aQuiet">For a window that words the missing row in its own log line: no line here.</param>
    public static (string Name, string Description)? DescribeAsset(UserAssetType aType, int aID, bool aQuiet = false) =>
        Describe(aType, aID, aQuiet ? null : DebugLog.Write, TooltipShopRowMissing);

    /// <summary>
    /// The name and description of a reward in a play's result; null for a row that is missing. The result looks an
    /// equipment item up by its own id, not by item group, and tells of no missing material or equipment row.
    /// </summary>
    public static (string Name, string Description)? DescribeResultReward(UserAssetType aType, int aID) =>
        Describe(aType, aID, DebugLog.Write, TooltipShopRowMissing, aTellsItemRows: false, aEquipmentByGroup: false);

    // The windows that describe a reward themselves name a missing shop row as the shop's; the reward's name and
    // description written into two labels have a word of their own for it.
    private const string TooltipShopRowMissing = "ShopPaidID is None: ",
        RewardInfoShopRowMissing = "ItemPaidID is None: ";

    /// <param name="aComplain">Tells of a kind without a description or a missing row; null tells nobody.</param>
    /// <param name="aShopRowMissing">The line of a ticket whose shop row is missing, before the shop id.</param>
    /// <param name="aTellsItemRows">Whether a missing material or equipment row is told as well.</param>
    /// <param name="aEquipmentByGroup">Whether an equipment id may name an item group.</param>
    private static (string Name, string Description)? Describe(
        UserAssetType aType,
        int aID,
        Action<string>? aComplain,
        string aShopRowMissing,
        bool aTellsItemRows = true,
        bool aEquipmentByGroup = true
    )
    {
        var complainOfItemRow = aTellsItemRows ? aComplain : null;
        return aType switch
        {
            UserAssetType.Mineral => Texts(Text.Mineral, Text.AboutMineral),
            UserAssetType.Gold => Texts(Text.Gold, Text.AboutGold),
            UserAssetType.Battery => Texts(Text.Energy, Text.AboutEnergy),
            UserAssetType.SocialPoint => Texts(Text.SocialPoints, Text.AboutSocialPoints),
            UserAssetType.Drone_PvpTicket => Texts(Text.DroneArenaTicket, Text.AboutDroneArenaTicket),
            UserAssetType.ResearchPoint => Texts(Text.ResearchPoints, Text.AboutResearchPoints),
            UserAssetType.Costume => Texts(Text.Costumes, Text.AboutCostume),
            UserAssetType.Single_PvpTicket => Texts(Text.DuelTicket, Text.AboutDuelTicket),
            UserAssetType.Event_MissionPoint => Texts(Text.EventPoints, Text.AboutEventPoints),
            UserAssetType.Package_Level => Texts(Text.KindLevelPackage, Text.AboutLevelPackage),
            UserAssetType.Material => zelTableItemMaterial.Instance.GetItemMaterialByID(aID) is { } material
                ? (material.GetName(), material.GetDes())
                : Unknown($"Material is None: {aID}", complainOfItemRow),
            UserAssetType.Equipment => zelTableItem.Instance.GetEquipItemByID(
                aEquipmentByGroup ? ResolveGroupOrKeep(aID) : aID
            )
                is { } item
                ? (item.GetName(), item.GetDes())
                : Unknown($"EquipItem is None: {aID}", complainOfItemRow),
            UserAssetType.Drone or UserAssetType.DronePiece => DescribeDrone(ResolveGroupOrKeep(aID), aID, aComplain),
            _ when IsGachaTicket(aType) => DescribeTicket(aID, aComplain, aShopRowMissing),
            _ => Unknown($"UserAssetType is Not Setting! : {aType}", aComplain),
        };

        static (string, string) Texts(int name, int description) => (Str(name), Str(description));
    }

    /// <summary>A drone's line names the drone looked for and the id that led to it.</summary>
    private static (string, string)? DescribeDrone(int aDroneID, int aID, Action<string>? aComplain) =>
        zelTableDrone.Instance.GetDroneDataByID(aDroneID) is { } drone
            ? (drone.GetName(), drone.GetDes())
            : Unknown($"DroneID is None: {aDroneID},  {aID}", aComplain);

    /// <summary>A ticket is described by the draw that its shop row sells; each missing row has its own line.</summary>
    private static (string, string)? DescribeTicket(int aShopID, Action<string>? aComplain, string aShopRowMissing)
    {
        if (zelTableShopPaid.Instance.GetShopPaidDataByShopID(aShopID) is not { } paid)
            return Unknown(aShopRowMissing + aShopID, aComplain);
        return zelTableGachaRate.Instance.GetGachaRateDataByID(paid.m_Item_type_id) is { } gacha
            ? (gacha.GetGacha_name(), gacha.GetDes())
            : Unknown($"GachaRateID is None: {paid.m_Item_type_id}", aComplain);
    }

    private static (string, string)? Unknown(string aComplaint, Action<string>? aComplain)
    {
        aComplain?.Invoke(aComplaint);
        return null;
    }

    private static string NoText(string aError)
    {
        Log.Error(aError);
        return "";
    }
}
