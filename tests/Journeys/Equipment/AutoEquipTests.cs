using System.Globalization;
using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>Auto-equip from the equipment screen: the comparison, then one equip request per place in order.</summary>
public class AutoEquipTests
{
    /// <summary>An item's base attack, defence and HP at its level, as the item tables give them.</summary>
    private static (int Attack, int Defense, int HP) BaseOf(string aEquipIdx)
    {
        var owned = GetEquipInfoByIdx(aEquipIdx)!;
        var row = zelTableItem.Instance.GetEquipItemByID(owned.equip_id)!;
        var (attack, defense, hp) = (0, 0, 0);
        foreach (int index in row.BaseOptionIndices)
        {
            if (zelTableItemBaseOption.Instance.GetBaseOptionByIndex(index) is not { } option)
                continue;
            int value = option.GetTotalGradeValue(row.m_Grade, owned.level);
            switch (option.m_Option_type)
            {
                case OptionType.Attack:
                    attack += value;
                    break;
                case OptionType.Defense:
                    defense += value;
                    break;
                case OptionType.HP:
                    hp += value;
                    break;
            }
        }
        return (attack, defense, hp);
    }

    [Fact]
    public void BetterPiecesGoOnOneRequestAtATimeWithTheSecondEarringAndRingOnTheirOwnSlots()
    {
        Journey.Play(game =>
        {
            ulong account = 0;
            List<string> pieces = [];
            game.ReachLobby(prepare: api =>
            {
                account = api.UserIndex;
                pieces = game.Give(
                    api.UserIndex,
                    (EquipKindType.Weapon, EquipGrade.C),
                    (EquipKindType.EarringL, EquipGrade.D),
                    (EquipKindType.EarringL, EquipGrade.D),
                    (EquipKindType.RingL, EquipGrade.E),
                    (EquipKindType.RingL, EquipGrade.E)
                );
            });
            game.OpenEquipment();
            var character = zelTableCharacter.Instance.GetDataByCharType(
                (PCType)ms_LastSelect_CharacterID,
                GetCharacterByType(ms_LastSelect_CharacterID)!.level
            )!;
            int scoreBefore = GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);
            float itemScores = pieces.Sum(idx => (int)GetEquipInfoByIdx(idx)!.m_GearScoreAll);
            var gained = pieces
                .Select(BaseOf)
                .Aggregate((a, b) => (a.Attack + b.Attack, a.Defense + b.Defense, a.HP + b.HP));

            game.Tap("AutoEquip_Btn");
            game.WaitFor("FrmEquipAutoPopup");
            game.Settle();
            game.Screenshot("Equipment/EquipAutoPopup");
            // Its score leaves the drones out and its rows count the base values alone, unlike the equipment page's
            // figures: the score is the page's less the drones'.
            Assert.Equal(
                $"{(int)(scoreBefore - GetDroneGS(GearScoreType.All)):n0}",
                game.TextOf("Option_01_Before_Label")
            );
            Assert.Equal("Base attack", game.TextOf("Option_02_Label"));
            Assert.False(game.Reads("Equip them all?"));
            Assert.Equal($"{character.m_AttackPower}", game.TextOf("Option_02_Before_Label"));
            Assert.Equal($"{character.m_AttackPower + gained.Attack}", game.TextOf("Option_02_After_Label"));
            Assert.Equal($"{character.m_DefensivePower + gained.Defense}", game.TextOf("Option_03_After_Label"));
            Assert.Equal($"{character.m_HP + gained.HP}", game.TextOf("Option_04_After_Label"));
            Assert.Equal($"▲{(int)itemScores:n0}", game.TextOf("Option_01_DataUp_Label"));
            // The popup weighs the pilot without her drones, below the page's score.
            float drones = GetDroneGS(GearScoreType.All);
            int shown = int.Parse(
                game.TextOf("Option_01_Before_Label"),
                NumberStyles.AllowThousands,
                CultureInfo.InvariantCulture
            );
            Assert.InRange(scoreBefore - drones - shown, -1, 1);
            Assert.Equal(5, Enumerable.Range(1, 10).Count(place => game.IsShown($"Equip{place}_Outline")));

            int sent = game.Network.CountOf("/equipment/equip");
            var equipping = game.LockLines(() =>
            {
                game.Tap("FrmEquipAutoPopup/Okay_Btn");
                game.WaitForGone("FrmEquipAutoPopup");
                game.WaitFor("FrmGearScoreAlramPopup");
            });
            Assert.Equal(sent + 5, game.Network.CountOf("/equipment/equip"));
            // The lock stays up from the press to the last answer: a second press in between would send the piece
            // under way again and start the gear-score notice afresh.
            Assert.Equal([.. Enumerable.Repeat("ShowLock.", 5), "HideLock."], equipping);
            var worn = game.Server.Realm.Transact(work =>
                work.Accounts.Find(account)!
                    .SelectedPilot.Get<Armoury>()
                    .Sets[EquipmentPlayType.Episode]
                    .Where(slot => !Armoury.DroneSlots.Contains(slot.Key))
                    .ToDictionary(slot => (int)slot.Key, slot => slot.Value)
            );
            // Which of two like pieces goes left is the order of their scores; each pair fills both of its slots.
            Assert.Equal([1, 12, 13, 14, 15], worn.Keys.Order());
            Assert.Equal(pieces[0], worn[1]);
            Assert.Equal(pieces[1..3].Order(), new[] { worn[12], worn[13] }.Order());
            Assert.Equal(pieces[3..5].Order(), new[] { worn[14], worn[15] }.Order());
            Assert.True(GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All) > scoreBefore);
            Assert.True(game.IsShown("Item_EarringR"));
        });
    }
}
