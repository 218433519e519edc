using System.Text.RegularExpressions;

namespace Ironlark.Client;

/// <summary>What a nickname may be, before the server is asked whether it is free.</summary>
internal static class NicknameRules
{
    private const int MIN_LENGTH_NICKNAME = 2;
    private const int MAX_LENGTH_NICKNAME = 8;

    /// <summary>The text that says what is wrong with a name's form, if anything is.</summary>
    public static int? Objection(string name, LanguageType language)
    {
        if (Regex.IsMatch(name, ForbiddenCharacter(language)))
            return Text.NicknameBadCharacters;

        if (name.Contains(' '))
            return Text.NicknameHasBlank;

        return name.Length is < MIN_LENGTH_NICKNAME or > MAX_LENGTH_NICKNAME ? Text.NicknameBadLength : null;
    }

    private static string ForbiddenCharacter(LanguageType language) =>
        language switch
        {
            LanguageType.Korea => "[^a-zA-Z0-9가-힣]",
            LanguageType.Japanese => @"[^\u3040-\u30FC\uFF21-\uFF3A\u4E00-\u9FFFa-zA-Z0-9]",
            LanguageType.Vietnam => @"[^\u1E00-\u1EFF\u0000-\u024Fa-zA-Z0-9]",
            _ => "[^a-zA-Z0-9]",
        };
}
