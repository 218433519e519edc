using System.Globalization;

namespace Ironlark.Client;

// The HUD's cards and icons. Each binds the nodes named after its key and shows one thing.
public sealed partial class zelGUILogic_RaidIngame
{
    private const int DroneIcons = 3;
    private const int BuffSlots = 4;
    private const float BossDecPower = 10;
    private static readonly Curve BossHPPowerCurve = Curve.Linear(0, 0.03f, 1, 0.08f);

    public enum SummonsDroneState
    {
        None,
        Enable_Summons,
        During_Summons,
        Disable_Summons,
        Die,
    }

    /// <summary>What every card and icon has: a picture, maybe an HP bar, a death mark and the actor it stands for.</summary>
    public abstract class UIActorIcon
    {
        protected readonly Node m_BG;
        protected readonly Picture m_ActorIcon;
        private readonly ProgressBar? m_HPBar;
        protected readonly Node m_Die;
        public int m_ClinetID;

        protected UIActorIcon(WindowBinder aWindow, string aKey)
        {
            m_BG = aWindow.Find(aKey);
            m_HPBar = aWindow.TryFind(aKey + "_HP")?.Get<ProgressBar>();
            m_HPBar?.Value = 1;
            m_ActorIcon = aWindow.Find<Picture>(aKey + "_ActorIcon");
            m_Die = aWindow.Find(aKey + "_Die");
        }

        public void Hide() => m_BG.SetActive(false);

        protected void InitData(int aClientID)
        {
            m_ClinetID = aClientID;
            m_HPBar?.Value = 1;
        }

        public void SetHP(float aCur, float aMax) => m_HPBar?.Value = aMax > 0 ? aCur / aMax : 0;

        public void SetDie() => m_Die.SetActive(true);

        /// <summary>A drone that is not out on the field looks as if it were down.</summary>
        public void SetDisable(bool aDisable) => m_Die.SetActive(aDisable);
    }

    /// <summary>A member's card; the player's own carries her summon buttons as well.</summary>
    public class UIPCIcon : UIActorIcon
    {
        private readonly Label m_Nickname;
        private readonly Label m_RankLabel;
        private readonly Label m_PercentLabel;
        public readonly RaidChatBubble m_Bubble;
        public int m_Score;
        public readonly List<UIDroneIcon> m_UIDroneIconList = [];
        public readonly List<UISummonDroneIcon> m_UISummonDroneIconList = [];

        public UIPCIcon(WindowBinder aWindow, string aKey)
            : base(aWindow, aKey)
        {
            m_Nickname = aWindow.Label(aKey + "_NickName");
            m_RankLabel = aWindow.Label(aKey + "_ScoreRank");
            m_PercentLabel = aWindow.Label(aKey + "_Score_Label");
            m_Bubble = new RaidChatBubble(aWindow, aKey + "_");
            for (int d = 1; d <= DroneIcons; d++)
                m_UIDroneIconList.Add(new UIDroneIcon(aWindow, aKey + $"_Drone{d}"));
        }

        public void BindSummons(WindowBinder aWindow, zelGUILogic_RaidIngame aHud)
        {
            m_UISummonDroneIconList.Clear();
            for (int d = 1; d <= DroneIcons; d++)
                m_UISummonDroneIconList.Add(new UISummonDroneIcon(aWindow, $"Other1_SummonDrone{d}"));
        }

        public string Nickname => m_Nickname.Text;

        public void Clear()
        {
            Hide();
            m_UIDroneIconList.ForEach(icon => icon.Hide());
            m_UISummonDroneIconList.ForEach(icon => icon.Hide());
        }

