/*
 * Shows the popup for a piece of equipment linked in the chat. DoShow opens the window, lets
 * DoBuild fill it from the server's reply and then takes the loading display away. DoBuild looks
 * the item up in the item table and hands over to one method each for base options, added options
 * and sockets, which match the reply's entries to the rows that Bind found. The same window and
 * its big slot serve one item after another, so rows may still hold what an earlier item wrote.
 */
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>An item that a chat line links to, as its owner has it: options, sockets and gear score.</summary>
public sealed class zelGUILogic_ChatEquipInfo : WindowLogic
{
    public const string BigSlotTemplate = "PF_Big_Equip_Item_Slot";
    private const string StudioLabel = "[T.A.R.N]";

    // A socket's colour by the item's group and the socket's type, 1 to 4.
    private static readonly Dictionary<EquipGroupType, Color[]> SocketColours = new()
    {
        [EquipGroupType.Weapon] =
        [
            Color.FromBytes(131, 46, 46),
            Color.FromBytes(82, 82, 82),
            Color.FromBytes(144, 52, 136),
            Color.FromBytes(138, 85, 43),
        ],
        [EquipGroupType.Armor] =
        [
            Color.FromBytes(131, 131, 131),
            Color.FromBytes(52, 87, 135),
            Color.FromBytes(255, 255, 255),
            Color.FromBytes(37, 101, 75),
        ],
    };

    /// <summary>One base option: its name and its value.</summary>
    public sealed record OptionValue(Label m_BaseOptionType, Label m_BaseOptionValue);

    private Label m_EquipName;
    private Label m_EquipTarn;
    private Label m_GearScore;
    private List<OptionValue> m_BaseOptionValue = [];
    private List<Label> m_OptionType = [];
    private List<Label> m_OptionValue = [];
    private Node m_RuneInfoBG;
    private List<Sprite> m_RuneBG = [];
    private SlotHolder m_BigItemSlot_Parent;
    /// <summary>
    /// Null until the first DoBuild, then kept and refilled for each later item.
    /// </summary>
    private zelGUI_EquipItem? m_BigItemSlot;

    protected override void Bind(WindowBinder window)
    {
        m_EquipName = window.Label("Item_Title_Label");
        m_EquipTarn = window.Label("Item_Tarn_Label");
        m_GearScore = window.Label("GearScore_Label");
        var names = window.Series<Label>("Option_0{0}_Label");
        var values = window.Series<Label>("Option_0{0}_Data_Label");
        // Zip pairs the labels by their order and stops at the shorter series, so a name without a
        // value label gets no row.
        m_BaseOptionValue = [.. names.Zip(values, (name, value) => new OptionValue(name, value))];
        m_OptionType = window.Series<Label>("Add_Option_0{0}_Type");
        m_OptionValue = window.Series<Label>("Add_Option_0{0}_Label");
        m_RuneInfoBG = window.Find("Rune_Info");
        m_RuneBG = window.Series<Sprite>("RuneBG_0{0}");
        m_BigItemSlot_Parent = window.Holder("Item_Slot_Big_Position");
        window.Button("Close_Btn", DoHide);
    }

    public void DoShow(ChatInfoEquipment.Result aResult)
    {
        m_Window.DoShow();
        DoBuild(aResult);
        // DoBuild returns normally for an unknown item too, so the loading display goes away in
        // that case as well.
        Flow.HideLoading().Run();
    }

    /// <summary>
    /// Fills what fits the popup; an unknown item, option or socket is passed over, and the popup still closes.
    /// </summary>
    public void DoBuild(ChatInfoEquipment.Result aResult)
    {
        m_BigItemSlot ??= NewBigSlot();
        m_GearScore.Text = $"{aResult.GetGearScore(zelGlobalData.GearScoreType.All):n0}";
        // The gear score comes from the reply alone and is already written; everything below needs
        // the table's item.
        if (zelTableItem.Instance.GetEquipItemByID(aResult.equip_id) is not { } item)
        {
            Log.Error($"EquipTable is Null! : {aResult.equip_id}");
            return;
        }
        m_EquipName.Text = item.GetName();
        m_EquipTarn.Text = item.m_Grade_type == EquipGradeType.Rare ? StudioLabel : "";
        m_BigItemSlot.SetEquipItemByEquipID(aResult.equip_id);
        ShowBaseOptions(item, aResult.level);
        ShowAddedOptions(aResult.option);
        ShowSockets(item, aResult.socket);
    }

