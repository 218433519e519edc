using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>Weapon research fed with spare pieces, its points claimed and spent on a socket skill.</summary>
public sealed class LaboratoryTests
{
    // The stage that opens the laboratory, Normal 1-3.
    private const int LaboratoryStage = 13;
    private const int StrongChip = 21103;

    private sealed record Bag(List<string> Spares, string Rifle);

    /// <summary>Twelve spare C weapons of the normal kind, and a B weapon with a Mk 3 power chip in socket 1.</summary>
    private static Bag Arm(Game game, Api api)
    {
        api.ClearStages(LaboratoryStage);
        Bag? bag = null;
        game.ChangePilot(
            api.UserIndex,
            pilot =>
            {
                var spare = pilot.Tables.Find<LabItemRow>(row =>
                    pilot.Tables.Item(row.Id).Kind == EquipKindType.Weapon
                    && row is { Grade: EquipGrade.C, GradeType: EquipGradeType.Normal }
                    && row.Id / 100000 == (int)pilot.Type
                )!;
                List<string> spares = [.. Enumerable.Range(0, 12).Select(_ => pilot.AddEquipment(spare.Id).Index)];
                var rifle = pilot.AddEquipment(pilot.ItemOf(EquipKindType.Weapon, EquipGrade.B));
                rifle.Sockets =
                [
                    new()
                    {
                        socket_idx = 1,
                        socket_type = 1,
                        chip_id = StrongChip,
                    },
                    new() { socket_idx = 2, socket_type = 2 },
                ];
                pilot.Record.Gold = 20_000;
                bag = new(spares, rifle.Index);
            }
        );
        return bag!;
    }

    /// <summary>A pilot who has cleared the stage that opens the laboratory enters it from the lobby.</summary>
    private static void EnterTheLaboratory(Game game)
    {
        game.ReachLobby(prepare: api => api.ClearStages(LaboratoryStage));
        game.Tap("Laboratory_Btn");
        game.WaitForState(GameState.Laboratory);
        game.WaitFor("FrmLaboratory/Select_Btn");
        game.Settle();
    }

    private static zelGUI_EquipItem Candidate(Game game, string idx) =>
        game.Find("FrmLaboratory/Item_Panel")
            .GetAllInChildren<zelGUI_EquipItem>()
            .First(row => row.Node.ActiveSelf && row.m_EquipIdx == idx);

    private static HttpResponse.ResearchGroupList.Result? Weapons() =>
        GetResearchGroupByGroupID((int)LabGroupType.Weapon);

