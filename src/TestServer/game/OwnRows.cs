using System.Globalization;
using System.Text;
using Game;
using Network;

namespace TestServer;

/// <summary>
/// The fixtures were taken from the sample player's account, so wherever a reply shows the asking player (its arena
/// and ranking places, a chat line sent to it, its orchards, its team seat, its side of a fight) it names the sample,
/// "热血的飞翔", a stranger to a role made on this server. For such a role every row that names the sample is its
/// own: the name becomes the role's, and on that side of the row the sample's id, level and portrait become the
/// role's too, so the client also knows the row for its own. A fight's sides only change their names: their ids key
/// the cards of the whole report. Other players' rows, and every reply to a seeded role, keep the fixtures' values.
/// </summary>
public static class OwnRows
{
    /// <summary>The role a reply goes to: its name, user id, level and leading hero.</summary>
    public sealed record Asker(string Name, long Id, long Level, long Hero);

    public const string SampleName = BattleFixtures.PlayerName;
    public const long SampleId = 880000;

    static readonly string SampleIdText = SampleId.ToString(CultureInfo.InvariantCulture);
    static readonly byte[] SampleNameUtf8 = Encoding.UTF8.GetBytes(SampleName);

    /// <summary>The words that end a field naming a side ("nickname", "akNickname", "ak_name", "pname"); what stands
    /// before them is the side's prefix, which its other fields share ("ak_hero_id", "akAccountid").</summary>
    static readonly string[] NameWords = ["nickname", "nick_name", "name"];
    static readonly HashSet<string> LevelWords = new(StringComparer.OrdinalIgnoreCase) { "level", "user_level" };
    static readonly HashSet<string> PortraitWords = new(StringComparer.OrdinalIgnoreCase) { "hero_id", "heroid", "headid", "head_id" };

    /// <summary>A reply or push body as <paramref name="asker"/> sees it: AMF3 values, a fight record, or a fight's
    /// prepared bytes (<paramref name="record"/> the fixture's record type, null when the answer names none). AMF3 rows
    /// that change are copies, so rows a book keeps across requests (a team's seats) stay the sample's; a fight record,
    /// made afresh for each request, is renamed in place. A body without the sample's name comes back as it is.</summary>
    public static object? Apply(object? body, BodyFormat format, Type? record, Asker asker) => body switch
    {
        ASObject or object[] => Value(body, asker),
        BattleFightValue fight => Renamed(fight, asker),
        PreparedBody prepared when IsFight(format, record) && prepared.Bytes.AsSpan().IndexOf(SampleNameUtf8) >= 0 => Prepared(prepared, asker),
        _ => body,
    };

    static bool IsFight(BodyFormat format, Type? record) =>
        format is BodyFormat.Protobuf or BodyFormat.GzipProtobuf && (record == null || record == typeof(BattleFightValue));

    static PreparedBody Prepared(PreparedBody prepared, Asker asker)
    {
        BattleFightValue fight;
        try { fight = ProtobufCoder.Decode<BattleFightValue>(prepared.Bytes); }
        // A body that is no fight report after all goes out as the fixture has it.
        catch (Exception e) when (e is ProtoBuf.ProtoException or InvalidDataException or EndOfStreamException) { return prepared; }
        return Fight(fight, asker) && ProtobufCoder.Encode(fight) is { } bytes ? new PreparedBody(bytes) : prepared;
    }

    static BattleFightValue Renamed(BattleFightValue fight, Asker asker)
    {
        Fight(fight, asker);
        return fight;
    }

    /// <summary>Renames the sides of a fight that name the sample; whether any did.</summary>
    static bool Fight(BattleFightValue fight, Asker asker)
    {
        bool renamed = false;
        foreach (var side in new[] { fight.battleInfo?.akObj, fight.battleInfo?.dfObj })
            if (side?.nickName == SampleName)
            {
                side.nickName = asker.Name;
                renamed = true;
            }
        return renamed;
    }

    /// <summary>The value with its own rows changed: the same object when none is, else a copy down to them.</summary>
    static object? Value(object? value, Asker asker)
    {
        switch (value)
        {
            case object[] list:
                object?[]? copy = null;
                for (int i = 0; i < list.Length; i++)
                    if (Value(list[i], asker) is var item && !ReferenceEquals(item, list[i])) (copy ??= (object?[])list.Clone())[i] = item;
                return copy ?? list;
            case ASObject row:
                return Row(row, asker);
            default:
                return value;
        }
    }

    static ASObject Row(ASObject row, Asker asker)
    {
        List<(string Key, object? Value)>? changes = null;
        foreach (var (key, value) in row)
            if (Value(value, asker) is var inner && !ReferenceEquals(inner, value)) (changes ??= []).Add((key, inner));
        foreach (var (key, value) in row)
        {
            if (value is not string name || name != SampleName) continue;
            (changes ??= []).Add((key, asker.Name));
            if (SidePrefix(key) is not { } prefix) continue;
            foreach (var (other, held) in row)
            {
                if (other == key || !other.StartsWith(prefix, StringComparison.Ordinal)) continue;
                string word = other[prefix.Length..].TrimStart('_');
                if (LevelWords.Contains(word)) changes.Add((other, Like(held, asker.Level)));
                else if (PortraitWords.Contains(word)) changes.Add((other, Like(held, asker.Hero)));
                else if (IsSampleId(held)) changes.Add((other, Like(held, asker.Id)));
            }
        }
        if (changes == null) return row;
        var copy = new ASObject(row) { TypeName = row.TypeName };
        foreach (var (key, value) in changes) copy[key] = value;
        return copy;
    }

    /// <summary>The prefix a name field gives its side ("" for "nickname", "ak" for "ak_name"), or null for a field
    /// that holds the name without being a name field (a chat line's "specilId").</summary>
    static string? SidePrefix(string key)
    {
        foreach (var word in NameWords)
            if (key.EndsWith(word, StringComparison.OrdinalIgnoreCase)) return key[..^word.Length].TrimEnd('_');
        return null;
    }

    static bool IsSampleId(object? value) => value switch
    {
        int i => i == SampleId,
        long l => l == SampleId,
        string s => s == SampleIdText,
        _ => false,
    };

    /// <summary>A number in the type the fixture wrote its field in.</summary>
    static object Like(object? held, long number) => held switch
    {
        string => number.ToString(CultureInfo.InvariantCulture),
        double => (double)number,
        long => number,
        _ when number is >= int.MinValue and <= int.MaxValue => (int)number,
        _ => number,
    };
}
