/*
 * Pressing F7 puts a level 1 Ghost pilot on stage through the ordinary battle system. CreatePC
 * finds her table row, clears the drones and starts the battle's creation routine with a player
 * record built from default hair, face and equipment. OnCreatePC is that routine's callback: it
 * activates the actor and hands her skills to her AI. The two halves share m_PCType, which
 * CreatePC sets and ActiveSkills reads later, so it must still name the same pilot when the
 * callback runs.
 */
namespace Ironlark.Client;

/// <summary>A developers' scene in which F7 brings in a pilot who casts her four skills by herself.</summary>
public sealed class zelPreviewSkillMain : Component
{
    private const int JobTypes = 4;

    public PCType m_PCType;
    public Node m_CreatePos;

    public void CreatePC(PCType aPCType)
    {
        m_PCType = aPCType;
        var characters = zelTableCharacter.Instance;
        if (characters.GetDataByCharType(aPCType, 1) is not { } row)
        {
            DebugLog.Error($"not find character table type: {aPCType} level: 1");
            return;
        }

        // True only when the centre actor is a PC with a different row that still counts as the
        // same character type. A pilot with exactly this row gives false, so pressing F7 again
        // builds her anew.
        bool isThereAlready =
            CenterPlayer.Actor is { m_ActorPlayerType: ActorPlayerType.PC } present
            && present.m_TableID != row.m_Index
            && characters.EqualsCharacterType(present.m_TableID, row.m_Index);
        var battle = zelGameSystem.Instance;
        battle.ClearDrones();
        if (!isThereAlready)
            battle.StartRoutine(battle.CreatePC(DefaultPilot(row), true, false, OnCreatePC));
    }

    /// <summary>The engine draws at its best, and the battle plays, so that the actors behave as in a battle.</summary>
    protected override void OnStart()
    {
        zelGlobalData.SetEngineQualityLevel(QualityLevel.Best);
        zelGameSystem.Instance.m_GameState = zelGameSystem.GameState.PlayIng;
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.F7))
            CreatePC(PCType.Ghost);
    }

    private ClinetProtocal.PlayerInfo DefaultPilot(zelTableCharacter.CharacterData aRow)
    {
        var items = zelTableItem.Instance;
        return new ClinetProtocal.PlayerInfo
        {
            m_PCType = aRow.m_Type,
            m_ClientID = zelLocalRealGameServer.CreateClientID(),
            m_SpwanPosition = new ClinetProtocal.V3(m_CreatePos.Position),
            m_PlayerLevel = aRow.m_Level,
            m_Hair = items.GetDefaultFaceAndHair(aRow.m_Type, CustomizingType.Hair),
            m_Face = items.GetDefaultFaceAndHair(aRow.m_Type, CustomizingType.Face),
            m_Weapon = items.GetDefaultEquipLList(aRow.m_Type, EquipKindType.Weapon),
            m_Helmet = items.GetDefaultEquipLList(aRow.m_Type, EquipKindType.Helmet),
            m_Suit = items.GetDefaultEquipLList(aRow.m_Type, EquipKindType.Suit),
            m_Pants = items.GetDefaultEquipLList(aRow.m_Type, EquipKindType.Pants),
            m_Gloves = items.GetDefaultEquipLList(aRow.m_Type, EquipKindType.Gloves),
        };
    }

    /// <summary>
    /// For an actor that is not the centre one, nothing is renamed, activated or given skills.
    /// </summary>
    private void OnCreatePC(zelActor aAct, bool aCenter)
    {
        if (!aCenter)
            return;
        aAct.Node.Name += " Center";
        aAct.Node.SetActive(true);
        aAct.SetActorState(zelActor.ActorState.Create);
        if (
            aAct.m_ActorPlayerType == ActorPlayerType.PC
            && zelTableCharacter.Instance.GetDataByIndex(aAct.m_TableID) is not null
        )
            aAct.m_ActorAI.InitActionSkill(ActiveSkills().Select(id => (id, 1)));
        aAct.m_Lock = false;
    }

    /// <summary>
    /// Looks up one active skill for each job type from 1 to 4. A missing one is logged and
    /// skipped, so the AI may get fewer than four.
    /// </summary>
    private IEnumerable<int> ActiveSkills()
    {
        for (int job = 1; job <= JobTypes; job++)
        {
            if (zelTableSkillDes.Instance.GetActiveSkillDesByJobType((int)m_PCType, job) is { } skill)
                yield return skill.m_Skill_id;
            else
                DebugLog.Error($"SkillData is null!\t PCType : {m_PCType} JobType : {job}");
        }
    }
}
