/*
 * Draws one treasure from its record and template row, and passes clicks on. Start finds the
 * widgets and binds the figure's click; CommitData then creates a cell for each fragment, sets the
 * texture and writes the coloured name. Clicks on the figure and on the cells both leave through
 * eventHandler, so the owner needs one handler. The cells and their nodes are kept in two lists
 * that grow together.
 */
using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A treasure's figure with its name and its fragments around it, at the places the compose effect uses (three to
/// six; other counts lay out none), named "frag" and their number from 0. The figure's size follows the treasure's
/// kind. Drawn once: the screen makes new figures for every new list.
/// </summary>
public class UISnatchTreasureBodyItemRenderer : UIItemRenderer
{
    public const string TemplateName = "SnatchTreasureBodyItemRenderer";
    public const string FragTemplate = "SnatchTreasureFragItemRenderer";

    public UITexture? body;
    public UILabel? treasureName;
    public UISprite? nameBg;
    public readonly List<UISnatchTreasureFragItemRenderer> mFrags = [];
    public readonly List<Node> mFragBodys = [];
    bool mDrawn;

    protected override void Start()
    {
        body = OndraHelper.Get<UITexture>(this, "Body");
        treasureName = OndraHelper.GetLabel(this, "NameBg/Name");
        nameBg = OndraHelper.GetSprite(this, "NameBg");
        if (body != null) UIEventListener.Get(body.Node).onClick = _ => eventHandler?.Invoke(SnatchTreasureType.CLICK_BODY, Data);
        base.Start();
    }

    protected override void CommitData()
    {
        // The flag is set only once both record and row are there, so a commit without them leaves
        // a later one free to draw; after that, new Data changes nothing.
        if (mDrawn || Data is not SnatchTreasureItemValue treasure || XmlModel.Get<XmlItemTreasure>(treasure.treaid) is not { } row) return;
        mDrawn = true;
        var frags = treasure.frag ?? [];
        if (SnatchTreasureComposeEffectController.Places.TryGetValue(frags.Count, out var list))
        {
            var template = AssetManager.LoadAtModule(FragTemplate, ModuleName.SnatchTreasure);
            // Places are split by "|" and each into x and y by ",": in "10,-20|30,40" the fragment
            // at index 1 stands at (30, 40).
            var places = list.Split('|');
            for (int i = 0; i < frags.Count; i++)
            {
                var node = template?.Instantiate(Node);
                // A cell that can't be made is skipped but its number is used up: if index 1
                // fails, mFrags[1] is the node "frag2".
                if (node?.GetComponent<UISnatchTreasureFragItemRenderer>() is not { } cell) continue;
                var xy = places[i].Split(',');
                node.Name = "frag" + i;
                node.LocalScale = Vector3.One;
                node.LocalPosition = new Vector3(float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1], CultureInfo.InvariantCulture), 0);
                cell.Data = new SnatchTreasureFragValue { fragId = frags[i].item_id, fragCount = frags[i].num };
                // The cell's own event type is dropped and CLICK_FRAG sent instead; eventHandler
                // is read at the click, so it may be set after drawing.
                cell.eventHandler = (type, data) => eventHandler?.Invoke(SnatchTreasureType.CLICK_FRAG, data);
                mFrags.Add(cell);
                mFragBodys.Add(node);
            }
        }
        if (body != null)
        {
            body.StandInText = row.name;
            body.TexturePath = AssetURI.GetTreasureBodyPath(row.body_img ?? "");
            // Other kinds keep the size the widget already has.
            if (row.minor_type == 6) body.SetDimensions(307, 307);
            else if (row.minor_type == 5) body.SetDimensions(345, 345);
            body.Node.SetActive(true);
        }
        nameBg?.Node.SetActive(true);
        var colour = SnatchCellArt.NameColour(row.quality);
        // The closing "[-]" is added only when a colour tag was opened.
        treasureName?.Text = colour + UILabel.Escape(row.name ?? "") + (colour.Length > 0 ? "[-]" : "");
    }
}
