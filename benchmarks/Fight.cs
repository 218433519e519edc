using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Benchmarks;

/// <summary>
/// A crowd of enemies round the pilot of the first stage, who is kept alive while they fight her. No more than eight
/// machines of the stage's melee kind find room round her at once (with more, some keep circling behind the others and
/// never strike), so the rest are of its ranged kind. The melee ones start further off than they reach and walk up to her; the
/// ranged ones start within reach, spread evenly over a ring between the melee crowd and their range, since a crowd
/// that walks up to its range jams at the ring's edge and its back rows never shoot. Every one stands on walkable
/// ground at a place of its own.
/// </summary>
internal static class Fight
{
    private const int MeleeRoom = 8;
    private const float MeleeStart = 5;
    private const float RangedNearest = 4;
    private const float RangedFarthest = 8;
    private const float Widening = 0.04f;
    private const float GoldenTurn = 2.39996f;
    private const float LastingHP = 1e9f;
    private const float Moved = 1;
    private const int PlacesTried = 5000;

    public static int Count() =>
        zelGameSystem.Instance.m_MonsterList.Count(monster => monster.IsAlive && !monster.IsDie());

    /// <summary>Brings the crowd up to that many, and waits until they stand; the watch sees them come.</summary>
    public static void SpawnUpTo(Game game, int count, Watch watch)
    {
        var battle = zelGameSystem.Instance;
        battle.m_CenterPC!.m_LockDamage = true;
        var pilot = battle.m_CenterPC.Node.Position;
        int melee = KindOf(MonsterAttackType.MeleeAttack);
        int ranged = KindOf(MonsterAttackType.RangedAttack);
        int made = Count();
        int meleeMade = zelGameSystem.Instance.m_MonsterList.Count(monster =>
            monster.IsAlive && KindOf(monster.m_TableID) == MonsterAttackType.MeleeAttack
        );
        int rangedWanted = Math.Max(1, count - Math.Max(meleeMade, MeleeRoom));
        int rangedMade = made - meleeMade;
        for (int turn = 0; made < count && turn < PlacesTried; turn++)
        {
            bool isMelee = meleeMade < MeleeRoom;
            float angle = turn * GoldenTurn;
            float share = MathF.Sqrt(Math.Min(1, (rangedMade + 0.5f) / rangedWanted));
            float distance = isMelee
                ? MeleeStart + Widening * turn
                : RangedNearest + (RangedFarthest - RangedNearest) * share;
            var wanted = pilot + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * distance;
            // Only ground that the navigation knows, straight below: a place behind a wall has no way to her.
            if (!zelNavUtils.GetNavPickPosition(wanted, out var place, 2))
                continue;
            var order = new MonsterInfo
            {
                aMonsterID = isMelee ? melee : ranged,
                aClinetID = 90_000 + made,
                aLookAtCenter = true,
                aPos = new V3(place),
            };
            battle.StartRoutine(battle.DoCreateMonster(order, null));
            made++;
            meleeMade += isMelee ? 1 : 0;
            rangedMade += isMelee ? 0 : 1;
        }
        game.WaitUntil(() =>
        {
            watch.Look();
            return Count() >= count;
        });
        for (int frame = 0; frame < 3 / Game.FrameTime; frame++)
        {
            game.Step();
            watch.Look();
        }
    }

    /// <summary>The stage's own kind of that attack, or else the first of the table.</summary>
    private static int KindOf(MonsterAttackType aAttack) =>
        zelGameSystem
            .Instance.m_MonsterList.FirstOrDefault(monster => monster.IsAlive && KindOf(monster.m_TableID) == aAttack)
            ?.m_TableID
        ?? zelTableMonster
            .Instance.m_Monster.First(row => row.m_Type == MonsterType.NormalMonster && row.m_AttackType == aAttack)
            .m_ID;

    private static MonsterAttackType? KindOf(int aTableID) =>
        zelTableMonster.Instance.m_Monster.Find(row => row.m_ID == aTableID)?.m_AttackType;

    /// <summary>
    /// The pilot's drones fight too, so the enemies are given HP to last and healed between frames, where it is
    /// neither timed nor counted: they take their hits as usual and are as many at the end as at the start.
    /// </summary>
    public static void KeepStanding()
    {
        foreach (var monster in zelGameSystem.Instance.m_MonsterList)
            if (monster.IsAlive && !monster.IsDie())
            {
                monster.m_Attribute.m_Att[OptionType.HP] = LastingHP;
                monster.RestoreHP();
            }
    }

    /// <summary>
    /// Who walked at least a metre from where it was first seen, and who used a skill while <see cref="Counts"/>.
    /// </summary>
    public sealed class Watch
    {
        private readonly Dictionary<zelActor, Vector3> _start = [];
        private readonly HashSet<zelActor> _attackers = [];
        private readonly HashSet<zelActor> _movers = [];

        /// <summary>On for the frames that are measured.</summary>
        public bool Counts { get; set; }

        public int Enemies => _start.Count(pair => pair.Key.IsAlive && !pair.Key.IsDie());
        public int Attacked => _attackers.Count;
        public int Walked => _movers.Count;

        /// <summary>Counts attacks afresh, for a crowd that grows; who walked up stays counted.</summary>
        public void ForgetAttacks()
        {
            _attackers.Clear();
            Counts = false;
        }

        /// <summary>
        /// Lets go of the enemies once their battle is left: the closures that measure a battle keep their watch, and the
        /// long run must measure no battle that the benchmark itself holds.
        /// </summary>
        public void LetGo()
        {
            _start.Clear();
            _attackers.Clear();
            _movers.Clear();
        }

        /// <summary>Looks after a frame, and heals the enemies for the next.</summary>
        public void Look()
        {
            foreach (var monster in zelGameSystem.Instance.m_MonsterList)
            {
                if (!monster.IsAlive || monster.IsDie())
                    continue;
                if (!_start.TryGetValue(monster, out var start))
                    _start[monster] = start = monster.Position;
                if (Counts && monster.m_ActorState.IsSkill)
                    _attackers.Add(monster);
                if (Vector3.Distance(monster.Position, start) >= Moved)
                    _movers.Add(monster);
            }
            KeepStanding();
        }

        public string Describe() => $"{Enemies} enemies, {Walked} walked up and {Attacked} attacked";
    }
}