        /// <remarks>
        /// The HUD and its cards outlive a raid, so a card begins each raid from nothing: left as the last raid ended it,
        /// a member who fell then would be shown down in a raid she is alive in, and the player's damage would not
        /// pop until it passed the last raid's.
        /// </remarks>
        public void InitPC(int aClientID, string aNickname, PCType aType)
        {
            InitData(aClientID);
            m_Score = 0;
            m_Nickname.Text = aNickname;
            m_PercentLabel.Text = "0";
            m_RankLabel.Text = Str(Text.RankFormat, "-");
            m_Die.SetActive(false);
            m_BG.SetActive(true);
            zelGlobalData.SetCharIcon(m_ActorIcon, (int)aType);
            m_Bubble.Hide();
        }

        public void SetRank(float aPercent, int aDamage, int aRank)
        {
            m_Score = aDamage;
            m_PercentLabel.Text = string.Format("{0}%", aPercent.ToString("G", CultureInfo.InvariantCulture));
            m_RankLabel.Text = Str(Text.RankFormat, aRank);
        }

        public UIDroneIcon? Drone(int aClientID) => m_UIDroneIconList.Find(icon => icon.m_ClinetID == aClientID);

        /// <summary>The summoned drone shows enabled; those before it in the row are dimmed, those after keep their look.</summary>
        public void ShowSummoned(int aDroneClientID)
        {
            foreach (var icon in m_UIDroneIconList)
            {
                icon.SetDisable(true);
                if (icon.m_ClinetID != aDroneClientID)
                    continue;
                icon.SetDisable(false);
                break;
            }
        }
    }

    /// <summary>Another member's card.</summary>
    public sealed class UIOtherIcon(WindowBinder aWindow, string aKey) : UIPCIcon(aWindow, aKey);

    /// <summary>One of a member's drones.</summary>
    public sealed class UIDroneIcon : UIActorIcon
    {
        private readonly Sprite m_BirthGrade;
        public int m_DroneID;

        public UIDroneIcon(WindowBinder aWindow, string aKey)
            : base(aWindow, aKey)
        {
            m_BirthGrade = aWindow.Find<Sprite>(aKey + "_BirthGrade_Line");
        }

        public void InitDrone(int aClientID, int aDroneID)
        {
            m_DroneID = aDroneID;
            InitData(aClientID);
            if (zelTableDrone.Instance.GetDroneDataByID(aDroneID) is { } drone)
            {
                m_ActorIcon.Texture = drone.GetIconImage();
                zelGlobalData.SetDroneBirthGrade(m_BirthGrade, drone.m_Birth);
            }
            SetDisable(true);
            m_BG.SetActive(true);
        }
    }

    /// <summary>The player's button that calls one of her drones in, once a raid.</summary>
    public sealed class UISummonDroneIcon
    {
        private readonly Node m_BG;
        private readonly Picture m_UserIcon;
        private readonly Sprite m_BirthGrade;
        private readonly Node m_Summon;
        private readonly Node m_Disable;
        private readonly Node m_Die;
        public int m_ClinetID;
        public int m_DroneID;
        public SummonsDroneState m_SummonDroneState;

        public UISummonDroneIcon(WindowBinder aWindow, string aKey)
        {
            m_BG = aWindow.Find(aKey);
            aWindow.Button(aKey, OnClick_BG);
            m_UserIcon = aWindow.Find<Picture>(aKey + "_ActorIcon");
            m_BirthGrade = aWindow.Find<Sprite>(aKey + "_BirthGrade_Line");
            m_Summon = aWindow.Find(aKey + "_Fx_effect");
            m_Disable = aWindow.Find(aKey + "_Disable");
            m_Die = aWindow.Find(aKey + "_Die");
        }

        public void Hide() => m_BG.SetActive(false);

        public void InitSummonDrone(int aClientID, int aDroneID)
        {
            (m_DroneID, m_ClinetID, m_SummonDroneState) = (aDroneID, aClientID, SummonsDroneState.None);
            if (zelTableDrone.Instance.GetDroneDataByID(aDroneID) is { } drone)
            {
                m_UserIcon.Texture = drone.GetIconImage();
                zelGlobalData.SetDroneBirthGrade(m_BirthGrade, drone.m_Birth);
            }
            m_BG.SetActive(true);
            m_Summon.SetActive(true);
            m_Die.SetActive(false);
            m_Disable.SetActive(false);
        }

