using System.Text;
using Game.Tests.Framework.Net;
using Network;
using TestServer;
using TestServer.Rules;

namespace Game.Tests.Score;

/// <summary>
/// The fixtures show the asking player as the sample, "热血的飞翔": a role made on the test server meets those rows as
/// its own (its name, and on that side its id, level and portrait), in the arena, rankings, chat, orchards, team seats
/// and every fight, while the other players' rows and a seeded role's replies stay the fixtures'. Asked through the
/// client's socket layer against the test server on loopback.
/// </summary>
public sealed class OwnRowsLoopbackTests : IDisposable
{
    const string Sample = OwnRows.SampleName, Made = "新来的", Password = "pw01";
    /// <summary>The made role's level and its sex's leading hero (貂蝉 for a woman).</summary>
    const int Level = 23, Hero = 10002;

    readonly AccountBook mBook = new(FixtureStore.DefaultFolder);
    readonly GameServer mServer = new(FixtureStore.DefaultFolder);

    public OwnRowsLoopbackTests()
    {
        mServer.Accounts = mBook;
        mServer.Rules = new RuleBook(mBook, new Tables(Tables.DefaultFolder));
        mServer.Start();
        mBook.MakeRole("own01", Password, Made, 2, stepId: AccountBook.PastOpening, state => state.user["level"] = Level);
    }

    public void Dispose() => mServer.Stop();

    /// <summary>One logged-in connection: requests go out one at a time and each waits for its reply; pushes gather.</summary>
    sealed class Session : IDisposable
    {
        readonly RecordingListener mListener = new();
        readonly SocketClient mClient;
        int mSn;

        public Session(GameServer server, string account, string password)
        {
            mClient = new SocketClient(mListener);
            mClient.Start("127.0.0.1", server.Port);
            Wait.Until(() => mListener.Calls.Contains("connected"), () => mClient.Update(0), "the connection");
            var info = (ASObject)Ask(99, 1, new ASObject { ["userName"] = account, ["passWord"] = password })["info"]!;
            UserId = Convert.ToInt32(info["user_id"]);
            var entered = Ask(1, 2, new ASObject { ["user_id"] = UserId, ["sign"] = info["check_key"] });
            Assert.NotNull(entered["playerVO"]);
        }

        public int UserId { get; }

        /// <summary>The reply as the client decodes it: AMF3 values, or a protocol-buffer record of
        /// <paramref name="record"/> under "data".</summary>
        public ASObject Ask(int dest, int cmd, ASObject? args = null, Type? record = null)
        {
            mClient.RegisterProtocol(PairKey.Of(dest, cmd), record);
            int sn = ++mSn;
            mClient.PushRequest(sn, dest, cmd, AMFCoder.Encode(args ?? new ASObject()));
            SocketProtocol? reply = null;
            Wait.Until(() => (reply = mListener.Received.Find(m => m.Sn == sn)) != null, () => mClient.Update(0), $"the reply of {dest}-{cmd}");
            return (ASObject)reply!.Response!;
        }

        /// <summary>The pushes received so far (those of a request arrive before the next request's reply).</summary>
        public IEnumerable<SocketProtocol> Pushes => mListener.Received.Where(m => m.Sn == 0);

        public void Dispose() => mClient.Stop();
    }

    static ASObject At(object? value, params object[] path)
    {
        foreach (var step in path) value = step is int i ? ((object[])value!)[i] : ((ASObject)value!)[(string)step];
        return (ASObject)value!;
    }

