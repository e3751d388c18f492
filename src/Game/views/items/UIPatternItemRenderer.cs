using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>
/// A guild emblem of up to four layered parts. The data is the emblem text, <see cref="XmlPattern"/>
/// ids joined by ","; each row names the layer it belongs to, whatever its place in the text. A later
/// text only overwrites the layers it names; ",,," or "" clears the pictures but keeps the ids. An
/// id without a row (0 in a half-designed emblem, an empty place between commas) is skipped.
/// </summary>
public class UIPatternItemRenderer : UIItemRenderer
{
    public const string TemplateName = "PatternItemRenderer";
    const int Layers = 4;

    UISprite? mFlag1;
    UISprite? mFlag2;
    UISprite? mFlag3;
    UISprite? mFlag4;
    int mPatternId1;
    int mPatternId2;
    int mPatternId3;
    int mPatternId4;
    UIPanel? mPanel;
    int mDepth = 16;

    /// <summary>The panel depth the emblem draws at; screens that stack it over other views raise it.</summary>
    public int Depth { get => mDepth; set => mDepth = value; }

    protected override void Start()
    {
        mPanel = Node.GetComponentInChildren<UIPanel>();
        mFlag1 = OndraHelper.GetSprite(this, "Flag1");
        mFlag2 = OndraHelper.GetSprite(this, "Flag2");
        mFlag3 = OndraHelper.GetSprite(this, "Flag3");
        mFlag4 = OndraHelper.GetSprite(this, "Flag4");
        base.Start();
    }

    /// <summary>The id shown on layer 1 to 4; 0 for any other number.</summary>
    public int GetPatternId(int type) => type switch
    {
        1 => mPatternId1,
        2 => mPatternId2,
        3 => mPatternId3,
        4 => mPatternId4,
        _ => 0,
    };

    /// <summary>The emblem designer's change of one layer: the text is rebuilt from the four ids ("0" for an unset one).</summary>
    public void SetPatternId(int type, int id)
    {
        var row = XmlModel.Get<XmlPattern>(id);
        if (row != null && type is >= 1 and <= Layers)
        {
            SetId(type, id);
            SetPicture(type, row.pic);
        }
        mData = string.Join(",", Enumerable.Range(1, Layers).Select(l => GetPatternId(l).ToString(CultureInfo.InvariantCulture)));
        InvalidNow();
    }

    protected override void CommitData()
    {
        if (!Config.Pattern || mData == null) return;
        if (mPanel != null) mPanel.Depth = mDepth;
        if (mData is not string text || text == ",,," || text.Length == 0)
        {
            for (int layer = 1; layer <= Layers; layer++) SetPicture(layer, "");
            return;
        }
        foreach (var id in text.Split(','))
        {
            if (id.Length == 0) continue;
            var row = XmlModel.Get<XmlPattern>(id);
            if (row == null || row.part_id is < 1 or > Layers) continue;
            SetPicture(row.part_id, row.pic);
            SetId(row.part_id, row.id);
        }
    }

    void SetId(int layer, int id)
    {
        switch (layer)
        {
            case 1: mPatternId1 = id; break;
            case 2: mPatternId2 = id; break;
            case 3: mPatternId3 = id; break;
            case 4: mPatternId4 = id; break;
        }
    }

    void SetPicture(int layer, string? pic)
    {
        var sprite = layer switch { 1 => mFlag1, 2 => mFlag2, 3 => mFlag3, _ => mFlag4 };
        if (sprite != null) sprite.SpriteName = pic ?? "";
    }
}
