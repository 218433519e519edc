/*
 * Shows what one reward step pays and lets the player claim it, for an act's stars or an event's
 * points. DoShow stores which of the two is open and calls the matching setter, which fills the
 * fields, labels and reward rows and sets the button through SetAccept. OnClick_Accept later reads
 * those same fields, so a show must come before a click. A successful claim hides the popup, books
 * the step in zelGlobalData and then refreshes the event window or, if it is bound, the episode
 * map.
 */
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>What one star step of an act, or one point step of an event, pays; and its claim.</summary>
public sealed class zelGUILogic_EpisodeStarPopup : WindowLogic, IRewardInfoHost
{
    public const string STAR_COUNT_LABEL = "{0}/{1}";
    public const string STAR_LISTITEM_PATH = "PF_StarReward_Item";

    // Beside the tapped line, and clear of the list's left edge.
    private static readonly Vector3 TooltipOffset = new(-41, 228, 0);

    /// <summary>
    /// Decides which claim is sent: with None, DoShow runs no setter and a click on an ACTIVE step
    /// sends nothing.
    /// </summary>
    public enum OpenState
    {
        None = 0,
        Episode_Star = 1,
        Event_Star = 2,
    }

    public enum StarRewardState
    {
        NONE = 0,
        NORMAL = 1,
        ACTIVE = 2,
        CLEAR = 3,
    }

    private Label m_ActName;
    private Label m_SubLabel;
    private Label m_StarCount;
    private Label m_Accept_Label;
    private Node m_StarIcon;
    private Node m_EventIcon;
    private RowGrid m_Grid;
    private Node m_Item_BlackBG;
    private Button m_Accept;
    private RewardTooltip m_ItemInfo;

    public OpenState m_OpenState;
    public int m_ActID;
    /// <summary>
    /// The step's stars: together with m_ActID they pick the reward rows, and both go out again in
    /// the claim and its booking.
    /// </summary>
    public int m_StarValue;
    public int m_CurStarCount;
    public int m_TotalStarCount;
    public StarRewardState m_StarRewardState = StarRewardState.NORMAL;
    /// <summary>
    /// Filled by the event setter only. The claim sends this and m_Point as the key of the step;
    /// the booking takes m_Point alone.
    /// </summary>
    public int m_GroupID;
    public int m_Point;

    protected override void Bind(WindowBinder window)
    {
        m_ActName = window.Label("Title_Label");
        m_SubLabel = window.Label("SubTitle_Label");
        m_StarCount = window.Label("StarNum_Label");
        m_Accept_Label = window.Label("Accept_Label");
        m_StarIcon = window.Find("Star_Icon");
        m_EventIcon = window.Find("Event_Icon");
        m_Grid = window.Grid("Grid", scroll: "List");
        m_Item_BlackBG = window.Find("Item_BlackBG");
        m_ItemInfo = RewardTooltip.Bind(window);
        window.OnClick("RewardCol", OnClick_ItemCol);
        m_Accept = window.Button("Accept_Btn", OnClick_Accept);
        window.Button("Close_Btn", DoHide);
    }

    /// <param name="aActNum">The act, or the event's mission group.</param>
    /// <param name="aStarCount">The stars earned in the act, or the tapped step's points.</param>
    /// <param name="aTotalStarCount">The stars the act offers, or the last step's points.</param>
    /// <param name="aStarRewardValue">The tapped step's stars, or the player's event points.</param>
    public void DoShow(
        int aActNum,
        int aStarCount,
        int aTotalStarCount,
        int aStarRewardValue,
        StarRewardState aStarRewardState,
        OpenState aOpenState
    )
    {
        m_Window.DoShow();
        OnClick_ItemCol();
        // Both icons go off first because each setter only turns its own on; otherwise a popup
        // reused for the other kind would show two.
        m_StarIcon.SetActive(false);
        m_EventIcon.SetActive(false);
        m_OpenState = aOpenState;
        if (aOpenState == OpenState.Event_Star)
            SetEventStarReward(aActNum, aStarCount, aTotalStarCount, aStarRewardValue, aStarRewardState);
        else if (aOpenState == OpenState.Episode_Star)
            SetEpisodeStarReward(aActNum, aStarCount, aTotalStarCount, aStarRewardValue, aStarRewardState);
    }

