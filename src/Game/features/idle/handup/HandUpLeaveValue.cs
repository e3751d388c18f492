namespace Game;

/// <summary>The idle battle's result while the player was away; <c>reward</c> holds references joined by "|".</summary>
public class HandUpLeaveValue
{
    public string? reward;
    public int silver;
    public int uexp;
    public int oldlv;
    public int newlv;
    public int mtime;
    public int gid;
}
