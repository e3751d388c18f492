/*
 * Runs a menu whose single instance is tracked in mInstance. Show gets it through Open, stores the
 * entries and handler, and only then calls Draw, so both are set before drawing. Fit sizes the
 * form to its grid.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>The guild management menu of the leader and the deputy: a press reports the entry's key with no data.</summary>
public class ManagementPopup : ArmyMenuPopup
{
    public const string TemplateName = "ManagementPopup";
    const float Margin = 150;

    public static ManagementPopup? mInstance;
    public UISprite? title;
    public bool autoSize = true;

    public List<ManageButtonValue>? Data { get => mEntries; set => mEntries = value; }

    public static ManagementPopup? Show(List<ManageButtonValue> data, TypeEventHandler eventHandler)
    {
        var menu = Open(ref mInstance, TemplateName);
        if (menu == null) return null;
        menu.mEntries = data;
        menu.mEventHandler = eventHandler;
        menu.Draw();
        return menu;
    }

    protected override void BindMore() => title = OndraHelper.GetSprite(this, "Form/Title");

    protected override void Fit()
    {
        if (form == null) return;
        if (autoSize) form.SetDimensions(form.Width, (int)(GridHeight + Margin));
        // Read after the resize so both offsets follow the new height: a grid of 200 gives 350,
        // half 175, close button at y 117.
        float half = form.Height / 2f;
        closeBtn?.Node.LocalPosition = new Vector3(200, half - 58, 0);
        title?.Node.LocalPosition = new Vector3(0, half - 4, 0);
    }

    protected override void Forget() => PopupInstance.Forget(ref mInstance, this);
}
