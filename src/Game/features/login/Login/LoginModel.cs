namespace Game;

/// <summary>The login road's model: the account, the server lists and the chosen server.</summary>
public partial class LoginModel : Model
{
    public LoginModel() => RegisterRenameCallbacks();

    public static LoginModel GetInstance() => ModelManager.GetModel<LoginModel>();
}
