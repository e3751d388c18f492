using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Game;

namespace TestServer;

/// <summary>
/// The test server's accounts: a name, a password, a user id and a role (nickname and sex) or none.
/// Seeded from "accounts/seed.json" of the fixture folder; registrations, roles, renames and guide
/// steps are written to a store file when one is given, so they survive a restart. It answers the
/// login road's pairs in place of fixture files: (99,1) login, (1,1) create, (1,2) enter, (1,4)
/// guide step, (1,10) rename and (25,19) share reward. Thread-safe: connections call it from
/// their read loops, the content host from its request tasks.
/// </summary>
public sealed class AccountBook
{
    public const int ServerId = 1;
    public const int MaxNameLength = 6;
    public const string SeedFile = "accounts/seed.json";
    public const string PlayerFile = "accounts/player.json";

    sealed class Account
    {
        public required string name;
        public required string hash;
        public int user_id;
        public string? nickname;
        public int sex;
        public int step_id;
        /// <summary>The role's level; 0 keeps the shared player file's.</summary>
        public int level;
        /// <summary>The experience that level needs to the next, as the server's level curve gives it; 0 keeps the player file's.</summary>
        public int max_exp;
        /// <summary>The role's guild, post (1 leader) and guild-war flag; a guild id of 0 keeps the player file's.</summary>
        public int family_id;
        public string? family_name;
        public int family_place;
        public int fsiege;
        /// <summary>The city's guild-war notices: the sign-up (<c>fsign</c>) and the palace banquet (<c>clb</c>); 0 keeps the player file's.</summary>
        public int fsign, clb;
        /// <summary>Red-dot counters of the enter record set for this account, by slot (veteran01's server leader is open).</summary>
        public Dictionary<int, int>? ext_icon;
        public long created;
        /// <summary>Whether the role was made here by (1,1): such a role starts the tutorial, a seeded one is past it.</summary>
        public bool server_role;
        /// <summary>What play has changed, once the rules have met the account.</summary>
        public PlayerState? player;
    }

    static readonly JsonSerializerOptions StoreOptions = new() { IncludeFields = true, WriteIndented = true };

    readonly object mGate = new();
    readonly Dictionary<string, Account> mAccounts = new(StringComparer.Ordinal);
    readonly Dictionary<int, string> mSigns = new();
    readonly string mPlayerPath;
    readonly string? mStorePath;
    /// <summary>The user id of the next account made here: above every id the fixtures give a player (880000-881999 and
    /// such), so the client never takes a stranger's row for the new role's own.</summary>
    int mNextUserId = FirstMadeUserId;

    const int FirstMadeUserId = 8900001;

    /// <param name="fixtureFolder">The game fixture folder holding "accounts/".</param>
    /// <param name="storePath">Where registrations are kept across restarts; null keeps them in memory only.</param>
    public AccountBook(string fixtureFolder, string? storePath = null)
    {
        mPlayerPath = Path.Combine(fixtureFolder, PlayerFile);
        mStorePath = storePath;
        foreach (var account in ReadSeed(Path.Combine(fixtureFolder, SeedFile))) Add(account);
        if (storePath != null && File.Exists(storePath)) ReadStore(storePath);
    }

    /// <summary>The clock of role creation times, in Unix seconds.</summary>
    public Func<long> Clock { get; set; } = () => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>Whether the book answers this pair.</summary>
    public static bool Owns(int dest, int cmd) => (dest, cmd) is (99, 1) or (1, 1) or (1, 2) or (1, 4) or (1, 10) or (25, 19);

    /// <summary>The role name of an account, or null (no such account or no role yet).</summary>
    public string? RoleOf(string name)
    {
        lock (mGate) return mAccounts.GetValueOrDefault(name)?.nickname;
    }

    /// <summary>The account name a connection has logged in with, or null before a login.</summary>
    public string? NameOf(AccountSession session)
    {
        lock (mGate) return session.UserId == 0 ? null : mAccounts.Values.FirstOrDefault(a => a.user_id == session.UserId)?.name;
    }

