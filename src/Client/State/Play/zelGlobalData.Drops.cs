namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>Something that a stage drops; the amount is what is still to be handed out.</summary>
    public sealed class IngameResultDrop
    {
        public UserAssetType m_UserAssetType;
        public int m_ID;
        public string m_ItemIdx = "";
        public int m_Amount;
        public EpisodeDropType m_EpisodeDropType;
        public bool m_Multiple;
        public bool m_IsBooster;
    }

    /// <summary>The yield of one passed run of a stage.</summary>
    public sealed class EpisodePassDrop
    {
        public List<IngameResultDrop> m_DropList = [];
        public StageClearResult m_ClearResult = new();
    }

    /// <summary>The most that one monster takes, as a multiple of an even share.</summary>
    private const float MaxCoinShare = 2.5f;

    public static List<IngameResultDrop> ms_IngameStartDrop = [];
    public static List<IngameResultDrop> ms_IngameStartNovaDrop = [];
    public static List<IngameResultDrop> ms_IngameStartBettingDrop = [];
    public static List<IngameResultDrop> ms_IngameResultDrop = [];
    public static List<EpisodePassDrop> ms_EpisodePassDropList = [];

    private static IngameResultDrop? CoinPool =>
        ms_IngameStartDrop.Find(drop => drop.m_UserAssetType == UserAssetType.Gold);

    public static int GetDropTotalCoin() => CoinPool?.m_Amount ?? 0;

    /// <summary>
    /// Takes a random share of the stage's coins for one monster. A share never exceeds what is left, so that the
    /// monsters together never drop more coins than the stage gives and the boss's share is never below zero.
    /// </summary>
    public static int GetDropNormalCoin(int aTotalDropCoinCount, int aTotalMonsterCount)
    {
        if (CoinPool is not { m_Amount: > 0 } pool)
            return 0;
        var largest = (float)aTotalDropCoinCount / aTotalMonsterCount * MaxCoinShare;
        var share = Math.Min((int)Rng.Range(0f, largest), pool.m_Amount);
        pool.m_Amount -= share;
        return share;
    }

    /// <summary>Takes all the coins that are left.</summary>
    public static int GetDropBossCoin() => CoinPool is { } pool ? TakeAll(pool) : 0;

    /// <summary>
    /// Takes every item of one class that is left, and counts them. Coins and any other value take nothing: they are
    /// not items, and no line is looked up for them.
    /// </summary>
    public static int GetDropCount(Drop_Res_Type aDrop_Res_Type)
    {
        var kind = aDrop_Res_Type switch
        {
            Drop_Res_Type.ItemN or Drop_Res_Type.ItemR => UserAssetType.Equipment,
            Drop_Res_Type.MatN or Drop_Res_Type.MatR => UserAssetType.Material,
            _ => UserAssetType.None,
        };
        if (kind == UserAssetType.None)
            return 0;
        return ms_IngameStartDrop
            .Where(drop => drop.m_UserAssetType == kind && ClassOf(drop) == aDrop_Res_Type)
            .Sum(TakeAll);
    }

    private static int TakeAll(IngameResultDrop aDrop)
    {
        var amount = aDrop.m_Amount;
        aDrop.m_Amount = 0;
        return amount;
    }

    /// <summary>The class of an equipment or material line by its grade; a line whose row is missing is logged.</summary>
    private static Drop_Res_Type? ClassOf(IngameResultDrop aDrop)
    {
        var missing = $"not find item id: {aDrop.m_ID}";
        return aDrop.m_UserAssetType == UserAssetType.Equipment
            ? zelTableItem.Instance.GetEquipItemByID(aDrop.m_ID).OrLog(missing)?.m_Grade switch
            {
                EquipGrade.E or EquipGrade.D => Drop_Res_Type.ItemN,
                >= EquipGrade.C and <= EquipGrade.SR => Drop_Res_Type.ItemR,
                _ => null,
            }
            : zelTableItemMaterial.Instance.GetItemMaterialByID(aDrop.m_ID).OrLog(missing)?.m_Grade switch
            {
                1 or 2 => Drop_Res_Type.MatN,
                >= 3 and <= 6 => Drop_Res_Type.MatR,
                _ => null,
            };
    }

    /// <summary>The drops that a start reply promises, as lines still to be handed out.</summary>
    public static List<IngameResultDrop> DropsOf(List<AssetAmount>? aLines) =>
        [
            .. (aLines ?? []).Select(line => new IngameResultDrop
            {
                m_UserAssetType = (UserAssetType)line.item_type,
                m_ID = line.item_id,
                m_Amount = line.amount,
            }),
        ];

    /// <summary>What a play that has just started will drop, as its start's reply lists it.</summary>
    public static void StoreStartDrops(List<AssetAmount>? aLines)
    {
        ms_IngameStartDrop.Clear();
        ms_IngameStartDrop.AddRange(DropsOf(aLines));
    }

    /// <summary>
    /// An episode start's drops, its nova's and a betting's consolation. A start without nova is a plain episode.
    /// </summary>
    public static void StoreEpisodeStart(HttpResponse.EpisodeStartReply aReply)
    {
        StoreStartDrops(aReply.result);
        ms_IngameStartNovaDrop.Clear();
        ms_IngameStartBettingDrop.Clear();
        if (aReply.nova is { } nova)
        {
            ms_IngameStartNovaDrop.AddRange(DropsOf(nova));
            ms_NovaStageType = NovaStageType.Nova;
        }
        else
        {
            if (aReply.nova_fail is { } consolation)
                ms_IngameStartBettingDrop.AddRange(DropsOf(consolation));
            ms_NovaStageType = NovaStageType.Episode;
        }
    }

    /// <summary>A supernova start's drops, and its nova's, which make it a supernova play.</summary>
    public static void StoreNovaStart(HttpResponse.PlayNovaStart aReply)
    {
        StoreStartDrops(aReply.result);
        ms_IngameStartNovaDrop.Clear();
        if (aReply.nova is { } nova)
        {
            ms_IngameStartNovaDrop.AddRange(DropsOf(nova));
            ms_NovaStageType = NovaStageType.SuperNova;
        }
    }

    /// <summary>Shows a granted line in the result window: added to the line given, or as a line of its own.</summary>
    public static void ListResultDrop(GrantedItem aLine, EpisodeDropType aDrop, IngameResultDrop? aMergeInto)
    {
        if (aMergeInto is not null)
        {
            aMergeInto.m_Amount += aLine.amount;
            return;
        }
        ms_IngameResultDrop.Add(
            new()
            {
                m_UserAssetType = (UserAssetType)aLine.item_type,
                m_ID = aLine.item_id,
                m_ItemIdx = aLine.item_idx ?? "",
                m_Amount = aLine.amount,
                m_EpisodeDropType = aDrop,
            }
        );
    }

    /// <summary>Empties the gathered drops, for a run that gathers its own.</summary>
    public static void ClearResultDrop() => ms_IngameResultDrop.Clear();

    /// <summary>
    /// Lists a play's drops as its result shows them: what a booster doubled split into the play's half and the
    /// booster's, the rarest first, and each repeat of an equipment piece marked as the booster's.
    /// </summary>
    /// <param name="aEveryDrop">For a pass, whose drops carry no kind of card: every drop is the stage's own.</param>
    public static void ListBoosterShares(
        List<IngameResultDrop> aDrops,
        bool aGoldBooster,
        bool aItemBooster,
        bool aEveryDrop = false
    )
    {
        aDrops.AddRange(BoosterShares(aDrops, aGoldBooster, aItemBooster, aEveryDrop));
        SortDrops(aDrops);
        MarkEquipmentShares(aDrops, aItemBooster, aEveryDrop);
    }

    /// <summary>Halves what a booster doubled, and returns the halves that the booster added.</summary>
    public static List<IngameResultDrop> BoosterShares(
        List<IngameResultDrop> aDrops,
        bool aGoldBooster,
        bool aItemBooster,
        bool aEveryDrop = false
    )
    {
        List<IngameResultDrop> shares = [];
        foreach (var drop in aDrops)
        {
            drop.m_IsBooster = false;
            if (!aEveryDrop && drop.m_EpisodeDropType != EpisodeDropType.Episode)
                continue;
            bool doubled = drop.m_UserAssetType switch
            {
                UserAssetType.Gold => aGoldBooster,
                UserAssetType.Battery or UserAssetType.Material => aItemBooster,
                _ => false,
            };
            if (!doubled)
                continue;
            drop.m_Amount /= 2;
            shares.Add(
                new IngameResultDrop
                {
                    m_UserAssetType = drop.m_UserAssetType,
                    m_ID = drop.m_ID,
                    m_ItemIdx = drop.m_ItemIdx,
                    m_Amount = drop.m_Amount,
                    m_EpisodeDropType = drop.m_EpisodeDropType,
                    m_Multiple = drop.m_Multiple,
                    m_IsBooster = true,
                }
            );
        }
        return shares;
    }

    /// <summary>The rarest drop cards first; then by kind and id.</summary>
    public static void SortDrops(List<IngameResultDrop> aDrops) =>
        aDrops.Sort(
            (a, b) =>
                b.m_EpisodeDropType != a.m_EpisodeDropType ? b.m_EpisodeDropType.CompareTo(a.m_EpisodeDropType)
                : a.m_UserAssetType != b.m_UserAssetType ? a.m_UserAssetType.CompareTo(b.m_UserAssetType)
                : a.m_ID.CompareTo(b.m_ID)
        );

    /// <summary>The item booster doubles equipment by a second piece: each repeat of a piece is the booster's.</summary>
    public static void MarkEquipmentShares(List<IngameResultDrop> aDrops, bool aItemBooster, bool aEveryDrop = false)
    {
        if (!aItemBooster)
            return;
        List<IngameResultDrop> seen = [];
        foreach (var drop in aDrops)
        {
            if (
                drop.m_UserAssetType != UserAssetType.Equipment
                || !aEveryDrop && drop.m_EpisodeDropType != EpisodeDropType.Episode
            )
                continue;
            if (seen.Exists(other => other.m_ID == drop.m_ID && other.m_Amount == drop.m_Amount))
                drop.m_IsBooster = true;
            else
                seen.Add(drop);
        }
    }

    private static void ClearDrops()
    {
        ms_IngameStartDrop.Clear();
        ms_IngameStartNovaDrop.Clear();
        ms_IngameStartBettingDrop.Clear();
        ms_IngameResultDrop.Clear();
        ms_EpisodePassDropList.Clear();
    }
}
