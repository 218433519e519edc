namespace Ironlark.Client;

/// <summary>A fighter of any kind.</summary>
public partial class zelActor : Component
{
    public GameTeamType m_GameTeamType = GameTeamType.None;
    public MonsterType m_MonsterType;
}