    /// <summary>The role the sample's own rows of a reply stand for (<see cref="OwnRows"/>): a role made here, by its
    /// name, id, level and leading hero; null for a seeded role, an account without a role or an unknown name.</summary>
    public OwnRows.Asker? MadeRole(string? name)
    {
        if (name == null) return null;
        lock (mGate)
        {
            if (mAccounts.GetValueOrDefault(name) is not { player: { made_here: true } state, nickname: { Length: > 0 } nickname } account) return null;
            // The play state holds the level from the first enter on (OpeningRules.Begin), and a role made here leads
            // with its sex's hero; the player file is read only before that.
            long level = state.user.TryGetValue("level", out long stored) ? stored : state.Get(Profile(account), "level", Clock());
            long hero = state.user.TryGetValue("hero_id", out long led) ? led : LeaderOf(account.sex);
            return new OwnRows.Asker(nickname, account.user_id, level, hero);
        }
    }

    /// <summary>The guilds led by accounts of this server (their seed's or store's <c>family_place</c> 1): the guild's
    /// id and name, the leader's account name and user id.</summary>
    public IReadOnlyList<(int Family, string Guild, string Account, int UserId)> Leaders()
    {
        lock (mGate)
            return mAccounts.Values.Where(a => a.family_id != 0 && a.family_place == 1)
                .Select(a => (a.family_id, a.family_name ?? "", a.name, a.user_id)).ToList();
    }

    /// <summary>The guide step last saved for an account, 0 when none.</summary>
    public int StepOf(string name)
    {
        lock (mGate) return mAccounts.GetValueOrDefault(name)?.step_id ?? 0;
    }

    /// <summary>
    /// The registration form of the operator endpoint: "ok:" and a message, or "fail:" a code ":"
    /// and a message. Names are 4 to 16 lower-case letters and digits.
    /// </summary>
    public string Register(string? username, string? password, string? repassword)
    {
        if (string.IsNullOrEmpty(username) || string.IsNullOrEmpty(password)) return "fail:1:账号或密码不能为空";
        if (username.Length is < 4 or > 16 || !username.All(c => c is >= 'a' and <= 'z' or >= '0' and <= '9'))
            return "fail:2:账号须为4到16位小写字母和数字";
        if (password != repassword) return "fail:3:两次密码不一致";
        lock (mGate)
        {
            if (mAccounts.ContainsKey(username)) return "fail:4:账号已存在";
            Add(new Account { name = username, hash = Hash(username, password), user_id = mNextUserId });
            Save();
        }
        return "ok:注册成功";
    }

    /// <summary>The reply body of a request of an owned pair on a connection.</summary>
    public object Answer(AccountSession session, ReceivedRequest request)
    {
        var args = request.Args ?? new ASObject();
        lock (mGate)
        {
            return (request.Dest, request.Cmd) switch
            {
                (99, 1) => Login(session, args),
                (1, 1) => Create(session, args),
                (1, 2) => Enter(session, args),
                (1, 4) => SaveStep(session, args),
                (1, 10) => Rename(session, args),
                _ => Result(1, "", coldTime: 1),
            };
        }
    }

    object Login(AccountSession session, ASObject args)
    {
        string name = Text(args, "userName");
        // The publisher vouches for an SDK login (it carries a session id); its account is made on first sight.
        bool sdk = Text(args, "sessionId").Length > 0;
        if (!mAccounts.TryGetValue(name, out var account))
        {
            if (!sdk || name.Length == 0) return LoginRefused("账号不存在");
            Add(account = new Account { name = name, hash = "", user_id = mNextUserId });
            Save();
        }
        else if (!sdk && account.hash != Hash(name, Text(args, "passWord")))
        {
            return LoginRefused("账号或密码错误");
        }
        session.UserId = account.user_id;
        var sign = Convert.ToHexString(RandomNumberGenerator.GetBytes(16)).ToLowerInvariant();
        mSigns[account.user_id] = sign;
        return new ASObject
        {
            ["actionResult"] = Result(1, ""),
            ["info"] = new ASObject
            {
                ["type"] = "ok",
                ["status"] = account.nickname == null ? 1 : 2,
                ["server_id"] = ServerId,
                ["user_id"] = account.user_id,
                ["user_name"] = account.name,
                ["p_uid"] = account.user_id.ToString(CultureInfo.InvariantCulture),
                ["p_name"] = account.name,
                ["p_status"] = 0,
                ["check_key"] = sign,
            },
        };
    }

