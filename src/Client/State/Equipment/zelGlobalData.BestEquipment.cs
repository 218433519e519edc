namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>A newly obtained item that beats the one worn in a slot.</summary>
    public sealed class ObtainBestEquip
    {
        public string m_EquipIdx = "";
        public int m_EquipID;
        public int m_EquipSlot;
        public int m_GearScore;
    }

    private static readonly EquipKindType[] GearSlots =
    [
        EquipKindType.Weapon,
        EquipKindType.Helmet,
        EquipKindType.Suit,
        EquipKindType.Pants,
        EquipKindType.Gloves,
        EquipKindType.Necklace,
        EquipKindType.EarringL,
        EquipKindType.EarringR,
        EquipKindType.RingL,
        EquipKindType.RingR,
    ];

    public static List<ObtainBestEquip> m_ObtainBestEquipList = [];

    /// <summary>
    /// For each of the ten gear slots, the index of the best item that beats the worn one, or null.
    /// Leaves the item list sorted by score.
    /// </summary>
    public static string?[] GetHightEquipByCurrentEquip(EquipmentPlayType aEquipmentPlayType)
    {
        var toBeat = GearSlots.ToDictionary(slot => slot, slot => WornScore(slot, aEquipmentPlayType));
        var choice = new string?[GearSlots.Length];
        ms_EquipmentList.Sort((a, b) => b.m_GearScoreAll.CompareTo(a.m_GearScoreAll));
        foreach (var item in ms_EquipmentList.Where(item => !IsWorn(item.equipment_idx, aEquipmentPlayType)))
        {
            if (
                RowOf(item)?.m_Kind is not { } kind
                || kind is EquipKindType.EarringR or EquipKindType.RingR
                || !toBeat.ContainsKey(kind)
            )
                continue;
            var slot = WeakerSide(kind, side => toBeat[side]);
            if ((int)item.m_GearScoreAll <= toBeat[slot])
                continue;
            toBeat[slot] = (int)item.m_GearScoreAll;
            choice[Array.IndexOf(GearSlots, slot)] = item.equipment_idx;
        }
        return choice;
    }

    /// <summary>Raised to offer the better items obtained lately: the flow opens the popup that puts them on.</summary>
    public static readonly StateEvent BestEquipOffered = new();

    /// <summary>Offers to put on the better items obtained lately, if there are any.</summary>
    public static bool ShowObtainBestEquip()
    {
        ForgetStaleBestEquip();
        if (m_ObtainBestEquipList.Count == 0)
            return false;
        BestEquipOffered.Raise();
        return true;
    }

    /// <summary>
    /// Drops the noted items that are no news by the time they would be offered: one worn meanwhile, sold, or no
    /// better than what its place wears now. The list is noted as items arrive, yet the player may put on a stronger
    /// piece before the lobby offers them; offering the noted one then would call "better" an item that is not, a
    /// plainly wrong offer.
    /// </summary>
    public static void ForgetStaleBestEquip() =>
        m_ObtainBestEquipList.RemoveAll(best =>
            GetEquipInfoByIdx(best.m_EquipIdx) is null
            || IsWorn(best.m_EquipIdx, EquipmentPlayType.Episode)
            || best.m_GearScore <= WornScore((EquipKindType)best.m_EquipSlot, EquipmentPlayType.Episode)
        );

    public static void RemoveObtainBestEquip(string aEquipIdx) =>
        m_ObtainBestEquipList.RemoveFirst(best => best.m_EquipIdx == aEquipIdx);

    private static void NoteIfBest(HttpResponse.EquipmentListEquipments.Result aItem, EquipKindType aKind)
    {
        var slot = WeakerSide(aKind, ScoreToBeat);
        var score = (int)aItem.m_GearScoreAll;
        if (score <= ScoreToBeat(slot))
            return;

        if (Noted(slot) is not { } best)
            m_ObtainBestEquipList.Add(best = new ObtainBestEquip { m_EquipSlot = (int)slot });
        (best.m_EquipIdx, best.m_EquipID, best.m_GearScore) = (aItem.equipment_idx, aItem.equip_id, score);

        static ObtainBestEquip? Noted(EquipKindType side) =>
            m_ObtainBestEquipList.Find(noted => noted.m_EquipSlot == (int)side);
        static int ScoreToBeat(EquipKindType side) =>
            Noted(side)?.m_GearScore ?? WornScore(side, EquipmentPlayType.Episode);
    }

    /// <summary>Earrings and rings fit either side and go to the weaker one, on a tie the left.</summary>
    private static EquipKindType WeakerSide(EquipKindType aKind, Func<EquipKindType, int> aScoreOf) =>
        aKind is EquipKindType.EarringL or EquipKindType.RingL && aScoreOf(aKind + 1) < aScoreOf(aKind)
            ? aKind + 1
            : aKind;

    private static int WornScore(EquipKindType aSlot, EquipmentPlayType aPlayType) =>
        (int)(WornItem((int)aSlot, aPlayType)?.m_GearScoreAll ?? 0);

    private static void ClearBestEquipment()
    {
        m_ObtainBestEquipList.Clear();
    }
}
