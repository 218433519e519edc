namespace Ironlark.Client.Tests;

public sealed class ReviveTests : LoggedWorld
{
    /// <summary>
    /// A revive in an episode whose script is spent queues its end and plays on after a pause, even when the battle
    /// has no pilot left to bring back.
    /// </summary>
    [Fact]
    public void A_revive_in_a_spent_episode_queues_its_end_even_without_a_pilot()
    {
        var battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        battle.m_CurrentStage = new() { m_Type = StageType.Dungeon_Episode };
        battle.m_GameState = zelGameSystem.GameState.PlayResultWait;

        battle.ReviveIngame();

        var end = Assert.Single(battle.m_LevelList);
        Assert.Equal(LevelDataType.GameOver, end.m_Type);
        Assert.Equal((zelGameSystem.GameState.PlayIng, 2.5f), (battle.m_GameState, battle.m_DelayWaitPrcessLevel));
    }
}
