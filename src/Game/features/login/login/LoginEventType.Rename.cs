namespace Game;

public static partial class LoginEventType
{
    /// <summary>The server accepted the new nickname.</summary>
    public const string CHANGE_NAME_SUCCEED = "ChangeNameSucceed";
}
