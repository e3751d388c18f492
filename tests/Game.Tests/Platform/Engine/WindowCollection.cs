namespace Game.Tests.PlatformEngine;

/// <summary>
/// Raylib has one window per process: every test that opens one joins this collection, which
/// runs alone, never beside another test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Raylib window";

    /// <summary>The trait of window tests: the test command runs each such class in a process of its own,
    /// because every window a process opens and closes adds to the software GL stack's risk of a crash.</summary>
    public const string Category = "Window";
}
