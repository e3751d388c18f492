using System.Globalization;
using TestServer;

// The loopback test server: the game server's side on --game-port (default 8001) and the
// content host on --content-port (default 8002). The account book keeps registrations in
// --accounts FILE (default: test-server/accounts.json in the user's local data folder), so they
// survive a restart, and with them each account's play state: what the rules (game/rules/) changed.
// Runs until Ctrl+C or termination.

int gamePort, contentPort;
string accountStore;
try
{
    gamePort = PortOption(args, "--game-port", 8001);
    contentPort = PortOption(args, "--content-port", 8002);
    accountStore = TextOption(args, "--accounts")
        ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "test-server", "accounts.json");
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}

var accounts = new AccountBook(FixtureStore.DefaultFolder, accountStore);
var rules = new TestServer.Rules.RuleBook(accounts, new TestServer.Rules.Tables(TestServer.Rules.Tables.DefaultFolder));
using var game = new GameServer { Accounts = accounts, Rules = rules };
game.Log += line => Console.WriteLine("[game] " + line);
rules.Log += line => Console.WriteLine("[rules] " + line);
game.Start(gamePort);
Console.WriteLine($"game server listening on 127.0.0.1:{game.Port} (fixtures: {FixtureStore.DefaultFolder})");

using var content = TestServer.Content.ContentHost.Start(contentPort, Path.Combine(AppContext.BaseDirectory, "fixtures", "content"));
content.Accounts = accounts;
Console.WriteLine($"content host listening on {content.Address} (accounts kept in {accountStore})");

var stopped = new TaskCompletionSource();
Console.CancelKeyPress += (_, e) =>
{
    e.Cancel = true;
    stopped.TrySetResult();
};
await stopped.Task;
return 0;

static string? TextOption(string[] args, string name)
{
    int index = Array.IndexOf(args, name);
    if (index < 0) return null;
    return index + 1 < args.Length ? args[index + 1] : throw new ArgumentException($"{name} takes a file path");
}

static int PortOption(string[] args, string name, int fallback)
{
    int index = Array.IndexOf(args, name);
    if (index < 0) return fallback;
    if (index + 1 < args.Length && int.TryParse(args[index + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int port) && port is > 0 and < 65536)
        return port;
    throw new ArgumentException($"{name} takes a port number from 1 to 65535");
}
