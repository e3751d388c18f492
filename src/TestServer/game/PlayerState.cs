using System.Text.Json.Nodes;
using Game;

namespace TestServer;

/// <summary>
/// What an account's play has changed, kept in the account store: the profile fields a rule has set (the rest read as
/// the player file and the seed give them), the possession records that differ from the initial-data fixtures (a
/// count of 0 is a record gone), the secret-store goods bought and the next free instance id. An account that has
/// not played yet has none of it, so its replies are the fixtures'.
/// </summary>
public sealed class PlayerState
{
    /// <summary>Profile fields by the user record's names ("gold", "silver", "seyen", "orders" ...).</summary>
    public Dictionary<string, long> user = new(StringComparer.Ordinal);
    /// <summary>Unix seconds at which the stored stamina ("orders") was set; it refills from then on.</summary>
    public long orders_time;
    /// <summary>Changed possession records by list name, then by instance id.</summary>
    public Dictionary<string, Dictionary<int, JsonObject>> lists = new(StringComparer.Ordinal);
    /// <summary>The secret store's goods (<c>sid</c>) bought since its last refresh.</summary>
    public List<int> bought = [];
    /// <summary>The secret store's refreshes since the account began: the fixture's free ones go first.</summary>
    public int refreshes;
    /// <summary>The night fair's offers taken or given up: the first is (42, 7)'s, every later one (42, 8)'s.</summary>
    public int fair_offers;
    /// <summary>Fast idles used beyond those the idle state's fixture counts.</summary>
    public int fast_idles;
    /// <summary>The instance id the next new possession gets: above every id the fixtures use.</summary>
    public int next_id = 990001;
    /// <summary>The ranked season's opponents beaten since the race's last refresh, as "type:accountid:serverid".</summary>
    public List<string> hero_rank_beaten = [];
    /// <summary>The ranked season's challenges fought ("fought:type") and bought ("bought:type") beyond the fixture's.</summary>
    public Dictionary<string, int> hero_rank_counts = new(StringComparer.Ordinal);
    /// <summary>The contests', challenges' and guild's scores (<see cref="Rules.ContestState"/>).</summary>
    public Rules.ContestState contests = new();

    /// <summary>A role made on this server by (1,1): it starts the opening as a new player (the leader alone in the
    /// lineup, its own idle stage, the second recruitment package free until it is used).</summary>
    public bool made_here;
    /// <summary>Whether such a role's opening lineup has been laid over its hero list (at its first enter).</summary>
    public bool opening_laid;
    /// <summary>Such a role's idle stage, raised by every won boss fight; 0 (a seeded role) answers the idle fixture's.</summary>
    public int idle_stage;
    /// <summary>The last idle stage box the role claimed (42, 5), answered as the idle state's <c>hgbox</c>; 0 none yet.</summary>
    public int idle_box;
    /// <summary>Recruitments (22, 2) such a role has made.</summary>
    public int recruits;
    /// <summary>Such a role's campaign: the nodes it has beaten (<c>npc_id</c>) with their stars and tries, as
    /// [degree, fight]; the chapter list (4, 1) is drawn from it.</summary>
    public Dictionary<int, int[]> nodes = [];
    /// <summary>Such a role's campaign chests claimed, as "dungeon_id:cstar".</summary>
    public List<string> chests = [];
    /// <summary>The nodes whose fight such a role has lost: a later fight of one gets its fixture's "again" report.</summary>
    public List<int> lost_nodes = [];
    /// <summary>When the idle panel's limited VIP offers (25, 23) end, by offer id, in Unix seconds: set at their first
    /// answer from the fixture's seconds left, so later answers count down from there.</summary>
    public Dictionary<int, long> vip_offer_ends = [];
    /// <summary>When the daily offline award's countdown (23, 5) ends, in Unix seconds; 0 before its first answer.</summary>
    public long offline_award_end;
    /// <summary>The kinds of one-item offer (22, 9) a won challenge has opened and no purchase has closed: 1 the
    /// tower's, 2 the elite campaign's.</summary>
    public List<int> limit_offers = [];
    /// <summary>Such a role's star collection stage (an <c>XmlCollectStar</c> row) after its claims; 0 before its first.</summary>
    public int collect_star;

    /// <summary>Unix seconds of the account's last enter; 0 before its first.</summary>
    public long entered;
    /// <summary>The qi-orb draw star the last draw left; 0 while the list's fixture gives it.</summary>
    public int qi_star;
    /// <summary>Qi pieces drawn less those spent on exchanges, beside the count the pieces' fixture gives.</summary>
    public int qi_pieces;
    /// <summary>The rune-stone shop's stones on offer: 0 the opening's (31, 14) list, 1 the refresh's (31, 16); each
    /// refresh, asked or on the shop's own clock, turns to the other.</summary>
    public int stone_shop;
    /// <summary>Unix seconds of the rune-stone shop's next refresh on its own clock; 0 before its first opening.</summary>
    public long stone_shop_until;
    /// <summary>The rune-stone shop's stone slots (shop row ids) bought since its last refresh.</summary>
    public List<int> stone_shop_bought = [];

    /// <summary>The shop's, the activity pages' and the lotteries' counts by "area:key" (purchases of a goods row, draws,
    /// points, the Unix second a countdown ends ...), beside what their fixtures count.</summary>
    public Dictionary<string, long> counts = new(StringComparer.Ordinal);
    /// <summary>The rows those pages have paid out, by "area:scope:key", so that each is claimed once.</summary>
    public HashSet<string> claimed = new(StringComparer.Ordinal);

    /// <summary>Seconds per point of stamina refilled below its cap.</summary>
    public const int OrderSeconds = 300;

    /// <summary>A profile field: the stored one, else the profile's (stamina with what it refilled since it was set).</summary>
    public long Get(ASObject profile, string field, long now)
    {
        if (field == "orders") return Orders(profile, now).Value;
        return user.TryGetValue(field, out long value) ? value : Number(profile.GetValueOrDefault(field));
    }

    /// <summary>Stores a profile field; stamina restarts its clock.</summary>
    public void Set(string field, long value, long now)
    {
        user[field] = value;
        if (field == "orders") orders_time = now;
    }

    /// <summary>Writes the stored fields over the enter record, stamina refilled up to its cap with the seconds to its next point.</summary>
    public void Overlay(ASObject profile, long now)
    {
        foreach (var (field, value) in user) profile[field] = Amf(value);
        if (!user.ContainsKey("orders")) return;
        var (orders, left) = Orders(profile, now);
        profile["orders"] = Amf(orders);
        profile["order_left_time"] = (int)left;
    }

    (long Value, long Left) Orders(ASObject profile, long now)
    {
        long stored = user.TryGetValue("orders", out long value) ? value : Number(profile.GetValueOrDefault("orders"));
        if (!user.ContainsKey("orders")) return (stored, Number(profile.GetValueOrDefault("order_left_time")));
        long max = Number(profile.GetValueOrDefault("orders_max"));
        if (stored >= max) return (stored, 0);
        long since = Math.Max(0, now - orders_time);
        long refilled = Math.Min(max, stored + since / OrderSeconds);
        return (refilled, refilled >= max ? 0 : OrderSeconds - since % OrderSeconds);
    }

    static object Amf(long value) => value is >= int.MinValue and <= int.MaxValue ? (object)(int)value : value;

    static long Number(object? value) => value switch
    {
        int i => i,
        long l => l,
        double d => (long)d,
        string s when long.TryParse(s, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out long n) => n,
        _ => 0,
    };
}
