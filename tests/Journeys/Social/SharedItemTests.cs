using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

public class SharedItemTests
{
    /// <summary>
    /// Quinn, another player, gains a grade S weapon in a stage; waits for the chat to tell of it and for the notice to
    /// go by, and gives the weapon's id and the piece she gained.
    /// </summary>
    internal static (int Weapon, OwnedItem Gained) ARivalGainsAnSWeapon(Game game)
    {
        game.WaitUntil(TCPObject.IsAliveChatting);
        ulong rival = game.GeneratedPlayer("Quinn").UserIdx;
        int weapon = 0;
        OwnedItem? gained = null;
        game.Server.Realm.Transact(work =>
        {
            var pilot = work.Accounts.Find(rival)!.SelectedPilot;
            weapon = pilot
                .Tables.Where<ItemRow>(row => row.Kind == EquipKindType.Weapon && row.Grade == EquipGrade.S)[0]
                .Id;
            // Gaining it in a stage is what the chat is told of.
            work.AcquiredBy = ItemAcquirePathType.Episode;
            gained = pilot.AddEquipment(weapon);
        });
        game.WaitUntil(() => ms_Chat_AllTextList.Exists(line => line.m_ItemID == weapon));
        game.WaitUntil(() => !game.IsShown("FrmItemGetAlarm"), 20, "the notice has gone by");
        return (weapon, gained!);
    }

    /// <summary>Opens the chat and gives the line that carries an item's link.</summary>
    internal static Label OpenTheChatsLink(Game game)
    {
        game.Tap("Chat");
        game.WaitFor("FrmChat/Send_Btn");
        game.Settle();
        return game.FindAll("FrmChat/ChatText_Label")
            .Select(node => node.Get<Label>()!)
            .Single(text => text.Text.Contains("[url="));
    }

    /// <summary>
    /// Another player's rare weapon from a stage is told in the chat; a tap on its name shows the piece with its base options and
    /// gear score as its item rows give them.
    /// </summary>
    [Fact]
    public void AnAcquisitionNoticeOpensTheSharedItem() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            var (weapon, gained) = ARivalGainsAnSWeapon(game);
            List<ItemOption> added = [.. gained.Options.Where(option => option.position >= 4)];
            var item = zelTableItem.Instance.GetEquipItemByID(weapon)!;

            var label = OpenTheChatsLink(game);
            Assert.Contains(item.GetName(), label.Text);
            game.Screenshot("Social/Chat-Acquired");
            game.TapAt(LinkOf(label));
            game.WaitFor("FrmChatEquipInfo/Close_Btn");
            game.Settle();
            // The piece's popup lifts the lock that the tap put up.
            Assert.False(LockWatch.IsLocked);

            Assert.Equal(item.GetName(), game.TextOf("FrmChatEquipInfo/Item_Title_Label"));
            float score = 0;
            foreach (var (row, index) in item.BaseOptionIndices.Index())
            {
                if (zelTableItemBaseOption.Instance.GetBaseOptionByIndex(index) is not { } option)
                    continue;
                int value = option.GetTotalGradeValue(item.m_Grade, 1);
                string shown = option.m_Option_type is OptionType.Attack or OptionType.HP or OptionType.Defense
                    ? $"{value}"
                    : $"{value / 100f}%";
                Assert.Equal(shown, game.TextOf($"FrmChatEquipInfo/Option_0{row + 1}_Data_Label"));
                score += GetValueGearScoreByOptionType(GearScoreType.All, option.m_Option_type, value);
            }
            // Her added options count too, each at its value.
            foreach (var option in added)
                if (zelTableItemOption.Instance.GetItemOptionByIndex(option.index) is { } row)
                    score += GetValueGearScoreByOptionType(GearScoreType.All, row.m_Option_type, option.value);
            Assert.Equal($"{(int)score:n0}", game.TextOf("FrmChatEquipInfo/GearScore_Label"));
            game.Screenshot("Social/SharedItem");
            game.Tap("FrmChatEquipInfo/Close_Btn");
            game.WaitForGone("FrmChatEquipInfo");
        });

    /// <summary>A point of the line that lies on its link.</summary>
    internal static Vector2 LinkOf(Label aLabel)
    {
        var centre = aLabel.Node.Position;
        for (float x = -600; x <= 600; x += 8)
        {
            var point = centre + new Vector3(x, 0, 0);
            if (aLabel.LinkAt(point) is not null)
                return new Vector2(point.X, point.Y);
        }
        throw new JourneyFailure("The line has no link to tap.");
    }
}
