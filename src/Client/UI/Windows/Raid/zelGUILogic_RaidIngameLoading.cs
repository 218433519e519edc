/*
 * Shows who is loading into the raid and how far each has come. Bind makes the cards once, and
 * every DoShow empties and refills them before the window appears, the player's first and the room
 * list's after it. From then on each card is found by the user index that Fill stored in it:
 * progress and chat lines both go by that key, and one that matches no card is dropped. The
 * bubbles advance in the late update.
 */
namespace Ironlark.Client;

/// <summary>
/// Every member's loading while the raid's map loads: the player's card first, then the room's other members, each
/// with her progress and the chat bubbles of her lines.
/// </summary>
public sealed class zelGUILogic_RaidIngameLoading : WindowLogic, IRaidChatScreen
{
    /// <summary>
    /// The window must hold nodes numbered User1 to User4, since Bind looks up each by its number.
    /// </summary>
    private const int Cards = 4;

    private readonly List<UserInfo> m_UserInfoList = [];
    private Picture m_LoadingBG;
    private RaidPalettes m_Palettes;

    protected override void Bind(WindowBinder window)
    {
        // Binding again would otherwise append a second set of cards behind the first.
        m_UserInfoList.Clear();
        for (int n = 1; n <= Cards; n++)
            m_UserInfoList.Add(new UserInfo(window.Find($"User{n}"), window.Find($"User{n}_None"), window, n));
        m_LoadingBG = window.Find<Picture>("Background");
        m_Palettes = new RaidPalettes(window);
        Follow(
            zelGlobalData.RaidChatLineArrived,
            chat =>
            {
                // The event carries lines of more than one room, so those not meant for the
                // loading room are passed over here.
                if (chat.Room == zelGlobalData.RaidRoom.Loading)
                    ShowChatBG(chat.Line);
            }
        );
    }

    public void DoShow()
    {
        DoBuild();
        m_Window.DoShow();
    }

    private void DoBuild()
    {
        // Cards are emptied first, because the loop below fills only as many as there are members
        // and would leave earlier users on the rest.
        m_UserInfoList.ForEach(card => card.Clear());
        // Without a character of that id the level is null, and Fill then leaves the level label
        // alone.
        var mine = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID);
        m_UserInfoList[0]
            .Fill(
                zelGlobalData.ms_UserIdx,
                zelGlobalData.ms_LastSelect_CharacterID,
                mine?.level,
                zelGlobalData.ms_Nickname
            );
        // Card 0 is the player's, so the room's list starts at 1: a list of A, null, B puts A on
        // card 1, leaves card 2 empty and puts B on card 3.
        int card = 1;
        foreach (var member in zelGlobalData.ms_RaidUserInfoList)
        {
            // Members beyond the last card are not shown.
            if (card >= m_UserInfoList.Count)
                break;
            // A hole in the room's list keeps its card empty, so that the members after it keep their places.
            if (member is null)
                DebugLog.Write("RaidUserInfo is Null    >>      " + card++);
            else
                m_UserInfoList[card++]
                    .Fill(member.user_idx, member.character_type, member.level, member.nickname ?? "");
        }
        // With no table row or no texture for the stage, the background keeps the picture it has.
        if (zelTableCommon.Instance.GetRaidTexData(zelGlobalData.ms_PlayStageIndex)?.GetLoadingTexture() is { } picture)
            m_LoadingBG.Texture = picture;
        m_Palettes.Load(zelTableCommon.Instance.m_RaidFixedTextDataLoadingList);
    }

    public void SetActiveFixedText(bool aActive) => m_Palettes.SetActiveFixedText(aActive);

    public void SetActiveEmoticon(bool aActive) => m_Palettes.SetActiveEmoticon(aActive);

    /// <summary>One member's progress, as a fraction; a user on no card changes nothing.</summary>
    public void UpdateUserProgress(ulong aUserIdx, float aValue) =>
        m_UserInfoList.Find(card => card.m_UserIDX == aUserIdx)?.SetProgress(aValue);

    public void ShowChatBG(zelGlobalData.RaidChattingData aData) =>
        m_UserInfoList
            .Find(card => card.m_UserIDX == aData.m_UserIdx)
            ?.m_Bubble.Show(aData, zelTableCommon.Instance.GetRaidFixedTextDataLoadingByIndex);

    protected override void OnLateUpdate() => m_UserInfoList.ForEach(card => card.m_Bubble.UpdateChat(Time.DeltaTime));

    /// <summary>One member's card.</summary>
    private sealed class UserInfo
    {
        private readonly Node m_ActiveBG;
        private readonly Node m_Empty;
        private readonly Picture m_UserTex;
        private readonly Label m_Level;
        private readonly Label m_Nickname;
        private readonly ProgressBar m_LoadingBar;
        private readonly Label m_LoadingLabel;
        public readonly RaidChatBubble m_Bubble;
        public ulong m_UserIDX;

        public UserInfo(Node aActiveBG, Node aEmpty, WindowBinder aWindow, int aNumber)
        {
            (m_ActiveBG, m_Empty) = (aActiveBG, aEmpty);
            m_UserTex = aWindow.Find<Picture>($"User{aNumber}_Chr");
            m_Level = aWindow.Label($"User{aNumber}_Level");
            m_Nickname = aWindow.Label($"User{aNumber}_Name");
            var bar = aWindow.Find($"User{aNumber}_ProgressBar");
            m_LoadingBar = bar.Get<ProgressBar>()!;
            // The label's name has no card number, so it is searched for under this card's own
            // bar.
            m_LoadingLabel = new WindowBinder(bar).Label("Progress_Number");
            m_Bubble = new RaidChatBubble(new WindowBinder(aActiveBG));
        }

        public void Clear()
        {
            // Zero marks a card without a user, so a search for a nonzero index passes it by.
            m_UserIDX = 0;
            m_ActiveBG.SetActive(false);
            m_Empty.SetActive(true);
            m_UserTex.Node.SetActive(false);
            m_Bubble.Hide();
        }

        public void Fill(ulong aUserIdx, int aCharacterType, int? aLevel, string aNickname)
        {
            m_UserIDX = aUserIdx;
            m_ActiveBG.SetActive(true);
            m_Empty.SetActive(false);
            zelGlobalData.SetCharIcon(m_UserTex, aCharacterType);
            m_UserTex.Node.SetActive(true);
            if (aLevel is { } level)
                m_Level.Text = Str(Text.RaidLoadingLevel, level);
            m_Nickname.Text = aNickname;
            // Progress starts over here, as Clear does not reset the bar or its label.
            m_LoadingBar.Value = 0;
            m_LoadingLabel.Text = "0%";
        }

        public void SetProgress(float aValue)
        {
            // The bar takes the fraction as it comes, while the label rounds down: 0.567 reads 56
            // %, and 100 % appears only once the value reaches 1.
            m_LoadingBar.Value = aValue;
            m_LoadingLabel.Text = string.Format("{0} %", (int)MathF.Floor(aValue * 100f));
        }
    }
}
