using Platform.Diagnostics;
using Platform.Resources;
using R = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// GPU textures made lazily, on the main thread, from the encoded bytes of a
/// <see cref="Texture"/>, kept in its backend handle and freed once the asset store has released
/// the texture and nothing else holds it.
/// </summary>
public sealed class RaylibTextures
{
    readonly List<(WeakReference<Texture> Owner, Raylib_cs.Texture2D Gpu)> mMade = new();

    sealed class Handle(Raylib_cs.Texture2D gpu)
    {
        public readonly Raylib_cs.Texture2D Gpu = gpu;
    }

    /// <summary>The GPU texture of <paramref name="texture"/>, made on first use; null when its bytes do not decode.</summary>
    public Raylib_cs.Texture2D? Get(Texture texture)
    {
        if (texture.BackendHandle is Handle handle) return handle.Gpu;
        if (texture.BackendHandle is false) return null;
        var image = R.LoadImageFromMemory(texture.Extension, texture.Data);
        if (image.Width == 0)
        {
            Log.Error("Texture " + texture.Path + " does not decode");
            texture.BackendHandle = false;
            return null;
        }
        var gpu = R.LoadTextureFromImage(image);
        R.UnloadImage(image);
        R.SetTextureFilter(gpu, Raylib_cs.TextureFilter.Bilinear);
        texture.BackendHandle = new Handle(gpu);
        mMade.Add((new WeakReference<Texture>(texture), gpu));
        return gpu;
    }

    /// <summary>Frees the GPU textures whose owners are gone; the host calls it after the store unloads.</summary>
    public void Sweep()
    {
        for (var i = mMade.Count - 1; i >= 0; i--)
        {
            if (mMade[i].Owner.TryGetTarget(out _)) continue;
            R.UnloadTexture(mMade[i].Gpu);
            mMade.RemoveAt(i);
        }
    }

    /// <summary>
    /// Frees every GPU texture made, at the window's end. A texture that outlives the window (the asset caches can
    /// serve a later window of the same process) forgets its handle, so that the later window uploads it again
    /// instead of drawing with an id its context has since given to something else.
    /// </summary>
    public void UnloadAll()
    {
        foreach (var (owner, gpu) in mMade)
        {
            R.UnloadTexture(gpu);
            if (owner.TryGetTarget(out var texture) && texture.BackendHandle is Handle handle && handle.Gpu.Id == gpu.Id)
                texture.BackendHandle = null;
        }
        mMade.Clear();
    }
}
