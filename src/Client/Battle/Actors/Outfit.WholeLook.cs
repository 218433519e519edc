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

        FreeUnwanted(Equipment, look.m_Equip);
        FreeUnwanted(FaceAndHair, look.m_HairAndFace);
        // The new parts already hang below the bone root, so the copies take them in.
        rebuildMaterials();
        PutIn(Equipment, look.m_Equip);
        PutIn(FaceAndHair, look.m_HairAndFace);
        if (look.m_HairAndFace.GetValueOrDefault(CustomizingType.Hair) is { IsExist: false } hair)
            DyeNewHair(FaceAndHair[CustomizingType.Hair], hair);
        yield return Wait.Frame;
    }

    private static void DyeNewHair(EquipModel slot, WantedSlot hair)
    {
        var materials = slot
            .m_ModelList.SelectMany(model => model.GetAllInChildren<Renderer>())
            .SelectMany(renderer => renderer.SharedMaterials);
        foreach (var material in materials)
        {
            material?.SetColor("_Color", hair.m_HairColor);
            material?.SetColor("_SubColor1", hair.m_HairColor_2);
            material?.SetColor("_SubColor2", hair.m_HairColor_3);
        }
    }

    private void DropCovered(zelActor.EquipParam look, bool showsCostume, bool hidesWeapon)
    {
        var costumeID = showsCostume ? look.m_Equip.GetValueOrDefault(EquipKindType.Costume)?.EquipID ?? 0 : 0;
        // An account keeps its costumes through every change of the content: one that the tables no longer hold is
        // left off, where reading its row would fail the whole look half built.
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

    private static void FreeUnwanted<TKey>(
        OrderedDictionary<TKey, EquipModel> worn,
        Dictionary<TKey, WantedSlot> wanted
    )
        where TKey : notnull
    {
        foreach (var (key, slot) in worn)
        {
            if (!wanted.ContainsKey(key))
                slot.Clear();
        }
    }

    private static void PutIn<TKey>(OrderedDictionary<TKey, EquipModel> worn, Dictionary<TKey, WantedSlot> wanted)
        where TKey : notnull
    {
        foreach (var (key, slot) in wanted)
        {
            if (!slot.IsExist)
                Slot(worn, key).Fill(slot.EquipID, slot.ModelList, slot.EffectList);
        }
    }
}
