namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Lists one mail box: the account's for character 0, else that character's.</summary>
    public sealed class MailList : CharacterRequest
    {
        public const string command = "/mail/list";
    }

    /// <summary>Takes the goods of one mail.</summary>
    public sealed class MailRecvOne : SessionRequest
    {
        public const string command = "/mail/recv/one";

        public string mail_idx { get; set; }
        public int character_type { get; set; }
    }

    /// <summary>Takes the goods of every mail of one kind.</summary>
    public sealed class MailRecvAll : CharacterRequest
    {
        public const string command = "/mail/recv/all";

        public int mail_type { get; set; }
    }
}
