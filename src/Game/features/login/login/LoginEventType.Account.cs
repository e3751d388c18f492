namespace Game;

public static partial class LoginEventType
{
    /// <summary>The login reply succeeded; the data is the <see cref="AccountValue"/>.</summary>
    public const string LOGIN_SUCCEED = "LoginSucceed";

    /// <summary>The login reply or the SDK login failed; the data is the message, or none for a cancelled SDK login.</summary>
    public const string LOGIN_FAILED = "LoginFailed";

    /// <summary>The test registration succeeded; the data is the reply's message.</summary>
    public const string REGISTER_SUCCEED = "RegisterSucceed";

    /// <summary>The test registration failed; the data is a message.</summary>
    public const string REGISTER_FAILED = "RegisterFailed";

    /// <summary>The account has no role on the chosen server.</summary>
    public const string CREATE_CHARACTER = "CreateCharacter";

    /// <summary>Never notified.</summary>
    public const string CREATE_SUCCEED = "CreateSucceed";

    /// <summary>The create reply failed; the data is the server's message.</summary>
    public const string CREATE_FAILED = "CreateFailed";

    /// <summary>The enter reply succeeded.</summary>
    public const string ENTER_SUCCEED = "EnterSucceed";

    /// <summary>The enter reply failed or the enter did not start; the data is a message.</summary>
    public const string ENTER_FAILED = "EnterFailed";

    /// <summary>Never notified.</summary>
    public const string CONTINUE_GAME = "ContinueGame";

    /// <summary>The connection was stopped while the login screen observes this.</summary>
    public const string RESET_LOGIN = "ResetLogin";

    /// <summary>Never notified.</summary>
    public const string UPDATE_USERNAME_AFTER_REGISTER_SUCCEED = "UpdateUsernameAfterRegisterSucceed";

    /// <summary>The account window's bind form was declined; the login screen enters as if its button was pressed.</summary>
    public const string ON_DO_ENTER_GAME = "OnDoEnterGame";

    /// <summary>The operator's game-version text arrived; the data is the text.</summary>
    public const string GET_GAME_VERSION = "GetGameVersion";

    /// <summary>A WeChat share ended (raised from the SDK's extra answer).</summary>
    public const string SHARE_WECHAT = "Share_wechat";
}
