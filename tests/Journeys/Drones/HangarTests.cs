using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>The drone hangar: the collection, growth by levels, parts, ranks and skills, and the drone missions.</summary>
public class HangarTests
{
    // Pip is born at grade C (50003); its next grades are 50004 to 50006. Glint and Bubble are born at grade D.
    private const int Pip = 50003,
        PipB = 50004,
        Glint = 50102;
    private const int WornCore = 45001,
        StandardCore = 45002;

    // The parts of a drone born at grade C are of grade 3; their first level asks one of each of these.
    private static readonly int[] PartSalvage = [30011, 30021, 30031];

    /// <summary>Signs in with what <paramref name="give"/> adds to the pilot, and returns her account.</summary>
    internal static ulong Arrive(Game game, Action<Pilot> give)
    {
        ulong account = 0;
        game.ReachLobby(prepare: api =>
        {
            account = api.UserIndex;
            game.ChangePilot(account, give);
        });
        return account;
    }

    internal static void OpenHangar(Game game)
    {
        game.Tap("FrmLobby/Drone_Btn");
        game.WaitForState(GameState.Drone);
        game.WaitFor("FrmDrone");
        game.Settle();
    }

    private static zelGUI_DroneSlot Row(int aDrone) =>
        Scenes
            .FindAll<zelGUI_DroneSlot>()
            .First(row => row.m_DroneID == aDrone && row.m_DroneIconState == zelGUI_DroneSlot.DroneIconState.DroneList);

    [Fact]
    public void TheCollectionListsOwnedDronesFirstAndEveryPageShowsTheSelectedDrone() =>
        Journey.Play(game =>
        {
            Arrive(
                game,
                pilot =>
                {
                    pilot.AddDrone(Glint);
                    pilot.AddDrone(Pip);
                    pilot.Add(UserAssetType.Material, 3, StandardCore);
                }
            );
            OpenHangar(game);
            var window = Ironlark.Client.Windows.Bound<zelGUILogic_Drone>()!;
            // Owned first, the higher birth grade first: Pip (C) before Glint (D... born lower), then the rest.
            Assert.Equal([Pip, Glint], window.m_DroneSortList.Take(2).Select(entry => entry.m_Index));
            Assert.Equal(Pip, window.m_DroneID);
            Assert.True(Row(Pip).m_SelBG.ActiveSelf);
            // Each row advances by its template less 22; the cards inside still stand apart.
            Assert.Equal(192 - 22, Row(Pip).Node.Position.Y - Row(Glint).Node.Position.Y, 0.01f);
            // The lobby's button opens the hangar on the parts.
            Assert.Equal(zelGUILogic_Drone.TabType.PartsEnhance, window.m_CurTabType);
            game.Tap("FrmDrone/Tab01_Btn");
            game.Settle();
            // The skills' tags name them as the shop does.
            Assert.Equal((true, true, false), (game.Reads("Support"), game.Reads("Passive"), game.Reads("Ball")));
            game.Screenshot("Drones/Hangar");
            game.Screenshot("Drones/Hangar-1080", 1920, 1080);

            foreach (
                var (tab, name) in (ValueTuple<int, string>[])[(2, "Level"), (3, "Parts"), (4, "Grade"), (5, "Skills")]
            )
            {
                game.Tap($"FrmDrone/Tab0{tab}_Btn");
                game.Settle();
                game.Screenshot($"Drones/Hangar{name}");
            }
            // Without pieces the rank-up is refused by an alarm.
            game.Tap("FrmDrone/Tab04_Btn");
            game.Settle();
            game.Tap("FrmDrone/GradeUp_Btn");
            game.WaitForText(Localized.Str(Text.NotEnoughDronePieces));
            game.WaitForGone("FrmItemGetAlarm");
            game.Tap("FrmDrone/Detail_Btn");
            game.Settle();
            game.Screenshot("Drones/HangarAbilities");
            game.Tap("FrmDrone/Collider");
            game.Settle();

            // A drone not owned shows its cover; its pages stay as a preview.
            // The best drone not owned comes right after the owned ones.
            int lacked = window.m_DroneSortList[2].m_Index;
            game.Tap(Row(lacked).Node);
            game.Settle();
            Assert.Equal(lacked, window.m_DroneID);
            Assert.True(game.IsShown("FrmDrone/DroneLock_Info"));
            Assert.True(Row(lacked).m_LockBG.ActiveSelf);
            Assert.Equal(zelGlobalData.GetDroneGearScore(lacked, 1, 0), Row(lacked).m_GearScore);
            game.Tap("FrmDrone/Tab01_Btn");
            game.Settle();
            game.Screenshot("Drones/HangarNotOwned");
        });

