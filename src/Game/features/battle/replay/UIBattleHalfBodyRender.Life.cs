using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>Damage, death, drops and rebirth of a card.</summary>
public partial class UIBattleHalfBodyRender
{
    public const string DeathMark = "130122";
    public const string RebirthEffect = "130136";
    const float DropInterval = 0.05f;
    const int RebirthShowFrame = 7;

    /// <summary>Subtracts damage (a negative value heals) while alive, then checks for death when asked.</summary>
    public void ChangeHP(long value, float speed, bool check)
    {
        if (!mIsDied) SetHP(mCurrentHP - value);
        if (check) CheckDie(speed);
    }

    /// <summary>
    /// Below 1 HP the card dies: the death clip plays, and after its full length (at any speed)
    /// an owner card gets its death mark, the buffs go, the figure hides and an enemy card
    /// releases its drops 0.05 s apart. A card reborn within that time keeps its figure.
    /// </summary>
    public void CheckDie(float speed)
    {
        if (mCurrentHP >= 1 || mIsDied) return;
        mIsDied = true;
        float length = 0;
        if (rootAnimation != null)
        {
            rootAnimation.Enabled = true;
            rootAnimation.Play("CardDie", speed);
            length = rootAnimation.GetLength("CardDie");
        }
        // Every enemy of every fight dies: the end of the clip is made once, with the speed of its death.
        mDeathSpeed = speed;
        After(length, mDied ??= Died);
    }

    float mDeathSpeed;
    Action? mDied;

    void Died()
    {
        // A rebirth during the clip has made the card alive again: it must not be hidden or marked.
        if (!mIsDied) return;
        if (mDirection == BattleDirection.Owner) AddDeathMark();
        RemoveAllBuff();
        root?.SetActive(false);
        if (mDirection != BattleDirection.Enemy || mDropoutItem == null) return;
        DropAll(mDropoutItem.ToArray(), mDeathSpeed);
    }

    void DropAll(BattleDropoutValue[] drops, float speed)
    {
        for (int i = 0; i < drops.Length; i++)
        {
            var drop = drops[i];
            if (i == 0) Dropout(drop, speed);
            else After(i * DropInterval, () => Dropout(drop, speed));
        }
    }

    void AddDeathMark()
    {
        var template = AssetManager.Load(AssetURI.GetEffectPath(DeathMark));
        if (template == null) return;
        var mark = template.Instantiate(Node);
        mark.LocalScale = Vector3.One;
        mark.LocalPosition = new Vector3(-10, 100, 0);
    }

    /// <summary>One drop jumps out of the card and flies to its counter, which counts it on arrival.</summary>
    public void Dropout(BattleDropoutValue item, float speed)
    {
        if (root == null) return;
        var template = AssetManager.LoadAtModule(BattleDropout.TemplateName, BattleView.Module);
        if (template == null) return;
        var node = template.Instantiate(Node);
        node.LocalPosition = root.LocalPosition;
        node.LocalScale = Vector3.One;
        var drop = node.GetComponent<BattleDropout>();
        if (drop == null) return;
        drop.Data = item.type;
        var counter = mRewardCtrl;
        var world = item.type switch
        {
            "spoils" => counter?.GetSpoilsPos(),
            "soul" => counter?.GetSoulPos(),
            _ => counter?.GetSilverPos(),
        };
        var target = world is { } w ? Node.InverseTransformPoint(w) : node.LocalPosition;
        drop.StartDrop(target, speed, () =>
        {
            int value = (int)Math.Clamp(item.value, int.MinValue, int.MaxValue);
            switch (item.type)
            {
                case "spoils": counter?.AddSpoils(value); break;
                case "soul": counter?.AddSoul(value); break;
                default: counter?.AddSilver(value); break;
            }
        });
    }

    /// <summary>Revives a dead card: the rebirth effect plays and at its seventh frame the figure stands up and fades in.</summary>
    public void Rebirth(float speed)
    {
        if (!mIsDied) return;
        mIsDied = false;
        // The scene's pool keeps the effect for the next rebirth; one that cannot play stands the card up at once.
        if (BattleHostParts.TakeEffect<UIAnimation>(RebirthEffect, Node) is { } animation)
        {
            var effect = animation.Node;
            effect.LocalScale = Vector3.One;
            effect.LocalPosition = root?.LocalPosition ?? Vector3.Zero;
            animation.framerate = (int)(speed * 10);
            animation.destroyOnFinish = true;
            animation.AddEvent(RebirthShowFrame, mStandUp ??= StandUp);
            animation.ResetToBeginning();
        }
        else StandUp();
        Node.FindChild(DeathMark + "(Clone)")?.Destroy();
    }

    VoidEventHandler? mStandUp;

    void StandUp()
    {
        if (image != null) image.Node.LocalRotation = 0;
        if (root == null) return;
        root.LocalScale = Vector3.One;
        root.SetActive(true);
        TweenAlpha.Begin(root, 0.5f, 1).Timed();
    }

