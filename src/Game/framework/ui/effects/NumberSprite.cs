using System.Collections.Concurrent;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// Writes a number or short string with one atlas sprite per character (named prefix +
/// character), placed by its pivot and shrunk to fit <see cref="maxWidth"/>. Its sprite objects
/// are kept when the text gets shorter, the spare ones hidden.
/// </summary>
public class NumberSprite : Component
{
    public UIPivot pivot = UIPivot.Center;
    public UIAtlas? atlas;
    public string prefix = "";
    public int offset;
    public bool autoMakePixelPerfect = true;
    /// <summary>0 or less: no limit.</summary>
    public float maxWidth = 300;

    /// <summary>Sprite names by prefix and character: a battle writes thousands of numbers from a few dozen glyphs.</summary>
    static readonly ConcurrentDictionary<(string, char), string> sGlyphNames = new();

    // The text is a caller's string, or (null) characters copied into mChars by SetCharacters: a battle writes a
    // new figure at every hit.
    string? mText = "";
    char[]? mChars;
    int mCharCount;

    readonly List<UISprite> mSprites = new();
    float mActualWidth;
    float mScale = 1;

    /// <summary>The width the characters take before shrinking.</summary>
    public float ActualWidth => mActualWidth;

    public float Scale => mScale;

    /// <summary>The text the characters spell; setting it does not redraw (<see cref="Number"/> does).</summary>
    public string num
    {
        get => mText ??= new string(mChars!, 0, mCharCount);
        set => mText = value ?? "";
    }

    public string Number
    {
        set
        {
            num = value;
            Execute();
        }
    }

    /// <summary>Writes <paramref name="characters"/> as <see cref="Number"/> writes the same text, into a buffer of
    /// its own: the string is made only when <see cref="num"/> is read.</summary>
    public void SetCharacters(ReadOnlySpan<char> characters)
    {
        if (mChars == null || mChars.Length < characters.Length) mChars = new char[Math.Max(characters.Length, 16)];
        characters.CopyTo(mChars);
        mCharCount = characters.Length;
        mText = null;
        Execute();
    }

    ReadOnlySpan<char> Characters => mText != null ? mText.AsSpan() : mChars.AsSpan(0, mCharCount);

    public float MaxWidth
    {
        get => maxWidth;
        set
        {
            maxWidth = value;
            if (!Characters.IsEmpty) Execute();
        }
    }

    /// <summary>A new "NumberSprite" object under <paramref name="parent"/> on a panel of its own, drawn at once.</summary>
    public static NumberSprite Create(Node parent, UIAtlas? atlas, string prefix, Vector3 position, int depth, string number, float maxWidth)
    {
        var node = new Node("NumberSprite", parent) { LocalPosition = position };
        node.AddComponent<UIPanel>().Depth = depth;
        var sprite = node.AddComponent<NumberSprite>();
        sprite.atlas = atlas;
        sprite.prefix = prefix ?? "";
        sprite.maxWidth = maxWidth;
        sprite.Number = number;
        return sprite;
    }

    /// <summary>Makes the sprites of <paramref name="characters"/> characters ahead, the ones not drawn hidden: a
    /// pooled number shown again with a longer figure then adds none in mid-fight.</summary>
    public void Reserve(int characters)
    {
        FindSprites();
        Grow(characters, Characters.Length);
    }

    void FindSprites()
    {
        mSprites.Clear();
        for (var i = 0; i < Node.ChildCount; i++) Node.GetChild(i).GetComponentsInChildren(mSprites, includeInactive: true);
    }

    void Grow(int count, int shown)
    {
        while (mSprites.Count < count)
        {
            var child = new Node("NumberSprite", Node);
            var sprite = child.AddComponent<UISprite>();
            sprite.Atlas = atlas;
            sprite.Pivot = UIPivot.Left;
            mSprites.Add(sprite);
        }
        for (var i = 0; i < mSprites.Count; i++) mSprites[i].Node.SetActive(i < shown);
    }

    /// <summary>Redraws the characters.</summary>
    public void Execute()
    {
        FindSprites();
        foreach (var s in mSprites) s.Node.LocalScale = Vector3.One;
        var text = Characters;
        Grow(text.Length, text.Length);

        mActualWidth = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var sprite = mSprites[i];
            sprite.SpriteName = GlyphName(prefix, text[i]);
            if (autoMakePixelPerfect && sprite.Atlas?.GetSprite(sprite.SpriteName) is { } data) sprite.SetDimensions(data.Width, data.Height);
            mActualWidth += sprite.Width;
        }
        if (text.Length > 1) mActualWidth += offset * (text.Length - 1);
        mScale = maxWidth > 0 && maxWidth < mActualWidth ? maxWidth / mActualWidth : 1;
        for (var i = 0; i < text.Length; i++) mSprites[i].Node.LocalScale = new Vector3(mScale, mScale, 1);
        Layout(text.Length);
    }

    static string GlyphName(string prefix, char c)
    {
        if (sGlyphNames.TryGetValue((prefix, c), out var name)) return name;
        // Prefixes come from templates and code, characters from numbers: the set is small, but never let it grow unbounded.
        if (sGlyphNames.Count >= 4096) sGlyphNames.Clear();
        return sGlyphNames.GetOrAdd((prefix, c), static key => key.Item1 + key.Item2);
    }

    void Layout(int count)
    {
        if (count == 0) return;
        var first = mSprites[0].Node;
        float? x = pivot switch
        {
            UIPivot.Left => 0,
            UIPivot.Right => -mActualWidth * mScale,
            UIPivot.Center => -mActualWidth * mScale / 2,
            _ => null,
        };
        if (x is { } start) first.LocalPosition = new Vector3(start, 0, 0);
        for (var i = 1; i < count; i++)
        {
            var previous = mSprites[i - 1];
            var at = previous.Node.LocalPosition.X + mScale * previous.Width + mScale * offset;
            mSprites[i].Node.LocalPosition = new Vector3(at, 0, 0);
        }
    }
}
