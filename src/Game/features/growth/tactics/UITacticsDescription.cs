/*
 * Shows the ListCollection given as Data in a tiled grid and passes cell events on to onTrigger,
 * taking no action on them itself.
 */
using Platform.UI;

namespace Game;

/// <summary>The handbook: every tactic's icon in a grid; a tap goes to the opener's handler, "Close" destroys it.</summary>
public class UITacticsDescription : UIScriptBehaviour
{
    public const string TemplateName = "TacticsDescription";

    UIListLayoutTiled? mLayout;

    protected override void Awake()
    {
        mLayout = OndraHelper.Get<UIListLayoutTiled>(this, "Handbook/ScrollView/Layout");
        if (mLayout != null)
        {
            mLayout.ItemRenderer = AssetManager.LoadAtModule("TacticsIconRender", ModuleName.Tactics)?.Instantiate();
            // onTrigger is read at each event, so the opener may set it after Awake; with none
            // set, taps do nothing.
            mLayout.EventHandler = (type, data) => onTrigger?.Invoke(type, data);
        }
        OndraHelper.GetButton(this, "Close")?.onClick.Add(() =>
        {
            AudioManager.PlayButtonSound();
            Node.Destroy();
        });
        base.Awake();
    }

    protected override void CommitData()
    {
        // Data of another type empties the grid.
        if (mLayout != null) mLayout.DataProvider = Data as ListCollection;
    }
}
