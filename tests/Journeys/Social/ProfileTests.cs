using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

public class ProfileTests
{
    // A drone of the game's tables, whose top part is raised to this level.
    private const int Pip = 50003;
    private const int Glint = 50102;
    private const int PartLevel = 5;
    private const int AddedValue = 50;

    // Ghost's first costume and the first two missions of its chain.
    private const int DressWhites = 209001;
    private static readonly int[] RewardedMissions = [15211, 15212];

    /// <summary>
    /// A friend's profile shows her pilot with her weapon's base option, added option and chip and her drone's part
    /// in the sheet and the gear score; a friend without drones keeps nothing of the one before.
    /// </summary>
    [Fact]
    public void AFriendsProfileAddsUpHerGearAndDrone() =>
        Journey.Play(game =>
        {
            ulong bea = 0,
                cid = 0;
            int weapon = 0,
                addedIndex = 0,
                chipID = 0;
            game.ReachLobby(prepare: api =>
            {
                bea = game.EnlistRival("Bea");
                cid = game.EnlistRival("Cid");
                var chip = zelTableItemMaterial.Instance.m_ItemMaterial.First(row =>
                    row.m_Type == MaterialType.EquipSocketMat && row.m_Part_type == EquipSocketMat_PartType.WeaponMat
                );
                chipID = chip.m_Id;
                addedIndex = zelTableItemOption
                    .Instance.m_ItemOption.First(row => row.m_Sign_type == SignType.Flat)
                    .m_Index;
                game.ChangePilot(
                    bea,
                    pilot =>
                    {
                        var row = pilot.Tables.Where<ItemRow>(row =>
                            row.Kind == EquipKindType.Weapon && row.Grade == EquipGrade.S
                        )[0];
                        weapon = row.Id;
                        var item = pilot.AddEquipment(row.Id);
                        item.Options =
                        [
                            new()
                            {
                                position = 4,
                                index = addedIndex,
                                value = AddedValue,
                            },
                        ];
                        item.Sockets[0].chip_id = chipID;
                        pilot.Get<Armoury>().Sets[EquipmentPlayType.Episode][EquipKindType.Weapon] = item.Index;
                        pilot.AddDrone(Pip);
                        pilot.AddDrone(Glint);
                        pilot.FindDrone(Pip)!.part1 = PartLevel;
                        // Two drones this far grown complete a mission, which raises her sheet.
                        pilot.FindDrone(Pip)!.level = 30;
                        pilot.FindDrone(Glint)!.level = 30;
                        var wardrobe = pilot.Get<Wardrobe>();
                        wardrobe.Add(DressWhites);
                        wardrobe.Worn = DressWhites;
                        var log = pilot.Get<MissionLog>().Progress;
                        foreach (int id in RewardedMissions)
                        {
                            var mission = pilot.Tables.Find<MissionRow>(m => m.Id == id)!;
                            log[id] = new(mission.PeriodOf(pilot.Now), mission.MissionValue, Rewarded: true);
                        }
                    }
                );
                game.Server.Realm.Transact(work =>
                {
                    foreach (var friend in new[] { bea, cid })
                    {
                        work.Accounts.Find(api.UserIndex)!.Get<FriendBook>().Friends.Add(friend);
                        work.Accounts.Find(friend)!.Get<FriendBook>().Friends.Add(api.UserIndex);
                    }
                });
            });

            OpenProfile(game, "Bea");
            game.Screenshot("Social/Profile");
            var (attack, hp, score) = Expected(weapon, addedIndex, chipID);
            Assert.Equal(DressWhites, ms_TargetCostumeID);
            Assert.Equal($"{attack}", game.TextOf("FrmOtherUserMain/Attack"));
            Assert.Equal($"{hp}", game.TextOf("FrmOtherUserMain/HP"));
            Assert.Equal($"{score:n0}", game.TextOf("FrmOtherUserMain/GearScorel_Label"));
            Assert.Equal(2, game.Find("FrmOtherUserMain/Drone_Grid").Children.Length);
            Assert.NotEmpty(ms_TargetDroneMissionList);
            game.Tap("FrmOtherUserMain/Detail_Btn");
            game.Settle();
            game.Screenshot("Social/Profile-AllStats");
            // A turned pilot does not leave her turn to the next profile, whose pilot stands facing the camera.
            var lobby = zelLobbyMain.Instance;
            game.Drag("FrmOtherUserMain/CharacterDragArea", 120, 0);
            Assert.NotEqual(0, lobby.m_OtherUserMainRotateY);
            game.Key(Key.Escape);
            game.WaitForState(GameState.Lobby);

            OpenProfile(game, "Cid");
            Assert.Equal(0, lobby.m_OtherUserMainRotateY);
            Assert.Empty(ms_TargetDroneMissionList);
            var own = zelTableCharacter.Instance.GetDataByCharType(PCType.Ghost, 1)!;
            Assert.Equal($"{own.m_AttackPower}", game.TextOf("FrmOtherUserMain/Attack"));
            Assert.Empty(game.Find("FrmOtherUserMain/Drone_Grid").Children.ToArray());
            game.Key(Key.Escape);
            game.WaitForState(GameState.Lobby);
        });

