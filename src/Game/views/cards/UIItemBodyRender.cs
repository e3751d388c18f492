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
        }
        CardParts.ShowStars(mStars, look.Quality);
        mGrid?.Reposition();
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
