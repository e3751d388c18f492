using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// What the dojo war's five panels share: each is a child of the main screen, shown and hidden rather than made
/// again; its data, set on every opening, redraws or asks again once the panel has started; "Top/Close" only hides
/// it; the model observers it adds are removed together when it goes.
/// </summary>
public abstract class WarFamilyPanel : Controller
{
    public WarFamilyModel mModel = null!;
    /// <summary>Whether the panel has started, so that new data acts at once.</summary>
    public bool mIsStarted;
    object? mData;
    readonly List<(string Name, NotificationObserver Observer)> mObservers = [];

    public object? Data
    {
        get => mData;
        set
        {
            mData = value;
            if (mIsStarted) OnData();
        }
    }

    /// <summary>New data once started: a list panel asks the server again.</summary>
    protected abstract void OnData();

    protected override void Awake()
    {
        mModel = ModelManager.GetModel<WarFamilyModel>();
        base.Awake();
    }

    protected void Observe(string name, NotificationObserver observer)
    {
        mModel.AddObserver(name, observer);
        mObservers.Add((name, observer));
    }

    /// <summary>Binds "Top/Close" to hiding the panel.</summary>
    protected void BindClose() => OndraHelper.GetButton(this, "Top/Close")?.onClick.Add(OnClickClose);

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        foreach (var (name, observer) in mObservers) mModel.RemoveObserver(name, observer);
        mObservers.Clear();
        base.OnDestroy();
    }
}

/// <summary>The dojo war's lists fill the screen's height: the clip is the design height less what the view keeps
/// for itself, its top at the list's origin (a list starts there).</summary>
public static class WarFamilyLayout
{
    public static void Fit(UIPanel? panel, int reserved)
    {
        if (panel == null) return;
        float height = Config.RealHeight - reserved;
        var clip = panel.ClipRegion;
        panel.ClipRegion = new Vector4(clip.X, -height / 2, clip.Z, height);
    }
}
