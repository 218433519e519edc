/*
 * Runs the socket re-roll from choice to result. DoShow rebuilds the window from the piece at
 * ms_UpgradeIdx. The tab and tick handlers then keep the mode, the ticked sockets and the price in
 * fields, which SetTabType recomputes. OnClick_SocketChange hands these to EquipReroll.Buy along
 * with three senders, one for each way to pay. Each sender turns the buttons off and passes its
 * reply to OnChanged, which pays, books the new types and starts the effect. The buttons come back
 * when the effect ends or when the request is refused.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Engine.Color;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>
/// Rolls the socket types of the piece in the socket window anew: all of them for a full ticket or Minerals, or the
/// ticked ones for a ticket each. The new types are kept at once, and chips in changed sockets go back to the bag.
/// </summary>
public sealed class zelGUILogic_EquipSocketChange : WindowLogic
{
    /// <summary>
    /// Time in seconds between the reply being booked and the new sockets being shown; the buttons
    /// stay off throughout.
    /// </summary>
    public const float EffectSeconds = 1.8f;
    private const int OneTicket = (int)EquipSocketMat_PartType.SocketChange_OneMat;
    private const int AllTicket = (int)EquipSocketMat_PartType.SocketChange_TotalMat;

    // This window's own shades of the socket types, for weapons and for armour.
    private static readonly Color[] WeaponTints =
    [
        FromBytes(131, 46, 46),
        FromBytes(82, 82, 82),
        FromBytes(144, 52, 136),
        FromBytes(138, 85, 43),
    ];
    private static readonly Color[] ArmourTints =
    [
        FromBytes(131, 131, 131),
        FromBytes(52, 87, 135),
        FromBytes(255, 255, 255),
        FromBytes(37, 101, 75),
    ];

    public enum SocketChangeType
    {
        Change_Total,
        Change_Single,
    }

    /// <summary>
    /// One socket's row, used for both columns. Rows of the After column get no m_Select or
    /// m_Check, so code that serves both columns must allow for null there.
    /// </summary>
    public sealed class EquipSocketType : TickRow
    {
        public Sprite m_Frame = null!;
        public Node m_Lock = null!;
    }

    private List<Button> m_Tab = [];
    private List<Node> m_TabActive = [];
    public List<EquipSocketType> m_BeforeSocket = [];
    public List<EquipSocketType> m_AfterSocket = [];
    private Node m_AfterObj;
    private Node m_EquipPos;
    private zelGUI_EquipItem? m_EquipSlotIcon;
    private Button m_SocketChange;
    private Label m_SocketPrice;
    private Node m_PriceIcon;
    private Sprite m_MaterialIcon;
    private Label m_MaterialNum;
    private Node m_ChangeEffect;
    private Button m_Okay;
    private Button m_Close;

    /// <summary>
    /// Decides how SetTabType prices the change, so it has to be set before that method runs.
    /// </summary>
    public SocketChangeType m_SocketChangeType;
    /// <summary>
    /// Number of sockets on the piece, refreshed by LoadEquipSocketInfo and read by SetTabType to
    /// know how many rows to tick.
    /// </summary>
    public int m_SelectableNum;
    private zelTableItem.Item m_EquipData = null!;
    /// <summary>
    /// Number of ticked sockets, which is also the price in single tickets. It returns to 0 when
    /// the window is built and when the single tab is chosen.
    /// </summary>
    public int m_SelectCount;
    /// <summary>
    /// Counts from 1, like socket_idx, so the row is at m_SelectNum - 1. It keeps the last tapped
    /// row between taps.
    /// </summary>
    public int m_SelectNum = 1;
    public List<int> m_SocketChangeList = [];
    /// <summary>
    /// The unit depends on the mode: single tickets on the single tab, Minerals on the total tab
    /// without a full ticket, and 0 when a full ticket is held.
    /// </summary>
    public int m_SocketChangePrice;
    /// <summary>
    /// Whether a full ticket is held. SetTabType refreshes it on the total tab and leaves it alone
    /// on the single tab.
    /// </summary>
    public bool m_IsHaveMaterial;

    protected override void Bind(WindowBinder window)
    {
        m_Tab = [.. window.Series("Tab0{0}_Btn").Select(tab => window.Button(tab.Name, OnClick_Tab))];
        m_TabActive = window.Series("Btn_Select{0}");
        // Node names count from 1 and the row index from 0, hence k + 1. The row for socket_idx 1
        // must therefore be first, because LoadEquipSocketInfo looks rows up by position.
        m_BeforeSocket =
        [
            .. window
                .Series("Before_Socket{0}")
                .Select(
                    (_, k) =>
                        new EquipSocketType
                        {
                            m_Frame = window.Sprite($"Before_BG{k + 1}"),
                            m_Lock = window.Find($"Before_Lock{k + 1}"),
                            m_Check = window.Find($"Before_Check{k + 1}"),
                            m_Select = window.Button($"Before_Socket{k + 1}", OnClick_SocketCheck),
                        }
                ),
        ];
        m_AfterSocket =
        [
            .. window
                .Series("After_Socket{0}")
                .Select(
                    (node, k) =>
                        new EquipSocketType
                        {
                            m_Frame = window.Sprite(node.Name),
                            m_Lock = window.Find($"After_Lock{k + 1}"),
                        }
                ),
        ];
        m_AfterObj = window.Find("After");
        m_EquipPos = window.Find("Equip_SlotPosition");
        m_SocketChange = window.Button("SocketChange_Btn", OnClick_SocketChange);
        m_SocketPrice = window.Label("Price_Label");
        m_PriceIcon = window.Find("Price_Icon");
        m_MaterialIcon = window.Sprite("Icon_Material_Slot");
        m_MaterialNum = window.Label("MaterialHave_Num");
        m_ChangeEffect = window.Find("Change_FX");
        m_Okay = window.Button("Okay_Btn", OnClick_Okay);
        m_Close = window.Button("Close_Btn", DoHide);
    }

    public void DoShow()
    {
        DoBuild();
        m_Window.DoShow();
    }

    /// <summary>
    /// Starts with every row locked, unticked and black. LoadEquipSocketInfo opens only the rows
    /// the piece has, so without this reset sockets of the piece shown before would stay open.
    /// </summary>
    private void DoBuild()
    {
        foreach (var (k, before) in m_BeforeSocket.Index())
        {
            before.m_Lock.SetActive(true);
            before.m_Select!.Interactable = true;
            before.m_Check!.SetActive(false);
            before.m_IsCheck = false;
            before.m_Frame.Color = Black;
            m_AfterSocket[k].m_Lock.SetActive(true);
            m_AfterSocket[k].m_Frame.Color = Black;
        }
        m_AfterObj.SetActive(false);
        m_Okay.Node.SetActive(false);
        m_SocketChange.Node.SetActive(true);
        m_TabActive[0].SetActive(true);
        m_TabActive[1].SetActive(false);
        m_ChangeEffect.SetActive(false);
        m_SelectCount = 0;
        m_SocketChangeList.Clear();
        m_SocketChangeType = SocketChangeType.Change_Total;

        // These three calls depend on their order: the piece supplies the group for the tints and
        // the grade for the price, and loading the sockets sets m_SelectableNum, which SetTabType
        // reads.
        m_EquipData = zelGUILogic_EquipSocket.ShowUpgradePiece(m_EquipPos, ref m_EquipSlotIcon);
        LoadEquipSocketInfo(m_BeforeSocket);
        SetTabType();
    }

    /// <summary>
    /// Opens and tints one row for each socket of the piece, for either column. It locks nothing
    /// again, so rows without a socket keep the state that DoBuild gave them.
    /// </summary>
    private void LoadEquipSocketInfo(List<EquipSocketType> aRows)
    {
        var sockets = GetEquipmentSockets(ms_UpgradeIdx)!.socket;
        m_SelectableNum = sockets.Count;
        // Pieces of other groups get no tint and their frames keep the colour they had.
        var tints = m_EquipData.m_Group switch
        {
            EquipGroupType.Weapon => WeaponTints,
            EquipGroupType.Armor => ArmourTints,
            _ => null,
        };
        foreach (var socket in sockets)
        {
            var row = aRows[socket.socket_idx - 1];
            row.m_Lock.SetActive(false);
            // Does nothing for rows of the After column, which have no button. For the Before
            // column it undoes the total tab's block on tapping, so SetTabType has to run
            // afterwards to set the block again.
            row.m_Select?.Interactable = true;
            // Types count from 1 and the tints from 0: type 3 on a weapon takes WeaponTints[2],
            // which is 144, 52, 136. A type outside 1 to 4 leaves the frame as it is.
            if (tints is not null && socket.socket_type is >= 1 and <= 4)
                row.m_Frame.Color = tints[socket.socket_type - 1];
        }
    }

    /// <summary>
    /// Works out the price and the ticket display for the current mode. It runs after each tab
    /// change and each tick, since both change what the roll costs.
    /// </summary>
    private void SetTabType()
    {
        if (m_SocketChangeType == SocketChangeType.Change_Total)
        {
            // Shows every socket as ticked and blocks tapping, as all of them will change. Only
            // the mark is shown here; m_IsCheck and m_SelectCount are not touched.
            foreach (var row in m_BeforeSocket.Take(m_SelectableNum))
            {
                row.m_Check!.SetActive(true);
                row.m_Select!.Interactable = false;
            }
            EquipReroll.ShowMineralsIcon(m_PriceIcon);
            m_MaterialIcon.SpriteName = "Icon_Material_Ticket_Socket1";
            // A full ticket covers the whole roll, so the price shown drops to 0. Without one, the
            // price comes from the offer table by the piece's grade and group.
            if (GetInventoryInfo(UserAssetType.Material, AllTicket) is { } ticket)
            {
                m_IsHaveMaterial = true;
                m_MaterialNum.Text = $"{ticket.amount}";
                m_SocketChangePrice = 0;
            }
            else
            {
                m_IsHaveMaterial = false;
                m_SocketChangePrice = zelTableItemOffer.Instance.GetRunChangeByGradeAndGroup(
                    m_EquipData.m_Grade,
                    m_EquipData.m_Group
                );
                m_MaterialNum.Text = "0";
            }
        }
        else
        {
            // Passes the last tapped row, its number from 1 and the list to NoteTick. Nothing else
            // in this class adds numbers to the list.
            EquipReroll.NoteTick(m_BeforeSocket[m_SelectNum - 1], m_SelectNum, m_SocketChangeList);
            if (zelTableItemMaterial.Instance.GetItemMaterialByID(OneTicket) is not null)
                SetIconSpriteName(m_PriceIcon, UserAssetType.Material, OneTicket, true);
            m_MaterialIcon.SpriteName = "Icon_Material_Ticket_Socket2";
            m_MaterialNum.Text = $"{GetInventoryInfo(UserAssetType.Material, OneTicket)?.amount ?? 0}";
            // Each ticked socket costs one ticket, so three ticks show a price of 3.
            m_SocketChangePrice = m_SelectCount;
        }
        m_SocketPrice.Text = $"{m_SocketChangePrice}";
    }

    private void OnClick_Tab(Node aTapped)
    {
        // The answer is true for the single tab and false for the total tab; null leaves the mode
        // as it was. The steps below run in all three cases.
        if (EquipReroll.SelectTab(aTapped, m_TabActive, m_BeforeSocket) is { } single)
        {
            if (single)
                m_SelectCount = 0;
            m_SocketChangeType = single ? SocketChangeType.Change_Single : SocketChangeType.Change_Total;
        }
        m_AfterObj.SetActive(false);
        m_Okay.Node.SetActive(false);
        m_SocketChange.Node.SetActive(true);
        // Loading makes the rows tappable again and must come before SetTabType, which blocks them
        // on the total tab. The list is emptied in between so that it holds no numbers from before
        // the tap.
        LoadEquipSocketInfo(m_BeforeSocket);
        m_SocketChangeList.Clear();
        SetTabType();
    }

    private void OnClick_SocketCheck(Node aTapped)
    {
        // Finds the row by its button's node. When no row matches, m_SelectNum stays at the row
        // tapped last.
        int found = m_BeforeSocket.FindIndex(row => row.m_Select?.Node == aTapped);
        if (found >= 0)
            m_SelectNum = found + 1;
        // Toggle returns the change in the number of ticks, which keeps m_SelectCount in step with
        // the rows. SetTabType then turns the count into the price.
        m_SelectCount += EquipReroll.Toggle(m_BeforeSocket[m_SelectNum - 1]);
        SetTabType();
    }

    private void OnClick_SocketChange() =>
        EquipReroll.Buy(
            m_SocketChangeType == SocketChangeType.Change_Single,
            m_SocketChangeList.Count,
            Text.PickSocketsFirst,
            OneTicket,
            m_SocketChangePrice,
            Text.NotEnoughSocketTickets,
            m_IsHaveMaterial,
            SendOne,
            SendFull,
            SendMinerals
        );

    private void SendOne()
    {
        // The reply needs the sockets as they were sent. The field's list is cleared in place by
        // DoBuild and OnClick_Tab, so the request keeps its own copy, and the price is held in a
        // local for the same reason.
        List<int> chosen = [.. m_SocketChangeList];
        int price = m_SocketChangePrice;
        SetBtnEnabled(false);
        HttpNetwork.Instance.Send_EquipmentSocketChangeOne(
            ms_LastSelect_CharacterID,
            ms_UpgradeIdx,
            chosen,
            Reply
                .Locked<HttpResponse.EquipmentSocketChangeOne>(reply =>
                    OnChanged(
                        reply.result,
                        chosen,
                        () => EquipReroll.SpendTicket(OneTicket, price, m_MaterialNum),
                        true
                    )
                )
                .Explain(EquipmentRefusals.SocketChange)
                .WhenRefused(() => SetBtnEnabled(true))
                .LogsAs(LogKind.DeveloperError)
        );
    }

    /// <summary>
    /// Spends exactly one full ticket. The amount is written out because m_SocketChangePrice is 0
    /// while a ticket is held.
    /// </summary>
    private void SendFull()
    {
        SetBtnEnabled(false);
        HttpNetwork.Instance.Send_EquipmentSocketChangeMaterial(
            ms_LastSelect_CharacterID,
            ms_UpgradeIdx,
            Reply
                .Locked<HttpResponse.EquipmentSocketChangeMaterial>(reply =>
                    OnChanged(reply.result, null, () => EquipReroll.SpendTicket(AllTicket, 1, m_MaterialNum), false)
                )
                .Explain(EquipmentRefusals.SocketChangeByTicket)
                .WhenRefused(() => SetBtnEnabled(true))
                .LogsAs(LogKind.DeveloperError)
        );
    }

    private void SendMinerals()
    {
        // Keeps the price that was shown when the request went out, as SetTabType can overwrite
        // the field before the reply arrives.
        int minerals = m_SocketChangePrice;
        SetBtnEnabled(false);
        HttpNetwork.Instance.Send_EquipmentSocketChangeAll(
            ms_LastSelect_CharacterID,
            ms_UpgradeIdx,
            Reply
                .Locked<HttpResponse.EquipmentSocketChangeAll>(reply =>
                    OnChanged(
                        reply.result,
                        null,
                        () => SpendUserAsset(UserAssetType.Mineral, 0, minerals, true),
                        true,
                        EquipReplies.ShownPlayType
                    )
                )
                .Explain(EquipmentRefusals.SocketChangeAll)
                .WhenRefused(() => SetBtnEnabled(true))
                .LogsAs(LogKind.DeveloperError)
        );
    }

    /// <param name="aChanged">The sockets asked for, or null when all of them changed.</param>
    /// <param name="aWornIn">The set in which a worn piece brings the gear-score notice; the change for Minerals
    /// asks about the set that the equipment screen shows, the ticket changes about the episode set.</param>
    private void OnChanged(
        List<HttpResponse.SocketChangeReply.Result> aResult,
        List<int>? aChanged,
        Action aPay,
        bool aSound,
        EquipmentPlayType aWornIn = EquipmentPlayType.Episode
    )
    {
        // Has to run before anything is booked, while the old score still stands. Its answer goes
        // to NoteScoreAfter once the piece has been rescored.
        bool worn = zelGUILogic_EquipSocket.NoteScoreBefore(aWornIn);
        if (aSound)
            zelSoundSystem.InstanceOrNull?.PlayUISoundEffect(SoundGameState.Equipment_Change);
        aPay();
        // The new types must be booked before RescoreEquipment, so that the score is worked out
        // from them, and before the effect, which ends by reading the sockets again.
        BookSocketChange(ms_UpgradeIdx, aResult, aChanged);
        RescoreEquipment(ms_UpgradeIdx);
        zelGUILogic_EquipSocket.NoteScoreAfter(worn);
        StartRoutine(SocketChangeEffect());
    }

    /// <summary>
    /// Plays the effect, then swaps the change button for Okay and fills the After column. The
    /// Before column is not reloaded here, so old and new types stand side by side until Okay.
    /// </summary>
    private Routine SocketChangeEffect()
    {
        m_ChangeEffect.SetActive(true);
        yield return Wait.Seconds(EffectSeconds);
        m_ChangeEffect.SetActive(false);
        SetBtnEnabled(true);
        m_AfterObj.SetActive(true);
        m_SocketChange.Node.SetActive(false);
        m_Okay.Node.SetActive(true);
        LoadEquipSocketInfo(m_AfterSocket);
        // The socket window beneath still shows the state before the roll, so its chip list and
        // sockets are reloaded as well.
        var window = Windows.Bound<zelGUILogic_EquipSocket>()!;
        window.LoadRuneList();
        window.LoadEquipSocketInfo();
    }

    /// <summary>
    /// Accepts the view, not the roll, which is already booked. The Before column takes over the
    /// new types and the window is ready for another change.
    /// </summary>
    private void OnClick_Okay()
    {
        m_Okay.Node.SetActive(false);
        m_SocketChange.Node.SetActive(true);
        m_AfterObj.SetActive(false);
        LoadEquipSocketInfo(m_BeforeSocket);
    }

    /// <summary>
    /// Switches the tabs, change, Okay and close buttons together, so the window is not closed by
    /// its own button while a request or the effect is running.
    /// </summary>
    public void SetBtnEnabled(bool aEnabled) =>
        EquipReroll.SetButtons(m_Tab, aEnabled, m_SocketChange, m_Okay, m_Close);
}