    static ASObject LoginRefused(string message) => new() { ["actionResult"] = Result(0, message), ["info"] = new ASObject() };

    object Create(AccountSession session, ASObject args)
    {
        if (Signed(session, args) is not { } account) return Result(0, "登录已失效，请重新登录");
        if (account.nickname != null) return Result(0, "该账号已有角色");
        if (NameRefusal(Text(args, "userName")) is { } refusal) return Result(0, refusal);
        account.nickname = Text(args, "userName");
        account.sex = Number(args, "sex_id") == 2 ? 2 : 1;
        account.created = Clock();
        account.server_role = true;
        account.player = new PlayerState { made_here = true, idle_stage = HandUpBoxRewardPopup.FirstStage };
        Save();
        return Result(1, "");
    }

    object Enter(AccountSession session, ASObject args)
    {
        if (Signed(session, args) is not { } account) return new ASObject { ["actionResult"] = Result(0, "登录已失效，请重新登录") };
        if (account.nickname == null) return new ASObject { ["actionResult"] = Result(0, "请先创建角色") };
        var player = Profile(account);
        account.player?.Overlay(player, Clock());
        var (step, newer) = account.server_role
            ? Resume(account.step_id, account.player?.idle_stage ?? HandUpBoxRewardPopup.FirstStage, account.player?.recruits ?? 0)
            : (account.step_id, 1);
        player["step_point"] = step;
        player["is_newer"] = newer;
        player["createTime"] = (int)account.created;
        return new ASObject { ["actionResult"] = Result(1, "", coldTime: (int)account.created), ["playerVO"] = player };
    }

    /// <summary>
    /// Where a role made here resumes the tutorial after a login, from the save point it sent last (0: none) and what
    /// its play shows it did after it (its idle stage, its recruitments): the step the chain stands at, never one the
    /// player has passed, but the screen's way in again where a step needs its screen open; and whether the opening
    /// chain is behind it. The prologue's battle cannot be taken up in the middle: a point after its story (1002) or
    /// inside it (1003, 1004) starts that battle again without the story. From
    /// the end of guide 13 (its last boss won) the city starts nothing: the later opening guides have triggers of their
    /// own. The points 1007, 1008 and 1010 are never sent.
    /// </summary>
    public static (int StepPoint, int IsNewer) Resume(int point, int idleStage = HandUpBoxRewardPopup.FirstStage, int recruits = 0)
    {
        int won = idleStage - HandUpBoxRewardPopup.FirstStage;
        return point switch
        {
            < 1002 => (9000, 0),
            < 1005 => (PrologueBattle, 0),
            // The first boss's press, unless that boss already fell (the quit came before its result was confirmed).
            1005 => won == 0 ? (FirstBossPress, 0) : (AfterFirstBoss, 0),
            // Guide 11 saves nothing: a recruitment made tells that the shop is behind the role.
            < 1009 => recruits == 0 ? (AfterFirstBoss, 0) : (12000, 0),
            < 1011 => (12000, 0),
            1011 => won switch
            {
                < 2 => (13006, 0),
                2 => (13014, 0),
                _ => (PastOpening, 1),
            },
            _ => (PastOpening, 1),
        };
    }

    /// <summary>Resume steps inside guides 9 and 10: the prologue's battle, the idle view's boss button, the line after
    /// the first boss fight.</summary>
    public const int PrologueBattle = 9007, FirstBossPress = 10104, AfterFirstBoss = 10013;

