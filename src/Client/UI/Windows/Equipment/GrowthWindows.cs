using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>The logic names by which growth windows find each other, whether or not they have opened yet.</summary>
public static class GrowthWindows
{
    public const string EnchantPopup = "EquipEnchantPopup";
    public const string TranscendPopup = "EquipTranscendPopup";
    public const string Laboratory = "Laboratory";

    /// <summary>
    /// The back step that a success popup takes: it closes the popup on top, such as a gear-score notice, or leaves the
    /// growth state.
    /// </summary>
    public static void StepBack()
    {
        zelMainSystem.Instance.UpdateEscape();
    }
}

/// <summary>What growth costs in gold, as the player is shown it.</summary>
public static class GrowthPrice
{
    /// <summary>
    /// The enchant price after the price-down hot time, if one runs: the rate's share is worked out in single
    /// precision and cut toward zero before it comes off.
    /// </summary>
    public static int EnchantPrice(int aPrice)
    {
        if (GetEventHotTimeByType(EventHotTime.EquipEnchant_PriceDown) is not { } hot)
            return aPrice;
        if (aPrice == 0)
            return 0;
        float rate = hot.rate / 100f;
        float share = aPrice * rate;
        return aPrice - (int)share;
    }
}

/// <summary>A growth popup that draws its material places again from the shared list it reads them from.</summary>
public interface IMaterialList
{
    void SetItemEquipList();
}

/// <summary>The laboratory, whose materials the automatic selection can choose.</summary>
public interface ILaboratoryMaterials
{
    /// <summary>The items of the laboratory's list, in the list's order.</summary>
    IEnumerable<string> MaterialCandidates { get; }

    void UpdateLaboratoryExp();

    void CheckOff_SelectedEquipItem(string aEquipIdx, bool aIsCheck);

    void InitLabMatList();
}

/// <summary>The base options of a piece at any level, as the growth windows show them.</summary>
public static class GrowthOptions
{
    /// <summary>The option types written as whole points; every other is a rate in hundredths of a percent.</summary>
    public static bool IsFlat(OptionType aType) =>
        aType
            is OptionType.Attack
                or OptionType.PVP_Attack
                or OptionType.HP
                or OptionType.Defense
                or OptionType.Raid_HP
                or OptionType.PVP_Defense
                or OptionType.PVP_HP;

    /// <summary>
    /// Base option <paramref name="aSlot"/> (1 to 3) at a level: its grade value, what limit breaks and the
    /// slot's transcend level add, and research; null when the row names no such option.
    /// </summary>
    public static (OptionType Type, float Value)? ValueAt(
        HttpResponse.EquipmentListEquipments.Result aOwned,
        zelTableItem.Item aRow,
        int aSlot,
        int aLevel
    ) => ValueAt(aOwned, aRow, aSlot, aLevel, aOwned.limit_level);

    /// <summary>The same with so many limit breaks.</summary>
    public static (OptionType Type, float Value)? ValueAt(
        HttpResponse.EquipmentListEquipments.Result aOwned,
        zelTableItem.Item aRow,
        int aSlot,
        int aLevel,
        int aLimitLevel
    )
    {
        if (zelTableItemBaseOption.Instance.GetBaseOptionByIndex(aRow.BaseOptionIndices[aSlot - 1]) is not { } option)
            return null;
        int value = option.GetTotalGradeValue(aRow.m_Grade, aLevel);
        if (aLimitLevel > 0)
            value += option.GetLimitBreakValue() * aLimitLevel;
        if (GetEquipmentBeyond(aOwned.equipment_idx)?.beyond.Find(entry => entry.slot == aSlot) is { level: > 0 } open)
            value += option.GetBeyondValue() * open.level;
        return (
            option.m_Option_type,
            GetEquipmentBaseOptionAddResearchSkill(aRow.m_Group, option.m_Option_type, value)
        );
    }

    /// <summary>A value written as the sheets write it: points, or a percentage of hundredths.</summary>
    public static string Format(OptionType aType, float aValue) =>
        IsFlat(aType) ? $"{(int)aValue}" : $"{(int)aValue / 100f}%";
}

