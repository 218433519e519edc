/*
 * Ties HUD panels to actors: a base panel holds a portrait, an HP bar and the client ID it stands
 * for, and two subclasses add what a fighter or an arena drone shows besides. SetupUI comes first,
 * finding the widgets by a name prefix and leaving the panel hidden; DoInit then fills it from an
 * actor and shows it. After that SetHP moves the bar. A fighter's panel also keeps a list of
 * running buffs, which AddBuff and RemoveBuff change and UpdateUI counts down, and the icons are
 * redrawn from that list.
 */
namespace Ironlark.Client;

// The panels of the fighters of the duel and the drone arenas, and of their drones.
public sealed partial class zelGUILogic_Ingame
{
    /// <summary>One actor's panel: its portrait and HP bar.</summary>
    public class UIActor
    {
        public Node m_BG;
        public Picture? m_Icon_Texture;
        public zelUISlider m_HPBar = new();
        /// <summary>
        /// Stays 0 until DoInit gives the panel an actor; HP and buff updates find their panel by
        /// this value.
        /// </summary>
        public int m_ClientID;
        public float m_MaxHP;

        /// <summary>
        /// The key is the prefix of the widget names: "P1" binds the node "P1", its bar "P1_HP" and
        /// so on. DoInit needs the nodes bound here, so this has to run before it.
        /// </summary>
        public void SetupUI(WindowBinder aTrans, string aUIKey)
        {
            // Runs before m_BG is assigned, so an override must work from the binder and the key,
            // not from m_BG.
            BindOwn(aTrans, aUIKey);
            m_BG = aTrans.Find(aUIKey);
            m_Icon_Texture = aTrans.TryFind(aUIKey + "_Icon_Texture")?.Get<Picture>();
            m_HPBar.Init(
                aTrans,
                aUIKey + "_HP",
                aUIKey + "_HP_Foreground",
                aUIKey + "_HP_Label",
                aUIKey + "_MaxHP_Label"
            );
            m_BG.SetActive(false);
        }

        /// <summary>The panel's own widgets besides the portrait and the bar, bound first.</summary>
        protected virtual void BindOwn(WindowBinder aTrans, string aUIKey) { }

        public virtual void DoInit(zelActor aAct)
        {
            DoInit(aAct.m_ClientID, aAct.GetMaxHP());
            m_BG.SetActive(true);
            // The portrait is optional. A panel without one is already filled and shown by this
            // point, so leaving here loses nothing else.
            if (m_Icon_Texture is null)
                return;
            if (aAct.m_ActorPlayerType is ActorPlayerType.PVPDrone or ActorPlayerType.SingleDrone)
                m_Icon_Texture.Texture = zelTableDrone.Instance.GetDroneDataByID(aAct.m_TableID)?.GetIconImage();
            else if (aAct.m_ActorPlayerType == ActorPlayerType.PC)
                aAct.GetIconString(m_Icon_Texture);
        }

        /// <summary>
        /// Starts the bar full, with the maximum as the current HP too, and leaves the panel's
        /// visibility alone; the actor overload is the one that shows it.
        /// </summary>
        public void DoInit(int aClientID, float aMaxHP)
        {
            (m_ClientID, m_MaxHP) = (aClientID, aMaxHP);
            m_HPBar.ResetHP(aMaxHP, aMaxHP);
        }

        public virtual void SetHP(float aCurHP) => m_HPBar.SetHP(aCurHP);
    }

    /// <summary>A fighter of the duel or of the arena: name, points, level and buffs besides the HP.</summary>
    public sealed class UIPVPPCActor : UIActor
    {
        public Label m_Nickname;
        public Label m_PVPPoint;
        public Sprite m_PvpPointIcon;
        public Label m_Level;
        public List<Node> m_BuffIconList = [];
        public List<Sprite> m_BuffIconSpriteList = [];
        public List<Label> m_BuffCoolTimeLabelList = [];
        public List<BuffSkill> m_BuffSkillList = [];