    [Fact]
    public void CoresPartsAndSkillsGrowTheDroneUpToItsPilot() =>
        Journey.Play(game =>
        {
            Arrive(
                game,
                pilot =>
                {
                    pilot.Record.Level = 6;
                    pilot.Record.Gold = 310 + 230 + 600;
                    pilot.AddDrone(Pip);
                    pilot.FindDrone(Pip)!.part2 = 4;
                    pilot.Add(UserAssetType.Material, 2, StandardCore);
                    pilot.Add(UserAssetType.Material, 10, WornCore);
                    foreach (int salvage in PartSalvage)
                        pilot.Add(UserAssetType.Material, 1, salvage);
                }
            );
            OpenHangar(game);
            var window = Ironlark.Client.Windows.Bound<zelGUILogic_Drone>()!;
            game.Tap("FrmDrone/Tab02_Btn");
            game.Settle();

            // A drag of the worn cores is held to what fits under the pilot's level, the very first one too: 825
            // experience lies between level 1 and level 6, which nine worn cores of 100 fill, the last one partly.
            game.Drag("FrmDrone/Item01_Slider", 600, 0);
            game.Settle();
            Assert.Equal("×9", game.TextOf("FrmDrone/Item01_Number"));
            Assert.Equal("6", game.TextOf("FrmDrone/MedicLevel_Label"));
            game.Drag("FrmDrone/Item01_Slider", -600, 0);
            game.Settle();
            Assert.Equal("×0", game.TextOf("FrmDrone/Item01_Number"));

            // One standard core, 500 experience: levels 2, 3 and 4 take 75, 115 and 160, and 150 are left over.
            game.Tap("FrmDrone/Item02_Plus_Btn");
            game.Settle();
            Assert.Equal("4", game.TextOf("FrmDrone/MedicLevel_Label"));
            Assert.Equal("3", game.TextOf("FrmDrone/MedicLevelUp_Label"));
            game.Screenshot("Drones/HangarLevelPreview");
            game.Tap("FrmDrone/MedicLevelUp_Btn");
            game.WaitFor("FrmDroneRankupPopup/DroneLevelUP_Title");
            game.Settle();
            Assert.Equal(
                ("1", "4"),
                (game.TextOf("FrmDroneRankupPopup/Option_Before05"), game.TextOf("FrmDroneRankupPopup/Option_After05"))
            );
            Assert.Equal("(3▲)", game.TextOf("FrmDroneRankupPopup/Option_After05_Data"));
            game.Screenshot("Drones/LevelUpPopup");
            game.Tap("FrmDroneRankupPopup/BGSprite");
            game.WaitForGone("FrmDroneRankupPopup");
            var pip = zelGlobalData.GetDroneInfo(Pip)!;
            Assert.Equal((4, 150), (pip.level, pip.exp));
            Assert.Equal(1, zelGlobalData.GetRealMaterialCount(StandardCore));

            // The second core would reach the pilot's level; past it, plus says no.
            game.Tap("FrmDrone/Item02_Plus_Btn");
            game.Settle();
            Assert.Equal("6", game.TextOf("FrmDrone/MedicLevel_Label"));
            game.Tap("FrmDrone/Item02_Plus_Btn");
            game.WaitForText(Localized.Str(Text.DroneAtPilotLevel));
            game.Tap("FrmDrone/Item02_Minus_Btn");
            game.Settle();

            // The top part goes to level 2 for its salvage and gold; the body part stands at the drone's level.
            game.Tap("FrmDrone/Tab03_Btn");
            game.Settle();
            game.Tap("FrmDrone/PartsUp_Btn");
            game.WaitUntil(() => pip.part1 == 2);
            game.Settle();
            Assert.Equal("Lv.2", game.TextOf("FrmDrone/Parts_01_Level_Label"));
            // The refill of every icon takes their marks away, the selection's too.
            Assert.False(Row(Pip).m_SelBG.ActiveSelf);
            Assert.All(PartSalvage, salvage => Assert.Equal(0, zelGlobalData.GetRealMaterialCount(salvage)));
            // With the salvage spent, the next level is refused by an alarm.
            game.Tap("FrmDrone/PartsUp_Btn");
            game.WaitForText(Localized.Str(Text.NotEnoughPartMaterials));
            game.WaitForGone("FrmItemGetAlarm");
            Assert.Equal(830, zelGlobalData.GetCharacterByType((int)PCType.Ghost)!.gold);
            game.Tap("FrmDrone/Parts_02");
            game.Tap("FrmDrone/PartsUp_Btn");
            game.WaitForText(Localized.Str(Text.DroneLevelFirst, "Pip"));
            game.Screenshot("Drones/HangarPartsRaised");

            // Skills: one level of the second skill, then as many of the first as the gold left pays for.
            game.Tap("FrmDrone/Tab05_Btn");
            game.Settle();
            game.Tap("FrmDrone/Skill_02");
            game.Tap("FrmDrone/SkillUp02_Btn");
            game.WaitUntil(() => pip.skill2 == 2);
            game.Tap("FrmDrone/Skill_01");
            game.Settle();
            Assert.Equal(2, window.m_SkillUp_TotalLevel);
            game.Tap("FrmDrone/SkillUp01_Btn");
            game.WaitUntil(() => pip.skill1 == 3);
            game.Settle();
            Assert.Equal(0, zelGlobalData.GetCharacterByType((int)PCType.Ghost)!.gold);
            Assert.Equal(2, game.Network.CountOf("/drone/skill/inc"));
            Assert.False(Row(Pip).m_SelBG.ActiveSelf);
            game.Screenshot("Drones/HangarSkillsRaised");
        });

