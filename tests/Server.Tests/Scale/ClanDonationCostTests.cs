/*
 * Measures what reading a clan's donation history and page costs the database after a few donors
 * and again after many, and demands that the work does not grow. PassThrough sends the donors
 * through the clan, FileWork counts what each request asks of the file, and the same delegates are
 * measured both times. A second test writes an overlong history straight into the clan and checks
 * that one read cuts it down.
 */
using Xunit.Abstractions;
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>
/// Fresh accounts that each join a clan, donate three times from the starter gold and leave, by the thousand: the
/// donation history and the clan's page ask no more of the file after them than after the first few dozen.
/// </summary>
public class ClanDonationCostTests(ITestOutputHelper output) : ClanTest
{
    private const int FirstDonors = 40;
    private const int LaterDonors = 1_000;

    [Fact]
    public void ThousandsOfPassingDonorsLeaveTheHistoryAndTheClanAsCheapAsAFew()
    {
        var (clan, boss, _) = ClanOf(1);
        // Runs on across both calls of PassThrough, so no name comes twice: D0 to D39 first, then
        // D40 to D1039.
        int donors = 0;
        Player? last = null;
        void PassThrough(int count)
        {
            for (int n = 0; n < count; n++)
            {
                last = NewPlayer($"D{donors++}");
                Join(last, clan);
                // Each donor uses up the day's allowance, the most that one account can add to the
                // history in a day.
                for (int kind = 0; kind < ClanDonateCommands.DonationsPerDay; kind++)
                    last.Do(new ClanMemberDonate { character_type = Player.Pilot, donate_id = 1 });
                // Leaving keeps the number of members steady, so any growth in the measured work
                // comes from donations.
                last.Do(new ClanMemberLeave());
            }
        }
        PassThrough(FirstDonors);

        (string Name, Action Act)[] measured =
        [
            ("the donation history", () => boss.Do(new ClanHistoryDonate { clan_idx = clan })),
            ("the clan's page", () => boss.Do(new ClanBasic { clan_idx = clan })),
        ];
        DatabaseWork[] first = [.. measured.Select(request => FileWork.Of(Server.Realm, request.Act))];
        PassThrough(LaterDonors);
        DatabaseWork[] after = [.. measured.Select(request => FileWork.Of(Server.Realm, request.Act))];

        for (int n = 0; n < measured.Length; n++)
        {
            output.WriteLine(
                $"{measured[n].Name}: {first[n]} after {FirstDonors} donors, {after[n]} after {FirstDonors + LaterDonors}"
            );
            FileWork.AssertDoesNotGrow(measured[n].Name, first[n], after[n]);
        }

        // The history holds the newest donations, the last donor's last.
        var history = boss.Ask<HttpResponse.ClanHistoryDonate>(new ClanHistoryDonate { clan_idx = clan }).result;
        Assert.Equal(Clans.DonationsKept, history.Count);
        // The last donor, D1039, has left the clan by now, yet the history still gives the
        // nickname.
        Assert.Equal(
            (last!.UserIdx, $"D{donors - 1}", 1),
            (history[^1].user_idx, history[^1].nickname, history[^1].donate_id)
        );
    }

    [Fact]
    public void AHistoryThatAnOlderServerLetGrowIsCutToTheNewestAndNamesItsDonors()
    {
        var (clan, boss, members) = ClanOf(1, "Ada");
        var ada = members[0];
        var start = new DateTime(2026, 1, 1);
        // Donating by command would not get the list past its limit, so three times the limit is
        // stored directly. Even entries are Ada's and odd ones the boss's; the last has the number
        // 3 * DonationsKept - 1, which is odd, and so the boss's, as long as DonationsKept is
        // even.
        SetClan(
            clan,
            c =>
                c.Donations = [
                    .. Enumerable
                        .Range(0, 3 * Clans.DonationsKept)
                        .Select(n => new ClanDonation(n % 2 == 0 ? ada.UserIdx : boss.UserIdx, 2, start.AddMinutes(n))),
                ]
        );
        var history = boss.Ask<HttpResponse.ClanHistoryDonate>(new ClanHistoryDonate { clan_idx = clan }).result;
        Assert.Equal(Clans.DonationsKept, history.Count);
        Assert.Equal(
            (boss.UserIdx, "Boss", start.AddMinutes(3 * Clans.DonationsKept - 1).ToWire()),
            (history[^1].user_idx, history[^1].nickname, history[^1].reg_time)
        );
        Assert.Equal(("Ada", 1), (history[^2].nickname, history[^2].level));
        // The stored list is cut too, not just the answer.
        Assert.Equal(Clans.DonationsKept, ReadClan(clan, c => c.Donations.Count));
    }
}
