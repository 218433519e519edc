namespace Ironlark.Protocol;

/// <summary>
/// The reply records of the API. A key that a reply leaves out stays zero or null: a refusal carries little more than
/// its code, and members marked nullable may be absent on success too.
/// </summary>
public static partial class HttpResponse
{
    /// <summary>What every reply carries.</summary>
    public class Response
    {
        public int result_code { get; set; }

        /// <summary>The session token for the next request, or 0 to keep the current one.</summary>
        public int token { get; set; }

        public ResultCodeType GetResultCode() => (ResultCodeType)result_code;
    }
}