    /// <summary>
    /// Runs again from OnEpisodeClaimed to draw the step as claimed, so it must work from values
    /// that the fields have kept.
    /// </summary>
    public void SetEpisodeStarReward(
        int aActNum,
        int aStarCount,
        int aTotalStarCount,
        int aStarRewardValue,
        StarRewardState aStarRewardState
    )
    {
        m_StarIcon.SetActive(true);
        m_Grid.Clear();
        (m_ActID, m_StarValue, m_CurStarCount, m_TotalStarCount) = (
            aActNum,
            aStarRewardValue,
            aStarCount,
            aTotalStarCount
        );
        m_StarRewardState = aStarRewardState;
        m_SubLabel.Text = Str(Text.StarRewardExplained);
        m_StarCount.Text = string.Format(STAR_COUNT_LABEL, aStarCount, aTotalStarCount);
        var rows = zelTableStageRewardStar.Instance.GetRewardStarList(aActNum, aStarRewardValue);
        // The title is read from the first row of the step; without rows it is empty, and the grid
        // gets an empty list.
        m_ActName.Text = rows.Count > 0 ? rows[0].GetReward_title() : "";
        zelGlobalData.SetRewards(
            rows.Select(row => new AssetAmount
            {
                item_id = row.m_Reward_id,
                item_type = (int)row.m_Reward_type,
                amount = row.m_Amount,
            })
        );
        m_Grid.Show<zelGUI_StarRewardItem, zelTableStageRewardStar.StageRewardStar>(
            STAR_LISTITEM_PATH,
            rows,
            (item, row) => item.SetEpisodeStarRewardListItem(row)
        );
        SetAccept(aStarRewardState);
    }

    /// <summary>
    /// Here aPoint names the step and aStarRewardValue is the player's own total, the reverse of
    /// how the episode setter uses the two.
    /// </summary>
    public void SetEventStarReward(
        int aGroupID,
        int aPoint,
        int aTotalStarCount,
        int aStarRewardValue,
        StarRewardState aStarRewardState
    )
    {
        m_EventIcon.SetActive(true);
        (m_GroupID, m_Point, m_StarRewardState) = (aGroupID, aPoint, aStarRewardState);
        m_ActName.Text = Str(Text.EventRewardTitle);
        m_SubLabel.Text = Str(Text.StarRewardExplained);
        // A player with 120 points who taps the 100 step of an event ending at 300 sees 120/300,
        // while 100 picks the rows below.
        m_StarCount.Text = string.Format(STAR_COUNT_LABEL, aStarRewardValue, aTotalStarCount);
        SetAccept(aStarRewardState);
        m_Grid.Show<zelGUI_StarRewardItem, zelTableEventMissionFeat.EventMissionFeat>(
            STAR_LISTITEM_PATH,
            zelTableEventMissionFeat.Instance.GetEventMissionFeatByGroupIDPoint(aGroupID, aPoint),
            (item, row) => item.SetEventChangeRewardListItem(row)
        );
    }

    private void SetAccept(StarRewardState aState)
    {
        // Without a state nothing is changed: the button, its caption and the cover keep what the
        // last show gave them.
        if (aState == StarRewardState.NONE)
            return;
        // NORMAL stays clickable, since its button closes the popup; only a claimed step turns the
        // button off.
        m_Accept.Interactable = aState != StarRewardState.CLEAR;
        m_Item_BlackBG.SetActive(aState == StarRewardState.CLEAR);
        m_Accept_Label.Text = Str(
            aState switch
            {
                StarRewardState.CLEAR => Text.StarRewardClaimed,
                StarRewardState.ACTIVE => Text.StarRewardClaim,
                _ => Text.StarRewardClose,
            }
        );
    }

