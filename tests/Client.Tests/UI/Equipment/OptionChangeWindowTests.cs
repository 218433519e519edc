namespace Ironlark.Client.Tests;

/// <summary>The option change window with its real layout.</summary>
public sealed class OptionChangeWindowTests() : StateStage("equipment", "slots")
{
    /// <summary>The piece the window is opened on, a weapon of the lowest grade, as the detail popup hands it over.</summary>
    private static void Own(string aIdx)
    {
        zelTableItem.Instance.m_Item =
        [
            new()
            {
                m_Id = 1,
                m_Group = EquipGroupType.Weapon,
                m_Kind = EquipKindType.Weapon,
            },
        ];
        zelGlobalData.ms_EquipmentList = [new() { equipment_idx = aIdx, equip_id = 1 }];
    }

    /// <summary>The piece's portrait has no bundle here.</summary>
    private void ForgetPortraits() =>
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name: ", StringComparison.Ordinal));

    /// <summary>The change of every option for Minerals writes its price grouped in thousands; a ticket count is plain.</summary>
    [Fact]
    public void TheMineralsPriceIsGroupedInThousands()
    {
        zelTableCommon.Instance.m_EquipOptionChangePrice = [new() { m_Grade = 0, m_Price = 12500 }];
        zelGlobalData.ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Equipment_OptionChange);

        Own("plain");
        Flow.Open<zelGUILogic_EquipOptionChange>(window => window.DoShow("plain")).Run();
        Run();

        Assert.Equal("12,500", TextOf("FrmEquipOptionChange", "Price_Label"));
        ForgetPortraits();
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

        Own("rifle");
        Flow.Open<zelGUILogic_EquipOptionChange>(window => window.DoShow("rifle")).Run();
        Run();

        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmEquipOptionChange")!.Node;
        Assert.True(window.FindDeep("Before_Option01")!.ActiveSelf);
        Assert.False(window.FindDeep("Before_Option02")!.ActiveSelf);
        Assert.Equal(OptionType.HP, Windows.Get<zelGUILogic_EquipOptionChange>()!.m_BeforeOption[0].aOptionType);
        ForgetPortraits();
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
        Own("rifle");
        Flow.Open<zelGUILogic_EquipOptionChange>(window => window.DoShow("rifle")).Run();
        Run();
        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmEquipOptionChange")!.Node;
        var before = window.FindDeep("Before_Option_Label_01")!.Get<Label>()!;
        var after = window.FindDeep("After_Option_Label_01")!.Get<Label>()!;
        Assert.True(before.Gradient);

        Tap("Tab02_Btn");

        Assert.Equal((after.Text, after.Color, after.Gradient), (before.Text, before.Color, before.Gradient));
        ForgetPortraits();
    }
}
