namespace Ironlark.Server;

/// <summary>A player, with what all of their pilots share.</summary>
internal sealed class Account(Transaction transaction, ulong userIdx, string nickname) : Holder(transaction, userIdx, 0)
{
    /// <summary>Empty until the player has chosen one.</summary>
    public string Nickname => nickname;

    public AccountRecord Record => Get<AccountRecord>();
    public IEnumerable<Pilot> Pilots => Record.Characters.Select(type => new Pilot(this, type));
    public Pilot SelectedPilot => Pilot((int)Record.SelectedCharacter);

    /// <summary>The pilot that a request names. Refuses a type that is no character or not owned.</summary>
    public Pilot Pilot(int characterType)
    {
        var type = (PCType)characterType;
        Require(type is >= PCType.Marine and <= PCType.Samurai, Code.ERROR_CHARACTERTYPE);
        Require(Record.Characters.Contains(type), Code.NONE_CHARACTER);
        return new Pilot(this, type);
    }

    /// <summary>For the commands in which character 0 means the account itself.</summary>
    public Holder SelfOrPilot(int characterType) => characterType == 0 ? this : Pilot(characterType);
}

/// <summary>An account's pilots, choices and currencies.</summary>
[Stored("account")]
internal sealed class AccountRecord
{
    public List<PCType> Characters { get; set; } = [];
    public PCType SelectedCharacter { get; set; }
    public PCType DuelCharacter { get; set; }
    public int ClanIdx { get; set; }
    public DateTime LastSignIn { get; set; }
    public Dictionary<UserAssetType, int> Currencies { get; set; } = [];
}
