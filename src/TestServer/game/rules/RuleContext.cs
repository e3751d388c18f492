using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Game;

namespace TestServer.Rules;

/// <summary>
/// One request as a rule sees it: its arguments, the fixture it would otherwise get, the tables, and the account's
/// play state over the initial-data fixtures. Every change made through it is stored and gathers the push the client
/// reads: one user record update (100, 101) with each changed profile field, then one possession push (120, kind)
/// per changed record, in the order they changed.
/// </summary>
public sealed class RuleContext
{
    /// <summary>The profile fields of the resource ids (<c>bid</c> 9, or the id of a cost); 1 to 3 are the older rows
    /// of silver, gold and stamina that some replies still name.</summary>
    static readonly Dictionary<int, string> ResourceFields = new()
    {
        [1] = "silver", [2] = "gold", [3] = "orders",
        [99901] = "silver", [99902] = "gold", [99903] = "hero_soul", [99904] = "orders", [99905] = "endurace",
        [99906] = "seyen", [99911] = "exp",
    };

    readonly ReceivedRequest mRequest;
    readonly FixtureStore mFixtures;
    readonly ASObject mProfile;
    readonly Action<string> mLog;
    readonly Dictionary<string, List<JsonObject>> mBase = new(StringComparer.Ordinal);
    readonly List<string> mChangedFields = [];
    readonly List<RulePush> mRecordPushes = [];
    readonly List<RulePush> mEventPushes = [];

    internal RuleContext(string account, ReceivedRequest request, Fixture? fixture, FixtureStore fixtures, Tables tables,
        PlayerState state, ASObject profile, long now, Action<string> log)
    {
        Account = account;
        mRequest = request;
        Fixture = fixture;
        mFixtures = fixtures;
        Tables = tables;
        State = state;
        mProfile = profile;
        Now = now;
        mLog = log;
        Args = request.Args ?? new ASObject();
    }

    public string Account { get; }
    /// <summary>The request's destination, for a rule that serves several.</summary>
    public int Dest => mRequest.Dest;
    /// <summary>The role's name, as the enter record gives it; null for an account without a role.</summary>
    public string? Nickname => mProfile.GetValueOrDefault("nickname") as string;
    public ASObject Args { get; }
    /// <summary>The fixture the request would get without its rule; null when the folder has none.</summary>
    public Fixture? Fixture { get; }
    public Tables Tables { get; }
    public PlayerState State { get; }
    /// <summary>Unix seconds.</summary>
    public long Now { get; }

    public void Log(string line) => mLog($"rule {mRequest.Key} of {Account}: {line}");

    /// <summary>The fixture's body for this request (placeholders filled), or null without a fixture.</summary>
    public object? FixtureBody() => Fixture == null ? null : FixtureStore.BodyFor(Fixture, Args);

    /// <summary>The fixture's prepared body for this request, its <paramref name="variant"/> when the fixture lists
    /// one; null when the fixture has no prepared bodies.</summary>
    public PreparedBody? PreparedBody(string? variant) => Fixture?.Prepared?.For(Args, variant);

    /// <summary>The fixture's body when it answers a success (its "actionResult" with result 1), else null.</summary>
    public ASObject? FixtureSuccess() =>
        FixtureBody() is ASObject body && body.GetValueOrDefault("actionResult") is ASObject result && Long(result.GetValueOrDefault("result")) == 1
            ? body : null;

    /// <summary>Another pair's fixture body for this account, as that pair would answer these arguments; null without one.</summary>
    public object? FixtureBody(int dest, int cmd) =>
        mFixtures.Find(dest, cmd, Account) is { } other ? FixtureStore.BodyFor(other, Args) : null;

    /// <summary>The body of a push fixture ("pushes/dest-cmd.json"), or null without one.</summary>
    public object? PushFixtureBody(int dest, int cmd) =>
        mFixtures.FindPush(dest, cmd) is { } push ? FixtureStore.BodyFor(push, null) : null;

