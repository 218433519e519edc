/*
 * Sends the enchant and applies a success to the client's own data. Send_Enhance passes through
 * the material warnings to EnchantEquipment, whose reply leads to OnEnchanted and then
 * FinishEnhance. The reply's content is not read: level, experience and price come from the
 * preview fields and the shared material list, so each must be used before InitData resets it.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

// The enchant itself: the warnings, the request, and what a success changes on this side.
public sealed partial class zelGUILogic_EquipEnchantPopup
{
    private void OnClick_Enhance(Node go) => Send_Enhance();

    public void Send_Enhance()
    {
        // The request is not sent here: EnchantEquipment is handed over as the step to continue
        // with. The cast ties the order of LimitState to the values the warning reports.
        GrowthMaterialWarning.Confirm(
            ms_EquipEnchantMatIdxList,
            m_TotalPrice,
            limit => m_LimitState = (LimitState)limit,
            EnchantEquipment
        );
    }

    public void EnchantEquipment()
    {
        HttpNetwork.Instance.Send_EquipmentLevelup(
            ms_LastSelect_CharacterID,
            m_MainEquipIdx,
            [.. ms_EquipEnchantMatIdxList],
            Reply
                .Locked<HttpResponse.EquipmentLevelup>(_ => OnEnchanted())
                .Explain(EquipmentRefusals.Enchant)
                .LogsAs(LogKind.DeveloperError)
        );
    }

    private void OnEnchanted()
    {
        EquipReplies.PlaySound(SoundGameState.Equipment_LevelUp_Start);
        Main(out _, out var row);
        // The count has to be taken while the shared list is still full; FinishEnhance empties it.
        SetMissionDoingValueByViewType(MissionType.Equipment_Enhance, 0, ms_EquipEnchantMatIdxList.Count);
        SetMissionDoingValueByViewType(MissionType.Equipment_Enhance_Particular, (int)row.m_Grade, 1);
        List<string> spent = [.. ms_EquipEnchantMatIdxList];
        RemoveEquipmentList(spent);
        // Must come before FinishEnhance, where InitData sets m_TotalPrice back to 0.
        SpendUserAsset(UserAssetType.Gold, 0, m_TotalPrice, true);
        // On an enchant to the top level InitData is not called, so the places would otherwise
        // stay visible.
        SetActiveAllEquipItem(false);
        FinishEnhance();
        CountEquipEnchant();
    }

    /// <summary>Books the preview on the main piece and hands the spent pieces to the effect.</summary>
    private void FinishEnhance()
    {
        Main(out var owned, out var row);
        var notice = ms_GearScoreAlarmData;
        notice.Reset();
        bool worn = GetEquipmentListSlot(m_MainEquipIdx, EquipmentPlayType.Episode) is not null;
        // The gear score is noted before BookEnchant changes the piece and again after it, and
        // only for a piece worn in the Episode set.
        if (worn)
            notice.Before(EquipmentPlayType.Episode);
        int cap = CapExp(owned, row);
        int total = m_ResultTotalExp,
            after = m_AfterLevel;

        BookEnchant(owned, after);
        if (worn)
        {
            notice.After(EquipmentPlayType.Episode);
        }
        // Takes as many places as there are materials, so it has to run before the list is
        // cleared.
        List<Node> spent = GrowthMatPlace.Filled(m_EnhanceMatList, ms_EquipEnchantMatIdxList.Count);
        ms_EquipEnchantMatIdxList.Clear();
        // The piece stores experience within its level, not the total: 250 in total at a level
        // that starts at 200 is booked as 50. Level 1 has nothing to subtract, and at the cap the
        // excess is dropped and 0 is booked.
        BookEnchantExp(
            owned,
            after == 1 ? total
                : total < cap ? total - Acc(owned, row, after)
                : 0
        );

        string main = m_MainEquipIdx;
        if (total < cap)
        {
            var screen = Windows.Bound<zelGUILogic_EquipMain>()!;
            screen.SetState(zelGUILogic_EquipMain.LabState.Enhance, main, true);
            screen.SetEquipSlotByIdx(main);
            // Runs before InitData, which would set m_BeforeLevel to the new level and leave the
            // effect no rise to show.
            ShowEffect(main, spent, after);
            InitData(main);
        }
        else
        {
            ShowEffect(main, spent, after);
            // A piece at its cap can take no more, so the popup is left without a main piece.
            m_MainEquipIdx = "";
        }
    }

    private void ShowEffect(string aMain, List<Node> aSpent, int aAfter) =>
        Flow.ShowEquipEnchantPopup_FX(
                zelGUILogic_EquipEnchantPopup_FX.EnterType.EquipEnhance,
                aMain,
                aSpent,
                m_BeforeLevel,
                aAfter
            )
            .Run();

    public void AutoEnhance()
    {
        // The hand-picked materials are dropped first, so the automatic choice starts from an
        // empty list.
        SetInitItemEquip();
        Flow.ShowEquipAutoEnchantPopup(m_MainEquipIdx, zelGUILogic_EquipAutoEnchantPopup.EnterType.Equipment).Run();
    }
}
