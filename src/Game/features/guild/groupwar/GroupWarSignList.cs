using Platform.UI;

namespace Game;

/// <summary>The guilds signed up for this week's war, in the server's order; "Close" hides the popup, which the main
/// screen keeps for its next showing.</summary>
public class GroupWarSignList : UIScriptBehaviour
{
    public UIListLayout? mLayout;

    protected override void Start()
    {
        mLayout = OndraHelper.Get<UIListLayout>(this, "ScrollView/Layout");
        mLayout?.ItemRenderer = GroupWarViews.Row(UIGroupWarSignRender.Template);
        OndraHelper.GetButton(this, "Close")?.onClick.Add(OnClickClose);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mLayout != null && Data is ListCollection rows) mLayout.DataProvider = rows;
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }

    protected override void OnDestroy() => mLayout?.ItemRenderer?.DestroyImmediate();
}
