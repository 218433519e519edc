namespace Ironlark.Server;

/// <summary>One character of an account. Gold, equipment, drones and progress all belong to a pilot.</summary>
internal sealed class Pilot(Account account, PCType type) : Holder(account.Transaction, account.UserIdx, (int)type)
{
    public Account Account => account;
    public PCType Type => type;
    public PilotRecord Record => Get<PilotRecord>();
    public int Level => Record.Level;
}

/// <summary>A pilot's level, purse and looks.</summary>
[Stored("pilot")]
internal sealed class PilotRecord
{
    public int Level { get; set; } = 1;

    /// <summary>The experience within the current level.</summary>
    public int Exp { get; set; }
    public int Gold { get; set; }
    public int EquipmentRoom { get; set; }
    public int Hair { get; set; }
    public int Face { get; set; }
}
