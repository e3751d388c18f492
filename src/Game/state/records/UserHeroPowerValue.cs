namespace Game;

/// <summary>The combat power of one lineup position (<c>pos</c> is the same number as a hero's <c>hpos</c>).</summary>
public class UserHeroPowerValue
{
    public int pos;
    public long power;
}
