/*
 * Runs the random rank-up from choosing the material to handing over to the success popup. DoShow
 * takes the main ship's index and lists the candidates; SetMaterialShip records the chosen one,
 * and the button sends both indices to the server. OnRankedUp stores the reply, brings the ship
 * management window up to date and starts the effect, after which the success popup opens and this
 * one hides. The two index fields tie the steps together, and the main one must be set before the
 * lists and slots are filled.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// A random rank-up: a second top-level ship of the same grade is given up as material, and the server names the
/// ship of the next grade that the chosen one becomes.
/// </summary>
public sealed class zelGUILogic_ShipRandomRankUpPopup : WindowLogic
{
    public const string m_ShipListItem = "PF_Ship_List_Slot";

    /// <summary>The ship rows overlap by this much: their template keeps a margin above and below its card.</summary>
    private static readonly Vector2 ShipRowPadding = new(0, -25);

    /// <summary>
    /// How long the effect plays, and the collider stays on, before the success popup is opened.
    /// </summary>
    private const float EffectSeconds = 3;

    /// <summary>A ship that may serve as material.</summary>
    public sealed class ShipSetupData
    {
        public string m_Index = "";
        public HttpResponse.ShipListDetail.Result? m_ShipListDetail;
        public HttpResponse.ShipListPosition.Result? m_ShipListPosition;
    }

    private ListView<ShipSetupData> m_List;
    private readonly List<ShipSetupData> m_ShipDataList = [];
    private SlotHolder m_MainShipPos;
    private SlotHolder m_MatPos;
    private Sprite m_ResultGradeIcon;
    private Node m_RankUpEffect;
    private Node m_RankUp_Col;
    private string m_MainShipIndex = "";
    /// <summary>
    /// Empty until a material is chosen, which is what the rank-up button tests.
    /// </summary>
    private string m_SelMatShipIndex = "";

    protected override void Bind(WindowBinder window)
    {
        m_List = window.List<zelGUI_Ship_List_Slot, ShipSetupData>(
            "Ship_List_Panel",
            m_ShipListItem,
            OnUpdateItem_ShipList,
            ShipRowPadding
        );
        m_MainShipPos = window.Holder("Page01Select_ShipSlot");
        m_MatPos = window.Holder("Page01Material_Postion");
        m_ResultGradeIcon = window.Sprite("Page01Result_GradeIcon");
        m_RankUpEffect = window.Find("Effect");
        m_RankUp_Col = window.Find("ColliderBG");
        window.Button("RankUp_Btn", OnClick_RankUpBtn);
        window.Button("Cancel_Btn", DoHide);
    }

    public void DoShow(string aIndex)
    {
        // Both indices are set before anything is drawn: the list leaves out the main ship by its
        // index, and the rows compare themselves with the material's.
        m_MainShipIndex = aIndex;
        m_SelMatShipIndex = "";
        // The effect and the collider are switched off on opening as well as at the end of the
        // effect, so that the popup starts without them however its last use ended.
        m_RankUpEffect.SetActive(false);
        m_RankUp_Col.SetActive(false);
        m_MainShipPos.Clear();
        m_MatPos.Clear();
        SetShipDataList();
        SetMainShipIdx();
        m_Window.DoShow();
    }

    private static ShipGrade GradeOf(HttpResponse.ShipListDetail.Result aShip) =>
        zelTableShip.Instance.GetShipDataByID(aShip.ship_id)!.m_Grade;

    /// <summary>Every other unlocked top-level ship of the grade; placed and rearranging ones show why they cannot.</summary>
    private void SetShipDataList()
    {
        m_ShipDataList.Clear();
        // The main ship must be in the player's list and have a table row, since its grade decides
        // which ships qualify.
        var grade = GradeOf(GetShipListDetailByIndex(m_MainShipIndex)!);
        foreach (var index in ms_ShipListIndex.result)
        {
            var ship = GetShipListDetailByIndex(index)!;
            // A candidate must pass all four tests: for a main ship of grade A, a top-level
            // unlocked A is listed, while a locked A or a top-level S is skipped. Position and
            // state are not tested here; they are passed on to the row.
            if (
                index == m_MainShipIndex
                || ship.level != zelGameDefines.SHIP_MAXLEVEL
                || ship.locked == 1
                || GradeOf(ship) != grade
            )
                continue;
            m_ShipDataList.Add(
                new()
                {
                    m_Index = index,
                    m_ShipListDetail = ship,
                    m_ShipListPosition = GetShipListPositionByIndex(index),
                }
            );
        }
        m_List.Show(m_ShipDataList);
    }

    private void OnUpdateItem_ShipList(zelGUI_Ship_List_Slot aRow, ShipSetupData aEntry)
    {
        aRow.SetData(
            zelGUI_Ship_List_Slot.SlotState.ShipRandomRankUpList,
            aEntry.m_Index,
            aEntry.m_ShipListDetail,
            aEntry.m_ShipListPosition
        );
        if (aEntry.m_Index == m_SelMatShipIndex)
            aRow.SetActiveSelectBG(true);
    }

    private void SetMainShipIdx()
    {
        var ship = GetShipListDetailByIndex(m_MainShipIndex)!;
        m_MainShipPos
            .Show<zelGUI_Ship_List_Slot>(m_ShipListItem)
            .SetData(
                zelGUI_Ship_List_Slot.SlotState.ShipRankUp,
                m_MainShipIndex,
                ship,
                GetShipListPositionByIndex(m_MainShipIndex)
            );
        // Adding 1 to the grade gives the next value of the enum. The icon can be shown before the
        // server answers because chance decides the ship, not its grade; the main ship must be
        // below the highest grade.
        m_ResultGradeIcon.SpriteName = GetStringShipGradeIcon(GradeOf(ship) + 1);
    }

    /// <summary>
    /// Stores the choice before the refresh, so that the redrawn rows can mark it. The slot gets
    /// null for the position, so it is filled without one.
    /// </summary>
    public void SetMaterialShip(string aIndex)
    {
        m_SelMatShipIndex = aIndex;
        m_MatPos
            .Show<zelGUI_Ship_List_Slot>(m_ShipListItem)
            .SetData(zelGUI_Ship_List_Slot.SlotState.ShipRankUp, aIndex, GetShipListDetailByIndex(aIndex), null);
        m_List.Refresh(m_ShipDataList);
    }

    private void OnClick_RankUpBtn()
    {
        if (m_SelMatShipIndex == "")
        {
            Popups.Notice(Text.ChooseMaterialShip);
            return;
        }
        // The pattern also fails for null, so a main ship that has left the list or is below the
        // top level ends the press without a request.
        if (GetShipListDetailByIndex(m_MainShipIndex) is not { level: zelGameDefines.SHIP_MAXLEVEL })
            return;
        // Local copies keep the reply handler on the two ships that were sent, even if the fields
        // change before the answer comes.
        string main = m_MainShipIndex,
            material = m_SelMatShipIndex;
        HttpNetwork.Instance.Send_ShipEvolutionRandom(
            ms_LastSelect_CharacterID,
            main,
            material,
            Reply
                .Locked<HttpResponse.ShipEvolutionRandom>(reply => OnRankedUp(main, material, reply))
                .Explain(ShipRefusals.RankUp)
        );
    }

    private void OnRankedUp(string aMain, string aMaterial, HttpResponse.ShipEvolutionRandom aReply)
    {
        // Storing comes first and returns the ship as it was. The new ship is then looked up under
        // the index the reply gives, which need not be the old one.
        var before = StoreShipEvolutionRandom(aMain, aMaterial, aReply);
        var after = GetShipListDetailByIndex(aReply.result.ship_idx)!;
        var management = Windows.Get<zelGUILogic_ShipManagement>()!;
        // The management window must exist by now. Its list is updated before its tab, header and
        // count are redrawn, so that they do not describe the ship that was replaced. This happens
        // before the effect starts, so the window behind is already current when the popups close.
        management.RefreshRankupShipDataInList(aMain, aReply.result.ship_idx, aMaterial);
        management.SetTabType(zelGUILogic_ShipManagement.TabType.ShipRank);
        management.SetCommonTopInfoBG();
        management.SetShipCount();
        // A null or empty skill list counts as no skill gained.
        Restart(ShowFixGradeUp(before, after, aReply.result.skill is { Count: > 0 }));
    }

    private Routine ShowFixGradeUp(
        HttpResponse.ShipListDetail.Result aBefore,
        HttpResponse.ShipListDetail.Result aAfter,
        bool aGotSkill
    )
    {
        m_RankUp_Col.SetActive(true);
        // Switched off and on again, so that the node is activated afresh even if it was still on.
        m_RankUpEffect.SetActive(false);
        m_RankUpEffect.SetActive(true);
        yield return Wait.Seconds(EffectSeconds);
        m_RankUp_Col.SetActive(false);
        m_RankUpEffect.SetActive(false);
        // The success popup is started before this one hides, and it gets the stored copy of the
        // ship before the rank-up.
        Flow.ShowShipRankupSuccessPopup(
                aBefore,
                aAfter,
                aGotSkill
                    ? zelGUILogic_ShipRankupSuccessPopup.ShipRankUpType.GetSkill
                    : zelGUILogic_ShipRankupSuccessPopup.ShipRankUpType.None
            )
            .Run();
        DoHide();
    }
}