        protected override void BindOwn(WindowBinder aTrans, string aUIKey)
        {
            m_Nickname = aTrans.Label(aUIKey + "_Nickname_Label");
            m_PVPPoint = aTrans.Label(aUIKey + "_ArenaPoint_Label");
            m_PvpPointIcon = aTrans.Sprite(aUIKey + "_ArenaPoint_Icon");
            m_Level = aTrans.Label(aUIKey + "_Level_Label");
            // Slots are numbered from 1 and the first gap ends the search: with Buff_1, Buff_2 and
            // Buff_4 in the window, two are bound. The lists are appended to, so a second set-up
            // would enter each slot twice.
            for (int i = 1; aTrans.TryFind($"{aUIKey}_Buff_{i}") is { } icon; i++)
            {
                m_BuffIconList.Add(icon);
                if (aTrans.TryFind($"{aUIKey}_Buff_CoolTime_{i}")?.Get<Label>() is { } label)
                    m_BuffCoolTimeLabelList.Add(label);
                if (aTrans.TryFind($"{aUIKey}_Buff_Sprite_{i}")?.Get<Sprite>() is { } sprite)
                    m_BuffIconSpriteList.Add(sprite);
            }
        }

        public override void DoInit(zelActor aAct)
        {
            m_Nickname.Text = Markup.Escape(aAct.m_NickName);
            m_PVPPoint.Text = aAct.m_PVPScore.ToString("n0");
            m_Level.Text = aAct.m_Level.ToString();
            UpdateBuffUI();
            base.DoInit(aAct);
        }

        public void AddBuff(int aSkillID, int aSkillLevel, float aCoolTime)
        {
            if (zelTableSkillBase.GetSkillDataByIDAndLevel(aSkillID, aSkillLevel) is not { } skill)
                return;
            // A skill with no icon, or with a zero m_Param1, never enters the list and so takes up
            // no slot.
            if (skill.m_Buff_icon is "" or "0" || skill.m_Param1 == 0)
                return;
            Add(m_BuffSkillList, skill, aCoolTime);
            UpdateBuffUI();
        }

        public void RemoveBuff(int aSkillID, int aSkillLevel)
        {
            // The pattern turns away both an unknown skill and one with a zero m_Param1, which
            // AddBuff would not have listed.
            if (zelTableSkillBase.GetSkillDataByIDAndLevel(aSkillID, aSkillLevel) is not { m_Param1: not 0 })
                return;
            RemoveFirst(m_BuffSkillList, aSkillID, aSkillLevel);
            UpdateBuffUI();
        }

        public void UpdateBuffUI() =>
            Redraw(m_BuffSkillList, m_BuffIconList, m_BuffCoolTimeLabelList, m_BuffIconSpriteList);

        /// <summary>Counts the buffs down, the last first, and drops those whose time has run out.</summary>
        public void UpdateUI()
        {
            // Going backwards keeps the index valid while RemoveBuff shortens the list: after
            // index 2 of three is dropped, 1 and 0 are still there to visit.
            for (int i = m_BuffSkillList.Count - 1; i >= 0; i--)
            {
                var buff = m_BuffSkillList[i];
                if (RunsOut(buff, Time.DeltaTime))
                    RemoveBuff(buff.m_BuffSkillData.m_ID, buff.m_BuffSkillData.m_SkillLevel);
            }
        }
    }

    /// <summary>An arena drone's card: its grades and type, and a mark once it is down.</summary>
    public sealed class UIPVPDrone : UIActor
    {
        public Node? m_DieIcon;
        public Sprite m_BirthGrade;
        public Sprite m_Grade;
        public Sprite m_TypeIcon;
        public Picture m_BGTex;

        protected override void BindOwn(WindowBinder aTrans, string aUIKey)
        {
            m_DieIcon = aTrans.TryFind(aUIKey + "_Die_Icon");
            m_DieIcon?.SetActive(false);
            m_BirthGrade = aTrans.Sprite(aUIKey + "_BirthGrade_Line");
            m_Grade = aTrans.Sprite(aUIKey + "_Grade_Icon");
            m_TypeIcon = aTrans.Sprite(aUIKey + "_Type_Icon");
            m_BGTex = aTrans.Find<Picture>(aUIKey + "_Item_BackGround");
        }

        public override void DoInit(zelActor aAct)
        {
            // A drone missing from the table keeps its card's present grades and type icon, but
            // still gets its HP bar and is shown.
            if (zelTableDrone.Instance.GetDroneDataByID(aAct.m_TableID) is { } row)
            {
                zelGlobalData.SetDroneBirthGrade(m_BirthGrade, row.m_Birth);
                zelGlobalData.GetDroneGradeSprite(m_Grade, m_BGTex, row.m_Grade);
                m_TypeIcon.SpriteName = row.GetSpriteNameByJobType();
            }
            base.DoInit(aAct);
        }

        public override void SetHP(float aCurHP)
        {
            // Zero counts as down, and HP above zero takes the mark away again.
            m_DieIcon?.SetActive(aCurHP <= 0);
            base.SetHP(aCurHP);
        }
    }
}