        public void UpdateSummonsDroneState(SummonsDroneState aState)
        {
            m_Summon.SetActive(false);
            m_Disable.SetActive(false);
            m_Die.SetActive(false);
            m_SummonDroneState = aState;
            switch (aState)
            {
                case SummonsDroneState.Enable_Summons:
                    m_Summon.SetActive(true);
                    break;
                case SummonsDroneState.Disable_Summons:
                    m_Disable.SetActive(true);
                    break;
                case SummonsDroneState.Die:
                    m_Die.SetActive(true);
                    break;
            }
        }

        /// <summary>Locks and unlocks pass over a drone on its way or down.</summary>
        public bool Settled => m_SummonDroneState is SummonsDroneState.During_Summons or SummonsDroneState.Die;

        /// <summary>Only a button ready to summon answers a tap; the others keep their look and do nothing.</summary>
        private void OnClick_BG()
        {
            if (m_SummonDroneState != SummonsDroneState.Enable_Summons)
                return;
            UpdateSummonsDroneState(SummonsDroneState.During_Summons);
            zelGameSystem.Instance.RaidSummonsDrone(m_ClinetID);
        }
    }

    /// <summary>The raid boss's bar, with its trailing bar, shield and buff rows.</summary>
    public sealed class UIBossIcon
    {
        public readonly zelUISlider m_HPBar = new();
        private readonly ProgressBar m_ProtectiveFilm;
        private readonly List<Sprite> m_BuffIconList = [];
        private readonly List<Sprite> m_DeBuffIconList = [];
        public readonly List<zelTableSkillBase.Skill> m_BuffList = [];
        public readonly List<zelTableSkillBase.Skill> m_DeBuffList = [];
        public int m_ClinetID;
        public int m_MonsterID;

        public UIBossIcon(WindowBinder aWindow)
        {
            m_HPBar.Init(
                aWindow.Within("BossBG"),
                "BossHP",
                "BossHP_Slider",
                "DecreaseBossHP_Slider",
                "Boss_HP_Bar",
                "BossHP_Hit_FX",
                "BossHPNum_Label",
                BossDecPower,
                BossHPPowerCurve
            );
            m_ProtectiveFilm = aWindow.Find<ProgressBar>("BossSkill_Slider");
            for (int b = 1; b <= BuffSlots; b++)
            {
                m_BuffIconList.Add(aWindow.Sprite($"BossBuff{b}_Icon"));
                m_DeBuffIconList.Add(aWindow.Sprite($"BossDeBuff{b}_Icon"));
            }
        }

        public void InitData(zelActor aBoss)
        {
            (m_MonsterID, m_ClinetID) = (aBoss.m_TableID, aBoss.m_ClientID);
            m_HPBar.ResetHP(aBoss.GetMaxHP(), aBoss.GetMaxHP());
            // The shield waits hidden and full: nothing in the raid fills it yet.
            m_ProtectiveFilm.Node.SetActive(false);
            m_ProtectiveFilm.Value = 1;
            m_BuffIconList.Concat(m_DeBuffIconList).ToList().ForEach(icon => icon.Node.SetActive(false));
        }

        /// <summary>The shield bar's fill; the bar itself stays as it is.</summary>
        public void SetProtectiveFilHP(float aFill) => m_ProtectiveFilm.Value = aFill;

        public void RefreshBuffs()
        {
            Refresh(m_BuffIconList, m_BuffList);
            Refresh(m_DeBuffIconList, m_DeBuffList);
        }

        private static void Refresh(List<Sprite> aSlots, List<zelTableSkillBase.Skill> aSkills)
        {
            foreach (var (slot, icon) in aSlots.Index())
            {
                icon.Node.SetActive(slot < aSkills.Count);
                if (slot < aSkills.Count)
                    icon.SpriteName = aSkills[slot].m_Buff_icon;
            }
        }
    }
}
