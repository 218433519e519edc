using static Ironlark.Client.zelGameSystem;

namespace Ironlark.Client.Tests;

public sealed class ContributionTests
{
    private const int A = 10001;
    private const int DroneOfA = 10005;
    private const int B = 10002;
    private const int C = 10003;
    private const int Stranger = 19999;

    // Hits in order, then per player (A, B, C): summed damage, percent share, rank.
    [Theory]
    [InlineData("A 30, A's drone 10, B 40", new[] { A, 30, DroneOfA, 10, B, 40 }, 80, "40 50 1|40 50 1|0 0 2")]
    [InlineData("one of three", new[] { A, 1, B, 2 }, 3, "1 33 2|2 67 1|0 0 3")]
    [InlineData("a half rounds to even", new[] { A, 1, B, 7 }, 8, "1 12 2|7 88 1|0 0 3")]
    [InlineData(
        "ties share a rank, the next one follows",
        new[] { A, 100, B, 100, C, 50 },
        250,
        "100 40 1|100 40 1|50 20 2"
    )]
    [InlineData("a stranger's hit lowers every share", new[] { A, 50, Stranger, 50 }, 100, "50 50 1|0 0 2|0 0 2")]
    [InlineData("a first hit of nothing shares nothing", new[] { A, 0 }, 0, "0 0 1|0 0 1|0 0 1")]
    public void Shares_and_ranks_follow_the_damage(string what, int[] hits, int total, string expected)
    {
        var table = new RaidContribution
        {
            m_User =
            [
                new() { m_ClientIDList = [A, DroneOfA] },
                new() { m_ClientIDList = [B] },
                new() { m_ClientIDList = [C] },
            ],
        };
        for (int i = 0; i < hits.Length; i += 2)
            table.AddDamage(hits[i], hits[i + 1]);

        Assert.Equal(total, table.m_TotalDamage);
        var rows = new[] { A, B, C }
            .Select(id => table.GetUserData(id)!)
            .Select(user => $"{user.m_SumDamage} {user.m_ContributionRatio} {user.m_Rank}");
        Assert.True(expected == string.Join('|', rows), $"{what}: {string.Join('|', rows)}");
    }

    [Fact]
    public void A_member_copies_the_masters_table_and_passes_over_players_she_lacks()
    {
        var table = new RaidContribution { m_User = [new() { m_ClientIDList = [B] }, new() { m_ClientIDList = [A] }] };
        table.Set(
            new ClinetProtocal.LBContribution
            {
                m_TotalDamage = 90,
                m_DataList =
                [
                    new()
                    {
                        m_ClientID = A,
                        m_Damage = 60,
                        m_Ratio = 67,
                        m_Rank = 1,
                    },
                    new()
                    {
                        m_ClientID = Stranger,
                        m_Damage = 30,
                        m_Ratio = 33,
                        m_Rank = 2,
                    },
                ],
            }
        );

        Assert.Equal(90, table.m_TotalDamage);
        Assert.Equal([B, A], table.m_User.Select(user => user.m_ClientIDList[0]));
        Assert.Equal(
            (60, 67, 1),
            (table.m_User[1].m_SumDamage, table.m_User[1].m_ContributionRatio, table.m_User[1].m_Rank)
        );
        Assert.Equal(0, table.m_User[0].m_SumDamage);
    }
}
