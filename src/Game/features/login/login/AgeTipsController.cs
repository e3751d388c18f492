/*
 * Shows the age notice by activating its scroll view, title and outline once all are found, and
 * lets the bottom button destroy the window.
 */
using Platform.Diagnostics;
using Platform.Engine;

namespace Game;

/// <summary>The age-appropriateness notice of the login screen; its button destroys it.</summary>
public sealed class AgeTipsController : Component
{
    public int mIndex = 2;

    protected override void Start()
    {
        var views = new[] { OndraHelper.GetNode(Node, "ScrollView"), OndraHelper.GetNode(Node, "Title1"), OndraHelper.GetNode(Node, "Outline1") };
        var button = OndraHelper.GetButton(Node, "Bottom/Button");
        // With any child missing, the button gets no handler and the views keep their template
        // state.
        if (Array.Exists(views, v => v == null) || button == null)
        {
            Log.Error("AgeWindow lacks ScrollView, Title1, Outline1 or Bottom/Button");
            return;
        }
        foreach (var view in views) view!.SetActive(true);
        button.onClick.Add(Close);
    }

    public void Close() => Node.Destroy();
}
