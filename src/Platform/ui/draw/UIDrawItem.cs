using Platform.Engine;
using System.Numerics;
using Platform.Resources;
using Platform.UI.Art;
using Platform.UI.Text;

namespace Platform.UI.Draw;

public enum UIDrawKind { Sprite, Sliced, Texture, StandIn, Text }

/// <summary>
/// One thing to draw, in the order the list holds it: a rectangle in the node's space under the
/// node's world transform, a tint with every alpha applied, the clip it is cut by, and what fills it.
/// </summary>
public readonly struct UIDrawItem
{
    public UIDrawKind Kind { get; init; }
    public Matrix4x4 World { get; init; }
    public UIRect Rect { get; init; }
    public Color Tint { get; init; }
    /// <summary>Index into <see cref="UIDrawList.Clips"/>; -1 for none.</summary>
    public int Clip { get; init; }
    /// <summary>The picture for sprites and textures.</summary>
    public Texture? Image { get; init; }
    /// <summary>The source rectangle in the picture's pixels (top-left origin) for sprites.</summary>
    public UISpriteData? Sprite { get; init; }
    /// <summary>Texture coordinates for textures: x, y, width, height from 0 to 1.</summary>
    public Vector4 Uv { get; init; }
    public IReadOnlyList<ArtShape>? Shapes { get; init; }
    public UITextRun? Text { get; init; }
}

/// <summary>What a label hands the renderer: its laid-out text and how to colour and place it.</summary>
public sealed class UITextRun
{
    public LaidOutText Layout { get; set; } = LaidOutText.Empty;
    public UIFont Font { get; set; } = null!;
    /// <summary>Where the block's top-left corner lies in the node's space.</summary>
    public Vector2 Origin { get; set; }
    public Color BaseColor { get; set; } = Color.White;
    public UITextEffect Effect { get; set; }
    public Color EffectColor { get; set; } = Color.Black;
    public float EffectDistance { get; set; } = 1f;
}

public enum UITextEffect { None, Shadow, Outline }
