/*
 * Collects the numbers for one lotto entry and sends them to the server. Each pick is held twice,
 * as the slot's check with its mark and as an item in m_LottoNumberList; DoBuild and SetNumberSlot
 * change both together, and they must stay in step. The Auto and Okay buttons both end in Send,
 * whose reply is stored, refreshes the lotto window if that is bound, and closes the popup.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>Fills one ticket of the running season: five numbers by hand, or the rest of them left to the draw.</summary>
public sealed class zelGUILogic_LottoNumberSelectPopup : WindowLogic
{
    /// <summary>
    /// The numeric value is sent to the server as the kind of entry, so the numbers are part of the
    /// protocol.
    /// </summary>
    public enum LottoUseType
    {
        None = 0,
        Auto = 1,
        Manual = 2,
    }

    /// <summary>One number's button and its mark.</summary>
    public sealed class NumberSlot
    {
        public Node m_Btn;
        public Node m_Select;
        public bool m_IsCheck;
    }

    private const int Picks = 5;

    private readonly List<NumberSlot> m_NumberSlot = [];
    public LottoUseType m_LottoUseType;
    public List<int> m_LottoNumberList = [];
    public int m_Num;

    protected override void Bind(WindowBinder window)
    {
        // Emptied first, so that binding again does not double the slots.
        m_NumberSlot.Clear();
        var buttons = window.Series("Number{0}");
        for (int i = 0; i < buttons.Count; i++)
        {
            // Position stands for the number: slot 0 is Number1. OnClick_Number and SetNumberSlot
            // both count on this.
            m_NumberSlot.Add(
                new NumberSlot { m_Btn = buttons[i], m_Select = window.Find($"Number{i + 1}_SelectLine") }
            );
            window.Button($"Number{i + 1}", OnClick_Number);
        }
        window.Button("Auto_Btn", OnClick_Auto);
        window.Button("Okay_Btn", OnClick_Okay);
        window.Button("Close_Btn", DoHide);
    }

    public void DoShow()
    {
        DoBuild();
        m_Window.DoShow();
    }

    public void DoBuild()
    {
        foreach (var slot in m_NumberSlot)
        {
            slot.m_Select.SetActive(false);
            slot.m_IsCheck = false;
        }
        m_LottoNumberList.Clear();
    }

    private void OnClick_Number(Node aClicked)
    {
        // All the number buttons share this handler, so the clicked one is found by name. No match
        // gives -1, which must return before SetNumberSlot uses it as an index.
        int index = m_NumberSlot.FindIndex(slot => slot.m_Btn.Name == aClicked.Name);
        m_Num = index + 1;
        if (index < 0)
        {
            Log.Error("NumberSlot is 0 >>  ");
            return;
        }
        SetNumberSlot(m_Num);
    }

    /// <summary>Picks a number, or unpicks it; a sixth is refused.</summary>
    public void SetNumberSlot(int aNumber)
    {
        // Numbers start at 1, so aNumber must lie between 1 and the count of slots.
        var slot = m_NumberSlot[aNumber - 1];
        if (slot.m_IsCheck)
        {
            slot.m_IsCheck = false;
            slot.m_Select.SetActive(false);
            // The other picks keep their order, and a number picked again goes to the end: 7, 3, 9
            // with 3 unpicked and repicked becomes 7, 9, 3.
            m_LottoNumberList.Remove(aNumber);
        }
        else if (m_LottoNumberList.Count >= Picks)
            Popups.Alarm(Localized.Str(Text.LottoOnlyFive));
        else
        {
            slot.m_IsCheck = true;
            slot.m_Select.SetActive(true);
            m_LottoNumberList.Add(aNumber);
        }
    }

    private void OnClick_Auto()
    {
        if (ms_LottoTicket < 1)
        {
            Popups.Notice(Text.LottoNoTicket);
            return;
        }
        Send(LottoUseType.Auto);
    }

    private void OnClick_Okay()
    {
        // The ticket comes before the count of picks, so a player without one is told that first.
        if (ms_LottoTicket < 1)
            Popups.Notice(Text.LottoNoTicket);
        else if (m_LottoNumberList.Count < Picks)
            Popups.Alarm(Localized.Str(Text.LottoPickFive));
        else
            Send(LottoUseType.Manual);
    }

    /// <summary>Sends the picks in the order they were made; an automatic entry sends what there is.</summary>
    private void Send(LottoUseType aType)
    {
        // Kept in a field because the reply handler stores the entry together with its type.
        m_LottoUseType = aType;
        HttpNetwork.Instance.Send_LottoTicketUse(
            (int)aType,
            [.. m_LottoNumberList],
            Reply.Locked<HttpResponse.LottoTicketUse>(OnResponseEvent_LottoSelect).Explain(LottoRefusals.Entry)
        );
    }

    private void OnResponseEvent_LottoSelect(HttpResponse.LottoTicketUse aReply)
    {
        // Stored before the refresh, since both calls below read the lotto data in zelGlobalData.
        StoreLottoEntry(aReply, (int)m_LottoUseType);
        if (Windows.Bound<zelGUILogic_Lotto>() is { } lotto)
        {
            lotto.SetLottoTicket();
            lotto.LoadLottoPurcahseList();
        }
        DoHide();
    }
}
