namespace Ironlark.Client.Tests;

/// <summary>The option change window with its real layout.</summary>
public sealed class OptionChangeWindowTests() : StateStage("equipment", "slots")
{
    /// <summary>The change of every option for Minerals writes its price grouped in thousands; a ticket count is plain.</summary>
    [Fact]
    public void TheMineralsPriceIsGroupedInThousands()
    {
        zelTableCommon.Instance.m_EquipOptionChangePrice = [new() { m_Grade = 0, m_Price = 12500 }];
        zelGlobalData.ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Equipment_OptionChange);

        Flow.Open<zelGUILogic_EquipOptionChange>(window => window.DoShow("nothing")).Run();
        Run();

        Assert.Equal("12,500", TextOf("FrmEquipOptionChange", "Price_Label"));
    }

    /// <summary>An option whose index the table lacks is passed over, and the next one takes its row.</summary>
    [Fact]
    public void AnOptionTheTableLacksIsPassedOver()
    {
        zelGlobalData.ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Equipment_OptionChange);
        zelTableItemOption.Instance.m_ItemOption = [new() { m_Index = 7, m_Option_type = OptionType.HP }];
        zelGlobalData.ms_EquipmentListOptions =
        [
            new()
            {
                equip_idx = "rifle",
                option =
                [
                    new()
                    {
                        position = 4,
                        index = 99,
                        value = 5,
                    },
                    new()
                    {
                        position = 5,
                        index = 7,
                        value = 30,
                    },
                ],
            },
        ];

        Flow.Open<zelGUILogic_EquipOptionChange>(window => window.DoShow("rifle")).Run();
        Run();

        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmEquipOptionChange")!.Node;
        Assert.True(window.FindDeep("Before_Option01")!.ActiveSelf);
        Assert.False(window.FindDeep("Before_Option02")!.ActiveSelf);
        Assert.Equal(OptionType.HP, Windows.Get<zelGUILogic_EquipOptionChange>()!.m_BeforeOption[0].aOptionType);
    }

    /// <summary>
    /// A tab takes the new column's text, colour and gradient into the current one: the new column, not yet coloured
    /// on opening, takes away the gradient of a best roll.
    /// </summary>
    [Fact]
    public void ATabTakesTheNewColumnsGradientWithItsTextAndColour()
    {
        zelGlobalData.ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Equipment_OptionChange);
        zelTableItemOption.Instance.m_ItemOption =
        [
            new()
            {
                m_Index = 7,
                m_Option_type = OptionType.HP,
                m_Min_value = 10,
                m_Max_value = 30,
            },
        ];
        zelGlobalData.ms_EquipmentListOptions =
        [
            new()
            {
                equip_idx = "rifle",
                option =
                [
                    new()
                    {
                        position = 4,
                        index = 7,
                        value = 30,
                    },
                ],
            },
        ];
        Flow.Open<zelGUILogic_EquipOptionChange>(window => window.DoShow("rifle")).Run();
        Run();
        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmEquipOptionChange")!.Node;
        var before = window.FindDeep("Before_Option_Label_01")!.Get<Label>()!;
        var after = window.FindDeep("After_Option_Label_01")!.Get<Label>()!;
        Assert.True(before.Gradient);

        Tap("Tab02_Btn");

        Assert.Equal((after.Text, after.Color, after.Gradient), (before.Text, before.Color, before.Gradient));
    }
}
