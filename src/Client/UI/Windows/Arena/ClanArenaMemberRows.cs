/*
 * Draws the rows of the clan arena's member lists, with the flags of each member. ClanFlagSlots
 * finds and lights the flag slots for both kinds of row. The opponent's row keeps the member and
 * clan it was last given, and its button checks whether an attack may start before SendReady asks
 * the server and moves to the preparation state. The row of the player's own clan only displays,
 * joining a member's records against two opponents.
 */
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>A member's flags in a row: the slots she started with, and those still standing.</summary>
public sealed class ClanFlagSlots
{
    private const int Slots = 5;
    private readonly List<Node> m_BG = [];
    private readonly List<Node> m_Active = [];

    /// <param name="aPrefix">The name that the row's flag slots begin with, such as "Part1Booty".</param>
    public ClanFlagSlots(WindowBinder row, string aPrefix)
    {
        // Node names count from 1 while the lists count from 0, so slot 1 lands at index 0.
        for (int slot = 1; slot <= Slots; slot++)
        {
            m_BG.Add(row.Find($"{aPrefix}_bg{slot}"));
            m_Active.Add(row.Find($"{aPrefix}_Active0{slot}"));
        }
    }

    public void Hide()
    {
        m_BG.ForEach(slot => slot.SetActive(false));
        m_Active.ForEach(slot => slot.SetActive(false));
    }

    /// <summary>
    /// A base of 4 with 2 now shows four backgrounds and two active flags. Each slot is switched on
    /// or off, so nothing remains from an earlier call; counts above 5 light all the slots, and 0
    /// or less none.
    /// </summary>
    public void Show(int aBase, int aNow)
    {
        for (int slot = 0; slot < Slots; slot++)
        {
            m_BG[slot].SetActive(slot < aBase);
            m_Active[slot].SetActive(slot < aNow);
        }
    }
}

/// <summary>A member of an opponent clan: her place, pilot, level, name and flags, and the button to attack her.</summary>
[BindsIn("PF_ClanPVP_ArenaMatch_ListItem")]
public sealed class zelGUI_ClanPVP_ArenaMatch_ListItem : ListRow
{
    private Picture m_CharIcon;
    private Sprite m_PositionIcon;
    private Label m_Positionlb;
    private Label m_Levellb;
    private Label m_NickNamelb;
    private Node m_WinObj;
    private ClanFlagSlots m_Flags;

    /// <summary>
    /// The button's handler reads both records, so they start as empty objects and not as null.
    /// </summary>
    private ClanBattleMatchMembers.Result m_Member = new();
    private ClanBattleMatchList.Vs_Clan m_Clan = new();

    protected override void Bind(WindowBinder row)
    {
        m_CharIcon = row.Find<Picture>("Part1Char_Img");
        m_PositionIcon = row.Sprite("Part1_Clan_Position_Icon");
        m_Positionlb = row.Label("Part1_Clan_Position_Label");
        m_Levellb = row.Label("Part1ClanMember_Level");
        m_NickNamelb = row.Label("Part1ClanName_Label");
        m_WinObj = row.Find("Part1Win");
        m_Flags = new ClanFlagSlots(row, "Part1Booty");
        row.Button("Part1ClanBattle_Btn", OnClick_Battle);
    }

    public void SetVsClanMemberInfo(ClanBattleMatchMembers.Result aMember, ClanBattleMatchList.Vs_Clan aClan)
    {
        (m_Member, m_Clan) = (aMember, aClan);
        m_Flags.Hide();
        m_Levellb.Text = $"{aMember.level}";
        m_NickNamelb.Text = aMember.nickname;
        zelGlobalData.SetCharIcon(m_CharIcon, aMember.character_type);
        zelGlobalData.SetIconByClanPositionType((ClanPositionType)aMember.position, m_PositionIcon, m_Positionlb);
        m_Flags.Show(aMember.flag_base, aMember.flag_now);
        m_WinObj.SetActive(aMember.win == 1);
    }

