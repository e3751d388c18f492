using System.Numerics;
using Platform.UI;

namespace Game;

// Fitting the store's frame to the device; the module's origin is the top middle of the screen.
public partial class SecretStoreController
{
    const int GoodsHeight = 549;
    const float WideAspect = 0.7f;
    /// <summary>How far above the screen's bottom edge Back sits, on every height.</summary>
    const int BackAboveBottom = 66;

    void FitToScreen()
    {
        float height = Config.RealHeight;
        if (Config.RealWidth / Config.RealHeight > WideAspect) height = Config.RealWidth / WideAspect;
        mBackground?.SetDimensions(mBackground.Width, (int)height);
        if (mGoodsBackground != null)
        {
            mGoodsBackground.SetDimensions(mGoodsBackground.Width, GoodsHeight);
            mGoodsBackground.Node.LocalPosition = new Vector3(0, -Config.RealHeight / 2 + 20, 0);
        }
        if (mGoodsPanel != null)
        {
            mGoodsPanel.SetDimensions(mGoodsPanel.Width, GoodsHeight - 65);
            mGoodsPanel.Node.LocalPosition = new Vector3(mGoodsPanel.Node.LocalPosition.X, -15, 0);
        }
        if (mGoodsGrid != null) mGoodsGrid.Node.LocalPosition = new Vector3(mGoodsGrid.Node.LocalPosition.X, -15, 0);
        if (mBottomInfo != null) mBottomInfo.LocalPosition = new Vector3(0, -(Config.RealHeight - 355), 0);
        // The bottom part follows the screen's bottom edge; Back keeps below it instead of floating over it on tall screens.
        if (mBack != null) mBack.Node.LocalPosition = mBack.Node.LocalPosition with { Y = -(Config.RealHeight - BackAboveBottom) };
    }

    /// <summary>Wide screens shrink the goods and tuck the top part inside them; the background is darkened and the resource bar laid over.</summary>
    void PlaceTopAndCover()
    {
        if (mGoodsBackground != null && mTopInfo != null)
        {
            var goods = mGoodsBackground.Node;
            bool wide = Config.Aspect > WideAspect;
            if (wide) goods.LocalScale = new Vector3(0.8f, 0.8f, 1);
            mTopInfo.LocalPosition = new Vector3(0, goods.LocalPosition.Y + GoodsHeight + (wide ? -30 : 15), 0);
        }
        if (mBackground != null)
        {
            var cover = new Platform.Engine.Node("Overlay", mBackground.Node).AddComponent<UISprite>();
            cover.Atlas = AssetManager.LoadAtCommon(ModuleName.Common, typeof(UIAtlas)) as UIAtlas;
            cover.SpriteName = "overlay";
            cover.Depth = 1;
            // The background hangs from its top edge; the cover hangs the same way so it covers all of it.
            cover.Pivot = mBackground.Pivot;
            cover.Alpha = 0.6f;
            cover.SetDimensions(mBackground.Width, mBackground.Height);
        }
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Normal, 0, 0, 0);
    }
}
