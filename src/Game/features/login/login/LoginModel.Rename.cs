/*
 * Sends the new nickname and, once the reply passes the check, copies it into the shared
 * GlobalModel.
 */
namespace Game;

// Renaming the player: (1,10) {nickname}; the reply is the result block itself.
public partial class LoginModel
{
    void RegisterRenameCallbacks() => SocketManager.GetInstance().RegisterCallback(1, 10, ChangeNameCallback, true);

    public void DoChangeName(string nickname) =>
        SocketManager.GetInstance().PushMessage(1, 10, new ASObject { ["nickname"] = nickname });

    void ChangeNameCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response, ActionResult.Type.LABEL)) return;
        // The name comes from the request, because the reply holds only the result.
        var name = TypeHelper.ToString(request?.GetValueOrDefault("nickname"));
        var global = ModelManager.GetModel<GlobalModel>();
        global.User.nickname = name;
        var hero = global.GetMainHero();
        if (hero != null) hero.hero_name = name;
        // Notified after both names are written, so observers read the new one; the main hero may
        // be null and is then skipped.
        global.NotifyAnObserver(GlobalEventType.UPDATE_USER_AFTER, null);
        NotifyAnObserver(LoginEventType.CHANGE_NAME_SUCCEED, null);
    }
}
