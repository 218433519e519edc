namespace Ironlark.Client.Tests;

public sealed class ActionKeyTests : LoggedWorld
{
    private readonly zelGameSystem _battle;
    private readonly zelActor _player;
    private readonly zelActor _monster;

    public ActionKeyTests()
    {
        StillFlow();
        _battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        _player = Fighter("Player", Vector3.Zero);
        _monster = Fighter("Monster", new(0, 0, 6));
        _monster.m_ModelRoot = new Node("Model");
        _monster.m_ModelRoot.SetParent(_monster.Node);
        _monster.m_ModelRoot.LocalPosition = Vector3.Zero;
        // One unit in front of the monster, which turns to face the player before she is put there.
        var grab = new Node("Grab");
        grab.SetParent(_monster.m_ModelRoot);
        grab.LocalPosition = new(0, 0, 1);
        new Node("Keys").Add<zelTableActionKey>(table =>
            table.m_ActionKey = [new() { m_Id = 4, m_Actor_start_point = "Grab" }]
        );
        // The finishing blow that every pilot shares: 10 + 14 x 10 = 150 from her attack of 10, more than the monster
        // has left.
        new Node("Skills").Add<zelTableSkillCharacter>(table =>
            table.m_SkillList = [
                new()
                {
                    m_ID = 920,
                    m_SkillLevel = 1,
                    m_PercentDamage = 140000,
                    m_MotionKey = "ComboSkill_1",
                },
            ]
        );
        _player.m_Attribute.AddValue(OptionType.Attack, 10);
        (_battle.m_CenterPC, _battle.m_ActionKeyID, _battle.m_ActionKeyActive) = (_player, 4, true);
    }

    [Fact]
    public void A_press_in_range_pairs_the_player_with_the_monster_at_its_start_point()
    {
        _battle.m_ActionKeyTarget = _monster;
        _battle.StartRoutine(_battle.DoPressControlActionKey());

        Assert.Equal(
            (zelActor.ActorState.ActionKey, zelActor.ActorState.ActionKey),
            (_player.m_ActorState, _monster.m_ActorState)
        );
        Assert.Equal((4, 4), (_player.m_ActionKeyID, _monster.m_ActionKeyID));
        Assert.Equal(new Vector3(0, 0, 5), _player.Position);
        Assert.True(_monster.m_LockDamage, "a shot still in the air would take the monster from the move");
    }

    // The key is spent as it is pressed: a mark left running to the frame's end would offer it again over the move.
    [Fact]
    public void A_pressed_key_is_not_offered_again_during_its_move()
    {
        _battle.m_ActionKeyTarget = _monster;
        var mark = _monster.m_ActionKeyMark = new Node("Mark").Add<zelActionKeyMark>();
        mark.DoInit(5, 10, _monster.Node);
        Step();
        Assert.True(_battle.m_ActionKeyActive);

        _battle.StartRoutine(_battle.DoPressControlActionKey());
        Assert.Equal(zelActor.ActorState.ActionKey, _player.m_ActorState);
        Step();

        Assert.False(_battle.m_ActionKeyActive);
    }

    [Fact]
    public void A_press_whose_monster_is_gone_does_nothing_and_clears_the_offer()
    {
        zelGlobalData.ms_WriteLog = true;
        _battle.m_ActionKeyTarget = _monster;
        _monster.Node.DestroyNow();
        _battle.StartRoutine(_battle.DoPressControlActionKey());

        Assert.Equal(zelActor.ActorState.Idle, _player.m_ActorState);
        Assert.False(_battle.m_ActionKeyActive);
        Assert.Contains("액션키 거리가 안됨.", Lines);
    }

