namespace Game;

/// <summary>
/// The login road's model: the account, the server lists, the chosen server, the login reply, and
/// the requests from the login into the game. It is the listener of the SDK bridge and the
/// platform facade. One instance until the return to login.
/// </summary>
public partial class LoginModel : Model
{
    public LoginModel()
    {
        RegisterAccountCallbacks();
        RegisterRenameCallbacks();
    }

    public static LoginModel GetInstance() => ModelManager.GetModel<LoginModel>();
}
