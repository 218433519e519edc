/*
 * Answers the game's publisher calls from inside the process by sending named messages to the
 * scene's BrevoltSDKEventListener. Call starts a routine that waits a frame, then uses a planned
 * answer if there is one, runs the health check over HTTP, or picks an immediate reply by method
 * name. The guest account comes from the ProtectedStorage on the same node, and ServerAddress has
 * to be set before the server list or health check is asked for.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Ironlark.Client;
using Ironlark.Protocol;
using static Ironlark.Client.BrevoltSDK.Brevolt;
using static Ironlark.Client.Localized;
using Message = Ironlark.Client.BrevoltSDKInterface;

namespace Ironlark.Host;

/// <summary>Stands in for the publisher's plug-in: a guest account, one server, and none of the publisher's pages.</summary>
public sealed class LocalPublisher : Component, IPublisherPlugin
{
    private const string ServerId = "1";
    private const string PushKey = "PublisherPush";
    private const float HealthCheckSeconds = 10;

    /// <summary>
    /// Keyed by method name; planning the same method twice keeps only the later answer.
    /// </summary>
    private readonly Dictionary<string, (string Message, string Text)> _planned = [];

    public string ServerAddress { get; set; } = "";

    private IProtectedStorage Storage => Node.Require<ProtectedStorage>();

    private static bool PushIsOn
    {
        get => Preferences.GetInt(PushKey, 1) != 0;
        set => Preferences.SetInt(PushKey, value ? 1 : 0);
    }

    /// <summary>Answers the next call of a method with this message instead: for trying how the game takes it.</summary>
    public void PlanAnswer(string method, string message, string text = "") => _planned[method] = (message, text);

    /// <summary>
    /// The arguments are ignored, as the method's name alone decides the answer.
    /// </summary>
    public void Call(string method, object?[] arguments) => StartRoutine(Answer(method));

    private Routine Answer(string method)
    {
        // Yielding first keeps the answer from arriving while the game is still inside Call.
        yield return Wait.Frame;
        // Remove takes the plan out as it reads it, so it serves one call. It also replaces the
        // usual work: a planned answer to loginWithUI neither reads nor makes an account.
        if (_planned.Remove(method, out var planned))
            Send(planned.Message, planned.Text);
        else if (method == nameof(getHealthCheckServer))
            yield return Wait.For(CheckHealth());
        else
            AnswerAtOnce(method);
    }

    // Reports, such as tracking and scores, have nowhere to go and need no answer.
    private void AnswerAtOnce(string method)
    {
        switch (method)
        {
            case nameof(permissionWithUI):
                Send(nameof(Message.onPermissionWithUIResult));
                break;
            case nameof(initialize):
                Send(nameof(Message.onInitializeSuccess));
                break;
            case nameof(loginWithUI):
                LogIn();
                break;
            case nameof(getServerList):
                // The id is the one that getLastConnectedServerId answers with, so the last server
                // can be found in this list.
                var server = new JsonObject
                {
                    ["id"] = ServerId,
                    ["name"] = "Halcyon",
                    ["addr"] = ServerAddress,
                };
                Send(
                    nameof(Message.getServerListSuccess),
                    new JsonObject { ["serverlist"] = new JsonArray(server) }.ToJsonString()
                );
                break;
            case nameof(getLastConnectedServerId):
                Send(nameof(Message.getLastConnectedServerIdResult), ServerId);
                break;
            case nameof(playerInfo):
                Send(nameof(Message.onPlayerInfoSuccess));
                break;
            case nameof(togglePushStatus):
                // The setting counts as on until it is first stored, so the first toggle turns it
                // off and getPushStatus then answers "false".
                PushIsOn = !PushIsOn;
                Send(nameof(Message.onTogglePushStatusSuccess));
                break;
            case nameof(getPushStatus):
                Send(nameof(Message.getPushStatusResult), PushIsOn ? "true" : "false");
                break;
            case nameof(unregister):
                Unregister();
                break;
            case nameof(onBackPressed):
                zelMainSystem.Instance.ShowQuitPopup();
                break;
            case nameof(showLinking)
            or nameof(openHomePage)
            or nameof(openEvent)
            or nameof(openHelp)
            or nameof(openDeep)
            or nameof(openCustomURLWebView)
            or nameof(showAchievenment)
            or nameof(showleaderboard):
                Popups.Notice(Text.NotAvailableOffline);
                break;
        }
    }

    private void LogIn()
    {
        // GuestAccount.Of makes the account on the first login and returns the stored one
        // afterwards; null here means that the storage failed.
        if (TryStorage(() => GuestAccount.Of(Storage)) is { } guest)
            Send(
                nameof(Message.onLoginSuccess),
                new JsonObject { ["userName"] = guest.Id, ["privateKey"] = guest.Key }.ToJsonString()
            );
        else
            Send(nameof(Message.onLoginFailure));
    }

    private void Unregister()
    {
        // TryStorage gives null on failure, so Forget returns the success message's name to have
        // something that is not null. The next login after a success makes a new account.
        Send(TryStorage(Forget) ?? nameof(Message.onUnregisterFailure));

        string Forget()
        {
            GuestAccount.Forget(Storage);
            return nameof(Message.onUnregisterSuccess);
        }
    }

    private Routine CheckHealth()
    {
        // The request lives across the yield below and is disposed when the routine ends.
        using var request = WebRequest.Get(ServerAddress + HealthCheck.Path);
        request.Timeout = HealthCheckSeconds;
        yield return request;
        if (request.Error is null)
            Send(nameof(Message.getHealthCheckServerSuccess), request.Text);
        else
            Send(
                nameof(Message.getHealthCheckServerFailure),
                new JsonObject { ["error"] = Str(Text.ServerNotAnswering) }.ToJsonString()
            );
    }

    /// <summary>
    /// The class constraint lets null stand for failure. Only file and cryptographic errors are
    /// turned into it; others reach the caller.
    /// </summary>
    private static T? TryStorage<T>(Func<T> use)
        where T : class
    {
        try
        {
            return use();
        }
        catch (Exception error) when (SafeFile.IsFileError(error) || error is CryptographicException)
        {
            Log.Error($"The guest account cannot be reached. {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// The listener is looked up for each message, and a message sent while there is none is
    /// dropped silently.
    /// </summary>
    private static void Send(string message, string text = "") =>
        Scenes.Find<BrevoltSDKEventListener>()?.Receive(message, text);
}