    /// <summary>A battle member attacks in the hours, while attacks are left; a beaten or flagless target is asked about.</summary>
    private void OnClick_Battle()
    {
        // The first check that fails decides the answer: membership, hours by the server's clock,
        // attacks left. Only then come the questions, and a target both beaten and without flags
        // is asked about once, as beaten.
        if (!zelGlobalData.CheckClanBattleMemberByUserIdx(zelGlobalData.ms_UserIdx))
            Popups.Alarm(Str(Text.ClanArenaNoDefence));
        else if (!ClanArenaClock.IsAttackTime(zelGlobalData.GetServerNowTime()))
            Popups.Alarm(Str(Text.ClanArenaAttackHours));
        else if (zelGlobalData.ms_MyClanPvpInfo.battle_count <= 0)
            Popups.Alarm(Str(Text.ClanArenaNoAttacksLeft));
        else if (m_Member.win == 1)
            Popups.Ask(Str(Text.Notice), Str(Text.ClanArenaAttackBeaten), yes: SendReady);
        else if (m_Member.flag_now < 1)
            Popups.Ask(Str(Text.Notice), Str(Text.ClanArenaAttackNoFlag), yes: SendReady);
        else
            SendReady();
    }

    private void SendReady()
    {
        // The target is recorded before the request goes out, and the ids sent come from the same
        // two records.
        zelGlobalData.ChooseClanBattleTarget(m_Member, m_Clan);
        HttpNetwork.Instance.Send_ClanBattleReady(
            zelGlobalData.ms_Userinfo.clan_idx,
            m_Member.user_idx,
            m_Clan.clan_idx,
            Reply
                .Locked<ClanBattleReady>(reply =>
                {
                    // The reply is stored before the state changes, so the preparation state opens
                    // with it in place.
                    zelGlobalData.StoreClanBattleReady(reply);
                    zelMainSystem.SetGameState(GameState.ClanPVPDrone_Ready, aShowLoading: true);
                })
                .Explain(ArenaRefusals.ClanReady)
                // A target no longer paired sends the player back a step, to lists read afresh.
                .On(ResultCodeType.NONE_ENEMY_INFO, _ => ClanArenaTarget.AskToGoBack(() => Flow.UpdateEscape()))
        );
    }
}

/// <summary>A battle member of the player's clan, with the flags she holds against either opponent.</summary>
[BindsIn("PF_ClanPVP_BattleClanInfo_ListItem")]
public sealed class zelGUI_ClanPVP_BattleClanInfo_ListItem : ListRow
{
    private Label m_Levellb;
    private Label m_NickNamelb;
    private ClanFlagSlots m_VsLeft;
    private ClanFlagSlots m_VsRight;

    protected override void Bind(WindowBinder row)
    {
        m_Levellb = row.Label("ClanMember_Level");
        m_NickNamelb = row.Label("MemberName_Label");
        m_VsLeft = new ClanFlagSlots(row, "Part1Booty");
        m_VsRight = new ClanFlagSlots(row, "Part2Booty");
    }

    /// <summary>
    /// Takes one member's records against the first and the second opponent, either of which may be
    /// null. Level and name come from the first record present; if only the second exists, the left
    /// flags stay hidden and the right ones show.
    /// </summary>
    public void SetMyClanMemberInfo(ClanBattleMembers.Result? aMemberVs01, ClanBattleMembers.Result? aMemberVs02)
    {
        // Show runs only for a side that has a record, so without this a reused row would keep the
        // flags of its previous member.
        m_VsLeft.Hide();
        m_VsRight.Hide();
        // With no record on either side the flags stay hidden, and level and name aren't written.
        if ((aMemberVs01 ?? aMemberVs02) is not { } member)
            return;
        m_Levellb.Text = $"{member.level}";
        m_NickNamelb.Text = member.nickname;
        if (aMemberVs01 is { } left)
            m_VsLeft.Show(left.flag_base, left.flag_now);
        if (aMemberVs02 is { } right)
            m_VsRight.Show(right.flag_base, right.flag_now);
    }
}