    static string Fields(ASObject row, params string[] keys) =>
        string.Join(" ", keys.Select(k => k + "=" + Convert.ToString(row[k], System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void A_role_made_here_meets_the_samples_rows_as_its_own_and_the_other_sides_stay_the_fixtures()
    {
        using var session = new Session(mServer, "own01", Password);
        string id = session.UserId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ASObject Ask(int dest, int cmd, ASObject? args = null) => session.Ask(dest, cmd, args);
        var cases = new (string What, Func<ASObject> Row, string[] Keys, string Expected)[]
        {
            ("friends: plain row", () => At(Ask(13, 5), "listvo", 0), ["user_id", "nickname", "level", "btscore"],
                $"user_id={id} nickname={Made} level={Level} btscore=356000"),
            ("arena: its place, the order's level kept", () => At(Ask(14, 1), "defianterList", 2), ["userid", "nickname", "user_level", "order_level"],
                $"userid={id} nickname={Made} user_level={Level} order_level=1"),
            ("cross-server ranking: text id, portrait", () => At(Ask(14, 11, new ASObject { ["type"] = 2 }), "arenalistvo", 6),
                ["accountid", "nickname", "hero_id", "level", "serverid"], $"accountid={id} nickname={Made} hero_id={Hero} level={Level} serverid=1"),
            ("cross-server report: its defending side, the attacker kept", () => At(Ask(14, 18), "listvo", 2),
                ["akAccountid", "akNickname", "dfAccountid", "dfNickname"], $"akAccountid=900103 akNickname=流星 dfAccountid={id} dfNickname={Made}"),
            ("guild war duel: prefixed side, the battle's own id kept", () => At(Ask(21, 4), "listvo", 0, "battle_info", 0),
                ["ak", "ak_name", "ak_hero_id", "df", "df_name", "df_hero_id", "id"],
                $"ak={id} ak_name={Made} ak_hero_id={Hero} df=880101 df_name=逍遥子 df_hero_id=10002 id=1"),
            ("mining ranking: portrait as text", () => At(Ask(39, 31), "rankList", 5), ["headid", "nickname", "serverid"], $"headid={Hero} nickname={Made} serverid=3"),
            ("orchard: its slot", () => At(Ask(30, 1, new ASObject { ["region_id"] = 1, ["page_id"] = 2 }), "pageinfo", 0),
                ["cuser_id", "nickname", "level", "overtime"], $"cuser_id={id} nickname={Made} level={Level} overtime=1"),
            ("treasure-map team: its captain's seat", () => At(Ask(38, 1, new ASObject { ["item_id"] = 1 }), "small_team", 0),
                ["id", "userid", "nickname", "hero_id", "level"], $"id={id} userid={id} nickname={Made} hero_id={Hero} level={Level}"),
        };
        Assert.Equal(cases.Select(c => (c.What, c.Expected)), cases.Select(c => (c.What, Fields(c.Row(), c.Keys))));

        // Its id is its own: no fixture player's row shares it (the arena marks the row of the player's id as its own).
        Assert.Equal([80], ((object[])Ask(14, 1)["defianterList"]!).Cast<ASObject>()
            .Where(r => Convert.ToInt32(r["userid"]) == session.UserId).Select(r => Convert.ToInt32(r["order_num"])));

        // A private chat line to the player names it as the receiver; the sender's row is the sender's.
        Ask(21, 9);
        Ask(13, 5);
        var whisper = session.Pushes.Where(p => p.Dest == 110).Select(p => (ASObject)p.Response!).Single(p => Convert.ToInt32(p["channelId"]) == 3);
        Assert.Equal($"specilId={Made} pname={Made} playerId=880012 playerName=路人甲", Fields(whisper, "specilId", "pname", "playerId", "playerName"));

        // Fights name it on its side: the prologue's (no rule), the idle boss's and a campaign wave's (rules' answers).
        string Fighter(int dest, int cmd, ASObject args) =>
            ((BattleFightValue)session.Ask(dest, cmd, args, typeof(BattleFightValue))["data"]!).battleInfo!.akObj!.nickName!;
        Assert.Equal(1, Convert.ToInt32(At(Ask(4, 7, new ASObject { ["dungeon_id"] = 66099, ["npc_id"] = 666001, ["type_army"] = 1 }), "actionResult")["result"]));
        Assert.Equal([Made, Made, Made], new[]
        {
            Fighter(1, 5, new ASObject { ["wave"] = 1 }), Fighter(42, 2, new ASObject()),
            Fighter(4, 2, new ASObject { ["npc_id"] = 666001, ["type_army"] = 1, ["wave"] = 1 }),
        });
    }

    /// <summary>Every reply and push the shipped fixtures answer where they name the sample, each of their bodies asked by
    /// its selecting arguments: none shows the sample to a role made here; a seeded role still meets it.</summary>
    [Fact]
    public void No_fixture_shows_the_sample_to_a_role_made_here()
    {
        var asked = SampleFixtures().ToList();
        Assert.Contains(asked, a => a.Dest == 43 && a.Cmd == 13);
        Assert.Contains(asked, a => a.Record == typeof(BattleFightValue));
        using var made = new Session(mServer, "own01", Password);
        using var sample = new Session(mServer, "hero01", "123456");
        var shown = new List<string>();
        foreach (var (dest, cmd, args, record) in asked)
            if (Names(made.Ask(dest, cmd, args, record))) shown.Add($"{dest}-{cmd} {Amf3Text.Describe(args)}");
        made.Ask(13, 5);
        shown.AddRange(made.Pushes.Where(p => Names(p.Response)).Select(p => $"push {p.Dest}-{p.Cmd}"));
        Assert.Empty(shown);
        Assert.True(Names(sample.Ask(13, 5)));
        Assert.True(Names(sample.Ask(1, 5, new ASObject { ["wave"] = 1 }, typeof(BattleFightValue))));
    }

    static readonly byte[] SampleUtf8 = Encoding.UTF8.GetBytes(Sample);

    static bool Names(object? value) => value switch
    {
        string text => text.Contains(Sample, StringComparison.Ordinal),
        ASObject row => row.Values.Any(Names),
        object[] list => list.Any(Names),
        null => false,
        _ when value.GetType().IsPrimitive => false,
        _ => ProtobufCoder.Encode(value) is { } bytes && bytes.AsSpan().IndexOf(SampleUtf8) >= 0,
    };

    /// <summary>The requests of the fixtures whose bodies or prepared files hold the sample's name: one per body, its
    /// selecting arguments set from the body's key.</summary>
    static IEnumerable<(int Dest, int Cmd, ASObject Args, Type? Record)> SampleFixtures()
    {
        foreach (var path in Directory.GetFiles(FixtureStore.DefaultFolder, "*-*.json"))
        {
            var name = Path.GetFileNameWithoutExtension(path).Split('-');
            if (name.Length != 2 || !int.TryParse(name[0], out int dest) || !int.TryParse(name[1], out int cmd)) continue;
            var fixture = FixtureStore.Load(path)!;
            var keys = new List<string?>();
            if (File.ReadAllText(path).Contains(Sample, StringComparison.Ordinal)) keys.AddRange([null, .. fixture.Bodies.Keys]);
            if (fixture.Prepared is { } prepared)
            {
                if (prepared.Default is { } file && Holds(prepared.Folder, file)) keys.Add(null);
                keys.AddRange(prepared.Files.Where(f => Holds(prepared.Folder, f.Value)).Select(f => f.Key));
            }
            var select = fixture.Prepared?.Select ?? fixture.Select;
            foreach (var key in keys.Distinct())
            {
                var args = new ASObject();
                if (key != null)
                    foreach (var (argument, value) in select.Zip(key.Split('/'))) args[argument] = value;
                yield return (dest, cmd, args, fixture.Record);
            }
        }
    }

    static bool Holds(string folder, string file) => File.ReadAllBytes(Path.Combine(folder, file)).AsSpan().IndexOf(SampleUtf8) >= 0;
}
