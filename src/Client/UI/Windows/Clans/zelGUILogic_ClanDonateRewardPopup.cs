using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>What one of the day's three donation reward steps gives, and its claim once the clan has reached it.</summary>
public sealed class zelGUILogic_ClanDonateRewardPopup : WindowLogic, IRewardInfoHost
{
    public enum RewardState
    {
        None = 0,
        NORMAL = 1,
        ACTIVE = 2,
        CLEAR = 3,
    }

    public const string m_RewardListItem = "PF_StarReward_Item";

    // Beside the tapped line, and clear of the list's left edge.
    private static readonly Vector3 TooltipOffset = new(-41, 228, 0);

    private Label m_DonatePoint;
    private RowGrid m_Grid;
    private Button m_RewardBtn;
    private Label m_RewardStateLabel;
    private Node m_Item_BlackBG;
    private RewardTooltip m_ItemInfo;

    public RewardState m_RewardState = RewardState.NORMAL;
    public int m_ClearNum;

    protected override void Bind(WindowBinder window)
    {
        m_DonatePoint = window.Label("DonateNum_Label");
        m_Grid = window.Grid("Grid", scroll: "List");
        m_RewardBtn = window.Button("Accept_Btn", OnClick_Reward);
        m_RewardStateLabel = window.Label("Accept_Label");
        m_Item_BlackBG = window.Find("Item_BlackBG");
        m_ItemInfo = RewardTooltip.Bind(window);
        window.OnClick("RewardCol", OnClick_ItemCol);
        window.Button("Close_Btn", DoHide);
    }

    public void DoShow(int aClearNum, int aRewardState, int aDonatePoint)
    {
        SetSetup(aClearNum, aRewardState, aDonatePoint);
        m_Window.DoShow();
    }

    private void SetSetup(int aClearNum, int aRewardState, int aDonatePoint)
    {
        m_Item_BlackBG.SetActive(false);
        OnClick_ItemCol();
        if (aClearNum == 0)
            Log.Error("aClearNum is Error");
        m_ClearNum = aClearNum;
        m_DonatePoint.Text = Localized.Str(Text.ClanDailyPoints, aDonatePoint);
        m_Grid.Show<zelGUI_StarRewardItem, zelTableClanDonateReward.ClanDonateReward>(
            m_RewardListItem,
            zelTableClanDonateReward.Instance.GetDonateRewardListByDivision(m_ClearNum),
            (item, row) => item.SetClanDonateRewardList(row.m_Reward_type, row.m_Reward_id, row.m_Amount)
        );
        m_RewardState = (RewardState)aRewardState;
        SetAccept(m_RewardState);
    }

    private void SetAccept(RewardState aState)
    {
        if (aState is not (RewardState.NORMAL or RewardState.ACTIVE or RewardState.CLEAR))
            return;
        m_RewardBtn.Interactable = aState != RewardState.CLEAR;
        m_Item_BlackBG.SetActive(aState == RewardState.CLEAR);
        m_RewardStateLabel.Text = Localized.Str(StateText(aState));
    }

    /// <summary>The words of the accept button: a claimed step reads as every claimed reward does.</summary>
    internal static int StateText(RewardState aState) =>
        aState switch
        {
            RewardState.CLEAR => Text.EventCollected,
            RewardState.ACTIVE => Text.Collect,
            _ => Text.StarRewardClose,
        };

    private void OnClick_Reward()
    {
        switch (m_RewardState)
        {
            case RewardState.NORMAL or RewardState.CLEAR:
                DoHide();
                break;
            case RewardState.ACTIVE:
                int division = m_ClearNum;
                HttpNetwork.Instance.Send_ClanMemberReward(
                    zelGlobalData.ms_LastSelect_CharacterID,
                    division,
                    Reply
                        .Locked<ClanMemberReward>(reply => OnClaimed(reply, division))
                        .Explain(ClanRefusals.Reward)
                        .On(ResultCodeType.MAXIMUM_EQUIPMENT, _ => EpisodeRooms.AskForEquipmentWindow())
                        .LogsAs(LogKind.DeveloperError)
                );
                break;
        }
    }

    private void OnClaimed(ClanMemberReward aReply, int aDivision)
    {
        zelGlobalData.BookClanMemberReward(aReply, aDivision);
        Popups.Rewards(Localized.Str(Text.ClanRewardTitle), Localized.Str(Text.ClanRewardMessage));
        // The button stays disabled: the step is claimed, and a second claim would only be refused.
        m_RewardStateLabel.Text = Localized.Str(StateText(RewardState.CLEAR));
        m_RewardBtn.Interactable = false;
        m_Item_BlackBG.SetActive(true);
        Windows.Get<zelGUILogic_ClanDonate>()!.UpdateDonateAchivement();
    }

    /// <summary>Describes a reward beside its line, following the list as it scrolls.</summary>
    /// <param name="aPosition">The line's place on the canvas, which has moved with the scrolling already: taking the
    /// panel's clip offset off it as well would move the box twice as far as the line.</param>
    public void SetItemItemInfo(UserAssetType aAssetType, int aID, Vector3 aPosition) =>
        m_ItemInfo.ShowRewardInfo(aAssetType, aID, aPosition + TooltipOffset);

    public void SetRewardInfo(UserAssetType aAssetType, int aID, ItemSlot aSlot) =>
        SetItemItemInfo(aAssetType, aID, aSlot.Node.GetInParent<zelGUI_StarRewardItem>()!.Node.Position);

    private void OnClick_ItemCol() => m_ItemInfo.Hide();
}
