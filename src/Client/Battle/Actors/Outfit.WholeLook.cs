using EquipModel = Ironlark.Client.zelActor.EquipModel;
using WantedSlot = Ironlark.Client.zelActor.EquipParam.EquipParamData;

namespace Ironlark.Client;

public sealed partial class Outfit
{
    /// <summary>Shows exactly the wanted look. What is new is built hidden, then swapped in at once.</summary>
    /// <param name="forceHideWeapon">Holds only while a costume is shown.</param>
    public Routine ChangeInto(zelActor.EquipParam look, Node bone, bool forceShowCostume, bool forceHideWeapon)
    {
        DropCovered(look, forceShowCostume || zelGlobalData.ms_IsEquipCostume, forceHideWeapon);
        MarkWorn(Equipment, look.m_Equip);
        MarkWorn(FaceAndHair, look.m_HairAndFace);
        look.SetBone(bone);
        yield return Wait.For(zelTableItem.Instance.LoadEquipModel(look));
        if (look.m_Equip.ContainsKey(EquipKindType.Costume))
            yield return Wait.For(zelTableCostume.Instance.LoadCostumeModel(look));
        yield return Wait.For(zelTableCharacterCustomizing.Instance.LoadCustomizingModel(look));

        Swap(Equipment, look.m_Equip);
        Swap(FaceAndHair, look.m_HairAndFace);
        // The copies are made once the new parts hang in their slots, and the hair is dyed on its own copies: copies
        // made before would leave out the new parts' dye, and dyeing the shared materials would dye every wearer.
        rebuildMaterials();
        DyeHair();
        yield return Wait.Frame;
    }

    private void DropCovered(zelActor.EquipParam look, bool showsCostume, bool hidesWeapon)
    {
        var costumeID = showsCostume ? look.m_Equip.GetValueOrDefault(EquipKindType.Costume)?.EquipID ?? 0 : 0;
        if (Row(costumeID, zelTableCostume.Instance.GetCostumeByID, "Costume") is not { } costume)
        {
            look.m_Equip.Remove(EquipKindType.Costume);
            return;
        }
        if (hidesWeapon)
            look.m_Equip.Remove(EquipKindType.Weapon);
        foreach (var kind in s_armour)
            look.m_Equip.Remove(kind);
        foreach (var type in look.m_HairAndFace.Keys.Except(costume.m_Customizing_type).ToList())
            look.m_HairAndFace.Remove(type);
    }

    // A slot counts as worn only while it still shows models: a costume frees the armour's models and keeps their ids,
    // and taken as worn that armour would never be built again.
    private static void MarkWorn<TKey>(OrderedDictionary<TKey, EquipModel> worn, Dictionary<TKey, WantedSlot> wanted)
        where TKey : notnull
    {
        foreach (var (key, slot) in wanted)
            slot.IsExist = Shows(worn, key, slot.EquipID);
    }

    private static void Swap<TKey>(OrderedDictionary<TKey, EquipModel> worn, Dictionary<TKey, WantedSlot> wanted)
        where TKey : notnull
    {
        foreach (var (key, slot) in worn)
        {
            if (!wanted.ContainsKey(key))
                slot.Clear();
        }
        foreach (var (key, slot) in wanted)
        {
            if (!slot.IsExist)
                Slot(worn, key).Fill(slot.EquipID, slot.ModelList, slot.EffectList);
        }
    }
}
