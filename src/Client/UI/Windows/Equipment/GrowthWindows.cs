using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>The logic names by which growth windows find each other, whether or not they have opened yet.</summary>
public static class GrowthWindows
{
    public const string EnchantPopup = "EquipEnchantPopup";
    public const string TranscendPopup = "EquipTranscendPopup";
    public const string Laboratory = "Laboratory";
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