    [Fact]
    public void ADronePopupsEnhanceAndAPreselectedGroupOpenTheHangarOnThatDrone() =>
        Journey.Play(game =>
        {
            Arrive(
                game,
                pilot =>
                {
                    pilot.AddDrone(Pip);
                    pilot.AddDrone(Glint);
                }
            );
            zelMainSystem.Instance.ShowDronePopupRight(Glint).Run();
            game.WaitFor("FrmDronePopup/Drone_Btn");
            game.Settle();
            game.Tap("FrmDronePopup/Drone_Btn");
            game.WaitForState(GameState.Drone);
            game.WaitFor("FrmDrone");
            game.Settle();
            var window = Ironlark.Client.Windows.Bound<zelGUILogic_Drone>()!;
            Assert.Equal(Glint, window.m_DroneID);
            Assert.True(Row(Glint).m_SelBG.ActiveSelf);
            Assert.False(Row(Pip).m_SelBG.ActiveSelf);
            game.Tap("FrmTopMenu/Back_Btn");
            game.WaitForState(GameState.Lobby);
            game.Settle();

            // The inventory names the group of a drone's pieces, and a quick link the page to open on.
            zelGlobalData.ms_EnhanceDroneID = 0;
            window.m_UseDroneIndex = Glint;
            window.m_CurTabType = zelGUILogic_Drone.TabType.DroneLevel;
            zelMainSystem.SetGameState(GameState.Drone, aShowLoading: true);
            game.WaitForState(GameState.Drone);
            game.WaitFor("FrmDrone");
            game.Settle();
            Assert.Equal((Glint, 0), (window.m_DroneID, window.m_UseDroneIndex));
            Assert.Equal(Glint, window.m_DroneSortList[0].m_Index);
            Assert.True(game.IsShown("FrmDrone/Level"));
            game.Tap("FrmTopMenu/Back_Btn");
            game.WaitForState(GameState.Lobby);
            OpenHangar(game);
            Assert.Equal((Pip, zelGUILogic_Drone.TabType.PartsEnhance), (window.m_DroneID, window.m_CurTabType));
        });
}