    /// <summary>Buff ids joined by ","; "1" tints cyan, "2" green, an effect entry (name, x, y) attaches that effect once.</summary>
    public void AddBuff(string id)
    {
        foreach (var icon in BuffIcons(id))
        {
            if (icon[0] == "1") SetColor(new Color(0, 1, 1, 1), true);
            else if (icon[0] == "2") SetColor(new Color(0, 1, 0, 1), true);
            else if (icon.Length >= 3 && !mBuffMap.ContainsKey(icon[0])) AttachEffect(icon);
        }
    }

    /// <summary>Undoes <see cref="AddBuff"/> for the listed buffs: tints go white, their effects go.</summary>
    public void RemoveBuff(string id)
    {
        foreach (var icon in BuffIcons(id))
        {
            if (icon[0] is "1" or "2") SetColor(Color.White, true);
            else if (icon.Length >= 3 && mBuffMap.Remove(icon[0], out var effect)) effect.Node.Destroy();
        }
    }

    public void RemoveAllBuff()
    {
        SetColor(Color.White, true);
        foreach (var effect in mBuffMap.Values) effect.Node.Destroy();
        mBuffMap.Clear();
    }

    /// <summary>Buff lists read, by their text: a fight adds and removes the same few buffs again and again.</summary>
    readonly Dictionary<string, string[][]> mBuffIcons = new(StringComparer.Ordinal);
    /// <summary>The buff table <see cref="mBuffIcons"/> was read from: another one (a new login's) reads them again.</summary>
    object? mBuffTable;
    const int MostBuffLists = 32;

    /// <summary>The icons of a buff list, each its row's icon text split at ","; a buff without a row or an icon has none.</summary>
    string[][] BuffIcons(string? id)
    {
        id ??= "";
        var table = XmlModel.GetInstance().GetXml(ShortName<XmlBuf>.Value);
        if (!ReferenceEquals(table, mBuffTable))
        {
            mBuffIcons.Clear();
            mBuffTable = table;
        }
        if (mBuffIcons.TryGetValue(id, out var icons)) return icons;
        if (mBuffIcons.Count == MostBuffLists) mBuffIcons.Clear();
        return mBuffIcons[id] = ReadBuffIcons(id);
    }

    static string[][] ReadBuffIcons(string id)
    {
        var ids = id.Split(',');
        if (ids[0].Length == 0) return [];
        var icons = new List<string[]>(ids.Length);
        foreach (var buff in ids)
        {
            var icon = XmlModel.Get<XmlBuf>(buff)?.buf_icon_id;
            if (!string.IsNullOrEmpty(icon)) icons.Add(icon.Split(','));
        }
        return icons.ToArray();
    }

    void AttachEffect(string[] icon)
    {
        if (root == null) return;
        var template = AssetManager.Load(AssetURI.GetEffectPath(icon[0]));
        if (template == null) return;
        float.TryParse(icon[1], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var x);
        float.TryParse(icon[2], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var y);
        var scale = template.Root.LocalScale;
        if (mIsBoss)
        {
            x *= 1.5f;
            y *= 1.5f;
            if (icon[0] == "130142") scale *= 1.5f;
        }
        var node = template.Instantiate(root);
        node.LocalPosition = new Vector3(x, y, 0);
        node.LocalScale = scale with { Z = 1 };
        if (node.GetComponent<UISprite>() is { } sprite) sprite.Depth = 15;
        var animation = node.GetComponent<UIAnimation>() ?? node.AddComponent<UIAnimation>();
        animation.loop = true;
        animation.Play();
        mBuffMap[icon[0]] = animation;
    }

    /// <summary>Snaps the card back to rest when a battle is skipped; delays that check the reset stop on their own.</summary>
    public void ResetStatus()
    {
        mIsReset = true;
        Node.LocalPosition = mSavePosition;
        Node.LocalScale = Vector3.One;
        Node.LocalRotation = 0;
        if (root != null)
        {
            root.LocalScale = Vector3.One;
            root.LocalRotation = 0;
        }
        mainAnimation?.Stop();
        rootAnimation?.Stop();
        ResetDepth();
        StopTween<TweenPosition>(Node);
        if (image != null) StopTween<TweenPosition>(image.Node);
        DropAfterImages();
        if (Body is { } body)
        {
            body.LocalPosition = new Vector3(5, 45, 0);
            body.LocalRotation = 0;
            StopTween<TweenRotation>(body);
            StopTween<TweenPosition>(body);
        }
        if (image != null)
        {
            image.Node.LocalPosition = Vector3.Zero;
        }
    }

    static void StopTween<T>(Node node) where T : UITweener
    {
        if (node.GetComponent<T>() is { } tween) tween.DestroyImmediate();
    }
}
