/*
 * Shows how one awakening ended, using one of two layouts: Part1 for a failure or an ordinary
 * success, Part2 for a success whose level row names a popup icon. DoShow stores the piece and the
 * outcome, then DoBuild hides both layouts, looks up the piece, its awaken record and the level
 * row, picks a layout and hands it to SetEquipIcon and SetEquipAwakenInfo. The record is taken as
 * the state after the attempt, so on a success it must hold the new level before DoShow is called;
 * the level before is worked out as one grade lower. Hiding the window runs OnHide, which
 * refreshes the awaken window.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// The end of one awakening: the piece, its level before and after and the level's three bonuses before and after.
/// A level that brings a resistance has a layout of its own. Closing it redraws the awaken window.
/// </summary>
public sealed class zelGUILogic_EquipAwakenResultPopup : WindowLogic
{
    /// <summary>
    /// Value prints these types as whole numbers and turns the others into a percentage: 250 reads
    /// "250" for Attack but "2.5%" for a type not listed. A new whole-number option has to be added
    /// here.
    /// </summary>
    private static readonly OptionType[] FlatTypes =
    [
        OptionType.Attack,
        OptionType.PVP_Attack,
        OptionType.HP,
        OptionType.Defense,
        OptionType.Raid_HP,
        OptionType.PVP_Defense,
        OptionType.PVP_HP,
    ];

    /// <summary>
    /// The labels and places of one layout. Both layouts name their children alike, so this class
    /// and BindPart serve for either.
    /// </summary>
    public sealed class AwakenPart
    {
        public Node m_BigItemSlot_Parent = null!;
        /// <summary>
        /// Null until SetEquipIcon spawns it, and still null after a spawn that gives nothing, so
        /// it is tested before use.
        /// </summary>
        public zelGUI_EquipItem? m_BigItemSlot;
        public Label m_EquipName = null!;
        public Label m_BeforeLevel = null!;
        public Label m_AfterLevel = null!;
        /// <summary>
        /// Three rows in the order of the level row's options: index 0 shows option 1, index 2
        /// shows option 3.
        /// </summary>
        public List<AwakenData> m_AwakenDataList = [];
    }

    public sealed class AwakenData
    {
        public Label m_Type = null!;
        public Label m_BeforeValue = null!;
        public Label m_AfterValue = null!;
    }

    public AwakenPart m_AwakenPart1 = new();
    public AwakenPart m_AwakenPart2 = new();
    private Node m_Part1;
    private Node[] m_Part1_Success = [];
    private Node[] m_Part1_Fail = [];
    private Node m_Part2;
    /// <summary>
    /// Part2 has no failure nodes because DoBuild sends each failure to Part1.
    /// </summary>
    private Node[] m_Part2_Success = [];
    private Sprite m_Part2_AwakenIcon;

    private string m_EquipIdx = "";
    private bool m_IsResult;
    private zelTableItemAwaken.ItemAwaken? m_CurAwakendata;

    protected override void Bind(WindowBinder window)
    {
        var part1 = window.Within("Part1");
        var part2 = window.Within("Part2");
        m_Part1 = part1.Root;
        m_Part2 = part2.Root;
        m_AwakenPart1 = BindPart(part1);
        m_AwakenPart2 = BindPart(part2);
        m_Part1_Success = [part1.Find("Deco_Success"), part1.Find("Deco_Awaken_S"), part1.Find("UIFX_Success")];
        m_Part1_Fail = [part1.Find("Deco_Fail"), part1.Find("Deco_Awaken_F"), part1.Find("UIFX_Fail")];
        m_Part2_Success = [part2.Find("Deco_Success"), part2.Find("Deco_Awaken_S")];
        m_Part2_AwakenIcon = part2.Sprite("Awaken_Img");
        window.OnClick("BGSprite", DoHide);
        m_Window.OnHide += OnHide;
    }

    /// <summary>
    /// Names are looked up inside the given part, which lets the two layouts use the same names
    /// without being mixed up.
    /// </summary>
    private static AwakenPart BindPart(WindowBinder part) =>
        new()
        {
            m_BigItemSlot_Parent = part.Find("Equip_Position"),
            m_EquipName = part.Label("Item_IconName"),
            m_BeforeLevel = part.Label("Level_Before_Label"),
            m_AfterLevel = part.Label("Level_After_Label"),
            m_AwakenDataList =
            [
                .. Enumerable
                    .Range(1, 3)
                    .Select(n => new AwakenData
                    {
                        m_Type = part.Label($"Option_Type0{n}"),
                        m_BeforeValue = part.Label($"Option_Before0{n}"),
                        m_AfterValue = part.Label($"Option_After0{n}"),
                    }),
            ],
        };

    /// <summary>
    /// The content is built before the window is shown, so the previous result is not seen first.
    /// The effect window is hidden last, once the result is already up in its place.
    /// </summary>
    public void DoShow(string aEquipIdx, bool aIsResult)
    {
        m_EquipIdx = aEquipIdx;
        m_IsResult = aIsResult;
        DoBuild();
        m_Window.DoShow();
        Windows.Bound<zelGUILogic_EquipAwaken_FX>()?.DoHide();
    }

    private void DoBuild()
    {
        // The window is reused and the branches below only switch nodes on, so whatever an earlier
        // result lit must go off first. An early return leaves both layouts off.
        foreach (
            var node in m_Part1_Success.Concat(m_Part1_Fail).Concat(m_Part2_Success).Append(m_Part1).Append(m_Part2)
        )
            node.SetActive(false);
        // A missing piece or record is logged without returning at once, so one call can report
        // both. Only a missing item row, which a missing piece also causes, ends the build here.
        var owned = GetEquipInfoByIdx(m_EquipIdx);
        if (owned is null)
            DebugLog.Write("EquipmentListEquipments is Null! : " + m_EquipIdx);
        var record = GetEquipmentAwakenByIdx(m_EquipIdx);
        if (record is null)
            DebugLog.Write("EquipmentListAwaken is Null! : " + m_EquipIdx);
        var item = owned is null ? null : zelTableItem.Instance.GetEquipItemByID(owned.equip_id);
        if (owned is not null && item is null)
            DebugLog.Write("EquipItemTable is Null! : " + owned.equip_id);
        if (item is null)
            return;

        // A piece that failed its first awakening has no record yet: it is still at level 0 of its element.
        var element = record is null ? (AwakenType)ms_EquipAwakenType : (AwakenType)record.awaken_type;
        int level = record?.awaken_level ?? 0;
        // The row is found by three keys together: the item's awaken id, the element and the
        // level. The same id has a separate row for each level, which SetEquipAwakenInfo uses to
        // reach the level before.
        m_CurAwakendata = zelTableItemAwaken.Instance.GetItemAwakenDataByID(item.m_Awaken_id, element, level);
        if (m_CurAwakendata is not { } current)
        {
            // Only a piece that failed its first awakening has no record, and so no level row to show.
            if (m_IsResult || record is not null)
            {
                Log.Error(
                    $"ItemAwakenTable is Null! AwakenID: {item.m_Awaken_id}, AwkenType: {(int)element}AwakenLevel: {level}"
                );
                return;
            }
            ShowFailure(m_AwakenPart1, item, level);
            return;
        }

        AwakenPart part;
        // Failure is tested first, so a failed attempt on a level with a popup icon still gets
        // Part1 with its failure nodes.
        if (!m_IsResult)
        {
            part = m_AwakenPart1;
            m_Part1.SetActive(true);
            foreach (var node in m_Part1_Fail)
                node.SetActive(true);
        }
        else if (current.m_Popup_icon is not ("" or "0"))
        {
            // An icon name that is empty or "0" counts as no icon and falls through to the Part1
            // success layout.
            part = m_AwakenPart2;
            m_Part2.SetActive(true);
            foreach (var node in m_Part2_Success)
                node.SetActive(true);
        }
        else
        {
            part = m_AwakenPart1;
            m_Part1.SetActive(true);
            foreach (var node in m_Part1_Success)
                node.SetActive(true);
        }
        SetEquipIcon(part);
        SetEquipAwakenInfo(part, item, current);
    }

    /// <summary>The failure layout for a piece with no level row to show: its level, and a dash for each value.</summary>
    private void ShowFailure(AwakenPart aPart, zelTableItem.Item aItem, int aLevel)
    {
        m_Part1.SetActive(true);
        foreach (var node in m_Part1_Fail)
            node.SetActive(true);
        SetEquipIcon(aPart);
        aPart.m_EquipName.Text = aItem.GetName();
        // The one caller gets here without a record, so the level is 0 and the label reads "+ 0".
        aPart.m_BeforeLevel.Text = $"+ {aLevel}";
        aPart.m_AfterLevel.Text = "-";
        foreach (var row in aPart.m_AwakenDataList)
            row.m_Type.Text = row.m_BeforeValue.Text = row.m_AfterValue.Text = "-";
    }

    private void SetEquipIcon(AwakenPart aPart)
    {
        // Each layout gets its slot once; later results find the child in place and reuse it.
        // Without this test a new slot would be stacked on the old one at each showing.
        if (aPart.m_BigItemSlot_Parent.ChildCount == 0)
        {
            aPart.m_BigItemSlot = Windows.TrySpawn<zelGUI_EquipItem>(
                ItemSheet.BigSlotTemplate,
                aPart.m_BigItemSlot_Parent
            );
            aPart.m_BigItemSlot?.m_EquipItemState = zelGUI_EquipItem.EquipItemState.AwakenResult;
        }
        // Without a slot the icon is skipped, and the caller goes on to fill in the texts.
        if (aPart.m_BigItemSlot is not { } slot)
            return;
        // The slot may still hold the piece of an earlier result, so it is reset before the new
        // one is set.
        slot.DoInit();
        slot.SetEquipItemByEquipIdx(m_EquipIdx);
    }

    private void SetEquipAwakenInfo(AwakenPart aPart, zelTableItem.Item aItem, zelTableItemAwaken.ItemAwaken aCurrent)
    {
        aPart.m_EquipName.Text = aItem.GetName();
        (OptionType Type, int Value)[] Bonuses(zelTableItemAwaken.ItemAwaken? row) =>
            row is null
                ? [(aCurrent.m_Option_type_1, 0), (aCurrent.m_Option_type_2, 0), (aCurrent.m_Option_type_3, 0)]
                :
                [
                    (row.m_Option_type_1, row.m_Value_1),
                    (row.m_Option_type_2, row.m_Value_2),
                    (row.m_Option_type_3, row.m_Value_3),
                ];
        // Bonuses gives three type and value pairs for a row. For a null row it keeps the current
        // row's types with value 0, so a level without a row below it reads as a rise from 0.
        var after = Bonuses(aCurrent);
        if (m_IsResult)
        {
            // The row one grade lower stands for the state before: a piece now at grade 3 is
            // compared with grade 2, and the labels read "+ 2" and "+ 3".
            var before = Bonuses(
                zelTableItemAwaken.Instance.GetItemAwakenDataByID(
                    aCurrent.m_Id,
                    aCurrent.m_Awaken_type,
                    aCurrent.m_Grade - 1
                )
            );
            aPart.m_BeforeLevel.Text = $"+ {aCurrent.m_Grade - 1}";
            aPart.m_AfterLevel.Text = $"+ {aCurrent.m_Grade}";
            foreach (var (k, row) in aPart.m_AwakenDataList.Index().Take(after.Length))
            {
                row.m_Type.Text = GetStringIdxByOptionType(after[k].Type);
                // The new row's type formats both columns, so they share one unit: a rate going
                // from 500 to 800 reads "5%" and "8%".
                row.m_BeforeValue.Text = Value(after[k].Type, before[k].Value);
                row.m_AfterValue.Text = Value(after[k].Type, after[k].Value);
            }
            // Written on each success, though it is seen only where DoBuild has switched Part2 on.
            m_Part2_AwakenIcon.SpriteName = aCurrent.m_Popup_icon;
            zelMainSystem.ShowGearScoreAlarmPopup();
        }
        else
        {
            // A failure leaves the level as it was, so the current row fills the "before" column
            // and the "after" column holds dashes.
            aPart.m_BeforeLevel.Text = $"+ {aCurrent.m_Grade}";
            aPart.m_AfterLevel.Text = "-";
            foreach (var (k, row) in aPart.m_AwakenDataList.Index().Take(after.Length))
            {
                row.m_Type.Text = GetStringIdxByOptionType(after[k].Type);
                row.m_BeforeValue.Text = Value(after[k].Type, after[k].Value);
                row.m_AfterValue.Text = "-";
            }
        }
    }

    /// <summary>Amounts read whole; rates are kept in hundredths of a percent.</summary>
    public static string Value(OptionType aType, int aValue) =>
        FlatTypes.Contains(aType) ? $"{aValue}" : $"{aValue / 100f}%";

    /// <summary>
    /// Bind subscribes this to the window's own hide event, so it runs however the window is
    /// closed, not just on a click on the background. The refresh is skipped if the awaken window
    /// is not bound.
    /// </summary>
    private void OnHide(zelGUIWindow aWindow)
    {
        CheckEventMissionClear(null, true);
        Windows.Bound<zelGUILogic_EquipAwaken>()?.UpdateData();
    }
}
