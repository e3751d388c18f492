/*
 * Holds the values of one message in a dictionary keyed by field name and encodes them in two
 * forms. Set and Add check names and kinds against BattleSchema before storing, and the typed
 * getters read back with a fallback for unset fields. ToBytes and ToText both draw on Present, so
 * they agree on which fields appear and in what order, and both recurse into embedded messages.
 */
using System.Globalization;
using System.Text;

namespace TestServer;

/// <summary>
/// One battle message as the test server builds it: field values by name, checked against the schema as they are
/// set. It writes itself to protocol-buffer bytes (fields in number order, zero values left out, as proto3
/// encoders do) and to protocol-buffer text format for protoc.
/// </summary>
public sealed class ProtoMessage
{
    /// <summary>
    /// Integers are boxed here as int for Int32 fields and long for Int64 fields; IsDefault and
    /// ToBytes match on those runtime types.
    /// </summary>
    readonly Dictionary<string, object> mValues = new(StringComparer.Ordinal);

    /// <summary>
    /// Checking the type once here lets later schema lookups by Type succeed.
    /// </summary>
    public ProtoMessage(string type)
    {
        if (!BattleSchema.Messages.ContainsKey(type)) throw new ArgumentException($"no battle message \"{type}\"");
        Type = type;
    }

    public string Type { get; }

    /// <summary>
    /// Returns the same instance so calls can be chained. A list is stored by reference, so a later
    /// Add appends to the caller's own list.
    /// </summary>
    public ProtoMessage Set(string name, object? value)
    {
        // Looked up before the null test, so a misspelt name throws even when the call would just
        // clear a field.
        var field = BattleSchema.Field(Type, name);
        if (value == null)
        {
            mValues.Remove(name);
            return this;
        }
        // Int64 fields also take an int, but Int32 fields refuse a long rather than narrow it.
        bool fits = field.Kind switch
        {
            WireKind.Int32 => value is int,
            WireKind.Int64 => value is long or int,
            WireKind.String => value is string,
            _ => field.Repeated ? value is List<ProtoMessage> : value is ProtoMessage m && m.Type == field.Message,
        };
        if (!fits) throw new ArgumentException($"{Type}.{name} cannot hold {value.GetType().Name}");
        // Widening gives Int64 fields one stored type: Set("hp", 5) on a BattleCardValue stores
        // 5L.
        mValues[name] = field.Kind == WireKind.Int64 ? Convert.ToInt64(value, CultureInfo.InvariantCulture) : value;
        return this;
    }

    /// <summary>Appends one element to a repeated message field.</summary>
    public ProtoMessage Add(string name, ProtoMessage element)
    {
        var field = BattleSchema.Field(Type, name);
        if (!field.Repeated || element.Type != field.Message) throw new ArgumentException($"{Type}.{name} does not take {element.Type}");
        // The list is created on the first Add, and again after Set(name, null) has removed it.
        if (!mValues.TryGetValue(name, out var list)) mValues[name] = list = new List<ProtoMessage>();
        ((List<ProtoMessage>)list).Add(element);
        return this;
    }

    /// <summary>
    /// The getters skip the schema check, so a misspelt name reads like an unset field: null here,
    /// and 0, empty text or an empty list below.
    /// </summary>
    public object? Get(string name) => mValues.GetValueOrDefault(name);

    /// <summary>
    /// Also reads an Int64 field, but throws OverflowException when the stored long lies outside
    /// the int range.
    /// </summary>
    public int Int(string name) => mValues.TryGetValue(name, out var v) ? Convert.ToInt32(v, CultureInfo.InvariantCulture) : 0;

    public long Long(string name) => mValues.TryGetValue(name, out var v) ? Convert.ToInt64(v, CultureInfo.InvariantCulture) : 0;

    public string Text(string name) => mValues.GetValueOrDefault(name) as string ?? "";

    public ProtoMessage? Message(string name) => mValues.GetValueOrDefault(name) as ProtoMessage;

    /// <summary>
    /// For an unset field the empty list is not stored in the message; use Add to append.
    /// </summary>
    public IReadOnlyList<ProtoMessage> List(string name) => mValues.GetValueOrDefault(name) as List<ProtoMessage> ?? [];

    /// <summary>
    /// Sorts by number, so the row order in the schema tables does not affect output.
    /// </summary>
    IEnumerable<(SchemaField Field, object Value)> Present() =>
        BattleSchema.Messages[Type].OrderBy(f => f.Number)
            .Where(f => mValues.ContainsKey(f.Name) && !IsDefault(mValues[f.Name]))
            .Select(f => (f, mValues[f.Name]));

    /// <summary>
    /// Embedded messages and lists are not defaults: an empty message that was set is still
    /// written, since proto3 tracks presence for message fields, while an empty list yields no
    /// elements.
    /// </summary>
    static bool IsDefault(object value) => value switch
    {
        int i => i == 0,
        long l => l == 0,
        string s => s.Length == 0,
        _ => false,
    };

    public byte[] ToBytes()
    {
        var output = new ProtoWriter();
        foreach (var (field, value) in Present())
        {
            switch (value)
            {
                case List<ProtoMessage> list:
                    // Each element becomes its own record under the same field number. It is
                    // encoded to a full array first because protocol buffers put the length ahead
                    // of the content.
                    foreach (var element in list) output.WriteBytes(field.Number, element.ToBytes());
                    break;
                case ProtoMessage message:
                    output.WriteBytes(field.Number, message.ToBytes());
                    break;
                case string text:
                    output.WriteBytes(field.Number, Encoding.UTF8.GetBytes(text));
                    break;
                case int number when field.Kind == WireKind.Int32:
                    output.WriteVarint(field.Number, number);
                    break;
                default:
                    output.WriteVarint(field.Number, Convert.ToInt64(value, CultureInfo.InvariantCulture));
                    break;
            }
        }
        return output.ToArray();
    }

    /// <summary>Protocol-buffer text format, one field a line.</summary>
    public string ToText()
    {
        var text = new StringBuilder();
        AppendText(text, "");
        return text.ToString();
    }

    void AppendText(StringBuilder text, string indent)
    {
        foreach (var (field, value) in Present())
        {
            // A single value is wrapped as a one-element sequence, so the loop serves both cases;
            // a repeated field prints its name once per element.
            var elements = value is List<ProtoMessage> list ? list.Cast<object>() : [value];
            foreach (var element in elements)
            {
                text.Append(indent).Append(field.Name);
                if (element is ProtoMessage message)
                {
                    text.Append(" {\n");
                    message.AppendText(text, indent + "  ");
                    text.Append(indent).Append("}\n");
                }
                else if (element is string s)
                {
                    // Backslashes must be doubled before quotes are escaped: a"b becomes a\"b, but
                    // in the reverse order the added backslash would be doubled too and the quote
                    // would end the text early.
                    text.Append(": \"").Append(s.Replace("\\", "\\\\").Replace("\"", "\\\"")).Append("\"\n");
                }
                else
                {
                    text.Append(": ").Append(Convert.ToString(element, CultureInfo.InvariantCulture)).Append('\n');
                }
            }
        }
    }
}