    /// <summary>The guilds led by accounts of this server (<see cref="AccountBook.Leaders"/>).</summary>
    public Func<IReadOnlyList<(int Family, string Guild, string Account, int UserId)>> Leaders { get; init; } = () => [];

    /// <summary>The server's prison runs (<see cref="RuleBook.Prison"/>); null for a book without a server.</summary>
    public HellRunBook? Prison { get; init; }

    /// <summary>Sends a push to another account's open connections, after this request's reply.</summary>
    public void PushTo(string account, int dest, int cmd, object body) => mEventPushes.Add(new RulePush(dest, cmd, body, Account: account));

    /// <summary>Sends a push of play's own after the reply and its resource pushes, <paramref name="delay"/> later.</summary>
    public void Push(int dest, int cmd, object body, TimeSpan delay = default) => mEventPushes.Add(new RulePush(dest, cmd, body, delay));

    public int Number(string key) => (int)Long(Args.GetValueOrDefault(key));

    public string Text(string key) => Convert.ToString(Args.GetValueOrDefault(key), CultureInfo.InvariantCulture) ?? "";

    public static long Long(object? value) => value switch
    {
        int i => i,
        long l => l,
        double d => (long)d,
        string s when long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out long n) => n,
        string s when double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) => (long)d,
        JsonValue v when v.GetValueKind() == System.Text.Json.JsonValueKind.Number => Long(v.ToJsonString()),
        JsonValue v when v.GetValueKind() == System.Text.Json.JsonValueKind.String => Long(v.GetValue<string>()),
        _ => 0,
    };

    // The profile.

    public long User(string field) => State.Get(mProfile, field, Now);

    public void SetUser(string field, long value)
    {
        State.Set(field, value, Now);
        mChangedFields.Remove(field);
        mChangedFields.Add(field);
    }

    /// <summary>Takes an amount of a profile field; false, changing nothing, when the player holds less.</summary>
    public bool Spend(string field, long amount)
    {
        if (amount <= 0) return true;
        long held = User(field);
        if (held < amount) return false;
        SetUser(field, held - amount);
        return true;
    }

    /// <summary>Adds to a profile field; experience climbs the player's level curve.</summary>
    public void Gain(string field, long amount)
    {
        if (amount == 0) return;
        if (field == "exp") PlayerLevels.Gain(this, amount);
        else SetUser(field, User(field) + amount);
    }

    /// <summary>The profile field of a resource id (99901 silver, 99902 gold ...), or null for one the profile lacks.</summary>
    public static string? FieldOf(int resource) => ResourceFields.GetValueOrDefault(resource);

    // The possessions.

    /// <summary>The records of a list as the player holds them now: the fixture's, changed by play, without the gone ones.</summary>
    public IEnumerable<JsonObject> Records(ListKind kind)
    {
        var changed = Changes(kind);
        foreach (var record in Base(kind))
        {
            int key = KeyOf(kind, record);
            if (!changed.TryGetValue(key, out var now)) yield return record;
            else if (Long(now["num"]) > 0) yield return now;
        }
        var based = Base(kind).Select(r => KeyOf(kind, r)).ToHashSet();
        foreach (var (key, record) in changed)
            if (!based.Contains(key) && Long(record["num"]) > 0) yield return record;
    }

    public JsonObject? Find(ListKind kind, int key) => Records(kind).FirstOrDefault(r => KeyOf(kind, r) == key);

    /// <summary>Stores a changed record (a copy) and pushes it, unless the reply itself carries it; a count of 0 takes it away.</summary>
    public void Put(ListKind kind, JsonObject record, bool push = true)
    {
        var copy = (JsonObject)record.DeepClone();
        Changes(kind, create: true)[KeyOf(kind, copy)] = copy;
        if (push) mRecordPushes.Add(new RulePush(120, kind.Push, FixtureStore.ToAmf(copy)!));
    }

    /// <summary>A reply's record of a held possession as play left it: the held record with the fields the fixture's
    /// reply changes from the initial list laid over it, kept unpushed (the client merges the reply). Null when the
    /// player holds no such record.</summary>
    public JsonObject? AsHeld(ListKind kind, ASObject replied)
    {
        int key = (int)Long(replied.GetValueOrDefault(kind.Key));
        if (Find(kind, key) is not { } held) return null;
        var initial = Base(kind).FirstOrDefault(r => KeyOf(kind, r) == key);
        var result = (JsonObject)held.DeepClone();
        foreach (var (field, value) in replied)
            if (ToJson(value) is var changed && (initial == null || !JsonNode.DeepEquals(initial[field], changed))) result[field] = changed;
        Put(kind, result, push: false);
        return result;
    }

    /// <summary>A fresh instance id above every one the fixtures use.</summary>
    public int NewId() => State.next_id++;

    /// <summary>The held count of an item (the stacks of a stacking list, the records of another).</summary>
    public long Count(ListKind kind, int item) =>
        Records(kind).Where(r => Long(r[kind.Item]) == item).Sum(r => kind.Stacks ? Long(r["num"]) : 1);

    /// <summary>Takes a count of a stacked item, from the stack <paramref name="first"/> first when given; false,
    /// changing nothing, when fewer are held.</summary>
    public bool Take(ListKind kind, int item, long num, int first = 0)
    {
        if (Count(kind, item) < num) return false;
        foreach (var stack in Records(kind).Where(r => Long(r[kind.Item]) == item).OrderBy(r => KeyOf(kind, r) == first ? 0 : 1).ToList())
        {
            if (num <= 0) break;
            long taken = Math.Min(num, Long(stack["num"]));
            var changed = (JsonObject)stack.DeepClone();
            changed["num"] = Json(Long(stack["num"]) - taken);
            Put(kind, changed);
            num -= taken;
        }
        return true;
    }

    /// <summary>Adds a reward: a resource to the profile, a stacked item to its first stack (or a new one), other
    /// possessions as new records. False, with a log line, for a kind the state does not hold.</summary>
    public bool Grant(int bid, int id, long num, string? ctype = null)
    {
        if (num <= 0) return true;
        // A kind 0 names its resource by its text; kind 9 by its id.
        string? field = bid switch
        {
            0 => ctype switch { "silver" => "silver", "gold" => "gold", "exp" => "exp", "order" => "orders", _ => FieldOf(id) },
            9 => FieldOf(id),
            _ => null,
        };
        if (field != null)
        {
            Gain(field, num);
            return true;
        }
        if (ListKind.OfBid(bid) is not { } kind)
        {
            Log($"reward {bid},{id},{num} is of a kind the play state does not hold");
            return false;
        }
        if (kind.Stacks)
        {
            var stack = Records(kind).FirstOrDefault(r => Long(r[kind.Item]) == id);
            var changed = stack != null ? (JsonObject)stack.DeepClone() : NewRecord(kind, id, 0);
            changed["num"] = Json(Long(changed["num"]) + num);
            Put(kind, changed);
            return true;
        }
        for (long i = 0; i < num; i++) Put(kind, NewRecord(kind, id, 1));
        return true;
    }

    /// <summary>Grants every reward of a reply's list: records with <c>bid</c>, <c>id</c>, <c>num</c> (and <c>ctype</c>),
    /// or a text of "bid,id,num" entries joined by "|".</summary>
    public void GrantAll(object? rewards)
    {
        switch (rewards)
        {
            case string text:
                foreach (var part in text.Split('|', StringSplitOptions.RemoveEmptyEntries))
                {
                    var numbers = part.Split(',', ':');
                    if (numbers.Length >= 3) Grant((int)Long(numbers[0]), (int)Long(numbers[1]), Long(numbers[2]));
                }
                break;
            case IEnumerable<object?> list:
                foreach (var entry in list.OfType<ASObject>())
                    Grant((int)Long(entry.GetValueOrDefault("bid")), (int)Long(entry.GetValueOrDefault("id")), Long(entry.GetValueOrDefault("num")),
                        entry.GetValueOrDefault("ctype") as string);
                break;
        }
    }

    /// <summary>A new possession record as its initial-data list holds one, at its first level.</summary>
    JsonObject NewRecord(ListKind kind, int item, long num)
    {
        int id = NewId();
        if (kind == ListKind.HeroDebris) return new JsonObject { ["etid"] = id, ["id"] = item, ["num"] = Json(num) };
        // A new hero waits in the bag, where the lineup's choice lists it.
        if (kind == ListKind.Hero)
            return new JsonObject
            {
                ["htid"] = id, ["hero_id"] = item, ["hero_name"] = Tables.Row("XmlHero", item)?.GetValueOrDefault("name") ?? "",
                ["hero_level"] = 1, ["qua"] = Json(Tables.Number("XmlHero", item, "quality")), ["num"] = 1, ["relive_level"] = 0, ["is_on"] = OpeningRules.Bench,
                ["form_id"] = 0, ["hpos"] = 0, ["exp"] = 0, ["awaken_lv"] = 0, ["daoheng_lv"] = 0, ["now_exp"] = 0,
            };
        var record = new JsonObject { [kind.Key] = id, [kind.Item] = item, ["num"] = Json(num), ["major_type"] = kind.Bid };
        if (kind == ListKind.Equip)
            foreach (var (field, value) in new (string, int)[] { ("level", 1), ("hero_id", 0), ("hpos", 0), ("evolve_lv", 0), ("refine", 0), ("refine_exp", 0) })
                record[field] = value;
        if (kind == ListKind.Treasure)
            foreach (var field in new[] { "level", "hero_id", "refine", "exp", "hpos", "evolve_exp", "evolve_lv" }) record[field] = 0;
        return record;
    }

    /// <summary>A number as the fixtures write it: a whole JSON number, 32 bits where it fits.</summary>
    public static JsonNode Json(long value) =>
        value is >= int.MinValue and <= int.MaxValue ? JsonValue.Create((int)value) : JsonValue.Create(value);

    /// <summary>A reply's record as the state keeps it: AMF objects and arrays as JSON, numbers whole or not.</summary>
    public static JsonNode? ToJson(object? value) => value switch
    {
        ASObject record => new JsonObject(record.Select(f => KeyValuePair.Create(f.Key, ToJson(f.Value)))),
        object[] list => new JsonArray([.. list.Select(ToJson)]),
        string text => JsonValue.Create(text),
        bool flag => JsonValue.Create(flag),
        double d => JsonValue.Create(d),
        null => null,
        _ => Json(Long(value)),
    };

    static int KeyOf(ListKind kind, JsonObject record) => (int)Long(record[kind.Key]);

    Dictionary<int, JsonObject> Changes(ListKind kind, bool create = false)
    {
        if (State.lists.TryGetValue(kind.Name, out var changes)) return changes;
        changes = new Dictionary<int, JsonObject>();
        if (create) State.lists[kind.Name] = changes;
        return changes;
    }

    /// <summary>The account's initial-data fixture of a list (its own folder's, else the shared one), read once per request.</summary>
    List<JsonObject> Base(ListKind kind)
    {
        if (mBase.TryGetValue(kind.Name, out var list)) return list;
        var body = mFixtures.Find(kind.Dest, kind.Cmd, Account)?.Body;
        list = body is { ValueKind: JsonValueKind.Object } json && json.TryGetProperty(kind.Field, out var field) && field.ValueKind == JsonValueKind.Array
            ? field.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.Object).Select(e => JsonObject.Create(e)!).ToList()
            : [];
        return mBase[kind.Name] = list;
    }

    /// <summary>The pushes of every change: the user record update first, then the possession merges, then play's own.</summary>
    internal IReadOnlyList<RulePush> Pushes()
    {
        var pushes = new List<RulePush>();
        if (mChangedFields.Count > 0)
            pushes.Add(new RulePush(100, 101, new ASObject
            {
                ["list"] = mChangedFields.Select(f => (object)new ASObject
                {
                    ["type"] = f, ["value"] = User(f).ToString(CultureInfo.InvariantCulture),
                }).ToArray(),
            }));
        pushes.AddRange(mRecordPushes);
        pushes.AddRange(mEventPushes);
        return pushes;
    }
}
