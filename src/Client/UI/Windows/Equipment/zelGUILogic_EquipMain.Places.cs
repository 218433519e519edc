using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

// The ten places of the shown play type, the locks of its tabs, and buying room for more equipment.
public sealed partial class zelGUILogic_EquipMain
{
    public const int MostSlots = 200;
    public const int SlotsPerPurchase = 5;

    /// <summary>The least Minerals with which a purchase is tried; the price itself is the common table's.</summary>
    private const int SlotPurchaseMinerals = 100;

    private static readonly string[] PlaceNames =
    [
        "Item_Weapon",
        "Item_Helmet",
        "Item_Suit",
        "Item_Pants",
        "Item_Glove",
        "Item_Necklace",
        "Item_EarringL",
        "Item_EarringR",
        "Item_RingL",
        "Item_RingR",
    ];

    private zelGUI_EquipItem[] m_EquipSlot = [];

    private void BindPlaces(WindowBinder window) =>
        m_EquipSlot = [.. PlaceNames.Select(name => window.Row<zelGUI_EquipItem>(name))];

    /// <summary>The place of a slot id: weapon to gloves, then necklace to the second ring; -1 for any other.</summary>
    public static int PlaceOf(int aSlotID) =>
        aSlotID switch
        {
            >= 1 and <= 5 => aSlotID - 1,
            >= 11 and <= 15 => aSlotID - 6,
            _ => -1,
        };

    /// <summary>The tab marks, the tab locks and the ten places of the shown play type.</summary>
    public void SetEquipSlot()
    {
        m_PlayTypeTabList.ForEach(entry => entry.m_TabActive.SetActive(false));
        m_PlayTypeTabList[1].m_TabLock!.SetActive(!HasOpened(StageType.PVP_Single_1VS));
        m_PlayTypeTabList[2].m_TabLock!.SetActive(!HasOpened(StageType.Raid_Real));
        if (m_EquipmentPlayType is EquipmentPlayType.Episode or EquipmentPlayType.Battle or EquipmentPlayType.Raid)
            m_PlayTypeTabList[(int)m_EquipmentPlayType - 1].m_TabActive.SetActive(true);

        foreach (var place in m_EquipSlot)
            place.Node.SetActive(false);
        foreach (var slot in GetEquipmentSlots(m_EquipmentPlayType))
        {
            if (
                GetEquipInfoByIdx(slot.equip_idx) is not { } owned
                || RowOf(owned) is null
                || PlaceOf(slot.slot_id) is not (>= 0 and var place)
            )
                continue;
            m_EquipSlot[place].Node.SetActive(true);
            m_EquipSlot[place].DoInit();
            m_EquipSlot[place].SetEquipItemByEquipIdx(slot.equip_idx);
        }
    }

    /// <summary>Whether the player has played the stage that opens a kind of content.</summary>
    private static bool HasOpened(StageType aContent)
    {
        zelTableStage.Instance.GetStageLimitByDungeon((int)aContent, out int stage);
        return GetEpisode(stage) is not null;
    }

    /// <summary>Draws again the place that holds an item.</summary>
    public void SetEquipSlotByIdx(string aEquipIdx)
    {
        foreach (var slot in GetEquipmentSlots(m_EquipmentPlayType))
        {
            if (IsDroneSlot(slot.slot_id) || slot.equip_idx != aEquipIdx || aEquipIdx is "0" or "null")
                continue;
            if (PlaceOf(slot.slot_id) is >= 0 and var place)
            {
                m_EquipSlot[place].DoInit();
                m_EquipSlot[place].SetEquipItemByEquipIdx(aEquipIdx);
            }
        }
    }

    private void OnClick_SlotPurchase(Node go) =>
        Popups.Ask(Localized.Str(Text.BuySlotsTitle), Localized.Str(Text.BuySlotsQuestion), SlotPurchase);

    /// <summary>Checks the cap and the purse here, before the server checks them again.</summary>
    public void SlotPurchase()
    {
        var pilot = GetCharacterByType(ms_LastSelect_CharacterID);
        if (pilot is null || pilot.slot >= MostSlots)
        {
            Popups.Notice(Text.SlotsAtMost);
            return;
        }
        if (ms_Userinfo.cash < SlotPurchaseMinerals)
        {
            Popups.OfferMinerals();
            return;
        }
        HttpNetwork.Instance.Send_EquipmentSlot(
            ms_LastSelect_CharacterID,
            Reply.Locked<HttpResponse.EquipmentSlot>(_ => OnSlotsBought(pilot)).Explain(EquipmentRefusals.SlotPurchase)
        );
    }

    private void OnSlotsBought(HttpResponse.CharacterList.Result aPilot)
    {
        BookEquipmentSlot(aPilot, SlotsPerPurchase);
        SetEquipList(false);
    }
}
