/*
 * Builds a bulk sale from toggles. Every tap on a toggle runs SetEquipSellAll, which goes through
 * the owned pieces afresh, lets IsOffered judge each one, and refills the sale list, total price,
 * best grade and counts per grade. OK sends that list, after a question if the best grade calls
 * for it, and OnSold books the result locally. The fields always describe the last pass, so
 * anything that changes a toggle from code must run SetEquipSellAll afterwards, as InitData does.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>Sells many loose pieces at once, chosen by group, upgrade kits and grade.</summary>
public sealed class zelGUILogic_EquipTotalSell : WindowLogic
{
    /// <summary>
    /// The order is binding: index 0 stands for grade value 1, so "E" is 1 and "SS" is 7. The
    /// toggles, labels and counts all use this index, and the names are also part of the node
    /// names.
    /// </summary>
    private static readonly string[] GradeNames = ["E", "D", "C", "B", "A", "S", "SS"];

    private Toggle m_Weapon_Check;
    private Toggle m_Armor_Check;
    private Toggle m_Accessory_Check;
    private Toggle m_Material_Check;
    private Toggle[] m_Grade_Check = [];
    private Label[] m_Grade_Num = [];
    private Label m_SellPrice;
    private Button m_OK;

    public int m_EquipSellPrice;
    /// <summary>
    /// Best grade in the sale, used by OnClick_OK to decide whether to ask. It starts at Basic, a
    /// grade IsOffered turns away.
    /// </summary>
    public EquipGrade m_HighGrade;
    public List<string> SellEquipList = [];

    protected override void Bind(WindowBinder window)
    {
        m_Weapon_Check = window.Find<Toggle>("Weapon_Check");
        m_Armor_Check = window.Find<Toggle>("Armour_Check");
        m_Accessory_Check = window.Find<Toggle>("Accessory_Check");
        m_Material_Check = window.Find<Toggle>("Material_Check");
        m_Grade_Check = [.. GradeNames.Select(grade => window.Find<Toggle>($"Grade_{grade}_Check_Btn"))];
        m_Grade_Num = [.. GradeNames.Select(grade => window.Label($"{grade}_Label"))];
        m_SellPrice = window.Label("Price_Label");
        m_OK = window.Button("Okay_Btn", OnClick_OK);
        window.Button("Close_Btn", DoHide);
        // The group and grade toggles share one handler, since any of them can change the whole
        // selection.
        foreach (
            var toggle in new[] { m_Material_Check, m_Weapon_Check, m_Armor_Check, m_Accessory_Check }.Concat(
                m_Grade_Check
            )
        )
            Listener.Of(toggle.Node).Click = OnClick_EquipSell_Check;
    }

    public void DoShow()
    {
        InitData();
        m_Window.DoShow();
    }

    /// <summary>Every grade off, and the groups of the tab that the equipment screen shows.</summary>
    public void InitData()
    {
        m_Weapon_Check.Value = m_Armor_Check.Value = m_Accessory_Check.Value = false;
        m_Material_Check.Node.SetActive(true);
        m_Material_Check.Value = false;
        // Without an equipment window, or with another group on show, no group is ticked.
        switch (Windows.Get<zelGUILogic_EquipMain>()?.m_EquipType)
        {
            case EquipGroupType.Weapon:
                m_Weapon_Check.Value = true;
                break;
            case EquipGroupType.Armor:
                m_Armor_Check.Value = true;
                break;
            case EquipGroupType.Accessory:
                m_Accessory_Check.Value = true;
                break;
            // Ticks the three groups but leaves upgrade kits off, so those are sold only when the
            // player asks for them.
            case EquipGroupType.All:
                m_Weapon_Check.Value = m_Armor_Check.Value = m_Accessory_Check.Value = true;
                break;
        }
        foreach (var grade in m_Grade_Check)
            grade.Value = false;
        SetEquipSellAll();
    }

    /// <summary>Takes what the toggles choose: only loose pieces, level 1, never awakened, unlocked and unworn.</summary>
    public void SetEquipSellAll()
    {
        // Everything is counted again from zero on each pass, so unticking needs no subtraction.
        m_EquipSellPrice = 0;
        m_HighGrade = EquipGrade.Basic;
        SellEquipList.Clear();
        var counts = new int[GradeNames.Length];
        foreach (var owned in ms_EquipmentList)
        {
            if (!IsOffered(owned, out var row))
                continue;
            m_EquipSellPrice += zelTableItemOffer.Instance.GetSellPriceByGradeAndGroup(row.m_Grade, row.m_Group);
            SellEquipList.Add(owned.equipment_idx);
            if (row.m_Grade > m_HighGrade)
                m_HighGrade = row.m_Grade;
            // Grade value 3 counts at index 2, the place of "C". IsOffered has already turned away
            // Basic and SR, which have no place in the array.
            counts[(int)row.m_Grade - 1]++;
        }
        foreach (var (index, label) in m_Grade_Num.Index())
        {
            label.Color = GetLabelColorByColorType(counts[index] < 1 ? ColorType.Default : ColorType.Active);
            label.Text = $"{counts[index]}";
        }
        // The total price decides: at 0 the label shows "0" and OK cannot be pressed.
        bool any = m_EquipSellPrice >= 1;
        m_SellPrice.Text = any ? $"{m_EquipSellPrice:n0}" : "0";
        m_OK.Interactable = any;
    }

    /// <summary>
    /// Checks the piece itself first, then the toggles. aRow is meant for use only when the answer
    /// is true.
    /// </summary>
    private bool IsOffered(HttpResponse.EquipmentListEquipments.Result aOwned, out zelTableItem.Item aRow)
    {
        aRow = null!;
        // A piece whose awakening entry is missing is refused too, because null does not match a
        // level of 0. So is one whose ID is not in the item table.
        if (
            aOwned.locked == 1
            || aOwned.level > 1
            || GetEquipState(aOwned.equipment_idx, EquipmentPlayType.None)
            || GetEquipmentAwakenByIdx(aOwned.equipment_idx) is not { awaken_level: 0 }
            || zelTableItem.Instance.GetEquipItemByID(aOwned.equip_id) is not { } row
        )
            return false;
        aRow = row;
        // Upgrade kits need their own toggle in addition to the group and grade checks below.
        if (row.m_Kind == EquipKindType.Exp && !m_Material_Check.Value)
            return false;
        var groupToggle = row.m_Group switch
        {
            EquipGroupType.Accessory => m_Accessory_Check,
            EquipGroupType.Armor => m_Armor_Check,
            EquipGroupType.Weapon => m_Weapon_Check,
            _ => null,
        };
        // A group without a toggle gives null here, which does not match, so such a piece is
        // decided by its grade alone.
        if (groupToggle is { Value: false } || row.m_Grade is EquipGrade.SR or EquipGrade.Basic)
            return false;
        return m_Grade_Check[(int)row.m_Grade - 1].Value;
    }

    private void OnClick_EquipSell_Check(Node go) => SetEquipSellAll();

    /// <summary>Asks first when the sale holds grade C or better, naming the best grade in it.</summary>
    private void OnClick_OK()
    {
        // Compares by enum order. With pieces of grades E and B chosen, the question names B; with
        // nothing above D the sale goes out at once.
        if (m_HighGrade >= EquipGrade.C)
            Popups.Ask(
                Localized.Str(Text.WarningTitle),
                Localized.Str(Text.SellManyQuestion, m_HighGrade.ToString()),
                Send
            );
        else
            Send();
    }

    private void Send()
    {
        // SetEquipSellAll clears the list in place, so a toggle tapped or the popup reopened
        // before the reply would change it. The copy and the price keep the sale as it was sent.
        List<string> sold = [.. SellEquipList];
        int price = m_EquipSellPrice;
        HttpNetwork.Instance.Send_EquipmentSell(
            ms_LastSelect_CharacterID,
            sold,
            Reply.Locked<HttpResponse.EquipmentSell>(_ => OnSold(sold, price)).Explain(EquipmentRefusals.Sale)
        );
    }

    /// <summary>Books the sale as it was sent, even when the popup was closed before the reply.</summary>
    private void OnSold(List<string> aSold, int aPrice)
    {
        // Removes the pieces and adds the Gold from the values that were sent; the reply's
        // contents are not read. Both come before SetState, so that the equipment screen is
        // refreshed without the sold pieces.
        RemoveEquipmentList(aSold);
        AddUserAsset(UserAssetType.Gold, 0, aPrice, true);
        Windows.Bound<zelGUILogic_EquipMain>()!.SetState(zelGUILogic_EquipMain.LabState.Common, "", true);
        DoHide();
        zelMainSystem.ShowMissionComplete();
    }
}
