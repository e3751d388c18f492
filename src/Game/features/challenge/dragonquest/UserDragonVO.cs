namespace Game;

/// <summary>The current dragon: its hit points and its <see cref="XmlDragon"/> row.</summary>
public class UserDragonVO
{
    public int hp;
    public int id;
    public int live;
}
