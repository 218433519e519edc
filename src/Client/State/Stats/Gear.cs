namespace Ironlark.Client;

/// <summary>An item with all its growth, whoever owns it: the terms that stat sheets and gear scores add up.</summary>
public sealed partial record Gear(zelTableItem.Item Row, int Level, int LimitLevel)
{
    /// <summary>Positions below this belong to the base options.</summary>
    public const int FirstAddedPosition = 4;

    /// <summary>The last position that takes effect in battle.</summary>
    public const int LastAddedPosition = 6;

    /// <param name="GradeValue">What grade and level give.</param>
    /// <param name="GrowthValue">What limit breaks and beyond levels add.</param>
    public readonly record struct BaseOption(OptionType Type, bool IsPercent, int GradeValue, int GrowthValue)
    {
        public int Value => GradeValue + GrowthValue;
    }

    public readonly record struct AddedOption(OptionType Type, bool IsPercent, int Position, int Value);

    /// <param name="Rate">What research adds in this rune's socket.</param>
    public readonly record struct Rune(OptionType Type, int Value, int Rate)
    {
        public StatBonus Bonus => new(Type, Value * Rate / Rates.Whole + Value);
    }

    public IEnumerable<(int Slot, int Level)> Beyond { get; init; } = [];
    public IEnumerable<(int Position, int Index, int Value)> Options { get; init; } = [];
    public IEnumerable<(int Socket, int ChipID)> Sockets { get; init; } = [];
    public zelTableItemAwaken.ItemAwaken? Awakening { get; init; }

    public EquipGroupType Group => Row.m_Group;

    /// <param name="reportsMissing">Whether a base option that the table lacks is logged; either way it is passed over.</param>
    /// <param name="looksUpUnset">Whether an unset index (0) is looked up too, and so reported as missing.</param>
    public IEnumerable<BaseOption> BaseOptions(bool reportsMissing = true, bool looksUpUnset = false)
    {
        foreach (var (offset, index) in Row.BaseOptionIndices.Index().Where(option => looksUpUnset || option.Item != 0))
        {
            var option = zelTableItemBaseOption.Instance.GetBaseOptionByIndex(index);
            if (option is null && reportsMissing)
                Log.Error($"baseoption is null _index : {index}");
            if (option is null)
                continue;
            var beyondLevel = Beyond.FirstOrDefault(beyond => beyond.Slot == offset + 1).Level;
            var growth =
                option.GetLimitBreakValue() * Math.Max(LimitLevel, 0)
                + option.GetBeyondValue() * Math.Max(beyondLevel, 0);
            yield return new(
                option.m_Option_type,
                option.m_Sign_type == SignType.Percent,
                option.GetTotalGradeValue(Row.m_Grade, Level),
                growth
            );
        }
    }

    /// <param name="missingWords">What a missing option row is logged with, before its index.</param>
    public IEnumerable<AddedOption> AddedOptions(string missingWords = OptionMissing)
    {
        foreach (var (position, index, value) in Options.Where(option => option.Position >= FirstAddedPosition))
        {
            if (FindOption(index, missingWords) is { } option)
                yield return new(option.m_Option_type, option.m_Sign_type == SignType.Percent, position, value);
        }
    }

    /// <summary>The rows that some readers complain about when they are missing; others pass over them quietly.</summary>
    [Flags]
    public enum Reported
    {
        None = 0,
        Runes = 1,
        SocketSkills = 2,
    }

    /// <param name="researchByKind">
    /// Whether the research that raises a rune is chosen by the item's kind (a weapon's, or a helmet's to gloves'),
    /// as another player's record has it, rather than by its group.
    /// </param>
    public IEnumerable<Rune> Runes(Research research, bool learnedOnly, Reported reported, bool researchByKind = false)
    {
        foreach (var (socket, chipID) in Sockets.Where(socket => socket.ChipID != 0))
        {
            var rune = zelTableItemMaterial.Instance.GetItemMaterialByID(chipID);
            if (rune is null && reported.HasFlag(Reported.Runes))
                Log.Error($"RuneData: ItemMaterialTable is Null!      >>  {chipID}");
            if (rune is null)
                continue;
            bool reportsSkills = reported.HasFlag(Reported.SocketSkills);
            int rate = researchByKind
                ? research.SocketRate(Group, SocketResearchByKind, socket, learnedOnly, reportsSkills)
                : research.SocketRate(Group, socket, learnedOnly, reportsSkills);
            yield return new(rune.m_Option_type_1, rune.m_Value_1, rate);
        }
    }

    private LabSkillType SocketResearchByKind =>
        Row.m_Kind switch
        {
            EquipKindType.Weapon => LabSkillType.Weapon_Socket,
            >= EquipKindType.Helmet and <= EquipKindType.Gloves => LabSkillType.Armor_Socket,
            _ => LabSkillType.None,
        };

    public StatBonus[] AwakeningBonuses() =>
        Awakening is { } row
            ?
            [
                new(row.m_Option_type_add, row.m_value_add),
                new(row.m_Option_type_1, row.m_Value_1),
                new(row.m_Option_type_2, row.m_Value_2),
                new(row.m_Option_type_3, row.m_Value_3),
            ]
            : [];

    /// <summary>A base option's value with research.</summary>
    public float Raised(Research research, BaseOption option) =>
        research.BaseOptionBonus(Group, option.Type, option.Value) + option.Value;

    /// <summary>An added option's value with research.</summary>
    public float Raised(Research research, AddedOption option) =>
        research.AddedOptionBonus(Group, option.Type, option.Value) + option.Value;

    /// <summary>The added options that count in battle.</summary>
    /// <param name="stopsAtMissing">
    /// Whether an option that the table lacks ends the list, as it does for the player's own items; another
    /// player's items pass over it and count the rest.
    /// </param>
    /// <param name="missingKind">The kind of the line that names a missing option.</param>
    public IEnumerable<StatBonus> BattleOptions(
        Research research,
        bool stopsAtMissing = true,
        LogKind missingKind = LogKind.Error
    )
    {
        var counted = Options.Where(option => option.Position is >= FirstAddedPosition and <= LastAddedPosition);
        foreach (var (position, index, value) in counted)
        {
            var row = FindOption(index, kind: missingKind);
            if (row is null && stopsAtMissing)
                yield break;
            if (row is null)
                continue;
            var option = new AddedOption(row.m_Option_type, row.m_Sign_type == SignType.Percent, position, value);
            yield return new StatBonus(option.Type, Raised(research, option));
        }
    }

    /// <summary>The words of a missing option row in the raid room's scores of its members.</summary>
    public const string MemberOptionMissing = "ItemOption is Null! : ";

    private const string OptionMissing = "ItemOption Index is None: ";

    private static zelTableItemOption.ItemOption? FindOption(
        int index,
        string missingWords = OptionMissing,
        LogKind kind = LogKind.Error
    )
    {
        var row = zelTableItemOption.Instance.GetItemOptionByIndex(index);
        if (row is null)
            DebugLog.Write(kind, missingWords + index);
        return row;
    }
}
