using Platform.Engine;

namespace Game.Tests.Monkey;

/// <summary>
/// Faults the player found whose mend belongs to work under way elsewhere: each is named by its behaviour and kept
/// out of every run (the tests' and the bench's) until that mend lands, when its line goes.
/// </summary>
static class MonkeyExclusions
{
    /// <summary>Widgets the player never taps.</summary>
    public static readonly List<(string Behaviour, Func<Node, bool> Matches)> Targets =
    [
        // The store's Back opens the "Dragon" module, which this build lacks; as a jump to a missing screen now leaves
        // the player where they were, nothing leads out of the store. Its openers (the city's navigation, the
        // where-to-obtain jump, the ranking's drop search) stay untapped until the store's way out is settled.
        ("the secret store cannot be left: its Back opens a missing module", n => n.Name is "SecretStore" or "BtnShangren"),
    ];

    /// <summary>Error lines that fail nothing.</summary>
    public static readonly List<(string Behaviour, Func<string, bool> Matches)> ErrorLines = [];
}
