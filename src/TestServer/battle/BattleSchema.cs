/*
 * Describes message layouts as data and turns that data into a protoc schema. The Messages
 * dictionary maps a message name to its fields, and embedded messages refer to each other by those
 * same names as plain strings, so the tables form a graph without object links. Field looks up one
 * entry for code that builds messages, while ToProto walks the whole dictionary and prints it.
 * ProtoMessage checks and orders its values by these tables, so an edit here changes the accepted
 * values, the bytes and the .proto text together.
 */
namespace TestServer;

/// <summary>The wire kinds the battle messages use: varint integers, UTF-8 texts and embedded messages.</summary>
public enum WireKind { Int32, Int64, String, Message }

/// <summary>One field of a battle message: its wire number, name and kind; a message field names its message type.</summary>
public sealed record SchemaField(int Number, string Name, WireKind Kind, string? Message = null, bool Repeated = false);

/// <summary>
/// The battle messages of the game server, field by field, as the server numbers them. The test server's writer,
/// the .proto handed to protoc and the consistency checks read these tables, never the client's record attributes,
/// so a wrong number on either side shows as a difference.
/// </summary>
public static class BattleSchema
{
    /// <summary>
    /// The one-letter helpers fix the kind, so a table row states just number and name; rows built
    /// by I, L and S leave Message null and Repeated false.
    /// </summary>
    static SchemaField I(int n, string name) => new(n, name, WireKind.Int32);
    static SchemaField L(int n, string name) => new(n, name, WireKind.Int64);
    static SchemaField S(int n, string name) => new(n, name, WireKind.String);
    /// <summary>
    /// The type must be a key of Messages. Nothing checks this when the table is built; a wrong
    /// name surfaces later, when protoc reads the .proto or a ProtoMessage of that type is
    /// constructed.
    /// </summary>
    static SchemaField M(int n, string name, string type) => new(n, name, WireKind.Message, type);
    /// <summary>
    /// R is the one helper that sets Repeated, so lists hold embedded messages and not scalars.
    /// ProtoMessage.Set relies on this: it looks at Repeated just for the Message kind, so a
    /// repeated integer or text would need changes there and in the writers.
    /// </summary>
    static SchemaField R(int n, string name, string type) => new(n, name, WireKind.Message, type, Repeated: true);