    // Low on HP the monster gets ready; a key that the table lacks is passed over without a word.
    [Theory]
    [InlineData(4, 29f, true)]
    [InlineData(4, 31f, false)]
    [InlineData(9, 10f, false)]
    public void A_monster_low_on_hp_readies_its_key(int aKey, float aHP, bool aReady)
    {
        new Node("Resources").Add<zelTableCommonRes>();
        (zelTableActionKey.Instance.m_ActionKey[0].m_Play_hp, zelTableActionKey.Instance.m_ActionKey[0].m_Time_out) = (
            30,
            5
        );
        (_monster.m_ActorPlayerType, _monster.m_ActionKeyID, _monster.m_CurHP) = (ActorPlayerType.Monster, aKey, aHP);
        _monster.m_Attribute.AddValue(OptionType.HP, 100);
        zelGlobalData.ms_WriteLog = true;
        try
        {
            _monster.CheckActionKey();
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.Equal(aReady, _monster.m_ActorState == zelActor.ActorState.ActionKeyReady);
        Assert.DoesNotContain(InfoLines, line => line.StartsWith("Actionkey not find", StringComparison.Ordinal));
    }

    // Out of range the press is only refused: the monster goes on offering its key until its time runs out, and no
    // cut-in begins.
    [Fact]
    public void A_press_out_of_range_is_refused_and_the_offer_stands()
    {
        zelGlobalData.ms_WriteLog = true;
        (_battle.m_ActionKeyTarget, _battle.m_ActionKeyActive) = (_monster, false);
        _monster.m_ActionKeyMark = new Node("Mark").Add<zelActionKeyMark>();
        _battle.StartRoutine(_battle.DoPressControlActionKey());
        Step(2);

        Assert.Equal(
            (zelActor.ActorState.Idle, zelActor.ActorState.Idle),
            (_player.m_ActorState, _monster.m_ActorState)
        );
        Assert.Equal((Vector3.Zero, _monster), (_player.Position, _battle.m_ActionKeyTarget));
        Assert.True(_monster.m_ActionKeyMark.IsAlive && _monster.m_ActionKeyMark.Enabled, "the mark stays");
        Assert.Equal(["액션키 거리가 안됨."], ErrorLines);
    }

    public enum PressWhileDown
    {
        PilotFallen,
        PilotAtNoHP,
        MonsterFallen,
    }

    // A pilot who is down plays no move: nothing is turned, moved or spent, and the monster stays stunned with its mark
    // for her revive. A monster that has fallen takes the offer with it.
    [Theory]
    [InlineData(PressWhileDown.PilotFallen)]
    [InlineData(PressWhileDown.PilotAtNoHP)]
    [InlineData(PressWhileDown.MonsterFallen)]
    public void A_press_while_either_is_down_plays_no_move(PressWhileDown aDown)
    {
        _battle.m_PCList.Add(_player);
        _battle.m_MonsterList.Add(_monster);
        _battle.m_ActionKeyTarget = _monster;
        var mark = _monster.m_ActionKeyMark = new Node("Mark").Add<zelActionKeyMark>();
        _monster.m_ActorState = zelActor.ActorState.ActionKeyReady;
        var (player, monster) = aDown switch
        {
            PressWhileDown.PilotFallen => (zelActor.ActorState.Dead, zelActor.ActorState.ActionKeyReady),
            PressWhileDown.MonsterFallen => (zelActor.ActorState.Idle, zelActor.ActorState.Dead),
            _ => (zelActor.ActorState.Idle, zelActor.ActorState.ActionKeyReady),
        };
        (_player.m_ActorState, _monster.m_ActorState) = (player, monster);
        if (aDown == PressWhileDown.PilotAtNoHP)
            _player.m_CurHP = 0;
        _battle.StartRoutine(_battle.DoPressControlActionKey());
        Step(2);

        Assert.Equal((player, monster), (_player.m_ActorState, _monster.m_ActorState));
        Assert.Equal((Vector3.Zero, 0, 0), (_player.Position, _player.m_ActionKeyID, _monster.m_ActionKeyID));
        Assert.False(_monster.m_LockDamage, "the monster is left to be hurt");
        // A fallen monster's own death takes its mark away.
        bool stands = aDown != PressWhileDown.MonsterFallen;
        Assert.Equal((stands ? _monster : null, stands), (_battle.m_ActionKeyTarget, _battle.m_ActionKeyActive));
        Assert.True(!stands || mark.IsAlive, "the mark stays for her revive");
    }

    public enum CutInEnd
    {
        PlayedThrough,
        MonsterFalls,
        PilotFalls,
        StageLocksPilot,
        PilotLockedAtThePress,
    }

    // However the cut-in ends, neither actor is left in it, the key is spent, its mark gone, and the others are drawn
    // again. Played through, the blow finishes the monster. A fallen actor, without a dead motion here, has gone on to
    // its deletion. A pilot held by the stage when the key is pressed does not enter it, strikes nothing, and lets the
    // monster go.
    [Theory]
    [InlineData(CutInEnd.PlayedThrough, zelActor.ActorState.Idle, zelActor.ActorState.Delete, 0f)]
    [InlineData(CutInEnd.MonsterFalls, zelActor.ActorState.Idle, zelActor.ActorState.Delete, 100f)]
    [InlineData(CutInEnd.PilotFalls, zelActor.ActorState.Delete, zelActor.ActorState.Idle, 100f)]
    [InlineData(CutInEnd.StageLocksPilot, zelActor.ActorState.Idle, zelActor.ActorState.Idle, 100f)]
    [InlineData(CutInEnd.PilotLockedAtThePress, zelActor.ActorState.Idle, zelActor.ActorState.Idle, 100f)]
    public void The_cut_in_lets_the_pair_go_however_it_ends(
        CutInEnd aEnd,
        zelActor.ActorState aPlayer,
        zelActor.ActorState aMonster,
        float aMonsterHP
    )
    {
        var bystander = Fighter("Bystander", new(5, 0, 0));
        var body = new Node("Body").Add<MeshRenderer>();
        bystander.m_RenderList = [body];
        bystander.m_ActorPlayerType = ActorPlayerType.Monster;
        _battle.m_PCList.Add(_player);
        _battle.m_MonsterList.AddRange([_monster, bystander]);
        _monster.m_ActorPlayerType = ActorPlayerType.Monster;
        _battle.m_ActionKeyTarget = _monster;
        var mark = _monster.m_ActionKeyMark = new Node("Mark").Add<zelActionKeyMark>();
        if (aEnd == CutInEnd.PilotLockedAtThePress)
            _player.SetLock(true);
        _battle.StartRoutine(_battle.DoPressControlActionKey());
        // The finishing move hides the others as it begins.
        Assert.False(body.Enabled);

        switch (aEnd)
        {
            case CutInEnd.MonsterFalls:
                _monster.SetActorState(zelActor.ActorState.Dead);
                break;
            case CutInEnd.PilotFalls:
                _player.SetActorState(zelActor.ActorState.Dead);
                break;
            case CutInEnd.StageLocksPilot:
                _player.SetLock(true);
                break;
        }
        Step(2);

        Assert.Equal((aPlayer, aMonster, aMonsterHP), (_player.m_ActorState, _monster.m_ActorState, _monster.m_CurHP));
        Assert.True(body.Enabled, "the bystander is drawn again");
        Assert.Equal((null, false, false), (_battle.m_ActionKeyTarget, _battle.m_ActionKeyActive, mark.IsAlive));
        Assert.Equal((0, 0), (_player.m_ActionKeyID, _monster.m_ActionKeyID));
        Assert.False(_monster.m_LockDamage, "the monster takes hits again");
    }

    // A second monster that offers its key while the move plays is drawn again at its end, and keeps its offer; the
    // first has taken its blow.
    [Fact]
    public void A_key_offered_during_the_cut_in_is_drawn_and_kept()
    {
        var other = Fighter("Other", new(5, 0, 0));
        var body = new Node("Body").Add<MeshRenderer>();
        other.m_RenderList = [body];
        _battle.m_PCList.Add(_player);
        _battle.m_MonsterList.AddRange([_monster, other]);
        _battle.m_ActionKeyTarget = _monster;
        _battle.StartRoutine(_battle.DoPressControlActionKey());
        Assert.False(body.Enabled);

        _battle.m_ActionKeyTarget = other;
        Step(2);

        Assert.Equal(
            (zelActor.ActorState.Idle, zelActor.ActorState.Delete),
            (_player.m_ActorState, _monster.m_ActorState)
        );
        Assert.True(body.Enabled, "the other monster is drawn again");
        Assert.Equal(other, _battle.m_ActionKeyTarget);
    }

    private static zelActor Fighter(string aName, Vector3 aAt) =>
        new Node(aName) { Position = aAt }.Add<zelActor>(actor =>
            (actor.Enabled, actor.m_ActorState, actor.m_CurHP) = (false, zelActor.ActorState.Idle, 100)
        );
}
