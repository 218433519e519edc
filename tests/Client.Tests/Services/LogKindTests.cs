/*
 * Puts one table of log kinds through three ways of writing a line: the developers' writer, the
 * refusal writer, and replies that meet a failed result code. Written runs an action under a
 * chosen state of the developer switch and returns the lines with their levels, and Expected turns
 * the table's level into the list to compare. Whole lists are compared, so a line written twice
 * fails as much as a missing one. The base is given the Information level because some kinds write
 * there.
 */
using Microsoft.Extensions.Logging;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;
using Command = Ironlark.Protocol.HttpRequest.CommandType;

namespace Ironlark.Client.Tests;

/// <summary>The two writers of the log's kinds: the developers' writer, and the refused request's line under it.</summary>
public sealed class LogKindTests() : LoggedWorld(LogLevel.Information)
{
    /// <summary>Each kind, with the switch off and on: the level written, or null for no line at all.</summary>
    public static TheoryData<LogKind, bool, LogLevel?> Kinds =>
        new()
        {
            { LogKind.Developer, false, null },
            { LogKind.Developer, true, LogLevel.Information },
            { LogKind.DeveloperWarning, false, null },
            { LogKind.DeveloperWarning, true, LogLevel.Warning },
            { LogKind.DeveloperError, false, null },
            { LogKind.DeveloperError, true, LogLevel.Error },
            { LogKind.Error, false, LogLevel.Error },
            { LogKind.Error, true, LogLevel.Error },
            { LogKind.Information, false, LogLevel.Information },
            { LogKind.Information, true, LogLevel.Information },
        };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheDevelopersWriterWritesEachKindAsItSays(LogKind kind, bool switchOn, LogLevel? written)
    {
        Assert.Equal(Expected("a line", written), Written(switchOn, () => DebugLog.Write(kind, "a line")));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheRefusalWriterTakesTheKindOfTheRequestThatWasRefused(LogKind kind, bool switchOn, LogLevel? written)
    {
        // The line is made of the command's name, the code as a number (FAIL is 1) and the extra
        // text as given, with its own leading space.
        Assert.Equal(
            Expected("MailRecvAll recv Error: 1 more", written),
            Written(switchOn, () => RefusalLog.Write(Command.MailRecvAll, Code.FAIL, " more", kind))
        );
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AReplyWritesEachRefusalItHandlesAsItsRequestSays(LogKind kind, bool switchOn, LogLevel? written)
    {
        var response = new Protocol.HttpResponse.Response { result_code = (int)Code.FAIL };
        // One reply has a handler for FAIL itself, the other leaves it to the handler for any
        // other code. Both must write the refusal once, in the kind given to LogsAs.
        HttpNetwork.OnResponseEvent handled = Reply
            .Unlocked<Protocol.HttpResponse.Response>(_ => { })
            .On(Code.FAIL, _ => { })
            .LogsAs(kind);
        HttpNetwork.OnResponseEvent passedOn = Reply
            .Unlocked<Protocol.HttpResponse.Response>(_ => { })
            .OnAnyOther(_ => { })
            .LogsAs(kind);

        foreach (var reply in new[] { handled, passedOn })
            Assert.Equal(
                Expected("MailRecvAll recv Error: 1", written),
                Written(switchOn, () => reply(null!, Command.MailRecvAll, response))
            );
    }

    [Fact]
    public void AReplyThatSaysNothingWritesItsRefusalsAsErrorsAlways()
    {
        var response = new Protocol.HttpResponse.Response { result_code = (int)Code.FAIL };
        // LogsAs is left out here, so the default kind applies.
        HttpNetwork.OnResponseEvent reply = Reply
            .Unlocked<Protocol.HttpResponse.Response>(_ => { })
            .On(Code.FAIL, _ => { });

        // The switch is off on purpose: with it on, a DeveloperError would give the same error
        // line and the two kinds could not be told apart.
        Assert.Equal(
            Expected("MailRecvAll recv Error: 1", LogLevel.Error),
            Written(false, () => reply(null!, Command.MailRecvAll, response))
        );
    }

    private List<(LogLevel, string)> Written(bool switchOn, Action write)
    {
        // Emptied first because one test may call this several times, and the second reply would
        // otherwise be compared with the first one's line as well.
        Lines.Clear();
        ErrorLines.Clear();
        InfoLines.Clear();
        zelGlobalData.ms_WriteLog = switchOn;
        try
        {
            write();
        }
        finally
        {
            // The switch is static, so it is put back even when the write throws, or later tests
            // would run with it on.
            zelGlobalData.ms_WriteLog = false;
        }
        // The level is worked out from the text: a line also among the errors is an Error, one
        // among the information lines is Information, and what remains is a Warning. An action
        // should therefore not write the same words at two levels.
        return
        [
            .. Lines.Select(line =>
                (
                    ErrorLines.Contains(line) ? LogLevel.Error
                    : InfoLines.Contains(line) ? LogLevel.Information
                    : LogLevel.Warning,
                    line
                )
            ),
        ];
    }

    /// <summary>
    /// A null level gives an empty list, so DeveloperWarning with the switch off expects no line,
    /// and with it on one Warning.
    /// </summary>
    private static List<(LogLevel, string)> Expected(string line, LogLevel? level) =>
        level is { } written ? [(written, line)] : [];
}
