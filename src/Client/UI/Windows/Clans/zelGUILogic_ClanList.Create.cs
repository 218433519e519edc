using System.Text.RegularExpressions;
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// The founding tab: name, notice, mark, the lowest level that may join and how players join.
public sealed partial class zelGUILogic_ClanList
{
    public const int MAX_LENGTH_CLANNAME = 8;
    public const int MAX_LENGTH_CLANNOTICE = 100;

    private static readonly Regex OutsideNamePattern = new("[^a-zA-Z0-9가-힣]");

    private TextInput m_ClanName;
    private TextInput m_ClanNotice;
    private Sprite m_ClanMarkSkin;
    private Sprite m_ClanMarkSymbol;
    private Label m_ClanMarkDefault;
    private HeldLevelButtons m_LevelButtons;
    private Label m_LevelLimit;
    private Toggle m_JoinOn;
    private Toggle m_JoinOff;

    public int m_LvLimit = 1;
    public int m_JoinType = 1;
    public int m_ClanSkinID,
        m_ClanSymbolID;
    public CharacterList.Result? m_Charinfo;

    private void BindCreate(WindowBinder window)
    {
        var page = window.Within("Tab_03_Page");
        m_ClanName = page.Find<TextInput>("ClanName_Input");
        m_ClanNotice = page.Find<TextInput>("ClanNotice_Input");
        m_ClanMarkSkin = page.Sprite("Mark_Skin");
        m_ClanMarkSymbol = page.Sprite("Mark_Symbol");
        m_ClanMarkDefault = page.Label("MarkTip_Label");
        page.Button("MarkChange_Btn", OnClick_MarkChange);
        m_LevelButtons = HeldLevelButtons.Bind(page, StepLevel);
        m_LevelLimit = page.Label("Lev_Limit_Label");
        m_JoinOn = page.Find<Toggle>("Join_On_Btn");
        m_JoinOff = page.Find<Toggle>("Join_Off_Btn");
        // The two are one group: switching either on switches the other off.
        m_JoinOn.Changed = () => OnClick_JoinType(m_JoinOn.Value ? 1 : 2);
        page.Button("Create_Btn", OnClick_Create);
    }

    private void ClearCreate()
    {
        m_ClanName.Value = "";
        m_ClanNotice.Value = "";
    }

    /// <summary>A mark has to be chosen afresh each time the tab opens.</summary>
    private void ShowCreate()
    {
        ClearCreate();
        m_ClanMarkDefault.Node.SetActive(true);
        m_ClanMarkSkin.Node.SetActive(false);
        m_ClanMarkSymbol.Node.SetActive(false);
        m_LvLimit = 1;
        m_Charinfo = GetCharacterByType(ms_LastSelect_CharacterID);
        ShowLevelLimit();
        m_JoinType = 1;
        (m_JoinOn.Value, m_JoinOff.Value) = (true, false);
        (m_ClanSkinID, m_ClanSymbolID) = (0, 0);
        m_LevelButtons.Release();
    }

    /// <summary>
    /// The mark that the editor hands back when a clan is being founded. Both sprites show; one whose row the table
    /// lacks keeps the sprite it had.
    /// </summary>
    public void GetClanMarkSelect(int aSkinId, int aSymbolId)
    {
        (m_ClanSkinID, m_ClanSymbolID) = (aSkinId, aSymbolId);
        ShowMark(m_ClanMarkSkin, aSkinId, "ClanSkin is Null! : ");
        ShowMark(m_ClanMarkSymbol, aSymbolId, "CalnSymbol is Null! : ");
        m_ClanMarkDefault.Node.SetActive(false);
    }

    private static void ShowMark(Sprite aSprite, int aMarkId, string aMissing)
    {
        if (zelTableClanMark.Instance.GetClanMarkInfoByMarkID(aMarkId) is { } row)
            aSprite.SpriteName = row.m_Icon;
        else
            Log.Error($"{aMissing}{aMarkId}");
        aSprite.Node.SetActive(true);
    }

    private void OnClick_MarkChange() => Flow.ShowClanMarkManage(m_ClanSkinID, m_ClanSymbolID, 0, 0).Run();

    private void OnClick_JoinType(int aJoinType) => m_JoinType = aJoinType;

    private void StepLevel(int aStep)
    {
        int top = m_Charinfo!.level;
        if (aStep < 0 && m_LvLimit >= 2 || aStep > 0 && m_LvLimit < top)
            m_LvLimit += aStep;
        ShowLevelLimit();
    }

    private void ShowLevelLimit()
    {
        m_LevelLimit.Text =
            m_LvLimit <= 1 ? Localized.Str(Text.ClanAnyLevel) : Localized.Str(Text.ClanLevelShort, m_LvLimit);
        m_LevelLimit.Color = GetLabelColorByColorType(m_LvLimit <= 1 ? ColorType.Default : ColorType.Active);
    }

    protected override void OnUpdate()
    {
        if (m_ClanListTabType == ClanListTabType.Create && IsShown)
            m_LevelButtons.Update(Time.DeltaTime);
    }

    /// <summary>The checks of the tab, in order; the first that fails is told and nothing is sent.</summary>
    public static int? CreateRefusal(string aName, string aNotice, int aSkin, int aSymbol)
    {
        if (OutsideNamePattern.IsMatch(aName))
            return Text.ClanNameInvalid;
        if (aName.Length > MAX_LENGTH_CLANNAME)
            return Text.ClanNameTooLong;
        if (aNotice.Length > MAX_LENGTH_CLANNOTICE)
            return Text.ClanNoticeTooLong;
        if (aName.Length == 0)
            return Text.ClanNameEmpty;
        if (aNotice.Length == 0)
            return Text.ClanNoticeEmpty;
        if (aSkin == 0 || aSymbol == 0)
            return Text.ClanMarkMissing;
        var filter = zelTableFilteringWord.Instance;
        if (filter.NicknameFilter(aName) || filter.NicknameFilter(aNotice))
            return Text.ClanWordRefused;
        return null;
    }

    internal void OnClick_Create()
    {
        string name = m_ClanName.Value;
        string notice = m_ClanNotice.Value;
        if (CreateRefusal(name, notice, m_ClanSkinID, m_ClanSymbolID) is { } refusal)
        {
            Popups.Notice(refusal);
            return;
        }
        Net.Send_ClanCreate(
            ms_LastSelect_CharacterID,
            name,
            notice,
            m_LvLimit,
            m_JoinType,
            m_ClanSkinID,
            m_ClanSymbolID,
            Reply
                .Locked<ClanCreate>(OnCreated)
                .Explain(ClanRefusals.Create)
                .LogsAs(LogKind.DeveloperError)
                // The answer lifts the lock even where its handler sent the event check, which locked again.
                .LiftsLockWhoeverPutItUp()
        );
    }

    /// <summary>The player is the boss of her new clan; the window closes where it was opened.</summary>
    private void OnCreated(ClanCreate aReply)
    {
        BookClanCreate(aReply);
        CheckEventMissionClear(null, true);
        DoHide();
    }
}
