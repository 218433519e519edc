/*
 * Calls the battle's support-skill methods directly on a battle that is switched off, and reads
 * the outcome from the entries' use counts, the entries left in the list, or the player's HP. The
 * constructor builds a fresh battle and centre player for each case. Entry appends to the battle's
 * list in call order, and the low-HP cases depend on that order.
 */
namespace Ironlark.Client.Tests;

/// <summary>Support skills that always pass their roll (chance 10000) or never do (0).</summary>
public sealed class SupportSkillTests : LoggedWorld
{
    private const int Always = 10000;
    private const int Never = 0;

    private readonly zelGameSystem _battle;
    private readonly zelActor _player;

    public SupportSkillTests()
    {
        _battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        new Node("Skills").Add<zelTableSkillCharacter>();
        _player = new Node("Player").Add<zelActor>(actor =>
            (actor.Enabled, actor.m_ActorPlayerType) = (false, ActorPlayerType.PC)
        );
        _battle.m_CenterPC = _player;
    }

    // The usage limit, and how often the entry fires in five critical hits.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(0, 5)]
    [InlineData(7, 5)]
    public void A_support_skill_fires_as_often_as_its_limit_allows(int limit, int fired)
    {
        // A limit of 0 means no limit, so five events give five uses; a limit of 2 stops the count
        // at 2, and 7 is not reached.
        var entry = Entry(PCSupportSkillType.CriticalAttack, Always, limit: limit);
        for (int i = 0; i < 5; i++)
            _battle.OnPCSupportSkill(PCSupportSkillType.CriticalAttack, _player);
        Assert.Equal(fired, entry.m_UsedCount);
    }

    [Fact]
    public void One_event_fires_every_ready_entry_of_its_trigger_and_no_other()
    {
        var (first, second) = (Entry(PCSupportSkillType.Dead, Always), Entry(PCSupportSkillType.Dead, Always));
        var (unlucky, other) = (Entry(PCSupportSkillType.Dead, Never), Entry(PCSupportSkillType.NormalSkill, Always));
        var cooling = Entry(PCSupportSkillType.Dead, Always, cool: 3);
        // With delay left the entry is not ready, although its roll would pass. No step runs here,
        // so the delay must still be 1 at the end.
        cooling.m_ActiveDelayTime = 1;
        var monster = new Node("Monster").Add<zelActor>(actor => actor.Enabled = false);

        // The monster's event must fire nothing: if it counted too, the two ready entries would
        // end at 2 instead of 1.
        _battle.OnPCSupportSkill(PCSupportSkillType.Dead, monster);
        _battle.OnPCSupportSkill(PCSupportSkillType.Dead, _player);

        Assert.Equal(
            [1, 1, 0, 0, 0],
            new[] { first, second, unlucky, other, cooling }.Select(entry => entry.m_UsedCount)
        );
        Assert.Equal(1, cooling.m_ActiveDelayTime);
    }

    // Two low-HP entries, thresholds 30% and 60%; the HP left of 1000; which entries are still there afterwards.
    [Theory]
    [InlineData(Always, 700f, "30 60")]
    [InlineData(Always, 200f, "60")]
    [InlineData(Never, 500f, "30")]
    [InlineData(Never, 700f, "30 60")]
    public void The_first_low_hp_entry_that_rolls_decides_alone(int firstChance, float hp, string left)
    {
        // Thresholds are in hundredths of a percent, so of 1000 HP these two entries wait for 300
        // and 600. At 200 both are due, but the first fires and is removed and the second stays.
        // At 500 only the second is due, so the first never rolls and its chance of 0 does not
        // matter.
        Entry(PCSupportSkillType.Remaining_HP, firstChance, threshold: 3000);
        Entry(PCSupportSkillType.Remaining_HP, Always, threshold: 6000);

        _battle.OnPCSupportHP(hp, 1000, _player);

        Assert.Equal(left, Thresholds());
    }

    [Fact]
    public void A_low_hp_entry_saves_the_player_from_a_lethal_hit_once()
    {
        Entry(PCSupportSkillType.Remaining_HP, Always, threshold: 3000);
        // This entry would pass its roll as well, yet the second call returns false: a Dead entry
        // does not save the player.
        Entry(PCSupportSkillType.Dead, Always);

        Assert.True(_battle.OnPCSupportDead(_player));
        Assert.False(_battle.OnPCSupportDead(_player));
    }

    // The HUD shows the HP that the saved player keeps, not the negative HP of the blow that she survived.
    [Fact]
    public void A_player_saved_from_a_lethal_hit_is_shown_with_the_one_hp_she_keeps()
    {
        Entry(PCSupportSkillType.Remaining_HP, Always, threshold: 3000);
        var hud = new Node("Hud").Add<zelGUILogic_Ingame>(logic => logic.Enabled = false);
        // DoDead reaches the HUD through this static field, so it is set before the blow and
        // cleared in the finally block, or later tests would see this HUD.
        zelGameSystem.ms_GUIIngame = hud;
        try
        {
            _player.m_CurHP = -50;
            _player.DoDead();

            Assert.Equal((1f, 1f), (_player.m_CurHP, hud.m_UserHPSlider.m_UserCurHP));
        }
        finally
        {
            zelGameSystem.ms_GUIIngame = null;
        }
    }

    private string Thresholds() =>
        string.Join(' ', _battle.m_PCSupportSkillList.Select(entry => entry.m_SkillData.m_Param2 / 100));

    private zelGameSystem.PCSupportSkillData Entry(
        PCSupportSkillType aTrigger,
        int aChance,
        int limit = 0,
        int threshold = 0,
        float cool = 0
    )
    {
        var entry = new zelGameSystem.PCSupportSkillData
        {
            m_SkillData = new()
            {
                m_Category = SkillCategory.PCSupportSkill,
                m_Param1 = (int)aTrigger,
                m_Param2 = threshold,
                m_Param3 = aChance,
                m_Param5 = limit,
                m_CoolTime = cool,
            },
        };
        _battle.m_PCSupportSkillList.Add(entry);
        return entry;
    }
}
