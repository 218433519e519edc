namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.MailList"/>.</summary>
    public sealed class MailList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One mail.</summary>
        public sealed class Result
        {
            // Kept by the client; not sent.
            public int m_CharacterType;

            public string mail_idx { get; set; }
            public int item_type { get; set; }
            public int item_id { get; set; }
            public int amount { get; set; }
            public int str_idx { get; set; }
            public string nickname { get; set; }
            public string reg_time { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.MailRecvOne"/>.</summary>
    public sealed class MailRecvOne : Response
    {
        public Result result { get; set; }

        /// <summary>What the mail gave.</summary>
        public sealed class Result : AssetAmount
        {
            public string? item_idx { get; set; }
            public List<EquipmentListOptions.Option>? option { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.MailRecvAll"/>.</summary>
    public sealed class MailRecvAll : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One mail that was taken.</summary>
        public sealed class Result
        {
            public string mail_idx { get; set; }
            public int item_type { get; set; }
            public int item_id { get; set; }
            public int amount { get; set; }
        }
    }
}
