namespace Game;

// The operator's form posts of the login road: the test registration and the game-version text.
public partial class LoginModel
{
    const int PostTimeout = 10000;
    const string RegisterNetworkText = "注册失败，请检查网络！";

    /// <summary>Registers a test account at the chosen server's operator address.</summary>
    public void DoTestRegister(string username, string password)
    {
        var url = LoginSettings.OperatorFor(mChannelValue.host) + LoginSettings.RegisterPath;
        var form = new Dictionary<string, string> { ["username"] = username, ["password"] = password, ["repassword"] = password };
        HttpHelper.CreatePostHttpResponse(url, form, OnRegister, PostTimeout);
    }

    void OnRegister(object? data)
    {
        var text = data as string ?? HttpHelper.Error;
        if (text == HttpHelper.Error)
        {
            NotifyAnObserver(LoginEventType.REGISTER_FAILED, RegisterNetworkText);
            return;
        }
        Logger.Log("注册返回: " + text, false);
        var fields = text.Split(':');
        if (fields[0] == "ok") NotifyAnObserver(LoginEventType.REGISTER_SUCCEED, fields.Length > 1 ? fields[1] : "");
        else NotifyAnObserver(LoginEventType.REGISTER_FAILED, fields.Length > 2 ? fields[2] : text);
    }

    /// <summary>Asks the operator for the game-version text; a failed post is ignored.</summary>
    public void GetGameVersion(string url) => HttpHelper.CreatePostHttpResponse(url, null, OnGameVersion, PostTimeout);

    void OnGameVersion(object? data)
    {
        if (data is string text && text != HttpHelper.Error) NotifyAnObserver(LoginEventType.GET_GAME_VERSION, text);
    }
}