/// <summary>The warning before costly materials are fed: pieces of grade B or better, or pieces already enchanted.</summary>
public static class GrowthMaterialWarning
{
    private const EquipGrade ValuableGrade = EquipGrade.B;
    private const int EnchantedLevel = 2;

    /// <summary>Whether the chosen materials hold a valuable piece, and whether they hold an enchanted one.</summary>
    public static (bool Valuable, bool Enchanted) Weigh(IEnumerable<string> aMaterialIdx)
    {
        var chosen = aMaterialIdx
            .Select(GetEquipInfoByIdx)
            .OfType<HttpResponse.EquipmentListEquipments.Result>()
            .ToList();
        return (
            chosen.Exists(mat => zelTableItem.Instance.GetEquipItemByID(mat.equip_id)?.m_Grade >= ValuableGrade),
            chosen.Exists(mat => mat.level >= EnchantedLevel)
        );
    }

    /// <summary>
    /// Checks that materials are chosen and the gold is there, then asks first when costly materials are fed, and
    /// goes on once the player agrees. <paramref name="aWeighed"/> is told the limit in the order the growth windows'
    /// limit states share: none, grade, level, grade and level.
    /// </summary>
    public static void Confirm(IReadOnlyCollection<string> aMaterialIdx, int aPrice, Action<int> aWeighed, Action aGo)
    {
        if (aMaterialIdx.Count == 0)
        {
            Popups.Alarm(Localized.Str(Text.NoEnchantMaterials));
            return;
        }
        if (GetCharacterByType(ms_LastSelect_CharacterID)!.gold < aPrice)
        {
            Popups.OfferGold();
            return;
        }
        var (valuable, enchanted) = Weigh(aMaterialIdx);
        aWeighed((valuable ? 1 : 0) + (enchanted ? 2 : 0));
        string? warning = Question(valuable, enchanted);
        if (warning is null)
            aGo();
        else
            Popups.Ask(Localized.Str(Text.WarningTitle), warning, aGo);
    }

    /// <summary>The question to ask first, or null when nothing costly is fed.</summary>
    public static string? Question(bool aValuable, bool aEnchanted)
    {
        string grade = ValuableGrade.ToString();
        return (aValuable, aEnchanted) switch
        {
            (true, true) => Localized.Str(Text.EnchantSpendsBoth, grade, EnchantedLevel),
            (true, false) => Localized.Str(Text.EnchantSpendsGrade, grade),
            (false, true) => Localized.Str(Text.EnchantSpendsLevel, EnchantedLevel),
            _ => null,
        };
    }
}

/// <summary>A place for one material piece in a growth window.</summary>
public abstract class GrowthMatPlace
{
    public Node m_ItemParent = null!;
    public zelGUI_EquipItem? m_Item;

    private SlotHolder Holder => new(m_ItemParent);

    /// <summary>Makes every place's slot afresh, each hidden.</summary>
    public static void Refill(IEnumerable<GrowthMatPlace> aPlaces, zelGUI_EquipItem.EquipItemState aState)
    {
        const string MatSlot = "PF_Equip_Item_Slot";
        foreach (var place in aPlaces)
        {
            place.m_Item = null;
            place.Holder.Clear();
        }
        if (zelGUIResManager.Instance.GetUIRes(MatSlot) is null)
            return;
        foreach (var place in aPlaces)
        {
            place.m_Item = place.Holder.Show<zelGUI_EquipItem>(MatSlot);
            place.m_Item.m_EquipItemState = aState;
            place.m_ItemParent.SetActive(false);
        }
    }

    /// <summary>The slots of the first <paramref name="aCount"/> places, in place order, for the feeding effect.</summary>
    public static List<Node> Filled(IEnumerable<GrowthMatPlace> aPlaces, int aCount) =>
        [.. aPlaces.Take(aCount).Select(place => place.m_Item?.Node).OfType<Node>()];
}
