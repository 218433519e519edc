/*
 * Turns a kind of asset, and for some kinds an id, into the icon that stands for it.
 * SetIconSpriteName does the drawing: it picks a branch by kind, has Become give the node a widget
 * of the right type, then fills that widget with a sprite name or a texture looked up from the row
 * for the id. GetBettingMoneySpriteName only maps a kind to a name and touches no node.
 * SetParticleMaterial stands apart and works on an effect's renderers.
 */
namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>The sprite of a kind of asset.</summary>
    public static string GetBonusSpriteNameByAssetType(UserAssetType aUserAssetType) =>
        aUserAssetType switch
        {
            UserAssetType.Mineral => "Icon_Money_Cash_Big",
            UserAssetType.Gold => "Icon_Money_Gold_Big",
            UserAssetType.Battery => "Icon_Money_Energy_Big",
            UserAssetType.SocialPoint => "Icon_Money_Social_Point_Big",
            UserAssetType.Drone_PvpTicket => "Icon_Money_DroneBattle_Ticket_Big",
            UserAssetType.Drone_PvpPoint => "Icon_Money_DroneBattle_Point_Big",
            UserAssetType.ResearchPoint => "Icon_Money_DroneLab_Point_Big",
            UserAssetType.Costume => "Icon_Money_Costume",
            UserAssetType.Clan_DonatePoint => "Icon_Money_Clan_Point",
            UserAssetType.Single_PvpTicket => "Icon_Money_SingleBattle_Ticket_Big",
            UserAssetType.Single_PvpPoint => "Icon_Money_SingleBattle_Point_Big",
            UserAssetType.Event_MissionPoint or UserAssetType.Ship_SummonTicket => "Icon_Money_EventPoint",
            UserAssetType.Package_Level => "Icon_Money_Level",
            UserAssetType.ShipPiece => "Icon_Money_ShipPiece_Big",
            UserAssetType.LottoTicket => "Icon_Money_Lotto_Ticket",
            _ => NoText($"Not Setting! : {aUserAssetType}"),
        };

    /// <summary>
    /// A kind outside these three gives an empty name without any report, unlike
    /// GetBonusSpriteNameByAssetType, which passes an unlisted kind to NoText.
    /// </summary>
    public static string GetBettingMoneySpriteName(UserAssetType aAssetType) =>
        aAssetType switch
        {
            UserAssetType.Mineral => zelGameDefines.ICON_MONEY_CASH,
            UserAssetType.Gold => zelGameDefines.ICON_MONEY_GOLD,
            UserAssetType.Battery => zelGameDefines.ICON_MONEY_EMERGY,
            _ => "",
        };

    /// <summary>Shows an asset's icon on a node, as a sprite or a picture, in the place of the widget it has.</summary>
    public static void SetIconSpriteName(Node aChangeObject, UserAssetType aAssetType, int aID, bool aGroupID)
    {
        if (aChangeObject.Get<Widget>().OrNote("widget is null !!") is not { } widget)
            return;

        // The arms are tried from the top, so a kind named above the IsGachaTicket test never
        // reaches it. In each assignment Become runs before the lookup on the right, so the
        // widget's type changes even when no row is found.
        switch (aAssetType)
        {
            // The id plays no part for these kinds: two different costumes both get
            // Icon_Money_Costume.
            case UserAssetType.Mineral
            or UserAssetType.Gold
            or UserAssetType.Battery
            or UserAssetType.SocialPoint
            or UserAssetType.Drone_PvpTicket
            or UserAssetType.Drone_PvpPoint
            or UserAssetType.ResearchPoint
            or UserAssetType.Costume
            // Clan points and lotto tickets come as reward lines too (the clan arena's awards, the lotto shop), and
            // have sprites of their own: without them a reused slot would go on showing the icon it showed before.
            or UserAssetType.Clan_DonatePoint
            or UserAssetType.Single_PvpTicket
            or UserAssetType.Single_PvpPoint
            or UserAssetType.Event_MissionPoint
            or UserAssetType.Package_Level
            or UserAssetType.ShipPiece
            or UserAssetType.LottoTicket
            or UserAssetType.Cash:
                Become<Sprite>(widget).SpriteName = GetBonusSpriteNameByAssetType(aAssetType);
                break;
            // A missing row sets an empty name, so a reused slot does not keep the name of its
            // former icon.
            case UserAssetType.Material:
                Become<Sprite>(widget).SpriteName = MaterialRow(aID)?.m_Icon ?? "";
                break;
            // Equipment and drones pass their id through ResolveID with aGroupID first; materials,
            // tickets and packages look up aID as given. A missing row sets a null texture.
            case UserAssetType.Equipment:
                Become<Picture>(widget).Texture = EquipmentRow(ResolveID(aID, aGroupID), "Item(Equipment)ID is None: ")
                    ?.GetIconTex();
                break;
            // A drone's pieces show the drone's own picture. The message carries both the resolved
            // id and the given one.
            case UserAssetType.Drone or UserAssetType.DronePiece:
                int drone = ResolveID(aID, aGroupID);
                Become<Picture>(widget).Texture = DroneRow(drone, $"DroneID is None: {drone}, {aID}")?.GetIconImage();
                break;
            case var _ when IsGachaTicket(aAssetType):
                Become<Picture>(widget).Texture = GachaOfTicket(aID, IconShopRowMissing, IconGachaRowMissing)
                    ?.GetIconImage();
                break;
            case UserAssetType.Package_InShop
            or UserAssetType.Package_Monthly
            or UserAssetType.LottoPackage
            or UserAssetType.CostumePackage
            or UserAssetType.Package_Limit:
                Become<Picture>(widget).Texture = ShopRow(aID, IconShopRowMissing)?.GetMainIconImg();
                break;
            // The widget keeps its type and whatever it showed before; only the error is logged.
            default:
                Log.Error($"SetIcon is None!!, UserAssetType: {aAssetType}");
                break;
        }
    }

    /// <summary>Gives an effect materials of its own, so that tinting it leaves its other copies alone.</summary>
    public static void SetParticleMaterial(Node? aObj)
    {
        if (!aObj.IsAlive)
            return;
        // Inactive children are included so that parts shown later do not still share their
        // materials. An empty material slot stays null, which keeps the others at their index.
        foreach (var renderer in aObj.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.Materials = Array.ConvertAll(renderer.SharedMaterials, material => material?.Copy());
    }

    /// <summary>
    /// Callers must go on with the returned widget, since the one passed in may be destroyed. A
    /// gold Sprite asked to become a Picture is replaced, while a second request for a Picture
    /// returns that same Picture.
    /// </summary>
    private static T Become<T>(Widget aWidget)
        where T : Widget, new()
    {
        if (aWidget is T already)
            return already;

        // Only size, pivot and depth carry over, and they must be read before the old widget is
        // destroyed.
        var replacement = aWidget.Node.Add<T>(widget =>
            (widget.Size, widget.Pivot, widget.Depth) = (aWidget.Size, aWidget.Pivot, aWidget.Depth)
        );
        aWidget.DestroyComponentNow();
        return replacement;
    }
}
