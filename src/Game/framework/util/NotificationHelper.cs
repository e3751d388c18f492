namespace Game;

/// <summary>
/// The entry for local device notifications. No notification service is bound on this
/// platform, so scheduling and clearing do nothing.
/// </summary>
public static class NotificationHelper
{
    public static void NotificationMessage(string message, int hour, int minute, bool isRepeatDay) { }

    public static void NotificationMessage(string message, DateTime newDate, bool isRepeatDay) { }

    public static void CleanNotification() { }
}
