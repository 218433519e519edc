/*
 * Lists mail and collects it, one item or in bulk, through the shared Send, with a text that shows
 * the character type.
 */
namespace Ironlark.Client;

// Commands for mail.
public sealed partial class HttpNetwork
{
    public void Send_MailList(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.MailList { character_type = aCharacter_type },
            aOnResponse,
            $"\t\t   character_type: {aCharacter_type}"
        );

    /// <summary>
    /// The mail index comes before the character type here, while Send_MailRecvAll starts with the
    /// character type; the text leaves the mail index out.
    /// </summary>
    public void Send_MailRecvOne(string aMail_idx, int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.MailRecvOne { mail_idx = aMail_idx, character_type = aCharacter_type },
            aOnResponse,
            $"Character_type : {aCharacter_type}"
        );

    public void Send_MailRecvAll(int aCharacter_type, int aMail_type, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.MailRecvAll { character_type = aCharacter_type, mail_type = aMail_type },
            aOnResponse,
            $"Character_type : {aCharacter_type}"
        );
}
