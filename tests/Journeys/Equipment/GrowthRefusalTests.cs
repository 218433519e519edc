using Ironlark.Server;
using static Ironlark.Protocol.HttpRequest;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Journeys;

/// <summary>Growth requests that the screens never send are refused, and leave materials, gold and the piece alone.</summary>
public sealed class GrowthRefusalTests
{
    private const int Purse = 1_000_000;

    private sealed record Pieces(
        string Main,
        string Loose,
        string Worn,
        string Locked,
        string Armour,
        string Twin,
        string Topped,
        string Rare,
        string Kit
    );

    private static Code Refusal(Api api, Request request) => api.Send<HttpResponse.Response>(request).GetResultCode();

    [Fact]
    public void RepeatedForeignWornLockedAndOtherGroupMaterialsAndClosedSlotsAreRefused() =>
        Journey.Play(game =>
        {
            Pieces? pieces = null;
            game.ReachLobby(prepare: api =>
            {
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        string Add(EquipKindType kind, EquipGrade grade, int level = 1, int limit = 0)
                        {
                            var item = pilot.AddEquipment(pilot.ItemOf(kind, grade));
                            (item.Level, item.LimitLevel) = (level, limit);
                            return item.Index;
                        }
                        pieces = new(
                            Add(EquipKindType.Weapon, EquipGrade.E),
                            Add(EquipKindType.Weapon, EquipGrade.E),
                            Add(EquipKindType.Weapon, EquipGrade.E),
                            Add(EquipKindType.Weapon, EquipGrade.E),
                            Add(EquipKindType.Helmet, EquipGrade.E),
                            Add(EquipKindType.Weapon, EquipGrade.SS, 55, 5),
                            Add(EquipKindType.Weapon, EquipGrade.SS, 55, 5),
                            Add(EquipKindType.Weapon, EquipGrade.SR, 45),
                            // A kit of armour, which no weapon takes.
                            pilot
                                .AddEquipment(
                                    pilot
                                        .Tables.Where<ItemRow>(row =>
                                            row is { Kind: EquipKindType.Exp, Group: not EquipGroupType.Weapon }
                                        )[0]
                                        .Id
                                )
                                .Index
                        );
                        var armoury = pilot.Get<Armoury>();
                        armoury.Sets[EquipmentPlayType.Raid][EquipKindType.Weapon] = pieces.Worn;
                        armoury.Item(pieces.Locked).Locked = true;
                        pilot.Record.Gold = Purse;
                    }
                );
                var p = pieces!;
                EquipmentLevelup Feed(params string[] materials) =>
                    new() { equip_idx = p.Main, sub_list = [.. materials] };
                foreach (
                    var (code, request) in new (Code, Request)[]
                    {
                        (Code.ERROR_MATEQUIPMENT_LIST, Feed(p.Loose, p.Loose)),
                        (Code.ERROR_MATEQUIPMENT_LIST, Feed()),
                        (Code.ERROR_MATEQUIPMENT_LIST, Feed([.. Enumerable.Repeat(p.Loose, 16)])),
                        (Code.ERROR_MATEQUIPMENT_LIST, Feed(p.Loose, "999999")),
                        (Code.MATEQUIP_MAINQUIP_SMAE, Feed(p.Main)),
                        (Code.EQUIP_MATEQUIPMENT, Feed(p.Worn)),
                        (Code.LOCK_MATEQUIPMENT, Feed(p.Locked)),
                        (Code.DIFFERENT_EQUIPMENT_GROUP, Feed(p.Armour)),
                        (Code.DIFFERENT_EQUIPMENT_GROUP, Feed(p.Kit)),
                        (Code.NOT_EQUIP_EXPEQUIPMENT, new EquipmentLevelup { equip_idx = p.Kit, sub_list = [p.Loose] }),
                        (Code.FULL_EQUIPMENT_LEVEL, new EquipmentLevelup { equip_idx = p.Twin, sub_list = [p.Loose] }),
                        (Code.ALREADY_EQUIPMAXLIMIT, new EquipmentLimit { main_idx = p.Twin, sub_idx = p.Topped }),
                        (Code.ERROR_MAINEQUIP_GRADE, new EquipmentLimit { main_idx = p.Main, sub_idx = p.Loose }),
                        (Code.NONE_EVOLUTION_EQUIPMENT, new EquipmentEvolution { equip_idx = p.Rare }),
                        (Code.ERROR_PARAMETER, new EquipmentBeyondSlot { equip_idx = p.Twin, slot = 1 }),
                        (
                            Code.ERROR_PARAMETER,
                            new EquipmentBeyondInc
                            {
                                equip_idx = p.Twin,
                                slot = 1,
                                sub_list = [p.Topped],
                            }
                        ),
                        (Code.ERROR_PARAMETER, new EquipmentBeyondChange { equip_idx = p.Twin }),
                    }
                )
                    Assert.Equal(code, Refusal(api, request));

                // Once prepared, a slot outside one to three, a closed slot and an exchange below the top still fail.
                api.Ask<HttpResponse.Response>(new EquipmentBeyondReady { equip_idx = p.Twin });
                Assert.Equal(
                    Code.ALREADY_BEYONDEQUIPMNET,
                    Refusal(api, new EquipmentBeyondReady { equip_idx = p.Twin })
                );
                Assert.Equal(
                    Code.ERROR_PARAMETER,
                    Refusal(api, new EquipmentBeyondSlot { equip_idx = p.Twin, slot = 4 })
                );
                Assert.Equal(
                    Code.ERROR_PARAMETER,
                    Refusal(
                        api,
                        new EquipmentBeyondInc
                        {
                            equip_idx = p.Twin,
                            slot = 2,
                            sub_list = [p.Topped],
                        }
                    )
                );
                Assert.Equal(Code.ERROR_PARAMETER, Refusal(api, new EquipmentBeyondChange { equip_idx = p.Twin }));
                Assert.Equal(
                    Code.LACK_MATERIAL,
                    Refusal(api, new EquipmentBeyondSlot { equip_idx = p.Twin, slot = 1 })
                );
            });
            // Nothing moved: every piece is still there as it was, and the gold is whole.
            var pilot = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!;
            Assert.Equal(Purse, pilot.gold);
            Assert.Equal(9, zelGlobalData.ms_EquipmentList.Count);
            Assert.All(
                new[] { pieces!.Main, pieces.Loose, pieces.Worn, pieces.Locked },
                idx =>
                    Assert.Equal(
                        (1, 0),
                        (zelGlobalData.GetEquipInfoByIdx(idx)!.level, zelGlobalData.GetEquipInfoByIdx(idx)!.exp)
                    )
            );
            Assert.Equal(5, zelGlobalData.GetEquipInfoByIdx(pieces.Twin)!.limit_level);
        });
}