    /// <summary>
    /// Juniper, a generated player, wears armour that bears an element's mark but is not yet awakened, which joins no
    /// set: her gear score weighs exactly what her sheet shows, attack and defence alike, as her own screens would.
    /// </summary>
    [Fact]
    public void AGeneratedPlayersGearScoreWeighsTheStatsHerSheetShows() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => game.MakeFriends(api.UserIndex, game.GeneratedPlayer("Juniper").UserIdx));
            game.WaitForGone("FrmItemGetAlarm");
            OpenProfile(game, "Juniper");
            Assert.Contains(ms_TargetEquipmentList, entry => entry is { awaken_type: not 0, awaken_level: 0 });
            game.Tap("FrmOtherUserMain/Detail_Btn");
            game.Settle();
            var profile = Ironlark.Client.Windows.Bound<zelGUILogic_OtherUserMain>()!;
            float Weighed(GearScoreType aType) =>
                zelTableCommon
                    .Instance.m_GearScore.Select(weight => weight.m_Type)
                    .Where(stat => game.IsShown($"FrmOtherUserMain/{stat}"))
                    .Sum(stat =>
                        GetValueGearScoreByOptionType(aType, stat, Raw(game.TextOf($"FrmOtherUserMain/{stat}")))
                    );
            // Her generated skills carry no score of their own, so the sheet's stats are the whole of it.
            Assert.Equal(0, profile.GetSkillGS(GearScoreType.All));
            Assert.Equal(profile.m_OtherAttackGearScore, Weighed(GearScoreType.Attack), 1.5);
            Assert.Equal(profile.m_OtherDefenseGearScore, Weighed(GearScoreType.Defense), 1.5);
            game.Screenshot("Social/Profile-GeneratedSheet");
        });

    /// <summary>A sheet line as the stat holds it: a rate's percentage is kept in hundredths.</summary>
    private static float Raw(string aText) =>
        aText.EndsWith('%')
            ? float.Parse(aText.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture) * 100
            : float.Parse(aText, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>From the friend list, which the way back from a profile opened from it opens again.</summary>
    private static void OpenProfile(Game game, string nickname)
    {
        game.Settle();
        if (!game.IsShown("FrmFriend"))
        {
            game.Tap("Menu_Btn");
            game.Tap("Friends_Btn");
        }
        game.WaitFor("FrmFriend/Detail_Btn");
        game.Settle();
        var name = game.FindAll("FrmFriend/Name_label").Single(label => label.Get<Label>()!.Text == nickname);
        var row = name.GetInParent<zelGUI_Friend_ListItem>()!.Node;
        game.Tap(row.FindDeep("Detail_Btn")!);
        game.WaitForState(GameState.OtherUserMain);
        game.WaitFor("FrmOtherUserMain/Part 1");
        game.Settle();
    }

    /// <summary>The sheet's attack and HP and the gear score, worked out from the table rows of what she holds.</summary>
    private static (int Attack, int HP, int Score) Expected(int aWeapon, int aAddedIndex, int aChipID)
    {
        var character = zelTableCharacter.Instance.GetDataByCharType(PCType.Ghost, 1)!;
        var item = zelTableItem.Instance.GetEquipItemByID(aWeapon)!;
        List<(OptionType Type, int Value)> bonuses = [];
        foreach (int index in item.BaseOptionIndices)
            if (zelTableItemBaseOption.Instance.GetBaseOptionByIndex(index) is { } option)
            {
                int value = option.GetTotalGradeValue(item.m_Grade, 1);
                if (option.m_Sign_type == SignType.Percent && BaseOf(character, option.m_Option_type) is { } own)
                    value = (int)((float)(own * value) / 100f);
                bonuses.Add((option.m_Option_type, value));
            }
        var added = zelTableItemOption.Instance.GetItemOptionByIndex(aAddedIndex)!;
        bonuses.Add((added.m_Option_type, AddedValue));
        var chip = zelTableItemMaterial.Instance.GetItemMaterialByID(aChipID)!;
        bonuses.Add((chip.m_Option_type_1, chip.m_Value_1));
        // Every owned costume counts, with a step for each of its rewarded missions: 300 + 75 + 75 HP here.
        var costume = zelTableCostume.Instance.GetCostumeByID(DressWhites)!;
        (OptionType Type, int Value) dressed = (
            costume.m_Option_type1,
            costume.m_Value1 + costume.m_Value_lv1 + costume.m_Value_lv2
        );
        Assert.Equal((OptionType.HP, 450), dressed);
        // The part levels as the server keeps them: Pip's top part was raised by hand.
        Assert.Contains(ms_TargetDroneInfoList, info => info is { drone_id: Pip, part1: PartLevel });
        List<(OptionType Type, int Value)> parts = [];
        foreach (var info in ms_TargetDroneInfoList)
        {
            var drone = zelTableDrone.Instance.GetDroneDataByID(info.drone_id)!;
            int[] indexes = [drone.m_Top_part, drone.m_Body_part, drone.m_Leg_part];
            int[] levels = [info.part1, info.part2, info.part3];
            foreach (var (index, level) in indexes.Zip(levels))
            {
                var part = zelTableDronePart.Instance.GetDronePartByIndex(index)!;
                parts.Add((part.m_Bot_option_type, part.m_Bot_value + (level - 1) * part.m_Bot_level_value));
            }
        }
        var missions = ms_TargetDroneMissionList.Select(id => zelTableDroneMission.Instance.GetDroneMissionByID(id)!);
        var all = bonuses
            .Append(dressed)
            .Concat(parts)
            .Concat(missions.Select(mission => (Type: mission.m_Option_type, Value: mission.m_Value)))
            .ToList();
        int Total(OptionType type) => BaseOf(character, type)!.Value + all.Where(b => b.Type == type).Sum(b => b.Value);

        // The character's own share and her active skills come from their own tables; the shares are added in the
        // order character, equipment, costume, drones, skills.
        float score = GetCharacterGS(PCType.Ghost, 1, ms_TargetDroneMissionList, GearScoreType.All);
        foreach (var (type, value) in bonuses.Append(dressed).Concat(parts))
            score += GetValueGearScoreByOptionType(GearScoreType.All, type, value);
        foreach (var skill in ms_TargetEvery.every_skill_list)
            if (
                zelTableSkillDes.Instance.GetSkillDesBySkillID(skill.skill_id) is
                { m_Always: not 1, m_Level_type: not 0 } active
            )
                score +=
                    zelTableSkillLevel.Instance.GetSkillLevelData(active.m_Level_type, skill.level)?.m_Gear_score ?? 0;
        return (Total(OptionType.Attack), Total(OptionType.HP), (int)score);
    }

    private static int? BaseOf(zelTableCharacter.CharacterData aCharacter, OptionType aType) =>
        aType switch
        {
            OptionType.Attack => aCharacter.m_AttackPower,
            OptionType.HP => aCharacter.m_HP,
            OptionType.Defense => aCharacter.m_DefensivePower,
            _ => null,
        };
}
