/*
 * Declares the calls that PlatformManager forwards to a bound bridge; the facade's own Pay
 * forwards nothing, and SetEventHandler receives whatever is assigned to its Callback.
 */
namespace Game;

/// <summary>The platform facade's bridge; nothing implements it yet.</summary>
public interface IPlatform
{
    void Initialize();
    void Login(string loginType);
    void Logout();
    void ToolBar(string type);
    void Center(string type);
    void Pay(double paramPrice, string paramServerCode, string roleId, string parameter);
    void ExtraFunction(string arg);
    void Tracking(string type);
    void AppUpdate(int updateType, string versionId, string updateUrl, int isUpdate, string downloadUrl);
    void SetEventHandler(TypeEventHandler? handler);
}
