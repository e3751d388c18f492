using System.Text.Json.Nodes;
using Game;
using TestServer;

namespace Bench.Frames;

/// <summary>
/// Replies of the bench's own for the account it plays (hero01), written into the account's folder of the game
/// server's fixtures for the time of one screen and removed after, so that no test or other run sees them: the shop's
/// goods grown to 100, the opening sprint's reset a day away, a guild of 200 members and the idle fights of a rich lineup.
/// </summary>
sealed class BenchReplies : IDisposable
{
    const string Account = "hero01";
    const int Goods = 100, Members = 200;
    readonly List<string> mWritten = [];
    readonly string mFolder = Path.Combine(FixtureStore.DefaultFolder, FixtureStore.AccountFolder, Account);
    readonly bool mMadeFolder;

    public BenchReplies() => mMadeFolder = !Directory.Exists(mFolder);

    /// <summary>The shared goods reply's rows over and over, up to 100 goods.</summary>
    public BenchReplies ShopOfHundred()
    {
        var shared = JsonNode.Parse(File.ReadAllText(Path.Combine(FixtureStore.DefaultFolder, "22-3.json")))!;
        var rows = shared["body"]!["shopList"]!.AsArray();
        var goods = new JsonArray();
        for (int i = 0; i < Goods; i++) goods.Add(rows[i % rows.Count]!.DeepClone());
        shared["body"]!["shopList"] = goods;
        return Write("22-3.json", shared);
    }

    /// <summary>The opening sprint's tiers with a day to their reset: the shared reply's three seconds make the page ask
    /// again and redraw every few seconds, which a player meets once a day.</summary>
    public BenchReplies ServerSprintOfADay()
    {
        var shared = JsonNode.Parse(File.ReadAllText(Path.Combine(FixtureStore.DefaultFolder, "24-66.json")))!;
        shared["body"]!["remainingTime"] = 86400;
        return Write("24-66.json", shared);
    }

    /// <summary>A member list of 200 with the player among them as its leader.</summary>
    public BenchReplies GuildOfTwoHundred(int userId)
    {
        var rows = new JsonArray();
        for (int i = 0; i < Members; i++)
            rows.Add(new JsonObject
            {
                ["contribute"] = 100000 - i * 37 % 9000, ["nickname"] = i == 0 ? "热血的飞翔" : "成员" + i, ["level"] = 30 + i % 50,
                ["hero_id"] = 1001 + i % 5, ["family_place"] = i == 0 ? FamilyPlace.Leader : i < 3 ? 2 : 3, ["onls"] = i % 7,
                ["btscore"] = 300000 - i * 911, ["order_num"] = i + 1, ["user_id"] = i == 0 ? userId : 881000 + i,
                ["build_str"] = "今日已建设", ["huid"] = "",
            });
        var reply = new JsonObject
        {
            ["body"] = new JsonObject
            {
                ["actionResult"] = new JsonObject { ["result"] = 1, ["status"] = 0, ["msg"] = "" },
                ["memberInfo"] = rows,
            },
        };
        return Write("9-20.json", reply);
    }

    /// <summary>Every automatic idle fight the report of a rich lineup: three cards a side, combos, splash ink,
    /// tactics, split hits, buffs and a rebirth (the idle tests' "42-6-courses").</summary>
    public BenchReplies RichIdleFights() => Write("42-6.json", new JsonObject
    {
        ["format"] = "protobuf", ["record"] = "BattleFightValue", ["bodyFile"] = "../../" + BattleFixtures.FileOf(RichIdleFight).Replace('\\', '/'),
    });

    public const string RichIdleFight = "42-6-courses";

    BenchReplies Write(string name, JsonNode reply)
    {
        Directory.CreateDirectory(mFolder);
        string target = Path.Combine(mFolder, name), partial = target + ".partial";
        File.WriteAllText(partial, reply.ToJsonString());
        File.Move(partial, target, overwrite: true);
        mWritten.Add(target);
        return this;
    }

    public void Dispose()
    {
        foreach (var file in mWritten) File.Delete(file);
        if (mMadeFolder && Directory.Exists(mFolder) && !Directory.EnumerateFileSystemEntries(mFolder).Any()) Directory.Delete(mFolder);
    }
}
