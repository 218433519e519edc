/*
 * Sells skill points by a count that the slider and the two buttons share. SetData works out how
 * many points may still be bought and has to run first, as DoShow makes it do, because the
 * slider's steps, the button limits and the purchase check rest on that number. Each change of the
 * count goes through SetSliderInfo, which brings slider, count and total price into line. A
 * purchase sends the count, books the cost and the points when the reply comes, and closes the
 * window, which sets the count back to 0.
 */
using static Ironlark.Client.zelGlobalData;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>
/// Skill points for Minerals: the points bought so far, those still for sale, and a count chosen with the slider or
/// the buttons. The points go to all three skill set-ups.
/// </summary>
public sealed class zelGUILogic_SkillPointBuy : WindowLogic
{
    private const float AlarmSeconds = 3;

    private Label m_PriceLabel;
    private Label m_BeforeBuyPoint;
    private Label m_EnablePoint;
    private Slider m_UseSlider;
    private Label m_ItemUseNum;
    public SkillPlayType m_SkillPlayType;
    public int m_SkillPoint;
    public int m_BuyPoint;
    /// <summary>
    /// True from a button press until the slider's change has been handled, so that the handler can
    /// tell the button's move from the player's slide.
    /// </summary>
    public bool m_IsClickUse;
    /// <summary>
    /// Points still for sale: the cap less those already bought. It bounds the count and sets the
    /// slider's steps.
    /// </summary>
    public int m_EnablePointCount;
    public int m_SkillBuyCount;

    private static zelTableCommon Common => zelTableCommon.Instance;

    protected override void Bind(WindowBinder window)
    {
        m_PriceLabel = window.Label("MineralPrice_Label");
        m_BeforeBuyPoint = window.Label("HaveSkill_Label");
        m_EnablePoint = window.Label("WaitSkill_Label");
        m_UseSlider = window.Find<Slider>("Slider");
        m_UseSlider.Changed = () => Slider_OnChange(m_UseSlider.Value);
        window.Find("Thumb");
        window.Button("Plus_Btn", () => OnClick_ChangeCount(+1));
        window.Button("Minus_Btn", () => OnClick_ChangeCount(-1));
        m_ItemUseNum = window.Label("ItemNum_Label");
        window.Button("Close_Btn", DoHide);
        window.Button("Okay_Btn", OnClick_Buy);
    }

    public void DoShow(SkillPlayType aSkillPlayType)
    {
        m_SkillPlayType = aSkillPlayType;
        // Filled before the window appears, so that it doesn't open with the last visit's numbers.
        SetData();
        m_Window.DoShow();
        zelMainSystem.HideLock();
    }

    /// <summary>What was bought so far follows from the points held and spent, less those the levels brought.</summary>
    public void SetData()
    {
        var skills = GetSkillList(m_SkillPlayType);
        m_SkillPoint = m_SkillPlayType switch
        {
            SkillPlayType.Pvp => ms_SkillPoint_Pvp,
            SkillPlayType.Raid => ms_SkillPoint_Raid,
            _ => ms_SkillPoint_Episode,
        };
        int spent = 0;
        foreach (var skill in skills.Where(skill => skill.level >= 1))
        {
            // A passive skill has cost a point for each level, an ability one less, as its first
            // level is not counted. Other types, and a skill without a table row, add 0.
            spent += zelTableSkillDes.Instance.GetSkillDesBySkillID(skill.id)?.m_Skill_type switch
            {
                SkillDesType.Passive => skill.level,
                SkillDesType.Ability => skill.level - 1,
                _ => 0,
            };
        }
        int level = GetCharacterByType(ms_LastSelect_CharacterID)!.level;
        // Levels bring one point each after the first, so level - 1 is taken off. At level 10,
        // with 4 points held and 8 spent, 4 + 8 + 1 - 10 leaves 3 bought.
        m_BuyPoint = m_SkillPoint + spent + 1 - level;
        m_BeforeBuyPoint.Text = $"{m_BuyPoint}";
        m_EnablePointCount = Common.m_MaxSkillPoint - m_BuyPoint;
        m_EnablePoint.Text = $"{m_EnablePointCount}";
        m_PriceLabel.Text = $"{Common.m_PriceSkillPoint}";
        m_SkillBuyCount = 0;
        m_ItemUseNum.Text = Localized.Str(Text.RandomBoxAmount, 0);
        m_UseSlider.Value = 0;
        m_IsClickUse = false;
    }

