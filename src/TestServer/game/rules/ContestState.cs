namespace TestServer.Rules;

/// <summary>The scores of the contests, the challenges and the guild, one record per feature area (each defined
/// beside its rules); an area play has not touched answers its fixtures.</summary>
public sealed class ContestState
{
    public ArenaState arena = new();
    public TowerState tower = new();
}