    /// <summary>Until its stage is cleared the laboratory's click names the stage; then it opens.</summary>
    [Theory]
    [InlineData(LaboratoryStage - 1, true)]
    [InlineData(LaboratoryStage, false)]
    public void TheLaboratoryOpensOnceItsStageIsCleared(int aCleared, bool aLocked) =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(aCleared));
            game.Settle();
            game.Tap("Laboratory_Btn");
            if (!aLocked)
            {
                game.WaitForState(GameState.Laboratory);
                return;
            }
            game.WaitFor("FrmItemGetAlarm");
            game.Screenshot("Lobby/LaboratoryLocked");
            Assert.Equal(GameState.Lobby, zelMainSystem.Instance.m_GameState);
        });

    [Fact]
    public void FedWeaponsRaiseTheResearchWhosePointsBuyASocketSkill() =>
        Journey.Play(game =>
        {
            Bag bag = new([], "");
            game.ReachLobby(prepare: api => bag = Arm(game, api));
            game.Tap("Laboratory_Btn");
            game.WaitForState(GameState.Laboratory);
            game.WaitFor("FrmLaboratory/Select_Btn");
            game.Settle();
            Assert.Equal("0", game.TextOf("FrmLaboratory/Tank_Exp"));
            game.Screenshot("Laboratory/Main");

            game.Tap("FrmLaboratory/Select_Btn");
            game.WaitFor("FrmLaboratory/Item_Panel");
            game.Settle();
            // Ten picks are the most; the eleventh is refused.
            foreach (var idx in bag.Spares.Take(10))
                game.Tap(Candidate(game, idx).Node);
            game.Tap(Candidate(game, bag.Spares[10]).Node);
            game.WaitForText(Str(Text.ResearchPickLimit));
            Assert.Equal(10, ms_LaboratoryMatIdxList.Count);
            game.Screenshot("Laboratory/Picks");
            game.Tap("FrmLaboratory/Arrow_Btn");
            Assert.Empty(ms_LaboratoryMatIdxList);

            // The automatic selection takes the loose pieces of a grade, up to the limit.
            game.Tap("FrmLaboratory/Select_Btn");
            game.Settle();
            game.Tap("FrmLaboratory/AutoEnchant_Btn");
            game.WaitFor("FrmEquipAutoEnchantPopup/Grade_C_Btn");
            game.Tap("FrmEquipAutoEnchantPopup/Grade_C_Btn");
            game.Screenshot("Laboratory/AutoSelect");
            game.Tap("FrmEquipAutoEnchantPopup/Okay_Btn");
            game.WaitForGone("FrmEquipAutoEnchantPopup/Okay_Btn");
            Assert.Equal(10, ms_LaboratoryMatIdxList.Count);
            Assert.All(ms_LaboratoryMatIdxList, idx => Assert.Contains(idx, bag.Spares));
            Assert.True(Candidate(game, ms_LaboratoryMatIdxList[0]).m_Checked);
            game.Tap("FrmLaboratory/Arrow_Btn");
            Assert.Empty(ms_LaboratoryMatIdxList);

            game.Tap("FrmLaboratory/Select_Btn");
            game.Settle();
            game.Tap(Candidate(game, bag.Spares[0]).Node);
            game.Tap(Candidate(game, bag.Spares[1]).Node);
            // Two weapons of 80 each reach level 2, which the tank counts as its first.
            Assert.Equal("1", game.TextOf("FrmLaboratory/Tank_Exp"));
            game.Tap("FrmLaboratory/Select_Btn");
            game.WaitUntil(() => Weapons() is { level: 2 });
            Assert.Equal(60, Weapons()!.exp);
            Assert.Null(GetEquipInfoByIdx(bag.Spares[0]));
            game.Settle();
            Assert.Equal("1", game.TextOf("FrmLaboratory/Tank_Exp"));

            game.Tap("FrmLaboratory/Get_Btn");
            game.WaitUntil(() => Weapons() is { point: 1 });
            game.Settle();
            Assert.Equal(("1", 1), (game.TextOf("FrmLaboratory/ResearchPoint_Label"), Weapons()!.level));
            game.Screenshot("Laboratory/Claimed");
            // Back at level 1 nothing more can be claimed.
            Assert.False(game.Find<Button>("FrmLaboratory/Get_Btn").Interactable);

            game.Tap("FrmLaboratory/Skill_Btn");
            game.WaitForState(GameState.LaboratoryEquipment);
            game.WaitFor("FrmLaboratoryEquipment/LevelUp_Btn");
            game.Settle();
            Assert.Equal("100%", game.TextOf("Success_Percent"));
            Assert.Equal("5,000", game.TextOf("FrmLaboratoryEquipment/Price_Label"));
            game.Screenshot("Laboratory/Skills");
            int gold = GetCharacterByType(ms_LastSelect_CharacterID)!.gold;
            game.Tap("FrmLaboratoryEquipment/LevelUp_Btn");
            game.WaitFor("LevelUp_Success_Eff", 5);
            // The window's own guard holds the tabs and the skills while the effect plays, and lets go after it.
            var research = Ironlark.Client.Windows.Get<zelGUILogic_LaboratoryEquipment>()!;
            Assert.True(research.IsLevellingUp);
            game.Screenshot("Laboratory/SkillLearned");
            game.WaitForGone("LevelUp_Success_Eff", 5);
            Assert.False(research.IsLevellingUp);
            // Research changes what is worn, so the gear score is told; the notice goes by itself.
            game.WaitFor("FrmGearScoreAlramPopup");
            game.WaitForGone("FrmGearScoreAlramPopup", 10);
            Assert.Equal("Lv.1", game.TextOf("Slot_01_Data_Label"));
            // The level row names the glow of its level.
            Assert.True(game.IsShown("Slot_01_FX/LabSlot_Lv1"));
            Assert.False(game.IsShown("Slot_01_FX/LabSlot_Lv2"));
            Assert.Equal((gold - 5_000, 0), (GetCharacterByType(ms_LastSelect_CharacterID)!.gold, Weapons()!.point));
            game.Settle();

            // The base stat skills are a list; with no points left, their button takes no tap.
            var baseTab = game.Find("FrmLaboratoryEquipment/Grid")
                .Children.ToArray()
                .Select(row => row.Get<zelGUI_Laboratory_Tab_ListItem>()!)
                .First(tab => tab.m_TabLabData.m_Sub_group == 2);
            game.Tap(baseTab.Node);
            game.WaitFor("FrmLaboratoryEquipment/Page2_Grid");
            game.Settle();
            Assert.Equal(2, game.FindAll("PF_LaboratoryEquipment_ListItem").Count);
            Assert.Equal("Lv.0", game.TextOf("FrmLaboratoryEquipment/Level_Label"));
            Assert.False(game.Find<Button>("FrmLaboratoryEquipment/LevelUp_Btn").Interactable);
            game.Screenshot("Laboratory/BaseStats");

            // The socket window shows the research on socket 1, and the chip there worth a tenth more.
            game.Tap("Back_Btn");
            game.WaitForState(GameState.Laboratory);
            game.Tap("Back_Btn");
            game.WaitForState(GameState.Lobby);
            game.OpenEquipment();
            game.Tap(game.Rows().First(row => row.m_EquipIdx == bag.Rifle).Node);
            game.Tap("FrmEquipPopup/Socket_Btn");
            game.WaitForState(GameState.EquipSocket);
            game.WaitFor("Slot_01_Level_Label");
            Assert.Equal("Lv.1", game.TextOf("Slot_01_Level_Label"));
            Assert.EndsWith("+ 52", game.TextOf("Slot_01_Data_Label"));
            game.Screenshot("Laboratory/ResearchedSocket");
        });

    /// <summary>The tank holds the research's liquid, and no group's picture, whichever group is chosen.</summary>
    [Fact]
    public void TheTankShowsNoWeaponForArmourOrAccessories() =>
        Journey.Play(game =>
        {
            EnterTheLaboratory(game);
            var groups = game.Find("FrmLaboratory/Main_Grid")
                .Children.ToArray()
                .Select(row => row.Get<zelGUI_Laboratory_ListItem>()!)
                .ToList();
            var pictures = zelTableLapDes
                .Instance.GetLabDesList()
                .Select(lab => lab.GetGroupIconImage()?.Name)
                .ToList();
            foreach (var group in new[] { LabGroupType.Armor, LabGroupType.Accessory })
            {
                game.Tap(groups.First(row => row.m_Group == group).Node);
                game.Settle();
                foreach (var layer in new[] { "Item_InfoPop/MainImg", "Item_InfoPop/SubImg" })
                    Assert.DoesNotContain(game.Find<Picture>(layer).Texture?.Name, pictures);
                game.Screenshot($"Laboratory/Tank{group}");
            }
        });

    /// <summary>
    /// A pick turns the tank's liquid towards the colour of the level it would reach, one step after another: the
    /// first step of colour comes after the first wait, and the last one ends the change.
    /// </summary>
    [Fact]
    public void APickTintsTheTankStepByStep() =>
        Journey.Play(game =>
        {
            Bag bag = new([], "");
            game.ReachLobby(prepare: api => bag = Arm(game, api));
            game.Tap("Laboratory_Btn");
            game.WaitForState(GameState.Laboratory);
            game.WaitFor("FrmLaboratory/Select_Btn");
            game.Settle();
            game.Tap("FrmLaboratory/Select_Btn");
            game.WaitFor("FrmLaboratory/Item_Panel");
            game.Settle();
            var liquid = game.Find<Picture>("FrmLaboratory/SubImg");
            var before = liquid.Color;

            game.Tap(Candidate(game, bag.Spares[0]).Node);
            Assert.Equal(before, liquid.Color);
            game.Wait(1);
            Assert.NotEqual(before, liquid.Color);
            Assert.Equal(0.5f, liquid.Color.A);
        });

    /// <summary>
    /// The liquid shines with its light power, and the groups, the tank and the materials slide as one between the
    /// two pages, from the start again when the laboratory is opened anew after it was left on the material page.
    /// </summary>
    [Fact]
    public void TheLiquidShinesAndThePagesSlideWithTheTank() =>
        Journey.Play(game =>
        {
            EnterTheLaboratory(game);
            foreach (var layer in new[] { "Item_InfoPop/MainImg", "Item_InfoPop/SubImg" })
                Assert.Equal(1.3f, game.Find<Picture>(layer).Material?.GetFloat("_LightPower"));

            var window = game.Find("FrmLaboratory");
            var tweens = new[] { "MainPage", "Item_InfoPop", "ItemList" }
                .Select(name => window.FindDeep(name)?.Get<TweenPosition>())
                .ToArray();
            Assert.All(tweens, Assert.NotNull);
            float[] Progress() => [.. tweens.Select(tween => tween!.Progress)];
            for (int opening = 0; opening < 2; opening++)
            {
                Assert.Equal([0f, 0, 0], Progress());
                game.Tap("FrmLaboratory/Select_Btn");
                Assert.All(tweens, tween => Assert.True(tween!.Enabled && tween.Progress is > 0 and < 1));
                game.Settle();
                Assert.Equal([1f, 1, 1], Progress());
                if (opening == 1)
                    break;
                // Left from the material page, the laboratory opens on the groups again.
                game.Tap("Back_Btn");
                game.WaitForState(GameState.Lobby);
                game.Settle();
                game.Tap("Laboratory_Btn");
                game.WaitForState(GameState.Laboratory);
                game.WaitFor("FrmLaboratory/Select_Btn");
                game.Settle();
            }
            game.Tap("FrmLaboratory/Arrow_Btn");
            Assert.All(tweens, tween => Assert.True(tween!.Enabled && tween.Progress is > 0 and < 1));
            game.Settle();
            Assert.Equal([0f, 0, 0], Progress());
            game.Screenshot("Laboratory/Groups");
        });

    /// <summary>
    /// Short of gold, a research skill's level-up asks whether to go to the gold shop; a no closes the question and
    /// offers nothing else.
    /// </summary>
    [Fact]
    public void ANoToTheGoldShopFromAResearchSkillOffersNoPackage() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                api.ClearStages(LaboratoryStage);
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        pilot
                            .Get<Ironlark.Server.Laboratory>()
                            .Groups.Add(
                                new()
                                {
                                    group_id = (int)LabGroupType.Weapon,
                                    level = 2,
                                    point = 100,
                                }
                            );
                        pilot.Record.Gold = 0;
                    }
                );
            });
            game.Tap("Laboratory_Btn");
            game.WaitForState(GameState.Laboratory);
            game.WaitFor("FrmLaboratory/Skill_Btn");
            game.Settle();
            game.Tap("FrmLaboratory/Skill_Btn");
            game.WaitForState(GameState.LaboratoryEquipment);
            game.WaitFor("FrmLaboratoryEquipment/LevelUp_Btn");
            game.Settle();
            var baseTab = game.Find("FrmLaboratoryEquipment/Grid")
                .Children.ToArray()
                .Select(row => row.Get<zelGUI_Laboratory_Tab_ListItem>()!)
                .First(tab => tab.m_TabLabData.m_Sub_group == 2);
            game.Tap(baseTab.Node);
            game.WaitFor("FrmLaboratoryEquipment/Page2_Grid");
            game.Settle();

            game.Tap("FrmLaboratoryEquipment/LevelUp_Btn");
            game.WaitForText(Str(Text.NotEnoughGoldQuestion));
            game.Tap("FrmPopupYesNo/Close_Btn");
            game.WaitForGone("FrmPopupYesNo");
            game.Settle();
            Assert.False(game.IsShown("FrmPackage"), "no package is offered");
            Assert.Equal(GameState.LaboratoryEquipment, zelMainSystem.Instance.m_GameState);
        });

    [Fact]
    public void ASocketTabWithFewerSkillsThanSlotsLeavesTheRestEmpty() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(LaboratoryStage));
            // Weapon research without its skills for sockets 5 and 6.
            zelTableLapDes.Instance.m_LapDes.RemoveAll(row => row.m_Skill_id is 115 or 116);
            game.Tap("Laboratory_Btn");
            game.WaitForState(GameState.Laboratory);
            game.WaitFor("FrmLaboratory/Skill_Btn");
            game.Tap("FrmLaboratory/Skill_Btn");
            game.WaitForState(GameState.LaboratoryEquipment);
            game.WaitFor("FrmLaboratoryEquipment/LevelUp_Btn");
            game.Settle();
            Assert.Equal(
                ("Lv.0", "", ""),
                (
                    game.TextOf("Slot_04_Data_Label"),
                    game.TextOf("Slot_05_Data_Label"),
                    game.TextOf("Slot_06_Data_Label")
                )
            );
        });
}
