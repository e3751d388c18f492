using Game;

namespace TestServer.Rules;

/// <summary>Reading the fields of reply records the rules take from the fixtures.</summary>
static class Amf
{
    /// <summary>A record's field as a whole number (0 when it is missing or no number).</summary>
    public static int Number(ASObject record, string field) => (int)RuleContext.Long(record.GetValueOrDefault(field));

    /// <summary>The records of a list field (nothing when it is missing or no list).</summary>
    public static IEnumerable<ASObject> Records(object? list) => (list as object?[] ?? []).OfType<ASObject>();
}
