namespace Game.Tests.PlatformEngine;

/// <summary>
/// Raylib has one window per process: every test that opens one joins this collection, which
/// runs alone, never beside another test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Raylib window";
}
