using System.Globalization;

namespace Ironlark.Client.Tests;

/// <summary>Stats as buffs and passives change them, and what shields let through; all on an attack of 1000.</summary>
public sealed class BuffTests : LoggedWorld
{
    private const OptionType Attack = OptionType.Attack;

    // Each effect is "kind:amount" on the attack: a buff or debuff in 1/10000 of the stored value, a passive or
    // team buff either flat (=) or as a rate (%). Buffs act on the stored value, passives on that result in turn.
    [Theory]
    [InlineData("", 1000f)]
    [InlineData("buff:2000", 1200f)]
    [InlineData("debuff:-1500", 850f)]
    [InlineData("buff:2000 debuff:-1500", 1050f)]
    [InlineData("passive=300", 1300f)]
    [InlineData("passive%1000", 1100f)]
    [InlineData("buff:2000 passive%1000", 1320f)]
    [InlineData("buff:2000 passive%1000 team=50", 1370f)]
    [InlineData("team%-5000", 500f)]
    // Only the first live status buff of an option counts, and only the first passive of each kind.
    [InlineData("buff:2000 buff:5000", 1200f)]
    [InlineData("passive=300 passive=900", 1300f)]
    public void An_attack_of_1000_acts_as(string effects, float expected)
    {
        var actor = Fighter();
        actor.m_Attribute.AddValue(Attack, 1000);
        foreach (var effect in effects.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Apply(actor, effect);

        Assert.Equal(expected, actor.Stat(Attack), 3);
    }

    [Fact]
    public void A_passive_gives_a_stat_that_the_set_lacks_a_starting_value_of_nothing()
    {
        var actor = Fighter();
        Apply(actor, "passive%5000");
        Assert.Equal(0, actor.Stat(Attack));
        Apply(actor, "passive=300");
        Assert.Equal(0, actor.Stat(Attack));

        var other = Fighter();
        Apply(other, "passive=300");
        Assert.Equal(300, other.Stat(Attack));
    }

    [Fact]
    public void A_team_buff_registers_under_its_first_parameter_and_so_leaves_a_stat_the_set_lacks_at_nothing()
    {
        var actor = Fighter();
        Apply(actor, "team=50");
        Assert.Equal(0, actor.Stat(Attack));
        Assert.False(actor.m_Attribute.m_Att.ContainsKey(Attack));
    }

    // A replaced status buff counts until its object is gone; then its successor counts. A buff on another stat
    // counts for that stat alone.
    [Fact]
    public void A_buff_on_another_stat_or_one_that_is_ending_changes_only_what_it_should()
    {
        var actor = Fighter();
        actor.m_Attribute.AddValue(Attack, 1000);
        actor.m_Attribute.AddValue(OptionType.Defense, 1000);
        var ending = Buff(actor, SkillType.Buff_Status, Attack, 3000);
        ending.m_AutoDestroy = true;
        Assert.Equal(1300, actor.Stat(Attack));

        Buff(actor, SkillType.Buff_Status, Attack, 1000);
        Buff(actor, SkillType.Debuff_Status, OptionType.Defense, -2000);
        Assert.Equal((1300, 800), (actor.Stat(Attack), actor.Stat(OptionType.Defense)));
        ending.Node.DestroyNow();
        Assert.Equal(1100, actor.Stat(Attack));
    }

    // A slow is eased by the target's resistance to ice, up to full speed, and the developers are told by how much.
    [Theory]
    [InlineData(3000, 5000, 0.45f)]
    [InlineData(8000, 5000, 1f)]
    public void A_slow_is_eased_by_the_targets_resistance(int aSpeed, int aResistance, float aExpected)
    {
        var actor = Fighter();
        actor.m_Attribute.AddValue(OptionType.Decrease_Ice_Time, aResistance);
        actor.m_MotionContorller = actor.Node.Add<zelMotionContorller>(motion => motion.Enabled = false);
        var slow = new Node("Slow").Add<zelBuff>(buff => buff.Enabled = false);
        zelGlobalData.ms_WriteLog = true;
        try
        {
            slow.DoInit(
                actor,
                null,
                new()
                {
                    m_Type = SkillType.Debuff_Slow,
                    m_Param1 = 3,
                    m_Param2 = aSpeed,
                }
            );
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.Equal(aExpected, actor.m_MotionContorller.m_GlobalSpeed, 3);
        Assert.Contains(
            InfoLines,
            line => line.StartsWith("Debuff_Slow -> Decrease_Ice_Time", StringComparison.Ordinal)
        );
    }

    // A stun that an invincible actor shrugged off leaves, when it is removed, the skill that the actor is in alone.
    [Fact]
    public void A_stun_that_never_took_ends_nothing_when_it_goes()
    {
        var actor = Fighter();
        Buff(actor, SkillType.Buff_Invincible, Attack, 0);
        actor.m_ActorState = zelActor.ActorState.SkillWaitFinish;
        var stun = new Node("Stun").Add<zelBuff>(buff => buff.Enabled = false);
        stun.DoInit(actor, null, new() { m_Type = SkillType.Debuff_Stun, m_Param1 = 3 });

        stun.Node.DestroyNow();

        Assert.Equal(zelActor.ActorState.SkillWaitFinish, actor.m_ActorState);
    }

    // Shields in the order they came; the hit; what gets through; what is left of each shield. A hit that the
    // defences have turned negative does not charge a shield.
    [Theory]
    [InlineData(new[] { 200f }, 500f, 300f, new[] { -300f })]
    [InlineData(new[] { 300f }, 200f, -100f, new[] { 100f })]
    [InlineData(new[] { 200f, 1000f }, 500f, 300f, new[] { -300f, 1000f })]
    [InlineData(new[] { 0f, 1000f }, 500f, -500f, new[] { 0f, 500f })]
    [InlineData(new float[0], 500f, 500f, new float[0])]
    [InlineData(new[] { 300f }, -100f, -400f, new[] { 300f })]
    public void A_shield_takes_what_it_can_of_a_hit(float[] shields, float hit, float through, float[] left)
    {
        var actor = Fighter();
        var buffs = shields.Select(hp => Buff(actor, SkillType.Buff_Shield, Attack, 0, hp)).ToList();

        Assert.Equal(through, actor.CheckBuff_Shield(hit, 1));
        Assert.Equal(left, buffs.Select(buff => buff.m_Buff_ShieldHP));
    }

    private static void Apply(zelActor aActor, string aEffect)
    {
        if (aEffect.Split(':') is [var kind, var amount])
        {
            var type = kind == "buff" ? SkillType.Buff_Status : SkillType.Debuff_Status;
            Buff(aActor, type, Attack, int.Parse(amount, CultureInfo.InvariantCulture));
            return;
        }
        bool flat = aEffect.Contains('=', StringComparison.Ordinal);
        var parts = aEffect.Split('=', '%');
        int value = int.Parse(parts[1], CultureInfo.InvariantCulture);
        int sign = flat ? SignType.Flat : SignType.Percent;
        aActor.AddPassiveBuff(
            parts[0] == "team"
                ? new()
                {
                    m_Type = SkillType.Passive_TeamBuff,
                    m_Param3 = (int)Attack,
                    m_Param4 = sign,
                    m_Param5 = value,
                }
                : new()
                {
                    m_Type = SkillType.Passive_Status,
                    m_Param1 = (int)Attack,
                    m_Param2 = sign,
                    m_Param3 = value,
                }
        );
    }

    // Two buffs of one kind given in the same frame load side by side; the second to arrive refreshes the first
    // instead of standing beside it, so that an actor never wears two of a kind.
    [Fact]
    public void Two_buffs_of_a_kind_given_at_once_make_one()
    {
        const int Shield = zelTableSkillBase.FirstMonsterSkill + 9;
        var template = new Node("Shield");
        template.Add<zelBuff>();
        new Node("Skills").Add<zelTableSkillMonster>(table =>
            table.m_SkillList = [
                new()
                {
                    m_ID = Shield,
                    m_SkillLevel = 1,
                    m_Category = SkillCategory.Buff,
                    m_Type = SkillType.Buff_Invincible,
                    m_ActionPrefeb = "Shield",
                    m_Param1 = 5,
                    m_CacheSkillModel = template.CopyAsTemplate(),
                },
            ]
        );
        template.DestroyNow();
        new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        var actor = Fighter();

        actor.AddBuff(Shield, null, Vector3.Forward, Vector3.Forward);
        actor.AddBuff(Shield, null, Vector3.Forward, Vector3.Forward);
        Step(3);

        Assert.Single(actor.m_BuffList, buff => buff.IsAlive);
    }

    // Two buffs that link to each other: following the links ends at the first one met again, and each is put on once.
    [Fact]
    public void Buffs_that_link_to_each_other_are_each_put_on_once_and_the_links_end()
    {
        const int Shield = zelTableSkillBase.FirstMonsterSkill + 9;
        const int Guard = Shield + 1;
        var template = new Node("Aura");
        template.Add<zelBuff>();
        var model = template.CopyAsTemplate();
        template.DestroyNow();
        zelTableSkillBase.Skill Linked(int aID, SkillType aType, int aLink) =>
            new()
            {
                m_ID = aID,
                m_SkillLevel = 1,
                m_Category = SkillCategory.Buff,
                m_Type = aType,
                m_Link_buff = aLink,
                m_ActionPrefeb = "Aura",
                m_Param1 = 5,
                m_CacheSkillModel = model,
            };
        new Node("Skills").Add<zelTableSkillMonster>(table =>
            table.m_SkillList = [
                Linked(Shield, SkillType.Buff_Invincible, Guard),
                Linked(Guard, SkillType.Buff_Shield, Shield),
            ]
        );
        new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        var actor = Fighter();

        actor.AddBuff(Shield, null, Vector3.Forward, Vector3.Forward);
        Step(3);

        var worn = actor.m_BuffList.Select(buff => buff.m_SkillData.m_ID).Order();
        Assert.Equal([Shield, Guard], worn);
    }

    // A provoker draws the actor's attacks away from the enemy it found, until the provoker falls.
    [Theory]
    [InlineData(zelActor.ActorState.Idle, "Provoker")]
    [InlineData(zelActor.ActorState.Dead, "Found")]
    public void A_provoker_draws_the_attacks_while_it_stands(zelActor.ActorState aProvokerState, string aTarget)
    {
        var actor = Fighter();
        var provoker = Fighter();
        (provoker.Node.Name, provoker.m_ActorState) = ("Provoker", aProvokerState);
        var found = Fighter();
        found.Node.Name = "Found";
        Buff(actor, SkillType.Debuff_Provoke, Attack, 0).m_Debuff_Provoke_Actor = provoker;

        Assert.Equal(aTarget, actor.m_ActorAI.GetCheckProvoke(found)?.Node.Name);
    }

    // A status buff that its successor replaces goes without ending; its lasting effect, which hangs on the wearer,
    // must not stay on after it.
    [Fact]
    public void A_buff_that_goes_without_ending_takes_its_lasting_effect_along()
    {
        var glow = new Node("Glow");
        var buff = Buff(Fighter(), SkillType.Buff_Status, Attack, 100);
        buff.m_IdleEffect.Ran(glow);

        buff.Node.DestroyNow();
        Step(1);

        Assert.False(glow.IsAlive);
    }

    // The trigger's own effect is a routine of the wearer's motion controller: a wearer without one shows none.
    [Fact]
    public void A_trigger_on_a_wearer_without_motions_shows_no_trigger_effect()
    {
        var intruder = Fighter();
        intruder.m_ActorState = zelActor.ActorState.Dead;
        intruder.Node.Add<BoxCollider>();
        intruder.m_MotionContorller = intruder.Node.Add<zelMotionContorller>(model => model.m_MotionDB = new());
        var buff = new Node("Buff").Add<zelBuff>(buff => buff.Enabled = false);
        buff.DoInit(Fighter(), null, new() { m_Type = SkillType.Debuff_Damage });
        buff.m_TriggerEffect.m_EffectModel = new Node("Spark").CopyAsTemplate();

        buff.OnTriggerEnter(intruder.Node.Get<BoxCollider>()!);

        Assert.Null(intruder.Node.FindDeep(zelGameSystem.EFFECTROOTNAME));
    }

    private static zelBuff Buff(zelActor aActor, SkillType aType, OptionType aStat, int aAmount, float aShield = 0)
    {
        var buff = new Node("Buff").Add<zelBuff>(buff =>
        {
            buff.Enabled = false;
            buff.m_SkillData = new()
            {
                m_Type = aType,
                m_Param1 = (int)aStat,
                m_Param2 = aAmount,
            };
            buff.m_Buff_ShieldHP = aShield;
        });
        aActor.m_BuffList.Add(buff);
        return buff;
    }

    private static zelActor Fighter() => new Node("Fighter").Add<zelActor>(actor => actor.Enabled = false);
}
