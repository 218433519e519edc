/*
 * Turns the command line into either a game in a window or a server without one, and into the exit
 * code of the process. Run puts the options together, and parsing checks each value and then how
 * the options combine. Start runs only if parsing found no error; it prepares the folders and
 * logs, then stays in the chosen loop until that ends.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Ironlark.Client;
using Ironlark.Host;
using Microsoft.Extensions.Logging;

namespace Ironlark.Desktop;

/// <summary>Reads the options and does what they ask.</summary>
internal static class CommandLine
{
    private static readonly Option<string> DataFolder = new("--data-dir")
    {
        Description = "Keep settings, saves, the cache and logs in this folder.",
        HelpName = "DIR",
    };

    private static readonly Option<Uri> Connect = new("--connect")
    {
        Description = "Play against the server at this base address.",
        HelpName = "URL",
        CustomParser = ParseAddress,
    };

    private static readonly Option<bool> Serve = new("--serve")
    {
        Description = "Run the server alone, without a window, and print its base address.",
    };

    /// <summary>
    /// The type limits the value to 0 to 65535, and Start passes on 0 when the option is absent.
    /// </summary>
    private static readonly Option<ushort> Port = new("--port")
    {
        Description = "With --serve, listen on this port instead of any free one.",
        HelpName = "N",
    };

    private static readonly Option<string> Tool = new("--tool")
    {
        Description = $"Open a developer tool in place of the game: {string.Join(", ", ToolScenes.All)}.",
        HelpName = "NAME",
    };

    public static int Run(string[] arguments)
    {
        // The help text and this check use the same list, so a tool added to ToolScenes.All
        // appears in both. It must be set before Parse, which then refuses other names.
        Tool.AcceptOnlyFromAmong([.. ToolScenes.All]);
        var command = new RootCommand("Ironlark, a 3D action and shooting game.")
        {
            DataFolder,
            Connect,
            Serve,
            Port,
            Tool,
        };
        command.Validators.Add(CheckServerOptions);
        command.SetAction(Start);
        return command.Parse(arguments).Invoke();
    }

    private static int Start(ParseResult options)
    {
        try
        {
            // The folders come first because the logs are opened in them. The logs are disposed
            // only after the loop has returned, so it can write to them to its end.
            DataFolders folders = DataFolders.Prepare(options.GetValue(DataFolder));
            using ILoggerFactory logs = LogFiles.Open(folders);
            // Server is null without --connect, and the first scene is the usual one without
            // --tool.
            var host = new HostOptions(folders)
            {
                Logs = logs,
                Server = options.GetValue(Connect),
                FirstScene = options.GetValue(Tool) ?? HostOptions.StartScene,
            };
            if (options.GetValue(Serve))
                ServerLoop.Serve(host, options.GetValue(Port));
            else
                GameLoop.Play(host);
            return 0;
        }
        catch (StartupException exception)
        {
            // Only a StartupException becomes a short message and exit code 1; other exceptions
            // pass through this method.
            Console.Error.WriteLine($"Ironlark cannot start. {exception.Message}");
            return 1;
        }
    }

    private static void CheckServerOptions(CommandResult options)
    {
        // An option can have a result that comes from its default, which is marked implicit, so
        // the checks count only options that were typed. They are independent: --serve with both
        // --connect and --tool gives two errors.
        bool serves = options.GetResult(Serve) is { Implicit: false };
        if (serves && options.GetResult(Connect) is { Implicit: false })
            options.AddError("--serve and --connect cannot be used together.");
        if (!serves && options.GetResult(Port) is { Implicit: false })
            options.AddError("--port goes with --serve.");
        if (serves && options.GetResult(Tool) is { Implicit: false })
            options.AddError("--tool opens a window, which --serve does not.");
    }

    private static Uri? ParseAddress(ArgumentResult argument)
    {
        // The added error makes the parse fail, so Start does not run with an address that could
        // not be read.
        if (!WebRequest.TryParseAddress(argument.Tokens[0].Value, out Uri? address))
            argument.AddError("--connect needs an address such as http://127.0.0.1:5000.");
        return address;
    }
}
