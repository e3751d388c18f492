/*
 * Shows four values of the player record and lets other code switch the bar on or off without
 * holding a reference to it. Start stores the node in a static field, subscribes to the
 * user-updated event and asks for a redraw; later events ask again, and CommitData copies the
 * record into whichever labels are set.
 */
using System.Globalization;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The small user bar some screens carry: name, level, silver and gold.</summary>
public class SubUserController : UIAutoCommitBehaviour
{
    static Node? mInstance;

    public UILabel? level;
    public UILabel? nickname;
    public UILabel? silverCoin;
    public UILabel? goldCoin;
    GlobalModel mGlobalModel = null!;

    /// <summary>
    /// A destroyed node reads as null here, so Show and Hide do nothing once the bar is gone.
    /// </summary>
    public static Node? Instance => mInstance is { IsDestroyed: false } ? mInstance : null;

    public static void Show() => Instance?.SetActive(true);

    public static void Hide() => Instance?.SetActive(false);

    protected override void Start()
    {
        mInstance = Node;
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mGlobalModel.AddObserver(GlobalEventType.UPDATE_USER_AFTER, OnUpdateUser);
        InvalidNow();
        base.Start();
    }

    protected override void OnDestroy()
    {
        mGlobalModel.RemoveObserver(GlobalEventType.UPDATE_USER_AFTER, OnUpdateUser);
        base.OnDestroy();
    }

    void OnUpdateUser(object? data) => InvalidNow();

    protected override void CommitData()
    {
        var user = mGlobalModel.User;
        // Without a hero row for hero_id, the labels keep their earlier text.
        if (XmlModel.Get<XmlHero>(user.hero_id) == null) return;
        if (nickname != null) nickname.Text = UILabel.Escape(user.nickname);
        if (level != null) level.Text = user.level.ToString(CultureInfo.InvariantCulture);
        if (silverCoin != null) silverCoin.Text = user.silver.ToString(CultureInfo.InvariantCulture);
        if (goldCoin != null) goldCoin.Text = user.gold.ToString(CultureInfo.InvariantCulture);
    }
}
