using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// The local transform: position, scale on three axes and a rotation in degrees about the view
/// axis (counter-clockwise, since y points up). World = scale, then rotate, then translate, then
/// the parent's world. One world unit is one design unit.
/// </summary>
public sealed partial class Node
{
    Vector3 mLocalPosition;
    Vector3 mLocalScale = Vector3.One;
    float mLocalRotation;
    Matrix4x4 mWorld = Matrix4x4.Identity;
    bool mWorldDirty = true;

    public Vector3 LocalPosition
    {
        get => mLocalPosition;
        set { mLocalPosition = value; MarkTransformDirty(); }
    }

    public Vector3 LocalScale
    {
        get => mLocalScale;
        set { mLocalScale = value; MarkTransformDirty(); }
    }

    /// <summary>Degrees about the view axis, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => mLocalRotation;
        set { mLocalRotation = value; MarkTransformDirty(); }
    }

    /// <summary>Sets position and rotation to 0 and scale to 1.</summary>
    public void ResetLocalTransform()
    {
        mLocalPosition = Vector3.Zero;
        mLocalScale = Vector3.One;
        mLocalRotation = 0;
        MarkTransformDirty();
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (mWorldDirty)
            {
                var local = Matrix4x4.CreateScale(mLocalScale)
                    * Matrix4x4.CreateRotationZ(mLocalRotation * (MathF.PI / 180f))
                    * Matrix4x4.CreateTranslation(mLocalPosition);
                mWorld = Parent == null ? local : local * Parent.LocalToWorld;
                mWorldDirty = false;
            }
            return mWorld;
        }
    }

    public Vector3 WorldPosition
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>The sum of the rotations up the tree (exact while no ancestor is scaled unevenly).</summary>
    public float WorldRotation => Parent == null ? mLocalRotation : Parent.WorldRotation + mLocalRotation;

    /// <summary>The product of the scales up the tree, ignoring rotation.</summary>
    public Vector3 LossyScale => Parent == null ? mLocalScale : Parent.LossyScale * mLocalScale;

    /// <summary>A point in this node's space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>
    /// A world point to this node's space. A node scaled to 0 on an axis has no inverse; the
    /// point then maps to the node's origin.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    void MarkTransformDirty()
    {
        // A dirty node's descendants are dirty already: a world matrix is computed only after its parent's.
        if (mWorldDirty) return;
        mWorldDirty = true;
        for (var i = 0; i < mChildren.Count; i++) mChildren[i].MarkTransformDirty();
    }
}
