using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>Items that are not in the bag: the newly obtained best, and what another player wears.</summary>
public sealed class OtherEquipPopupTests
{
    [Fact]
    public void TheObtainedBestAreEquippedOrSkippedOneByOneIntoTheEpisodeSet() =>
        Journey.Play(game =>
        {
            string[] found = [];
            game.ReachLobby(prepare: api =>
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                        found = [
                            .. new[] { EquipKindType.Weapon, EquipKindType.Suit, EquipKindType.Gloves }.Select(kind =>
                                pilot
                                    .AddEquipment(
                                        pilot
                                            .Tables.Where<ItemRow>(row =>
                                                row.Kind == kind && row.Grade == EquipGrade.S
                                            )[0]
                                            .Id
                                    )
                                    .Index
                            ),
                        ]
                )
            );
            m_ObtainBestEquipList.Clear();
            foreach (var index in found)
            {
                var item = GetEquipInfoByIdx(index)!;
                var row = zelTableItem.Instance.GetEquipItemByID(item.equip_id)!;
                m_ObtainBestEquipList.Add(
                    new()
                    {
                        m_EquipIdx = index,
                        m_EquipID = item.equip_id,
                        m_EquipSlot = (int)row.m_Kind,
                        m_GearScore = (int)item.m_GearScoreAll,
                    }
                );
            }
            var lobby = Client.Windows.Get<zelGUILogic_Lobby>()!;
            lobby.SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.ObtainBestEquip);
            game.WaitFor("FrmSimpleEquipPopup/Okay_Btn");
            game.Screenshot("Equipment/ObtainedBest");

            game.Tap("FrmSimpleEquipPopup/Okay_Btn");
            game.WaitUntil(() => m_ObtainBestEquipList.Count == 2);
            game.Tap("FrmSimpleEquipPopup/Close_Btn");
            game.WaitUntil(() => m_ObtainBestEquipList.Count == 1);
            game.Tap("FrmSimpleEquipPopup/Okay_Btn");
            game.WaitForGone("FrmSimpleEquipPopup/Okay_Btn");

            Assert.Equal(found[0], Worn(EquipKindType.Weapon));
            Assert.NotEqual(found[1], Worn(EquipKindType.Suit));
            Assert.Equal(found[2], Worn(EquipKindType.Gloves));
            Assert.True(lobby.m_LobbyShowPopupState >= zelGUILogic_Lobby.LobbyShowPopupState.ConditionPackage);
        });

    [Fact]
    public void AnotherPlayersAwakenedWeaponShowsItsChipsAndBeyondLevels() =>
        Journey.Play(game =>
        {
            ulong owner = 0;
            string weapon = "";
            game.ReachLobby(prepare: _ =>
            {
                using var other = new Api(game.ServerAddress) { Pilot = (int)PCType.Ghost };
                other.SignIn("bea", "key");
                other.Ask<HttpResponse.Response>(new HttpRequest.UserNickname { nickname = "Bea" });
                zelTableCharacterCustomizing.Instance.GetDefault(out int hair, out int face, PCType.Ghost);
                other.Ask<HttpResponse.Response>(
                    new HttpRequest.CharacterInit
                    {
                        character_type = other.Pilot,
                        hair_idx = hair,
                        face_idx = face,
                    }
                );
                other.Ask<HttpResponse.Response>(new HttpRequest.CharacterChoice { character_type = other.Pilot });
                owner = other.UserIndex;
                var chip = zelTableItemMaterial.Instance.m_ItemMaterial.First(row =>
                    row.m_Type == MaterialType.EquipSocketMat && row.m_Part_type == EquipSocketMat_PartType.WeaponMat
                );
                game.ChangePilot(
                    owner,
                    pilot =>
                    {
                        var item = pilot.AddEquipment(
                            pilot
                                .Tables.Where<ItemRow>(row =>
                                    row.Kind == EquipKindType.Weapon && row.Grade == EquipGrade.S
                                )[0]
                                .Id
                        );
                        (item.Level, item.AwakenType, item.AwakenLevel) = (20, AwakenType.Fire, 3);
                        item.Beyond = [new() { slot = 1, level = 2 }];
                        item.Sockets[0].chip_id = chip.m_Id;
                        weapon = item.Index;
                        pilot.Get<Armoury>().Sets[EquipmentPlayType.Episode][EquipKindType.Weapon] = weapon;
                    }
                );
            });

            // The profile window fills these; it comes with the social screens.
            var worn = game.Server.Realm.Transact(work =>
                work.Accounts.Find(owner)!.SelectedPilot.Get<Armoury>().Item(weapon)
            );
            ms_OtherUserIndex = owner;
            ms_TargetEquipmentList.Clear();
            ms_TargetEquipmentList.Add(
                new()
                {
                    slot_id = (int)EquipKindType.Weapon,
                    equip_idx = weapon,
                    equip_id = worn.Id,
                    level = worn.Level,
                    awaken_type = (int)worn.AwakenType,
                    awaken_level = worn.AwakenLevel,
                    socket = worn.Sockets.ConvertAll(one => one.ToWire()),
                    option = worn.Options.ConvertAll(one => one.ToWire()),
                }
            );
            zelMainSystem
                .Instance.ShowCommonEquipPopup(weapon, zelGUILogic_CommonEquipPopup.PopupState.OtherInfo, 0)
                .Run();
            game.WaitUntil(() => game.TextOf("FrmCommonEquipPopup/Item_Title_Label") != "");
            Assert.NotEqual("0", game.TextOf("FrmCommonEquipPopup/GearScore_Label"));
            Assert.Equal(1, game.Network.CountOf("/target/equipment/info"));
            Assert.True(game.IsShown("FrmCommonEquipPopup/Rune1_01"));
            game.Screenshot("Equipment/OtherPlayer");

            var chip = zelTableItemMaterial.Instance.GetItemMaterialByID(worn.Sockets[0].chip_id)!;
            game.Tap("FrmCommonEquipPopup/Rune_Info");
            game.WaitFor("FrmCommonEquipPopup/SocketInfo");
            Assert.StartsWith(GetStringIdxByOptionType(chip.m_Option_type_1), game.TextOf("SocketInfo_Label2"));
            game.Screenshot("Equipment/OtherPlayerChips");
            game.Tap("FrmCommonEquipPopup/AwakenSkillInfo_ColBG");
            game.WaitForGone("FrmCommonEquipPopup/SocketInfo");
            game.Tap("FrmCommonEquipPopup/AwkenIcon");
            game.WaitFor("FrmCommonEquipPopup/AwakenSkillInfo");
            Assert.Equal(2, game.TextOf("AwakenSkillInfo_Label").Count(letter => letter == ','));
            // Another player's item lists its options plainly, with no colour runs to close.
            Assert.DoesNotContain("[-]", game.Find<Label>("FrmCommonEquipPopup/AwakenSkillInfo_Label").Text);
            game.Tap("FrmCommonEquipPopup/AwakenSkillInfo_ColBG");
            game.Tap("FrmCommonEquipPopup/Close_Btn");
            game.WaitForGone("FrmCommonEquipPopup/Close_Btn");
        });

    private static string Worn(EquipKindType aKind) =>
        GetEquipmentListSlotBySlotID((int)aKind, EquipmentPlayType.Episode)?.equip_idx ?? "";
}