    public void OnClick_Accept()
    {
        // NONE matches no case, and neither does ACTIVE with an open state of None, so such a
        // click does nothing.
        switch (m_StarRewardState)
        {
            case StarRewardState.NORMAL or StarRewardState.CLEAR:
                DoHide();
                break;
            case StarRewardState.ACTIVE when m_OpenState == OpenState.Event_Star:
                HttpNetwork.Instance.Send_EventMissionPointReward(m_GroupID, m_Point, EventClaimReply());
                break;
            case StarRewardState.ACTIVE when m_OpenState == OpenState.Episode_Star:
                HttpNetwork.Instance.Send_PlayEpisodeStarReward(
                    zelGlobalData.ms_LastSelect_CharacterID,
                    m_ActID,
                    m_StarValue,
                    EpisodeClaimReply()
                );
                break;
        }
    }

    private Reply<EventMissionPointReward> EventClaimReply() =>
        Reply.Locked<EventMissionPointReward>(_ => OnEventClaimed()).Explain(MissionRefusals.EventPointClaim);

    /// <summary>
    /// Full equipment gets a handler of its own, because the player is asked about the equipment
    /// window instead of only being told.
    /// </summary>
    private Reply<PlayEpisodeStarReward> EpisodeClaimReply() =>
        Reply
            .Locked<PlayEpisodeStarReward>(_ => OnEpisodeClaimed())
            .Explain(EpisodeStartRefusals.StarClaim)
            .ExplainFullWallet()
            .On(ResultCodeType.MAXIMUM_EQUIPMENT, _ => EpisodeRooms.AskForEquipmentWindow());

    private void OnEventClaimed()
    {
        DoHide();
        zelGlobalData.BookEventPointReward(m_Point);
        Popups.Alarm(Str(Text.RewardReceived));
        // Comes after the booking, so that the event window, which must exist here, is called with
        // the claim already recorded.
        Windows.Get<zelGUILogic_Event>()!.GetStarReward();
    }

    private void OnEpisodeClaimed()
    {
        DoHide();
        Popups.Rewards(Str(Text.StarRewardTitle), Str(Text.StarRewardSentByMail));
        zelGlobalData.BookStarReward(m_ActID, m_StarValue);
        // The map may not be bound, and then its refresh is left out; the booking stands either
        // way and is made before the map checks for new rewards.
        if (Windows.Bound<zelGUILogic_EpisodeMain>() is { } map)
        {
            map.SetStarReward(m_CurStarCount);
            map.CheckEpisodeStarRewardNew();
        }
        m_StarRewardState = StarRewardState.CLEAR;
        // Redraws the popup although it is already hidden, from the fields of the last show, so
        // that its button and cover match the claim.
        SetEpisodeStarReward(m_ActID, m_CurStarCount, m_TotalStarCount, m_StarValue, StarRewardState.CLEAR);
        Windows.Bound<zelGUILogic_TopMenu>()?.SetVisible_MailNew(true);
    }

    /// <summary>Describes a reward beside its line, following the list as it scrolls.</summary>
    /// <param name="aPosition">The line's place on the canvas, which has moved with the scrolling already: taking the
    /// panel's clip offset off it as well would move the box twice as far as the line.</param>
    /// <remarks>A reward that the tables do not describe opens the box with both labels empty.</remarks>
    public void SetItemItemInfo(UserAssetType aAssetType, int aID, Vector3 aPosition) =>
        m_ItemInfo.ShowRewardInfo(aAssetType, aID, aPosition + TooltipOffset);

    /// <summary>Describes the reward of a slot by the line that holds it; a slot outside any line is reported.</summary>
    public void SetRewardInfo(UserAssetType aAssetType, int aID, ItemSlot aSlot)
    {
        // A slot is placed within its line, so the line is searched among its parents and the box
        // stands alike for each slot in it.
        if (aSlot.Node.GetInParent<zelGUI_StarRewardItem>() is not { } line)
        {
            Log.Error("zelGUI_StarRewardItem is Null!");
            return;
        }
        SetItemItemInfo(aAssetType, aID, line.Node.Position);
    }

    public void OnClick_ItemCol() => m_ItemInfo.Hide();
}
