namespace Ironlark.Client;

public partial class zelGameSystem
{
    [Unsaved]
    public List<zelActor> m_PCList = [],
        m_MonsterList = [],
        m_DroneList = [],
        m_AUnitList = [],
        m_ShipList = [];

    /// <summary>Every fighter that still exists; with <paramref name="aDieCheck"/> only the living ones.</summary>
    public List<zelActor> GetAllActorList(bool aDieCheck)
    {
        var all = new List<zelActor>();
        foreach (var actor in EachActor(aDieCheck))
            all.Add(actor);
        return all;
    }

    /// <summary>
    /// The actors of <see cref="GetAllActorList"/>, in the same order, walked in place without a copy: for searches,
    /// which run for every fighter every frame and change no list on the way.
    /// </summary>
    public ActorWalk EachActor(bool aDieCheck) => new(this, aDieCheck);

    public struct ActorWalk(zelGameSystem aSystem, bool aDieCheck)
    {
        private const int ListCount = 5;
        private int m_List;
        private int m_Index = -1;

        public zelActor Current { get; private set; } = null!;

        public readonly ActorWalk GetEnumerator() => this;

        public bool MoveNext()
        {
            while (m_List < ListCount)
            {
                var list = ListAt(m_List);
                while (++m_Index < list.Count)
                {
                    var actor = list[m_Index];
                    if (actor.IsAlive && (!aDieCheck || !actor.IsDie()))
                    {
                        Current = actor;
                        return true;
                    }
                }
                (m_List, m_Index) = (m_List + 1, -1);
            }
            return false;
        }

        private readonly List<zelActor> ListAt(int aIndex) =>
            aIndex switch
            {
                0 => aSystem.m_MonsterList,
                1 => aSystem.m_PCList,
                2 => aSystem.m_DroneList,
                3 => aSystem.m_AUnitList,
                _ => aSystem.m_ShipList,
            };
    }

    /// <summary>Players, monsters, drones and A-units, dead or alive. Ships are looked up apart.</summary>
    public zelActor? GetActorByClientID(int aClinetID) =>
        ByClientID(m_MonsterList, aClinetID)
        ?? ByClientID(m_PCList, aClinetID)
        ?? ByClientID(m_DroneList, aClinetID)
        ?? ByClientID(m_AUnitList, aClinetID);

    /// <summary>A monster counts until it is both dead and out of HP.</summary>
    public bool IsExistMonster() =>
        m_MonsterList.Exists(monster => monster.IsAlive && (monster.m_CurHP > 0 || !monster.IsDie()));

    public bool IsLiveByTeam(GameTeamType aGameTeamType)
    {
        foreach (var actor in EachActor(true))
            if (actor.m_GameTeamType == aGameTeamType)
                return true;
        return false;
    }

    private static zelActor? ByClientID(List<zelActor> aList, int aClinetID)
    {
        foreach (var actor in aList)
            if (actor.IsAlive && actor.m_ClientID == aClinetID)
                return actor;
        return null;
    }
}
