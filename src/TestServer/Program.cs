using System.Globalization;
using TestServer;

// The loopback test server: the game server's side on --game-port (default 8001) and the
// content host on --content-port (default 8002). Runs until Ctrl+C or termination.

int gamePort, contentPort;
try
{
    gamePort = PortOption(args, "--game-port", 8001);
    contentPort = PortOption(args, "--content-port", 8002);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}

using var game = new GameServer();
game.Log += line => Console.WriteLine("[game] " + line);
game.Start(gamePort);
Console.WriteLine($"game server listening on 127.0.0.1:{game.Port} (fixtures: {FixtureStore.DefaultFolder})");

using var content = TestServer.Content.ContentHost.Start(contentPort, Path.Combine(AppContext.BaseDirectory, "fixtures", "content"));
Console.WriteLine($"content host listening on {content.Address}");

var stopped = new TaskCompletionSource();
Console.CancelKeyPress += (_, e) =>
{
    e.Cancel = true;
    stopped.TrySetResult();
};
await stopped.Task;
return 0;

static int PortOption(string[] args, string name, int fallback)
{
    int index = Array.IndexOf(args, name);
    if (index < 0) return fallback;
    if (index + 1 < args.Length && int.TryParse(args[index + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int port) && port is > 0 and < 65536)
        return port;
    throw new ArgumentException($"{name} takes a port number from 1 to 65535");
}
