using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>Short-lived interface effects created on a given parent.</summary>
public static class EffectManager
{
    const int LockDepth = 999;
    const string AnimationName = "EffectAnimation";

    /// <summary>
    /// A flip-book under <paramref name="parent"/> that plays the sprites of the interface-effect
    /// atlas <paramref name="name"/> whose names begin with <paramref name="prefix"/>.
    /// </summary>
    public static UIAnimation Show(string name, string prefix, Node parent) =>
        AddAnimation(new Node(AnimationName, parent), name, prefix);

    /// <summary>The same on a drawing panel of its own at <paramref name="depth"/>, the sprite a widget on top of it.</summary>
    public static UIAnimation Show(string name, string prefix, int depth, Node parent)
    {
        var node = new Node(AnimationName, parent);
        node.AddComponent<UIPanel>().Depth = depth;
        return AddAnimation(new Node(nameof(UISprite), node), name, prefix);
    }

    static UIAnimation AddAnimation(Node node, string name, string prefix)
    {
        node.AddComponent<UISprite>().Atlas = AssetManager.Load<UIAtlas>(AssetURI.GetUIEffectsPath(name));
        var animation = node.AddComponent<UIAnimation>();
        animation.prefix = prefix;
        return animation;
    }

    /// <summary>
    /// Shows the sprite <paramref name="name"/> of the "Controls" atlas as a banner on its own panel:
    /// it starts at three times its size, shrinks to 0.8 in 0.15 s, grows back to 1 in 0.1 s with
    /// a bounce, waits 1 s, fades out over 0.5 s and removes itself.
    /// </summary>
    public static void ShowName(string name, Node parent, int depth)
    {
        var node = new Node("NameEffect", parent);
        node.AddComponent<UIPanel>().Depth = depth;
        var sprite = node.AddComponent<UISprite>();
        sprite.Atlas = AssetManager.LoadAtCommon(ModuleName.Controls, typeof(UIAtlas)) as UIAtlas;
        sprite.SpriteName = name;
        sprite.MakePixelPerfect();
        node.LocalScale = new Vector3(3, 3, 1);
        TweenScale.Begin(node, 0.15f, new Vector3(0.8f, 0.8f, 1)).onFinished.Add(() =>
        {
            var grow = TweenScale.Begin(node, 0.1f, Vector3.One);
            grow.method = EaseMethod.BounceIn;
            grow.onFinished.Add(() =>
            {
                var fade = TweenAlpha.Begin(node, 0.5f, 0);
                fade.delay = 1;
                fade.ResetToBeginning();
                fade.onFinished.Add(node.Destroy);
            });
        });
    }

    /// <summary>A transparent screen-sized lock on its own top panel; touches below it are swallowed until the caller destroys it.</summary>
    public static Node LockScreen(Node parent)
    {
        var node = new Node("ScreenLocker", parent);
        node.AddComponent<UIPanel>().Depth = LockDepth;
        var blocker = node.AddComponent<UIBoxCollider>();
        blocker.Size = new Vector2(Config.RealWidth, Config.RealHeight);
        node.AddComponent<UIWidget>().SetDimensions((int)Config.RealWidth, (int)Config.RealHeight);
        return node;
    }
}
