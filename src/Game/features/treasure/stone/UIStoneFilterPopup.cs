using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>A filter's options: the buttons under "Grid", in order, each with its mark "Sprite". <see cref="UIScriptBehaviour.Data"/>
/// is the position to mark; a choice reports (the button's text, the number after "Button" in its name) and hides the popup.</summary>
public class UIStoneFilterPopup : UIScriptBehaviour
{
    readonly List<UIButton> mButtons = [];
    readonly List<Node?> mFlags = [];

    public IReadOnlyList<UIButton> Buttons => mButtons;

    protected override void Start()
    {
        if (Node.Find("Grid") is { } grid)
            foreach (var child in grid.Children)
            {
                if (child.GetComponent<UIButton>() is not { } button) continue;
                var mark = child.Find("Sprite");
                mark?.SetActive(false);
                mButtons.Add(button);
                mFlags.Add(mark);
                button.onClick.Add(() => OnClickButton(button));
            }
        OndraHelper.GetButton(this, "Close")?.onClick.Add(() => Node.SetActive(false));
        base.Start();
    }

    protected override void CommitData()
    {
        int marked = Data is int position ? position : -1;
        for (int i = 0; i < mFlags.Count; i++) mFlags[i]?.SetActive(i == marked);
    }

    public void OnClickButton(UIButton button)
    {
        var name = button.Node.Name;
        int n = RuleText.TryInt(name.StartsWith("Button", StringComparison.Ordinal) ? name[6..] : "", out int v) ? v : 0;
        var text = button.Node.Find("Label")?.GetComponent<UILabel>()?.Text ?? "";
        onTrigger?.Invoke(text, n);
        Node.SetActive(false);
    }
}
