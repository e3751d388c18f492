namespace Game;

/// <summary>One level of an automatic run; <see cref="win"/> 1 for a won fight.</summary>
public class HellBattleAutoValue
{
    public int hell_id;
    public int win;
}
