namespace Game;

/// <summary>The previous day's stars and the bonus percent they give.</summary>
public class HellBattleLastProperty
{
    public int total_star;
    public string? add_percent;
}
