namespace Game;

/// <summary>The house: nothing creates it and it does nothing yet.</summary>
public class HouseController
{
}
