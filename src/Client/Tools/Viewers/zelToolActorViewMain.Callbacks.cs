/*
 * Finishes the actors that the battle builds for the viewer, and runs the panel's test actions on
 * the centre. The creation calls elsewhere in the class hand these OnCreate methods to the battle,
 * which calls back with the new actor and whether it is the centre. A centre is marked in its
 * name, given the scene's AI setting and HP, and made the shadows' look-at point, while the
 * panel's entries are rebuilt for it. DoAction comes later, from a click, and needs a centre that
 * already stands.
 */
using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Client;

public sealed partial class zelToolActorViewMain
{
    private const int HitDamage = 1000;
    private const int StunSkill = 9000013;
    private const int SpecialHitCount = 12;

    /// <summary>The passives that the fixed actions put on the centre, by key.</summary>
    private static readonly Dictionary<string, int> s_passives = new()
    {
        ["각성 화염 무기 효과 90001"] = 90001,
        ["각성 빙결 무기 효과 91001"] = 91001,
        ["각성 잔갹 무기 효과 92001"] = 92001,
        ["다이버프 9000019 패시브등록"] = 9000019,
        ["다이버프 9000024 패시브등록"] = 9000024,
        ["패시브흡혈 9000023 패시브등록"] = 9000023,
    };

    /// <summary>
    /// Maps a panel entry to the motion that CheckDie is given. DoAction looks here first, so a
    /// death entry missing from this table would fall through to the later branches and not kill
    /// the centre.
    /// </summary>
    private static readonly Dictionary<string, string> s_deaths = new()
    {
        // The explosion's motion is spelt differently from its entry.
        ["DeadExplosion"] = "Dead_explosion",
        ["DeadNormal"] = "DeadNormal",
        ["DeadCritical"] = "DeadCritical",
        ["DeadSkill"] = "DeadSkill",
    };

    /// <summary>
    /// The first entry of a type wins if the scene lists it twice. With no entry the result is
    /// null, and OnCreatePC then leaves the AI's skills as they were.
    /// </summary>
    public PCSkill? GetPCSkill(PCType aPCType) => m_PCSkillList.Find(skill => skill.m_PCType == aPCType);

    private static (int ID, int Level) Slot(SkillSlot aSkill) => (aSkill.m_SkillID, aSkill.m_SkillLevel);

    public void OnCreatePC(zelActor aAct, bool aCenter)
    {
        if (!aCenter)
            return;
        aAct.Node.Name += " Center";
        // The spawn hooks go on before the node is activated and the state set to Create, so that
        // they are in place whenever the spawn begins.
        aAct.m_OnSpawnBegin = Battle.OnSpawnBeginEvent_Center;
        aAct.m_OnSpawnEnd = Battle.OnSpawnEndEvent_Center;
        aAct.Node.SetActive(true);
        aAct.SetActorState(zelActor.ActorState.Create);
        // The pilot's type is not taken from the actor but from the character row that its table
        // id points to; a missing row or skill set skips only the AI skills.
        if (
            aAct.m_ActorPlayerType == ActorPlayerType.PC
            && zelTableCharacter.Instance.GetDataByIndex(aAct.m_TableID) is { } row
            && GetPCSkill(row.m_Type) is { } skills
        )
        {
            aAct.m_ActorAI.InitNormalComboSkill(skills.m_NormalComboSkillList.Select(Slot));
            aAct.m_ActorAI.InitActionSkill(skills.m_ActionSkillList.Select(Slot));
        }
        if (m_ToolActorViewMainGUI is { } gui)
        {
            gui.SetupSkillActionList();
            gui.SetSkillActionType(gui.m_SkillActionType);
        }
        SetAIMode(aAct, m_UsedCenterAIOn);
        // Zero means no override. RestoreHP takes no amount, so the HP attribute has to be written
        // before it is called.
        if (m_CenterHP != 0)
        {
            aAct.m_Attribute.m_Att[OptionType.HP] = m_CenterHP;
            aAct.RestoreHP();
        }
        aAct.SetLock(false);
        aAct.m_OnActorDestroy = OnActorDestroyEvent_Center;
        Projector(aAct);
    }

    /// <summary>
    /// Unlike a pilot, a monster has only its current HP overridden; its HP attribute stays as
    /// built. It also needs the camera anchors on its model.
    /// </summary>
    public void OnCreateMonster(zelActor aAct, bool aCenter)
    {
        if (!aCenter)
            return;
        m_ToolActorViewMainGUI?.SetupSkillActionList();
        aAct.Node.Name += " Center";
        Anchors(aAct);
        SetAIMode(aAct, m_UsedCenterAIOn);
        if (m_CenterHP != 0)
            aAct.m_CurHP = m_CenterHP;
        Projector(aAct);
    }

    /// <summary>
    /// A ship's AI stays off whatever m_UsedCenterAIOn says. The node is activated and the Create
    /// state set only after the HP and the look-at point are in place.
    /// </summary>
    public void OnCreateShip(zelActor aAct, bool aCenter)
    {
        if (!aCenter)
            return;
        m_ToolActorViewMainGUI?.SetupSkillActionList();
        aAct.Node.Name += " Center";
        SetAIMode(aAct, false);
        if (m_CenterHP != 0)
            aAct.m_CurHP = m_CenterHP;
        Projector(aAct);
        aAct.Node.SetActive(true);
        aAct.SetActorState(zelActor.ActorState.Create);
    }

