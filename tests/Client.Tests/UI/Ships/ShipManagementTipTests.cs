using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The shipyard's tip under the chosen ship, on the real window.</summary>
public sealed class ShipManagementTipTests : StateStage
{
    // The screens under test stand in the lobby scene, whose controller builds their models.
    public ShipManagementTipTests()
        : base("ships", "slots") => GiveTheLobby();

    [Fact]
    public void ARefittingShipsTipJoinsTheRefitAndItsMinutesLeft()
    {
        zelTableCommon.Instance.m_ShipArrangeTime = 600;
        zelTableShip.Instance.m_Ship = [new() { m_Id = 1, m_Grade = ShipGrade.E }];
        // Every ship has its offer row, as in the content.
        zelTableShipOffer.Instance.m_ShipOffer = [new() { m_Grade = ShipGrade.E }];
        ms_ShipListDetail =
        [
            new()
            {
                m_Index = "refit",
                ship_id = 1,
                level = 1,
                ship_state = (int)ShipState.Rearrange,
                action_time = FormatServerTime(GetServerNowTime()),
                skill = [],
            },
        ];
        ms_ShipListIndex = new() { result = ["refit"] };
        var language = ms_Languagetype;
        ms_Languagetype = LanguageType.English;
        Managers.Add<zelLanguage>(table =>
            table.m_Language = [
                new() { m_Index = Text.ShipRefittingTip, m_English = "{0} {1}" },
                new() { m_Index = Text.ShipRefitting, m_English = "Refitting" },
                new() { m_Index = Text.MinutesLeft, m_English = "{0} min left" },
            ]
        );
        var yard = zelGUISystem.Instance.GetGUILogic<zelGUILogic_ShipManagement>("GUILogic_ShipManagement")!;
        Assert.True(yard.InitWindow());

        yard.ClickShipSlotData("refit");

        Assert.Equal("Refitting 10 min left", TextOf("FrmShipManagement", "Tip_Label"));
        // The stage has no ship models for the lobby to show behind the window.
        Run();
        ExpectError("not find ship res id: 1");
    }
}
