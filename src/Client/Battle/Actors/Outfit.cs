/*
 * Keeps one slot of built models for each equipment kind and each face or hair type, and changes
 * them item by item. A change looks up the item's row, skips the build if the slot already shows
 * the item, otherwise has a table build the models under the bone and fills the slot, then calls a
 * material callback. Costume and armour displace each other, so the order of changes decides what
 * stays in view. TakeOff and FreeEquipment call neither callback.
 */
using EquipModel = Ironlark.Client.zelActor.EquipModel;

namespace Ironlark.Client;

/// <summary>What a pilot's model wears, slot by slot, and the rules for changing it.</summary>
/// <param name="switchMaterials">Called after a change of equipment or costume.</param>
/// <param name="rebuildMaterials">Called after a change of face, hair or the whole look.</param>
/// <param name="missingIsAnError">Whether an unknown item is an error, as for a fighter, or only a note.</param>
public sealed partial class Outfit(Action switchMaterials, Action rebuildMaterials, bool missingIsAnError = false)
{
    /// <summary>
    /// A costume frees the models of these kinds; along with Weapon they are also the only kinds
    /// that MakeRoomFor lets through.
    /// </summary>
    private static readonly EquipKindType[] s_armour =
    [
        EquipKindType.Helmet,
        EquipKindType.Suit,
        EquipKindType.Pants,
        EquipKindType.Gloves,
    ];

    public OrderedDictionary<EquipKindType, EquipModel> Equipment { get; } = [];
    public OrderedDictionary<CustomizingType, EquipModel> FaceAndHair { get; } = [];

    public int CostumeID => Equipment.GetValueOrDefault(EquipKindType.Costume)?.m_ItemID ?? 0;
    public IEnumerable<int> EquipmentIDs => Equipment.Values.Select(slot => slot.m_ItemID).Where(id => id != 0);

    /// <summary>Puts an item on in place of the costume. The old item stays in view until the new one is there.</summary>
    public Routine PutOn(Node bone, int itemID)
    {
        if (MakeRoomFor(itemID) is not { } kind)
            yield break;
        var request = new zelTableItem.ItemInfo { Bone = bone, EquipID = itemID };
        yield return Wait.For(zelTableItem.Instance.SetEquipModelCT(request));
        Wear(kind, request);
    }

    public void PutOnAtOnce(Node bone, int itemID)
    {
        if (MakeRoomFor(itemID) is not { } kind)
            return;
        var request = new zelTableItem.ItemInfo { Bone = bone, EquipID = itemID };
        zelTableItem.Instance.SetEquipModel(request);
        Wear(kind, request);
    }

    /// <summary>A costume takes the place of the armour, and of the face and hair unless its row keeps them.</summary>
    public Routine PutOnCostume(Node bone, int costumeID)
    {
        if (Row(costumeID, zelTableCostume.Instance.GetCostumeByID, "Costume") is not { } costume)
            yield break;
        // A costume already shown is not built again, but the face, hair and materials are still
        // brought in line with it below.
        if (!Shows(Equipment, EquipKindType.Costume, costumeID))
        {
            var request = new zelTableCostume.ItemInfo { Bone = bone, CostumeID = costumeID };
            yield return Wait.For(zelTableCostume.Instance.SetCostumeModel(request));
            Slot(Equipment, EquipKindType.Costume).Fill(costumeID, request.OutCostumeModelList, []);
            // Freed only once the costume is built, so the armour does not vanish during the load.
            // The slots keep their ids, so EquipmentIDs still lists them.
            foreach (var kind in s_armour)
                Equipment.GetValueOrDefault(kind)?.ModelFree();
        }
        foreach (var (type, slot) in FaceAndHair)
        {
            if (!costume.m_Customizing_type.Contains(type))
                slot.ModelFree();
        }
        switchMaterials();
    }