    /// <summary>
    /// Only the naming, panel, anchors, shadows and DoInitDrone belong to the centre; the steps
    /// after the block run for any drone. DoInitDrone gets the viewer's own m_DroneInfo, not the
    /// record that the creation was asked with.
    /// </summary>
    public void OnCreatePVPDrone(zelActor aAct, bool aCenter)
    {
        if (aCenter)
        {
            aAct.Node.Name += " Center";
            m_ToolActorViewMainGUI?.SetupSkillActionList();
            Anchors(aAct);
            Projector(aAct);
            aAct.DoInitDrone(m_DroneInfo);
        }
        aAct.m_OnSpawnEnd = OnSpawnEvent_CreatePVPDrone;
        aAct.Node.SetActive(true);
        aAct.SetActorState(zelActor.ActorState.Create);
        SetAIMode(aAct, m_UsedCenterAIOn);
        aAct.SetLock(false);
    }

    public void OnCreateExtraMonster(zelActor aAct, bool aCenter) => SetAIMode(aAct, false);

    /// <summary>
    /// Each scene bot comes through here. A bot HP of zero keeps the monster's own; a larger value
    /// is capped, and the cap is written back to the field, so 25000000 becomes 10000000 for the
    /// later bots too.
    /// </summary>
    public void OnCreateExtraMonster2(zelActor aAct, bool aCenter)
    {
        SetAIMode(aAct, m_UsedBotAIOn);
        if (m_BotHP == 0)
            return;
        m_BotHP = Math.Min(m_BotHP, MaxBotHP);
        aAct.m_Attribute.m_Att[OptionType.HP] = m_BotHP;
        aAct.RestoreHP();
    }

    public void OnSpawnEvent_CreatePVPDrone(zelActor aSender) => aSender.m_AreaRing.OrNull()?.Node.SetActive(false);

    /// <summary>The panel's entries follow the centre; while the centre itself goes, they are those of no centre.</summary>
    public void OnActorDestroyEvent_Center(zelActor aSender)
    {
        if (m_ToolActorViewMainGUI is not { } gui)
            return;
        // The centre goes only with the scene, whose tables may be gone before it: building its entries then would
        // look its skills up in tables that no longer exist and throw in the middle of the scene's end.
        if (Center == aSender)
            gui.m_SkillActionList.Clear();
        else
            gui.SetupSkillActionList();
    }

    /// <summary>
    /// The key is tried as a death, then as a passive, then as a fixed action, and whatever is left
    /// is passed to DoFireFlesh. A new fixed action therefore needs its own entry or case here, or
    /// its key is taken for an effect's.
    /// </summary>
    private void DoAction(zelActor center, string aKey)
    {
        if (s_deaths.TryGetValue(aKey, out string? motion))
        {
            // CheckDie is passed no damage, so the HP is brought to zero first.
            center.m_CurHP = 0;
            center.CheckDie(false, null, motion);
        }
        else if (s_passives.TryGetValue(aKey, out int passive))
        {
            center.AddPassiveBuff(zelTableSkillBase.GetSkillDataByIDAndLevel(passive, 1));
        }
        else
        {
            switch (aKey)
            {
                case "Hit":
                    // The upper bound is exclusive, as in the index draws of this class, so the
                    // hit type is 0, 1 or 2.
                    var hit = (zelActor.HitType)Rng.Range(0, 3);
                    center.StartRoutine(
                        center.DoDamage(
                            HitDamage,
                            new SkillRow(),
                            null,
                            [],
                            Vector3.UnitZ,
                            Vector3.Zero,
                            hit,
                            null,
                            "",
                            DamageType.Finish
                        )
                    );
                    break;
                case "Rebirth":
                    center.DoRebirth(1, true);
                    break;
                case "스턴버프":
                    center.AddBuff(StunSkill, null, Vector3.UnitX, Vector3.UnitZ);
                    break;
                case "액션키표시":
                    StartRoutine(center.DoActionKeyMark(1));
                    break;
                case "스패셜 스킬 사용":
                    int special = zelTableSkillBase.GetSpecialSkillID(center.m_PCType, SpecialHitCount);
                    // A pilot type whose special skill has no level 1 row presses nothing.
                    if (zelTableSkillBase.GetSkillDataByIDAndLevel(special, 1) is { } skill)
                        center.PressSkillButton(skill);
                    break;
                default:
                    center.DoFireFlesh(aKey);
                    break;
            }
        }
    }

    private static void SetAIMode(zelActor aAct, bool on) =>
        aAct.m_ActorAI.m_AutoPlayMode = on ? AutoPlayMode.NormalAndSkill : AutoPlayMode.Off;

    /// <summary>The action camera's anchors, from the scene's template, put on the actor's model.</summary>
    private void Anchors(zelActor aAct)
    {
        // The scene must supply the template and the actor must have a model root, or this throws.
        // The copy has to hang under the root before the two FindDeep calls, which search there by
        // name.
        Node template = m_ActionLookAt!;
        Node root = aAct.GetModelRoot()!;
        var anchors = template.Instantiate(template.Position, template.Rotation, root);
        anchors.Name = template.Name;
        anchors.SetActive(true);
        aAct.m_ActionLookAt = root.FindDeep("ActionLookAt");
        aAct.m_ActionEye = root.FindDeep("ActionEye");
    }

    private static void Projector(zelActor aAct)
    {
        if (zelProjectorManager.InstanceOrNull is { } shadows)
            shadows.m_InGame_LookAt = aAct.GetLobbyLookAt();
    }
}
