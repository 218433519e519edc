/*
 * Runs a rank-up from the button press to the booked result. OnClick_RankUp checks gold, bag room
 * and materials, then sends the request that fits the current page. Each request captures its
 * pieces and price, and its success callback applies them to the local data, notes the gear score
 * before and after if the piece is worn in the shown set, and opens the effect popup. In every
 * callback the score before must be noted ahead of any change to the worn piece, and
 * m_MainEquipIdx must name the resulting piece before the effect opens.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

// The checks before a rank-up or limit break, the three requests, and what each success books on this side.
public sealed partial class zelGUILogic_EquipRankupPopup
{
    private void OnClick_RankUp(Node go)
    {
        var pilot = GetCharacterByType(ms_LastSelect_CharacterID)!;
        // Gold is checked against the price that the page last showed; exactly enough passes.
        if (pilot.gold < m_TotalPrice)
        {
            Popups.OfferGold();
            return;
        }
        // A full bag stops all three kinds, though two of them use up a piece. With 100 places,
        // 100 items are already too many and 99 pass.
        if (ms_EquipmentList.Count >= pilot.slot)
        {
            Popups.Ask(Localized.Str(Text.Notice), EquipmentRoom.Question(1), zelMainSystem.Instance.GoEquipMain);
            return;
        }
        // The cases are tried from top to bottom, so the guarded ones must stay above the plain
        // case of the same type. A missing material is reported before the limit-break ceiling is
        // looked at.
        switch (m_RankUpType)
        {
            case RankUpType.LimitBreak when string.IsNullOrEmpty(m_MatEquipIdx):
            case RankUpType.Random when string.IsNullOrEmpty(m_MatEquipIdx):
                Popups.Alarm(Localized.Str(Text.ChooseMaterialPiece));
                break;
            case RankUpType.LimitBreak when GetEquipInfoByIdx(m_MainEquipIdx)?.limit_level >= MostLimitBreaks:
                Popups.Alarm(Localized.Str(Text.LimitBreakComplete));
                break;
            case RankUpType.LimitBreak:
                SendLimit();
                break;
            case RankUpType.Lock when m_MaterialCount >= m_MaterialPrice:
                SendLock();
                break;
            case RankUpType.Lock:
                Popups.Alarm(Localized.Str(Text.NotEnoughMaterials));
                break;
            // Chips on either piece are enough to ask first, since both pieces are used up.
            // SendRandom is handed to the question here and called directly in the next case.
            case RankUpType.Random when HoldsChips(m_MainEquipIdx) || HoldsChips(m_MatEquipIdx):
                Popups.Ask(Localized.Str(Text.Notice), Localized.Str(Text.RankUpLosesChips), SendRandom);
                break;
            case RankUpType.Random:
                SendRandom();
                break;
        }
    }

    /// <summary>
    /// A piece without a socket record gives null, which the comparison with true turns into false.
    /// </summary>
    private static bool HoldsChips(string aEquipIdx) =>
        GetEquipmentSockets(aEquipIdx)?.socket.Exists(socket => socket.chip_id != 0) == true;

    private void SendLimit()
    {
        // Copies are taken because the fields can change while the request is out; the callback
        // must remove and charge what was sent.
        string main = m_MainEquipIdx,
            material = m_MatEquipIdx;
        int price = m_TotalPrice;
        HttpNetwork.Instance.Send_EquipmentLimit(
            ms_LastSelect_CharacterID,
            main,
            material,
            Reply
                .Locked<HttpResponse.EquipmentLimit>(_ => OnLimitBroken(main, material, price))
                .Explain(EquipmentRefusals.LimitBreak)
        );
    }

    private void SendLock()
    {
        string main = m_MainEquipIdx;
        // The material id, piece count and gold price are captured together, so the booking
        // matches the costs as they stood at sending.
        var (alloy, pieces, price) = (m_MaterialID, m_MaterialPrice, m_TotalPrice);
        HttpNetwork.Instance.Send_EquipmentEvolution(
            ms_LastSelect_CharacterID,
            main,
            Reply
                .Locked<HttpResponse.EquipmentEvolution>(reply =>
                    OnLockRankedUp(reply.result, main, alloy, pieces, price)
                )
                .Explain(EquipmentRefusals.MaterialRankUp)
        );
    }

    private void SendRandom()
    {
        string main = m_MainEquipIdx,
            material = m_MatEquipIdx;
        int price = m_TotalPrice;
        HttpNetwork.Instance.Send_EquipmentEvolutionRandom(
            ms_LastSelect_CharacterID,
            main,
            material,
            Reply
                .Locked<HttpResponse.EquipmentEvolutionRandom>(reply =>
                    OnRandomRankedUp(reply.result, main, material, price)
                )
                .Explain(EquipmentRefusals.RandomRankUp)
        );
    }

    /// <summary>The play type whose set the equipment screen shows, which the gear-score notice compares.</summary>
    private static EquipmentPlayType ShownPlayType => EquipReplies.ShownPlayType;

    private static bool WornIn(string aEquipIdx, EquipmentPlayType aPlayType) =>
        GetEquipmentListSlot(aEquipIdx, aPlayType) is not null;

    // The notice compares and names the set that the screen shows, not the episode set's score under no name: a
    // piece worn only in the battle or raid set would otherwise rank up with a notice of no change.
    private static void NoteScoreBefore()
    {
        ms_GearScoreAlarmData.Start(ShownPlayType);
    }

    private static void NoteScoreAfter()
    {
        ms_GearScoreAlarmData.After(ShownPlayType);
    }

    private void OnLimitBroken(string aMain, string aMaterial, int aPrice)
    {
        // Only the material leaves the list. The main piece keeps its idx, so m_MainEquipIdx needs
        // no change here.
        RemoveEquipmentList([aMaterial]);
        SpendUserAsset(UserAssetType.Gold, 0, aPrice, true);
        bool worn = WornIn(aMain, ShownPlayType);
        if (worn)
            NoteScoreBefore();
        BookLimitBreak(aMain);
        if (worn)
            NoteScoreAfter();
        ShowRankUP_FXPopup();
    }

    private void OnLockRankedUp(
        HttpResponse.EquipmentEvolution.Result aResult,
        string aMain,
        int aAlloy,
        int aPieces,
        int aPrice
    )
    {
        SpendUserAsset(UserAssetType.Material, aAlloy, aPieces, true);
        SpendUserAsset(UserAssetType.Gold, 0, aPrice, true);
        ms_GearScoreAlarmData.Reset();
        string renamed = aResult.new_equip_idx;
        // Whether the piece is worn is asked with the old idx and before BookLockRankUp, because
        // the reply brings a new idx. The answer is kept for the score after.
        bool worn = WornIn(aMain, ShownPlayType);
        if (worn)
            NoteScoreBefore();
        BookLockRankUp(aMain, aResult);
        // The grade comes from the item the reply names, so the missions for certain classes count
        // the grade reached and not the one left behind.
        var grade = (int)zelTableItem.Instance.GetEquipItemByID(aResult.new_equip_id)!.m_Grade;
        SetMissionDoingValueByViewType(MissionType.Equipment_Obtain, 0, 1);
        SetMissionDoingValueByViewType(MissionType.Equipment_Obtain_CertainClasses, grade, 1);
        SetMissionDoingValueByViewType(MissionType.Equipment_RankUp, 0, 1);
        SetMissionDoingValueByViewType(MissionType.Equipment_RankUp_CertainClasses, grade, 1);

        // From here on the popup follows the new idx; ShowRankUP_FXPopup reads this field and
        // would otherwise pass on the old one.
        m_MainEquipIdx = renamed;
        if (worn)
            NoteScoreAfter();
        Equip_AddNewAsset(renamed);
        CountEquipRankUp();
        ShowRankUP_FXPopup();
    }

    private void OnRandomRankedUp(
        HttpResponse.EquipmentEvolutionRandom.Result aResult,
        string aMain,
        string aMaterial,
        int aPrice
    )
    {
        // The worn test and the earlier score come before the removal below, which takes the main
        // piece out of the list along with the material.
        bool worn = WornIn(aMain, ShownPlayType);
        if (worn)
            NoteScoreBefore();
        RemoveEquipmentList([aMaterial, aMain]);
        SpendUserAsset(UserAssetType.Gold, 0, aPrice, true);
        // The reply describes the resulting piece under an idx of its own, while the old idx is
        // passed along to tell the booking which piece it replaces.
        BookRandomRankUp(aMain, aResult);
        var grade = (int)zelTableItem.Instance.GetEquipItemByID(aResult.equip_id)!.m_Grade;
        SetMissionDoingValueByViewType(MissionType.Equipment_RankUp, 0, 1);
        SetMissionDoingValueByViewType(MissionType.Equipment_RankUp_CertainClasses, grade, 1);
        m_MainEquipIdx = aResult.equip_idx;
        CountEquipRankUp();
        if (worn)
            NoteScoreAfter();
        ShowRankUP_FXPopup();
    }

    /// <summary>Hands the main slot and the material to the rank-up effect.</summary>
    public void ShowRankUP_FXPopup()
    {
        // The material rank-up hands over the page's material node because it has no material
        // slot. A slot that was never built gives a null node.
        var (main, material) = m_RankUpType switch
        {
            RankUpType.LimitBreak => (m_MainEquip_Part3Slot?.Node, m_MatEquip_Part3Slot?.Node),
            RankUpType.Lock => (m_MainEquip_Part2Slot?.Node, m_Part2_Mat),
            RankUpType.Random => (m_MainEquip_Part1Slot?.Node, m_MatEquip_Part1Slot?.Node),
            _ => (null, null),
        };
        if (m_RankUpType == RankUpType.None)
            return;
        Flow.ShowEquipRankupSuccessPopup(main, material, m_MainEquipIdx, m_RankUpType).Run();
    }
}