    /// <summary>
    /// The leading hero (<c>XmlHero</c>) of a role made here: 黄忠 of quality 3 for a man, 貂蝉 of quality 4 for a woman,
    /// so that both ends of the opening chain are played (a quality-3 leader goes on into the relive guide).
    /// </summary>
    public static int LeaderOf(int sex) => sex == 2 ? 10002 : 10005;

    /// <summary>The step point of a role past the opening chain: above every step the city resumes.</summary>
    public const int PastOpening = 22000;

    /// <summary>The player file's counters with the account's own laid over them, the list grown to the highest slot.</summary>
    static object[] Counters(object? shared, Dictionary<int, int> own)
    {
        var list = (shared as System.Collections.IList)?.Cast<object>().ToList() ?? [];
        foreach (var (slot, value) in own)
        {
            if (slot < 0) continue;
            while (list.Count <= slot) list.Add(0);
            list[slot] = value;
        }
        return [.. list];
    }

    /// <summary>The enter record of an account before play changed it: the player file with the account's own fields.</summary>
    ASObject Profile(Account account)
    {
        var player = (ASObject)FixtureStore.ToAmf(FixtureStore.ReadJson(mPlayerPath))!;
        player["id"] = account.user_id;
        player["accountId"] = account.name;
        player["nickname"] = account.nickname;
        player["sex"] = account.sex;
        player["step_point"] = account.step_id;
        if (account.server_role) player["hero_id"] = LeaderOf(account.sex);
        if (account.level > 0) player["level"] = account.level;
        if (account.max_exp > 0) player["max_exp"] = account.max_exp;
        if (account.family_id > 0)
        {
            player["family_id"] = account.family_id;
            player["family_name"] = account.family_name ?? "";
            player["family_place"] = account.family_place;
            player["fsiege"] = account.fsiege;
        }
        if (account.fsign > 0) player["fsign"] = account.fsign;
        if (account.clb > 0) player["clb"] = account.clb;
        if (account.ext_icon is { Count: > 0 } counters) player["ext_icon"] = Counters(player.GetValueOrDefault("ext_icon"), counters);
        return player;
    }

    /// <summary>
    /// A registered account with a role as (1,1) makes one, its tutorial saved at <paramref name="stepId"/> and its play
    /// state laid by <paramref name="place"/>: a test or a play session starts where a new player's road would stand.
    /// </summary>
    public void MakeRole(string name, string password, string nickname, int sex, int stepId, Action<PlayerState> place)
    {
        lock (mGate)
        {
            if (mAccounts.ContainsKey(name)) throw new InvalidOperationException("account " + name + " exists");
            var player = new PlayerState { made_here = true, idle_stage = HandUpBoxRewardPopup.FirstStage };
            place(player);
            Add(new Account
            {
                name = name, hash = Hash(name, password), user_id = mNextUserId, nickname = nickname, sex = sex == 2 ? 2 : 1,
                step_id = stepId, created = Clock(), server_role = true, player = player,
            });
            Save();
        }
    }

    /// <summary>
    /// Runs a rule over an account's play state (made on first sight) and its enter record, under the book's lock, and
    /// keeps what it changed in the store. Null when the book has no such account.
    /// </summary>
    public T? Play<T>(string name, Func<PlayerState, ASObject, T?> rule) where T : class
    {
        lock (mGate)
        {
            if (!mAccounts.TryGetValue(name, out var account)) return null;
            account.player ??= new PlayerState();
            var result = rule(account.player, Profile(account));
            Save();
            return result;
        }
    }

    object SaveStep(AccountSession session, ASObject args)
    {
        if (session.UserId == 0 || Number(args, "user_id") != session.UserId) return Result(0, "用户不符");
        var account = mAccounts.Values.First(a => a.user_id == session.UserId);
        account.step_id = Number(args, "step_id");
        Save();
        return Result(1, "");
    }

