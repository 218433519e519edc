namespace Ironlark.Client;

/// <summary>Orders for the monsters that the stage and summoning skills bring in by themselves.</summary>
public static class SpawnOrders
{
    /// <summary>A monster with a fresh id, which appears at once and faces the player.</summary>
    public static ClinetProtocal.MonsterInfo At(Vector3 position, int monsterId) =>
        new()
        {
            aPos = new ClinetProtocal.V3(position),
            aMonsterID = monsterId,
            aClinetID = zelLocalRealGameServer.CreateClientID(),
            aLookAtCenter = true,
        };
}
