namespace Ironlark.Journeys;

/// <summary>The first act's last boss, losing its armour to the pilot's hits.</summary>
public class BossArmourTests
{
    [Fact]
    public void ThePilotsHitsKnockTheForemansPlatesOffOneAtATime() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(prepare: api => api.ClearStages(4));
            game.Launch("Stage_5");
            var battle = zelGameSystem.Instance;
            // The pilot fights on her own, through the waves to the boss.
            game.WaitUntil(() => battle.m_BossList.Count > 0 && game.IsShown("BossHP"), StageRun.Longest);
            var boss = battle.m_BossList[0];
            var parts = boss.m_ActorBreakPart!.m_PartsDataList;
            Assert.DoesNotContain(parts, part => part.m_Used);
            var startHP = boss.m_CurHP;

            // Half her hits on the boss between its attacks break a plate.
            game.WaitUntil(() => parts.Any(part => part.m_Used), 120);
            var broken = parts.First(part => part.m_Used);
            var piece = broken.m_BreakCache!;
            Assert.Equal($"ABP {broken.m_BreakBone!.Name} Root", piece.Name);
            Assert.Same(piece, broken.m_BreakBone.Parent);
            Assert.True(boss.m_CurHP < startHP, "the plate broke under a hit");
            Assert.True(parts.Count(part => part.m_Used) < parts.Count, "the plates break one at a time");
            var from = piece.Position;
            game.Wait(0.5f);
            Assert.True(Vector3.Distance(from, piece.Position) > 0.5f, "the plate flies off");
            game.Snapshot("Episode/BossArmour");
        });
}
