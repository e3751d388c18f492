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
    ];

    /// <summary>Error lines that fail nothing.</summary>
    public static readonly List<(string Behaviour, Func<string, bool> Matches)> ErrorLines =
    [
    ];
}
