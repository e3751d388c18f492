namespace Game;

/// <summary>One thing a dying enemy card drops during playback; <c>type</c> is also the sprite of the drop.</summary>
public class BattleDropoutValue
{
    public string type = "";
    public long value;
}
