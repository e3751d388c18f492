using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>The release over a slot: the release frames, then the track loop, while a copy of the icon spins to the middle of the screen.</summary>
public partial class BattleLinkage
{
    public const string EffectAtlas = "LinkageEffect";
    const int FlightFrame = 10;

    /// <summary>Plays the release over slot <paramref name="index"/> (1, 2, anything else 3); <paramref name="onFinish"/> runs when the icon has arrived.</summary>
    public void PlaySkill(float speed, int index, VoidEventHandler? onFinish)
    {
        StartGauge();
        if (!mIsInit) return;
        var cell = index switch { 1 => mSkill1, 2 => mSkill2, _ => mSkill3 };
        var icon = index switch { 1 => mIcon1, 2 => mIcon2, _ => mIcon3 };
        if (cell == null || icon == null) return;
        var frame = cell.GetComponent<UISprite>();
        if (frame != null) frame.Depth += RaisedDepth;
        icon.Depth += RaisedDepth;

        var release = TakeRelease(cell);
        var effect = release.Effect;
        var animation = release.Animation;
        effect.Node.LocalPosition = new Vector3(4, -5, 0);
        effect.SpriteName = "release_0000000";
        effect.Depth = icon.Depth + 3;
        animation.loop = false;
        animation.framerate = (int)(speed * 16);
        animation.prefix = "release_";
        animation.pixelSnap = true;
        animation.RebuildSpriteList();
        animation.AddEvent(FlightFrame, release.Begin(this, speed, cell, frame, icon, onFinish));
        animation.Play();
    }

    void Fly(float speed, Node cell, UISprite? frame, UISprite icon, UISprite effect, UIAnimation animation, VoidEventHandler? onFinish)
    {
        effect.Node.LocalPosition = Vector3.Zero;
        animation.prefix = "track_";
        animation.loop = true;
        animation.RebuildSpriteList();
        animation.ResetToBeginning();

        var flight = TakeFlight(cell, icon);
        var copy = flight.Copy;
        copy.LocalPosition = icon.Node.LocalPosition;
        copy.LocalScale = icon.Node.LocalScale;
        copy.LocalRotation = 0;
        float time = 0.6f / speed;
        var middle = cell.InverseTransformPoint(Vector3.Zero);
        TweenPosition.Begin(copy, time, middle).Timed(0, EaseMethod.EaseOut);
        TweenAlpha.Begin(copy, time, 0.5f).Timed();
        TweenScale.Begin(copy, time, new Vector3(5, 5, 1)).Timed();
        TweenRotation.Begin(copy, time, -720).Timed().Then(flight.Begin(frame, icon, effect, onFinish));
    }

    /// <summary>A slot's release effect: on a gauge that keeps its flights, the one the slot's last release left,
    /// hidden since the gauge's reset; else a new one, which the reset removes.</summary>
    Release TakeRelease(Node cell)
    {
        var kept = KeepsFlights ? mReleases.GetValueOrDefault(cell) : null;
        if (kept != null && kept.Waits(cell))
        {
            kept.Animation.ClearFrameEvent();
            kept.Animation.CurrentFrame = 0;
            kept.Effect.Node.SetActive(true);
            return kept;
        }
        var effectNode = new Node("LinkageEffect", cell);
        var effect = effectNode.AddComponent<UISprite>();
        effect.Atlas = AssetManager.Load<UIAtlas>(AssetURI.GetUIEffectsPath(EffectAtlas));
        var made = new Release(effect, effectNode.AddComponent<UIAnimation>());
        // A slot whose kept release still plays keeps that one; this one goes at the reset.
        if (KeepsFlights && (kept == null || !kept.Live)) mReleases[cell] = made;
        return made;
    }

    /// <summary>Per slot, the release effect a gauge that keeps its flights shows again.</summary>
    readonly Dictionary<Node, Release> mReleases = new(3);

    /// <summary>The slot's release, hidden by the reset when it is the kept one; false when it is no kept release.</summary>
    bool HideKeptRelease(Node cell)
    {
        if (!mReleases.TryGetValue(cell, out var kept) || !kept.Live || !kept.Effect.Node.ActiveSelf) return false;
        kept.Animation.Pause();
        kept.Effect.Node.SetActive(false);
        return true;
    }

    /// <summary>A release effect over a slot and its flight's start at the release's frame; its handler is made once.</summary>
    sealed class Release
    {
        public readonly UISprite Effect;
        public readonly UIAnimation Animation;
        readonly VoidEventHandler mFly;
        BattleLinkage mGauge = null!;
        float mSpeed;
        Node mCell = null!;
        UISprite? mFrame;
        UISprite mIcon = null!;
        VoidEventHandler? mOnFinish;

        public Release(UISprite effect, UIAnimation animation)
        {
            (Effect, Animation) = (effect, animation);
            mFly = Fly;
        }

        public bool Live => !Effect.Node.IsDestroying && !Effect.Node.IsDestroyed;

