namespace Game;

/// <summary>A hero offered for sale in a batch choice: the hero and whether it is chosen.</summary>
public class HeroSaleValue
{
    public HeroValue? hero;
    public bool selectFalg;
}
