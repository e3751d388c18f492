using Game.Tests.Views;
using TestServer;

namespace Game.Tests.Framework.Net;

/// <summary>
/// The test server on loopback over a scratch folder filled from one test area's reply sets ("Bags/fixtures/bag"), and
/// the router connected to it. The server reads the folder on every request, so <see cref="Answer"/> swaps the replies
/// in the middle of a test. Made last in a test's set-up, once the player state the replies act on is in place.
/// </summary>
sealed class FixtureServer : IDisposable
{
    readonly string mFixtures;
    readonly string mFolder;
    readonly ViewScene mScene;

    public readonly GameServer Server;

    /// <param name="area">The test folder whose "fixtures" hold the reply sets.</param>
    /// <param name="first">The set answered from the start.</param>
    public FixtureServer(ViewScene scene, string area, string first)
    {
        mScene = scene;
        mFixtures = Path.Combine(AppContext.BaseDirectory, area, "fixtures");
        mFolder = Path.Combine(Path.GetTempPath(), "GameClient-" + area.ToLowerInvariant(), Guid.NewGuid().ToString("N"));
        Answer(first);
        Server = new GameServer(mFolder);
        Server.Start();
        var router = SocketManager.GetInstance();
        router.Start("127.0.0.1", Server.Port);
        Wait.Until(() => router.IsConnected, () => mScene.Step(0), "the connection");
    }

    /// <summary>Answers from the set <paramref name="set"/> from now on; a file it lacks keeps the last set's.</summary>
    public void Answer(string set)
    {
        Directory.CreateDirectory(mFolder);
        // Copied aside and renamed into place: the server may be reading the same file for a request still in
        // flight, and a half-written reply would end its connection.
        foreach (var file in Directory.GetFiles(Path.Combine(mFixtures, set)))
        {
            string target = Path.Combine(mFolder, Path.GetFileName(file)), partial = target + ".partial";
            File.Copy(file, partial, overwrite: true);
            File.Move(partial, target, overwrite: true);
        }
    }

    /// <summary>Steps frames until every kept request has its reply.</summary>
    public void Settle() => Wait.Until(() => SocketManager.GetInstance().KeptRequestCount == 0, () => mScene.Step(0), "the replies");

    public ReceivedRequest Next() => Wait.Result(Server.NextRequestAsync(Wait.Deadline));

    public void Dispose()
    {
        Server.Stop();
        try { Directory.Delete(mFolder, recursive: true); } catch (IOException) { }
    }
}
