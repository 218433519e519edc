using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

// The awaken button: when it is offered, the checks, the question, the request and what its reply books. The server
// decides the roll; the price is paid either way.
public sealed partial class zelGUILogic_EquipAwaken
{
    public const int Succeeded = 1;

    private void OnClick_AwakenBtn()
    {
        if (m_LackMaterial)
        {
            Popups.Alarm(Localized.Str(Text.NotEnoughMaterials));
            return;
        }
        // The button takes presses only at a level that the table holds.
        var row = GradeRow(ShownGrade)!;
        if (GetCharacterByType(ms_LastSelect_CharacterID)!.gold < row.m_Need_gold)
        {
            Popups.OfferGold();
            return;
        }
        string question = Localized.Str(Text.AwakenQuestionRate, m_AwakenRate);
        Popups.Ask(Localized.Str(Text.Awakening), question, Send_EquipmentAwaken);
    }

    private void Send_EquipmentAwaken()
    {
        m_AwakenBtn.Interactable = false;
        HttpNetwork.Instance.Send_EquipmentAwaken(
            ms_LastSelect_CharacterID,
            m_EquipIdx,
            Reply
                .Locked<HttpResponse.EquipmentAwaken>(OnResponseEvent_EquipmentAwaken)
                .Explain(EquipmentRefusals.Awaken)
                .WhenRefused(() => m_AwakenBtn.Interactable = true)
                .LogsAs(LogKind.DeveloperError)
        );
    }

    private void OnResponseEvent_EquipmentAwaken(HttpResponse.EquipmentAwaken aRecv)
    {
        var owned = GetEquipInfoByIdx(m_EquipIdx)!;
        if (ItemRow is null)
            DebugLog.Write("EquipItemTable is Null! : " + owned.equip_id);
        var row = GradeRow(ShownGrade)!;
        bool success = aRecv.result == Succeeded;
        if (success)
            BookAwakening(owned, row);
        SpendUserAsset(UserAssetType.Gold, 0, row.m_Need_gold, true);
        foreach (var (id, amount) in Materials(row))
            SpendUserAsset(UserAssetType.Material, id, amount, true);
        zelMainSystem.HideLock();
        List<Node> materials = [.. m_MatIconList.Select(icon => icon.m_Item)];
        Flow.ShowEquipAwaken_FX(m_EquipItem, materials, m_EquipIdx, success).Run();
    }

    /// <summary>One level up, or a first record in the window's element; the gear score follows.</summary>
    private void BookAwakening(HttpResponse.EquipmentListEquipments.Result aOwned, zelTableItemAwaken.ItemAwaken aRow)
    {
        ms_GearScoreAlarmData.Reset();
        bool worn = GetEquipmentListSlot(m_EquipIdx, EquipmentPlayType.Episode) is not null;
        if (worn)
            ms_GearScoreAlarmData.Before(EquipmentPlayType.Episode);
        zelGlobalData.BookAwakening(m_EquipIdx, (int)m_AwakenType);
        int level = Record!.awaken_level;
        int max = zelTableItemAwaken.Instance.GetMaxLevelByType(ItemRow!.m_Awaken_id, aRow.m_Awaken_type);
        m_SelectGrade = level < max ? level + 1 : max;
        zelGlobalData.RescoreEquipment(aOwned.equipment_idx);
        if (worn)
        {
            ms_GearScoreAlarmData.After(EquipmentPlayType.Episode);
        }
    }

    /// <summary>Only the next level of the piece's own element takes the button; a shortage is told on the tap.</summary>
    private void SetAwakenBtn()
    {
        // A level that the table lacks has no price and no materials, so there is nothing that a tap could awaken.
        if (GradeRow(m_SelectGrade) is not { } row)
        {
            m_AwakenBtn.Interactable = false;
            return;
        }
        m_AwakenPrice.Text = $"{row.m_Need_gold:N0}";
        m_AwakenBtn.Interactable = true;
        m_AwakenBtn.Node.SetActive(true);
        if (Record is { } record)
        {
            if (record.awaken_level >= MaxGrade)
            {
                m_AwakenBtn.Node.SetActive(false);
                return;
            }
            if (record.awaken_type != (int)m_AwakenType || record.awaken_level + 1 != m_SelectGrade)
            {
                m_AwakenBtn.Interactable = false;
                return;
            }
        }
        else if (m_SelectGrade != 1)
        {
            m_AwakenBtn.Interactable = false;
            return;
        }
        int gold = GetCharacterByType(ms_LastSelect_CharacterID)!.gold;
        m_AwakenPrice.Color = GetLabelColorByColorType(gold < row.m_Need_gold ? ColorType.Red : ColorType.Gold);
        m_AwakenBtn.Interactable = true;
    }
}
