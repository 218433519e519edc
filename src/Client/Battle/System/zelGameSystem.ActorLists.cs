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
    public List<zelActor> GetAllActorList(bool aDieCheck) =>
        [
            .. m_MonsterList
                .Concat(m_PCList)
                .Concat(m_DroneList)
                .Concat(m_AUnitList)
                .Concat(m_ShipList)
                .Where(actor => actor.IsAlive && (!aDieCheck || !actor.IsDie())),
        ];

    /// <summary>Players, monsters, drones and A-units, dead or alive. Ships are looked up apart.</summary>
    public zelActor? GetActorByClientID(int aClinetID) =>
        m_MonsterList
            .Concat(m_PCList)
            .Concat(m_DroneList)
            .Concat(m_AUnitList)
            .FirstOrDefault(actor => actor.IsAlive && actor.m_ClientID == aClinetID);

    /// <summary>A monster counts until it is both dead and out of HP.</summary>
    public bool IsExistMonster() =>
        m_MonsterList.Exists(monster => monster.IsAlive && (monster.m_CurHP > 0 || !monster.IsDie()));

    public bool IsLiveByTeam(GameTeamType aGameTeamType) =>
        GetAllActorList(true).Exists(actor => actor.m_GameTeamType == aGameTeamType);
}