    private zelGUI_EquipItem NewBigSlot()
    {
        // The slot is put into its big state here, before DoBuild gives it an item.
        var slot = m_BigItemSlot_Parent.Show<zelGUI_EquipItem>(BigSlotTemplate);
        slot.m_EquipItemState = zelGUI_EquipItem.EquipItemState.BigSlot;
        zelGlobalData.SetParticleMaterial(slot.Node);
        return slot;
    }

    private void ShowBaseOptions(zelTableItem.Item aItem, int aLevel)
    {
        // Rows and options are paired by order, and the shorter side ends the loop. An unknown
        // option uses up its row: if the second is missing from the table, the third still goes to
        // the third row.
        foreach (var (row, index) in m_BaseOptionValue.Zip(aItem.BaseOptionIndices))
        {
            if (zelTableItemBaseOption.Instance.GetBaseOptionByIndex(index) is not { } option)
            {
                Log.Error($"base option null BaseOptionIndex : {index}");
                continue;
            }
            int value = option.GetTotalGradeValue(aItem.m_Grade, aLevel);
            row.m_BaseOptionType.Text = zelGlobalData.GetStringIdxByOptionType(option.m_Option_type);
            // A value of 1250 reads "1250" for attack, but 12.5% for a type outside attack, health
            // and defence.
            row.m_BaseOptionValue.Text = BaseValueText(option.m_Option_type, value);
            row.m_BaseOptionType.Node.SetActive(true);
            row.m_BaseOptionValue.Node.SetActive(true);
        }
    }

    /// <summary>Points for attack, health and defence; hundredths of a percent for the rest.</summary>
    public static string BaseValueText(OptionType aType, int aValue) =>
        aType is OptionType.Attack or OptionType.HP or OptionType.Defense ? $"{aValue}" : $"{aValue / 100f}%";

    private void ShowAddedOptions(List<EquipmentListOptions.Option> aOptions)
    {
        // All rows are hidden first, so those of an earlier item do not stay visible when this one
        // has fewer options.
        m_OptionType.ForEach(label => label.Node.SetActive(false));
        m_OptionValue.ForEach(label => label.Node.SetActive(false));
        // Lower positions are left out, which also keeps the row computed below from being
        // negative.
        foreach (var added in aOptions.Where(option => option.position >= Gear.FirstAddedPosition))
        {
            // The row follows the position, not the order in the reply: the first added position
            // is row 0 and the one two above it row 2, and a gap between them stays hidden.
            int row = added.position - Gear.FirstAddedPosition;
            if (
                row >= m_OptionType.Count
                || zelTableItemOption.Instance.GetItemOptionByIndex(added.index) is not { } option
            )
                continue;
            m_OptionType[row].Text = zelGlobalData.GetStringIdxByOptionType(option.m_Option_type);
            m_OptionValue[row].Text = zelGlobalData.GetSignString(
                added.value,
                option.m_Option_type,
                option.m_Sign_type
            );
            m_OptionType[row].Node.SetActive(true);
            m_OptionValue[row].Node.SetActive(true);
        }
    }

    private void ShowSockets(zelTableItem.Item aItem, List<EquipmentListSockets.Socket> aSockets)
    {
        // Accessories have no sockets, so the whole panel is hidden and the rest skipped.
        bool hasSockets = aItem.m_Group != EquipGroupType.Accessory;
        m_RuneInfoBG.SetActive(hasSockets);
        if (!hasSockets)
            return;
        // The number of sockets shown equals the grade's numeric value: a grade of 3 shows indices
        // 0, 1 and 2.
        foreach (var (index, slot) in m_RuneBG.Index())
            slot.Node.SetActive(index < (int)aItem.m_Grade);
        foreach (var socket in aSockets)
        {
            // The server counts sockets from 1 and the list from 0, so socket 2 is slot 1.
            int slot = socket.socket_idx - 1;
            // The type must be 1 to 4 because each group has four colours: type 3 on armour reads
            // index 2, which is white. A group without colours, or a socket beyond the sprites, is
            // passed over.
            if (
                slot >= 0
                && slot < m_RuneBG.Count
                && SocketColours.TryGetValue(aItem.m_Group, out var colours)
                && socket.socket_type is >= 1 and <= 4
            )
                m_RuneBG[slot].Color = colours[socket.socket_type - 1];
        }
    }
}
