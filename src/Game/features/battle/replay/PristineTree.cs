using System.Numerics;
using Platform.Animation;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// How a fresh template copy looked, so that the copy can be used again as if it were new: every node's switch,
/// name and transform, every component's switch and every widget's look (size, depth, colour, sprite, texture,
/// text, panel alpha and clip, bar value; a bar's fill keeps the place and size its bar gives it). Putting it back
/// removes the children added since, switches off the tweens and delayed calls added since (kept for their next
/// start) and removes any other component added since. Taken once, when the copy is made; putting it back
/// allocates nothing.
/// </summary>
public sealed class PristineTree
{
    struct NodeState
    {
        public Node Node;
        public string Name;
        public bool Active;
        public Vector3 Position, Scale;
        public float Rotation;
        /// <summary>A bar's fill: its bar moves it once when it starts and sizes it from then on.</summary>
        public bool BarFill;
    }

    struct PartState
    {
        public Component Part;
        public bool Enabled;
        public int Width, Height, Depth, FontSize;
        public Color Color;
        public float Alpha;
        public Vector4 Clip;
        public UIAtlas? Atlas;
        public string? Text;
        public bool BarFill;
    }

    readonly NodeState[] mNodes;
    readonly PartState[] mParts;
    readonly HashSet<Node> mKnownNodes = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<Component> mKnownParts = new(ReferenceEqualityComparer.Instance);

    public PristineTree(Node root)
    {
        var nodes = new List<Node>();
        Collect(root, nodes);
        var fills = new HashSet<UIWidget>(ReferenceEqualityComparer.Instance);
        foreach (var node in nodes)
            if (node.GetComponent<UIProgressBar>()?.foregroundWidget is { } fill) fills.Add(fill);
        mNodes = new NodeState[nodes.Count];
        var parts = new List<PartState>();
        for (int i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            mKnownNodes.Add(node);
            mNodes[i] = new NodeState
            {
                Node = node, Name = node.Name, Active = node.ActiveSelf,
                Position = node.LocalPosition, Scale = node.LocalScale, Rotation = node.LocalRotation,
            };
            for (int c = 0; c < node.ComponentCount; c++)
            {
                var part = node.GetComponentAt(c);
                mKnownParts.Add(part);
                var state = Capture(part);
                if (part is UIWidget widget && fills.Contains(widget)) state.BarFill = mNodes[i].BarFill = true;
                parts.Add(state);
            }
        }
        mParts = parts.ToArray();
    }

    static void Collect(Node node, List<Node> into)
    {
        into.Add(node);
        for (int i = 0; i < node.ChildCount; i++) Collect(node.GetChild(i), into);
    }

    static PartState Capture(Component part)
    {
        var state = new PartState { Part = part, Enabled = part.Enabled };
        switch (part)
        {
            case UIWidget widget:
                state.Width = widget.Width;
                state.Height = widget.Height;
                state.Depth = widget.Depth;
                state.Color = widget.Color;
                if (widget is UISprite sprite)
                {
                    state.Atlas = sprite.Atlas;
                    state.Text = sprite.SpriteName;
                }
                else if (widget is UITexture texture) state.Text = texture.TexturePath;
                else if (widget is UILabel label)
                {
                    state.Text = label.Text;
                    state.FontSize = label.FontSize;
                }
                break;
            case UIPanel panel:
                state.Depth = panel.Depth;
                state.Alpha = panel.Alpha;
                state.Clip = panel.ClipRegion;
                break;
            case UIProgressBar bar:
                state.Alpha = bar.value;
                break;
        }
        return state;
    }

    /// <summary>Lets <paramref name="child"/>, added since, stay through <see cref="Restore"/>: a part that puts its
    /// own look back between uses (a floating-text popup asleep under the copy).</summary>
    public void Keep(Node child) => mKnownNodes.Add(child);

    /// <summary>Back to the captured look. Call it on an inactive copy: nothing it stops may run on meanwhile.</summary>
    public void Restore()
    {
        foreach (ref var state in mNodes.AsSpan())
        {
            var node = state.Node;
            if (node.IsDestroyed) continue;
            for (int i = node.ChildCount - 1; i >= 0; i--)
                if (!mKnownNodes.Contains(node.GetChild(i))) node.GetChild(i).Destroy();
            for (int c = node.ComponentCount - 1; c >= 0; c--)
            {
                var part = node.GetComponentAt(c);
                if (mKnownParts.Contains(part)) continue;
                // A tween or delayed call started since is kept switched off: the next start of its kind takes it again.
                if (part is UITweener or UIDelayCall) part.Enabled = false;
                else part.Destroy();
            }
            node.Name = state.Name;
            node.SetActive(state.Active);
            if (!state.BarFill) node.LocalPosition = state.Position;
            node.LocalScale = state.Scale;
            node.LocalRotation = state.Rotation;
        }
        foreach (ref var state in mParts.AsSpan()) Restore(ref state);
    }

    static void Restore(ref PartState state)
    {
        var part = state.Part;
        if (part.IsDestroyed) return;
        if (part is ClipPlayer clips) clips.Stop();
        part.Enabled = state.Enabled;
        switch (part)
        {
            case UIWidget widget:
                if (widget is UISprite sprite)
                {
                    if (sprite.Atlas != state.Atlas) sprite.Atlas = state.Atlas;
                    if (sprite.SpriteName != state.Text) sprite.SpriteName = state.Text;
                }
                else if (widget is UITexture texture && texture.TexturePath != state.Text) texture.TexturePath = state.Text;
                else if (widget is UILabel label)
                {
                    // The setter keeps the same text as it is; reading Text first would make the string of characters
                    // a counter wrote.
                    label.Text = state.Text!;
                    label.FontSize = state.FontSize;
                }
                if (!state.BarFill) widget.SetDimensions(state.Width, state.Height);
                widget.Depth = state.Depth;
                widget.Color = state.Color;
                break;
            case UIPanel panel:
                panel.Depth = state.Depth;
                panel.Alpha = state.Alpha;
                panel.ClipRegion = state.Clip;
                break;
            case UIProgressBar bar:
                bar.value = state.Alpha;
                break;
        }
    }
}