    /// <summary>
    /// Places the slider for the count. It snaps to as many positions as there are points left, so that its last two
    /// positions stand for all but one and all; the count between is reached with the buttons.
    /// </summary>
    public void SetSliderInfo()
    {
        switch (m_EnablePointCount)
        {
            case >= 2:
                m_UseSlider.Steps = m_EnablePointCount;
                // Dividing by one less than the points left puts the first position at 0 and the
                // last at 1: with 5 left, a count of 2 stands at 0.5. The cast keeps the fraction,
                // which whole division would drop.
                m_UseSlider.Value = (float)m_SkillBuyCount / (m_EnablePointCount - 1);
                break;
            // Kept apart because the formula above would divide by zero here. The count itself, 0
            // or 1, is already the slider's position.
            case 1:
                m_UseSlider.Steps = 1;
                m_UseSlider.Value = m_SkillBuyCount;
                break;
            case 0:
                m_UseSlider.Steps = 0;
                m_UseSlider.Value = 0;
                m_SkillBuyCount = 0;
                break;
        }
        m_ItemUseNum.Text = Localized.Str(Text.RandomBoxAmount, m_SkillBuyCount);
        m_PriceLabel.Text = $"{Common.m_PriceSkillPoint * m_SkillBuyCount}";
    }

    /// <summary>A count that a button has just set stands; only the player's own slide reads the count off.</summary>
    public void Slider_OnChange(float aValue)
    {
        if (!m_IsClickUse)
        {
            // With 5 points left, the positions 0, 0.25, 0.5, 0.75 and 1 are cut down to 0, 1, 2,
            // 3 and 5. A count of 4 can therefore be set only with the buttons.
            m_SkillBuyCount = (int)(m_UseSlider.Value * m_UseSlider.Steps);
            SetSliderInfo();
        }
        m_IsClickUse = false;
    }

    private void OnClick_ChangeCount(int aChange)
    {
        // Set before the slider moves, or its handler would read the count back from the position:
        // with 5 left, going from 3 to 4 places the slider at 1, which reads as 5.
        m_IsClickUse = true;
        if (aChange > 0 && m_EnablePointCount < 1)
        {
            Flow.ShowAlarmPopup(Localized.Str(Text.SkillPointsAtCap), AlarmSeconds).Run();
            m_IsClickUse = false;
        }
        else if (aChange > 0 && m_SkillBuyCount < m_EnablePointCount || aChange < 0 && m_SkillBuyCount >= 1)
        {
            m_SkillBuyCount += aChange;
        }
        else
        {
            // The count is at its limit and stays. The flag is dropped, as it would otherwise make
            // the handler ignore the player's next slide.
            m_IsClickUse = false;
        }
        SetSliderInfo();
    }

    public override void DoHide()
    {
        m_SkillBuyCount = 0;
        // The controls exist only once the window has been bound, whereas the count is cleared in
        // either case.
        if (m_Init)
        {
            m_ItemUseNum.Text = Localized.Str(Text.RandomBoxAmount, 0);
            m_UseSlider.Value = 0;
        }
        base.DoHide();
    }

    private void OnClick_Buy()
    {
        // Tested before the empty count, so that a player with nothing left to buy hears of the
        // cap and is not told to choose a count.
        if (m_BuyPoint + m_SkillBuyCount > Common.m_MaxSkillPoint || m_EnablePointCount == 0)
        {
            Popups.Notice(Text.SkillPointsAtCap);
            return;
        }
        if (m_SkillBuyCount == 0)
        {
            Popups.Notice(Text.SkillPointsChooseCount);
            return;
        }
        // Copied so that the reply books the number that was sent, even if the field has changed
        // or DoHide has cleared it in the meantime.
        int count = m_SkillBuyCount;
        if (ms_Userinfo.cash < count * Common.m_PriceSkillPoint)
        {
            Popups.Ask(
                Localized.Str(Text.NotEnoughMineralsTitle),
                Localized.Str(Text.NotEnoughMineralsQuestion),
                CallBack_OnPopupClickEvent_GoShop_Mineral
            );
            return;
        }
        HttpNetwork.Instance.Send_SkillPointBuy(
            ms_LastSelect_CharacterID,
            count,
            Reply.Locked<HttpResponse.SkillPointBuy>(_ => OnBought(count)).Explain(ShopRefusals.SkillPointBuy)
        );
    }

    private void OnBought(int aCount)
    {
        // The reply's content is not used: cost and points follow from the count and the common
        // table, with the same price that the balance was checked against. Each unit bought brings
        // m_BuyAddSkillPoint points, so a count of 3 adds three times that value.
        SpendUserAsset(UserAssetType.Mineral, 0, aCount * Common.m_PriceSkillPoint, true);
        AddUserAsset(UserAssetType.JobPoint, 0, Common.m_BuyAddSkillPoint * aCount, true);
        // The skill window has to be available here, as its absence is not handled. It is called
        // after the new points are booked, not before.
        Windows.Get<zelGUILogic_Skill>()!.SetSkillPoint();
        Flow.ShowAlarmPopup(Localized.Str(Text.SkillPointsBought), AlarmSeconds).Run();
        DoHide();
    }

    private static void CallBack_OnPopupClickEvent_GoShop_Mineral(bool aOK)
    {
        if (aOK)
            zelMainSystem.Instance.GoShop(ShopTabType.Mineral);
        else
            ShowPackageViewByViewType(PackageViewType.Lack_Mineral);
    }
}