    object Rename(AccountSession session, ASObject args)
    {
        var account = mAccounts.Values.FirstOrDefault(a => a.user_id == session.UserId && session.UserId != 0);
        if (account?.nickname == null) return Result(0, "请先创建角色");
        var name = Text(args, "nickname");
        if (name != account.nickname && NameRefusal(name) is { } refusal) return Result(0, refusal);
        account.nickname = name;
        Save();
        return Result(1, "");
    }

    // The sign of the last login proves the user on any connection (a reconnect is a new one).
    Account? Signed(AccountSession session, ASObject args)
    {
        int userId = Number(args, "user_id");
        if (userId == 0 || !mSigns.TryGetValue(userId, out var sign) || sign != Text(args, "sign")) return null;
        session.UserId = userId;
        return mAccounts.Values.First(a => a.user_id == userId);
    }

    string? NameRefusal(string name)
    {
        if (name.Trim().Length == 0) return "名字不能为空";
        if (name.Length > MaxNameLength) return "名字不能超过" + MaxNameLength + "个字";
        if (mAccounts.Values.Any(a => a.nickname == name)) return "该名字已被使用";
        return null;
    }

    static ASObject Result(int result, string message, int coldTime = 0) =>
        new() { ["result"] = result, ["status"] = 0, ["msg"] = message, ["cold_time"] = coldTime };

    static string Text(ASObject args, string key) => Convert.ToString(args.GetValueOrDefault(key), CultureInfo.InvariantCulture) ?? "";

    static int Number(ASObject args, string key) =>
        int.TryParse(Text(args, key), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    // Only a hash is kept; the store never holds a password.
    static string Hash(string name, string password) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(name + "\n" + password))).ToLowerInvariant();

    void Add(Account account)
    {
        mAccounts[account.name] = account;
        mNextUserId = Math.Max(mNextUserId, account.user_id + 1);
    }

    static IEnumerable<Account> ReadSeed(string path)
    {
        if (!File.Exists(path)) yield break;
        var list = JsonNode.Parse(File.ReadAllText(path))?["accounts"] as JsonArray
            ?? throw new InvalidDataException(path + ": an \"accounts\" list is expected");
        foreach (var item in list.OfType<JsonObject>())
        {
            string name = (string?)item["name"] ?? throw new InvalidDataException(path + ": an account without a name");
            yield return new Account
            {
                name = name,
                hash = Hash(name, (string?)item["password"] ?? ""),
                user_id = (int?)item["user_id"] ?? throw new InvalidDataException(path + ": " + name + " has no user_id"),
                nickname = (string?)item["nickname"],
                sex = (int?)item["sex"] ?? 1,
                step_id = (int?)item["step_id"] ?? 0,
                level = (int?)item["level"] ?? 0,
                max_exp = (int?)item["max_exp"] ?? 0,
                family_id = (int?)item["family_id"] ?? 0,
                family_name = (string?)item["family_name"],
                family_place = (int?)item["family_place"] ?? 0,
                fsiege = (int?)item["fsiege"] ?? 0,
                fsign = (int?)item["fsign"] ?? 0,
                clb = (int?)item["clb"] ?? 0,
                ext_icon = item["ext_icon"] is JsonObject counters
                    ? counters.Where(c => int.TryParse(c.Key, out _) && c.Value is JsonValue).ToDictionary(c => int.Parse(c.Key), c => (int)c.Value!)
                    : null,
            };
        }
    }

    void ReadStore(string path)
    {
        try
        {
            foreach (var account in JsonSerializer.Deserialize<List<Account>>(File.ReadAllText(path), StoreOptions) ?? []) Add(account);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Console.WriteLine("[accounts] store " + path + " not read: " + e.Message);
        }
    }

    void Save()
    {
        if (mStorePath == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(mStorePath))!);
            var temp = mStorePath + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(mAccounts.Values.ToList(), StoreOptions));
            File.Move(temp, mStorePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.WriteLine("[accounts] store " + mStorePath + " not written: " + e.Message);
        }
    }
}

/// <summary>What one connection has proved: the user id of its last accepted login (0 before one).</summary>
public sealed class AccountSession
{
    public int UserId { get; set; }
}
