namespace Ironlark.Client;

public static partial class ClinetProtocal
{
    // The steps that dress and strengthen a pilot for a match, be it the player's or another's.
    public sealed partial class PlayerInfo
    {
        internal void AddSkills(IEnumerable<(int ID, int Level)> skills) =>
            m_Skill.AddRange(skills.Select(skill => new Skill { m_SkillID = skill.ID, m_SkillLevel = skill.Level }));

        internal void SetLooks(IEnumerable<(int Type, int Index)> choices)
        {
            foreach (var (type, index) in choices)
            {
                if (type == (int)CustomizingType.Hair)
                    m_Hair = index;
                else if (type == (int)CustomizingType.Face)
                    m_Face = index;
            }
        }

        internal int DefaultItem(EquipKindType kind) => zelTableItem.Instance.GetDefaultEquipLList(m_PCType, kind);

        /// <summary>Shows an item on the model, if it is of a kind that shows.</summary>
        internal void Show(EquipKindType kind, int itemID)
        {
            switch (kind)
            {
                case EquipKindType.Weapon:
                    m_Weapon = itemID;
                    break;
                case EquipKindType.Helmet:
                    m_Helmet = itemID;
                    break;
                case EquipKindType.Suit:
                    m_Suit = itemID;
                    break;
                case EquipKindType.Pants:
                    m_Pants = itemID;
                    break;
                case EquipKindType.Gloves:
                    m_Gloves = itemID;
                    break;
            }
        }

        /// <summary>Adds all that an item gives. Nothing is truncated in battle.</summary>
        /// <param name="stopsAtMissingOption">Whether an added option that the table lacks ends the item's options.</param>
        /// <param name="runeResearchByKind">Whether the research that raises a rune goes by the item's kind.</param>
        /// <param name="ownIdx">The player's own item: the player state adds its added options from its records.</param>
        /// <param name="missingOptionKind">The kind of the line that names an added option the table lacks.</param>
        internal void AddGear(
            Gear gear,
            Research research,
            bool stopsAtMissingOption = true,
            bool runeResearchByKind = false,
            string? ownIdx = null,
            LogKind missingOptionKind = LogKind.Error
        )
        {
            foreach (var option in gear.BaseOptions(reportsMissing: false))
                m_EquipAddAttribute.AddValue(option.Type, gear.Raised(research, option));
            if (ownIdx is not null)
                zelGlobalData.SetupEquipOptionsByIdx(ownIdx, m_EquipAddAttribute, gear.Row);
            else
                m_EquipAddAttribute.AddValues(gear.BattleOptions(research, stopsAtMissingOption, missingOptionKind));
            AddAwakening(gear.Awakening);
            // A rune that the tables lack is passed over without a word.
            m_EquipAddAttribute.AddValues(
                gear.Runes(research, learnedOnly: false, Gear.Reported.None, runeResearchByKind)
                    .Select(rune => rune.Bonus)
            );
        }

        /// <summary>Adds what an item's awakening gives, its skill included.</summary>
        internal void AddAwakening(zelTableItemAwaken.ItemAwaken? awakening)
        {
            if (awakening is null)
                return;
            awakening.Setup(m_EquipAddAttribute, m_ClientID);
            if (awakening.m_Action_skill != 0)
                AddSkills([(awakening.m_Action_skill, 1)]);
        }

        /// <param name="missingKind">
        /// The kind of the line that names a costume the table lacks: an error in the player's own record, a note in
        /// another player's.
        /// </param>
        internal void AddCostume(int costumeID, int missionsDone, LogKind missingKind)
        {
            if (zelTableCostume.Instance.GetCostumeByID(costumeID) is not { } costume)
            {
                DebugLog.Write(missingKind, $"not find Costume id: {costumeID}");
                return;
            }
            // A percent or signed bonus, which battles do not add, is an error for a costume in every pilot's record.
            AddIfFlat(
                costume.m_Sign_type1,
                costume.m_Option_type1,
                costume.ValueAfterMissions(missionsDone),
                LogKind.Error
            );
        }

        /// <param name="missingKind">The kind of the line that names a drone the tables lack.</param>
        internal void AddOwnedDrones(IEnumerable<DroneGrowth> drones, LogKind missingKind)
        {
            foreach (var drone in drones)
                drone.AddOwnerBonuses(m_EquipAddAttribute, m_ClientID, missingKind);
        }

        /// <param name="unaddedKind">The kind of the line that names a bonus that battles do not add up.</param>
        private void AddIfFlat(int sign, OptionType type, int value, LogKind unaddedKind)
        {
            if (sign == SignType.Flat)
                m_EquipAddAttribute.AddValue(type, value);
            else if (sign is SignType.Percent or SignType.Signed)
                DebugLog.Write(unaddedKind, "작업안됨.");
        }
    }
}
