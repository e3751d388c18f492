using Platform.Engine;

namespace Platform.UI;

/// <summary>A tween of one value type: it blends <see cref="from"/> to <see cref="to"/> into <see cref="value"/>.</summary>
public abstract class UITweener<T> : UITweener
{
    public T from { get; set; } = default!;
    public T to { get; set; } = default!;

    /// <summary>The animated value as the node has it now.</summary>
    public abstract T value { get; set; }

    protected abstract T Blend(T a, T b, float factor);

    public override void Sample(float factor) => value = Blend(from, to, factor);

    protected override void CaptureFrom() => from = value;

    protected static TTween Begin<TTween>(Node node, float duration, T to) where TTween : UITweener<T>, new()
    {
        var tween = Begin<TTween>(node, duration);
        tween.to = to;
        return tween;
    }
}
