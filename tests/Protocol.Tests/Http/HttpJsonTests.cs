/*
 * Pins down how HttpJson turns records into text and back. The writing tests compare exact
 * strings, so key order, defaults and quoting all count. The reading tests mostly use the
 * PlayEpisodeEnd command, and require that bad input surfaces as HttpDecodeException and as no
 * other exception type.
 */
using CsCheck;

namespace Ironlark.Protocol.Tests;

public class HttpJsonTests
{
    /// <summary>
    /// Serves both as a valid reply and as the seed that the mutation test damages. Its line break
    /// falls between two keys, where JSON allows whitespace.
    /// </summary>
    private const string EndReply = """
        {"result_code":0,"token":7,"news":{"a":[1]},"result":{"nova":[],"nova_rate":40,"clear":{"gold":5,"exp":6},
        "drop":[{"item_type":8,"item_id":3,"amount":1,"item_idx":"12","option":[{"position":4,"index":2,"value":9}]}]}}
        """;

    private static readonly HttpCommand End = HttpCommand.Of(typeof(HttpRequest.PlayEpisodeEnd));

    [Fact]
    public void RequestsWriteEveryKeyInOrder()
    {
        // The initializer sets character_type before episode_idx, yet the text has them the other
        // way round: order comes from the record, not from the assignments. The unset betting is
        // still written, as 0.
        Assert.Equal(
            """{"token":1,"user_idx":2,"episode_idx":3,"booster_list":[],"character_type":4,"betting":0}""",
            HttpJson.Write(
                new HttpRequest.PlayEpisodeStart
                {
                    token = 1,
                    user_idx = 2,
                    character_type = 4,
                    episode_idx = 3,
                    booster_list = [],
                }
            )
        );
        Assert.Equal(
            """{"token":0,"user_idx":0,"character_type":2,"drone_id":5,"material_list":[{"id":6,"amount":7}]}""",
            HttpJson.Write(
                new HttpRequest.InventoryDrone_exp
                {
                    character_type = 2,
                    drone_id = 5,
                    material_list = [new() { id = 6, amount = 7 }],
                }
            )
        );
        // An unset string is written as null rather than left out.
        Assert.Equal(
            """{"auth_id":"a","private_key":null}""",
            HttpJson.Write(new HttpRequest.AuthLogin { auth_id = "a" })
        );
    }

    /// <summary>
    /// A double holds every integer up to 2^53 = 9007199254740992, so that value stays bare and the
    /// next one is quoted. Size alone does not decide: 2^63 is a power of two, which a double holds
    /// exactly, so it is bare again. Both forms must read back to the same index.
    /// </summary>
    [Theory]
    [InlineData(0UL, "0")]
    [InlineData(9007199254740992UL, "9007199254740992")]
    [InlineData(9007199254740993UL, "\"9007199254740993\"")]
    [InlineData(9223372036854775808UL, "9223372036854775808")]
    [InlineData(ulong.MaxValue, "\"18446744073709551615\"")]
    public void AnIndexIsQuotedOnlyWhenADoubleWouldChangeIt(ulong index, string written)
    {
        var body = HttpJson.Write(new HttpRequest.UserInfo { user_idx = index });
        Assert.Equal($"{{\"token\":0,\"user_idx\":{written}}}", body);
        var read = HttpJson.ReadRequest(HttpCommand.Of(typeof(HttpRequest.UserInfo)), body);
        Assert.Equal(index, ((HttpRequest.UserInfo)read).user_idx);
    }

    [Fact]
    public void RepliesKeepAbsentAndEmptyApartAndIgnoreUnknownKeys()
    {
        // The reply has "nova":[] but no nova_fail, so the first reads as an empty list and the
        // second as null.
        var result = ((HttpResponse.PlayEpisodeEnd)HttpJson.ReadResponse(End, EndReply)).result;
        Assert.Empty(result.nova!);
        Assert.Null(result.nova_fail);
        Assert.Equal((5, "12", 9), (result.clear.gold, result.drop[0].item_idx, result.drop[0].option[0].value));
        Assert.Equal(
            """{"result_code":0,"token":0,"result":[]}""",
            HttpJson.Write(new HttpResponse.PlayEpisodeStart { result = [] })
        );
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("<html>")]
    [InlineData("{\"token\":1")]
    [InlineData("{\"token\":1}{}")]
    [InlineData("{\"token\":\"1\"}")]
    [InlineData("{\"token\":1.5}")]
    [InlineData("{\"token\":2147483648}")]
    [InlineData("{\"token\":null}")]
    [InlineData("{\"result\":[]}")]
    [InlineData("{\"result\":{\"drop\":[null]}}")]
    [InlineData("{\"result\":{\"drop\":[{\"item_idx\":\"\\uD800\"}]}}")]
    [InlineData("{\"x\":[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]}")]
    public void BadBodiesAreDecodeErrors(string body) =>
        Assert.Throws<HttpDecodeException>(() => HttpJson.ReadResponse(End, body));

    /// <summary>
    /// An index must be a plain unsigned integer: 18446744073709551616 is one above ulong.MaxValue,
    /// and 1e3 is refused although its value is whole.
    /// </summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("\"-1\"")]
    [InlineData("1e3")]
    [InlineData("18446744073709551616")]
    [InlineData("true")]
    public void BadIndexesAreDecodeErrors(string index) =>
        Assert.Throws<HttpDecodeException>(() => HttpJson.ReadRequest(End, $"{{\"user_idx\":{index}}}"));

    /// <summary>
    /// Padding with spaces keeps the JSON valid, so only the length, one byte over the limit, can
    /// cause the error.
    /// </summary>
    [Fact]
    public void AnOversizedBodyIsRefused() =>
        Assert.Throws<HttpDecodeException>(() =>
            HttpJson.ReadRequest(End, "{}".PadRight(HttpJson.MaxRequestBytes + 1))
        );

    /// <summary>
    /// The start is at most Length - 9 and the cut at most 8, so Remove stays in range and cannot
    /// throw an exception of its own that would count as a failure.
    /// </summary>
    [Fact]
    public void AMutatedBodyDecodesOrRaisesTheDecodeError() =>
        Gen.Select(
                Gen.Int[0, EndReply.Length - 9],
                Gen.Int[0, 8],
                Gen.String[Gen.Char["{}[]\",:\\-.0e9nul \uD800"], 0, 4]
            )
            .Sample(
                (at, cut, pasted) =>
                {
                    var error = Record.Exception(() =>
                        HttpJson.ReadResponse(End, EndReply.Remove(at, cut).Insert(at, pasted))
                    );
                    return error is null or HttpDecodeException;
                },
                iter: 3000
            );
}
