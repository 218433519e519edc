namespace Ironlark.Client.Tests;

public sealed class SignInPagesTests : StateStage
{
    /// <summary>
    /// A paged list is asked for again while its pages promise more, and ends at any other answer, so that the
    /// sign-in always goes on.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, 1)]
    [InlineData(new[] { 2, 2, 1 }, 3)]
    [InlineData(new[] { 2, 3 }, 2)]
    [InlineData(new[] { 0 }, 1)]
    public void PagesAreAskedForWhileTheyPromiseMore(int[] conts, int asked)
    {
        Turns["/friend/list/request"] = new(
            conts.Select(cont =>
                System.Text.Encoding.UTF8.GetBytes($$"""{"result_code":0,"cont":{{cont}},"token":1}""")
            )
        );
        bool finished = false;

        RequestChain
            .Of(
                HttpObject.Pages<HttpResponse.FriendListRequest>(
                    HttpNetwork.Instance.Send_FriendListRequest,
                    page => page.cont
                )
            )
            .Start(() => finished = true);
        Run(1);

        Assert.True(finished);
        Assert.Equal(asked, Posts.Count(post => post.Path == "/friend/list/request"));
        Assert.Equal([.. Enumerable.Repeat("1", 1), .. Enumerable.Repeat("2", asked - 1)], Posted("cont"));
    }
}
