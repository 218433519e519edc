/*
 * Draws the two rank-up pages for the ship chosen in the management window and starts either kind
 * of rank-up. BindRankUp has to run first, since it fills the nodes that SetRankUpBG shows and
 * hides. Both start buttons pass through RankUpRefusal; the random one then hands the ship to a
 * popup, while the fixed one checks the pieces, sends the request, stores the reply and plays
 * ShowFixGradeUp. The methods share m_SelShipIndex and m_ShipDataList with the rest of the window,
 * and the piece count with the global store.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The rank-up tab: at random, with a second ship of the grade as material, or fixed, for ship pieces.
public sealed partial class zelGUILogic_ShipManagement
{
    private static readonly Color PiecesShort = Color.FromBytes(193, 19, 19);
    private static readonly Color PiecesEnough = Color.FromBytes(229, 214, 189);
    private const float EffectSeconds = 3;

    public enum RankUpType
    {
        RankUp,
        Fix,
    }

    private Node m_RandomRankBG;
    private Node m_RandomRankResultBG;
    private Node m_RandomRankMaxLevel;
    private Node m_RandomRankUpTabActive;
    private SlotHolder m_RandomRankMainShipPos;
    private Sprite m_RandomRankGradeIcon;
    private Node m_FixRankUpBG;
    private Node m_FixRankResultBG;
    private Node m_FixRankMaxLevel;
    private Node m_FixRankUpTabActive;
    private SlotHolder m_FixRankMainShipPos;
    private SlotHolder m_FixRankUpResultPos;
    private Label m_FixRankUpMatCount;
    private Node m_FixRankUpEffect;
    /// <summary>
    /// Active together with the effect while ShowFixGradeUp waits; SetRankUpBG hides it too, so a
    /// page switch clears it.
    /// </summary>
    private Node m_FixRank_Col;

    private void BindRankUp(WindowBinder rank)
    {
        m_RandomRankBG = rank.Find("Page01");
        m_RandomRankResultBG = rank.Find("Page01ResultBG");
        m_RandomRankMaxLevel = rank.Find("Page01_MaxLevelLabel");
        rank.Button("PageTab01_Background", () => SetRankUpBG(RankUpType.RankUp));
        m_RandomRankUpTabActive = rank.Find("PageTab01_Active");
        m_RandomRankMainShipPos = rank.Holder("Page01Select_ShipSlot");
        m_RandomRankGradeIcon = rank.Sprite("Page01Result_GradeIcon");
        rank.Button("Material_Btn", OnClick_StartRandomRankUp);
        m_FixRankUpBG = rank.Find("Page02");
        m_FixRankResultBG = rank.Find("Page02ResultBG");
        m_FixRankMaxLevel = rank.Find("Page02_MaxLevelLabel");
        rank.Button("PageTab02_Background", () => SetRankUpBG(RankUpType.Fix));
        m_FixRankUpTabActive = rank.Find("PageTab02_Active");
        m_FixRankMainShipPos = rank.Holder("Page02Select_ShipSlot");
        m_FixRankUpResultPos = rank.Holder("Page02Result_Postion");
        m_FixRankUpMatCount = rank.Label("Page02Material_Num_Label");
        rank.Button("RankUp_Btn", OnClick_StartFixRankUp);
        m_FixRankUpEffect = rank.Find("Page02_Effect");
        m_FixRank_Col = rank.Find("Page02_Col");
    }

    /// <summary>
    /// Hides both pages with their results, top-grade notes and effect, then turns on what the
    /// asked side needs. With no ship chosen it stops after the hiding, so both sides stay blank.
    /// </summary>
    private void SetRankUpBG(RankUpType aRankUpType)
    {
        m_RandomRankUpTabActive.SetActive(false);
        m_FixRankUpTabActive.SetActive(false);
        foreach (
            var node in new[]
            {
                m_RandomRankBG,
                m_RandomRankResultBG,
                m_RandomRankMaxLevel,
                m_FixRankUpBG,
                m_FixRankResultBG,
                m_FixRankMaxLevel,
                m_FixRankUpEffect,
                m_FixRank_Col,
            }
        )
            node.SetActive(false);
        if (Selected is null)
            return;
        var row = SelectedRow!;
        // The offer row is looked up by the ship's present grade and type, so the price belongs to
        // the grade being left, not the one being reached.
        var offer = zelTableShipOffer.Instance.GetShipOfferByGradeAndType(row.m_Grade, row.m_Type)!;
        if (aRankUpType == RankUpType.Fix)
        {
            m_FixRankUpBG.SetActive(true);
            ShowSelected(m_FixRankMainShipPos);
            // A ship of grade S or above has no further rank here and gets the top-grade note in
            // place of a price and a result.
            if (row.m_Grade < ShipGrade.S)
            {
                m_FixRankResultBG.SetActive(true);
                m_FixRankUpTabActive.SetActive(true);
                int price = offer.m_Evolution_pirce_value;
                m_FixRankUpMatCount.Text = $"{ms_ShipListIndex.ship_piece}/{price}";
                // Holding exactly the price is enough: with a price of 30, 30 pieces use
                // PiecesEnough and 29 use PiecesShort. OnClick_StartFixRankUp compares the same
                // way, so colour and refusal agree.
                m_FixRankUpMatCount.Color = ms_ShipListIndex.ship_piece < price ? PiecesShort : PiecesEnough;
                // The result is drawn from a table id, as the player does not own that ship yet;
                // the chosen ship is drawn from its index and record.
                m_FixRankUpResultPos
                    .Show<zelGUI_Ship_List_Slot>(m_ShipListItem)
                    .SetData(zelGUI_Ship_List_Slot.SlotState.ShipRankUp, row.m_Evolution_id);
            }
            else
                m_FixRankMaxLevel.SetActive(true);
            return;
        }
        m_RandomRankBG.SetActive(true);
        ShowSelected(m_RandomRankMainShipPos);
        if (row.m_Grade > ShipGrade.A)
        {
            m_RandomRankGradeIcon.SpriteName = GetStringShipGradeIcon(row.m_Grade);
            m_RandomRankMaxLevel.SetActive(true);
        }
        else
        {
            // The next grade comes from adding one to the enum value, so the grades must stay
            // declared in rising order without gaps. The branch above keeps top-grade ships from
            // reaching this step.
            m_RandomRankGradeIcon.SpriteName = GetStringShipGradeIcon(row.m_Grade + 1);
            m_RandomRankResultBG.SetActive(true);
            m_RandomRankUpTabActive.SetActive(true);
        }
    }

    private void ShowSelected(SlotHolder aPosition) =>
        aPosition
            .Show<zelGUI_Ship_List_Slot>(m_ShipListItem)
            .SetData(zelGUI_Ship_List_Slot.SlotState.ShipRankUp, m_SelShipIndex, Selected, null);

    /// <summary>What keeps the chosen ship from ranking up, told in an alarm; null when nothing does.</summary>
    private int? RankUpRefusal()
    {
        // No chosen ship also gives null, so a null answer does not prove that there is a ship to
        // rank up.
        if (Selected is not { } ship)
            return null;
        // The first failing test decides the alarm: a placed ship below the top level is told
        // about its level, not its position.
        if (ship.level != zelGameDefines.SHIP_MAXLEVEL)
            return Text.ShipNeedsTopLevel;
        // Having a position record at all counts as being placed, whatever the type of position.
        if (GetShipListPositionByIndex(m_SelShipIndex) is not null)
            return Text.ShipPlacedCannotRankUp;
        return ship.ship_state == (int)ShipState.Rearrange ? Text.ShipRearrangingCannotRankUp : null;
    }

    private void OnClick_StartRandomRankUp()
    {
        // Only the ship to be ranked up is tested here; the choice of material is not part of this
        // check.
        if (RankUpRefusal() is { } refusal)
            Popups.Alarm(Localized.Str(refusal));
        else
            Flow.ShowShipRandomRankUpPopup(m_SelShipIndex).Run();
    }

    private void OnClick_StartFixRankUp()
    {
        if (RankUpRefusal() is { } refusal)
        {
            Popups.Alarm(Localized.Str(refusal));
            return;
        }
        // RankUpRefusal lets a missing selection through, so this test must come before
        // SelectedRow is read.
        if (Selected is null)
            return;
        var row = SelectedRow!;
        var offer = zelTableShipOffer.Instance.GetShipOfferByGradeAndType(row.m_Grade, row.m_Type)!;
        if (ms_ShipListIndex.ship_piece < offer.m_Evolution_pirce_value)
        {
            Popups.Alarm(Localized.Str(Text.ShipPiecesShort));
            return;
        }
        // Copied to a local so that the request and the storing of its reply name the same ship,
        // even if the field changes in between.
        string index = m_SelShipIndex;
        HttpNetwork.Instance.Send_ShipEvolutionSpecific(
            Pilot,
            index,
            Reply
                .Locked<HttpResponse.ShipEvolutionSpecific>(reply =>
                {
                    // Storing hands back the record from before the rank-up. It must come before
                    // Selected is read on the next line, so that the popup can compare the old
                    // record with the new one.
                    var before = StoreShipEvolutionSpecific(index, reply);
                    Restart(ShowFixGradeUp(before, Selected!, Selected!.skill is { Count: > 0 }));
                })
                .Explain(ShipRefusals.RankUp)
        );
    }

    /// <summary>The effect for three seconds, then the success popup, and the page back on its random side.</summary>
    private Routine ShowFixGradeUp(
        HttpResponse.ShipListDetail.Result aBefore,
        HttpResponse.ShipListDetail.Result aAfter,
        bool aGotSkill
    )
    {
        m_FixRank_Col.SetActive(true);
        // Switched off and on again so that an effect still active starts over.
        m_FixRankUpEffect.SetActive(false);
        m_FixRankUpEffect.SetActive(true);
        yield return Wait.Seconds(EffectSeconds);
        m_FixRank_Col.SetActive(false);
        m_FixRankUpEffect.SetActive(false);
        // The popup is started without being waited for, so the list and the page behind it are
        // brought up to date straight away.
        Flow.ShowShipRankupSuccessPopup(
                aBefore,
                aAfter,
                aGotSkill
                    ? zelGUILogic_ShipRankupSuccessPopup.ShipRankUpType.GetSkill
                    : zelGUILogic_ShipRankupSuccessPopup.ShipRankUpType.None
            )
            .Run();
        RefreshShipDataInList(m_SelShipIndex);
        SetTabType(TabType.ShipRank);
        SetShipCount();
        SetCommonTopInfoBG();
    }

    /// <summary>After a random rank-up: the ship under its new index where it stood, and the material gone.</summary>
    public void RefreshRankupShipDataInList(string aShipOldIndex, string aShipNewIndex, string aMaterialIndex)
    {
        m_SelShipIndex = aShipNewIndex;
        // The entry is renamed in place, which keeps its position in the list; removing and adding
        // it would move the ship to the end.
        if (m_ShipDataList.Find(entry => entry.m_Index == aShipOldIndex) is { } entry)
            entry.m_Index = aShipNewIndex;
        m_ShipDataList.RemoveFirst(entry => entry.m_Index == aMaterialIndex);
        // An entry has gone, so the list is shown anew, as after a breakdown, where a change
        // within one entry needs just a Refresh.
        m_List.Show(m_ShipDataList);
        SetRedDot();
    }
}
