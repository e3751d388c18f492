namespace Game;

/// <summary>A welfare notice: its title, description and the time left.</summary>
public class WelfareActivityValue
{
    public ActionResult? actionResult;
    public string? time_str;
    public string? aname;
    /// <summary>The description; a backslash followed by "n" marks a line break.</summary>
    public string? desc;
    public int remainingTime;
}
