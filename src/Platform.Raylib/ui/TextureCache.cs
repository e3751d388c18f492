using Platform.Diagnostics;
using Platform.UI;
using Raylib_cs;

namespace Platform.Raylib.UI;

/// <summary>Uploads a picture the first time it is drawn (on the drawing thread) and keeps the texture on the picture.</summary>
internal static class TextureCache
{
    sealed class Handle(Texture2D texture, bool ok)
    {
        public readonly Texture2D Texture = texture;
        public readonly bool Ok = ok;
    }

    public static bool TryGet(UIImage image, out Texture2D texture)
    {
        if (image.BackendHandle is not Handle h)
        {
            var t = Raylib_cs.Raylib.LoadTexture(image.Path);
            bool ok = t.Id != 0;
            if (ok) Raylib_cs.Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
            else Log.Warning("picture could not be loaded: " + image.Path);
            h = new Handle(t, ok);
            image.BackendHandle = h;
        }
        texture = h.Texture;
        return h.Ok;
    }
}
