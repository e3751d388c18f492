namespace Game;

/// <summary>
/// The platform facade. No bridge is bound, so every call does nothing; the callers still say what
/// they pass, so a bridge can be bound later without touching them. <see cref="Pay"/> does
/// nothing even with a bridge.
/// </summary>
public sealed class PlatformManager
{
    static PlatformManager? mInstance;

    public IPlatform? mPlatform;

    public static PlatformManager GetInstance() => mInstance ??= new PlatformManager();

    public TypeEventHandler? Callback
    {
        set => mPlatform?.SetEventHandler(value);
    }

    public void Initialize() => mPlatform?.Initialize();

    public void Login(string loginType) => mPlatform?.Login(loginType);

    public void Logout() => mPlatform?.Logout();

    public void Center(string type) => mPlatform?.Center(type);

    public void ToolBar(string type) => mPlatform?.ToolBar(type);

    public void Pay(double paramPrice, string paramServerCode, string roleId, string parameter) { }

    public void ExtraFunction(string arg) => mPlatform?.ExtraFunction(arg);

    public void Tracking(string type) => mPlatform?.Tracking(type);

    public void AppUpdate(int updateType, string versionId, string updateUrl, int isUpdate, string downloadUrl) =>
        mPlatform?.AppUpdate(updateType, versionId, updateUrl, isUpdate, downloadUrl);
}
