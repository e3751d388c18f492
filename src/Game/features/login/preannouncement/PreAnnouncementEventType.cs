namespace Game;

public static class PreAnnouncementEventType
{
    /// <summary>The login-message reply arrived; the data is its record.</summary>
    public const string OPEN_PRE_ANNOUNCEMENT = "Open_pre_announcement";

    /// <summary>The all-server reply arrived; the data is its record.</summary>
    public const string OPEN_FRONTT = "Open_frontt";
}
