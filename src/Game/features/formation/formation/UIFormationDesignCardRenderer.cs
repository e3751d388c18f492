using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A hero card on the position grid: picture, frame, name, level, race, advance and stars. Dragged onto another
/// cell it moves there, or swaps with the card standing there, slides into place in 0.2 s and reports the move
/// ({pos1, pos2, tid1, tid2}); released anywhere else it slides back and reports nothing.
/// </summary>
public class UIFormationDesignCardRenderer : UIDragDropItem
{
    const float SlideTime = 0.2f;
    const int RestingDepth = 78, DraggedDepth = 79;

    public static UIFormationDesignCardRenderer? LastDragItem;

    UITexture? body, border;
    UILabel? level;
    UIPanel? panel;
    UILabel? name;
    public EventHandler? eventHandler;
    public HeroValue? data;
    UISprite? race, relive;
    UISprite[] stars = [];
    bool mBound;
    UIFormationDragDropSurface? mOrigin;

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        body = Node.Find("Body")?.GetComponent<UITexture>();
        border = Node.Find("Border")?.GetComponent<UITexture>();
        level = Node.Find("Level")?.GetComponent<UILabel>();
        panel = Node.GetComponent<UIPanel>();
        name = Node.Find("Name")?.GetComponent<UILabel>();
        race = Node.Find("Race")?.GetComponent<UISprite>();
        relive = Node.Find("Relive")?.GetComponent<UISprite>();
        var found = new List<UISprite>();
        foreach (var child in Node.Find("Stars")?.Children ?? []) if (child.GetComponent<UISprite>() is { } star) found.Add(star);
        stars = [.. found];
    }

    /// <summary>Draws the card from <see cref="data"/>; nothing without it.</summary>
    public void CommitData()
    {
        Bind();
        if (data == null) return;
        var row = XmlModel.Get<XmlHero>(data.hero_id);
        if (body != null)
        {
            if (row != null) CardParts.ShowHeroBody(body, row);
            body.Width = 238;
            body.Height = 238;
        }
        if (border != null)
        {
            border.TexturePath = AssetURI.GetCardFramePath("hero_half_" + (row?.quality ?? 1));
            border.Width = 128;
            border.Height = 152;
        }
        name?.Text = UILabel.Escape(data.hero_name ?? "");
        race?.SpriteName = "body_race_" + (row?.race ?? 0);
        relive?.SpriteName = "relive_" + data.relive_level;
        for (var i = 0; i < stars.Length; i++) stars[i].Node.SetActive(i < (row?.quality ?? 0));
        level?.Text = data.hero_level.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnDragDropStart()
    {
        Bind();
        if (LastDragItem?.panel is { } previous) previous.Depth = RestingDepth;
        panel?.Depth = DraggedDepth;
        LastDragItem = this;
        mOrigin = Node.Parent?.GetComponent<UIFormationDragDropSurface>();
        base.OnDragDropStart();
    }

    protected override void OnDragDropRelease(Node? surface)
    {
        var origin = mOrigin;
        var target = surface?.GetComponent<UIFormationDragDropSurface>() ?? surface?.Parent?.GetComponent<UIFormationDragDropSurface>()
            ?? surface?.GetComponentInParent<UIFormationDragDropSurface>();
        if (target == null || origin == null)
        {
            if (origin != null) MoveUnder(this, origin);
            Slide(this);
            SetCollidersEnabled(true);
            return;
        }
        var displaced = target.itemRenderer is { } other && other != this ? other : null;
        MoveUnder(this, target);
        Slide(this);
        if (displaced != null)
        {
            MoveUnder(displaced, origin);
            Slide(displaced);
            (target.itemRenderer, origin.itemRenderer) = (this, displaced);
        }
        else if (target != origin)
        {
            target.itemRenderer = this;
            origin.itemRenderer = null;
        }
        if (eventHandler != null && origin.position != target.position)
            eventHandler(new ASObject
            {
                ["pos1"] = origin.position,
                ["pos2"] = target.position,
                ["tid1"] = data?.htid ?? 0,
                ["tid2"] = displaced?.data?.htid ?? 0,
            });
        SetCollidersEnabled(true);
    }

    // The card keeps its place on screen as it changes cells, then slides.
    static void MoveUnder(UIFormationDesignCardRenderer card, UIFormationDragDropSurface cell)
    {
        var at = card.Node.WorldPosition;
        card.Node.SetParent(cell.Node);
        card.Node.WorldPosition = at;
    }

    // From where the card stands now to the middle of its cell, restarted each time.
    static void Slide(UIFormationDesignCardRenderer card)
    {
        var tween = TweenPosition.Begin(card.Node, SlideTime, Vector3.Zero);
        tween.from = card.Node.LocalPosition;
        tween.ResetToBeginning();
        tween.PlayForward();
    }
}
