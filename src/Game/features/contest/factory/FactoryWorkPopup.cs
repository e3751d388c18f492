namespace Game;

/// <summary>A furnace popup whose data is the kept furnace state: one instance of each kind, refilled by the furnace
/// view whenever a new state arrives.</summary>
public abstract class FactoryWorkPopup<T> : UIAutoCommitBehaviour where T : FactoryWorkPopup<T>
{
    protected static T? mInstance;

    public OpenFactoryWorkInfoValue? mData;

    public static T? Instance => PopupInstance.Live(mInstance);

    /// <summary>Opens the popup of <paramref name="template"/> when none is open and draws it with <paramref name="data"/>.</summary>
    protected static T? Show(string template, OpenFactoryWorkInfoValue? data)
    {
        var popup = FactoryViews.Popup(ref mInstance, template);
        if (popup == null) return null;
        popup.mData = data;
        popup.InvalidNow();
        return popup;
    }

    /// <summary>Redraws the open popup with <paramref name="data"/>; nothing when none is open.</summary>
    public static void Data(OpenFactoryWorkInfoValue? data)
    {
        if (Instance is not { } popup) return;
        popup.mData = data;
        popup.InvalidNow();
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        FactoryViews.Close(this);
    }

    protected override void OnDestroy()
    {
        PopupInstance.Forget(ref mInstance, (T)this);
        base.OnDestroy();
    }
}
