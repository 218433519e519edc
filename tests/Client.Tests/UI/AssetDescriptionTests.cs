namespace Ironlark.Client.Tests;

/// <summary>What a reward's tooltip logs for a row that is missing, or a kind that it does not describe.</summary>
public sealed class AssetDescriptionTests : StateStage
{
    private const int Offer = 101,
        MissingOffer = 102,
        Draw = 7,
        DroneGroup = 90001,
        GroupedDrone = 50001;

    public AssetDescriptionTests()
    {
        zelTableShopPaid.Instance.m_ShopPaid = [new() { m_Shop_id = Offer, m_Item_type_id = Draw }];
        zelTableItemGroup.Instance.m_ItemGroup = [new() { m_Index = DroneGroup, m_Ghost_item = GroupedDrone }];
    }

    public static TheoryData<UserAssetType, int, string> Missing =>
        new()
        {
            { UserAssetType.Material, MissingOffer, $"Material is None: {MissingOffer}" },
            { UserAssetType.Equipment, MissingOffer, $"EquipItem is None: {MissingOffer}" },
            { UserAssetType.GachaTicket_10, Offer, $"GachaRateID is None: {Draw}" },
            { UserAssetType.DronePiece, DroneGroup, $"DroneID is None: {GroupedDrone},  {DroneGroup}" },
            { UserAssetType.Drone, GroupedDrone, $"DroneID is None: {GroupedDrone},  {GroupedDrone}" },
            // Kinds that have a name but no description of their own.
            { UserAssetType.Clan_DonatePoint, 0, "UserAssetType is Not Setting! : Clan_DonatePoint" },
            { UserAssetType.Single_PvpPoint, 0, "UserAssetType is Not Setting! : Single_PvpPoint" },
        };

    /// <summary>
    /// A tooltip tells the developers of the row; a reward's name and description, which leave their labels, count it
    /// an error.
    /// </summary>
    [Theory]
    [MemberData(nameof(Missing))]
    public void EachMissingRowHasItsOwnLine(UserAssetType type, int id, string line) =>
        TooltipAndRewardInfoTell(type, id, line, line);

    /// <summary>
    /// A ticket without its shop row: a tooltip names the row as the shop's, a reward's name and description in their
    /// own word for it.
    /// </summary>
    [Fact]
    public void ATicketsMissingShopRowIsToldInTheWordsOfWhatLookedForIt() =>
        TooltipAndRewardInfoTell(
            UserAssetType.GachaTicket,
            MissingOffer,
            $"ShopPaidID is None: {MissingOffer}",
            $"ItemPaidID is None: {MissingOffer}"
        );

    private void TooltipAndRewardInfoTell(UserAssetType type, int id, string tooltipLine, string rewardInfoLine)
    {
        Assert.Null(zelGlobalData.DescribeAsset(type, id));
        Assert.Empty(Notes);
        zelGlobalData.ms_WriteLog = true;
        Assert.Null(zelGlobalData.DescribeAsset(type, id));
        Assert.Equal([tooltipLine], Notes);
        zelGlobalData.ms_WriteLog = false;

        var (name, description) = (new Node("Name").Add<Label>(), new Node("Desc").Add<Label>());
        (name.Text, description.Text) = ("kept", "kept");
        zelGlobalData.GetRewardInfoString(type, id, name, description);
        Assert.Equal(("kept", "kept"), (name.Text, description.Text));
        ExpectError(rewardInfoLine);
    }

    public static TheoryData<UserAssetType, int, string> MissingNames =>
        new()
        {
            { UserAssetType.Equipment, DroneGroup, $"EquipmentID is None: {DroneGroup}" },
            { UserAssetType.Drone, DroneGroup, $"DroneID is None: {DroneGroup}" },
            { UserAssetType.DronePiece, DroneGroup, $"DronePieceID is None: {DroneGroup}" },
        };

    [Theory]
    [MemberData(nameof(MissingNames))]
    public void AMissingRowOfANameIsToldByTheIdGiven(UserAssetType type, int id, string line)
    {
        Assert.Equal("", zelGlobalData.GetStringAssetName(type, id));
        ExpectError(line);
    }

    public static TheoryData<UserAssetType, int, string> MissingIcons =>
        new()
        {
            { UserAssetType.GachaTicket, MissingOffer, $"ShoppaidID is None: {MissingOffer}" },
            { UserAssetType.SelectGachaTicket, Offer, $"GachaRateTable is Null! : {Draw}" },
            { UserAssetType.Package_InShop, MissingOffer, $"ShoppaidID is None: {MissingOffer}" },
            { UserAssetType.DronePiece, DroneGroup, $"DroneID is None: {GroupedDrone}, {DroneGroup}" },
        };

    /// <summary>An icon's missing row is told in the icon's own words, not in those of the names.</summary>
    [Theory]
    [MemberData(nameof(MissingIcons))]
    public void AMissingRowOfAnIconHasItsOwnLine(UserAssetType type, int id, string line)
    {
        var icon = new Node("Icon");
        icon.Add<Sprite>();

        zelGlobalData.SetIconSpriteName(icon, type, id, aGroupID: true);

        ExpectError(line);
    }
}
