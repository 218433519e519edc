using static Ironlark.Client.zelGlobalData;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;
using Command = Ironlark.Protocol.HttpRequest.CommandType;

namespace Ironlark.Client.Tests;

/// <summary>
/// A refusal, a question or a button that several screens share reads one text wherever it stands: the reward
/// claimed already, the purchase used up, the empty drone slots, the empty gear slot and the answers beside them.
/// </summary>
public sealed class OneWordingPerQuestionTests() : StateStage("episode", "drones", "ships", "slots")
{
    private const int Slot = (int)EquipKindType.Weapon;

    [Fact]
    public void ARewardClaimedAlreadyAndAPurchaseUsedUpReadOneTextWhereverTheyAreRefused()
    {
        var claimed = new (Refusals Set, Command Command, Code Code)[]
        {
            (EpisodeStartRefusals.StarClaim, Command.PlayEpisodeStarReward, Code.ALREADY_GET_REWARD),
            (ArenaRefusals.ClanAwards, Command.ClanBattleRewardDaily, Code.ALREADY_REWARD_CLANPVP_DAILY),
            (ArenaRefusals.ClanAwards, Command.ClanBattleRewardMonthly, Code.ALREADY_REWARD_CLANPVP_MONTHLY),
            (ClanRefusals.Reward, Command.ClanMemberReward, Code.ALREADY_DONATE_REWARD),
        };
        Assert.All(
            claimed,
            place => Assert.Equal(Text.RewardAlreadyClaimed, place.Set.Find(place.Command, place.Code)?.Text)
        );

        var usedUp = new (Refusals Set, Command Command, Code Code)[]
        {
            (ShopRefusals.PurchaseButDuelTickets, Command.ShopNormalBuy, Code.OVER_BUY_SHOP),
            (SupplyBaseRefusals.Buff, Command.PlaySupplyBuff, Code.OVER_BUY_SHOP_SUPPLY),
        };
        Assert.All(usedUp, place => Assert.Equal(Text.GoodsSoldOut, place.Set.Find(place.Command, place.Code)?.Text));
    }

    /// <summary>
    /// The questions before a sortie, a raid and a duel, read on the real popup: the empty drone slots ask in one
    /// text and go on with one button, the empty gear slot asks in one text, and its answer for going on as she is
    /// reads as the result's and the briefing's "no" in the raid and as the lessons' "later" in the duel.
    /// </summary>
    [Fact]
    public void TheQuestionsBeforeASortieARaidAndADuelReadOneTextEach()
    {
        WordTexts([
            .. new[]
            {
                Text.DroneSlotsQuestion,
                Text.DroneSlotsLeftEmpty,
                Text.RaidGoOnQuestion,
                Text.Launch,
                Text.EmptyGearSlotQuestion,
                Text.No,
                Text.ContentOpenedLater,
            }.Select(id => (id, id == Text.DroneSlotsQuestion ? "{0}|{1}" : $"#{id}")),
        ]);
        zelTableItem.Instance.m_Item = [new() { m_Id = 1, m_Kind = EquipKindType.Weapon }];
        ms_EquipmentList = [new() { equipment_idx = "9", equip_id = 1 }];
        ms_RaidDroneList = [new() { drone_id = 0 }];
        ms_DroneList = [new() { drone_id = 50003 }];
        ms_TicketList = [new() { type = (int)TicketType.Battery }];

        zelTableStage.Instance.m_Stage =
        [
            new()
            {
                m_Index = 1,
                m_Type = StageType.Dungeon_Episode,
                m_Stage_grade = 1,
            },
        ];
        zelTableStageRewardClear.Instance.m_StageRewardClear = [new() { m_Index = 11, m_Type = 1 }];
        ms_SelectStageIndex = 1;
        GetCharacterByType(Pilot)!.slot = 100;
        Flow.Open<zelGUILogic_EpisodePopup>(popup => popup.DoShow()).Run();
        Run();
        // The briefing of a made-up stage names what its empty tables lack; only its start's question matters here.
        Errors.Clear();
        var briefing = Question(Client.Windows.Bound<zelGUILogic_EpisodePopup>()!.OnClick_GameStart);
        var drones = Question(() => RaidChecks.Drones(() => { }));
        ms_EquipmentListSlots_Raid = [new() { slot_id = Slot, equip_idx = "0" }];
        var gear = Question(() => RaidChecks.GearAndRoom(() => { }));
        ms_EquipmentListSlots_Raid = [];
        GetCharacterByType(Pilot)!.slot = 0;
        var room = Question(() => RaidChecks.GearAndRoom(() => { }));
        ms_EquipmentListSlots_Battle = [new() { slot_id = Slot, equip_idx = "0" }];
        var duel = Question(() => DuelGear.CheckThen(() => { }));

        Assert.Equal(
            [
                ($"#{Text.DroneSlotsLeftEmpty}|#{Text.RaidGoOnQuestion}", $"#{Text.Launch}"),
                ($"#{Text.DroneSlotsLeftEmpty}|#{Text.RaidGoOnQuestion}", $"#{Text.Launch}"),
                ($"#{Text.EmptyGearSlotQuestion}", $"#{Text.No}"),
                ($"#{Text.EmptyGearSlotQuestion}", $"#{Text.ContentOpenedLater}"),
            ],
            new[]
            {
                (briefing.Message, briefing.Ok),
                (drones.Message, drones.Ok),
                (gear.Message, gear.Cancel),
                (duel.Message, duel.Cancel),
            }
        );
        Assert.Equal($"#{Text.Launch}", room.Ok);
    }

    /// <summary>A full drone formation and a ship set-up that has its ship already say so in one text.</summary>
    [Fact]
    public void AFullFormationAndAShipSetUpWithItsShipSayItInOneText()
    {
        NameTexts(Text.FormationFull);
        ms_ShipListIndex = new() { result = [] };
        var formation = zelGUISystem.Instance.GetGUILogic<zelGUILogic_EpisodeFormationDronePopup>(
            "GUILogic_EpisodeFormationDronePopup"
        )!;
        Assert.True(formation.InitWindow());
        var setup = zelGUISystem.Instance.GetGUILogic<zelGUILogic_ShipSetupPopup>("GUILogic_ShipSetupPopup")!;
        Assert.True(setup.InitWindow());
        setup.DoShow(zelGUILogic_ShipSetupPopup.EnterState.ShipMain, ShipPositionType.Gather, 1);
        setup.Click_ShipListItem("1");

        var alarms = new List<string>();
        foreach (var touch in (Action[])[() => formation.AddPosDrone(5), () => setup.Click_ShipListItem("2")])
        {
            touch();
            Run();
            alarms.Add(TextOf("FrmItemGetAlarm", "Alarm_Label"));
        }

        Assert.Equal([$"#{Text.FormationFull}", $"#{Text.FormationFull}"], alarms);
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name", StringComparison.Ordinal));
    }

    private (string Message, string Ok, string Cancel) Question(Action ask)
    {
        ask();
        Run();
        var shown = (
            TextOf("FrmPopupOKCancel", "Main_Label"),
            TextOf("FrmPopupOKCancel", "Okay_Label"),
            TextOf("FrmPopupOKCancel", "Cancel_Label")
        );
        Client.Windows.Bound<zelGUILogic_PopupOKCancel>()!.DoHide();
        Run();
        return shown;
    }
}
