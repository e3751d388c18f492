using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>Campaign pictures (maps and covers) by name from the campaign-map folder; a name that would leave the
/// folder, or a missing picture, leaves the sprite on its name alone, which draws the stand-in.</summary>
static class DungeonPictures
{
    public static void Show(UISprite? sprite, string? name)
    {
        if (sprite == null) return;
        var atlas = string.IsNullOrEmpty(name) ? null : AssetManager.Load<UIAtlas>(AssetURI.GetDungeonMapPath(name));
        sprite.Atlas = atlas;
        sprite.SpriteName = name ?? "";
    }
}

/// <summary>The campaign screens' child popups: made from the module's template under their owner at scale 1 on first
/// need, shown again afterwards.</summary>
static class DungeonChildren
{
    public static bool Live(Node? go) => go is { IsDestroyed: false, IsDestroying: false };

    /// <returns>The popup, or null without its template; <paramref name="made"/> tells a new one from a reused one.</returns>
    public static Node? Reuse(ref Node? go, Node owner, string template, out bool made)
    {
        made = false;
        if (Live(go))
        {
            go!.SetActive(true);
            return go;
        }
        go = AssetManager.LoadAtModule(template, DungeonController.Module)?.Instantiate(owner);
        if (go == null) return null;
        go.LocalScale = Vector3.One;
        made = true;
        return go;
    }
}