        /// <summary>Hidden under its slot, ready for the slot's next release.</summary>
        public bool Waits(Node cell) => Live && !Effect.Node.ActiveSelf && Effect.Node.Parent == cell;

        public VoidEventHandler Begin(BattleLinkage gauge, float speed, Node cell, UISprite? frame, UISprite icon, VoidEventHandler? onFinish)
        {
            (mGauge, mSpeed, mCell, mFrame, mIcon, mOnFinish) = (gauge, speed, cell, frame, icon, onFinish);
            return mFly;
        }

        void Fly()
        {
            var onFinish = mOnFinish;
            mOnFinish = null;
            mGauge.Fly(mSpeed, mCell, mFrame, mIcon, Effect, Animation, onFinish);
        }
    }

    /// <summary>Set by a host that stays from fight to fight: a slot's flying copy of its icon hides at its arrival
    /// and flies again from there, instead of going.</summary>
    public bool KeepsFlights;

    /// <summary>Per slot, the copy of its icon that flew last, hidden since its arrival.</summary>
    readonly Dictionary<Node, (Flight Flight, IconLook Source)> mFlights = new(3);

    /// <summary>A copy of <paramref name="icon"/> under <paramref name="cell"/>, as a new copy would be: on a gauge that
    /// keeps its flights, the one the slot's last flight hid when the icon still looks as it did when that copy was
    /// made; else a new one.</summary>
    Flight TakeFlight(Node cell, UISprite icon)
    {
        if (!KeepsFlights) return new Flight(icon.Node.Instantiate(cell), kept: false);
        var look = IconLook.Of(icon);
        mFlights.TryGetValue(cell, out var slot);
        var kept = slot.Flight;
        bool waits = kept != null && !kept.Copy.IsDestroying && !kept.Copy.IsDestroyed && !kept.Copy.ActiveSelf && kept.Copy.Parent == cell;
        if (waits && slot.Source.Equals(look))
        {
            kept!.Look!.Restore();
            kept.Copy.SetActive(true);
            kept.Copy.SetAsLastSibling();
            return kept;
        }
        // A slot whose copy is still flying keeps that one; this copy goes at its arrival.
        bool keep = waits || kept == null || kept.Copy.IsDestroying || kept.Copy.IsDestroyed || kept.Copy.Parent != cell;
        if (waits) kept!.Copy.Destroy();
        var made = new Flight(icon.Node.Instantiate(cell), keep);
        if (keep) mFlights[cell] = (made, look);
        return made;
    }

    /// <summary>What a copy of an icon takes from it.</summary>
    readonly record struct IconLook(string? Name, bool Active, Vector3 Scale, int Children, bool Enabled, UIAtlas? Atlas, string? Sprite,
        UISpriteType Type, int Width, int Height, int Depth, UIPivot Pivot, Color Color)
    {
        // Field by field: the generated equality compares the enums through a comparer that boxes them, and a
        // release compares a look at every flight.
        public bool Equals(IconLook other) =>
            Name == other.Name && Active == other.Active && Scale == other.Scale && Children == other.Children && Enabled == other.Enabled
            && Atlas == other.Atlas && Sprite == other.Sprite && Type == other.Type && Width == other.Width && Height == other.Height
            && Depth == other.Depth && Pivot == other.Pivot && Color == other.Color;

        public override int GetHashCode() => HashCode.Combine(Name, Sprite, Width, Height, Depth);

        public static IconLook Of(UISprite icon) => new(icon.Node.Name, icon.Node.ActiveSelf, icon.Node.LocalScale, icon.Node.ChildCount,
            icon.Enabled, icon.Atlas, icon.SpriteName, icon.Type, icon.Width, icon.Height, icon.Depth, icon.Pivot, icon.Color);
    }

    /// <summary>A flying copy of an icon and what its arrival puts back; its handler is made once.</summary>
    sealed class Flight
    {
        public readonly Node Copy;
        public readonly PristineTree? Look;
        readonly Action mLanded;
        UISprite? mFrame;
        UISprite mIcon = null!, mEffect = null!;
        VoidEventHandler? mOnFinish;
        readonly bool mKept;

        public Flight(Node copy, bool kept)
        {
            Copy = copy;
            Look = kept ? new PristineTree(copy) : null;
            mKept = kept;
            mLanded = Landed;
        }

        public Action Begin(UISprite? frame, UISprite icon, UISprite effect, VoidEventHandler? onFinish)
        {
            (mFrame, mIcon, mEffect, mOnFinish) = (frame, icon, effect, onFinish);
            return mLanded;
        }

        void Landed()
        {
            if (mKept) Copy.SetActive(false);
            else Copy.Destroy();
            if (mFrame != null) mFrame.Depth -= RaisedDepth;
            mIcon.Depth -= RaisedDepth;
            mEffect.Depth -= RaisedDepth;
            var onFinish = mOnFinish;
            (mFrame, mOnFinish) = (null, null);
            onFinish?.Invoke();
        }
    }
}