    public Routine PutOnFaceOrHair(Node bone, int itemID)
    {
        var table = zelTableCharacterCustomizing.Instance;
        var row = Row(itemID, table.GetCharacterCustomizingByIndex, "item");
        // An id of 0 or an unknown one gives no row, and the null fails this test as well.
        if (row?.m_Customizing_type is not (CustomizingType.Hair or CustomizingType.Face))
            yield break;
        var type = row.m_Customizing_type;
        FaceAndHair.GetValueOrDefault(type)?.m_ModelList.ForEach(static model => model.SetActive(true));
        if (!Shows(FaceAndHair, type, itemID))
        {
            var request = new zelTableCharacterCustomizing.ItemInfo { Bone = bone, EquipID = itemID };
            yield return Wait.For(table.SetEquipModel(request));
            Slot(FaceAndHair, type).Fill(itemID, request.OutEquipModelList, []);
        }
        rebuildMaterials();
    }

    public Routine CopyFrom(Outfit other, Node bone)
    {
        // Face and hair go first because PutOnFaceOrHair does not look at the costume: put on
        // after it, hair that the costume covers would show again. The loops run over copies,
        // since the other outfit may change while a build is awaited.
        foreach (var slot in other.FaceAndHair.Values.ToList())
            yield return Wait.For(PutOnFaceOrHair(bone, slot.m_ItemID));
        foreach (var (kind, slot) in other.Equipment.ToList())
            yield return Wait.For(
                kind == EquipKindType.Costume ? PutOnCostume(bone, slot.m_ItemID) : PutOn(bone, slot.m_ItemID)
            );
    }

    public void TakeOff(EquipKindType kind)
    {
        if (Equipment.Remove(kind, out var slot))
            slot.Clear();
    }

    public void FreeEquipment()
    {
        foreach (var slot in Equipment.Values)
            slot.ModelFree();
        Equipment.Clear();
    }

    public void ShowEffects(bool shown)
    {
        foreach (var effect in Equipment.Values.SelectMany(slot => slot.m_EffectList))
            effect.OrNull()?.SetActive(shown);
    }

    public void DyeHair() => FaceAndHair.GetValueOrDefault(CustomizingType.Hair)?.UpdateHairColor();

    private T? Row<T>(int id, Func<int, T?> find, string what)
        where T : class
    {
        // An id of 0 stands for nothing worn, so it is neither looked up nor logged.
        var row = id == 0 ? null : find(id);
        if (row is not null || id == 0)
            return row;
        if (!missingIsAnError)
            DebugLog.Write($"not find {what} id: {id}");
        else if (zelGlobalData.ms_WriteLog)
            Log.Error($"not find {what} id: {id}");
        return row;
    }

    private static bool Shows<TKey>(OrderedDictionary<TKey, EquipModel> slots, TKey key, int id)
        where TKey : notnull => slots.TryGetValue(key, out var slot) && slot.Shows(id);

    /// <summary>
    /// The assignment stores the new slot and also yields it, so the caller fills the one in the
    /// dictionary.
    /// </summary>
    private static EquipModel Slot<TKey>(OrderedDictionary<TKey, EquipModel> slots, TKey key)
        where TKey : notnull => slots.TryGetValue(key, out var slot) ? slot : slots[key] = new EquipModel();

    /// <summary>Returns the item's kind if its models have to be built.</summary>
    private EquipKindType? MakeRoomFor(int itemID)
    {
        if (Row(itemID, zelTableItem.Instance.GetEquipItemByID, "item")?.m_Kind is not { } kind)
            return null;
        // The costume goes as soon as the item is known, even when the item is already shown or of
        // a kind that is not built here.
        Equipment.GetValueOrDefault(EquipKindType.Costume)?.Clear();
        if (kind != EquipKindType.Weapon && !s_armour.Contains(kind))
            return null;
        if (Shows(Equipment, kind, itemID))
        {
            // Nothing has to be built, but the costume may just have gone, so the materials still
            // have to follow.
            switchMaterials();
            return null;
        }
        // Only the old item's effects go now; its models stay while the new ones are built.
        Equipment.GetValueOrDefault(kind)?.EffectFree();
        return kind;
    }

    private void Wear(EquipKindType kind, zelTableItem.ItemInfo built)
    {
        // The slot is filled first so that the callback finds the new parts in it.
        Slot(Equipment, kind).Fill(built.EquipID, built.OutEquipModelList, built.m_EquipEffectList);
        switchMaterials();
    }
}
