/*
 * Runs the nickname window in one of two modes, which DoShow stores and the later steps read.
 * OnClick_OK puts the typed name through Objection, then either sends it as the first nickname or
 * goes on to OfferChange. A change passes through the price check and a question before Change
 * sends it, and OnChanged books the name and price once the reply arrives.
 */
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>Asks for the account's first nickname, or for a new one at a price.</summary>
public sealed class zelGUILogic_Nickname : WindowLogic
{
    public enum NicknameType
    {
        None,
        Create,
        Change,
    }

    private NicknameType m_NicknameType;
    private Label m_TitleLabel;
    private Label m_MainLabel;
    private TextInput m_Nickname;

    protected override string WindowName => "FrmNicknameCreate";

    private static int Price => zelTableCommon.Instance.m_ChangeNicknamePrice;

    protected override void Bind(WindowBinder window)
    {
        m_TitleLabel = window.Label("Title_Label");
        m_MainLabel = window.Label("PopupTitle_Label");
        m_Nickname = window.Find<TextInput>("Input_Label");
        // Submitting from the keyboard and pressing the button take the same path, so both get the
        // same checks.
        m_Nickname.Submitted = OnClick_OK;
        window.Button("Okay_Btn", OnClick_OK);
        window.Button("Close_Btn", OnClick_Close);
    }

    public void DoShow(NicknameType aNicknameType)
    {
        m_NicknameType = aNicknameType;
        // None yields null, which the pattern doesn't match, so both labels keep their text.
        if (
            aNicknameType switch
            {
                NicknameType.Change => (Text.ChangeNicknameTitle, Text.ChangeNicknamePrompt),
                NicknameType.Create => (Text.ChooseNicknameTitle, Text.ChooseNicknamePrompt),
                _ => ((int, int)?)null,
            }
            is var (title, prompt)
        )
            (m_TitleLabel.Text, m_MainLabel.Text) = (Str(title), Str(prompt));
        m_Window.DoShow();
        m_Nickname.Value = "";
        m_Nickname.Focus();
    }

    private void OnClick_Close()
    {
        // Only this way out lowers the title window's m_IsTouch; the hides in OfferChange and
        // Change leave it alone.
        Windows.Get<zelGUILogic_Title>()!.m_IsTouch = false;
        DoHide();
    }

    private void OnClick_OK()
    {
        string name = m_Nickname.Value;
        m_Nickname.Blur();
        // An objection stops the name here, and closing the popup puts the focus back in the
        // input. In mode None a name that passes leads to no request.
        if (Objection(name) is { } text)
            Popups.Ok(Str(Text.Nickname), Str(text), m_Nickname.Focus);
        else if (m_NicknameType == NicknameType.Create)
            Create(name);
        else if (m_NicknameType == NicknameType.Change)
            OfferChange(name);
    }

    /// <summary>
    /// Returns the text to show, or null when the name may be sent. The first objection wins: the
    /// naming rules, then the word filter, then, for a change only, a name exactly equal to the
    /// present one. The comparison minds case, so "Abc" differs from "abc".
    /// </summary>
    private int? Objection(string aName)
    {
        if (NicknameRules.Objection(aName, zelGlobalData.ms_Languagetype) is { } text)
            return text;

        if (zelTableFilteringWord.Instance.NicknameFilter(aName))
            return Text.NicknameNotAllowed;

        return m_NicknameType == NicknameType.Change && aName == zelGlobalData.ms_Nickname
            ? Text.NicknameUnchanged
            : null;
    }

    private static void Create(string aName)
    {
        zelGlobalData.ChooseNickname(aName);
        zelMainSystem.ShowLock();
        // The reply goes to the sign-in handler, not back to this window.
        HttpNetwork.Instance.Send_UserNickname(aName, HttpObject.Instance.OnResponseEvent_AuthLogin);
    }

    private void OfferChange(string aName)
    {
        // Holding exactly the price is enough. Declining the question hides the window, while too
        // little cash leaves it open.
        if (zelGlobalData.ms_Userinfo.cash < Price)
            Popups.OfferMinerals();
        else
            Popups.Ask(Str(Text.Notice), Str(Text.ChangeNicknameQuestion, Price), () => Change(aName), DoHide);
    }

    private void Change(string aName)
    {
        DoHide();
        HttpNetwork.Instance.Send_UserNickname_change(
            aName,
            Reply
                .Locked<HttpResponse.UserNickname_change>(_ => OnChanged(aName))
                .Explain(AccountRefusals.NicknameChange)
        );
    }

    private static void OnChanged(string aName)
    {
        // Booked before the top menu is told to update, so that the menu can read the new name.
        // The menu may not be bound, and is then passed over.
        zelGlobalData.BookNicknameChanged(aName, Price);
        Windows.Bound<zelGUILogic_TopMenu>()?.UpdateNickname();
    }
}
