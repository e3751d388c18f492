namespace Game;

/// <summary>One button of the activity hub or the guild activity window, built by the client.</summary>
public class MoreActivityBtnValue
{
    public string? moduleName;
    public string? activityIcon;
    public string? activityDisableIcon;
    public string? activityName;
    public int select;
    public int status;
    public int id;
    public int remainingTime;
}
