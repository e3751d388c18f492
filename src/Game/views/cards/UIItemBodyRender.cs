using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// The full card of an equipment piece, a fashion item or a treasure: frame by quality, body picture,
/// qualification sprite and a star row. A missing row leaves the card as it was.
/// </summary>
public abstract class UIItemBodyRender<T> : UIRecordCard<T> where T : class
{
    UITexture? mFrame;
    UITexture? mBody;
    UISprite? mQualification;
    UIGrid? mGrid;
    List<UISprite> mStars = [];
    Vector3? mBadgeAt;

    /// <summary>The grade badge is never drawn smaller than this share of its size: the list rows' 84-wide badge
    /// over the card's 96. A card shown at half size keeps a badge the player can read.</summary>
    const float BadgeScale = 0.875f;

    protected override void Start()
    {
        mFrame = OndraHelper.Get<UITexture>(this, "Frame");
        mBody = OndraHelper.Get<UITexture>(this, "Body");
        mQualification = OndraHelper.GetSprite(this, "Qualification");
        mGrid = OndraHelper.Get<UIGrid>(this, "Stars");
        mStars = CardParts.Stars(this);
        base.Start();
    }

    /// <summary>The row's quality, qualification grade, body picture path and name; null when the row is missing.</summary>
    protected abstract (int Quality, int Qualifications, string? Body, string? Name)? Look(T data);

    protected override void CommitData()
    {
        if (mData == null || Look(mData) is not { } look) return;
        if (mFrame != null) mFrame.TexturePath = AssetURI.GetCardFramePath("item_" + look.Quality);
        if (mBody != null)
        {
            mBody.TexturePath = look.Body;
            mBody.StandInText = look.Name;
        }
        if (mQualification != null)
        {
            mQualification.SpriteName = "qualification_" + look.Qualifications;
            mQualification.MakePixelPerfect();
            KeepBadgeReadable(mQualification);
        }
        CardParts.ShowStars(mStars, look.Quality);
        mGrid?.Reposition();
    }

    /// <summary>On a card scaled below <see cref="BadgeScale"/> the badge grows back to that size, its top left
    /// corner kept where the template puts it.</summary>
    void KeepBadgeReadable(UISprite badge)
    {
        var node = badge.Node;
        var at = mBadgeAt ??= node.LocalPosition;
        float card = Node.LocalScale.X, grow = card > 0 && card < BadgeScale ? BadgeScale / card : 1;
        node.LocalScale = new Vector3(grow, grow, 1);
        node.LocalPosition = at + new Vector3(badge.Width / 2f * (grow - 1), -badge.Height / 2f * (grow - 1), 0);
    }
}

public class UIEquipBodyRender : UIItemBodyRender<EquipValue>
{
    protected override (int, int, string?, string?)? Look(EquipValue data) =>
        XmlModel.Get<XmlItemArm>(data.item_id) is { } row ? (row.quality, row.qualifications, AssetURI.GetEquipPath(row.body_img ?? ""), row.name) : null;
}

public class UIDressBodyRender : UIItemBodyRender<EquipDressValue>
{
    protected override (int, int, string?, string?)? Look(EquipDressValue data) =>
        XmlModel.Get<XmlDress>(data.item_id) is { } row ? (row.quality, row.qualifications, AssetURI.GetEquipPath(row.body_img ?? ""), row.name) : null;
}

public class UITreasureBodyRender : UIItemBodyRender<TreasureValue>
{
    protected override (int, int, string?, string?)? Look(TreasureValue data) =>
        XmlModel.Get<XmlItemTreasure>(data.item_id) is { } row ? (row.quality, row.qualifications, AssetURI.GetTreasureBodyPath(row.body_img ?? ""), row.name) : null;
}
