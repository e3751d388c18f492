namespace Game;

/// <summary>The activity hub's notifications.</summary>
public static class MoreActivityEventType
{
    /// <summary>The buttons to show are ready; data: their <see cref="ListCollection"/>.</summary>
    public const string INIT_MORE_ACTIVITY_SUCC = "Init_more_activity_succ";
    /// <summary>Raised by a button cell; data: its <see cref="MoreActivityBtnValue"/>.</summary>
    public const string CLICK_ACTIVITY_BUTTON = "Click_activity_button";
    /// <summary>The hub is about to replace its page, <see cref="MoreActivityModel.selectID"/> already the new one.</summary>
    public const string CHANGE_ACTIVITY = "ChangeActivity";
}
