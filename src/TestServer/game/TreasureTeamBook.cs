using Game;

namespace TestServer;

/// <summary>
/// The two-player treasure-map team (dest 38), one room per account, with the second player played by the server:
/// (38,1) opens a room with the player as captain alone; an invitation (38,3) or a guild member's call (38,4 with an
/// <c>invite_id</c>) brings that player in a moment later and pushes the team change (100,121); an accepted
/// invitation (38,4 with <c>invite_id</c> 0) seats the player as the member of the inviting captain's room; (38,2)
/// answers the room; (38,5) kicks the member, (38,6) leaves and (38,8) dissolves; (38,9) with both seated fights:
/// the push (100,122) names the team battle "team-map-1" and the room ends. Pairs with a file in the fixture folder
/// keep their file. Thread-safe: connections call it from their read loops.
/// </summary>
public sealed class TreasureTeamBook
{
    public const int Dest = 38;
    public const int Dungeon = 3;
    public const string BattleKey = "team-map-1";
    /// <summary>How long the second player takes to take the seat.</summary>
    public static readonly TimeSpan JoinDelay = TimeSpan.FromMilliseconds(300);

    sealed class Room
    {
        public int fuben = Dungeon;
        public string team = "";
        public required ASObject captain;
        public ASObject? member;
    }

    readonly object mGate = new();
    readonly Dictionary<string, Room> mRooms = new(StringComparer.Ordinal);

    /// <summary>The reply to a dest-38 request of an account (null: not logged in) and the pushes to send after it,
    /// each after its delay; a push's action runs (under the book's lock) just before it is sent.</summary>
    public (ASObject Body, List<(TimeSpan Delay, Action? Change, PushFrame Push)> Pushes) Answer(string? account, ReceivedRequest request)
    {
        var args = request.Args ?? new ASObject();
        var key = account ?? "";
        var pushes = new List<(TimeSpan, Action?, PushFrame)>();
        lock (mGate)
        {
            mRooms.TryGetValue(key, out var room);
            switch (request.Cmd)
            {
                case 1:
                    room = mRooms[key] = new Room { captain = Self(account), team = $"map-{UserId(account)}-{Number(args, "item_id")}" };
                    return (Team(room, nested: true), pushes);
                case 2:
                    return (Team(room, nested: true), pushes);
                case 3:
                    if (room != null) Seat(room, Number(args, "invite_id"), pushes);
                    return (Ok(), pushes);
                case 4 when Number(args, "invite_id") == 0:
                    mRooms[key] = new Room
                    {
                        fuben = Number(args, "fuben_id"), team = Convert.ToString(args.GetValueOrDefault("team_id")) ?? "",
                        captain = Member(880002, "队长", 1002, "百战军团", 1520000), member = Self(account),
                    };
                    return (Ok(), pushes);
                case 4 when room != null:
                    Seat(room, Number(args, "invite_id"), pushes);
                    return (Ok(), pushes);
                case 5 when room != null:
                    room.member = null;
                    return (Ok(), pushes);
                case 6 or 8:
                    mRooms.Remove(key);
                    return (Ok(), pushes);
                case 9 when room?.member != null:
                    mRooms.Remove(key);
                    pushes.Add((TimeSpan.Zero, null, new PushFrame(100, 122, new ASObject { ["battle_key"] = BattleKey })));
                    return (Ok(), pushes);
                case 9:
                    return (Refused("未达到开战最低人数"), pushes);
                default:
                    return (Refused("队伍不存在"), pushes);
            }
        }
    }

    // The invited or called player takes the seat a moment later, and the captain hears of the change.
    void Seat(Room room, int userid, List<(TimeSpan, Action?, PushFrame)> pushes) =>
        pushes.Add((JoinDelay, () => { lock (mGate) room.member = Member(userid, "林小舟" + userid % 100, 1005, "[逍遥]阁", 987654); },
            new PushFrame(100, 121, new ASObject())));

    static int UserId(string? account) => account == "veteran01" ? 880002 : 880000;

    static ASObject Self(string? account) => account == "veteran01"
        ? Member(880002, "百战老兵", 1002, "百战军团", 2350000)
        : Member(880000, "热血的飞翔", 1001, "", 1234567);

    static ASObject Member(int userid, string nickname, int hero, string fname, long power) => new()
    {
        ["nickname"] = nickname, ["pri"] = 0, ["id"] = userid, ["userid"] = userid, ["hero_id"] = hero, ["level"] = 60,
        ["battle_num"] = power, ["fid"] = fname.Length > 0 ? 7001 : 0, ["fname"] = fname,
    };

    static ASObject Team(Room? room, bool nested)
    {
        var team = new List<object>();
        if (room != null)
        {
            team.Add(room.captain);
            if (room.member != null) team.Add(room.member);
        }
        var body = new ASObject { ["team_id"] = room?.team ?? "", ["fuben_id"] = room?.fuben ?? Dungeon, ["small_team"] = team.ToArray() };
        if (nested) body["actionResult"] = Result(1, "");
        return body;
    }

    static ASObject Ok() => Result(1, "");

    static ASObject Refused(string message) => Result(0, message);

    static ASObject Result(int result, string message) => new() { ["result"] = result, ["status"] = 0, ["msg"] = message };

    static int Number(ASObject args, string key) => (int)Rules.RuleContext.Long(args.GetValueOrDefault(key));
}
