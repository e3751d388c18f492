namespace Game;

/// <summary>An action log of a battle: what the model sends, hands out and notifies (the logic stream) and what
/// the screens play (the presentation stream). Production installs the silent one.</summary>
public interface IBattleRecorder
{
    void Logic(string entry);
    void Presentation(string entry);
}

public sealed class NoBattleRecorder : IBattleRecorder
{
    public static readonly NoBattleRecorder Instance = new();

    public void Logic(string entry) { }
    public void Presentation(string entry) { }
}
