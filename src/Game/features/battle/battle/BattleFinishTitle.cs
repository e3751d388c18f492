using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The title of every result screen: the victory banner with its light, its glow replayed a second
/// after each end and "gamewon", or the grey defeat banner and "gameover".</summary>
public static class BattleFinishTitle
{
    public const string Glow = "130123";
    const float GlowPause = 1;
    static readonly Vector3 GlowPosition = new(-8, -48, 0);

    public static void Show(UISprite? title, Node? light, bool victory)
    {
        var atlas = AssetManager.Load<UIAtlas>(AssetURI.GetUIEffectsPath(victory ? "BattleVictory" : "BattleDefeat"));
        if (victory && title != null)
        {
            if (OndraHelper.GetSprite(title, "Sprite") is { } mark)
            {
                mark.Node.SetActive(true);
                mark.Atlas = atlas;
                mark.SpriteName = "single";
            }
            AddGlow(title.Node);
        }
        light?.SetActive(victory);
        AudioManager.GetInstance().PlaySound(victory ? "gamewon" : "gameover");
        if (title == null) return;
        title.Atlas = atlas;
        title.SpriteName = "0000000";
    }

    /// <summary>Where the screens with the large title put it, at its sprite's own size.</summary>
    public static void Place(UISprite? title, Vector3 position)
    {
        if (title == null) return;
        title.Node.LocalPosition = position;
        title.MakePixelPerfect();
    }

    static void AddGlow(Node title)
    {
        var node = AssetManager.Load(AssetURI.GetEffectPath(Glow))?.Instantiate(title);
        if (node == null) return;
        node.LocalScale = Vector3.One;
        node.LocalPosition = GlowPosition;
        if (node.GetComponent<UIAnimation>() is not { } glow) return;
        glow.depth = 3;
        glow.onFinished = () => UIDelayCall.Begin(node, GlowPause, () =>
        {
            glow.ResetToBeginning();
            glow.Play();
        });
    }
}
