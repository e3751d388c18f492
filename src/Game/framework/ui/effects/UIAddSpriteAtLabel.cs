using System.Numerics;
using System.Text.RegularExpressions;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Text;

namespace Game;

/// <summary>
/// Replaces icon tokens in a label's text (a sprite name in braces, "{gold}") by sprites placed
/// where the tokens stand: each token becomes three spaces in the text, and an icon made from
/// the common template "LabelSprite", a square of 1.4 font sizes, sits on them. Screens call
/// <see cref="Refresh"/> after setting the text.
/// </summary>
public class UIAddSpriteAtLabel : Component
{
    public const string IconTemplate = "LabelSprite";
    public string regex = @"\{\S+?\}";
    public string imgStr = "{#}";
    public string blank = "   ";
    public string clearRegex = @"\[[0-9a-fA-F]{6}\]|\[url=|\|\S+\]|\[-\]";

    string mText = "";
    protected UILabel? mLabel;
    readonly List<Node> mSprites = new();
    /// <summary>This label's own copy of the icon template (never live), so sizing it leaves the shared template alone.</summary>
    protected Node? mIcon;
    protected UISprite? img;

    /// <summary>The common template the icons are copied from.</summary>
    protected virtual string TemplateName => IconTemplate;

    /// <summary>The icon's side in font sizes.</summary>
    protected virtual float SizeFactor => 1.4f;

    protected override void Start()
    {
        mLabel = Node.GetComponent<UILabel>() ?? Node.GetComponentInChildren<UILabel>();
        if (mLabel == null) return;
        mIcon = AssetManager.LoadAtCommon(TemplateName)?.Instantiate();
        img = mIcon?.GetComponentInChildren<UISprite>(includeInactive: true);
        if (img != null)
        {
            var side = (int)MathF.Floor(SizeFactor * mLabel.FontSize);
            img.SetDimensions(side, side);
            img.Depth = mLabel.Depth;
        }
        Refresh();
    }

    protected override void OnDestroy() => mIcon?.DestroyImmediate();

    /// <summary>A copy starts again and loads an icon template of its own.</summary>
    protected override void OnCloned(Component original, CloneMap map)
    {
        mIcon = null;
        img = null;
    }

    public void SetDepth(int depth)
    {
        if (img != null) img.Depth = depth;
    }

    public void SetY(float y)
    {
        if (mIcon != null) mIcon.LocalPosition = new Vector3(mIcon.LocalPosition.X, y, 0);
    }

    /// <summary>The icons made by the last refresh.</summary>
    public IReadOnlyList<Node> Icons => mSprites;

    public void Refresh()
    {
        foreach (var icon in mSprites) icon.Destroy();
        mSprites.Clear();
        if (mLabel == null) return;
        var tokens = new Regex(regex);
        var cleaned = new Regex(clearRegex).Replace(mLabel.Text, "");
        var found = tokens.Matches(cleaned);
        if (found.Count == 0) return;

        var text = mLabel.Text;
        mText = tokens.Replace(text, blank);
        mLabel.Text = mText;
        // The marks are found among the characters the label shows, its markup read as the label
        // reads it, so tags the clearing leaves (8-digit colours, links, escaped brackets) move no icon.
        var marked = tokens.Replace(text, imgStr);
        var marker = mLabel.SupportEncoding ? Markup.Strip(marked) : marked;
        var layout = mLabel.Layout;
        var f = mLabel.FontSize;
        var at = 0;
        for (var k = 0; k < found.Count; k++)
        {
            var index = marker.IndexOf(imgStr, at, StringComparison.Ordinal);
            at = index + imgStr.Length;
            if (index < 0 || index >= layout.CharacterCount || mIcon == null) continue;
            // The toolkit gives the character's left and line top in the label's own space, pivot included.
            var p = mLabel.GetCharacterPosition(index);
            var x = p.X + MathF.Floor(0.7f * f) / 2;
            var y = p.Y - (f / 2f - 3);
            var icon = mIcon.Instantiate(mLabel.Node);
            icon.LocalPosition = new Vector3(x, y + 2, 0);
            icon.LocalScale = Vector3.One;
            var sprite = icon.GetComponentInChildren<UISprite>(includeInactive: true);
            if (sprite != null) sprite.SpriteName = found[k].Value[1..^1];
            mSprites.Add(icon);
        }
    }
}
