/*
 * Runs the game server by itself until it is told to stop. Create turns the parsed options into
 * ServerOptions, and Serve starts the server, checks its content, prints the address to join and
 * then waits on the cancellation token. A ServerException on the way ends the command with its
 * message and exit code 1; a normal stop gives 0.
 */
using System.CommandLine;
using System.Net;
using LunarCouturier.LocalServer;

namespace LunarCouturier.Workshop;

static class ServeCommand
{
    public static Command Create()
    {
        // As a ushort it takes 0 to 65535 and nothing else. With 0 the real port is known only
        // once the server has started, which is why the message reads server.Address.Port and not
        // this option.
        var port = new Option<ushort>("--port")
        {
            Description = "The port to listen on; 0 takes any free one.",
            HelpName = "P",
            DefaultValueFactory = _ => 8470,
        };
        var data = new Option<string>("--data")
        {
            Description = "The folder that keeps the database.",
            HelpName = "DIR",
            Required = true,
        };
        var open = new Option<bool>("--open")
        {
            Description = "Let in other machines too. Only for a network you trust.",
        };
        var command = new Command("serve", "Runs the server alone, for several players.") { port, data, open };
        command.SetAction(
            (arguments, stop) =>
                Serve(
                    new()
                    {
                        DataFolder = arguments.GetRequiredValue(data),
                        ContentFolder = Content.Root,
                        Address = new(
                            arguments.GetValue(open) ? IPAddress.Any : IPAddress.Loopback,
                            arguments.GetValue(port)
                        ),
                        Report = Console.Error.WriteLine,
                    },
                    stop
                )
        );
        return command;
    }

    static async Task<int> Serve(ServerOptions options, CancellationToken stop)
    {
        try
        {
            using var server = await GameServer.Start(options);
            server.CheckContent();
            var host = server.Address.Address.Equals(IPAddress.Any) ? Dns.GetHostName() : $"{server.Address.Address}";
            Console.WriteLine(
                $"Serving. Join with ./play --server http://{host}:{server.Address.Port}, and stop with Ctrl+C."
            );
            // Cancelling the token is what ends this wait. SuppressThrowing lets it end without an
            // exception, so the method goes on to return 0 and the server is disposed.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (ServerException fault)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
    }
}
