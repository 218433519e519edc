namespace Ironlark.Server;

/// <summary>The game's single prices and limits.</summary>
[Table("Table_Common")]
internal sealed record CommonTable(
    int FirstRevivePrice,
    int ChangeNicknamePrice,
    int CustomizingBuyPrice,
    int DroneMaxLevel,
    List<CommonTable.CreatePrice> CharacterCreatePrice,
    List<CommonTable.OpenState> StageOpenStateList
)
{
    /// <summary>What a duel adds to the score and gives in honour points, won and lost.</summary>
    public int PVPVS1WinScore { get; init; }

    public int PVPVS1LoseScore { get; init; }
    public int PVPVS1WinPoint { get; init; }
    public int PVPVS1LosePoint { get; init; }

    /// <summary>The day whose first midnight ends a duel season.</summary>
    public DayOfWeek PVPVSSingleDay { get; init; } = DayOfWeek.Monday;

    /// <summary>The stakes that a duel betting series may be played for, as options from 1.</summary>
    public List<Stake> SinglePvpBetting { get; init; } = [];

    /// <summary>The gold that honouring a ranking's leader brings.</summary>
    public int WorshipReward { get; init; }

    internal sealed record Stake(UserAssetType ItemType, int Value);

    /// <summary>The minerals of the day's second, third and fourth outpost all-clear; the first is free.</summary>
    public List<int> OutpostAllClearPrice { get; init; } = [];

    /// <summary>The outpost all-clears of a day that cost nothing, and those that cost minerals after them.</summary>
    public int OutpostFreeSweepCount { get; init; }

    public int OutpostAddSweepCount { get; init; }

    /// <summary>The minerals of a supply base's digging buff, by the number bought that day.</summary>
    public List<CountPrice> RemainsShopPrice { get; init; } = [];

    /// <summary>The minerals that five more equipment slots cost.</summary>
    public int EquipmentSlotPrice { get; init; }

    /// <summary>The top level of a transcend slot.</summary>
    public int BeyondMaxLevel { get; init; } = 5;

    /// <summary>The Minerals that a reset of one skill set-up costs.</summary>
    public int SkillInitPrice { get; init; }

    /// <summary>What the special shop's refreshes cost, one after another, and the skill points that can be bought.</summary>
    public List<RefreshPrice> ShopVisitRefreshList { get; init; } = [];

    public int MaxSkillPoint { get; init; }
    public int PriceSkillPoint { get; init; }
    public int BuyAddSkillPoint { get; init; }

    /// <summary>The highest number of the lotto: its numbers run from 1 to this.</summary>
    public int LottoNumberCount { get; init; }

    /// <summary>The Minerals that a change of every added option costs, by the piece's grade.</summary>
    public List<GradePrice> EquipOptionChangePrice { get; init; } = [];

    internal sealed record GradePrice(int Grade, int Price);

    /// <summary>The social points that a friend's gift brings.</summary>
    public int FriendPointSend { get; init; } = 10;

    /// <summary>The minerals of a new list of arena opponents.</summary>
    public int PVPDroneRefreshPrice { get; init; }

    /// <summary>The day of the week at whose first midnight an arena season ends.</summary>
    public DayOfWeek PVPDroneDay { get; init; } = DayOfWeek.Monday;

    /// <summary>The gold that founding a clan costs.</summary>
    public int ClanCreatePrice { get; init; } = 50_000;

    /// <summary>The seconds that a ship takes to reach its gathering and to be rearranged, and a new raid list's Minerals.</summary>
    public int ShipGatherMovingTime { get; init; } = 60;

    public int ShipArrangeTime { get; init; } = 30;
    public int ShipAttackListRefreshPrice { get; init; } = 5;

    /// <summary>The minerals of each ten minutes, begun, that a drone's exploration still has to run.</summary>
    public int ScenarioClearPrice { get; init; } = 10;

    /// <summary>A mode is open unless the table closes it.</summary>
    public bool IsOpen(StageType mode) => StageOpenStateList.Find(state => state.StageType == mode)?.StageOpen ?? true;

    /// <summary>The price of an account's character number <paramref name="Num"/>.</summary>
    internal sealed record CreatePrice(int Num, UserAssetType AssetType, int Amount);

    /// <summary>The price of a purchase after <paramref name="Count"/> others.</summary>
    internal sealed record CountPrice(int Count, int Price);

    /// <summary>The Minerals of the special shop's refresh number <paramref name="Index"/>.</summary>
    internal sealed record RefreshPrice(int Index, int Money);

    /// <summary>Whether one mode can be played.</summary>
    internal sealed record OpenState(StageType StageType, bool StageOpen);
}
