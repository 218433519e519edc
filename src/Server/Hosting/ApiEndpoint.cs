/*
 * Answers what the web pipeline passes on: a health check, then commands sent by POST, and 404 for
 * the rest. A command's body is read whole as text and handed to the router, and the router's
 * reply goes out as JSON. The reply is complete before any of it is written, so a body that cannot
 * be decoded can still change the status code.
 */
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Ironlark.Server;

/// <summary>The HTTP side of the API. Whatever is a well-formed command is answered with status 200.</summary>
internal sealed class ApiEndpoint(Realm realm)
{
    private readonly CommandRouter _router = new(realm);

    public async Task ServeAsync(HttpContext http)
    {
        if (http.Request.Path == HealthCheck.Path)
        {
            await http.Response.WriteAsync(HealthCheck.Healthy, http.RequestAborted);
            return;
        }

        // The path is looked up only for a POST, so a GET on a command's path ends in 404 too.
        if (!HttpMethods.IsPost(http.Request.Method) || HttpCommand.Find(http.Request.Path.Value!) is not { } command)
        {
            realm.Log.LogWarning("Nothing is served at {Method} {Path}", http.Request.Method, http.Request.Path);
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        try
        {
            using var reader = new StreamReader(http.Request.Body);
            var body = await reader.ReadToEndAsync(http.RequestAborted);
            var reply = await _router.AnswerAsync(command, body, http.RequestAborted);
            http.Response.ContentType = "application/json; charset=utf-8";
            await http.Response.WriteAsync(reply, http.RequestAborted);
        }
        catch (OperationCanceledException) when (http.RequestAborted.IsCancellationRequested)
        {
            // The caller went away, a guesser most likely, while its refusal waited.
        }
        catch (Exception error) when (error is HttpDecodeException or BadHttpRequestException)
        {
            realm.Log.LogWarning("Refused a body for {Path}: {Reason}", command.Path, error.Message);
            // A BadHttpRequestException brings its own status, such as 413 for a body over the
            // size limit; a decode failure has none and becomes 400.
            http.Response.StatusCode =
                (error as BadHttpRequestException)?.StatusCode ?? StatusCodes.Status400BadRequest;
        }
    }
}
