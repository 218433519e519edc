namespace Ironlark.Client.Tests;

/// <summary>The skill point popup's slider on its real layout.</summary>
public sealed class SkillPointSliderTests : StateStage
{
    private readonly zelGUILogic_SkillPointBuy m_Popup;
    private readonly Slider m_Slider;

    public SkillPointSliderTests()
        : base("shop")
    {
        // A pilot of level 1 with no points has bought none; five are left to buy.
        zelGlobalData.ms_CharacterList = [new() { character_type = Pilot, level = 1 }];
        // Counts that an earlier test in this process left behind.
        (zelGlobalData.ms_SkillPoint_Episode, zelGlobalData.ms_SkillList_Episode) = (0, []);
        zelTableCommon.Instance.m_MaxSkillPoint = 5;
        zelTableCommon.Instance.m_PriceSkillPoint = 1000;
        m_Popup = zelGUISystem.Instance.GetGUILogic<zelGUILogic_SkillPointBuy>("GUILogic_SkillPointBuy")!;
        Assert.True(m_Popup.InitWindow());
        m_Popup.DoShow(SkillPlayType.Episode);
        Run();
        m_Slider = zelGUIResManager
            .Instance.GetGUIWindowGUISystem("FrmSkillPointBuy")!
            .Node.FindDeep("Slider")!
            .Get<Slider>()!;
    }

    /// <summary>
    /// Five points left give five positions, read as 0, 1, 2, 3 and 5; the price is written as a plain number.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0")]
    [InlineData(1, 1, "1000")]
    [InlineData(2, 2, "2000")]
    [InlineData(3, 3, "3000")]
    [InlineData(4, 5, "5000")]
    public void TheSliderSnapsToAPositionForEachPointLeft(int aPosition, int aCount, string aPrice)
    {
        // The template's step count stands until the slider is first placed for the points left.
        m_Popup.SetSliderInfo();
        m_Slider.Value = aPosition / 4f;

        Assert.Equal(5, m_Slider.Steps);
        Assert.Equal(aCount, m_Popup.m_SkillBuyCount);
        Assert.Equal(aPrice, TextOf("FrmSkillPointBuy", "MineralPrice_Label"));
    }

    /// <summary>Four of five come only from the buttons, and the slider then stands at its end.</summary>
    [Fact]
    public void AllButOneIsReachedWithTheButtons()
    {
        for (int i = 0; i < 4; i++)
            Tap("Plus_Btn");

        Assert.Equal(4, m_Popup.m_SkillBuyCount);
        Assert.Equal(1, m_Slider.Value);
    }
}
