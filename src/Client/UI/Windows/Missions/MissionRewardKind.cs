namespace Ironlark.Client;

/// <summary>How a mission row tells its reward: as an amount of a currency, or as a count of items.</summary>
internal enum MissionRewardKind
{
    Unknown,
    Amount,
    Count,
}

internal static class MissionRewardKinds
{
    /// <summary>The reward's kind, and whether its icon wears the piece mark.</summary>
    public static (MissionRewardKind Kind, bool Piece) Of(UserAssetType aType, int aID) =>
        aType switch
        {
            UserAssetType.Mineral
            or UserAssetType.Gold
            or UserAssetType.Battery
            or UserAssetType.SocialPoint
            or UserAssetType.Drone_PvpTicket
            or UserAssetType.Drone_PvpPoint
            or UserAssetType.Cash => (MissionRewardKind.Amount, false),
            UserAssetType.Material => (MissionRewardKind.Count, zelGlobalData.GetMaterialPieceIcon(aID)),
            UserAssetType.GachaTicket
            or UserAssetType.GachaTicket_10
            or UserAssetType.SelectGachaTicket
            or UserAssetType.Equipment
            or UserAssetType.Drone => (MissionRewardKind.Count, false),
            UserAssetType.DronePiece => (MissionRewardKind.Count, true),
            _ => (MissionRewardKind.Unknown, false),
        };
}
