using System.Numerics;

namespace Game.PartHeroPopup;

/// <summary>The fetters: as many cells as entries (copies of the first cell are added, never removed); the rest hidden.</summary>
public class HeroUnion : HeroLinePanel<UnionValue, UIHeroUnionRender>
{
    protected override void CommitData()
    {
        if (mDataProvider is not { } list) return;
        while (mRenders.Count > 0 && mRenders.Count < list.Count)
        {
            var first = mRenders[0].Node;
            var copy = first.Instantiate(first.Parent);
            copy.LocalScale = Vector3.One;
            copy.LocalPosition = Vector3.Zero;
            if (copy.GetComponent<UIHeroUnionRender>() is not { } cell) break;
            mRenders.Add(cell);
        }
        Fill(list, i => i < list.Count);
    }
}