    /// <summary>
    /// Numbers and names must each be unique within a message, because protoc rejects duplicates
    /// and Field returns the first match. Spelling is exact and differs between messages: field 4
    /// is "rewardInfo" in BattleFightValue but "rewardinfo" in BattleTeamFightValue, and
    /// "battle_key" stands beside "battleKey" in BattleTeamRoundValue.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, SchemaField[]> Messages = new Dictionary<string, SchemaField[]>
    {
        ["ActionResult"] = [I(1, "status"), I(2, "result"), S(3, "msg"), I(4, "gold"), I(5, "silver"), I(6, "orders"),
            I(7, "exp"), I(8, "max_exp"), I(9, "level"), I(10, "cold_time")],
        ["ResourceValue"] = [I(1, "tid"), I(2, "bid"), S(3, "ctype"), I(4, "id"), L(5, "num")],
        ["BattleFightValue"] = [M(1, "actionResult", "ActionResult"), M(2, "battleInfo", "BattleInfoValue"), S(3, "battle_key"),
            R(4, "rewardInfo", "ResourceValue"), R(5, "spoils", "ResourceValue"), S(6, "battle_type"), I(7, "win"), I(8, "quick"),
            R(9, "herolist", "BattleHeroValue"), I(10, "cur"), L(11, "kill_hp"), I(12, "get_prestige"), I(13, "silver"),
            I(14, "getexp"), I(15, "get_frag"), I(16, "hero_soul"), R(17, "luckyinfo", "ResourceValue"),
            M(18, "hellreward", "BattleHellRewardValue")],
        ["BattleInfoValue"] = [M(1, "akObj", "BattleUserValue"), M(2, "dfObj", "BattleUserValue"), R(3, "akArmy", "BattleCardValue"),
            R(4, "dfArmy", "BattleCardValue"), R(5, "result", "BattleCourseValue"), S(6, "btResult"), I(7, "rounds"), I(8, "bTime"),
            I(9, "fTime"), I(10, "allTime"), S(11, "battle_key"), I(12, "battle_first")],
        ["BattleUserValue"] = [S(1, "serverid"), S(2, "userid"), S(3, "nickName"), L(4, "power"), I(5, "campid"),
            I(6, "link_age_show"), S(7, "skill_str"), M(8, "diamond", "ResourceValue"), S(9, "cname")],
        ["BattleCardValue"] = [I(1, "hero_id"), L(2, "hp"), I(3, "rage"), I(4, "pos"), I(5, "status"), I(6, "hero_relive"),
            L(7, "remain_hp"), S(8, "userid"), I(9, "awakenLv"), L(10, "maxHp"), I(11, "race_type"), I(12, "race_level")],
        ["BattleCourseValue"] = [S(1, "operServerid"), S(2, "operId"), S(3, "targetServerid"), S(4, "targetId"), I(5, "round"),
            I(6, "hero_id_att"), I(7, "hero_skill"), I(8, "hero_skill_big"), I(9, "awake_skill"), I(10, "flyHeroid"), I(11, "action"),
            R(12, "killer_update", "BattleActionValue"), R(13, "be_killer_update", "BattleActionValue"), I(14, "link_age_num_oper"),
            I(15, "link_age_num_target"), I(16, "link_age_order"), I(17, "link_age_skill_big"), I(18, "link_age_skill_small")],
        ["BattleActionValue"] = [S(1, "serverid"), S(2, "userid"), I(3, "hero_id"), I(4, "rageCur"), I(5, "rageChange"),
            S(6, "isBao"), S(7, "isFan"), S(8, "isBi"), S(9, "isDang"), S(10, "isDie"), L(11, "killNum"), S(12, "buff"),
            I(13, "action"), L(14, "currentRage"), L(15, "currentHp")],
        ["BattleHeroValue"] = [I(1, "hero_id"), I(2, "status"), I(3, "pos")],
        ["BattleHellRewardValue"] = [I(1, "section_star"), R(2, "reward", "BattleHellRewardInfoValue")],
        ["BattleHellRewardInfoValue"] = [I(1, "star"), R(2, "reward", "ResourceValue")],
        ["BattleTeamFightValue"] = [M(1, "actionResult", "ActionResult"), M(2, "teamInfo", "BattleTeamInfoValue"), S(3, "battle_key"),
            R(4, "rewardinfo", "ResourceValue"), S(5, "battle_type"), I(6, "win"), I(7, "silver"), I(8, "getexp"), I(9, "hero_soul")],
        ["BattleTeamInfoValue"] = [R(1, "akinfo", "BattleTeamUserValue"), R(2, "dfinfo", "BattleTeamUserValue"),
            R(3, "channelOne", "BattleTeamChannelValue"), R(4, "channelTwo", "BattleTeamChannelValue"),
            R(5, "channelThree", "BattleTeamChannelValue"), R(6, "battleRoundInfo", "BattleTeamRoundValue"), I(7, "win")],
        ["BattleTeamChannelValue"] = [R(1, "userInfo", "BattleTeamUserValue"), I(2, "action"), M(3, "battleInfo", "BattleInfoValue")],
        ["BattleTeamRoundValue"] = [R(1, "userinfo", "BattleTeamUserValue"), S(2, "battleKey"), I(3, "winSide")],
        ["BattleTeamUserValue"] = [S(1, "serverid"), S(2, "userid"), S(3, "nickName"), S(4, "accountid"), I(5, "heroid"),
            I(6, "channel"), S(7, "cname")],
    };

    /// <summary>
    /// Scans the message's fields with a case-sensitive comparison. An unknown field name gives the
    /// ArgumentException below, whereas an unknown message name fails earlier in the dictionary
    /// lookup with KeyNotFoundException.
    /// </summary>
    public static SchemaField Field(string message, string name) =>
        Array.Find(Messages[message], f => f.Name == name)
        ?? throw new ArgumentException($"{message} has no field \"{name}\"");

    /// <summary>The schema as a proto3 file for protoc (proto3 leaves zero values off the wire, as the writer does).</summary>
    public static string ToProto()
    {
        // The syntax line has to come before any message, since protoc treats a file without it as
        // proto2.
        var text = new System.Text.StringBuilder("syntax = \"proto3\";\n");
        // Messages may be printed in any order: proto3 lets a field use a type declared further
        // down, as BattleFightValue does with BattleInfoValue.
        foreach (var (name, fields) in Messages)
        {
            text.Append("\nmessage ").Append(name).Append(" {\n");
            foreach (var f in fields)
            {
                // The last arm covers WireKind.Message, where M and R have filled in the type
                // name; a new scalar kind needs its own arm, or it would land here with a null
                // name.
                string type = f.Kind switch
                {
                    WireKind.Int32 => "int32",
                    WireKind.Int64 => "int64",
                    WireKind.String => "string",
                    _ => f.Message!,
                };
                // R(5, "spoils", "ResourceValue") becomes "  repeated ResourceValue spoils = 5;",
                // and I(7, "win") becomes "  int32 win = 7;".
                text.Append("  ").Append(f.Repeated ? "repeated " : "").Append(type).Append(' ').Append(f.Name)
                    .Append(" = ").Append(f.Number).Append(";\n");
            }
            text.Append("}\n");
        }
        return text.ToString();
    }
}
