namespace Game;

/// <summary>A piece put in: the pieces now in place (those of the new picture once one was completed), the treasure
/// the completed picture paid (empty otherwise) and the new picture's treasure.</summary>
public class CityBossInsertValue
{
    public List<int>? pintu;
    public List<ResourceValue>? reward;
    public ResourceValue? next;
}
