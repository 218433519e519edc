using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// Whether the player holds a price, checked against the price that will be spent, so that a sale is affordable at
/// the sale price. What she is short of is told; for Minerals and gold the caller's question offers their shop tab.
/// </summary>
public static class ShopBalance
{
    /// <summary>
    /// For Minerals and gold the player is asked whether to go to their tab, and the answer is passed on. An unknown
    /// price is logged by <paramref name="aLog"/>, the developer log unless the window writes it otherwise.
    /// </summary>
    /// <param name="aChecksShipPieces">Only the ship shop holds ship pieces against a price; to the other shops they
    /// are a price they do not know.</param>
    public static bool CanAfford(
        UserAssetType aPriceType,
        int aPrice,
        Action<bool> aOnLackMinerals,
        Action<bool> aOnLackGold,
        int aLackSocialPointsText,
        string aUnknownPriceLog,
        Action<string>? aLog = null,
        bool aChecksShipPieces = false
    ) =>
        CanAfford(
            aPriceType,
            aPrice,
            () =>
                Popups.Ask(
                    Localized.Str(Text.NotEnoughMineralsTitle),
                    Localized.Str(Text.NotEnoughMineralsQuestion),
                    aOnLackMinerals
                ),
            () =>
                Popups.Ask(
                    Localized.Str(Text.NotEnoughGoldTitle),
                    Localized.Str(Text.NotEnoughGoldQuestion),
                    aOnLackGold
                ),
            aLackSocialPointsText,
            () => (aLog ?? DebugLog.Write)(aUnknownPriceLog + aPriceType),
            aChecksShipPieces
        );

    /// <summary>The check itself: for Minerals and gold the caller's offer runs, for an unknown price its log.</summary>
    public static bool CanAfford(
        UserAssetType aPriceType,
        int aPrice,
        Action aLacksMinerals,
        Action aLacksGold,
        int aLackSocialPointsText,
        Action aUnknownPrice,
        bool aChecksShipPieces = false
    )
    {
        var info = ms_Userinfo;
        switch (aPriceType)
        {
            case UserAssetType.Mineral when info.cash < aPrice:
                aLacksMinerals();
                return false;
            case UserAssetType.Gold when GetCharacterByType(ms_LastSelect_CharacterID)!.gold < aPrice:
                aLacksGold();
                return false;
            case UserAssetType.SocialPoint when info.sns_point < aPrice:
                Popups.Notice(aLackSocialPointsText);
                return false;
            case UserAssetType.Drone_PvpPoint when info.pvp_point < aPrice:
            case UserAssetType.Single_PvpPoint when info.vs1_point < aPrice:
                Popups.Notice(Text.LackBattlePointsToBuy);
                return false;
            case UserAssetType.Clan_DonatePoint when info.clan_point < aPrice:
                Popups.Notice(Text.ClanPointsShort);
                return false;
            case UserAssetType.ShipPiece when aChecksShipPieces && ms_ShipListIndex.ship_piece < aPrice:
                Popups.Notice(Text.ShipPiecesShort);
                return false;
            case UserAssetType.Mineral
            or UserAssetType.Gold
            or UserAssetType.SocialPoint
            or UserAssetType.Drone_PvpPoint
            or UserAssetType.Single_PvpPoint
            or UserAssetType.Clan_DonatePoint:
            case UserAssetType.ShipPiece when aChecksShipPieces:
                return true;
            default:
                aUnknownPrice();
                return true;
        }
    }
}
