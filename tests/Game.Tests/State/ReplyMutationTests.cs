using System.Reflection;
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Network;
using Platform.Diagnostics;
using TestServer;

namespace Game.Tests.State;

/// <summary>
/// Seeded mutants of the test server's AMF3 replies, handed to every handler the city and its screens register: a
/// value of the wrong kind, a huge or negative number, a missing or null entry, a list where a record belongs. No
/// handler fails on them (a failure would be logged by the router's containment). A failure names the round and the pair.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ReplyMutationTests
{
    const int Seed = 20261228;

    static readonly object?[] Hostile =
    [
        null, "", "x", "12", -1, 0, int.MaxValue, int.MinValue, long.MaxValue, 1.5, double.NaN, true,
        new object?[0], new object?[] { 1, "a", null }, new ASObject(), new ASObject { ["result"] = "x" }, new string('长', 5000),
    ];

    /// <summary>Replaces one value somewhere in the tree, or drops one key.</summary>
    static void Mutate(object? node, Random random, int depth = 0)
    {
        switch (node)
        {
            case ASObject keyed when keyed.Count > 0:
                var key = keyed.Keys.ElementAt(random.Next(keyed.Count));
                if (depth < 4 && keyed[key] is ASObject or object?[] && random.Next(3) > 0) Mutate(keyed[key], random, depth + 1);
                else if (random.Next(6) == 0) keyed.Remove(key);
                else keyed[key] = Hostile[random.Next(Hostile.Length)];
                break;
            case object?[] list when list.Length > 0:
                int at = random.Next(list.Length);
                if (depth < 4 && list[at] is ASObject or object?[] && random.Next(3) > 0) Mutate(list[at], random, depth + 1);
                else list[at] = Hostile[random.Next(Hostile.Length)];
                break;
        }
    }

    static IEnumerable<(int Dest, int Cmd)> RegisteredPairs()
    {
        var field = typeof(SocketManager).GetField("mCallbackDelegates", BindingFlags.NonPublic | BindingFlags.Instance)!;
        var chains = (System.Collections.IDictionary)field.GetValue(SocketManager.GetInstance())!;
        foreach (var key in chains.Keys.Cast<string>().Order())
        {
            var parts = key.Split(new[] { '-', '_', ',' });
            if (parts.Length == 2 && int.TryParse(parts[0], out int dest) && int.TryParse(parts[1], out int cmd)) yield return (dest, cmd);
        }
    }

    public static TheoryData<string, string[]> Screens => new()
    {
        { "the city's own", [ModuleName.Friend, ModuleName.Mail, ModuleName.Training, ModuleName.SecretStore, ModuleName.Setting,
            ModuleName.NewBulletinBoard, ModuleName.Chart, ModuleName.Activity, ModuleName.Chat] },
        { "the core loop's", [ModuleName.Formation, ModuleName.Hero, ModuleName.Bag, ModuleName.Equip, ModuleName.Dress, ModuleName.Dungeon,
            ModuleName.Fate, ModuleName.DaoHeng, ModuleName.Genuine, ModuleName.Tactics, ModuleName.Expedition, ModuleName.Stone, ModuleName.Dragon] },
    };

    [Theory, MemberData(nameof(Screens))]
    public void Mutated_replies_of_the_city_and_its_screens_reach_their_handlers_without_a_failure(string which, string[] modules)
    {
        using var world = new CityWorld();
        // The screens open one after the other, so each one's model (and the screen left open) registers its handlers.
        foreach (var module in modules)
        {
            ModuleManager.Show(module);
            world.Settle(0.2f);
        }
        _ = ModelManager.GetModel<CheckFormationModel>();
        var store = new FixtureStore(FixtureStore.DefaultFolder);
        var pairs = RegisteredPairs()
            .Select(p => (p.Dest, p.Cmd, Fixture: store.Find(p.Dest, p.Cmd) ?? store.FindPush(p.Dest, p.Cmd)))
            .Where(p => p.Fixture is { Record: null, Prepared: null })
            .ToList();
        Assert.NotEmpty(pairs);
        var random = new Random(Seed);
        var failures = new List<string>();
        using var log = new LogCapture();
        for (int round = 0; round < 20_000; round++)
        {
            var (dest, cmd, fixture) = pairs[random.Next(pairs.Count)];
            var body = FixtureStore.BodyFor(fixture!, new ASObject());
            for (int edits = random.Next(1, 4); edits > 0; edits--) Mutate(body, random);
            int before = log.Messages(LogLevel.Error).Count();
            SocketManager.GetInstance().OnReceive(new SocketProtocol { Dest = dest, Cmd = cmd, Response = body });
            if (round % 50 == 0) world.Scene.Step(1f / 60);
            var errors = log.Messages(LogLevel.Error).Skip(before).Where(e => e.StartsWith("reply ")).ToList();
            // The first failures keep their stack; the rest name only the pair and the handler.
            failures.AddRange(errors.Select(e => $"round {round}: {(failures.Count < 2 ? e : e.Split('\n')[0])}"));
        }
        Assert.True(failures.Count == 0, which + " screens:\n" + string.Join("\n", failures.Select(f => f.Length > 3000 ? f[..3000] : f).Distinct().Take(80)));
    }
}
